namespace Grocer.Engine;

/// <summary>
/// Marks an object (a character, usually) that casts a soft round shadow on the ground below
/// it. It is a marker with a size; the renderer draws the blob, nothing here casts real shadows.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the blob in world units.</summary>
    public float Radius { get; set; } = 0.5f;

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
