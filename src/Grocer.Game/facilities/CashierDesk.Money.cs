using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The desk's money: the owner in the volume collects every bill on the money places (they fly
/// to the owner 0.03 s apart, 0.2 s each, each adding its value), the owner is busy and its box
/// collider off until 0.2 s after the last start, and collected bills go back to the pool one
/// per frame at the end of the frame. The full save credits the bills lying at the desk and takes
/// them off the desk, so a second save cannot pay them again; a timed save leaves them lying and
/// only counts them into the stored money.
/// </summary>
public sealed partial class CashierDesk
{
    /// <summary>Gap between the starts of two bills' flights to the owner, and one flight.</summary>
    public const float CollectStagger = 0.03f, CollectFlightSeconds = 0.2f;

    private readonly List<Tween> flights = new();
    private bool collecting;

    /// <summary>
    /// Collects the bills on the money places: each flies to the owner (the last first), and the
    /// owner is busy until all have arrived. Nothing while a collection runs or no bill lies there.
    /// </summary>
    public void MoneyTween()
    {
        if (collecting || Player.inst is not { IsDestroyed: false } player) return;
        curTweMoneyAry.Clear();
        flights.Clear();
        CollectBills(curTweMoneyAry);
        if (curTweMoneyAry.Count == 0) return;

        collecting = true;
        player.isTweening = true;
        if (player.boxCollider != null) player.boxCollider.enabled = false;
        float delay = 0f;
        for (int i = curTweMoneyAry.Count - 1; i >= 0; i--)
        {
            Money m = curTweMoneyAry[i];
            flights.Add(DoMoneyTween(m, player.transform, m.transform.position, delay));
            delay += CollectStagger;
        }

        Invoke(nameof(MoneyTweenAllDone), delay + CollectFlightSeconds);
    }

    /// <summary>One bill's flight: along the line to the owner's current position, 0.2 s after <paramref name="delay"/>; then the owner gains its value.</summary>
    public Tween DoMoneyTween(Money money, Transform target, Vector3 from, float delay)
    {
        money.isTweening = true;
        Transform t = money.transform;
        return Tweens.Float(0f, 1f, CollectFlightSeconds, v =>
            {
                if (!target.gameObject.IsDestroyed) t.position = Vector3.Lerp(from, target.position, Math.Clamp(v, 0f, 1f));
            })
            .SetDelay(delay)
            .BindTo(money.gameObject)
            .OnComplete(() => BillArrived(money));
    }

    /// <summary>The collection is over: the owner is free again and its collider back on; a bill still on its way arrives now.</summary>
    public void MoneyTweenAllDone()
    {
        for (int i = 0; i < flights.Count; i++)
        {
            if (flights[i].IsActive) flights[i].Kill(true);
        }

        foreach (Money m in curTweMoneyAry)
        {
            if (m.isTweening) BillArrived(m);
        }

        curTweMoneyAry.Clear();
        flights.Clear();
        collecting = false;
        // The owner's collider comes back on; if the owner still stands here the volume hears it enter again.
        isHavePlayer = false;
        if (Player.inst is { IsDestroyed: false } player)
        {
            player.isTweening = false;
            if (player.boxCollider != null) player.boxCollider.enabled = true;
        }
    }

    /// <summary>
    /// Marks the desk unlocked in the store and credits the owner with every bill lying at it;
    /// those bills leave the desk, so the next save does not credit them again. Without an owner
    /// the bills stay.
    /// </summary>
    public void SaveData()
    {
        FacilitySave.SaveDesk(name, ScenesManager.CurMarketId);
        var lying = new List<Money>();
        CollectBills(lying);
        if (lying.Count == 0) return;
        if (Player.inst is not { IsDestroyed: false } player)
        {
            Log.Warning($"CashierDesk '{name}': there is no player to credit the {lying.Count} bills at the desk with; they stay.");
            return;
        }

        int total = 0;
        foreach (Money m in lying)
        {
            StopFlight(m);
            total += m.value;
            ReturnBill(m.gameObject);
        }

        player.AddMoney(total, true, MoneySource.Checkout);
    }

    /// <inheritdoc />
    public int SaveDataKeepingBills()
    {
        FacilitySave.SaveDesk(name, ScenesManager.CurMarketId);
        int total = 0;
        if (moneySlotRoot == null) return total;
        for (int p = 0; p < moneySlotRoot.childCount; p++)
        {
            Transform place = moneySlotRoot.GetChild(p);
            for (int i = 0; i < place.childCount; i++)
            {
                // A bill on its way to the owner is still here: it is credited only when it lands.
                if (place.GetChild(i).gameObject.GetComponent<Money>() is { } m) total = (int)Math.Min((long)total + m.value, int.MaxValue);
            }
        }

        return total;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null) return;
        curTarget = a;
        if (a.IsPlayer())
        {
            isHavePlayer = true;
            curCashier ??= a;
            MoneyTween();
        }
        else if (a.IsCashier())
        {
            curCashier = a;
            isHaveCashier = true;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (curTweMoneyAry.Count > 0 || !HasBills()) return;
        if (other.gameObject.GetComponent<Actor>() is { } a && a.IsPlayer()) MoneyTween();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        // The owner's own collider goes off while it collects: that is no leaving.
        if (collecting || other.gameObject.GetComponent<Actor>() is not { } a || !a.IsPlayer()) return;
        isHavePlayer = false;
        a.isTweening = false;
    }

    // Every bill on the money places, in place order.
    private void CollectBills(List<Money> into)
    {
        if (moneySlotRoot == null) return;
        for (int p = 0; p < moneySlotRoot.childCount; p++)
        {
            Transform place = moneySlotRoot.GetChild(p);
            for (int i = 0; i < place.childCount; i++)
            {
                if (place.GetChild(i).gameObject.GetComponent<Money>() is { } m) into.Add(m);
            }
        }
    }

    private bool HasBills()
    {
        if (moneySlotRoot == null) return false;
        for (int p = 0; p < moneySlotRoot.childCount; p++)
        {
            if (moneySlotRoot.GetChild(p).childCount > 0) return true;
        }

        return false;
    }

    private void BillArrived(Money money)
    {
        if (!money.isTweening) return;
        money.isTweening = false;
        Player.inst?.AddMoney(money.value, true, MoneySource.Checkout);
        GameObject o = money.gameObject;
        o.transform.SetParent(transform, true);
        o.SetActive(false);
        if (!removeList.Contains(o)) removeList.Add(o);
    }

    // A bill credited some other way: its flight, if any, ends without crediting it.
    private void StopFlight(Money money)
    {
        money.isTweening = false;
        int i = curTweMoneyAry.IndexOf(money);
        int f = curTweMoneyAry.Count - 1 - i; // flights run from the last bill to the first
        if (i >= 0 && f < flights.Count) flights[f].Kill();
    }

    private List<GameObject> TakeBills(int count)
    {
        if (MoneyPool.inst is { IsDestroyed: false } pool) return pool.GetMoneyObj(count);
        var made = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            if (gameObject.World.Resources.Instantiate(moneyTemplate, transform) is { } bill) made.Add(bill);
        }

        return made;
    }

    private void ReturnBill(GameObject bill)
    {
        if (MoneyPool.inst is { IsDestroyed: false } pool) pool.Release(bill);
        else GameObject.Destroy(bill);
    }

    // Once a frame, at its end: the last collected bill goes back to the pool.
    private IEnumerator RemoveCollected()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (removeList.Count == 0) continue;
            GameObject last = removeList[^1];
            removeList.RemoveAt(removeList.Count - 1);
            ReturnBill(last);
        }
    }
}
