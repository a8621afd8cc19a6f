using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Paying and leaving: the shopper joins the first desk's line, the desk moves it up and serves
/// it at the head, and once paid it walks to the exit with its box. Touching the "Destination"
/// volume (at any time) sends it back to the spawner's pool.
/// </summary>
public sealed partial class CustomerAgent
{
    /// <summary>Shows the cashier icon and joins the line of the market's first desk.</summary>
    public void ToCheckout()
    {
        customerUI?.CheckUI(customers?.cashierIcon);
        if (LevelController.inst is { IsDestroyed: false } controller) controller.CustomerCheckhout(this);
        else Log.Warning($"Customer '{name}': there is no level controller; it cannot queue at a desk.");
        checkState = CheckState.ToCheck;
    }

    /// <summary>True within 1 unit of its place and waiting to be served.</summary>
    public bool CanCheckout() => CheckDest() && checkState == CheckState.ToCheck;

    /// <summary>Sets the checkout progress (the desk's steps).</summary>
    public void SetCheckState(CheckState state) => checkState = state;

    /// <summary>The desk has finished: the happy icon, and off to the exit. The arrival flag stays, so the per-frame step does nothing more.</summary>
    public void FinshCheckout()
    {
        checkState = CheckState.CheckFinish;
        customerUI?.CheckUI(customers?.happyIcon);
        if (customers?.destinationPos is { } exit) WalkTo(exit.position);
        else Log.Warning($"Customer '{name}': its spawner has no exit point; it stays at the desk.");
    }

    /// <summary>
    /// Leaves the market: the box goes back to its desk, goods still held leave with the shopper
    /// (a pooled shopper starts its next visit empty-handed), and the shopper goes to its
    /// spawner's pool.
    /// </summary>
    public void OnRelease()
    {
        currGoodsCount = 0;
        turn.Kill();
        DropHeldGoods();
        if (boxSlot != null)
        {
            for (int i = boxSlot.childCount - 1; i >= 0; i--)
            {
                if (boxSlot.GetChild(i).gameObject.GetComponent<PackagingBox>() is { } box) box.Release();
            }
        }

        gameObject.SetActive(false);
        if (customers != null && !customers.IsDestroyed) customers.ReleaseCustomerAgent(this);
        else GameObject.Destroy(gameObject);
    }

    // Goods left on the slots (it touched the exit before paying) go with the visit; detached
    // first, so the slots read empty at once although the units are destroyed at the frame's end.
    private void DropHeldGoods()
    {
        foreach (Slot s in slots)
        {
            while (s.Product is { } unit)
            {
                unit.transform.KillTweens();
                unit.transform.SetParent(null, false);
                GameObject.Destroy(unit);
            }
        }
    }
}
