namespace Grocer.Engine;

/// <summary>
/// A volume attached to an object. A trigger reports the colliders that overlap it (enter,
/// stay, exit; see <see cref="PhysicsWorld"/>); a solid one only takes part when it meets a
/// trigger. Two solid colliders never push each other apart: there is no collision response.
/// A collider joins its world's physics when attached and leaves it when destroyed.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume.</summary>
    public bool isTrigger { get; set; }

    /// <summary>A disabled collider takes part in no overlap; its current overlaps end with an exit.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The object this collider belongs to.</summary>
    public GameObject attachedObject => gameObject;

    /// <summary>The world axis-aligned box around the volume, from the transform as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Owner == null) return default;
            ref readonly ColliderShape shape = ref Shape;
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>Registration order in the world's physics; trigger calls are ordered by it.</summary>
    internal int Id { get; set; }

    internal int physicsSlot = -1;

    private ColliderShape shape;
    private int shapeVersion;
    private bool shapeStale = true;

    /// <summary>True when the collider may overlap anything at this moment.</summary>
    internal bool Participates => enabled && !IsDestroyed && Owner is { activeInHierarchy: true, IsDestroyed: false };

    /// <summary>
    /// The volume in world space from the transform as it is now. It is computed again only when
    /// the transform's world pose or the collider's own volume changed since the last read, so a
    /// standing crowd costs the overlap search no transform walks.
    /// </summary>
    internal ref readonly ColliderShape Shape
    {
        get
        {
            int version = transform.WorldVersion;
            if (shapeStale || version != shapeVersion)
            {
                shape = ComputeShape();
                shapeVersion = version;
                shapeStale = false;
            }

            return ref shape;
        }
    }

    /// <summary>The volume in world space computed from the transform as it is now.</summary>
    internal abstract ColliderShape ComputeShape();

    /// <summary>Called by a setter of the local volume: the next read computes the shape again.</summary>
    private protected void VolumeChanged() => shapeStale = true;

    internal override void OnAttached() => gameObject.World.Physics.Register(this);

    internal override void OnDetached() => Owner?.World.Physics.Unregister(this);
}
