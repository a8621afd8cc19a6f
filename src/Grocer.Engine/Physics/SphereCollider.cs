using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A sphere in the object's local space. Its world radius is the local radius times the largest
/// axis of the object's lossy scale, so a stretched object gets a sphere that covers it rather
/// than an ellipsoid.
/// </summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    /// <summary>Centre of the sphere in local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            VolumeChanged();
        }
    }

    /// <summary>Radius in local space (before the object's scale).</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            VolumeChanged();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        transform.GetWorld(out Vector3 position, out Quaternion rotation, out Vector3 lossyScale);
        Vector3 scale = Vector3.Abs(lossyScale);
        Vector3 worldCenter = position + Vector3.Transform(center * lossyScale, rotation);
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return ColliderShape.Sphere(worldCenter, MathF.Abs(radius) * largest);
    }
}
