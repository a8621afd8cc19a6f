using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What a paid spot does to its target: shows it with its behaviour switched off, pops it in, and
/// then switches it on and tells it "Unlock" (its own parts squash and settle while it pops, a
/// floor area's parts appear one by one);
/// and tells the interface what it opened. A pop-in still running can be ended at once, so the save counts the target as unlocked.
/// </summary>
public sealed class SpotUnlockPop
{
    private readonly SceneObjectUnlock spot;
    private Tween popMove, popScale, popSquash;
    private bool switchOnPending;
    private AreaReveal? reveal;

    /// <summary>The unlock of <paramref name="spot"/>'s target.</summary>
    public SpotUnlockPop(SceneObjectUnlock spot) => this.spot = spot;

    /// <summary>The spot's <see cref="SceneObjectUnlock.Unlock"/>.</summary>
    public void Unlock()
    {
        if (spot.target is not { IsDestroyed: false } t)
        {
            Log.Warning($"Unlock spot '{spot.name}' has no target; set the object it unlocks.");
            return;
        }

        Behaviour? own = SceneObjectUnlock.OwnBehaviour(t);
        if (own != null) own.enabled = false;
        t.SetActive(true);

        if (t.name != SceneObjectUnlock.NextMartMatName)
        {
            if (own == null && SceneObjectUnlock.AnsweringBehaviour(t) is { } above)
            {
                above.enabled = true;
                above.SendMessage("Unlock");
            }
        }
        else if (ScenesManager.CurMarketId == 1)
        {
            EventManager.Dispatch(EventsName.UNLOCK_MARKETS_BTN);
        }

        if (t.CompareTag(SceneObjectUnlock.BusTag)) EventManager.Dispatch(EventsName.OPEN_NEXT_MARKET);

        Transform tr = t.transform;
        Vector3 from = tr.position;
        tr.position = from + tr.forward * SceneObjectUnlock.PopNudge;
        popMove = tr.TweenMove(from, SceneObjectUnlock.PopMoveSeconds).BindTo(t);
        switchOnPending = true;
        // A floor area does not squash: its parts appear one by one instead.
        if (t.GetComponent<AreaOpening>() != null) reveal = new AreaReveal(t, SceneObjectUnlock.PopScaleDelaySeconds);
        else
        {
            var squash = new PopSquash(t);
            popSquash = Tweens.Float(0f, 1f, SceneObjectUnlock.PopScaleSeconds, squash.Apply).SetDelay(SceneObjectUnlock.PopScaleDelaySeconds).SetEase(Ease.Linear).BindTo(t);
        }

        popScale = tr.TweenScale(Vector3.One, SceneObjectUnlock.PopScaleSeconds).SetDelay(SceneObjectUnlock.PopScaleDelaySeconds).SetEase(Ease.OutBack).BindTo(t)
            .OnComplete(() => SwitchOn(t, own));
    }

    /// <summary>The spot's <see cref="SceneObjectUnlock.FinishUnlock"/>.</summary>
    public void FinishUnlock()
    {
        reveal?.Finish();
        reveal = null;
        if (!switchOnPending) return;
        popMove.Kill(complete: true);
        popSquash.Kill(complete: true);
        popScale.Kill(complete: true);
        if (!switchOnPending) return;
        // The tween was gone without its completion (its target destroyed or re-tweened).
        switchOnPending = false;
        if (spot.target is { IsDestroyed: false } t) SwitchOn(t, SceneObjectUnlock.OwnBehaviour(t));
    }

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
