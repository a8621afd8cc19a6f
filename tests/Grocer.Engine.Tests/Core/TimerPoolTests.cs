/*
 * Tests delayed calls made by method name through Invoke, IsInvoking and CancelInvoke. Each test
 * boots a world and moves its time by hand with RunFrames or Step, so a delay falls due after a
 * known number of frames. A Marker component receives the calls, and its Count tells how many
 * timers fired.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// Timers are pooled and the timer pass skips its walk while none is due: a reused timer must
/// never answer for its earlier owner, a short timer set beside long ones still fires on time,
/// cancelled timers do not pile up, and steady set-and-fire play allocates nothing for them.
/// </summary>
[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class TimerPoolTests
{
    [Fact]
    public void A_timer_reused_by_another_behaviour_is_neither_pending_for_nor_cancelled_by_its_first_owner()
    {
        World world = World.Boot();
        var first = new GameObject("first").AddComponent<Marker>();
        var second = new GameObject("second").AddComponent<Marker>();
        first.Invoke(nameof(Marker.Mark), 0.1f);
        world.RunFrames(2, 0.1f);
        Assert.Equal(1, first.Count);

        // The first timer has fired by now, so this one can take over its pooled entry. If the old
        // owner still matched that entry, IsInvoking would be true or the cancel would leave
        // second.Count at 0.
        second.Invoke(nameof(Marker.Mark), 0.1f);
        Assert.False(first.IsInvoking(nameof(Marker.Mark)));
        first.CancelInvoke(nameof(Marker.Mark));
        world.RunFrames(2, 0.1f);

        Assert.Equal((1, 1), (first.Count, second.Count));
    }

    [Fact]
    public void A_short_timer_set_beside_long_ones_fires_in_the_frame_it_falls_due()
    {
        World world = World.Boot();
        var slow = new GameObject("slow").AddComponent<Marker>();
        var quick = new GameObject("quick").AddComponent<Marker>();
        slow.Invoke(nameof(Marker.Mark), 60f);
        // These frames pass with only the 60 second timer waiting, so the pass has already settled
        // on a far due time when the short timer arrives and must bring it forward.
        world.RunFrames(3, 0.1f);

        quick.Invoke(nameof(Marker.Mark), 0.2f);
        world.RunFrames(1, 0.1f);
        Assert.Equal(0, quick.Count);
        world.RunFrames(1, 0.1f);

        Assert.Equal((1, 0), (quick.Count, slow.Count));
    }

    [Fact]
    public void Timers_cancelled_while_none_falls_due_are_swept_all_the_same()
    {
        World world = World.Boot();
        var o = new GameObject("o").AddComponent<Marker>();
        o.Invoke(nameof(Marker.Mark), 600f);
        // 500 steps of 0.02 advance 10 seconds, far short of 600, so no timer ever fires and the
        // sweep cannot depend on one falling due.
        for (int i = 0; i < 500; i++)
        {
            o.CancelInvoke(nameof(Marker.Mark));
            o.Invoke(nameof(Marker.Mark), 600f);
            world.Step(0.02f);
        }

        // 501 timers were set and one is still live: the lower bound keeps that one, the upper
        // bound shows that cancelled ones were removed along the way.
        Assert.InRange(world.Scheduler.TimerCount, 1, 64);
        Assert.True(o.IsInvoking(nameof(Marker.Mark)));
    }

    [Fact]
    public void Setting_and_firing_timers_in_steady_play_allocates_nothing()
    {
        World world = World.Boot();
        // ToList fixes the 50 objects; a lazy query would create new ones on each enumeration.
        var probes = Enumerable.Range(0, 50).Select(i => new GameObject("p" + i).AddComponent<Marker>()).ToList();
        void Round()
        {
            foreach (Marker p in probes) p.Invoke(nameof(Marker.Mark), 0.05f);
            // Four frames of 0.02 cover 0.08 seconds, past the 0.05 delay, so each round ends with
            // its timers fired and their entries free for the next.
            world.RunFrames(4, 0.02f);
        }

        for (int i = 0; i < 5; i++) Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 5 warm-up and 20 measured rounds, each firing one timer per probe: 1250 calls.
        Assert.Equal(25 * 50, probes.Sum(p => p.Count));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_timer_that_throws_is_logged_with_its_name_and_the_next_one_still_fires()
    {
        World world = World.Boot();
        using var log = new LogCapture();
        var o = new GameObject("o").AddComponent<Marker>();
        o.Invoke(nameof(Marker.Fail), 0.1f);
        // Due at the same time as Fail but set after it, so Count shows whether the pass goes on
        // beyond the exception.
        o.Invoke(nameof(Marker.Mark), 0.1f);

        world.RunFrames(2, 0.1f);

        string error = Assert.Single(log.Errors);
        Assert.StartsWith("Timer Marker.Fail threw InvalidOperationException: broken", error, StringComparison.Ordinal);
        Assert.Equal(1, o.Count);
    }

    private sealed class Marker : Behaviour
    {
        public void Fail() => throw new InvalidOperationException("broken");

        public int Count { get; private set; }

        /// <summary>
        /// Public so that the tests can name it with nameof, which cannot reach a private member of
        /// a nested class.
        /// </summary>
        public void Mark() => Count++;
    }
}
