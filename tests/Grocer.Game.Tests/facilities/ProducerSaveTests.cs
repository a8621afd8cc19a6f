/*
 * Checks the text record in which a producer stores its units and how LoadData rebuilds the
 * producer from it. The fields are separated by "|": the output count, then one count for each
 * tray, then for machines the slot level index; the farm here stores no level and the tulip bed
 * just its output. Tests either write a record under SaveKey themselves or save one producer,
 * destroy it and load into another of the same name, which finds the same key.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

public sealed class ProducerSaveTests : IDisposable
{
    private static readonly (PlaceableType, ProductName)[] FarmTrays = { (PlaceableType.Farm, ProductName.wheat), (PlaceableType.Farm, ProductName.carrot) };
    private static readonly (PlaceableType, ProductName)[] MachineTrays = { (PlaceableType.Machine, ProductName.flourBag), (PlaceableType.Machine, ProductName.egg) };
    private readonly ProducerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_farm_restored_from_0_2_1_has_no_output_fills_its_trays_and_works()
    {
        Producer farm = rig.Build("Farm_Cow", ProductName.milk, 4, new[] { 4 }, FarmTrays);
        Preferences.SetString(farm.SaveKey, "0|2|1");

        farm.LoadData();

        Assert.Equal((0, 2, 1), (farm.GetProductCount(), farm.piAry[0].GetInputCount(), farm.piAry[1].GetInputCount()));
        // Each tray has 4 open slots, so 2 and 1 restored units leave 2 and 3 free. The emptySlots
        // lists have to be refreshed by the restore as well as the slots.
        Assert.Equal((2, 3), (farm.piAry[0].emptySlots.Count, farm.piAry[1].emptySlots.Count));
        Assert.Equal(Producer.WorkValue, farm.animator!.GetInteger(Producer.StateParameter));
        Assert.Equal("0|2|1", farm.SaveText());
    }

    [Fact]
    public void A_machine_stores_output_trays_and_level_and_a_fresh_one_restores_them_with_the_level_slots_open()
    {
        Producer m = rig.Build("Machine_Bread", ProductName.bread, 8, new[] { 4, 6, 8 }, MachineTrays, levelIdx: 2);
        ProducerRig.Fill(m.slotAry, ProductName.bread, 3);
        ProducerRig.Fill(m.piAry[0].slotAry, ProductName.flourBag, 1);
        m.SaveData();
        // Three breads, one flour, no egg, level index 2.
        Assert.Equal("3|1|0|2", Preferences.GetString(m.SaveKey));
        GameObject.DestroyImmediate(m.gameObject);

        // Built at level index 0 with 4 open slots, so the level 2 and the 8 open slots found
        // below can only come from the record.
        Producer again = rig.Build("Machine_Bread", ProductName.bread, 8, new[] { 4, 6, 8 }, MachineTrays);
        again.LoadData();

        Assert.Equal((2, 3, 1, 0), (again.myData!.curSlotLevelIdx, again.GetProductCount(), again.piAry[0].GetInputCount(), again.piAry[1].GetInputCount()));
        Assert.All(again.slotAry, s => Assert.True(s.IsUnlock));
        // The egg tray came back empty, so the machine cannot start and must show idle, although
        // it has flour.
        Assert.Equal(Producer.IdleValue, again.animator!.GetInteger(Producer.StateParameter));
    }

    [Theory]
    [InlineData(2f, "0|2|2|0")]    // the cycle holds a unit of each tray
    [InlineData(4.15f, "1|1|1|0")] // the first unit flies to its slot while the second cycle holds its inputs
    public void A_machine_saved_during_a_cycle_comes_back_with_every_unit(float savedAt, string expected)
    {
        Producer m = rig.Build("Machine_Busy", ProductName.bread, 4, new[] { 4 }, MachineTrays);
        // Two units per tray allow two cycles. At 2 s one unit of each is in the machine and one
        // on the tray, stored as 1 + 1 = 2. At 4.15 s the trays are empty, the finished unit
        // counts as output and the second cycle's inputs go down as 1 and 1.
        foreach (ProducerInput tray in m.piAry) ProducerRig.Fill(tray.slotAry, tray.needProductName, 2);
        rig.Run(savedAt);
        Assert.True(m.isRunning);

        m.SaveData();
        Assert.Equal(expected, Preferences.GetString(m.SaveKey));
        GameObject.DestroyImmediate(m.gameObject);
        Producer again = rig.Build("Machine_Busy", ProductName.bread, 4, new[] { 4 }, MachineTrays);
        again.LoadData();
        // 12 s covers the two cycles of 4 s that the first record still needs; both records must
        // end at two breads.
        rig.Run(12f);

        Assert.Equal((2, 0, 0), (again.GetProductCount(), again.piAry[0].GetInputCount(), again.piAry[1].GetInputCount()));
    }

    [Fact]
    public void A_machine_whose_trays_were_refilled_during_a_cycle_stores_the_cycle_as_its_unit()
    {
        Producer m = rig.Build("Machine_Refilled", ProductName.bread, 4, new[] { 4 }, MachineTrays);
        foreach (ProducerInput tray in m.piAry) ProducerRig.Fill(tray.slotAry, tray.needProductName, 4);
        rig.Run(2f);
        Assert.True(m.isRunning);
        // The cycle took one of four units and this puts one back, so the trays are full again.
        // Returning the held inputs would mean 5 units for 4 slots, hence the record counts the
        // cycle as one finished bread.
        foreach (ProducerInput tray in m.piAry) ProducerRig.Fill(tray.slotAry, tray.needProductName, 1);

        m.SaveData();
        Assert.Equal("1|4|4|0", Preferences.GetString(m.SaveKey));
        GameObject.DestroyImmediate(m.gameObject);
        Producer again = rig.Build("Machine_Refilled", ProductName.bread, 4, new[] { 4 }, MachineTrays);
        again.LoadData();

        Assert.Equal((1, 4, 4), (again.GetProductCount(), again.piAry[0].GetInputCount(), again.piAry[1].GetInputCount()));
    }

    /// <summary>
    /// The rows hold a field that is a letter, a text without any field, a last field left blank
    /// and a number beyond the 32-bit range.
    /// </summary>
    [Theory]
    [InlineData("3|x|1")]
    [InlineData("")]
    [InlineData("2|1|")]
    [InlineData("99999999999|0|0")]
    public void A_stored_record_that_cannot_be_read_restores_an_empty_producer_with_one_warning(string stored)
    {
        Producer m = rig.Build("Machine_Bad", ProductName.bread, 4, new[] { 4, 6 }, MachineTrays);
        Preferences.SetString(m.SaveKey, stored);
        Preferences.SetString("Other_Lv1", "3|1|0|1");
        // Building the rig and the producer may already have logged warnings, so only those added
        // by LoadData are counted.
        int warningsBefore = rig.Warnings.Count();

        m.LoadData();

        // Nothing is restored in part: the readable 3 of "3|x|1" must not end up as output.
        Assert.Equal((0, 0, 0, 0), (m.GetProductCount(), m.piAry[0].GetInputCount(), m.piAry[1].GetInputCount(), m.myData!.curSlotLevelIdx));
        Assert.Single(rig.Warnings.Skip(warningsBefore));
        // Loading must leave the unreadable record as it was, and must not touch the record of
        // another key.
        Assert.Equal((stored, "3|1|0|1"), (Preferences.GetString(m.SaveKey), Preferences.GetString("Other_Lv1")));
    }

    [Fact]
    public void A_filled_tulip_bed_is_not_restored_twice()
    {
        Producer tulips = rig.Build("Plant_FlowerTulip_1", ProductName.flower_Tulip, 4, new[] { 4 });
        ProducerRig.Fill(tulips.slotAry, ProductName.flower_Tulip, 1);
        // The record says 3 while the bed already holds 1. The count must stay 1, so a load adds
        // nothing to a bed that has units.
        Preferences.SetString(tulips.SaveKey, "3");

        tulips.LoadData();

        Assert.Equal(1, tulips.GetProductCount());
    }

    [Fact]
    public void Levelling_a_machine_up_from_4_open_slots_to_6_opens_output_and_tray_slots_4_and_5()
    {
        Player player = rig.Characters.Player();
        player.SetMoney(500);
        Producer m = rig.Build("Machine_Lv", ProductName.bread, 8, new[] { 4, 6, 8 }, MachineTrays);
        bool[] Open(Slot[] slots) => slots.Select(s => s.IsUnlock).ToArray();
        bool[] four = { true, true, true, true, false, false, false, false };
        Assert.Equal(four, Open(m.slotAry));

        m.LevelUp();

        bool[] six = { true, true, true, true, true, true, false, false };
        Assert.Equal(six, Open(m.slotAry));
        Assert.All(m.piAry, t => Assert.Equal(six, Open(t.slotAry)));
        // The step from level index 0 costs the first entry of the rig's default prices, 100, so
        // 500 - 100 = 400 remain; charging the second entry would leave 300.
        Assert.Equal(400, player.GetMoney());
    }
}
