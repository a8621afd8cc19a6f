using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shelf's two hand-offs. A stocker is asked to unload ("PreparePut"), answers "PutProduct"
/// and its matching goods (top of its stack first) arc into the first empty slots, 0.025 s
/// apart; it stays busy until the last unit has settled. A shopper receives units from the
/// start of the shelf into the slots it still has free for this goods, 0.1 s apart, and is told
/// once the last has landed.
/// </summary>
public sealed partial class Shelf
{
    /// <summary>Start delay between two units given to a shopper.</summary>
    public const float GiveStagger = 0.1f;

    /// <summary>Begins a stocker's put: with room on the shelf it asks the stocker to unload; without, the stocker waits its turn.</summary>
    public void PreparePutProduct(Actor a)
    {
        curTarget = a;
        UpdateEmptySlots();
        if (emptySlots.Count > 0)
        {
            a.PreparePut(gameObject);
            return;
        }

        AddWaiting(a);
        curTarget = null;
    }

    /// <inheritdoc />
    public void PutProduct(object o)
    {
        if (o is not Actor a || a.IsDestroyed)
        {
            Log.Warning($"Shelf '{name}': PutProduct needs the carrying actor; got {o?.GetType().Name ?? "nothing"}.");
            return;
        }

        List<GameObject> products = a.GetProductsByTag(ProductTag);
        if (products.Count == 0)
        {
            a.isTweening = false;
            curTarget = null;
            if (!isWaitForPlace) CheckSlotsEmptyNoWait();
            return;
        }

        UpdateEmptySlots();
        if (emptySlots.Count == 0)
        {
            curTarget = null;
            a.isTweening = false;
            return;
        }

        a.isTweening = true;
        ArcMove.PutInto(products, emptySlots, () => EndPut(a));

        isWaitForPlace = false;
        CheckSlotsEmptyNoWait();
    }

    /// <summary>
    /// Hands units to a shopper: one unit (from the start of the shelf) for each slot the shopper
    /// still has free for this goods. <paramref name="callback"/> runs once the last unit has
    /// landed, or at once when nothing could be given; the shopper is told in either case.
    /// </summary>
    public void GiveProduct<TCustomer>(TCustomer customer, Action? callback) where TCustomer : Actor, IShelfCustomer
        => Give(customer, customer, callback);

    private void Give(Actor a, IShelfCustomer customer, Action? callback)
    {
        a.isTweening = true;
        List<Slot> receivers = customer.GetEmptySlotByProductName(productName);
        if (receivers.Count == 0)
        {
            a.isTweening = false;
            curTarget = null;
            callback?.Invoke();
        }
        else
        {
            GiveUnits(a, customer, receivers, callback);
        }

        if (!isWaitForPlace) CheckSlotsEmptyNoWait();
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
            lastPath.OnComplete(() =>
            {
                customer.GetProduct(productName);
                callback?.Invoke();
            });
            return;
        }

        customer.GetProduct(productName);
        a.isTweening = false;
        curTarget = null;
        callback?.Invoke();
    }

    // The first slot from the cursor on that holds a unit (locked or not), or null.
    private Slot? NextFilled(ref int cursor)
    {
        Slot? s = slotAry.FirstFilled(cursor);
        cursor = s == null ? slotAry.Length : Array.IndexOf(slotAry, s) + 1;
        return s;
    }

    private void EndPut(Actor a)
    {
        UpdateEmptySlots();
        a.isTweening = false;
        curTarget = null;
    }

    private void AddWaiting(Actor a) => line.Join(a);

    private void MoveToBack(Actor a) => line.ToBack(a);
}
