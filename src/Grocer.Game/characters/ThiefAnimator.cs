using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The thief's animation controller: standing pleased with its sack at the desk, running off with
/// it, and the caught animation, which ends with the event "CatchedAnimationOver". Two bools move
/// it on: "run" (to the run) and "caught" (from either state to the caught animation, which plays
/// once). Appearing starts it straight in "Idle_Happy_Carry".
/// </summary>
public static class ThiefAnimator
{
    /// <summary>State names.</summary>
    public const string IdleState = "Idle_Happy_Carry", RunState = "Run_Happy_Carry", CaughtState = "Caught";

    /// <summary>Parameter names.</summary>
    public const string RunParameter = "run", CaughtParameter = "caught";

    /// <summary>The operation the caught animation's end calls.</summary>
    public const string CaughtEndEvent = "CatchedAnimationOver";

    /// <summary>Length of the caught animation.</summary>
    public const float CaughtSeconds = 1.2f;

    private static AnimatorController? shared;

    static ThiefAnimator() => World.Resetting += () => shared = null;

    /// <summary>The controller every thief shares (it holds no values of its own).</summary>
    public static AnimatorController Shared => shared ??= CreateController();

    /// <summary>Builds a fresh controller.</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Thief");
        c.AddState(IdleState, 1.6f);
        c.AddState(RunState, 0.55f);
        c.AddState(CaughtState, CaughtSeconds, loop: false).AddEventAtNormalizedTime(1f, CaughtEndEvent);
        c.SetDefaultState(IdleState);
        c.AddBool(RunParameter);
        c.AddBool(CaughtParameter);

        // Caught is checked first, so a thief caught on the spot never starts to run.
        c.AddTransition(IdleState, CaughtState).WhenTrue(CaughtParameter).WithDuration(0.1f);
        c.AddTransition(IdleState, RunState).WhenTrue(RunParameter).WithDuration(CharacterAnimator.FadeSeconds);
        c.AddTransition(RunState, CaughtState).WhenTrue(CaughtParameter).WithDuration(0.1f);
        return c;
    }
}
