using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A shopper paying and leaving: it joins the first desk's line, the desk moves it up and serves
/// it at the head, and once paid it walks to the exit with its box. Touching the "Destination"
/// volume (at any time) sends it back to the spawner's pool.
/// </summary>
public sealed class CustomerLeaving
{
    private readonly CustomerAgent agent;

    /// <summary>The checkout and leaving of <paramref name="agent"/>.</summary>
    public CustomerLeaving(CustomerAgent agent) => this.agent = agent;

    /// <summary>Shows the cashier icon and joins the line of the market's first desk.</summary>
    public void ToCheckout()
    {
        CustomerAgent c = agent;
        c.customerUI?.CheckUI(c.customers?.cashierIcon);
        if (LevelController.inst is { IsDestroyed: false } controller) controller.CustomerCheckhout(c);
        else Log.Warning($"Customer '{c.name}': there is no level controller; it cannot queue at a desk.");
        c.checkState = CheckState.ToCheck;
    }

    /// <summary>The desk has finished: the happy icon, and off to the exit. The arrival flag stays, so the per-frame step does nothing more.</summary>
    public void FinshCheckout()
    {
        CustomerAgent c = agent;
        c.checkState = CheckState.CheckFinish;
        c.customerUI?.CheckUI(c.customers?.happyIcon);
        if (c.customers?.destinationPos is { } exit) c.WalkTo(exit.position);
        else Log.Warning($"Customer '{c.name}': its spawner has no exit point; it stays at the desk.");
    }

    /// <summary>
    /// Leaves the market: the box goes back to its desk, goods still held leave with the shopper
    /// (a pooled shopper starts its next visit empty-handed), and the shopper goes to its
    /// spawner's pool.
    /// </summary>
    public void OnRelease()
    {
        CustomerAgent c = agent;
        c.currGoodsCount = 0;
        c.StopTurn();
        DropHeldGoods();
        if (c.boxSlot is { } boxSlot)
        {
            for (int i = boxSlot.childCount - 1; i >= 0; i--)
            {
                if (boxSlot.GetChild(i).gameObject.GetComponent<PackagingBox>() is { } box) box.Release();
            }
        }

        c.gameObject.SetActive(false);
        if (c.customers != null && !c.customers.IsDestroyed) c.customers.ReleaseCustomerAgent(c);
        else GameObject.Destroy(c.gameObject);
    }

    // Goods left on the slots (it touched the exit before paying) go with the visit; detached
    // first, so the slots read empty at once although the units are destroyed at the frame's end.
    private void DropHeldGoods()
    {
        foreach (Slot s in agent.slots)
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
