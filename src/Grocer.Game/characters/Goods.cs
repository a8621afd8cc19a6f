namespace Grocer.Game;

/// <summary>
/// One item of a shopping list: which goods (with the picture the customer's sign shows) and how
/// many units, 1 to 3. The empty item (no product, count 0) marks the end of a list.
/// </summary>
public readonly record struct Goods
{
    /// <summary>The item's goods and icon; null for the empty item.</summary>
    public readonly Product? product;

    /// <summary>Units wanted.</summary>
    public readonly int count;

    /// <summary>An item of <paramref name="count"/> units of <paramref name="product"/>.</summary>
    public Goods(Product? product, int count)
    {
        this.product = product;
        this.count = count;
    }

    /// <summary>The item with no product and a count of 0.</summary>
    public static Goods Empty => default;

    /// <summary>True for the empty item.</summary>
    public bool IsEmpty => product == null;
}
