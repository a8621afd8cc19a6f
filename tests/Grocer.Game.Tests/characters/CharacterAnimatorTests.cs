/*
 * Checks the state machine built by CharacterAnimator.CreateController: its states and bools, the
 * length of a fade, and where each bool leads. The constructor boots a plain world with one
 * animated model, and time passes in steps of 1/60 s. Tests enter a state with Play, set one bool
 * and run frames, because a bool acts only when the world steps.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests;

public sealed class CharacterAnimatorTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly MemoryLogSink log = new();
    private readonly World world;
    private readonly Animator animator;

    public CharacterAnimatorTests()
    {
        world = World.Boot();
        // Log is shared by the whole process, so Dispose has to remove this sink or it would go on
        // collecting lines from later tests.
        Log.AddSink(log);
        var model = new GameObject("model", world);
        animator = model.AddComponent<Animator>();
        animator.controller = CharacterAnimator.CreateController();
    }

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void Controller_has_the_six_states_and_fifteen_bools_in_the_actors_order_and_starts_idle()
    {
        AnimatorController c = animator.controller!;
        Assert.Equal(new[] { "Idle", "Run", "Idle_Carry", "Run_Carry", "Catch_Net", "Run_Net" }, c.States.Select(s => s.Name));
        Assert.Equal(
            new[]
            {
                "Any_Idle", "Run_IdleCarry", "Run_RunCarry", "Idle_Run", "Idle_RunCarry", "Idle_IdleCarry",
                "IdleCarry_Run", "IdleCarry_RunCarry", "RunCarry_IdleCarry", "RunCarry_Run", "RunNet_CatchNet",
                "Idle_RunNet", "RunNet_Idle", "IdleCarry_RunNet", "RunNet_IdleCarry",
            },
            c.Parameters.Select(p => p.Name));
        Assert.All(c.Parameters, p => Assert.Equal(AnimatorParameterKind.Bool, p.Kind));
        // All bools must start false, since one left set could pull the animator out of Idle in
        // the first frames.
        Assert.All(c.Parameters, p => Assert.False(animator.GetBool(p.Name)));
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Idle_Run_reports_Idle_until_the_fade_has_run_then_Run()
    {
        world.Step(Frame);
        animator.SetBool("Idle_Run", true);
        world.Step(Frame); // starts the fade

        // Rounds up to whole frames. The small subtraction absorbs float error: a fade of exactly
        // 15 frames that computes as 15.00001 would otherwise become 16.
        int fadeFrames = (int)Math.Ceiling(CharacterAnimator.FadeSeconds / Frame - 1e-4);
        // Stops one frame short of the end. Until the fade is complete the animator still reports
        // the state it is leaving.
        world.RunFrames(fadeFrames - 1, Frame);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.IsInTransition);

        world.Step(Frame);
        Assert.True(animator.IsInState("Run"));
        Assert.False(animator.IsInTransition);
    }

    [Theory]
    [InlineData("Run", "Run_IdleCarry", "Idle_Carry")]
    [InlineData("Run", "Run_RunCarry", "Run_Carry")]
    [InlineData("Idle", "Idle_Run", "Run")]
    [InlineData("Idle", "Idle_RunCarry", "Run_Carry")]
    [InlineData("Idle", "Idle_IdleCarry", "Idle_Carry")]
    [InlineData("Idle_Carry", "IdleCarry_Run", "Run")]
    [InlineData("Idle_Carry", "IdleCarry_RunCarry", "Run_Carry")]
    [InlineData("Run_Carry", "RunCarry_IdleCarry", "Idle_Carry")]
    [InlineData("Run_Carry", "RunCarry_Run", "Run")]
    [InlineData("Run_Net", "RunNet_CatchNet", "Catch_Net")]
    [InlineData("Idle", "Idle_RunNet", "Run_Net")]
    [InlineData("Run_Net", "RunNet_Idle", "Idle")]
    [InlineData("Idle_Carry", "IdleCarry_RunNet", "Run_Net")]
    [InlineData("Run_Net", "RunNet_IdleCarry", "Idle_Carry")]
    public void Each_bool_leads_from_its_source_state_to_its_destination(string from, string parameter, string to)
    {
        animator.Play(from);
        animator.SetBool(parameter, true);
        // Half a second outlasts the fade. The bool stays set, so this also shows that it does not
        // push the animator on from the destination.
        world.RunSeconds(0.5f, Frame);
        Assert.Equal(to, animator.CurrentStateName);
    }

    [Theory]
    [InlineData("Idle_Run")]
    [InlineData("RunNet_CatchNet")]
    [InlineData("IdleCarry_Run")]
    public void A_bool_does_nothing_outside_its_source_state(string parameter)
    {
        // Run_Carry is the source state of none of the three bools, so setting one must leave it
        // in place.
        animator.Play("Run_Carry");
        animator.SetBool(parameter, true);
        world.RunSeconds(0.5f, Frame);
        Assert.Equal("Run_Carry", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    [InlineData("Idle_Carry")]
    [InlineData("Run_Carry")]
    [InlineData("Catch_Net")]
    [InlineData("Run_Net")]
    public void Any_Idle_returns_to_Idle_from_every_state(string from)
    {
        animator.Play(from);
        animator.SetBool("Any_Idle", true);
        world.RunSeconds(0.5f, Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
        // With the bool still set, a transition from Idle into itself would show up here as a
        // running fade.
        Assert.False(animator.IsInTransition);
        // Idle is not restarted over and over while the bool stays set.
        Assert.True(animator.NormalizedTime > 0.1f);
    }

    [Fact]
    public void Catch_Net_plays_once_and_holds_its_last_pose()
    {
        animator.Play("Catch_Net");
        world.RunSeconds(3f, Frame);
        Assert.Equal("Catch_Net", animator.CurrentStateName);
        // After 3 s a looping clip would have started again. Exactly 1 means that the time is held
        // at the end of the clip.
        Assert.Equal(1f, animator.NormalizedTime);
    }
}
