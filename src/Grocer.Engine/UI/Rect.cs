using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// An axis-aligned rectangle: corner (x, y) and size. In an element's local space (y up) the
/// corner is the bottom-left; in screen pixels (y down) it is the top-left.
/// </summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The smallest x.</summary>
    public float xMin => x;

    /// <summary>The smallest y.</summary>
    public float yMin => y;

    /// <summary>The largest x.</summary>
    public float xMax => x + width;

    /// <summary>The largest y.</summary>
    public float yMax => y + height;

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector2 min => new(x, y);

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector2 max => new(x + width, y + height);

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The rectangle spanning two corners.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True when the point lies inside or on the border.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    /// <summary>The overlap of two rectangles (zero size when they do not meet).</summary>
    public Rect Intersect(Rect other)
    {
        Vector2 lo = Vector2.Max(min, other.min);
        Vector2 hi = Vector2.Max(lo, Vector2.Min(max, other.max));
        return FromMinMax(lo, hi);
    }

    /// <summary>The smallest rectangle holding four points.</summary>
    public static Rect Bounds(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
        => FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
}
