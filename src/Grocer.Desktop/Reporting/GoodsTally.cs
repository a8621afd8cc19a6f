using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The goods checked out, by kind: the units packed at a desk (GOODS_PACKED) count once that
/// desk's checkout is over (CHECKOUT_OVER), the last as many as it reports packed; units of a
/// checkout that never ended are dropped, so the counts add up to the goods sold.
/// </summary>
internal sealed class GoodsTally : IDisposable
{
    private readonly Dictionary<CashierDesk, List<string>> packing = new();
    private readonly SortedDictionary<string, int> sold = new(StringComparer.Ordinal);

    public GoodsTally()
    {
        EventManager.AddListener(EventsName.GOODS_PACKED, OnPacked);
        EventManager.AddListener(EventsName.CHECKOUT_OVER, OnCheckoutOver);
    }

    /// <summary>Goods name to units checked out, in name order.</summary>
    public IReadOnlyDictionary<string, int> Sold => sold;

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.GOODS_PACKED, OnPacked);
        EventManager.RemoveListener(EventsName.CHECKOUT_OVER, OnCheckoutOver);
    }

    // [desk, goods tag]
    private void OnPacked(object[] args)
    {
        if (args is not [CashierDesk desk, string goods]) return;
        if (!packing.TryGetValue(desk, out List<string>? units)) packing[desk] = units = new List<string>();
        units.Add(goods);
    }

    // [desk, goods packed, price]
    private void OnCheckoutOver(object[] args)
    {
        if (args is not [CashierDesk desk, int count, int] || !packing.TryGetValue(desk, out List<string>? units)) return;
        foreach (string goods in units.Skip(Math.Max(0, units.Count - count))) sold[goods] = sold.GetValueOrDefault(goods) + 1;
        units.Clear();
    }
}
