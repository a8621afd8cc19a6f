namespace Grocer.Engine;

/// <summary>
/// Marks an object (a character, a shelf, a counter) that casts a soft shadow on the ground
/// below it: round, or an oval lying along the object's own x and z for long objects. It is a
/// marker with a size; the renderer draws the blob, nothing here casts real shadows.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the blob in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius along the object's own z axis, world units; zero keeps the blob round.</summary>
    public float DepthRadius { get; set; }

    /// <summary>Darkness at the centre, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>World height of the ground the blob lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>False hides the blob.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>True when the blob should be drawn now.</summary>
    public bool IsVisible => enabled && !IsDestroyed && Owner is { activeInHierarchy: true };

    internal int renderSlot = -1;

    internal override void OnAttached() => RenderRegistry.For(gameObject.World).Add(this);

    internal override void OnDetached()
    {
        if (Owner is { } o) RenderRegistry.For(o.World).Remove(this);
    }
}
