using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A widget pinned to a point in the 3D world (a label over a shelf, a marker over a head): each
/// layout puts its pivot where <see cref="UISystem.WorldToScreen"/> projects the point, plus
/// <see cref="screenOffset"/>. Two uses:
///   - as a root: the anchor's object sits in the 3D hierarchy (a child of the shelf), its parent
///     has no UI rectangle; it draws as a layer of its own at <see cref="sortingOrder"/> (below
///     the screen canvases by default), scaled like the main canvas times <see cref="scale"/>. The
///     point is <see cref="target"/>'s position, or the object's own when no target is set.
///   - inside a canvas: the element is moved within its parent to the projected point; a
///     <see cref="target"/> is needed.
/// Behind the camera it is hidden (with its subtree) and <see cref="IsOnScreen"/> is false.
/// Not here: perspective shrinking with distance, world-space tilting of the widget.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    private bool warnedNoTarget;

    /// <summary>The object followed; null follows the anchor's own object (roots only).</summary>
    public Transform? target { get; set; }

    /// <summary>Added to the followed position, in world units.</summary>
    public Vector3 worldOffset { get; set; }

    /// <summary>Added on screen, in canvas units (x right, y up).</summary>
    public Vector2 screenOffset { get; set; }

    /// <summary>Draw order of a root anchor's layer among canvases (default -1000: under the screen UI).</summary>
    public int sortingOrder { get; set; } = -1000;

    /// <summary>Extra scale of a root anchor's widget over the main canvas scale.</summary>
    public float scale { get; set; } = 1f;

    /// <summary>True when the last layout found the point in front of the camera.</summary>
    public bool IsOnScreen { get; private set; }

    /// <summary>Where the pivot went at the last layout, in screen pixels.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Camera distance of the point at the last layout.</summary>
    public float Depth { get; private set; }

    /// <summary>True when the anchor is the top of its own UI chain (its parent has no UI rectangle).</summary>
    public bool IsRoot => transform.parent?.gameObject.Rect == null && !HasCanvas();

    /// <summary>Pixels per canvas unit for a root anchor.</summary>
    internal float PixelScale => gameObject.World.UI.ReferenceScale * scale;

    /// <summary>The root layer's local-to-screen matrix; false when hidden.</summary>
    internal bool TryRootMatrix(out Matrix3x2 localToScreen, out float depth)
        => TryRootMatrix(IsRoot, gameObject.World.UI.ReferenceScale, out localToScreen, out depth);

    /// <summary>The same, given what the layout walk knows already: whether the anchor is a root and the frame's reference scale.</summary>
    internal bool TryRootMatrix(bool isRoot, float referenceScale, out Matrix3x2 localToScreen, out float depth)
    {
        localToScreen = Matrix3x2.Identity;
        depth = 0f;
        float s = referenceScale * scale;
        if (!TryProject(isRoot, s, out Vector2 pixel)) return false;
        localToScreen = UISpace.ScaleAndTurn(transform) * Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(pixel);
        depth = Depth;
        return true;
    }

    /// <summary>Moves a non-root anchor within its parent; false when hidden.</summary>
    internal bool PlaceUnder(in Matrix3x2 parentToScreen, float referenceScale)
    {
        if (!TryProject(false, referenceScale * scale, out Vector2 pixel) || !Matrix3x2.Invert(parentToScreen, out Matrix3x2 toParent)) return false;
        Vector2 local = Vector2.Transform(pixel, toParent);
        Vector3 lp = transform.localPosition;
        if (lp.X != local.X || lp.Y != local.Y) transform.localPosition = new Vector3(local.X, local.Y, lp.Z);
        return true;
    }

    internal override void OnAttached()
    {
        UIRect.Ensure(gameObject);
        gameObject.World.UI.Register(this);
        UIChangeNotice.Changed(gameObject);
    }

    internal override void OnDetached()
    {
        gameObject.World.UI.Unregister(this);
        UIChangeNotice.Changed(gameObject);
    }

    // By its own type rather than through GetComponent: the layout walk asks every frame.
    private bool HasCanvas()
    {
        List<Component> components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsDestroyed: false }) return true;
        }

        return false;
    }

    private bool TryProject(bool mayFollowSelf, float pixelScale, out Vector2 pixel)
    {
        pixel = Vector2.Zero;
        Transform? source = target is { gameObject.IsDestroyed: false } t ? t : mayFollowSelf ? transform : null;
        if (source == null)
        {
            if (!warnedNoTarget) Log.Warning($"WorldAnchor on '{name}' is inside a canvas without a target; set target to the 3D object to follow.");
            warnedNoTarget = true;
            return IsOnScreen = false;
        }

        ScreenProjection p = gameObject.World.UI.Project(source.position + worldOffset);
        IsOnScreen = p.Visible;
        if (!p.Visible) return false;
        pixel = p.Position + new Vector2(screenOffset.X * pixelScale, -screenOffset.Y * pixelScale);
        ScreenPosition = pixel;
        Depth = p.Depth;
        return true;
    }
}
