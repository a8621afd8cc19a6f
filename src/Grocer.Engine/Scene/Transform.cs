using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, and the ordered list of
/// children. The world is Y-up with +Z forward and +X right (a left-handed frame); Euler angles
/// are degrees, applied Z, then X, then Y. World values are computed on demand from the parent chain;
/// the local-to-world matrix is kept until a change (see <see cref="localToWorldMatrix"/>).
/// </summary>
public sealed partial class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;

    // The world's UI, told of every move; kept here because a move is the hottest write there is.
    private UISystem? ui;

    // Set once a rectangle was ever added to the object: a move of any other object (most of
    // them) then tells the UI without a look at its object.
    internal bool mayHaveRect;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>The UI of this transform's world.</summary>
    internal UISystem UI => ui ??= gameObject.World.UI;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject gameObject { get; }

    /// <summary>The parent, or null at the root of a scene.</summary>
    public Transform? parent { get; private set; }

    /// <summary>Number of children.</summary>
    public int childCount => children.Count;

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The same list for the engine's per-frame walks: indexed directly, not through the interface.</summary>
    internal List<Transform> ChildList => children;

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
        set { localPositionValue = value; Changed(); UIChangeNotice.Moved(this); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); Changed(); UIChangeNotice.Moved(this); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Changed(); UIChangeNotice.Moved(this); }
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

    /// <summary>The first component of type T on this object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>The first component of type T on this object or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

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
        if (gameObject.IsDestroyed || newParent is { gameObject.IsDestroyed: true } or { gameObject.IsDestroying: true })
        {
            // Below a dead parent an object would never be found, destroyed or unloaded again.
            Log.Warning($"SetParent: '{name}' or its new parent '{newParent?.name}' is destroyed; parent unchanged. Check IsDestroyed before re-parenting.");
            return;
        }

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
        UIChangeNotice.Moved(this);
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
        UIChangeNotice.Moved(this);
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
        UIChangeNotice.Moved(this);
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
        // Walked part by part over the path itself: a look-up every frame makes no strings.
        Transform? current = this;
        ReadOnlySpan<char> rest = path;
        while (true)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            if (part.Length > 0)
            {
                current = current.FindDirectChild(part);
                if (current == null) return null;
            }

            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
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

    internal Transform? FindDirectChild(ReadOnlySpan<char> childName)
    {
        foreach (Transform child in children)
        {
            if (childName.SequenceEqual(child.name)) return child;
        }

        return null;
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    internal void DropChildrenForDestroy() => children.Clear();
}
