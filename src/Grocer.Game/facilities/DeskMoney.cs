using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A desk's money: the owner in the volume collects every bill on the money places (they fly
/// to the owner 0.03 s apart, 0.2 s each, each adding its value), the owner is busy and its box
/// collider off until 0.2 s after the last start, and collected bills go back to the pool one
/// per frame at the end of the frame. The full save credits the bills lying at the desk and takes
/// them off the desk, so a second save cannot pay them again; a timed save leaves them lying and
/// only counts them into the stored money.
/// </summary>
public sealed class DeskMoney
{
    /// <summary>Gap between the starts of two bills' flights to the owner, and one flight.</summary>
    public const float CollectStagger = 0.03f, CollectFlightSeconds = 0.2f;

    private readonly CashierDesk desk;
    private readonly List<Tween> flights = new();
    private readonly List<GameObject> taken = new();
    private readonly List<Money> lyingBills = new();
    private bool collecting;

    /// <summary>The money of <paramref name="desk"/>, no collection running.</summary>
    public DeskMoney(CashierDesk desk) => this.desk = desk;

    /// <summary>A collection is running: the owner's collider is off on purpose.</summary>
    public bool Collecting => collecting;

    /// <summary>
    /// Collects the bills on the money places: each flies to the owner (the last first), and the
    /// owner is busy until all have arrived. Nothing while a collection runs or no bill lies there.
    /// </summary>
    public void MoneyTween()
    {
        if (collecting || Player.inst is not { IsDestroyed: false } player) return;
        List<Money> collected = desk.curTweMoneyAry;
        collected.Clear();
        flights.Clear();
        collected.AddRange(LyingBills());
        if (collected.Count == 0) return;

        collecting = true;
        player.isTweening = true;
        if (player.boxCollider != null) player.boxCollider.enabled = false;
        float delay = 0f;
        for (int i = collected.Count - 1; i >= 0; i--)
        {
            Money m = collected[i];
            flights.Add(DoMoneyTween(m, player.transform, m.transform.position, delay));
            delay += CollectStagger;
        }

        desk.Invoke(nameof(CashierDesk.MoneyTweenAllDone), delay + CollectFlightSeconds);
    }

    /// <summary>One bill's flight: along the line to the owner's current position, 0.2 s after <paramref name="delay"/>; then the owner gains its value.</summary>
    public Tween DoMoneyTween(Money money, Transform target, Vector3 from, float delay)
    {
        money.isTweening = true;
        if (money.flight is not { InFlight: false } flight) money.flight = flight = new BillFlight(money);
        return flight.Launch(this, target, from, delay);
    }

    /// <summary>The collection is over: the owner is free again and its collider back on; a bill still on its way arrives now.</summary>
    public void MoneyTweenAllDone()
    {
        for (int i = 0; i < flights.Count; i++)
        {
            if (flights[i].IsActive) flights[i].Kill(true);
        }

        foreach (Money m in desk.curTweMoneyAry)
        {
            if (m.isTweening) BillArrived(m);
        }

        desk.curTweMoneyAry.Clear();
        flights.Clear();
        collecting = false;
        // The owner's collider comes back on; if the owner still stands here the volume hears it enter again.
        desk.isHavePlayer = false;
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
        FacilitySave.SaveDesk(desk.name, ScenesManager.CurMarketId);
        List<Money> lying = LyingBills();
        if (lying.Count == 0) return;
        if (Player.inst is not { IsDestroyed: false } player)
        {
            Log.Warning($"CashierDesk '{desk.name}': there is no player to credit the {lying.Count} bills at the desk with; they stay.");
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

    /// <summary>Marks the desk unlocked in the store and returns the value of the bills lying at it, which stay.</summary>
    public int SaveDataKeepingBills()
    {
        FacilitySave.SaveDesk(desk.name, ScenesManager.CurMarketId);
        // A bill on its way to the owner is still here: it is credited only when it lands.
        long total = 0;
        foreach (Money m in LyingBills()) total += m.value;
        return (int)Math.Min(total, int.MaxValue);
    }

    /// <summary>True when a money place holds anything.</summary>
    public bool HasBills()
    {
        Transform? root = desk.moneySlotRoot;
        if (root == null) return false;
        for (int p = 0; p < root.childCount; p++)
        {
            if (root.GetChild(p).childCount > 0) return true;
        }

        return false;
    }

    /// <summary><paramref name="count"/> bills from the pool (in the desk's own list, refilled at the next call), else made from the template under the desk.</summary>
    public List<GameObject> TakeBills(int count)
    {
        if (MoneyPool.inst is { IsDestroyed: false } pool)
        {
            pool.GetMoneyObj(count, taken);
            return taken;
        }

        var made = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            if (desk.gameObject.World.Resources.Instantiate(desk.moneyTemplate, desk.transform) is { } bill) made.Add(bill);
        }

        return made;
    }

    /// <summary>A bill back to the pool, or destroyed without one.</summary>
    public void ReturnBill(GameObject bill)
    {
        if (MoneyPool.inst is { IsDestroyed: false } pool) pool.Release(bill);
        else GameObject.Destroy(bill);
    }

    /// <summary>Once a frame, at its end: the last collected bill goes back to the pool.</summary>
    public IEnumerator RemoveCollected()
    {
        List<GameObject> removeList = desk.removeList;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (removeList.Count == 0) continue;
            GameObject last = removeList[^1];
            removeList.RemoveAt(removeList.Count - 1);
            ReturnBill(last);
        }
    }

    // Every bill on the money places, in place order, in a list the next call refills.
    private List<Money> LyingBills()
    {
        lyingBills.Clear();
        Transform? root = desk.moneySlotRoot;
        if (root == null) return lyingBills;
        for (int p = 0; p < root.childCount; p++)
        {
            Transform place = root.GetChild(p);
            for (int i = 0; i < place.childCount; i++)
            {
                if (place.GetChild(i).gameObject.GetComponent<Money>() is { } m) lyingBills.Add(m);
            }
        }

        return lyingBills;
    }

    internal void BillArrived(Money money)
    {
        if (!money.isTweening) return;
        money.isTweening = false;
        Player.inst?.AddMoney(money.value, true, MoneySource.Checkout);
        GameObject o = money.gameObject;
        o.transform.SetParent(desk.transform, true);
        o.SetActive(false);
        if (!desk.removeList.Contains(o)) desk.removeList.Add(o);
    }

    // A bill credited some other way: its flight, if any, ends without crediting it.
    private void StopFlight(Money money)
    {
        money.isTweening = false;
        int i = desk.curTweMoneyAry.IndexOf(money);
        int f = desk.curTweMoneyAry.Count - 1 - i; // flights run from the last bill to the first
        if (i >= 0 && f < flights.Count) flights[f].Kill();
    }
}
