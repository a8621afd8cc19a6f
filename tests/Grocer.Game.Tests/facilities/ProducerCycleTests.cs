/*
 * Steps producers through their working cycle and compares slot counts, run flags and animator
 * states with hand-worked times. Machines take one unit from each tray when a cycle starts and put
 * one unit on an output slot after it; producers built without trays fill their open slots by time
 * alone. The rig builds with an interval of 4 s, so run times sit just before or after multiples
 * of it unless a test sets another interval. xUnit makes a new instance for each test, so each
 * gets its own rig, but Producer.intervalBuffFactor is static and the boost tests set it before
 * switching.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// ProducerHandoutTests, which is in the same collection and also measures allocations.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class ProducerCycleTests : IDisposable
{
    private static readonly (PlaceableType, ProductName)[] OneTray = { (PlaceableType.Machine, ProductName.Tomato) };
    private readonly ProducerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_machine_with_two_trays_waits_for_both_and_takes_one_unit_from_each()
    {
        Producer m = rig.Build("Machine_Two", ProductName.bread, 4, new[] { 4 }, new[] { (PlaceableType.Machine, ProductName.flourBag), (PlaceableType.Machine, ProductName.egg) });
        ProducerInput flour = m.piAry[0], eggs = m.piAry[1];
        ProducerRig.Fill(flour.slotAry, ProductName.flourBag, 2);

        rig.Run(1f);
        Assert.False(m.isRunning, "one tray alone must not start the cycle");
        // The count must still be 2: a machine may not take flour early and hold it while the egg
        // tray is empty.
        Assert.Equal(2, flour.GetInputCount());

        ProducerRig.Fill(eggs.slotAry, ProductName.egg, 1);
        rig.Run(0.5f);
        Assert.True(m.isRunning);
        // Inputs leave the trays when the cycle starts, not when it ends, so one flour (2 - 1) and
        // no egg remain while the machine runs.
        Assert.Equal((1, 0), (flour.GetInputCount(), eggs.GetInputCount()));

        rig.Run(4f);
        Assert.Equal(1, m.GetProductCount());
        // Six more seconds is longer than a whole cycle, so a wrongly started second one would
        // show as another bread or a missing flour.
        rig.Run(6f);
        Assert.Equal((1, 1, 0), (m.GetProductCount(), flour.GetInputCount(), eggs.GetInputCount()));
        Assert.False(m.isRunning, "no second cycle while the egg tray is empty");
    }

    [Theory]
    [InlineData(2, 1, 1, 2)] // one free output slot: the next cycle waits for the unit flying to it
    [InlineData(2, 1, 2, 2)]
    [InlineData(4, 0, 1, 3)]
    [InlineData(4, 0, 2, 2)]
    public void Every_cycle_turns_one_unit_of_each_tray_into_one_unit_and_the_stored_record_counts_them_all_at_every_frame(int open, int made, int trayCount, int given)
    {
        // Every tray gets the same number of units, so made + given is the total that each tray's
        // count plus the output must keep. In the first row that is 1 + 2 = 3.
        var trays = new[] { (PlaceableType.Machine, ProductName.flourBag), (PlaceableType.Machine, ProductName.egg) }.Take(trayCount).ToArray();
        Producer m = rig.Build("Machine_Count", ProductName.bread, 4, new[] { open }, trays);
        ProducerRig.Fill(m.slotAry, ProductName.bread, made);
        foreach (ProducerInput tray in m.piAry) ProducerRig.Fill(tray.slotAry, tray.needProductName, given);

        // 400 frames of 0.05 s are 20 s, enough for the three 4 s cycles of the longest row and
        // the flights to the slots.
        for (int frame = 0; frame < 400; frame++)
        {
            rig.World.Step(0.05f);
            // The first field is the output and field t + 1 is tray t. Units inside a running
            // cycle or in flight must be counted on one side or the other, or the sum would dip
            // for some frames.
            int[] stored = m.SaveText().Split('|').Select(int.Parse).ToArray();
            for (int t = 0; t < trayCount; t++) Assert.True(stored[0] + stored[t + 1] == made + given, $"stored \"{m.SaveText()}\" at {Clocks.GameSeconds:0.00} s");
        }

        // Production stops at the open slots or when the inputs run out. With 2 open, 1 made and 2
        // given, the output is min(2, 3) = 2 and each tray keeps 3 - 2 = 1.
        int output = Math.Min(open, made + given);
        Assert.Equal(output, m.GetProductCount());
        Assert.All(m.piAry, t => Assert.Equal(made + given - output, t.GetInputCount()));
        Assert.False(m.isRunning);
    }

    [Fact]
    public void A_full_machine_stops_polling_its_trays_and_starts_again_once_a_unit_is_taken()
    {
        Producer m = rig.Build("Machine_Full", ProductName.tomatoSauce, 4, new[] { 1 }, OneTray);
        ProducerInput tray = m.piAry[0];
        // Fill does not look at whether a slot is open, so Take(1) keeps the unit on the first
        // tray slot, the one this level opens.
        ProducerRig.Fill(tray.slotAry.Take(1), ProductName.Tomato, 1);
        rig.Run(4.6f);
        Assert.Equal(1, m.GetProductCount());
        Assert.True(m.isFinish);

        ProducerRig.Fill(tray.slotAry.Take(1), ProductName.Tomato, 1);
        // Cleared by hand as a tripwire: the tray holds a tomato, so a poll would set the flag
        // again, and finding it still false after 5 s shows that none took place.
        tray.isReady = false;
        rig.Run(5f);
        Assert.False(tray.isReady, "a full machine must not poll its trays");
        Assert.False(m.isRunning);

        Player player = rig.Characters.Player();
        // The take clears isFinish at once, before any frame runs; the next frames can then poll
        // the tray and use up the waiting tomato.
        m.GiveProduct(player);
        Assert.False(m.isFinish);
        rig.Run(0.1f);
        Assert.True(m.isRunning);
        Assert.Equal(0, tray.GetInputCount());
    }

    [Fact]
    public void The_boost_halves_a_4_s_cycle_and_switching_it_off_restores_4_s()
    {
        Producer.intervalBuffFactor = 0.5f;
        Producer m = rig.Build("Machine_Boost", ProductName.tomatoSauce, 4, new[] { 4 }, OneTray);
        m.SetOutputBuff(true);
        ProducerRig.Fill(m.piAry[0].slotAry, ProductName.Tomato, 1);

        // The boosted cycle lasts 4 × 0.5 = 2 s. The checks fall at 1.9 s, still running, and at
        // 2.2 s, finished.
        rig.Run(0.1f);
        Assert.True(m.isRunning);
        rig.Run(1.8f);
        Assert.True(m.isRunning);
        rig.Run(0.3f);
        Assert.False(m.isRunning);
        Assert.Equal(Producer.WorkStateName, m.animator!.CurrentStateName);

        m.SetOutputBuff(false);
        Assert.Equal(4f, m.interval);
        ProducerRig.Fill(m.piAry[0].slotAry, ProductName.Tomato, 1);
        // The same bracket around the normal 4 s: still running after 3.8 s, finished after 4.1 s.
        rig.Run(0.1f);
        rig.Run(3.7f);
        Assert.True(m.isRunning);
        rig.Run(0.3f);
        Assert.False(m.isRunning);
    }

    /// <summary>
    /// Switching must not compound. If a second "on" halved the interval again, on-on-off would go
    /// 4, 2, 1 and come back to 2 instead of 4; an "off" without an earlier "on" must likewise
    /// leave 4 s and speed 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, true)]
    [InlineData(4f, 1f, true, false)]
    [InlineData(4f, 1f, true, true, false)]
    [InlineData(4f, 1f, false)]
    [InlineData(4f, 1f, false, true, false)]
    public void A_repeated_boost_switch_keeps_the_normal_cycle_time(float interval, float animatorSpeed, params bool[] switches)
    {
        Producer.intervalBuffFactor = 0.5f;
        Producer m = rig.Build("Machine_Switch", ProductName.tomatoSauce, 4, new[] { 4 }, OneTray);

        foreach (bool on in switches) m.SetOutputBuff(on);

        Assert.Equal((interval, animatorSpeed), (m.interval, m.animator!.speed));
    }

    [Fact]
    public void A_self_growing_producer_fills_its_open_slots_one_per_interval_and_idles_when_full()
    {
        Producer bed = rig.Build("Field", ProductName.Tomato, 4, new[] { 3 });
        bed.interval = 1f;

        rig.Run(1.5f);
        Assert.Equal(1, bed.GetProductCount());
        Assert.Equal(Producer.WorkStateName, bed.animator!.CurrentStateName);
        // By 4.5 s four intervals have passed, but only three slots are open, so the count stops
        // at 3.
        rig.Run(3f);
        Assert.Equal(3, bed.GetProductCount());
        Assert.True(bed.slotAry[3].IsEmpty, "the closed slot stays empty");
        Assert.Equal(Producer.IdleStateName, bed.animator.CurrentStateName);
    }

    [Fact]
    public void A_self_growing_producer_waiting_for_its_next_unit_allocates_nothing_per_frame()
    {
        Producer bed = rig.Build("Field", ProductName.Tomato, 4, new[] { 3 });
        // An interval of 100 s keeps any unit from ripening in the measured frames, and the 2 s
        // run beforehand gets first-time allocations out of the way.
        bed.interval = 100f;
        rig.Run(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++) rig.World.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_machine_eating_its_inputs_and_handing_out_its_goods_in_steady_play_allocates_nothing()
    {
        ProductTemplates.RegisterAll(rig.World);
        Producer m = rig.Build("Machine_Sauce", ProductName.tomatoSauce, 4, new[] { 4 }, OneTray);
        m.interval = 0.5f;
        ProducerInput tray = m.piAry[0];
        int made = 0;
        void Round()
        {
            // Inputs made from the goods pool, outputs leaving play as a shopper's packed goods do.
            foreach (Slot s in tray.slotAry)
            {
                if (s.IsEmpty) ProductPrefab.Create(ProductName.Tomato, s.transform);
            }

            // A round is 60 / 30 = 2 s, time for several cycles of 0.5 s.
            rig.World.RunFrames(60, 1f / 30f);
            foreach (Slot s in m.slotAry)
            {
                if (s.Product is not { } unit) continue;
                // Giving the unit back lets a later Create reuse it; otherwise every round would
                // need new objects and the measurement could not reach zero.
                GoodsPool.Give(unit);
                made++;
            }

            // Units are removed here without GiveProduct, so a machine that had filled its slots
            // would stay stopped and no longer poll its trays.
            m.isFinish = false; // as a take does
        }

        // Warm-up rounds let pools and collections reach their steady size before counting starts.
        for (int i = 0; i < 40; i++) Round();
        made = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Round();
        // Read before the assertions, because building the message string below allocates too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty pass: an idle machine would allocate nothing either. Ten rounds
        // must yield at least two units each on average.
        Assert.True(made >= 20, $"{made} units made");
        Assert.Equal(0, allocated);
    }
}
