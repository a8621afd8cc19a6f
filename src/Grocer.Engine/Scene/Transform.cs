using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, and the ordered list of
/// children. The world is Y-up with +Z forward and +X right (a left-handed frame); Euler angles
/// are degrees, applied Z, then X, then Y. World values are computed on demand from the parent chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject gameObject { get; }

    /// <summary>The parent, or null at the root of a scene.</summary>
    public Transform? parent { get; private set; }

    /// <summary>Number of children.</summary>
    public int childCount => children.Count;

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The name of the object.</summary>
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Changed(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); Changed(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Changed(); }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotationValue);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 position
    {
        get => parent == null ? localPositionValue : parent.TransformPoint(localPositionValue);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion rotation
    {
        get => parent == null ? localRotationValue : Quaternion.Normalize(parent.rotation * localRotationValue);
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>The scale in the world, ignoring shear from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => parent == null ? localScaleValue : parent.lossyScale * localScaleValue;

    /// <summary>The object's +Z axis in the world.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The object's +Y axis in the world.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The object's +X axis in the world.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>Raised after any local value changes (renderers and colliders may cache on it).</summary>
    public int Version { get; private set; }

    /// <summary>The first component of type T on this object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>The first component of type T on this object or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Turns a point from this transform's space into the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, rotate and move level by level: exact even under turned, non-uniformly scaled parents.
        Vector3 inParent = localPositionValue + Vector3.Transform(local * localScaleValue, localRotationValue);
        return parent == null ? inParent : parent.TransformPoint(inParent);
    }

    /// <summary>Turns a world point into this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 inParent = parent == null ? world : parent.InverseTransformPoint(world);
        Vector3 unrotated = Vector3.Transform(inParent - localPositionValue, Quaternion.Conjugate(localRotationValue));
        return DivideByScale(unrotated, localScaleValue);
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

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Turns the object so its forward axis points at the target.</summary>
    public void LookAt(Vector3 target)
    {
        Vector3 direction = target - position;
        if (direction.LengthSquared() > 1e-12f) rotation = LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Rotates by Euler angles in degrees, in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRotationValue * EulerAngles.ToQuaternion(eulerDegrees);

    /// <summary>Moves by an offset in world space.</summary>
    public void Translate(Vector3 worldOffset) => position += worldOffset;

    /// <summary>
    /// Moves this transform under a new parent (null: scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (Transform? t = newParent; t != null; t = t.parent)
        {
            if (t == this)
            {
                Log.Warning($"SetParent: '{name}' cannot become a child of its own descendant '{newParent!.name}'; parent unchanged.");
                return;
            }
        }

        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        // Each local axis as it lies in the world, so a stretched parent counts along the axis it stretches.
        Vector3 axisX = TransformVector(Vector3.UnitX);
        Vector3 axisY = TransformVector(Vector3.UnitY);
        Vector3 axisZ = TransformVector(Vector3.UnitZ);
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            localScale = new Vector3(ScaleAlong(Vector3.UnitX, axisX), ScaleAlong(Vector3.UnitY, axisY), ScaleAlong(Vector3.UnitZ, axisZ));
        }

        gameObject.OnParentChanged(worldPositionStays);
        Changed();
    }

    /// <summary>The child at an index, in order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>This transform's index among its siblings.</summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.World.RootIndexOf(gameObject);

    /// <summary>Moves this transform to an index among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        Changed();
    }

    /// <summary>Moves this transform to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this transform to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Finds a descendant by name or by a path "a/b/c" relative to this transform; inactive
    /// objects are included. Null when there is none.
    /// </summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            current = current.FindDirectChild(part);
            if (current == null) return null;
        }

        return current;
    }

    /// <summary>The first descendant (depth first) with the given name, or null.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (Transform child in children)
        {
            if (child.name == childName) return child;
            if (child.FindDeep(childName) is { } found) return found;
        }

        return null;
    }

    /// <summary>True when this transform is the other or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t.parent)
        {
            if (t == other) return true;
        }

        return false;
    }

    internal Transform? FindDirectChild(string childName)
    {
        foreach (Transform child in children)
        {
            if (child.name == childName) return child;
        }

        return null;
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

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

    private void Changed() => Version++;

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
