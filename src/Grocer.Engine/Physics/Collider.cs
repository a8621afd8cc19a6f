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
            ColliderShape shape = ComputeShape();
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>Registration order in the world's physics; trigger calls are ordered by it.</summary>
    internal int Id { get; set; }

    internal int physicsSlot = -1;

    /// <summary>True when the collider may overlap anything at this moment.</summary>
    internal bool Participates => enabled && !IsDestroyed && Owner is { activeInHierarchy: true, IsDestroyed: false };

    /// <summary>The volume in world space from the transform as it is now.</summary>
    internal abstract ColliderShape ComputeShape();

    internal override void OnAttached() => gameObject.World.Physics.Register(this);

    internal override void OnDetached() => Owner?.World.Physics.Unregister(this);
}
