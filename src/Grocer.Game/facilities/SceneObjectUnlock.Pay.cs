using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Paying into a spot: one coin and one money unit every 0.03 s while the owner stands on it and
/// has money, then the spot's completion. A spot with nothing left to pay (a price of 0, or a
/// remainder of 0 stored by a save during the last coin) completes as soon as the owner steps
/// on it, without charging anything.
/// </summary>
public sealed partial class SceneObjectUnlock
{
    /// <summary>Height above the owner at which a coin starts, and the seconds of its flight.</summary>
    public const float CoinStartHeight = 2f, CoinFlightSeconds = 0.2f;

    /// <summary>Seconds after a player upgrade before the next spots show.</summary>
    public const float PlayerUpgradeFinishSeconds = 2f;

    /// <summary>Seconds of each leg of the camera's look at a hired or upgraded worker.</summary>
    public const float FocusSeconds = 1f;

    /// <summary>The payment routine, started by name when the owner enters and stopped by name when the owner leaves.</summary>
    public IEnumerator DoPay()
    {
        if (Player.inst is not { IsDestroyed: false } player) yield break;
        int count = rest;
        for (int i = 0; i < count && player.GetMoney() >= 1; i++)
        {
            FlyCoin(player);
            player.AddMoney(-1, true);
            rest = count - i - 1;
            SetUI();
            if (rest > 0) yield return payWait;
        }

        if (rest != 0) yield break;
        Complete();
    }

    // The paid spot hides for good; an upgrade raises its character, anything else shows its target.
    private void Complete()
    {
        EventManager.DispatchIfHeard(EventsName.SPOT_PAID, this);
        s.Kill();
        gameObject.SetActive(false);
        if (isUpgrade)
        {
            Upgrade();
            target?.SendMessage("ShowUpGradeUI");
            if (IsWorker(target)) FocusThen(OnUpgradeFinish);
            else Invoke(nameof(OnUpgradeFinish), PlayerUpgradeFinishSeconds);
        }
        else
        {
            Unlock();
            if (IsWorker(target)) FocusThen(ShowNext);
            else ShowNext();
            if (target != null && target.GetComponent<StoreTile>() != null) GameSounds.PlayPoofUnlockArea();
            else GameSounds.PlayPoofUnlockSmall();
        }

        DeleteData();
    }

    /// <summary>True when <paramref name="o"/> is a clerk, chef, farmer or cashier (hired or not).</summary>
    public static bool IsWorker(GameObject? o)
        => o?.GetComponent<Actor>()?.Kind is ActorType.Clerk or ActorType.Chef or ActorType.Farmer or ActorType.Cashier;

    // A coin from above the owner's head into the spot, gone when it lands.
    private void FlyCoin(Player player)
    {
        GameObject? coin = gameObject.World.Resources.Instantiate(CoinTemplatePath, player.transform);
        if (coin == null) return;
        coin.transform.position = player.transform.position + new Vector3(0f, CoinStartHeight, 0f);
        coin.transform.TweenMove(transform.position, CoinFlightSeconds).BindTo(coin).OnComplete(() => GameObject.DestroyImmediate(coin));
    }

    // The camera looks at the target and back, then the step runs; without a camera it runs at once.
    private void FocusThen(Action then)
    {
        if (target != null && MainCameraController.inst is { IsDestroyed: false } camera)
        {
            camera.FocusOn(target.transform, FocusSeconds, FocusSeconds, FocusSeconds, then);
            return;
        }

        then();
    }
}
