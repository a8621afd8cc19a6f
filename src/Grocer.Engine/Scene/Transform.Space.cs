using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Turning points, vectors and directions between an object's space and the world, and building a
/// rotation that faces a direction. Points and vectors go through the parent chain level by level
/// (scale, then rotation, then position), which is exact for any chain; what the chain cannot hold
/// as one rotation and scale (shear) is only approximated by <see cref="lossyScale"/>.
/// </summary>
public sealed partial class Transform
{
    /// <summary>Turns a point from this transform's space into the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, rotate and move level by level: exact even under turned, non-uniformly scaled parents.
        Vector3 inParent = localPositionValue + Vector3.Transform(local * localScaleValue, localRotationValue);
        return parent == null ? inParent : parent.TransformPoint(inParent);
    }

    /// <summary>
    /// <see cref="position"/>, <see cref="rotation"/> and <see cref="lossyScale"/> in one walk up
    /// the chain, each computed with the very operations of its property (colliders read all three
    /// every fixed step).
    /// </summary>
    internal void GetWorld(out Vector3 worldPosition, out Quaternion worldRotation, out Vector3 worldScale)
    {
        if (parent == null)
        {
            worldPosition = localPositionValue;
            worldRotation = localRotationValue;
            worldScale = localScaleValue;
            return;
        }

        parent.Carry(localPositionValue, out worldPosition, out Quaternion parentRotation, out Vector3 parentScale);
        worldRotation = Quaternion.Normalize(parentRotation * localRotationValue);
        worldScale = parentScale * localScaleValue;
    }

    /// <summary>Turns a world point into this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 inParent = parent == null ? world : parent.InverseTransformPoint(world);
        Vector3 unrotated = Vector3.Transform(inParent - localPositionValue, Quaternion.Conjugate(localRotationValue));
        return DivideByScale(unrotated, localScaleValue);
    }

    // TransformPoint of the point, with this transform's world rotation and lossy scale on the way.
    private void Carry(Vector3 local, out Vector3 point, out Quaternion worldRotation, out Vector3 worldScale)
    {
        Vector3 inParent = localPositionValue + Vector3.Transform(local * localScaleValue, localRotationValue);
        if (parent == null)
        {
            point = inParent;
            worldRotation = localRotationValue;
            worldScale = localScaleValue;
            return;
        }

        parent.Carry(inParent, out point, out Quaternion parentRotation, out Vector3 parentScale);
        worldRotation = Quaternion.Normalize(parentRotation * localRotationValue);
        worldScale = parentScale * localScaleValue;
    }

    /// <summary>Turns a vector from this transform's space into the world, scale included.</summary>
    internal Vector3 TransformVector(Vector3 local)
    {
        Vector3 inParent = Vector3.Transform(local * localScaleValue, localRotationValue);
        return parent == null ? inParent : parent.TransformVector(inParent);
    }

    /// <summary>Turns a world vector into this transform's space, scale included.</summary>
    internal Vector3 InverseTransformVector(Vector3 world)
    {
        Vector3 inParent = parent == null ? world : parent.InverseTransformVector(world);
        return DivideByScale(Vector3.Transform(inParent, Quaternion.Conjugate(localRotationValue)), localScaleValue);
    }

    /// <summary>Turns a direction from this transform's space into the world (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>Turns a world direction into this transform's space (no scale).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>
    /// A rotation whose forward axis is the direction and whose up is near <paramref name="up"/>.
    /// A hint along the direction (or none) falls back to the world up; straight up or down keeps
    /// the world right axis, the frame a pitch of ±90 degrees gives.
    /// </summary>
    public static Quaternion LookRotation(Vector3 direction, Vector3 up)
    {
        if (direction.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 f = Vector3.Normalize(direction);
        Vector3 r = RightFor(f, up);
        if (r.LengthSquared() < 1e-10f) r = RightFor(f, Vector3.UnitY);
        if (r.LengthSquared() < 1e-10f) r = Vector3.UnitX - f * Vector3.Dot(f, Vector3.UnitX);
        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        // Columns are the rotated axes: right, up, forward.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static Vector3 RightFor(Vector3 forward, Vector3 up)
        => up.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Cross(Vector3.Normalize(up), forward);

    // The local scale that gives the unit axis, turned by the local rotation, the wanted world extent.
    private float ScaleAlong(Vector3 unitAxis, Vector3 worldAxis)
    {
        Vector3 inParent = parent == null ? worldAxis : parent.InverseTransformVector(worldAxis);
        return Vector3.Dot(Vector3.Transform(unitAxis, localRotationValue), inParent);
    }

    private static Vector3 DivideByScale(Vector3 v, Vector3 scale)
        => new(SafeDivide(v.X, scale.X), SafeDivide(v.Y, scale.Y), SafeDivide(v.Z, scale.Z));

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
