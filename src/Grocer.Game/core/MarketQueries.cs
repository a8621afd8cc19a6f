using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The questions characters and facilities ask the controller, answered from its registers: idle
/// workers, the nearest bin or desk, the desk a customer pays at, the shelf of a product and the
/// shelves that can be restocked. Every lookup that finds nothing answers null (or an empty
/// list); callers handle that.
/// </summary>
public sealed class MarketQueries
{
    /// <summary>Nearness searches ignore anything this far away or farther.</summary>
    public const float NearestSearchLimit = 999f;

    private readonly Component owner;
    private readonly FacilityRegistry registry;
    private ICustomerGenerator? customerGenerator;

    /// <summary>Queries over <paramref name="registry"/>; the customer spawner is looked up in <paramref name="owner"/>'s world.</summary>
    public MarketQueries(Component owner, FacilityRegistry registry)
    {
        this.owner = owner;
        this.registry = registry;
    }

    /// <summary>The market's customer spawner (found on first use, inactive ones included), or null when the scene has none.</summary>
    public ICustomerGenerator? CustomerGenerator => customerGenerator ??= owner.gameObject.World.FindObjectOfType<ICustomerGenerator>(true);

    /// <summary>The first chef, in list order, with no task queued or running; null when all are busy.</summary>
    public Actor? IdleChef() => FirstIdle(registry.Chefs);

    /// <summary>The first farmer, in list order, with no task queued or running; null when all are busy.</summary>
    public Actor? IdleFarmer() => FirstIdle(registry.Farmers);

    /// <summary>The first clerk, in list order, with no task queued or running; null when all are busy.</summary>
    public Actor? IdleClerk() => FirstIdle(registry.Clerks);

    /// <summary>The worker point of the enabled trash bin nearest to <paramref name="target"/> on the ground plane, or null.</summary>
    public Transform? NearestTrashBinSlot(Vector3 target)
    {
        Transform? best = null;
        float bestDistance = NearestSearchLimit;
        foreach (ITrashbin bin in registry.Bins)
        {
            if (!bin.enabled || bin.workerSlot is not { } slot) continue;
            Nearer(slot, target, ref best, ref bestDistance);
        }

        return best;
    }

    /// <summary>The worker point of the unlocked desk nearest to <paramref name="target"/> on the ground plane; else the first desk's; null without desks.</summary>
    public Transform? NearestCashierDeskSlot(Vector3 target)
    {
        Transform? best = null;
        float bestDistance = NearestSearchLimit;
        List<ICashierDesk> desks = registry.Desks;
        foreach (ICashierDesk desk in desks)
        {
            if (desk.IsUnlock()) Nearer(desk.workerSlot, target, ref best, ref bestDistance);
        }

        return best ?? (desks.Count > 0 ? desks[0].workerSlot : null);
    }

    /// <summary>A new list of the desks whose object is active, in list order.</summary>
    public List<ICashierDesk> ActiveCashierDesks() => ActiveCashierDesks(new List<ICashierDesk>());

    /// <summary>Fills <paramref name="into"/> with the desks <see cref="ActiveCashierDesks()"/> gives, its old contents replaced.</summary>
    public List<ICashierDesk> ActiveCashierDesks(List<ICashierDesk> into)
    {
        into.Clear();
        foreach (ICashierDesk desk in registry.Desks)
        {
            if (desk.gameObject.activeInHierarchy) into.Add(desk);
        }

        return into;
    }

    /// <summary>Sends a customer who has finished shopping to the line of the first desk.</summary>
    public void Checkout(Actor customer)
    {
        if (registry.Desks.Count == 0)
        {
            Log.Warning($"CustomerCheckhout: market {ScenesManager.CurMarketId} has no cashier desk; '{customer.name}' cannot pay. Place a desk below the level controller.");
            return;
        }

        registry.Desks[0].AddCheckList(customer);
    }

    /// <summary>The first registered shelf (unlocked or not) that holds <paramref name="productName"/>, or null.</summary>
    public IShelf? ShelfOf(ProductName productName)
    {
        foreach (IShelf shelf in registry.Shelves)
        {
            if (shelf.NeedProductName == productName) return shelf;
        }

        return null;
    }

    /// <summary>
    /// A new list of the unlocked shelves, in unlock order, whose goods some unlocked producer
    /// makes; each shelf once. A shelf whose goods no producer of the market makes is left out.
    /// </summary>
    public List<IShelf> RestockableShelves()
    {
        var result = new List<IShelf>();
        RestockableShelves(result);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="result"/> with <see cref="RestockableShelves()"/>.</summary>
    public void RestockableShelves(List<IShelf> result)
    {
        result.Clear();
        foreach (IShelf shelf in registry.UnlockedShelves)
        {
            if (result.Contains(shelf)) continue;
            if (!registry.MakersOf.TryGetValue(shelf.NeedProductName, out List<IProducer>? makers)) continue;
            foreach (IProducer producer in makers)
            {
                if (!producer.IsUnlock()) continue;
                result.Add(shelf);
                break;
            }
        }
    }

    /// <summary>Records an unlocked (or restored) shelf; the first one starts the customer generator.</summary>
    public void ShelfUnlocked(IShelf shelf)
    {
        registry.UnlockedShelves.Add(shelf);
        if (registry.UnlockedShelves.Count != 1) return;
        ICustomerGenerator? generator = CustomerGenerator;
        if (generator == null)
        {
            Log.Warning($"OnShelfUnclock: market {ScenesManager.CurMarketId} has no customer generator; no customers will come. Place one in the market scene.");
            return;
        }

        generator.StartGenerate();
    }

    private static Actor? FirstIdle(List<Actor> workers)
    {
        foreach (Actor worker in workers)
        {
            if (worker.NoTask()) return worker;
        }

        return null;
    }

    // Only x and z count: the target is lifted to the slot's height first. A strictly smaller
    // distance is needed to win, so the earlier of two equal candidates stays.
    private static void Nearer(Transform slot, Vector3 target, ref Transform? best, ref float bestDistance)
    {
        Vector3 slotPosition = slot.position;
        float distance = Vector3.Distance(new Vector3(target.X, slotPosition.Y, target.Z), slotPosition);
        if (distance >= bestDistance) return;
        best = slot;
        bestDistance = distance;
    }
}
