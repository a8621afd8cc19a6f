using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A box in the object's local space. In the world it is the local box carried through the
/// object's transform: an oriented box turned with the object and stretched by its lossy scale
/// on each local axis. Overlaps are tested on that oriented box exactly; only the broad phase
/// uses the world axis-aligned box around its rotated corners.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    /// <summary>Centre of the box in local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            VolumeChanged();
        }
    }

    /// <summary>Full size of the box in local space (before the object's scale).</summary>
    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            VolumeChanged();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        transform.GetWorld(out Vector3 position, out Quaternion rotation, out Vector3 scale);
        Vector3 worldCenter = position + Vector3.Transform(center * scale, rotation);
        return ColliderShape.Box(worldCenter, rotation, Vector3.Abs(size * scale) * 0.5f);
    }
}
