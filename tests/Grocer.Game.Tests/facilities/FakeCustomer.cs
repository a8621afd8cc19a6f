namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// A shopper as a shelf sees it: it wants <see cref="Wanted"/> units of <see cref="Goods"/>,
/// counts what it holds on its slots and records when it is told that units arrived. It does
/// not walk or run the worker machine.
/// </summary>
public sealed class FakeCustomer : Actor, IShelfCustomer
{
    public ProductName? Goods { get; set; } = ProductName.Tomato;

    public int Wanted { get; set; } = 1;

    /// <summary>Game time of each GetProduct call.</summary>
    public List<float> Told { get; } = new();

    public ProductName? CurrentGoodsName => Goods;

    public int Held(ProductName p) => GetProductsByTag(TagOf(p)).Count;

    public void GetEmptySlotByProductName(ProductName pName, List<Slot> into)
    {
        int missing = Wanted - Held(pName);
        into.Clear();
        foreach (Slot s in GetEmptySlots())
        {
            if (into.Count >= missing) break;
            into.Add(s);
        }
    }

    public bool IsFinish(ProductName pName) => Held(pName) >= Wanted;

    public void GetProduct(ProductName productName) => Told.Add(Grocer.Engine.Clocks.GameSeconds);

    protected override void OnAwake()
    {
        base.OnAwake();
        myType = ActorType.Customer;
    }

    protected override void OnStart()
    {
        foreach (Slot s in slots) s.IsUnlock = true;
    }

    protected override void OnUpdate()
    {
    }
}
