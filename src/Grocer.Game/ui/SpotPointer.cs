using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Once the tutorial is over, a small arrow at the edge of the screen points the way to the
/// cheapest spot on show that the owner's money covers, while that spot is off screen; it hides
/// while the spot is in view, while the tutorial still guides, and when no shown spot is affordable.
/// The arrow is a disc with a chevron of dots (<see cref="SpotPointerLayout"/>) that turns by
/// moving its dots, as the UI draws no turned pictures.
/// </summary>
public sealed class SpotPointer : Behaviour
{
    /// <summary>Gap between the screen's edge and the arrow's centre, canvas units: room for the chevron.</summary>
    public const float EdgeMargin = 130f;

    /// <summary>The part that shows, hides and moves to the edge (a child).</summary>
    public GameObject? body;

    /// <summary>The chevron's dots and where each sits: along the pointing direction and across it, canvas units.</summary>
    public readonly List<(UIRect Dot, float Along, float Across)> dots = new();

    /// <summary>The spot pointed at now (none while hidden).</summary>
    public SceneObjectUnlock? Pointed { get; private set; }

    protected override void LateUpdate()
    {
        SceneObjectUnlock? spot = TutorialController.IsFinished && LevelController.isInited ? ShownSpots.Cheapest(affordableOnly: true) : null;
        Vector2 place = default, way = default;
        float scale = Math.Max(0.01f, GetComponentInParent<Canvas>()?.scaleFactor ?? 1f);
        bool show = spot != null && body != null
            && EdgePlace(Camera.ProjectWithMain(gameObject.World, spot.transform.position), gameObject.World.Input.ScreenSize, EdgeMargin * scale, out place, out way);
        Pointed = show ? spot : null;
        if (body == null) return;
        if (body.activeSelf != show) body.SetActive(show);
        if (!show) return;

        UIKit.RectOf(body).anchoredPosition = place / scale;
        Vector2 across = new(-way.Y, way.X);
        foreach ((UIRect dot, float along, float side) in dots) dot.anchoredPosition = (way * along) + (across * side);
    }

    /// <summary>
    /// Where the arrow goes for a point projected as <paramref name="seen"/> on a screen of
    /// <paramref name="screen"/> pixels: false while the point is on the screen; else true with the
    /// arrow's centre as an offset from the screen's centre (pixels, y up), held
    /// <paramref name="marginPixels"/> inside the edge, and the unit direction it points (y up).
    /// A point behind the camera is pointed at through the opposite side.
    /// </summary>
    public static bool EdgePlace(ScreenProjection seen, Vector2 screen, float marginPixels, out Vector2 place, out Vector2 way)
    {
        place = default;
        way = default;
        if (screen.X <= 0 || screen.Y <= 0) return false;
        Vector2 centre = screen / 2f;
        if (seen.Visible && seen.Position.X >= 0 && seen.Position.X <= screen.X && seen.Position.Y >= 0 && seen.Position.Y <= screen.Y) return false;

        // Screen y grows downward; the canvas's grows upward.
        Vector2 d = seen.Visible ? new Vector2(seen.Position.X - centre.X, centre.Y - seen.Position.Y) : default;
        if (!seen.Visible || d.LengthSquared() < 1e-6f) d = new Vector2(0f, -1f);
        way = Vector2.Normalize(d);
        float hx = Math.Max(1f, centre.X - marginPixels), hy = Math.Max(1f, centre.Y - marginPixels);
        float t = Math.Min(Math.Abs(way.X) > 1e-6f ? hx / Math.Abs(way.X) : float.MaxValue, Math.Abs(way.Y) > 1e-6f ? hy / Math.Abs(way.Y) : float.MaxValue);
        place = way * t;
        return true;
    }
}
