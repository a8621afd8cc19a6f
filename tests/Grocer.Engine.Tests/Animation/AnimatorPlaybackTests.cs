/*
 * Checks how an Animator plays, switches and blends states, scales time, handles parameters and
 * lives through being disabled or destroyed. Each test builds an AnimatorRig, optionally extending
 * its controller in a callback, drives it with Frames or Run, and reads the state, the pose or the
 * number of warnings. The rig's controller starts with A (1 s, looping), B (0.5 s) and C (1 s, not
 * looping), and A plays first. Misuse is expected to warn and leave the animator as it was, not to
 * throw.
 */
namespace Grocer.Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests
{
    [Fact]
    public void Play_switches_at_once_and_drops_a_running_transition()
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go").WithDuration(0.5f));
        rig.Animator.SetBool("go", true);
        // Two frames come to 0.1 s, well inside the fade of 0.5 s, so the transition is still
        // running when Play interrupts it.
        rig.Frames(2);
        Assert.True(rig.Animator.IsInTransition);

        rig.Animator.Play("C");
        Assert.Equal("C", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(0f, rig.Animator.NormalizedTime);

        // The second argument is the normalised time to start at, not a fade length as in
        // CrossFade.
        rig.Animator.Play("A", 0.25f);
        Assert.Equal(0.25f, rig.Animator.NormalizedTime, 4);
    }

    [Fact]
    public void CrossFade_keeps_the_current_state_and_blends_in_the_next_until_the_fade_ends()
    {
        using var rig = new AnimatorRig();
        rig.Run(0.25f);
        rig.Animator.CrossFade("B", 0.3f);
        rig.Run(0.2f);

        Assert.Equal("A", rig.Animator.CurrentStateName);
        AnimatorPose pose = rig.Animator.Pose;
        Assert.Equal("A", pose.State?.Name);
        // A has run 0.25 + 0.2 s of its 1 s clip, giving 0.45. B has run 0.2 s of its 0.5 s clip,
        // giving 0.4, and 0.2 s of a 0.3 s fade give a weight of 2/3. Both clips advance during
        // the fade.
        Assert.Equal(0.45f, pose.StateTime01, 3);
        Assert.Equal("B", pose.NextState?.Name);
        Assert.Equal(0.4f, pose.NextStateTime01, 3);
        Assert.Equal(2f / 3f, pose.NextWeight, 3);

        // This completes the 0.3 s fade: B becomes the current state, and the pose must be left
        // with no next state and no weight.
        rig.Run(0.1f);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.Null(rig.Animator.Pose.NextState);
        Assert.Equal(0f, rig.Animator.Pose.NextWeight);
    }

