/*
 * Builds producers by their output and checks their trays, looks, production and saved state.
 * Build makes a producer under a fresh parent in the rig's world and gives it its level data; the
 * tests then fill trays directly or let an owner carry goods to them, and run game time until
 * units appear. Several tests lean on one rule: a machine takes one unit from each of its trays
 * when a cycle starts and yields one unit when it ends. Expected counts therefore follow from the
 * number of complete sets of inputs.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

/// <summary>The producers of the later markets' goods, as the layouts get them by their output.</summary>
public sealed class GoodsProducerTests : IDisposable
{
    private readonly ProducerRig rig = new();

    public void Dispose() => rig.Dispose();

    public static TheoryData<ProductName> Outputs() => new(ProducerLooks.Outputs());

    // For each machine with several trays, each tray in turn left empty.
    public static TheoryData<ProductName, int> MissingTrays()
    {
        // Two trays for the pizza slice and three for the bouquet give five cases. The index is a
        // position in InputsOf, which the tests also use on piAry, so the two must share one
        // order.
        var cases = new TheoryData<ProductName, int>();
        foreach (ProductName o in new[] { ProductName.pizzaSlice, ProductName.flowerBouquet })
        {
            for (int t = 0; t < ProducerLooks.InputsOf(o).Count; t++) cases.Add(o, t);
        }

        return cases;
    }

    /// <summary>
    /// The levels set how many output slots are open: with a single level of 2 the producer is full
    /// at two units. The default starts at 4, so tests that expect two units never stop because of
    /// a full row.
    /// </summary>
    private Producer Build(ProductName output, int[]? levels = null, string? name = null)
    {
        Producer producer;
        using (BuildScope.Open(rig.World))
        {
            var parent = new GameObject("Market", rig.World);
            producer = ProducerLooks.Build(output, parent.transform, Vector3.Zero, name);
        }

        producer.InitData(new ProducerData(1, producer.name, "", 0, false, new List<int> { 100, 200 }, (levels ?? new[] { 4, 6, 8 }).ToList()));
        return producer;
    }

    [Theory]
    [MemberData(nameof(Outputs))]
    public void Each_producer_makes_its_goods_from_one_tray_per_input_and_has_its_icon(ProductName output)
    {
        Producer p = Build(output);
        IReadOnlyList<ProductName> inputs = ProducerLooks.InputsOf(output);

        Assert.Equal(output, p.productName);
        Assert.Equal(ProducerLooks.DefaultName(output), p.name);
        // Comparing the sequences checks order as well as content, which is what lets a tray be
        // addressed by the index of its input.
        Assert.Equal(inputs, p.piAry.Select(t => t.needProductName));
        Assert.All(p.piAry, t => Assert.Equal(Actor.TagOf(t.needProductName), t.gameObject.tag));
        // The order of the cases matters: a producer without inputs is a plant, egg and milk come
        // from farms, and whatever remains is a machine.
        Assert.Equal(inputs.Count == 0 ? ProducerType.Plant : output is ProductName.egg or ProductName.milk ? ProducerType.Farm : ProducerType.Machine, p.Kind);
        Assert.True(p.slotAry.Length >= 3, "a row of goods to take");
        if (p.Kind == ProducerType.Machine) Assert.All(p.piAry, t => Assert.True(t.slotAry.Length >= p.slotAry.Length, "each tray opens as many slots as the output"));
        string icon = Path.Combine(GameTestWorld.ShippedAssets, PATH.UI_ICON + ProducerLooks.IconOf(output) + ".png");
        Assert.True(File.Exists(icon), icon + " is not shipped");
    }

    [Theory]
    [MemberData(nameof(Outputs))]
    public void Each_producer_shows_its_work_and_rests_when_full(ProductName output)
    {
        Producer p = Build(output, new[] { 2 });
        ProducerModel look = p.GetComponent<ProducerModel>()!;
        // A bed has no trays, so this loop does nothing for it and it works without being fed. The
        // others get two units per tray, just enough to fill the two open slots.
        foreach (ProducerInput tray in p.piAry) ProducerRig.Fill(tray.slotAry, tray.needProductName, 2);

        rig.Run(1f);
        Assert.True(look.ShowsWork, "working once fed (or at once for a bed)");
        rig.Run(20f);
        Assert.Equal(2, p.GetProductCount());
        Assert.False(look.ShowsWork, "at rest with its open slots full");
    }

    /// <summary>
    /// Build passes no name here, so this pins the default name to its exact text; changing that
    /// default would break whatever looks the bed up by name.
    /// </summary>
    [Fact]
    public void The_tulip_bed_keeps_the_name_whose_filled_bed_skips_its_restore()
        => Assert.Equal("Plant_FlowerTulip", Build(ProductName.flower_Tulip).name);

    [Theory]
    [MemberData(nameof(MissingTrays))]
    public void A_machine_with_several_trays_starts_only_with_every_trays_input_present(ProductName output, int empty)
    {
        Producer m = Build(output);
        for (int t = 0; t < m.piAry.Length; t++)
        {
            if (t != empty) ProducerRig.Fill(m.piAry[t].slotAry, m.piAry[t].needProductName, 2);
        }

        rig.Run(6f);
        Assert.False(m.isRunning, "a tray is empty");
        Assert.Equal(0, m.GetProductCount());
        // The filled trays still hold both units: a machine that can't start must not take inputs
        // from the trays that are ready.
        Assert.All(m.piAry, t => Assert.Equal(t == m.piAry[empty] ? 0 : 2, t.GetInputCount()));

        ProducerRig.Fill(m.piAry[empty].slotAry, m.piAry[empty].needProductName, 1);
        rig.Run(0.5f);
        Assert.True(m.isRunning);
        // Starting takes one unit from each tray at once, so the filled trays drop from 2 to 1 and
        // the one just given a single unit drops to 0. That is also why only one product can
        // follow.
        Assert.All(m.piAry, t => Assert.Equal(t == m.piAry[empty] ? 0 : 1, t.GetInputCount()));
        rig.Run(GoodsMachineModel.CycleSeconds + 4f);
        Assert.Equal(1, m.GetProductCount());
        Assert.False(m.isRunning, "the refilled tray is empty again");
    }

    // The owner carries a mixed stack: every tray takes its own goods, none is left behind.
    [Theory]
    [InlineData(ProductName.pizzaSlice, new[] { ProductName.flourBag, ProductName.tomatoSauce, ProductName.flourBag, ProductName.tomatoSauce })]
    [InlineData(ProductName.flowerBouquet, new[] { ProductName.flower_Tulip, ProductName.flower_Daisy, ProductName.flower_Rose, ProductName.flower_Daisy, ProductName.flower_Rose, ProductName.flower_Tulip })]
    public void The_owner_feeds_every_tray_from_one_stack_and_the_machine_makes_a_unit_per_set(ProductName output, ProductName[] carried)
    {
        Producer m = Build(output);
        Player owner = rig.Characters.Player(new Vector3(0f, 0f, -10f));
        BoxCollider body = owner.gameObject.AddComponent<BoxCollider>();
        (body.center, body.size) = (new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 0.8f));
        for (int i = 0; i < carried.Length; i++) CharacterRig.Product(owner.slots[i], Actor.TagOf(carried[i]));

        // The owner stands at the first tray only, yet the whole stack must be gone within 2 s,
        // including goods meant for the other trays.
        owner.transform.position = m.piAry[0].ActorInputSlot.position;
        rig.Run(2f);
        Assert.Equal(0, owner.slots.Count(s => !s.IsEmpty));
        owner.transform.position = new Vector3(0f, 0f, -10f);
        rig.Run(3f * GoodsMachineModel.CycleSeconds);

        // Four units over two pizza trays, or six over three bouquet trays, make two full sets.
        // Three cycle lengths leave time to spare for both.
        Assert.Equal(2, m.GetProductCount());
        Assert.All(m.piAry, t => Assert.Equal(0, t.GetInputCount()));
    }

    /// <summary>
    /// The unit in work is saved as if it were still in its tray. At 2 s a cycle has already taken
    /// one of two units, yet each tray is stored as 2. Just after one cycle the first field, the
    /// finished goods, is 1, and each tray is stored as 1, which is the unit the second cycle
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(ProductName.pizzaSlice, 2f, "0|2|2|0")]
    [InlineData(ProductName.flowerBouquet, 2f, "0|2|2|2|0")]
    [InlineData(ProductName.flowerBouquet, GoodsMachineModel.CycleSeconds + 0.2f, "1|1|1|1|0")]
    public void A_machine_with_several_trays_saved_during_a_cycle_comes_back_with_every_unit(ProductName output, float savedAt, string stored)
    {
        Producer m = Build(output);
        foreach (ProducerInput tray in m.piAry) ProducerRig.Fill(tray.slotAry, tray.needProductName, 2);
        rig.Run(savedAt);
        Assert.True(m.isRunning);

        m.SaveData();
        Assert.Equal(stored, Preferences.GetString(m.SaveKey));
        // The old machine goes together with its parent, because Build makes a new parent each
        // time. The second machine has the same output and default name, and LoadData must bring
        // back enough for two units in all.
        GameObject.DestroyImmediate(m.transform.parent!.gameObject);
        Producer again = Build(output);
        again.LoadData();
        rig.Run(3f * GoodsMachineModel.CycleSeconds);

        Assert.Equal(2, again.GetProductCount());
        Assert.All(again.piAry, t => Assert.Equal(0, t.GetInputCount()));
    }
}
