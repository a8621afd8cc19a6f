using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Shopping: the list is walked from its last item; for each item the shopper walks to the next
/// customer place of the first shelf with that goods and waits there, in the shelf's line, until
/// it holds the wanted count. The shelf asks which slots to fill and tells it when units landed.
/// </summary>
public sealed partial class CustomerAgent
{
    /// <inheritdoc />
    public ProductName? CurrentGoodsName => checkState == CheckState.None ? currGoods.product?.productName : null;

    /// <summary>
    /// Starts a shopper handed out by the spawner: it stands at <paramref name="position"/> with
    /// nothing done yet and, when <paramref name="list"/> has items, sets out for the last one.
    /// </summary>
    public void Init(ShoppingList list, Vector3 position)
    {
        mShoppingList = list;
        ResetForShopping();
        if (agent != null && agent.enabled) agent.Warp(position);
        else transform.position = position;
        curDest = position;
        if (list.goodsList.Count == 0) return;
        currGoods = list.GetGood();
        ToGetGoods(currGoods);
    }

    /// <summary>Walks to the shelf of <paramref name="goods"/> and shows what is wanted.</summary>
    public void ToGetGoods(Goods goods)
    {
        if (goods.product is not { } product) return;
        Transform? point = (LevelController.inst?.GetShelfByType(product.productName) as Shelf)?.GetCustomerSlotPosition();
        if (point == null)
        {
            Log.Warning($"Customer '{name}': market {ScenesManager.CurMarketId} has no shelf with customer places for {product.productName}; the item is skipped.");
            NextItem();
            return;
        }

        MoveToNextTarget(point);
        ShowWanted();
    }

    /// <inheritdoc />
    public List<Slot> GetEmptySlotByProductName(ProductName pName)
    {
        var result = new List<Slot>();
        int missing = mShoppingList.CountOf(pName) - Held(pName);
        if (missing <= 0) return result;
        foreach (Slot s in slots)
        {
            if (!s.IsEmpty) continue;
            result.Add(s);
            if (result.Count == missing) break;
        }

        return result;
    }

    /// <inheritdoc />
    public bool IsFinish(ProductName pName) => Held(pName) >= mShoppingList.CountOf(pName);

    /// <inheritdoc />
    public void GetProduct(ProductName productName)
    {
        if (checkState != CheckState.None || currGoods.product?.productName != productName) return;
        currGoodsCount = Held(productName);
        ShowWanted();
        if (currGoodsCount < currGoods.count) return;
        NextItem();
    }

    // The next item of the list, or the checkout when the list is done.
    private void NextItem()
    {
        if (mShoppingList.currGoodsIndex <= 0)
        {
            ToCheckout();
            return;
        }

        currGoods = mShoppingList.GetGood();
        currGoodsCount = 0;
        ToGetGoods(currGoods);
    }

    // Slots of any lock state whose unit carries the goods' tag.
    private int Held(ProductName pName) => Stack.CountTagged(TagOf(pName), unlockedOnly: false);

    private void ShowWanted()
        => customerUI?.Wanted(currGoods.product?.icon, currGoodsCount.ToString(CultureInfo.InvariantCulture) + "/" + currGoods.count.ToString(CultureInfo.InvariantCulture));

    private void ResetForShopping()
    {
        turn.Kill();
        isRotateOver = true;
        isPathComplete = false;
        isTweening = false;
        checkState = CheckState.None;
        mSeq = -1;
        currGoods = Goods.Empty;
        currGoodsCount = 0;
    }
}
