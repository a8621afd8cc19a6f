using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A shopper's shopping: the list is walked from its last item; for each item the shopper walks
/// to the next customer place of the first shelf with that goods and waits there, in the shelf's
/// line, until it holds the wanted count. The shelf asks which slots to fill and tells it when
/// units landed.
/// </summary>
public sealed class CustomerShopping
{
    private readonly CustomerAgent agent;
    private readonly CustomerLeaving leaving;

    /// <summary>The shopping of <paramref name="agent"/>, which checks out through <paramref name="leaving"/> when its list is done.</summary>
    public CustomerShopping(CustomerAgent agent, CustomerLeaving leaving)
    {
        this.agent = agent;
        this.leaving = leaving;
    }

    /// <summary>Walks to the shelf of <paramref name="goods"/> and shows what is wanted.</summary>
    public void ToGetGoods(Goods goods)
    {
        if (goods.product is not { } product) return;
        Transform? point = (LevelController.inst?.GetShelfByType(product.productName) as Shelf)?.GetCustomerSlotPosition();
        if (point == null)
        {
            Log.Warning($"Customer '{agent.name}': market {ScenesManager.CurMarketId} has no shelf with customer places for {product.productName}; the item is skipped.");
            NextItem();
            return;
        }

        agent.MoveToNextTarget(point);
        ShowWanted();
    }

    /// <summary>Fills <paramref name="result"/> (its old contents replaced) with free slots for the units of <paramref name="pName"/> still missing from the list.</summary>
    public void GetEmptySlotByProductName(ProductName pName, List<Slot> result)
    {
        result.Clear();
        int missing = agent.mShoppingList.CountOf(pName) - Held(pName);
        if (missing <= 0) return;
        foreach (Slot s in agent.slots)
        {
            if (!s.IsEmpty) continue;
            result.Add(s);
            if (result.Count == missing) break;
        }
    }

    /// <summary>True once the shopper holds as many <paramref name="pName"/> as its list asks.</summary>
    public bool IsFinish(ProductName pName) => Held(pName) >= agent.mShoppingList.CountOf(pName);

    /// <summary>Units of the current goods have landed: the sign shows the count, and a full count moves on to the next item.</summary>
    public void GetProduct(ProductName productName)
    {
        CustomerAgent c = agent;
        if (c.checkState != CheckState.None || c.currGoods.product?.productName != productName) return;
        c.currGoodsCount = Held(productName);
        ShowWanted();
        if (c.currGoodsCount < c.currGoods.count) return;
        NextItem();
    }

    // The next item of the list, or the checkout when the list is done.
    private void NextItem()
    {
        CustomerAgent c = agent;
        if (c.mShoppingList.currGoodsIndex <= 0)
        {
            leaving.ToCheckout();
            return;
        }

        c.currGoods = c.mShoppingList.GetGood();
        c.currGoodsCount = 0;
        ToGetGoods(c.currGoods);
    }

    // Slots of any lock state whose unit carries the goods' tag.
    private int Held(ProductName pName) => agent.Stack.CountTagged(Actor.TagOf(pName), unlockedOnly: false);

    private void ShowWanted()
    {
        CustomerAgent c = agent;
        c.customerUI?.Wanted(c.currGoods.product?.icon, WantedCount.Of(c.currGoodsCount, c.currGoods.count));
    }
}
