using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// Picks the owner's next errand the way a player would, in order: pick up money lying on the
/// floor; take the cash machine's offer, or board the van once the market is complete
/// (<see cref="SideErrands"/>); pay into the cheapest spot on the frontier that the money covers, or fetch the
/// bills lying at a desk when they make up the difference; serve shoppers
/// waiting at a desk no cashier mans (not again straight after a visit that ran out of time);
/// bring carried goods to a shelf or tray with room for them; fetch goods a short shelf (then a
/// short tray whose output has room somewhere) needs from a producer that has them; dump goods nobody can take when the hands are
/// full or the goods are of no use here; then collect bills at a desk, pay part of the cheapest
/// spot, or wait at a desk. Targets that an errand could not reach are left alone for a while.
/// </summary>
public sealed class Planner
{
    /// <summary>Seconds a target that timed out is skipped.</summary>
    public const double AvoidSeconds = 12;

    /// <summary>Seconds after a desk visit that ran out of time before shoppers call the owner back first.</summary>
    public const double DeskRestSeconds = 12;

    private readonly Random random;
    private readonly SideErrands side = new();
    private readonly Dictionary<object, double> avoid = new(ReferenceEqualityComparer.Instance);
    private double deskRestUntil = double.NegativeInfinity;

    /// <summary>A planner whose small choices (how long to stay at a desk) follow <paramref name="seed"/>.</summary>
    public Planner(int seed) => random = new Random(seed);

    /// <summary>Skips <paramref name="subject"/> for a while (an errand to it did not finish).</summary>
    public void Avoid(object? subject, double now)
    {
        if (subject != null) avoid[subject] = now + AvoidSeconds;
    }

    /// <summary>The desk visit ended by time: the next plans put stocking first for a while.</summary>
    public void RestFromDesk(double now) => deskRestUntil = now + DeskRestSeconds;

    /// <summary>Replaces the errand in progress with a side errand due now (<see cref="SideErrands.Interrupt"/>); true when it did.</summary>
    public bool Interrupt(MarketView view, Goal goal, double now) => view.Controller is { } c && side.Interrupt(view, c, goal, now);

    /// <summary>Fills <paramref name="goal"/> with the next errand.</summary>
    public void Choose(MarketView view, Goal goal, double now)
    {
        LevelController c = view.Controller!;
        Vector3 at = view.OwnerPosition;
        if (Bill(view, goal, at, now)) return;
        if (side.Choose(view, c, goal, now)) return;
        if (Bonus(view, goal, now)) return;
        if (Pay(view, c, goal, now, partial: false)) return;
        if (BillsPayASpot(view, c, now) && Desk(c, goal, now, needLine: false)) return;
        if (now >= deskRestUntil && Desk(c, goal, now, needLine: true)) return;
        if (Deliver(view, goal, at, now)) return;
        if (Fetch(view, c, goal, at, now, shelves: true)) return;
        if (Fetch(view, c, goal, at, now, shelves: false)) return;
        if (Dump(view, c, goal, at, now)) return;
        if (Desk(c, goal, now, needLine: true)) return;
        if (Desk(c, goal, now, needLine: false)) return;
        if (Pay(view, c, goal, now, partial: true)) return;
        goal.Set(GoalKind.Wait, null, null, default, now, 1.0, 1.0);
    }

    private bool Avoided(object subject, double now) => avoid.TryGetValue(subject, out double until) && now < until;

    private bool Bill(MarketView view, Goal goal, Vector3 at, double now)
    {
        Money? best = null;
        float bestDistance = float.MaxValue;
        foreach (Money bill in view.LooseBills)
        {
            if (bill.IsDestroyed || !bill.gameObject.activeInHierarchy || bill.isTweening || Avoided(bill, now)) continue;
            float d = PathFollower.Flat(at, bill.transform.position);
            if (d < bestDistance)
            {
                best = bill;
                bestDistance = d;
            }
        }

        if (best == null) return false;
        goal.Set(GoalKind.CollectBill, best.transform, best, default, now, 1.0, 20);
        return true;
    }

    // Once chosen the pickup is skipped for a while, so a pickup left standing after its panel
    // was answered is not walked into again and again.
    private bool Bonus(MarketView view, Goal goal, double now)
    {
        if (view.BonusPickup is not { } pickup || Avoided(pickup, now)) return false;
        Avoid(pickup, now);
        goal.Set(GoalKind.TakeBonus, pickup.transform, pickup, default, now, 0.5, 20);
        return true;
    }

    private bool Pay(MarketView view, LevelController c, Goal goal, double now, bool partial)
    {
        IUnlockSpot? best = null;
        int bestRest = int.MaxValue;
        int money = view.Money;
        foreach (IUnlockSpot spot in c.allSouAry)
        {
            if (!view.IsShown(spot) || Avoided(spot, now)) continue;
            int rest = MarketView.Remainder(spot);
            if (rest < bestRest)
            {
                best = spot;
                bestRest = rest;
            }
        }

        if (best == null) return false;
        bool affordable = bestRest <= money;
        if (!affordable && !(partial && money > 0)) return false;
        double paying = Math.Min(bestRest, money) * SceneObjectUnlock.PayIntervalSeconds;
        goal.Set(GoalKind.PayUnlock, best.gameObject.transform, best, default, now, paying + 2.0, paying + 30);
        return true;
    }

