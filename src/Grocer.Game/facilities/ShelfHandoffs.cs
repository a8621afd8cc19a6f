using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A shelf's two hand-offs. A stocker is asked to unload ("PreparePut"), answers "PutProduct"
/// and its matching goods (top of its stack first) arc into the first empty slots, 0.025 s
/// apart; it stays busy until the last unit has settled. A shopper receives units from the
/// start of the shelf into the slots it still has free for this goods, 0.1 s apart, and is told
/// once the last has landed.
/// </summary>
public sealed class ShelfHandoffs
{
    /// <summary>Start delay between two units given to a shopper.</summary>
    public const float GiveStagger = 0.1f;

    private readonly Shelf shelf;
    private readonly CallPool<Actor> putEnds;
    private readonly CallPool<Slot> closeUps = new(ArcMove.CloseUp);
    private readonly CallPool<(IShelfCustomer, Action?)> giveEnds;

    // Filled and read within one hand-off, then left for the next.
    private readonly List<GameObject> carried = new();
    private readonly List<Slot> receivers = new();

    /// <summary>The hand-offs of <paramref name="shelf"/>.</summary>
    public ShelfHandoffs(Shelf shelf)
    {
        this.shelf = shelf;
        putEnds = new CallPool<Actor>(EndPut);
        giveEnds = new CallPool<(IShelfCustomer, Action?)>(p => EndGive(p.Item1, p.Item2));
    }

    /// <summary>Begins a stocker's put: with room on the shelf it asks the stocker to unload; without, the stocker waits its turn.</summary>
    public void PreparePutProduct(Actor a)
    {
        Shelf s = shelf;
        s.curTarget = a;
        s.UpdateEmptySlots();
        if (s.emptySlots.Count > 0)
        {
            a.PreparePut(s.gameObject);
            return;
        }

        s.line.Join(a);
        s.curTarget = null;
    }

    /// <summary>The stocker's answer: its matching goods arc onto the empty slots.</summary>
    public void PutProduct(object o)
    {
        Shelf s = shelf;
        if (o is not Actor a || a.IsDestroyed)
        {
            Log.Warning($"Shelf '{s.name}': PutProduct needs the carrying actor; got {o?.GetType().Name ?? "nothing"}.");
            return;
        }

        List<GameObject> products = carried;
        a.GetProductsByTag(s.ProductTag, products);
        if (products.Count == 0)
        {
            a.isTweening = false;
            s.curTarget = null;
            if (!s.isWaitForPlace) s.CheckSlotsEmptyNoWait();
            return;
        }

        s.UpdateEmptySlots();
        if (s.emptySlots.Count == 0)
        {
            s.curTarget = null;
            a.isTweening = false;
            return;
        }

        a.isTweening = true;
        ArcMove.PutInto(products, s.emptySlots, closeUps, putEnds.With(a));

        s.isWaitForPlace = false;
        s.CheckSlotsEmptyNoWait();
    }

    /// <summary>
    /// Hands units to a shopper: one unit (from the start of the shelf) for each slot the shopper
    /// still has free for this goods. <paramref name="callback"/> runs once the last unit has
    /// landed, or at once when nothing could be given; the shopper is told in either case.
    /// </summary>
    public void Give(Actor a, IShelfCustomer customer, Action? callback)
    {
        a.isTweening = true;
        customer.GetEmptySlotByProductName(shelf.productName, receivers);
        if (receivers.Count == 0)
        {
            a.isTweening = false;
            shelf.curTarget = null;
            callback?.Invoke();
        }
        else
        {
            GiveUnits(a, customer, receivers, callback);
        }

        if (!shelf.isWaitForPlace) shelf.CheckSlotsEmptyNoWait();
    }

    private void GiveUnits(Actor a, IShelfCustomer customer, List<Slot> receivers, Action? callback)
    {
        float delay = 0f;
        Tween lastPath = Tween.None;
        int next = 0;
        foreach (Slot receiver in receivers)
        {
            Slot? source = NextFilled(ref next);
            if (source == null) break;
            lastPath = ArcMove.Start(source.Product!.transform, receiver.transform, delay).Path;
            delay += GiveStagger;
        }

        if (lastPath.IsActive)
        {
            lastPath.OnComplete(giveEnds.With((customer, callback)));
            return;
        }

        customer.GetProduct(shelf.productName);
        a.isTweening = false;
        shelf.curTarget = null;
        callback?.Invoke();
    }

    // The first slot from the cursor on that holds a unit (locked or not), or null.
    private Slot? NextFilled(ref int cursor)
    {
        Slot[] slots = shelf.slotAry;
        Slot? s = slots.FirstFilled(cursor);
        cursor = s == null ? slots.Length : Array.IndexOf(slots, s) + 1;
        return s;
    }

    private void EndGive(IShelfCustomer customer, Action? callback)
    {
        customer.GetProduct(shelf.productName);
        callback?.Invoke();
    }

    private void EndPut(Actor a)
    {
        shelf.UpdateEmptySlots();
        a.isTweening = false;
        shelf.curTarget = null;
    }
}
