/*
 * Checks when a producer with two or three input trays starts a cycle and what that cycle takes
 * from them. xUnit creates the class anew for each case, so each has its own rig, disposed
 * afterwards. A test builds its machine through Machine and fills slots with ProducerRig.Fill,
 * then either runs time on the rig or reports a tray directly through InputReady, and reads
 * isRunning, the counts and the rig's warnings.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Facilities;

namespace Grocer.Game.Tests;

public sealed class MachineTraysTests : IDisposable
{
    private static readonly ProductName[] Inputs = { ProductName.flourBag, ProductName.tomatoSauce, ProductName.egg };
    private readonly ProducerRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The trays come from the front of Inputs, so trays can be at most 3: Take would quietly
    /// return fewer for a larger number. Only the build happens inside the BuildScope; InitData
    /// runs once it has closed.
    /// </summary>
    private Producer Machine(int trays)
    {
        Producer m;
        using (BuildScope.Open(rig.World)) m = MachineModel.Build(new GameObject("Root", rig.World).transform, "Machine_Test", ProductName.pizzaSlice, Inputs.Take(trays).ToArray(), Vector3.Zero);
        m.InitData(new ProducerData(1, "", "", 0, false, new List<int> { 100 }, new List<int> { 4, 6 }));
        return m;
    }

    // A machine with several trays starts only with every tray's input present, then takes one
    // unit from each; its trays stand on their own tables inside the machine's footprint.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_machine_with_several_trays_waits_for_every_tray_and_then_eats_one_unit_of_each(int trays)
    {
        Producer m = Machine(trays);
        Assert.Equal(Inputs.Take(trays), m.piAry.Select(t => t.needProductName));
        Assert.Equal(trays, m.piAry.Select(t => t.transform.localPosition.X).Distinct().Count());
        float half = MachineModel.WidthFor(trays) / 2f + 0.5f, centre = MachineModel.CentreXFor(trays);
        Assert.All(m.piAry, t => Assert.InRange(t.transform.localPosition.X, centre - half, centre + half));

        // Each tray but the last gets two units, so the last one alone holds the machine back.
        for (int t = 0; t < trays - 1; t++) ProducerRig.Fill(m.piAry[t].slotAry, m.piAry[t].needProductName, 2);
        rig.Run(2f);
        Assert.False(m.isRunning, "a cycle started with a tray still empty");
        Assert.Equal(0, m.GetProductCount());

        // A single unit here allows just one cycle: with three trays the counts go from 2, 2, 1 to
        // 1, 1, 0.
        ProducerRig.Fill(m.piAry[trays - 1].slotAry, m.piAry[trays - 1].needProductName, 1);
        rig.Run(MachineModel.CycleSeconds + 1f);
        Assert.Equal(1, m.GetProductCount());
        Assert.Equal(Enumerable.Repeat(1, trays - 1).Append(0), m.piAry.Select(t => t.GetInputCount()));
        Assert.False(m.isRunning, "no second cycle while the last tray is empty");
        Assert.Empty(rig.Warnings);
    }

    // A tray that reported ready and was emptied since (its last unit taken) must not let a cycle
    // start one input short when another tray reports.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tray_emptied_since_its_last_report_keeps_the_machine_waiting(int trays)
    {
        Producer m = Machine(trays);
        ProducerRig.Fill(m.piAry[0].slotAry, m.piAry[0].needProductName, 1);
        // Set while the unit is still in the slot; the next line detaches the unit, and the test
        // does not clear the flag.
        m.piAry[0].isReady = true;
        m.piAry[0].slotAry[0].Product!.transform.SetParent(null, true);
        for (int t = 1; t < trays; t++)
        {
            ProducerRig.Fill(m.piAry[t].slotAry, m.piAry[t].needProductName, 1);
            m.piAry[t].isReady = true;
        }

        m.InputReady(m.piAry[trays - 1]);

        Assert.False(m.isRunning, "a cycle started with a tray empty");
        Assert.DoesNotContain(rig.Warnings, w => w.StartsWith("get material failed", StringComparison.Ordinal));
    }
}
