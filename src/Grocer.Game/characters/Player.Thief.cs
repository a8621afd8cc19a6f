namespace Grocer.Game;

/// <summary>
/// The owner's side of a thief's visit: while the thief runs, the owner carries the net, shows
/// the catch ring, hides its goods (without dropping them) and is not noticed by facilities.
/// </summary>
public sealed partial class Player
{
    /// <summary>The state the catch plays.</summary>
    public const string CatchNetState = "Catch_Net";

    /// <summary>The camera has shown the thief: net and ring out, goods hidden, facilities stop noticing the owner.</summary>
    public void OnThiefAppear(bool b)
    {
        if (boxCollider != null) boxCollider.enabled = false;
        isHaveThief = b;
        net?.SetActive(true);
        dottedCircle?.SetActive(true);
        foreach (Slot s in slots) s.gameObject.SetActive(false);
    }

    /// <summary>The thief was caught or escaped: back to idle, everything as before.</summary>
    public void OnThiefDisappear()
    {
        SwitchToIdleState();
        if (boxCollider != null) boxCollider.enabled = true;
        isHaveThief = false;
        net?.SetActive(false);
        dottedCircle?.SetActive(false);
        foreach (Slot s in slots) s.gameObject.SetActive(true);
    }

    /// <summary>The thief touched the ring: the catch plays at once, unless it already does.</summary>
    public void PlayCatch_NetAnim()
    {
        if (animator == null || animator.IsInState(CatchNetState)) return;
        animator.SetBool("RunNet_CatchNet", true);
        animator.CrossFade(CatchNetState, 0f);
    }
}
