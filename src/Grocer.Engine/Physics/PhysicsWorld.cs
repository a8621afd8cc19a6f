using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The colliders of one world and their trigger notifications; the world calls
/// <see cref="FixedStep"/> after each fixed step's FixedUpdate pass.
///
/// Each fixed step finds the overlapping pairs in which at least one collider is a trigger,
/// both colliders are enabled and both objects are active in the hierarchy, and tells the
/// behaviours of both objects, each being passed the other collider:
///   OnTriggerEnter  on the first step of an overlap;
///   OnTriggerStay   on every later step while it lasts (not on the step it began);
///   OnTriggerExit   on the first step it no longer holds: the volumes parted, or a side was
///                   deactivated, disabled, made solid, or destroyed. A destroyed object's own
///                   behaviours are not called; the survivor still hears its exit.
/// Every behaviour of the object whose type overrides the hook is called, enabled or not, and so
/// are those of an object that was just deactivated: they hear the exit that ends what they were
/// told began.
/// Order: the step's exits, then its enters and stays; within each, pairs by the registration
/// ids of their colliders (earlier first), and within a pair the earlier collider's object first.
/// Touching counts as overlapping. Two colliders on the same object never pair. Handlers may
/// move, deactivate, disable or destroy anything: every call of a step is planned before the
/// first runs, so changes show from the next step. An exception from a handler is logged and
/// the step goes on. There is no collision response and no continuous detection: a collider
/// moving further than a volume's depth in one step can pass it unnoticed.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly ComponentRegistry<Collider> colliders = new(static c => ref c.physicsSlot);
    private readonly OverlapFinder finder = new();
    private readonly TriggerDispatcher dispatcher = new();
    private TriggerPairList previous = new();
    private TriggerPairList current = new();
    private float cellSize = 2f;
    private int nextId = 1;
    private bool stepping;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Side of one square cell of the broad-phase grid on the XZ plane, in world units.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                Log.Warning($"Physics.CellSize: {value} is not a positive size; keeping {cellSize}. Use about the size of a typical volume.");
                return;
            }

            cellSize = value;
        }
    }

    /// <summary>Number of colliders registered (enabled or not).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Number of overlapping pairs found by the last fixed step.</summary>
    public int OverlapCount => previous.Count;

    /// <summary>Pairs that began, lasted and ended in the last fixed step.</summary>
    public (int Enters, int Stays, int Exits) LastStepCounts => dispatcher.LastCounts;

    internal World World => world;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the enabled colliders of active
    /// objects that overlap the sphere, in registration order, from the transforms as they are
    /// now; returns how many. Cost: linear in the number of colliders.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        if (results == null)
        {
            Log.Warning("Physics.OverlapSphere: pass a list to fill; nothing was searched.");
            return 0;
        }

        results.Clear();
        if (!(radius >= 0) || !float.IsFinite(radius) || !float.IsFinite(center.X + center.Y + center.Z))
        {
            Log.Warning($"Physics.OverlapSphere: centre {center} / radius {radius} is not a finite sphere; no colliders returned.");
            return 0;
        }

        ColliderShape probe = ColliderShape.Sphere(center, radius);
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            if (colliders[i] is not { Participates: true } c || (!includeTriggers && c.isTrigger)) continue;
            ref readonly ColliderShape shape = ref c.Shape;
            if (shape.IsFinite && probe.BoundsOverlap(shape) && probe.Overlaps(shape)) results.Add(c);
        }

        return results.Count;
    }

    internal void Register(Collider collider)
    {
        if (colliders.Add(collider)) collider.Id = nextId++;
    }

    // The hole closes at the next fixed step, so a scene unload costs linear time.
    internal void Unregister(Collider collider) => colliders.Remove(collider);

    internal void FixedStep()
    {
        if (stepping)
        {
            Log.Warning("Physics.FixedStep: called from inside a trigger handler; ignored.");
            return;
        }

        stepping = true;
        try
        {
            colliders.Compact();
            if (colliders.Count == 0 && previous.Count == 0) return;
            finder.Find(colliders, cellSize, current);
            dispatcher.Dispatch(previous, current);
            (previous, current) = (current, previous);
            current.Clear();
        }
        finally
        {
            stepping = false;
        }
    }
}
