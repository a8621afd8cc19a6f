using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One line of a customer's shopping list: which goods, and the picture its bubble shows. The
/// price is read from the Product table each time it is asked for, so the stored field is unused.
/// </summary>
public sealed class Product
{
    /// <summary>The goods wanted.</summary>
    public ProductName productName;

    /// <summary>Kept for the record's shape; <see cref="Price"/> reads the table instead.</summary>
    public int price;

    /// <summary>The picture shown in the customer's bubble.</summary>
    public Picture? icon;

    /// <summary>The "price" column of the Product row named after the goods; 0 without such a row.</summary>
    public int Price => ScenesManager.GetProductPrice(Actor.TagOf(productName));
}
