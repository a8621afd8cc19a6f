using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The animation controller every character uses: idle, run, the two carry poses and the two
/// net poses, switched by fifteen bools. Each bool is named source_destination and drives the
/// one transition between those states; "Any_Idle" returns to idle from wherever the character is.
/// Characters never reset these bools through the controller: their switches set one and clear
/// the rest each frame. This is the asset only; the switching rules live with the actor.
/// </summary>
public static class CharacterAnimator
{
    /// <summary>The six state names, in the order they are declared.</summary>
    public static readonly IReadOnlyList<string> StateNames = new[]
    {
        "Idle", "Run", "Idle_Carry", "Run_Carry", "Catch_Net", "Run_Net",
    };

    /// <summary>The fifteen transition bools, in the order the actor's switches list them.</summary>
    public static readonly IReadOnlyList<string> ParameterNames = new[]
    {
        "Any_Idle", "Run_IdleCarry", "Run_RunCarry", "Idle_Run", "Idle_RunCarry", "Idle_IdleCarry",
        "IdleCarry_Run", "IdleCarry_RunCarry", "RunCarry_IdleCarry", "RunCarry_Run", "RunNet_CatchNet",
        "Idle_RunNet", "RunNet_Idle", "IdleCarry_RunNet", "RunNet_IdleCarry",
    };

    /// <summary>Fade between poses of the same family (walking to walking, standing to standing).</summary>
    public const float FadeSeconds = 0.15f;

    /// <summary>Fade back to idle through the any-state transition.</summary>
    public const float ToIdleFadeSeconds = 0.2f;

    /// <summary>The catch pose snaps in quickly so the net visibly closes on the thief.</summary>
    public const float CatchFadeSeconds = 0.1f;

    private static AnimatorController? shared;

    static CharacterAnimator() => World.Resetting += () => shared = null;

    /// <summary>
    /// The controller the characters of the running game share. A controller holds no values of
    /// its own, and every animation step walks its states, transitions and conditions: one copy
    /// per character (some 6 KB each) spreads that walk over megabytes in a crowd, one shared
    /// copy stays in the cache.
    /// </summary>
    public static AnimatorController Shared => shared ??= CreateController();

    /// <summary>Builds a fresh controller.</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Character");
        c.AddState("Idle", 2.0f);
        c.AddState("Run", 0.7f);
        c.AddState("Idle_Carry", 2.0f);
        c.AddState("Run_Carry", 0.8f);
        c.AddState("Catch_Net", 1.0f, loop: false);
        c.AddState("Run_Net", 0.7f);
        c.SetDefaultState("Idle");

        foreach (string parameter in ParameterNames) c.AddBool(parameter);

        c.AddAnyStateTransition("Idle").WhenTrue("Any_Idle").WithDuration(ToIdleFadeSeconds);
        Link(c, "Run", "Idle_Carry", "Run_IdleCarry");
        Link(c, "Run", "Run_Carry", "Run_RunCarry");
        Link(c, "Idle", "Run", "Idle_Run");
        Link(c, "Idle", "Run_Carry", "Idle_RunCarry");
        Link(c, "Idle", "Idle_Carry", "Idle_IdleCarry");
        Link(c, "Idle_Carry", "Run", "IdleCarry_Run");
        Link(c, "Idle_Carry", "Run_Carry", "IdleCarry_RunCarry");
        Link(c, "Run_Carry", "Idle_Carry", "RunCarry_IdleCarry");
        Link(c, "Run_Carry", "Run", "RunCarry_Run");
        Link(c, "Run_Net", "Catch_Net", "RunNet_CatchNet", CatchFadeSeconds);
        Link(c, "Idle", "Run_Net", "Idle_RunNet");
        Link(c, "Run_Net", "Idle", "RunNet_Idle");
        Link(c, "Idle_Carry", "Run_Net", "IdleCarry_RunNet");
        Link(c, "Run_Net", "Idle_Carry", "RunNet_IdleCarry");
        return c;
    }

    private static void Link(AnimatorController c, string from, string to, string parameter, float fadeSeconds = FadeSeconds)
        => c.AddTransition(from, to).WhenTrue(parameter).WithDuration(fadeSeconds);
}