    // The cheapest shown spot is more than the money in hand but no more than that and the bills
    // lying at the desks: a player fetches the money before going back to the shelves.
    private bool BillsPayASpot(MarketView view, LevelController c, double now)
    {
        int cheapest = int.MaxValue;
        foreach (IUnlockSpot spot in c.allSouAry)
        {
            if (view.IsShown(spot) && !Avoided(spot, now)) cheapest = Math.Min(cheapest, MarketView.Remainder(spot));
        }

        if (cheapest == int.MaxValue || cheapest <= view.Money) return false;
        long lying = 0;
        foreach (ICashierDesk role in c.cashierDeskList)
        {
            if (MarketView.OpenDesk(role) is { } desk && !Avoided(desk, now)) lying += MarketView.BillValueAt(desk);
        }

        return cheapest <= view.Money + lying;
    }

    private bool Desk(LevelController c, Goal goal, double now, bool needLine)
    {
        foreach (ICashierDesk role in c.cashierDeskList)
        {
            if (MarketView.OpenDesk(role) is not { } desk || Avoided(desk, now)) continue;
            bool line = desk.customerCheckList.Count > 0 && !desk.isHaveCashier;
            if (needLine ? !line : MarketView.BillsAt(desk) == 0) continue;
            goal.Set(GoalKind.ServeDesk, role.workerSlot, desk, default, now, 6 + random.NextDouble() * 4, 40);
            return true;
        }

        return false;
    }

    private bool Deliver(MarketView view, Goal goal, Vector3 at, double now)
    {
        Consumer? best = null;
        float bestScore = float.MaxValue;
        foreach (Consumer consumer in view.Consumers)
        {
            int room = consumer.Room;
            if (room == 0 || view.Carried(consumer.Place.NeedProductName) == 0 || !Useful(view, consumer) || Avoided(consumer, now)) continue;
            // Shelves first, then the fuller gap, then the nearer.
            float score = (consumer.IsShelf ? 0f : 1000f) - room * 10f + PathFollower.Flat(at, consumer.Place.ActorInputSlot.position);
            if (score < bestScore)
            {
                best = consumer;
                bestScore = score;
            }
        }

        if (best == null) return false;
        goal.Set(GoalKind.Deliver, best.Place.ActorInputSlot, best, best.Place.NeedProductName, now, 4.0, 40);
        return true;
    }

    private bool Fetch(MarketView view, LevelController c, Goal goal, Vector3 at, double now, bool shelves)
    {
        if (view.FreeSlots == 0) return false;
        IProducer? bestProducer = null;
        ProductName goods = default;
        int bestGap = 0;
        foreach (Consumer consumer in view.Consumers)
        {
            if (consumer.IsShelf != shelves || !Useful(view, consumer)) continue;
            ProductName need = consumer.Place.NeedProductName;
            int gap = consumer.Room - view.Carried(need);
            if (gap <= bestGap) continue;
            IProducer? source = Source(c, need, consumer.Owner, at, now);
            if (source == null) continue;
            bestProducer = source;
            goods = need;
            bestGap = gap;
        }

        if (bestProducer == null) return false;
        goal.Set(GoalKind.Fetch, bestProducer.workerSlot, bestProducer, goods, now, 6.0, 40);
        return true;
    }

    // The nearest open producer of the goods with stock, other than the consumer's own.
    private IProducer? Source(LevelController c, ProductName goods, IProducer? except, Vector3 at, double now)
    {
        if (!c.product_producer_dic.TryGetValue(goods, out List<IProducer>? makers)) return null;
        IProducer? best = null;
        float bestDistance = float.MaxValue;
        foreach (IProducer p in makers)
        {
            if (p == except || !MarketView.HasStock(p) || Avoided(p, now)) continue;
            float d = PathFollower.Flat(at, p.workerSlot.position);
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }

        return best;
    }

    // Goods in hand that no open facility has room for: dumped when the hands are full, or
    // when nothing in the market takes them at all.
    private bool Dump(MarketView view, LevelController c, Goal goal, Vector3 at, double now)
    {
        if (view.Owner is not { } owner || owner.IsEmpty()) return false;
        bool full = view.FreeSlots == 0;
        bool useless = false;
        foreach (Slot s in owner.slots)
        {
            if (s.Product is not { } unit || !Enum.TryParse(unit.tag, out ProductName goods)) continue;
            if (!AnyTaker(view, goods)) useless = true;
        }

        if (!full && !useless) return false;
        Transform? bin = c.GetNearestTrashBinSlot(at);
        if (bin == null || Avoided(bin, now)) return false;
        goal.Set(GoalKind.Dump, bin, bin, default, now, 3.0, 40);
        return true;
    }

    // A shelf always sells; a tray only while what its producer makes has room somewhere.
    private static bool Useful(MarketView view, Consumer consumer)
    {
        if (consumer.Owner is not { } producer) return true;
        foreach (Consumer other in view.Consumers)
        {
            if (other != consumer && other.Place.NeedProductName == producer.productName && other.Room > 0) return true;
        }

        return false;
    }

    private static bool AnyTaker(MarketView view, ProductName goods)
    {
        foreach (Consumer consumer in view.Consumers)
        {
            if (consumer.IsOpen && consumer.Place.NeedProductName == goods) return true;
        }

        return false;
    }
}
