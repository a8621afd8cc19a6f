using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The registers of a market: every shelf, producer, desk, bin and worker below its controller,
/// hidden ones included, in scene order, and the map from each product to the producers that
/// make it. <see cref="Init"/> rebuilds them all; apart from the shelves' unlock order nothing
/// else writes them.
/// </summary>
public sealed class FacilityRegistry
{
    private readonly Component owner;

    /// <summary>A registry of the facilities below <paramref name="owner"/>'s object, empty until <see cref="Init"/>.</summary>
    public FacilityRegistry(Component owner) => this.owner = owner;

    /// <summary>Every shelf below the controller, hidden ones included, in scene order.</summary>
    public List<IShelf> Shelves { get; set; } = new();

    /// <summary>The shelves unlocked so far, in unlock order (restored ones included).</summary>
    public List<IShelf> UnlockedShelves { get; } = new();

    /// <summary>Every producer below the controller, hidden ones included, in scene order.</summary>
    public List<IProducer> Producers { get; set; } = new();

    /// <summary>Every cashier desk below the controller, hidden ones included.</summary>
    public List<ICashierDesk> Desks { get; set; } = new();

    /// <summary>Every trash bin below the controller, hidden ones included.</summary>
    public List<ITrashbin> Bins { get; set; } = new();

    /// <summary>Every chef below the controller, hired or not.</summary>
    public List<Actor> Chefs { get; } = new();

    /// <summary>Every farmer below the controller, hired or not.</summary>
    public List<Actor> Farmers { get; } = new();

    /// <summary>Every clerk below the controller, hired or not.</summary>
    public List<Actor> Clerks { get; } = new();

    /// <summary>Every cashier below the controller, hired or not.</summary>
    public List<Actor> Cashiers { get; } = new();

    /// <summary>Each product to the producers that make it, for products sold on a shelf or consumed by a machine.</summary>
    public Dictionary<ProductName, List<IProducer>> MakersOf { get; } = new();

    /// <summary>Registers the facilities and workers below the controller and builds the product-to-producers map.</summary>
    public void Init()
    {
        GameObject root = owner.gameObject;
        Shelves = root.GetComponentsInChildren<IShelf>(true);
        Producers = root.GetComponentsInChildren<IProducer>(true);
        MakersOf.Clear();

        foreach (IShelf shelf in Shelves)
        {
            foreach (IProducer producer in Producers)
            {
                if (producer.productName == shelf.NeedProductName) AddMaker(producer);
            }
        }

        foreach (IProducer consumer in Producers)
        {
            if (!consumer.HaveInputSlot()) continue;
            foreach (IProducer supplier in Producers)
            {
                if (supplier != consumer && consumer.IsInputNeed(supplier.productName)) AddMaker(supplier);
            }
        }

        CollectWorkers(root);
        Bins = root.GetComponentsInChildren<ITrashbin>(true);
        Desks = root.GetComponentsInChildren<ICashierDesk>(true);
    }

    private void AddMaker(IProducer producer)
    {
        if (!MakersOf.TryGetValue(producer.productName, out List<IProducer>? makers))
        {
            makers = new List<IProducer>();
            MakersOf.Add(producer.productName, makers);
        }

        if (!makers.Contains(producer)) makers.Add(producer);
    }

    // Workers are told apart by the kind that holds before they wake (a hidden one has not woken);
    // hidden (not yet hired) ones are listed too, since a task given to one waits until it is shown.
    private void CollectWorkers(GameObject root)
    {
        Chefs.Clear();
        Farmers.Clear();
        Clerks.Clear();
        Cashiers.Clear();
        foreach (Actor actor in root.GetComponentsInChildren<Actor>(true))
        {
            List<Actor>? list = actor.Kind switch
            {
                ActorType.Chef => Chefs,
                ActorType.Farmer => Farmers,
                ActorType.Clerk => Clerks,
                ActorType.Cashier => Cashiers,
                _ => null,
            };
            list?.Add(actor);
        }
    }
}
