/*
 * Checks when an animator leaves one state for another: fade length, conditions, exit times,
 * priority between competing transitions, and transitions that cannot be resolved. Each test
 * builds its own AnimatorRig and declares transitions in the build callback, which runs before the
 * controller is handed to the animator. It then sets parameters, steps frames of 0.05 s and reads
 * back the state name, fade weight or normalized time. Parameters are set between frames, so a
 * condition can act in the next frame at the earliest.
 */
namespace Grocer.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    [Fact]
    public void Bool_transition_reports_the_source_until_its_duration_has_passed()
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go").WithDuration(0.2f));
        rig.Frames(1);
        rig.Animator.SetBool("go", true);

        // The noticing frame adds nothing to the fade, which is why the weights below count only
        // the frames after it.
        rig.Frames(1); // this frame notices the bool and starts the fade
        Assert.True(rig.Animator.IsInTransition);
        Assert.Equal("B", rig.Animator.NextStateName);

        // Three frames give 0.15 / 0.2 = 0.75 of the fade, and the source is still the current
        // state until the whole 0.2 s has passed.
        rig.Frames(3); // 0.15 s of fade
        Assert.Equal("A", rig.Animator.CurrentStateName);
        Assert.True(rig.Animator.IsInState("A"));
        Assert.Equal(0.75f, rig.Animator.TransitionWeight, 3);

        rig.Frames(1); // 0.2 s
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Null(rig.Animator.NextStateName);
        // B lasts 0.5 s and its clock started with the fade, so it arrives at 0.2 / 0.5 = 0.4
        // rather than at 0.
        Assert.Equal(0.2f / 0.5f, rig.Animator.NormalizedTime, 3); // B played during the fade
    }

    [Fact]
    public void Zero_duration_transition_switches_in_the_frame_that_sees_the_condition()
    {
        // Without WithDuration the switch needs no fade frames, so one frame must both see the
        // bool and finish the move.
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go"));
        rig.Animator.SetBool("go", true);
        rig.Frames(1);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        Assert.False(rig.Animator.IsInTransition);
    }

    /// <summary>
    /// The parameter stands on the left and the threshold on the right: Greater with threshold 3
    /// moves for 4. The rows with 3 against 3 pin Greater and Less as strict comparisons.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 3, 3, true)]
    [InlineData(AnimatorConditionMode.Equals, 3, 2, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 3, 2, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 3, 3, false)]
    [InlineData(AnimatorConditionMode.Greater, 3, 4, true)]
    [InlineData(AnimatorConditionMode.Greater, 3, 3, false)]
    [InlineData(AnimatorConditionMode.Less, 3, 2, true)]
    [InlineData(AnimatorConditionMode.Less, 3, 3, false)]
    public void Int_conditions_compare_the_parameter_with_the_threshold(AnimatorConditionMode mode, int threshold, int value, bool moves)
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").When("mode", mode, threshold));
        rig.Animator.SetInteger("mode", value);
        rig.Frames(2);
        Assert.Equal(moves ? "B" : "A", rig.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(AnimatorConditionMode.IsTrue, true, true)]
    [InlineData(AnimatorConditionMode.IsTrue, false, false)]
    [InlineData(AnimatorConditionMode.IsFalse, false, true)]
    [InlineData(AnimatorConditionMode.IsFalse, true, false)]
    public void Bool_conditions_test_the_parameter(AnimatorConditionMode mode, bool value, bool moves)
    {
        // The IsFalse row with a false value shows that a bool can fire a transition without ever
        // having been true.
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").When("back", mode));
        rig.Animator.SetBool("back", value);
        rig.Frames(2);
        Assert.Equal(moves ? "B" : "A", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Every_condition_of_a_transition_must_hold()
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go").When("mode", AnimatorConditionMode.Equals, 1));
        rig.Animator.SetBool("go", true);
        // Three frames pass with only "go" holding; one satisfied condition must not be enough,
        // however long it lasts.
        rig.Frames(3);
        Assert.Equal("A", rig.Animator.CurrentStateName);

        rig.Animator.SetInteger("mode", 1);
        rig.Frames(1);
        Assert.Equal("B", rig.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, "B")]
    [InlineData(true, "C")]
    public void Any_state_transitions_come_first_then_the_states_own_in_declared_order(bool withAnyState, string expected)
    {
        // All the transitions share the condition "go" and only one frame runs, so the result
        // shows which was tried first. Without the any-state entry, B wins over C by being
        // declared earlier; with it, C wins even though that entry is added last.
        using var rig = new AnimatorRig(c =>
        {
            c.AddTransition("A", "B").WhenTrue("go");
            c.AddTransition("A", "C").WhenTrue("go");
            if (withAnyState) c.AddAnyStateTransition("C").WhenTrue("go");
        });
        rig.Animator.SetBool("go", true);
        rig.Frames(1);
        Assert.Equal(expected, rig.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void Any_state_transition_restarts_its_own_destination_only_when_allowed(bool allowSelf, float expectedNormalizedTime)
    {
        // The condition holds in every frame. When self-transition is allowed, A restarts each
        // frame and reads 0 at the end; when it is not, A plays on and 0.5 s of its 1 s clip reads
        // 0.5.
        using var rig = new AnimatorRig(c => c.AddAnyStateTransition("A").When("mode", AnimatorConditionMode.Equals, 1).AllowTransitionToSelf(allowSelf));
        rig.Animator.SetInteger("mode", 1);
        rig.Run(0.5f);
        Assert.Equal("A", rig.Animator.CurrentStateName);
        Assert.Equal(expectedNormalizedTime, rig.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void Bools_stay_set_after_their_transition_fired()
    {
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go"));
        rig.Animator.SetBool("go", true);
        rig.Frames(1);
        Assert.Equal("B", rig.Animator.CurrentStateName);
        // Firing reads the bool without consuming it, so a caller has to clear it to stop the
        // condition from holding.
        Assert.True(rig.Animator.GetBool("go"));
    }

    [Fact]
    public void A_running_transition_is_not_interrupted_and_a_later_condition_acts_after_it()
    {
        using var rig = new AnimatorRig(c =>
        {
            c.AddTransition("A", "B").WhenTrue("go").WithDuration(0.2f);
            c.AddAnyStateTransition("C").When("mode", AnimatorConditionMode.Equals, 3);
        });
        rig.Animator.SetBool("go", true);
        rig.Frames(1);
        // The any-state condition becomes true in mid-fade. The four frames below complete the 0.2
        // s, and B must be reached first; only the frame after that may act on the condition and
        // move to C.
        rig.Animator.SetInteger("mode", 3);

        rig.Frames(4);
        Assert.Equal("B", rig.Animator.CurrentStateName);

        rig.Frames(1);
        Assert.Equal("C", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Exit_time_transition_waits_for_the_clip_that_does_not_loop_to_end()
    {
        using var rig = new AnimatorRig(c => c.AddTransition("C", "A").WithExitTime(1f));
        rig.Animator.Play("C");
        // C lasts 1 s, so an exit time of 1 is not reached at 0.9 s. The further 0.15 s carries it
        // to about 1.05 s.
        rig.Run(0.9f);
        Assert.Equal("C", rig.Animator.CurrentStateName);

        rig.Run(0.15f);
        Assert.Equal("A", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Exit_time_on_a_looping_state_is_offered_once_per_pass()
    {
        // Both the bool and the exit point are needed. The exit points of the 1 s loop lie at 0.5
        // s, 1.5 s and so on; "go" is set at 0.6 s, so it has to wait for 1.5 s instead of firing
        // late for the first pass.
        using var rig = new AnimatorRig(c => c.AddTransition("A", "B").WhenTrue("go").WithExitTime(0.5f));
        rig.Run(0.6f);
        rig.Animator.SetBool("go", true); // just after the first pass's exit point

        rig.Run(0.8f); // t = 1.4
        Assert.Equal("A", rig.Animator.CurrentStateName);

        rig.Run(0.2f); // t = 1.6, past the second pass's exit point
        Assert.Equal("B", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Transitions_naming_unknown_states_or_parameters_warn_and_never_fire()
    {
        using var rig = new AnimatorRig(c =>
        {
            c.AddTransition("A", "Nowhere").WhenTrue("go");
            c.AddAnyStateTransition("Nowhere").WhenTrue("go");
            c.AddTransition("A", "B").WhenTrue("missing");
        });
        // One warning for each bad transition, already logged before any frame has run.
        Assert.Equal(3, rig.Warnings);
        Assert.True(rig.LogSink.Contains(LogLevel.Warning, "'missing'"));

        // "go" is a real parameter, so the first two transitions are held back only by their
        // unknown target, and the third only by its unknown parameter.
        rig.Animator.SetBool("go", true);
        rig.Frames(3);
        Assert.Equal("A", rig.Animator.CurrentStateName);
    }
}
