using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// One coloured primitive drawn at its object: a shape with a local offset, rotation and size.
/// A model is several parts, on one object or on its children. The part only describes what to
/// draw; the program's renderer draws it with simple lighting.
/// </summary>
public sealed class MeshPart : Component
{
    /// <summary>The primitive shape.</summary>
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 LocalOffset { get; set; }

    /// <summary>Rotation of the shape in the object's local space.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>Full extent along each local axis before the object's own scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Surface colour; alpha below 1 draws see-through.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>False hides the part without removing it.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>True when the part should be drawn now (enabled, object active, not destroyed).</summary>
    public bool IsVisible => enabled && !IsDestroyed && Owner is { activeInHierarchy: true };

    internal int renderSlot = -1;

    /// <summary>Sets shape, offset, size and colour in one go (for model builders).</summary>
    public MeshPart Set(MeshShape shape, Vector3 localOffset, Vector3 size, Color color)
    {
        Shape = shape;
        LocalOffset = localOffset;
        Size = size;
        Color = color;
        return this;
    }

    /// <summary>The matrix from the unit shape (extent 1, centred) to the object's local space.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalOffset);

    /// <summary>The matrix from the unit shape to the world (row vectors, System.Numerics order).</summary>
    public Matrix4x4 WorldMatrix => LocalMatrix * ObjectMatrix(transform);

    /// <summary>An object's local-to-world matrix (kept by its transform until something changes).</summary>
    public static Matrix4x4 ObjectMatrix(Transform t) => t.localToWorldMatrix;

    internal override void OnAttached() => RenderRegistry.For(gameObject.World).Add(this);

    internal override void OnDetached()
    {
        if (Owner is { } o) RenderRegistry.For(o.World).Remove(this);
    }
}
