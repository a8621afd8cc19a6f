using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A straight line between two points in the 3D world (the tutorial's guide line), drawn by the
/// renderer with the scene while the component is enabled and its object active. Each end is a
/// transform's position when one is set, else a fixed point.
/// Not here: more than two points, textures, camera-facing ribbons.
/// </summary>
public sealed class WorldLine : Behaviour
{
    private float widthValue = 0.1f;

    /// <summary>Followed start; null uses <see cref="startPoint"/>.</summary>
    public Transform? startTarget { get; set; }

    /// <summary>Followed end; null uses <see cref="endPoint"/>.</summary>
    public Transform? endTarget { get; set; }

    /// <summary>The start when no start target is set, world units.</summary>
    public Vector3 startPoint { get; set; }

    /// <summary>The end when no end target is set, world units.</summary>
    public Vector3 endPoint { get; set; }

    /// <summary>Line width in world units (not negative).</summary>
    public float width
    {
        get => widthValue;
        set => widthValue = float.IsFinite(value) ? Math.Max(0f, value) : 0.1f;
    }

    /// <summary>Line colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Always 2.</summary>
    public int positionCount => 2;

    /// <summary>The start in the world, now.</summary>
    public Vector3 StartPosition => startTarget is { gameObject.IsDestroyed: false } t ? t.position : startPoint;

    /// <summary>The end in the world, now.</summary>
    public Vector3 EndPosition => endTarget is { gameObject.IsDestroyed: false } t ? t.position : endPoint;

    /// <summary>Sets point 0 (start) or 1 (end); other indexes are refused with a warning.</summary>
    public void SetPosition(int index, Vector3 worldPoint)
    {
        switch (index)
        {
            case 0: startPoint = worldPoint; break;
            case 1: endPoint = worldPoint; break;
            default: Log.Warning($"WorldLine on '{name}': point {index} does not exist; use 0 (start) or 1 (end)."); break;
        }
    }

    /// <summary>Point 0 (start) or 1 (end) as drawn now; other indexes give zero.</summary>
    public Vector3 GetPosition(int index) => index switch
    {
        0 => StartPosition,
        1 => EndPosition,
        _ => Vector3.Zero,
    };

    internal override void OnAttached() => gameObject.World.UI.Register(this);

    internal override void OnDetached() => gameObject.World.UI.Unregister(this);
}
