namespace Grocer.Engine;

/// <summary>
/// Marks a mesh-part character whose limbs follow its animator: child objects named
/// "LeftArm", "RightArm", "LeftLeg" and "RightLeg", each with its pivot at the shoulder or hip
/// and hanging down (-Y). The program's renderer reads the animator's state and clip position
/// each frame and swings the limbs (walking, carrying, the net poses). It holds no pose data
/// itself and does nothing headless.
/// </summary>
public sealed class PoseRig : Component
{
    /// <summary>Child names of the limbs, in the order the renderer poses them.</summary>
    public static readonly IReadOnlyList<string> LimbNames = new[] { "LeftArm", "RightArm", "LeftLeg", "RightLeg" };

    private Transform?[]? limbs;
    private bool[]? searched;

    /// <summary>The animator to follow; null uses the one on this object (or, failing that, a child's).</summary>
    public Animator? animator { get; set; }

    /// <summary>How far arms and legs swing from hanging straight while running, in degrees.</summary>
    public float strideDegrees { get; set; } = 34f;

    /// <summary>False leaves the limbs where they are.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>True when the rig should be posed now.</summary>
    public bool IsUsable => enabled && !IsDestroyed && Owner is { activeInHierarchy: true };

    /// <summary>The animator the rig follows now, or null.</summary>
    public Animator? Source => animator is { IsDestroyed: false } a ? a : GetComponent<Animator>() ?? GetComponentInChildren<Animator>();

    /// <summary>The limb with the index in <see cref="LimbNames"/>, found under the object by name (cached; null when missing).</summary>
    public Transform? Limb(int index)
    {
        limbs ??= new Transform?[LimbNames.Count];
        searched ??= new bool[LimbNames.Count];
        if (index < 0 || index >= limbs.Length) return null;
        if (limbs[index] is { gameObject.IsDestroyed: false } known) return known;

        // A model without that limb is asked once, not every frame.
        if (searched[index] && limbs[index] == null) return null;
        searched[index] = true;
        limbs[index] = transform.FindDeep(LimbNames[index]);
        return limbs[index];
    }

    internal override void OnAttached() => RenderRegistry.For(gameObject.World).Add(this);

    internal override void OnDetached()
    {
        if (Owner is { } o) RenderRegistry.For(o.World).Remove(this);
    }
}
