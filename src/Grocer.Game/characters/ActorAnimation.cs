using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Switching a character's animation. The state queries read the state the animator is in now
/// (a running transition still counts as its source). A switch picks, from the current state,
/// at most one transition bool to set and clears the other fourteen; when no row matches all
/// fifteen are cleared. Callers re-issue switches every frame, so a switch that found no row
/// (mid-transition, say) takes effect on a later frame. Without an animator nothing happens.
/// </summary>
public sealed class ActorAnimation
{
    // The animator is found on demand (a boost may come before the character wakes), so it is read each time.
    private readonly Func<Animator?> animator;

    /// <summary>Switches the animator <paramref name="animator"/> gives at the time of each call.</summary>
    public ActorAnimation(Func<Animator?> animator) => this.animator = animator;

    /// <summary>True in the state "Idle".</summary>
    public bool IsIdle => IsIn("Idle");

    /// <summary>True in the state "Run".</summary>
    public bool IsRun => IsIn("Run");

    /// <summary>True in the state "Idle_Carry".</summary>
    public bool IsIdleCarry => IsIn("Idle_Carry");

    /// <summary>True in the state "Run_Carry".</summary>
    public bool IsRunCarry => IsIn("Run_Carry");

    /// <summary>True in the state "Catch_Net".</summary>
    public bool IsCatchNet => IsIn("Catch_Net");

    /// <summary>True in the state "Run_Net".</summary>
    public bool IsRunNet => IsIn("Run_Net");

    private string CurrentState => animator()?.CurrentStateName ?? string.Empty;

    /// <summary>Back to idle from any state.</summary>
    public void ToIdle() => SetOnly("Any_Idle");

    /// <summary>To running, from idle, idle-carry or run-carry.</summary>
    public void ToRun() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_Run",
        "Idle_Carry" => "IdleCarry_Run",
        "Run_Carry" => "RunCarry_Run",
        _ => null,
    });

    /// <summary>To standing with goods, from idle, run, run-carry or run-net.</summary>
    public void ToIdleCarry() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_IdleCarry",
        "Run" => "Run_IdleCarry",
        "Run_Carry" => "RunCarry_IdleCarry",
        "Run_Net" => "RunNet_IdleCarry",
        _ => null,
    });

    /// <summary>To running with goods, from idle, run or idle-carry.</summary>
    public void ToRunCarry() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_RunCarry",
        "Run" => "Run_RunCarry",
        "Idle_Carry" => "IdleCarry_RunCarry",
        _ => null,
    });

    /// <summary>To running with the net, from idle or idle-carry.</summary>
    public void ToRunNet() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_RunNet",
        "Idle_Carry" => "IdleCarry_RunNet",
        _ => null,
    });

    private bool IsIn(string stateName) => animator() is { } a && a.IsInState(stateName);

    private void SetOnly(string? parameter)
    {
        Animator? a = animator();
        if (a == null) return;
        foreach (string p in Actor.stateNameAry) a.SetBool(p, p == parameter);
    }
}
