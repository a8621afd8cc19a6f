using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The eye the scene is drawn from: its object's position and rotation, a vertical field of
/// view, clip distances and the colour behind everything. It also maps world points to screen
/// pixels (origin top-left, y down) so labels can follow 3D objects headless. It renders
/// nothing itself.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn, in world units.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn, in world units.</summary>
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>The colour the screen is cleared to.</summary>
    public Color backgroundColor { get; set; } = new(0.53f, 0.72f, 0.86f);

    /// <summary>False stops the camera from being used.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>True when the camera can be drawn from now.</summary>
    public bool IsUsable => enabled && !IsDestroyed && Owner is { activeInHierarchy: true };

    /// <summary>
    /// The camera the scene is drawn from: the first usable one tagged "MainCamera", else the
    /// first usable one; null when the current world has none.
    /// </summary>
    public static Camera? main => World.HasCurrent ? MainOf(World.Current) : null;

    /// <summary>The main camera of a given world (see <see cref="main"/>).</summary>
    public static Camera? MainOf(World world)
    {
        Camera? first = null;

        // Indexed: every world anchor asks each frame, and a foreach over the list interface boxes its enumerator.
        IReadOnlyList<Camera> cameras = RenderRegistry.For(world).Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera c = cameras[i];
            if (!c.IsUsable) continue;
            if (c.tag == "MainCamera") return c;
            first ??= c;
        }

        return first;
    }

    /// <summary>
    /// Where a world point lands on a screen of the current input's size: x, y in pixels and z,
    /// the distance in front of the camera (zero or less means behind it, not visible).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(worldPoint, gameObject.World.Input.ScreenSize);

    /// <summary>Where a world point lands on a screen of the given size (see the other overload).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        Transform t = transform;
        Quaternion rotation = t.rotation;
        Vector3 d = worldPoint - t.position;
        float x = Vector3.Dot(d, Vector3.Transform(Vector3.UnitX, rotation));
        float y = Vector3.Dot(d, Vector3.Transform(Vector3.UnitY, rotation));
        float z = Vector3.Dot(d, Vector3.Transform(Vector3.UnitZ, rotation));
        if (z <= 1e-6f || screenSize.X <= 0 || screenSize.Y <= 0) return new Vector3(float.NaN, float.NaN, z);

        float focal = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        float aspect = screenSize.X / screenSize.Y;
        float ndcX = x * focal / (aspect * z);
        float ndcY = y * focal / z;
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, z);
    }

    /// <summary>
    /// Where a world point lands as the world's main camera sees it, on a screen of the input's
    /// size: what the UI's world anchors need (hidden when there is no camera or the point is
    /// behind the near plane).
    /// </summary>
    public static ScreenProjection ProjectWithMain(World world, Vector3 worldPoint)
    {
        Camera? camera = MainOf(world);
        if (camera == null) return new ScreenProjection(Vector2.Zero, 0f, false);
        Vector3 p = camera.WorldToScreenPoint(worldPoint, Vector2.Max(world.Input.ScreenSize, Vector2.One));
        bool visible = p.Z >= camera.nearClipPlane && p.Z <= camera.farClipPlane && float.IsFinite(p.X) && float.IsFinite(p.Y);
        return new ScreenProjection(visible ? new Vector2(p.X, p.Y) : Vector2.Zero, p.Z, visible);
    }

    internal int renderSlot = -1;

    internal override void OnAttached() => RenderRegistry.For(gameObject.World).Add(this);

    internal override void OnDetached()
    {
        if (Owner is { } o) RenderRegistry.For(o.World).Remove(this);
    }
}
