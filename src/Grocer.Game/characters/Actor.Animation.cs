using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Switching the character's animation. The state queries read the state the animator is in now
/// (a running transition still counts as its source). A switch picks, from the current state,
/// at most one transition bool to set and clears the other fourteen; when no row matches all
/// fifteen are cleared. Callers re-issue switches every frame, so a switch that found no row
/// (mid-transition, say) takes effect on a later frame. Without an animator nothing happens.
/// </summary>
public partial class Actor
{
    /// <summary>True in the state "Idle".</summary>
    public bool IsIdleState() => IsInState("Idle");

    /// <summary>True in the state "Run".</summary>
    public bool IsRunState() => IsInState("Run");

    /// <summary>True in the state "Idle_Carry".</summary>
    public bool IsIdleCarryState() => IsInState("Idle_Carry");

    /// <summary>True in the state "Run_Carry".</summary>
    public bool IsRunCarryState() => IsInState("Run_Carry");

    /// <summary>True in the state "Catch_Net".</summary>
    public bool IsCatchNetState() => IsInState("Catch_Net");

    /// <summary>True in the state "Run_Net".</summary>
    public bool IsRunNetState() => IsInState("Run_Net");

    /// <summary>Back to idle from any state.</summary>
    public void SwitchToIdleState() => SetOnly("Any_Idle");

    /// <summary>To running, from idle, idle-carry or run-carry.</summary>
    public void SwitchToRunState() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_Run",
        "Idle_Carry" => "IdleCarry_Run",
        "Run_Carry" => "RunCarry_Run",
        _ => null,
    });

    /// <summary>To standing with goods, from idle, run, run-carry or run-net.</summary>
    public void SwitchToIdleCarryState() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_IdleCarry",
        "Run" => "Run_IdleCarry",
        "Run_Carry" => "RunCarry_IdleCarry",
        "Run_Net" => "RunNet_IdleCarry",
        _ => null,
    });

    /// <summary>To running with goods, from idle, run or idle-carry.</summary>
    public void SwitchToRunCarryState() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_RunCarry",
        "Run" => "Run_RunCarry",
        "Idle_Carry" => "IdleCarry_RunCarry",
        _ => null,
    });

    /// <summary>To running with the net, from idle or idle-carry.</summary>
    public void SwitchToRunNetState() => SetOnly(CurrentState switch
    {
        "Idle" => "Idle_RunNet",
        "Idle_Carry" => "IdleCarry_RunNet",
        _ => null,
    });

    private string CurrentState => animator?.CurrentStateName ?? string.Empty;

    private bool IsInState(string stateName) => animator != null && animator.IsInState(stateName);

    private void SetOnly(string? parameter)
    {
        Animator? a = animator;
        if (a == null) return;
        foreach (string p in stateNameAry) a.SetBool(p, p == parameter);
    }
}
