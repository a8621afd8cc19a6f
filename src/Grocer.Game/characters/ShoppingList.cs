namespace Grocer.Game;

/// <summary>
/// A customer's shopping list: the items in the order they were drawn, what they cost in all,
/// and a cursor that walks the list from its last item to its first. The list is cleared and
/// refilled when its customer is handed out again.
/// </summary>
public sealed class ShoppingList
{
    /// <summary>The wanted items, in drawing order.</summary>
    public readonly List<Goods> goodsList = new(3);

    /// <summary>Sum of count times price over the list: the money the checkout lays down.</summary>
    public int totalPrice;

    /// <summary>Cursor of <see cref="GetGood"/>; after the list is built it equals the list's length.</summary>
    public int currGoodsIndex = -1;

    /// <summary>
    /// Appends an item and adds what it costs; the cursor moves to the new end. Goods already on
    /// the list (drawn from a second shelf of the same goods) raise that item's count instead:
    /// the shopper counts what it holds by goods, so two items of one goods could never both be
    /// done and it would wait at the shelf for good.
    /// </summary>
    public void AddGoods(Product product, int count)
    {
        int same = IndexOf(product.productName);
        if (same >= 0) goodsList[same] = new Goods(product, goodsList[same].count + count);
        else goodsList.Add(new Goods(product, count));
        totalPrice += count * product.Price;
        currGoodsIndex = goodsList.Count;
    }

    // A search by index: a predicate capturing the goods would be built for every item drawn.
    private int IndexOf(ProductName pName)
    {
        for (int i = 0; i < goodsList.Count; i++)
        {
            if (goodsList[i].product?.productName == pName) return i;
        }

        return -1;
    }

    /// <summary>The item before the cursor (the list is walked from its end), or the empty item once it is used up.</summary>
    public Goods GetGood()
    {
        if (currGoodsIndex > 0)
        {
            currGoodsIndex--;
            return goodsList[currGoodsIndex];
        }

        currGoodsIndex = -1;
        return Goods.Empty;
    }

    /// <summary>True while more items remain after the current one.</summary>
    public bool IsHaveGoodsInList() => currGoodsIndex > 0;

    /// <summary>The count wanted of the first item with that goods, or -1 when the list has none.</summary>
    public int CountOf(ProductName pName)
    {
        foreach (Goods g in goodsList)
        {
            if (g.product != null && g.product.productName == pName) return g.count;
        }

        return -1;
    }

    /// <summary>Empties the list for its next customer.</summary>
    public void Clear()
    {
        goodsList.Clear();
        totalPrice = 0;
        currGoodsIndex = -1;
    }
}
