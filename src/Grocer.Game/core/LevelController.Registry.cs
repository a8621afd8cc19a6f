using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The registers of the market: every shelf, producer, desk, bin and worker below the controller,
/// hidden ones included, in scene order, and the map from each product to the producers that make
/// it. <see cref="Init"/> rebuilds them all; nothing else writes them.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Every shelf below the controller, hidden ones included, in scene order.</summary>
    public List<IShelf> shelfList = new();

    /// <summary>The shelves unlocked so far, in unlock order (restored ones included).</summary>
    public readonly List<IShelf> unclockShelfList = new();

    /// <summary>Every producer below the controller, hidden ones included, in scene order.</summary>
    public List<IProducer> producerList = new();

    /// <summary>Producer data id to producer, filled by <see cref="InitProducerData"/>.</summary>
    public readonly Dictionary<int, IProducer> producerDataDic = new();

    /// <summary>Every cashier desk below the controller, hidden ones included.</summary>
    public List<ICashierDesk> cashierDeskList = new();

    /// <summary>Every trash bin below the controller, hidden ones included.</summary>
    public List<ITrashbin> trashbinList = new();

    /// <summary>Every chef below the controller, hired or not.</summary>
    public readonly List<Actor> chefList = new();

    /// <summary>Every farmer below the controller, hired or not.</summary>
    public readonly List<Actor> farmerList = new();

    /// <summary>Every clerk below the controller, hired or not.</summary>
    public readonly List<Actor> clerkList = new();

    /// <summary>Every cashier below the controller, hired or not.</summary>
    public readonly List<Actor> cashierList = new();

    /// <summary>Each product to the producers that make it, for products sold on a shelf or consumed by a machine.</summary>
    public readonly Dictionary<ProductName, List<IProducer>> product_producer_dic = new();

    /// <summary>Registers the facilities and workers below the controller and builds the product-to-producers map.</summary>
    public void Init()
    {
        shelfList = gameObject.GetComponentsInChildren<IShelf>(true);
        producerList = gameObject.GetComponentsInChildren<IProducer>(true);
        product_producer_dic.Clear();

        foreach (IShelf shelf in shelfList)
        {
            foreach (IProducer producer in producerList)
            {
                if (producer.productName == shelf.NeedProductName) AddProducer(producer);
            }
        }

        foreach (IProducer consumer in producerList)
        {
            if (!consumer.HaveInputSlot()) continue;
            foreach (IProducer supplier in producerList)
            {
                if (supplier != consumer && consumer.IsInputNeed(supplier.productName)) AddProducer(supplier);
            }
        }

        CollectWorkers();
        trashbinList = gameObject.GetComponentsInChildren<ITrashbin>(true);
        cashierDeskList = gameObject.GetComponentsInChildren<ICashierDesk>(true);
    }

    private void AddProducer(IProducer producer)
    {
        if (!product_producer_dic.TryGetValue(producer.productName, out List<IProducer>? makers))
        {
            makers = new List<IProducer>();
            product_producer_dic.Add(producer.productName, makers);
        }

        if (!makers.Contains(producer)) makers.Add(producer);
    }

    // Workers are told apart by the kind that holds before they wake (a hidden one has not woken);
    // hidden (not yet hired) ones are listed too, since a task given to one waits until it is shown.
    private void CollectWorkers()
    {
        chefList.Clear();
        farmerList.Clear();
        clerkList.Clear();
        cashierList.Clear();
        foreach (Actor actor in gameObject.GetComponentsInChildren<Actor>(true))
        {
            List<Actor>? list = actor.Kind switch
            {
                ActorType.Chef => chefList,
                ActorType.Farmer => farmerList,
                ActorType.Clerk => clerkList,
                ActorType.Cashier => cashierList,
                _ => null,
            };
            list?.Add(actor);
        }
    }
}
