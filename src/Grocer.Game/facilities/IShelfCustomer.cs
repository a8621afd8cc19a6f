namespace Grocer.Game;

/// <summary>
/// What a shelf asks of a shopper standing at it: which goods it is shopping for, where units of
/// a kind go in its hands, whether it has all it wants of a kind, and the notice that units have
/// arrived. The shopper is also an <see cref="Actor"/> of type <see cref="ActorType.Customer"/>:
/// the shelf keeps it in its waiting list and sets its busy flag through that.
/// </summary>
public interface IShelfCustomer
{
    /// <summary>The goods of the list item it is shopping for, or null when there is none.</summary>
    ProductName? CurrentGoodsName { get; }

    /// <summary>Fills <paramref name="into"/> (its old contents replaced) with as many of its empty carry slots, in order, as it still lacks units of <paramref name="pName"/>.</summary>
    void GetEmptySlotByProductName(ProductName pName, List<Slot> into);

    /// <summary>True when it holds at least as many units of <paramref name="pName"/> as its list asks for.</summary>
    bool IsFinish(ProductName pName);

    /// <summary>Units of <paramref name="productName"/> have arrived (or none could be given): recount and move on when done.</summary>
    void GetProduct(ProductName productName);
}
