using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Whom the shelf serves, from the characters in its trigger volume. Stockers (the owner and
/// clerks) take the turn from a shopper being served; the owner is not served while a thief is
/// about. Shoppers are served only while they shop for this shelf's goods, and one that is not
/// yet done goes to the back of the line after each hand-off. Only the head of the line is
/// considered while characters stand in the volume; a shopper inside that turns to this shelf's
/// goods joins the back of the line. A stocker that will not hand over (resting, or busy in
/// another hand-off) never becomes the partner: it waits in the line, going to its back rather
/// than heading it, until it is free. Characters that neither stock nor shop
/// (chefs, farmers, cashiers, thieves) are not served and do not queue.
/// </summary>
public sealed partial class Shelf
{
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null || !IsServed(a, out IShelfCustomer? customer)) return;

        bool stocker = customer == null;
        // A stocker that will not hand over now waits in the line: as the partner it would hold
        // the shelf with nothing to end its turn.
        if (stocker && !HandsOver(a))
        {
            AddWaiting(a);
            return;
        }

        if (stocker && curTarget != null && curTarget.IsCustomer())
        {
            AddWaiting(curTarget);
            curTarget = null;
        }

        if (curTarget != null)
        {
            if (a != curTarget) AddWaiting(a);
            return;
        }

        UpdateEmptySlots();
        if (stocker)
        {
            if (IsAllowed(a)) PreparePutProduct(a);
            return;
        }

        curTarget = a;
        if (HasGoods)
        {
            GiveOnEnter(a, customer!);
            return;
        }

        AddWaiting(a);
        curTarget = null;
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (curTarget != null) return;
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null || !IsServed(a, out IShelfCustomer? customer)) return;
        // A shopper that came in shopping for other goods, and now wants this shelf's while
        // still inside, never enters again: without this it would stand here unserved for good.
        if (customer != null && !line.Contains(a) && !customer.IsFinish(productName)) AddWaiting(a);
        if (a != line.Head) return;

        UpdateEmptySlots();
        if (customer == null)
        {
            // It goes to the back rather than hold up the shoppers behind it.
            if (!HandsOver(a))
            {
                MoveToBack(a);
                return;
            }

            if (!IsAllowed(a) || emptySlots.Count == 0) return;
            curTarget = a;
            a.PreparePut(gameObject);
            line.Remove(a);
            return;
        }

        if (HasGoods)
        {
            curTarget = a;
            GiveOnStay(a, customer);
            return;
        }

        MoveToBack(a);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null) return;
        line.Leave(a);
    }

    // The shelf has goods when fewer of its slots are empty than it has slots.
    private bool HasGoods => emptySlots.Count < slotAry.Length;

    // A stocker, or a shopper whose current goods are this shelf's (then with its shopper role).
    private bool IsServed(Actor a, out IShelfCustomer? customer)
    {
        customer = null;
        if (a.IsPlayer() || a.IsClerk()) return true;
        if (!a.IsCustomer() || a is not IShelfCustomer c || c.CurrentGoodsName != productName) return false;
        customer = c;
        return true;
    }

    private bool IsAllowed(Actor stocker) => isServerPlayer || !stocker.IsPlayer();

    // A resting stocker ignores the request to unload, and a busy one is in another hand-off
    // whose busy flag the request would clear.
    private static bool HandsOver(Actor stocker) => !stocker.isRest && !stocker.isTweening;

    // The hand-offs' callbacks are made here, not in the trigger steps: a callback capturing the
    // steps' locals would be allocated on every step, served or not.
    private void GiveOnEnter(Actor a, IShelfCustomer customer) => Give(a, customer, () => OnEnterServed(a, customer));

    private void GiveOnStay(Actor a, IShelfCustomer customer) => Give(a, customer, () => OnStayServed(a, customer));

    private void OnEnterServed(Actor a, IShelfCustomer customer)
    {
        a.isTweening = false;
        if (!customer.IsFinish(productName)) MoveToBack(a);
        curTarget = null;
    }

    private void OnStayServed(Actor a, IShelfCustomer customer)
    {
        a.isTweening = false;
        // The shopper itself leaves the line: when nothing could be given the partner is already
        // cleared, and a done shopper kept at the head would hold up everyone behind it.
        if (customer.IsFinish(productName)) line.Remove(a);
        else MoveToBack(a);

        curTarget = null;
    }
}
