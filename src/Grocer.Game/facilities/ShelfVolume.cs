using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Whom a shelf serves, from the characters in its trigger volume. Stockers (the owner and
/// clerks) take the turn from a shopper being served; the owner is not served while a thief is
/// about. Shoppers are served only while they shop for this shelf's goods, and one that is not
/// yet done goes to the back of the line after each hand-off. Only the head of the line is
/// considered while characters stand in the volume; a shopper inside that turns to this shelf's
/// goods joins the back of the line. A stocker that will not hand over (resting, or busy in
/// another hand-off) never becomes the partner: it waits in the line, going to its back rather
/// than heading it, until it is free. Characters that neither stock nor shop
/// (chefs, farmers, cashiers, thieves) are not served and do not queue.
/// </summary>
public sealed class ShelfVolume
{
    private readonly Shelf shelf;
    private readonly ShelfHandoffs handoffs;
    private readonly CallPool<(Actor, IShelfCustomer)> enterServed, stayServed;

    /// <summary>The volume of <paramref name="shelf"/>, serving through <paramref name="handoffs"/>.</summary>
    public ShelfVolume(Shelf shelf, ShelfHandoffs handoffs)
    {
        this.shelf = shelf;
        this.handoffs = handoffs;
        enterServed = new CallPool<(Actor, IShelfCustomer)>(p => OnEnterServed(p.Item1, p.Item2));
        stayServed = new CallPool<(Actor, IShelfCustomer)>(p => OnStayServed(p.Item1, p.Item2));
    }

    // The shelf has goods when fewer of its slots are empty than it has slots.
    private bool HasGoods => shelf.emptySlots.Count < shelf.slotAry.Length;

    /// <summary>A character enters the volume.</summary>
    public void Enter(Actor a)
    {
        if (!IsServed(a, out IShelfCustomer? customer)) return;
        Shelf s = shelf;

        bool stocker = customer == null;
        // A stocker that will not hand over now waits in the line: as the partner it would hold
        // the shelf with nothing to end its turn.
        if (stocker && !HandsOver(a))
        {
            s.line.Join(a);
            return;
        }

        if (stocker && s.curTarget != null && s.curTarget.IsCustomer())
        {
            s.line.Join(s.curTarget);
            s.curTarget = null;
        }

        if (s.curTarget != null)
        {
            if (a != s.curTarget) s.line.Join(a);
            return;
        }

        s.UpdateEmptySlots();
        if (stocker)
        {
            if (IsAllowed(a)) handoffs.PreparePutProduct(a);
            return;
        }

        s.curTarget = a;
        if (HasGoods)
        {
            GiveOnEnter(a, customer!);
            return;
        }

        s.line.Join(a);
        s.curTarget = null;
    }

    /// <summary>A character stays in the volume (each physics step), while no partner is served.</summary>
    public void Stay(Actor a)
    {
        if (!IsServed(a, out IShelfCustomer? customer)) return;
        Shelf s = shelf;
        FacilityLine line = s.line;
        // A shopper that came in shopping for other goods, and now wants this shelf's while
        // still inside, never enters again: without this it would stand here unserved for good.
        if (customer != null && !line.Contains(a) && !customer.IsFinish(s.productName)) line.Join(a);
        if (a != line.Head) return;

        s.UpdateEmptySlots();
        if (customer == null)
        {
            // It goes to the back rather than hold up the shoppers behind it.
            if (!HandsOver(a))
            {
                line.ToBack(a);
                return;
            }

            if (!IsAllowed(a) || s.emptySlots.Count == 0) return;
            s.curTarget = a;
            a.PreparePut(s.gameObject);
            line.Remove(a);
            return;
        }

        if (HasGoods)
        {
            s.curTarget = a;
            GiveOnStay(a, customer);
            return;
        }

        line.ToBack(a);
    }

    // A resting stocker ignores the request to unload, and a busy one is in another hand-off
    // whose busy flag the request would clear.
    private static bool HandsOver(Actor stocker) => !stocker.isRest && !stocker.isTweening;

    // A stocker, or a shopper whose current goods are this shelf's (then with its shopper role).
    private bool IsServed(Actor a, out IShelfCustomer? customer)
    {
        customer = null;
        if (a.IsPlayer() || a.IsClerk()) return true;
        if (!a.IsCustomer() || a is not IShelfCustomer c || c.CurrentGoodsName != shelf.productName) return false;
        customer = c;
        return true;
    }

    private bool IsAllowed(Actor stocker) => shelf.isServerPlayer || !stocker.IsPlayer();

    // The hand-offs' callbacks come from pools, so serving shoppers all day makes none.
    private void GiveOnEnter(Actor a, IShelfCustomer customer) => handoffs.Give(a, customer, enterServed.With((a, customer)));

    private void GiveOnStay(Actor a, IShelfCustomer customer) => handoffs.Give(a, customer, stayServed.With((a, customer)));

    private void OnEnterServed(Actor a, IShelfCustomer customer)
    {
        a.isTweening = false;
        if (!customer.IsFinish(shelf.productName)) shelf.line.ToBack(a);
        shelf.curTarget = null;
    }

    private void OnStayServed(Actor a, IShelfCustomer customer)
    {
        a.isTweening = false;
        // The shopper itself leaves the line: when nothing could be given the partner is already
        // cleared, and a done shopper kept at the head would hold up everyone behind it.
        if (customer.IsFinish(shelf.productName)) shelf.line.Remove(a);
        else shelf.line.ToBack(a);

        shelf.curTarget = null;
    }
}
