/*
 * Checks how a producer hands its goods to the player and to workers. Some tests call GiveProduct
 * directly and follow the flight of the units frame by frame; others give the producer a trigger
 * volume and the workers a box collider, and let the stepped world bring about the hand-out. For
 * workers the outcome depends on their task, on whether they rest and on whether the machine has
 * inputs left.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class ProducerHandoutTests : IDisposable
{
    private readonly ProducerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_player_with_three_free_slots_takes_three_of_five_units_0_03_s_apart_with_a_collect_sound_each_and_is_free_at_0_36_s()
    {
        var sounds = HostRecorder.Install();
        Producer bed = rig.Build("Field", ProductName.Tomato, 5, new[] { 5 });
        ProducerRig.Fill(bed.slotAry, ProductName.Tomato, 5);
        Player player = rig.Characters.Player(new Vector3(0f, 0f, -2f), slotCount: 3);
        Assert.Equal(3, player.GetEmptySlotCount());

        bed.GiveProduct(player);
        Assert.True(player.isTweening);
        // All three sounds are counted before a single frame has run, so they belong to the call
        // and not to the landings.
        Assert.Equal(3, sounds.CollectSounds);
        var landed = new float?[3];
        float? free = null;
        // Steps of 2 ms are finer than the 5 ms tolerance below, so sampling alone cannot fail the
        // check.
        const float dt = 0.002f;
        for (float t = dt; t < 0.5f; t += dt)
        {
            rig.World.Step(dt);
            // The ??= keeps the first time a slot was seen filled; later frames do not overwrite
            // it.
            for (int i = 0; i < 3; i++) landed[i] ??= player.slots[i].IsEmpty ? null : t;
            free ??= player.isTweening ? null : t;
        }

        // The first unit lands after 0.25 s and each next one 0.03 s later: 0.25, 0.28, 0.31. The
        // player becomes free 0.05 s after the last landing, at 0.36 s.
        float[] expected = { 0.25f, 0.28f, 0.31f };
        for (int i = 0; i < 3; i++) Assert.InRange(landed[i]!.Value, expected[i] - 0.005f, expected[i] + 0.005f);
        Assert.InRange(free!.Value, 0.355f, 0.365f);
        Assert.Equal(2, bed.GetProductCount());
        Assert.All(player.slots, s => Assert.Equal((1, Vector3.Zero, Vector3.One), (s.transform.childCount, s.Product!.transform.localPosition, s.Product.transform.localScale)));
    }

    [Fact]
    public void Hand_outs_to_the_player_in_steady_play_land_every_unit_and_allocate_nothing()
    {
        Producer bed = rig.Build("Field", ProductName.Tomato, 5, new[] { 5 });
        ProducerRig.Fill(bed.slotAry, ProductName.Tomato, 3);
        Player player = rig.Characters.Player(new Vector3(0f, 0f, -2f), slotCount: 3);
        void Round()
        {
            bed.GiveProduct(player);
            // 30 frames at 1/60 s are 0.5 s, past the 0.36 s the player needs to be free again, so
            // the next round's take is not refused.
            rig.World.RunFrames(30, 1f / 60f);
            // The units go back onto the bed for the next round.
            for (int i = 0; i < 3; i++) player.slots[i].Product!.transform.SetParent(bed.slotAry[i].transform, false);
        }

        for (int i = 0; i < 20; i++) Round();
        // The quietest of three windows: a test running beside this one may take a warmed record
        // from a shared pool, but a steady allocation shows in every window.
        long allocated = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) Round();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The bed has two more open slots, but a take restarts its 4 s wait and the rounds come
        // every 0.5 s, so nothing grows and the count stays at 3.
        Assert.Equal(3, bed.GetProductCount());
        Assert.False(player.isTweening);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_worker_whose_task_is_for_other_goods_takes_nothing_in_the_volume()
    {
        Producer bed = rig.Build("Field", ProductName.Tomato, 3, new[] { 3 });
        ProducerParts.Trigger(bed.gameObject, Vector3.Zero, new Vector3(6f, 2f, 6f));
        ProducerRig.Fill(bed.slotAry, ProductName.Tomato, 3);
        Actor clerk = rig.Characters.Worker(new Vector3(0f, 0f, 1f), ActorType.Clerk);
        clerk.gameObject.AddComponent<BoxCollider>();
        // The clerk stands within the 6 × 6 volume and its task even names this bed as the place
        // to collect, so only the goods, bread instead of tomatoes, can keep it from taking any.
        clerk.NewTask(new List<Transform> { bed.workerSlot }, rig.Characters.Point("Shelf", new Vector3(0f, 0f, 30f)), ProductName.bread, 3);

        rig.Run(1f, 0.02f);

        Assert.Equal(3, bed.GetProductCount());
        Assert.True(clerk.IsEmpty());
    }

    [Fact]
    public void A_resting_worker_at_the_head_of_the_line_gets_none_of_the_goods_meant_for_a_worker_behind_it()
    {
        Producer bed = rig.Build("Field", ProductName.Tomato, 3, new[] { 3 });
        ProducerParts.Trigger(bed.gameObject, Vector3.Zero, new Vector3(6f, 2f, 6f));
        ProducerRig.Fill(bed.slotAry, ProductName.Tomato, 3);
        Actor chef = rig.Characters.Worker(bed.workerSlot.position, ActorType.Chef);
        chef.gameObject.AddComponent<BoxCollider>();
        chef.isRest = true;
        // Gives the chef time to take its place in the line before the clerk exists; the order of
        // arrival is what this test is about.
        rig.Run(0.2f, 0.02f);
        Actor clerk = rig.Characters.Worker(bed.workerSlot.position + new Vector3(0.2f, 0f, 0f), ActorType.Clerk);
        clerk.gameObject.AddComponent<BoxCollider>();
        clerk.NewTask(new List<Transform> { bed.workerSlot }, rig.Characters.Point("Shelf", new Vector3(0f, 0f, 30f)), ProductName.Tomato, 3);

        rig.Run(1f, 0.02f);

        Assert.True(chef.IsEmpty());
        // The clerk must fill all its open slots, which shows that the chef ahead neither took
        // units nor blocked the line.
        Assert.Equal(clerk.curUnlockSlotCount, clerk.GetCountByProductName(ProductName.Tomato));
    }

    [Fact]
    public void A_worker_at_a_machine_with_empty_trays_is_told_not_to_wait()
    {
        Producer m = rig.Build("Machine_Empty", ProductName.tomatoSauce, 4, new[] { 4 }, new[] { (PlaceableType.Machine, ProductName.Tomato) });
        // One sauce is ready, yet with no tomato on the tray no more can follow, so the chef must
        // be released rather than left waiting for a full load.
        ProducerRig.Fill(m.slotAry, ProductName.tomatoSauce, 1);
        Actor chef = rig.Characters.Worker(Vector3.Zero, ActorType.Chef);

        m.GiveProduct(chef);

        Assert.True(chef.dontWait);
    }
}
