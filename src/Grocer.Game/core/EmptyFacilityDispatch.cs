using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The queue of facilities that have run out of goods, and the per-frame hand-out of one of them
/// to an idle worker of the right kind. One facility is examined per frame, so the cost does not
/// grow with the queue; one that cannot be served goes to the back (round-robin). The queue is
/// not stored: after a restart facilities queue themselves again.
/// </summary>
public sealed class EmptyFacilityDispatch
{
    private readonly Component owner;
    private readonly FacilityRegistry registry;
    private readonly MarketQueries queries;
    private readonly HashSet<Placeable> queued = new();

    // The sources of the task being handed out; the worker's task copies them.
    private readonly List<Transform> sources = new();

    /// <summary>A dispatch that draws from <paramref name="owner"/>'s world and hands out to the workers of <paramref name="registry"/>.</summary>
    public EmptyFacilityDispatch(Component owner, FacilityRegistry registry, MarketQueries queries)
    {
        this.owner = owner;
        this.registry = registry;
        this.queries = queries;
    }

    /// <summary>Facilities waiting for goods, first in first out; each at most once.</summary>
    public Queue<Placeable> Queue { get; } = new();

    /// <summary>Queues <paramref name="p"/> unless it is queued already, and tells it that it waits.</summary>
    public void Enqueue(Placeable p)
    {
        if (p == null)
        {
            Log.Warning("EmptyObjEnque: no facility given; pass the shelf or tray that has empty slots.");
            return;
        }

        if (!queued.Add(p)) return;
        Queue.Enqueue(p);
        p.WaitForPlace();
    }

    /// <summary>
    /// Shuffles source points as the dispatch does: for each index i, j is drawn from 0 to
    /// length - 2 (0 for a single point) and entries i and j swap when they differ. The last
    /// position is never drawn, so two points always end reversed.
    /// </summary>
    public static void ShuffleSlots(List<Transform> slots, IRandomSource random)
    {
        int count = slots.Count;
        for (int i = 0; i < count; i++)
        {
            int j = random.Range(0, Math.Max(count - 1, 0));
            if (i == j) continue;
            (slots[i], slots[j]) = (slots[j], slots[i]);
        }
    }

    /// <summary>Examines the facility at the head of the queue: hands it to an idle worker, drops it when served or gone, or sends it to the back.</summary>
    public void DispatchOne()
    {
        if (Queue.Count == 0) return;
        Placeable f = Queue.Dequeue();
        if (f is Component { IsDestroyed: true } || f.GetEmptySlotCount() <= 0)
        {
            queued.Remove(f);
            return;
        }

        // The worker is looked up first so that a facility waiting for a busy worker costs no
        // allocation; every path that finds nothing sends it to the back either way.
        Actor? worker = f.MyType switch
        {
            PlaceableType.Machine => queries.IdleChef(),
            PlaceableType.Shelf => queries.IdleClerk(),
            PlaceableType.Farm => queries.IdleFarmer(),
            _ => null,
        };
        List<Transform>? slots = worker == null ? null : ReadySources(f.NeedProductName, sources);
        if (slots == null)
        {
            Queue.Enqueue(f);
            return;
        }

        ShuffleSlots(slots, owner.gameObject.World.Random);
        queued.Remove(f);
        worker!.NewTask(slots, f.ActorInputSlot, f.NeedProductName, f.GetEmptySlotCount());
    }

    // Fills the list with the worker points of the unlocked producers of the goods
    // that have units ready, in map order; null when there is none (or no producer makes the goods).
    private List<Transform>? ReadySources(ProductName product, List<Transform> into)
    {
        into.Clear();
        if (!registry.MakersOf.TryGetValue(product, out List<IProducer>? makers) || makers.Count == 0) return null;
        foreach (IProducer producer in makers)
        {
            if (producer.IsUnlock() && producer.HaveProduct()) into.Add(producer.workerSlot);
        }

        return into.Count > 0 ? into : null;
    }
}
