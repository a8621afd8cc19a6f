/*
 * Checks when events placed on animation clips fire: once per pass, in time order, during fades,
 * and after stalls or state changes. Each test gives AnimatorRig a callback that adds events to
 * its controller's states, advances time with Frames or Run, and reads the calls noted by the
 * rig's Recorder. State A runs at the start and loops over one second, B loops over half a second,
 * and C plays once.
 */
namespace Grocer.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    [Theory]
    [InlineData(0.05f, 60, 3)]  // short frames, 3 s
    [InlineData(0.25f, 12, 3)]  // frames that land exactly on the event time
    [InlineData(0.7f, 6, 4)]    // long frames that jump over it (4.2 s: passes at 0.5, 1.5, 2.5, 3.5)
    [InlineData(3f, 1, 3)]      // one frame spanning three passes
    public void Event_fires_once_per_pass_of_a_looping_clip(float frameSeconds, int frames, int expected)
    {
        using var rig = new AnimatorRig(c => c.States[0].AddEventAtNormalizedTime(0.5f, "Hit"));
        rig.Frames(frames, frameSeconds);
        // In the second case frames end exactly on 0.5, 1.5 and 2.5 s. Each such moment ends one
        // frame and begins the next, yet it must count once.
        Assert.Equal(expected, rig.Recorder.Count("Hit"));
    }

    [Fact]
    public void A_stall_of_many_passes_fires_only_the_last_few()
    {
        using var rig = new AnimatorRig(c => c.States[0].AddEventAtNormalizedTime(0.5f, "Hit"));
        // One frame of 1000 s covers a thousand passes of the one-second clip, and the cap per
        // step holds the calls to 8.
        rig.Frames(1, 1000f);
        Assert.Equal(8, rig.Recorder.Count("Hit"));
        Assert.Equal(8, StatePlayback.MaxEventPassesPerStep);
    }

    [Fact]
    public void A_frame_that_skips_past_events_of_a_clip_that_does_not_loop_fires_each_once_in_time_order()
    {
        // Land is added first although it comes last in the clip, so the expected order shows that
        // time decides and not the order of adding.
        using var rig = new AnimatorRig(c => c.FindState("C")!.AddEventAtNormalizedTime(1f, "Land").AddEvent(0.5f, "Step"));
        rig.Animator.Play("C");
        rig.Frames(1, 5f);
        Assert.Equal(new[] { "Step", "Land" }, rig.Recorder.Calls);

        // The clip now rests on its end, where Land sits; further frames must not fire it again.
        rig.Frames(10);
        Assert.Equal(2, rig.Recorder.Calls.Count);
    }

    [Fact]
    public void Event_at_the_clip_start_fires_on_entering_and_at_each_new_pass()
    {
        using var rig = new AnimatorRig(c => c.FindState("B")!.AddEvent(0f, "Hit"));
        rig.Animator.Play("B");
        rig.Frames(1);
        Assert.Equal(1, rig.Recorder.Count("Hit"));

        // The clip lasts 0.5 s, so the entry and two new passes make three calls.
        rig.Run(1.05f); // passes start at 0.5 and 1.0
        Assert.Equal(3, rig.Recorder.Count("Hit"));
    }

    [Fact]
    public void Event_passes_its_argument_to_the_operation()
    {
        using var rig = new AnimatorRig(c => c.States[0].AddEvent(0.1f, "Say", "hello"));
        rig.Run(0.2f);
        Assert.Equal(new[] { "Say:hello" }, rig.Recorder.Calls);
    }

    [Fact]
    public void Event_that_switches_state_stops_the_rest_of_the_old_clips_events()
    {
        using var rig = new AnimatorRig(c => c.States[0].AddEvent(0.5f, "Hit").AddEvent(0.6f, "Step"));
        rig.Recorder.OnCall = name =>
        {
            if (name == "Hit") rig.Animator.Play("C");
        };
        // The first frame stops at 0.4, short of both events, so the second finds both in its
        // span. Hit then switches to C, which must drop Step and leave C at time 0, with nothing
        // of the old frame carried over.
        rig.Frames(1, 0.4f);
        rig.Frames(1, 0.3f); // covers both event times

        Assert.Equal(new[] { "Hit" }, rig.Recorder.Calls);
        Assert.Equal("C", rig.Animator.CurrentStateName);
        Assert.Equal(0f, rig.Animator.NormalizedTime);
    }

    [Fact]
    public void Events_of_the_state_fading_in_fire_during_the_fade()
    {
        using var rig = new AnimatorRig(c => c.FindState("B")!.AddEvent(0.05f, "Hit"));
        rig.Animator.CrossFade("B", 0.3f);
        rig.Run(0.1f);
        // A is still the current state a third of the way through the fade, so the event came from
        // B while it was only blending in.
        Assert.True(rig.Animator.IsInState("A"));
        Assert.Equal(1, rig.Recorder.Count("Hit"));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_animation_goes_on()
    {
        using var rig = new AnimatorRig(c => c.States[0].AddEvent(0.1f, "Boom").AddEvent(0.2f, "Hit"));
        rig.Run(0.5f);
        // The exception ends up in the log as an error. Hit, later in the same clip, still fires,
        // and the time reaches the full 0.5.
        Assert.True(rig.LogSink.Contains(LogLevel.Error, "boom"));
        Assert.Equal(1, rig.Recorder.Count("Hit"));
        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 3);
    }
}
