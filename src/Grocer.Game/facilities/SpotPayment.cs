using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Paying into an unlock spot: one coin and one money unit every 0.03 s while the owner stands on
/// it and has money, then the spot's completion. A spot with nothing left to pay (a price of 0, or
/// a remainder of 0 stored by a save during the last coin) completes as soon as the owner steps on
/// it, without charging anything.
/// </summary>
public sealed class SpotPayment
{
    private readonly SceneObjectUnlock spot;
    private readonly WaitForSeconds payWait = new(SceneObjectUnlock.PayIntervalSeconds);

    /// <summary>The payment of <paramref name="spot"/>.</summary>
    public SpotPayment(SceneObjectUnlock spot) => this.spot = spot;

    /// <summary>The payment routine: the spot's "DoPay".</summary>
    public IEnumerator Pay()
    {
        if (Player.inst is not { IsDestroyed: false } player) yield break;
        int count = spot.rest;
        for (int i = 0; i < count && player.GetMoney() >= 1; i++)
        {
            FlyCoin(player);
            player.AddMoney(-1, true);
            spot.rest = count - i - 1;
            spot.SetUI();
            if (spot.rest > 0) yield return payWait;
        }

        if (spot.rest != 0) yield break;
        Complete();
    }

    // The paid spot hides for good; an upgrade raises its character, anything else shows its target.
    private void Complete()
    {
        SceneObjectUnlock s = spot;
        EventManager.DispatchIfHeard(EventsName.SPOT_PAID, s);
        s.s.Kill();
        s.gameObject.SetActive(false);
        if (s.isUpgrade)
        {
            s.Upgrade();
            GameSounds.PlayPoofUnlockSmallSuccess();
            s.target?.SendMessage("ShowUpGradeUI");
            if (SceneObjectUnlock.IsWorker(s.target)) FocusThen(s.OnUpgradeFinish);
            else s.Invoke(nameof(SceneObjectUnlock.OnUpgradeFinish), SceneObjectUnlock.PlayerUpgradeFinishSeconds);
        }
        else
        {
            s.Unlock();
            if (SceneObjectUnlock.IsWorker(s.target)) FocusThen(s.ShowNext);
            else s.ShowNext();
            if (s.target != null && s.target.GetComponent<StoreTile>() != null) GameSounds.PlayPoofUnlockArea();
            else GameSounds.PlayPoofUnlockSmall();
        }

        s.DeleteData();
    }

    // A coin from above the owner's head into the spot, gone when it lands.
    private void FlyCoin(Player player)
    {
        GameObject? coin = spot.gameObject.World.Resources.Instantiate(SceneObjectUnlock.CoinTemplatePath, player.transform);
        if (coin == null) return;
        coin.transform.position = player.transform.position + new Vector3(0f, SceneObjectUnlock.CoinStartHeight, 0f);
        coin.transform.TweenMove(spot.transform.position, SceneObjectUnlock.CoinFlightSeconds).BindTo(coin).OnComplete(() => GameObject.DestroyImmediate(coin));
    }

    // The camera looks at the target and back, then the step runs; without a camera it runs at once.
    private void FocusThen(Action then)
    {
        if (spot.target != null && MainCameraController.inst is { IsDestroyed: false } camera)
        {
            float f = SceneObjectUnlock.FocusSeconds;
            camera.FocusOn(spot.target.transform, f, f, f, then);
            return;
        }

        then();
    }
}