    [Fact]
    public void CrossFade_with_no_fade_time_switches_at_once()
    {
        using var rig = new AnimatorRig();
        rig.Animator.CrossFade("C", 0f);
        Assert.Equal("C", rig.Animator.CurrentStateName);
        // A fade of zero length never opens a transition, so there is no pose with a weight
        // divided by zero.
        Assert.False(rig.Animator.IsInTransition);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1.0f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 0.5f, 0.5f)]
    public void Playback_speed_and_state_speed_scale_normalised_time(float animatorSpeed, float stateSpeed, float expected)
    {
        using var rig = new AnimatorRig(c => c.AddState("S", 1f, speed: stateSpeed));
        rig.Animator.Play("S");
        rig.Animator.speed = animatorSpeed;
        rig.Run(0.5f);
        // Both speeds multiply the half second played on a one-second clip: 2 * 0.5 * 0.5 gives
        // 0.5. An animator speed of 0 is allowed and freezes the time.
        Assert.Equal(expected, rig.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void Playback_speed_also_shortens_transitions()
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go").WithDuration(0.2f));
        rig.Animator.speed = 2f;
        rig.Animator.SetBool("go", true);
        // This frame lets the animator notice the parameter and begin the transition, before the
        // fade itself is timed.
        rig.Frames(1);
        rig.Frames(2); // 0.1 s of real time = 0.2 s of animator time
        Assert.Equal("B", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Refused_speed_keeps_the_previous_one()
    {
        using var rig = new AnimatorRig();
        rig.Animator.speed = 2f;
        // Negative and NaN speeds are refused with one warning each, and the 2 set before them
        // stays in force.
        rig.Animator.speed = -1f;
        rig.Animator.speed = float.NaN;
        Assert.Equal(2f, rig.Animator.speed);
        Assert.Equal(2, rig.Warnings);
    }

    [Fact]
    public void A_looping_clip_counts_passes_and_a_clip_that_does_not_loop_holds_its_end()
    {
        using var rig = new AnimatorRig();
        rig.Run(2.25f);
        Assert.Equal(2.25f, rig.Animator.NormalizedTime, 3);
        // NormalizedTime keeps the count of whole passes, 2.25 after two and a quarter. The pose
        // needs a place within the clip, so it gets only the fraction, 0.25.
        Assert.Equal(0.25f, rig.Animator.Pose.StateTime01, 3);

        rig.Animator.Play("C");
        rig.Run(3f);
        // C does not loop, so after 3 s on a 1 s clip both times stand at exactly 1, and the pose
        // shows the end instead of wrapping to 0.
        Assert.Equal(1f, rig.Animator.NormalizedTime);
        Assert.Equal(1f, rig.Animator.Pose.StateTime01);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_warn_once_each_and_change_nothing()
    {
        using var rig = new AnimatorRig();
        // Six bad calls give only two warnings, one per parameter, so code that repeats a mistake
        // each frame does not flood the log. Reading an unknown parameter gives false or 0 and
        // adds no warning here.
        for (int i = 0; i < 3; i++)
        {
            rig.Animator.SetBool("nope", true);
            rig.Animator.SetInteger("go", 5); // go is a bool
        }

        Assert.False(rig.Animator.GetBool("nope"));
        Assert.False(rig.Animator.GetBool("go"));
        Assert.Equal(0, rig.Animator.GetInteger("nope"));
        Assert.Equal(2, rig.Warnings);
    }

    [Fact]
    public void Animator_without_controller_reports_nothing_and_warns_instead_of_throwing()
    {
        using var rig = new AnimatorRig();
        // Without a controller there is no state to report, so the name is empty rather than null
        // and the list of lengths has no entries. SetBool and Play account for the two warnings;
        // stepping the bare animator must add none.
        Animator bare = new GameObject("bare", rig.World).AddComponent<Animator>();
        bare.SetBool("go", true);
        bare.Play("A");
        rig.Frames(2);

        Assert.Equal(string.Empty, bare.CurrentStateName);
        Assert.Empty(bare.ClipLengths);
        Assert.Equal(2, rig.Warnings);
    }

    [Fact]
    public void Unknown_state_warns_and_the_animator_keeps_its_state()
    {
        using var rig = new AnimatorRig();
        rig.Animator.Play("B");
        rig.Animator.Play("Nope");
        // Play and CrossFade both warn although the state name is the same, unlike the warnings
        // for parameters. Neither may touch the running state or open a transition.
        rig.Animator.CrossFade("Nope", 0.2f);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(2, rig.Warnings);
    }

    [Theory]
    [InlineData(false, "A", false)]
    [InlineData(true, "B", true)]
    public void Reactivated_object_starts_from_the_defaults_unless_asked_to_keep_its_state(bool keep, string expectedState, bool expectedGo)
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go"));
        rig.Animator.keepStateOnDisable = keep;
        rig.Animator.SetBool("go", true);
        // The transition has no duration set here, and two frames are enough to arrive in B before
        // the object is switched off.
        rig.Frames(2);
        Assert.Equal("B", rig.Animator.CurrentStateName);

        // Switching off and on again resets both the state and the parameters by default, back to
        // A and false. With keepStateOnDisable set, B and the true value survive.
        rig.Object.SetActive(false);
        rig.Object.SetActive(true);
        Assert.Equal(expectedState, rig.Animator.CurrentStateName);
        Assert.Equal(expectedGo, rig.Animator.GetBool("go"));
    }

    [Fact]
    public void Disabled_animator_does_not_advance()
    {
        using var rig = new AnimatorRig();
        rig.Run(0.25f);
        rig.Animator.enabled = false;
        rig.Run(0.5f);
        // The half second spent disabled is neither played nor caught up later; the time stays at
        // 0.25.
        Assert.Equal(0.25f, rig.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void Clip_lengths_follow_state_order_and_an_unusable_length_falls_back_with_a_warning()
    {
        using var rig = new AnimatorRig(c => c.AddState("Broken", 0f));
        // The added state comes last, after A, B and C. Its length of 0 cannot be divided by, so
        // the fallback takes its place with one warning.
        Assert.Equal(new[] { 1f, 0.5f, 1f, AnimatorController.FallbackClipLengthSeconds }, rig.Animator.ClipLengths);
        Assert.Equal(1, rig.Warnings);

        rig.Animator.Play("B");
        Assert.Equal(0.5f, rig.Animator.CurrentStateLengthSeconds);
    }

    [Fact]
    public void Parameters_added_to_the_controller_after_assignment_get_their_defaults()
    {
        using var rig = new AnimatorRig();
        // The animator already holds this controller, so the new parameter has to be picked up
        // from it later, with its default of 7 and no fresh assignment.
        rig.Controller.AddInteger("late", 7);
        Assert.Equal(7, rig.Animator.GetInteger("late"));
    }

    [Fact]
    public void Destroyed_animators_leave_the_step_and_the_others_go_on()
    {
        using var rig = new AnimatorRig();
        var other = new GameObject("other", rig.World).AddComponent<Animator>();
        other.controller = rig.Controller;
        Assert.Equal(2, rig.World.Animation.Count);

        // The removal shows in the count once the world has stepped. The second animator shares
        // the controller but keeps its own time, so it must advance by the full 0.5 s, missing no
        // step when its neighbour goes.
        GameObject.Destroy(rig.Object);
        rig.Run(0.5f);
        Assert.Equal(1, rig.World.Animation.Count);
        Assert.Equal(0.5f, other.NormalizedTime, 3);
    }
}
