using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The outline of a rectangle with rounded corners as a closed polygon in the rectangle's own
/// units (y up), anticlockwise from the right end of the lower edge. The radius is limited to
/// half the shorter side, so a square with a large radius becomes a disc. Each corner is cut
/// into segments; an outline of radius r and of radius r - w with the same count pair up point
/// by point, which is what a border band needs.
/// </summary>
internal static class RoundedRectShape
{
    /// <summary>The most segments one corner is cut into.</summary>
    public const int MaxCornerSegments = 12;

    /// <summary>Number of points an outline with <paramref name="cornerSegments"/> segments per corner has.</summary>
    public static int PointCount(int cornerSegments) => 4 * (Math.Clamp(cornerSegments, 1, MaxCornerSegments) + 1);

    /// <summary>Segments per corner for a radius of so many pixels: about one per 4 pixels of radius.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 4f), 1, MaxCornerSegments);

    /// <summary>The radius actually used for a rectangle: at most half its shorter side, never negative.</summary>
    public static float ClampRadius(Rect r, float radius) => Math.Clamp(radius, 0f, 0.5f * MathF.Min(r.width, r.height));

    /// <summary>Writes the outline's points into <paramref name="into"/> and returns how many (see <see cref="PointCount"/>).</summary>
    public static int Outline(Rect r, float radius, int cornerSegments, Span<Vector2> into)
    {
        int segments = Math.Clamp(cornerSegments, 1, MaxCornerSegments);
        float rad = ClampRadius(r, radius);
        int n = 0;
        // Corner centres anticlockwise from the lower right; each arc turns a quarter from its start angle.
        Span<Vector2> centres = stackalloc Vector2[4]
        {
            new(r.xMax - rad, r.yMin + rad),
            new(r.xMax - rad, r.yMax - rad),
            new(r.xMin + rad, r.yMax - rad),
            new(r.xMin + rad, r.yMin + rad),
        };
        for (int corner = 0; corner < 4; corner++)
        {
            float start = -MathF.PI / 2f + corner * (MathF.PI / 2f);
            for (int i = 0; i <= segments; i++)
            {
                float a = start + (MathF.PI / 2f) * i / segments;
                into[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
            }
        }

        return n;
    }
}
