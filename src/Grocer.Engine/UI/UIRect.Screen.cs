using System.Numerics;

namespace Grocer.Engine;

/// <summary>Where a rectangle lands on screen and in canvas units, and point conversions (the joystick's need).</summary>
public sealed partial class UIRect
{
    /// <summary>The bounds on screen in pixels (x, y = top-left corner, y down); empty when not under a canvas.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (!UISpace.TryLocalToScreen(this, out Matrix3x2 m)) return default;
            return UISpace.Bounds(rect, m);
        }
    }

    /// <summary>The bounds in the units of its canvas (origin bottom-left of the screen, y up).</summary>
    public Rect CanvasRect
    {
        get
        {
            if (!UISpace.TryLocalToCanvas(this, out Matrix3x2 m)) return default;
            return UISpace.Bounds(rect, m);
        }
    }

    /// <summary>
    /// Converts a screen point (pixels, y down) into this rectangle's local coordinates (relative to
    /// the pivot, y up, in its own units). False when the element is not on a canvas.
    /// </summary>
    public bool ScreenToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (!UISpace.TryLocalToScreen(this, out Matrix3x2 m) || !Matrix3x2.Invert(m, out Matrix3x2 inverse)) return false;
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Converts a local point (relative to the pivot, y up) into screen pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 localPoint)
        => UISpace.TryLocalToScreen(this, out Matrix3x2 m) ? Vector2.Transform(localPoint, m) : localPoint;

    /// <summary>True when the screen point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
        => ScreenToLocalPoint(screenPoint, out Vector2 local) && rect.Contains(local);
}
