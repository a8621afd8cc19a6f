using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What a paid spot does to its target: shows and switches it on with a short pop-in, tells it
/// "Unlock" and the interface what it opened, raises an upgrade on a character, and shows the
/// spots that follow.
/// </summary>
public sealed partial class SceneObjectUnlock
{
    /// <summary>Name of the mat that opens the list of markets (in market 1).</summary>
    public const string NextMartMatName = "Mat_NextMart";

    /// <summary>Tag of the delivery van, whose unlock opens the next market.</summary>
    public const string BusTag = "Bus";

    private Tween popMove, popScale;
    private bool switchOnPending;

    /// <summary>The pop-in: the nudge along the target's forward axis, and the seconds of the move back, of the scale's delay and of the scale.</summary>
    public const float PopNudge = 0.01f, PopMoveSeconds = 0.25f, PopScaleDelaySeconds = 0.1f, PopScaleSeconds = 0.25f;

    /// <summary>
    /// The first game behaviour of <paramref name="o"/> (its logic, not an engine part such as an
    /// animator or a navigation agent), or null.
    /// </summary>
    public static Behaviour? OwnBehaviour(GameObject o)
    {
        foreach (Component c in o.Components)
        {
            if (c is Behaviour b && IsGameBehaviour(b)) return b;
        }

        return null;
    }

    /// <summary>
    /// The behaviour that answers for <paramref name="o"/>: its own first game behaviour, else the
    /// first one above it, stopping below the level controller (which answers for no target).
    /// </summary>
    public static Behaviour? AnsweringBehaviour(GameObject o)
    {
        if (OwnBehaviour(o) is { } own) return own;
        for (Transform? t = o.transform.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<LevelController>() != null) return null;
            if (OwnBehaviour(t.gameObject) is { } above) return above;
        }

        return null;
    }

    /// <summary>
    /// Shows the target with its behaviour switched off, pops it in, and then switches it on and
    /// sends it "Unlock". A target without a behaviour of its own wakes the one above it instead.
    /// The next-market mat in market 1 sends UNLOCK_MARKETS_BTN, the van OPEN_NEXT_MARKET, a
    /// machine UNLOCK_UPGRADE_MACHINE_BTN once it is on.
    /// </summary>
    public void Unlock()
    {
        if (target is not { IsDestroyed: false } t)
        {
            Log.Warning($"Unlock spot '{name}' has no target; set the object it unlocks.");
            return;
        }

        Behaviour? own = OwnBehaviour(t);
        if (own != null) own.enabled = false;
        t.SetActive(true);

        if (t.name != NextMartMatName)
        {
            if (own == null && AnsweringBehaviour(t) is { } above)
            {
                above.enabled = true;
                above.SendMessage("Unlock");
            }
        }
        else if (ScenesManager.CurMarketId == 1)
        {
            EventManager.Dispatch(EventsName.UNLOCK_MARKETS_BTN);
        }

        if (t.CompareTag(BusTag)) EventManager.Dispatch(EventsName.OPEN_NEXT_MARKET);

        Transform tr = t.transform;
        Vector3 from = tr.position;
        tr.position = from + tr.forward * PopNudge;
        popMove = tr.TweenMove(from, PopMoveSeconds).BindTo(t);
        switchOnPending = true;
        popScale = tr.TweenScale(Vector3.One, PopScaleSeconds).SetDelay(PopScaleDelaySeconds).SetEase(Ease.OutBack).BindTo(t)
            .OnComplete(() => SwitchOn(t, own));
    }

    /// <summary>
    /// Ends a pop-in still running at once, so the target is switched on and counts as unlocked:
    /// the full save calls it first, so a quit during the pop-in keeps the purchase.
    /// </summary>
    public void FinishUnlock()
    {
        if (!switchOnPending) return;
        popMove.Kill(complete: true);
        popScale.Kill(complete: true);
        if (!switchOnPending) return;
        // The tween was gone without its completion (its target destroyed or re-tweened).
        switchOnPending = false;
        if (target is { IsDestroyed: false } t) SwitchOn(t, OwnBehaviour(t));
    }

    /// <summary>Raises the target character's speed or carry slots, and in a group of spots keeps this one alone in view.</summary>
    public void Upgrade()
    {
        Actor? a = target?.GetComponent<Actor>();
        if (a == null)
        {
            Log.Warning($"Upgrade spot '{name}' has no character as its target; nothing is upgraded.");
        }
        else if (upgradeType == UpgradeType.Speed)
        {
            a.UpgradeSpeed();
        }
        else if (upgradeType == UpgradeType.Slot)
        {
            a.UnlockOneSlot();
        }

        GetComponentInParent<SceneObjectUnlockGroup>(true)?.SwitchVisibleItem(this);
    }

    /// <summary>Shows every spot of <see cref="nextUnlockList"/> that still exists.</summary>
    public void ShowNext()
    {
        foreach (GameObject next in nextUnlockList)
        {
            if (next is { IsDestroyed: false }) next.SetActive(true);
        }
    }

    /// <summary>Asks the target to hide its upgrade marker and shows the next spots.</summary>
    public void OnUpgradeFinish()
    {
        if (target is { IsDestroyed: false } t) t.SendMessage("HideUpGradeUI");
        ShowNext();
    }

    private static bool IsGameBehaviour(Behaviour b) => b.GetType().Assembly != typeof(Behaviour).Assembly;

    private void SwitchOn(GameObject t, Behaviour? own)
    {
        switchOnPending = false;
        if (own == null || t.IsDestroyed) return;
        t.transform.localScale = Vector3.One;
        own.enabled = true;
        t.SendMessage("Unlock");
        if (t.GetComponent<Producer>() is { } producer && producer.IsMachine()) EventManager.Dispatch(EventsName.UNLOCK_UPGRADE_MACHINE_BTN);
    }
}
