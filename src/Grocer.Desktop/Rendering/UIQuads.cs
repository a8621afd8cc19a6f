using System.Numerics;
using Grocer.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>
/// Draws UI images as textured polygons straight from their local rectangle and local-to-screen
/// matrix, so turned, flipped and partly filled images all take the same path: a quad for a
/// whole or linear fill, a fan of triangles for a radial fill. Culling must be off while it draws.
/// </summary>
internal static class UIQuads
{
    private const float RadialStepDegrees = 6f;

    private static readonly Vector2[] Outer = new Vector2[RoundedRectShape.PointCount(RoundedRectShape.MaxCornerSegments)];
    private static readonly Vector2[] Inner = new Vector2[RoundedRectShape.PointCount(RoundedRectShape.MaxCornerSegments)];

    /// <summary>Draws <paramref name="part"/> of the <paramref name="full"/> local rectangle, sampling the texture where the part lies.</summary>
    public static void Quad(Texture2D texture, Rect full, Rect part, in Matrix3x2 toScreen, RColor color)
    {
        if (part.width <= 0 || part.height <= 0) return;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(full, new Vector2(part.xMin, part.yMax), toScreen);
        Vertex(full, new Vector2(part.xMin, part.yMin), toScreen);
        Vertex(full, new Vector2(part.xMax, part.yMin), toScreen);
        Vertex(full, new Vector2(part.xMax, part.yMax), toScreen);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws the pie slice of the rectangle that starts at <paramref name="startDegrees"/> and
    /// sweeps <paramref name="sweepDegrees"/> (screen convention: 0 = right, clockwise on a y-down screen).
    /// </summary>
    public static void Radial(Texture2D texture, Rect full, float startDegrees, float sweepDegrees, in Matrix3x2 toScreen, RColor color)
    {
        if (MathF.Abs(sweepDegrees) < 0.01f) return;
        if (MathF.Abs(sweepDegrees) >= 359.99f)
        {
            Quad(texture, full, full, toScreen, color);
            return;
        }

        Vector2 centre = full.center;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / RadialStepDegrees));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vector2 previous = EdgePoint(full, startDegrees);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 next = EdgePoint(full, startDegrees + (sweepDegrees * i / steps));
            Vertex(full, centre, toScreen);
            Vertex(full, previous, toScreen);
            Vertex(full, next, toScreen);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the rectangle's centre at a screen angle meets its border, in local units (y up).</summary>
    public static Vector2 EdgePoint(Rect r, float screenDegrees)
    {
        // Screen angles grow clockwise with y down; local y is up, so the y part flips.
        float radians = screenDegrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
        float halfW = r.width / 2, halfH = r.height / 2;
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.PositiveInfinity : halfW / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.PositiveInfinity : halfH / MathF.Abs(dir.Y);
        return r.center + (dir * MathF.Min(tx, ty));
    }

    /// <summary>
    /// Draws a plain-colour rectangle with rounded corners, filled or (with a positive
    /// <paramref name="border"/>) as a band of that width along its edge, through the matrix,
    /// so it turns and scales like any image. <paramref name="pixelsPerUnit"/> picks the corner detail.
    /// </summary>
    public static void Rounded(Rect part, float radius, float border, float pixelsPerUnit, in Matrix3x2 toScreen, RColor color)
    {
        if (part.width <= 0 || part.height <= 0) return;
        float rad = RoundedRectShape.ClampRadius(part, radius);
        int segments = RoundedRectShape.SegmentsFor(rad * pixelsPerUnit);
        int count = RoundedRectShape.Outline(part, rad, segments, Outer);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float half = 0.5f * MathF.Min(part.width, part.height);
        if (border <= 0f || border >= half)
        {
            Vector2 centre = Vector2.Transform(part.center, toScreen);
            for (int i = 0; i < count; i++)
            {
                Plain(centre);
                Plain(Vector2.Transform(Outer[i], toScreen));
                Plain(Vector2.Transform(Outer[(i + 1) % count], toScreen));
            }
        }
        else
        {
            var inside = new Rect(part.x + border, part.y + border, part.width - 2f * border, part.height - 2f * border);
            RoundedRectShape.Outline(inside, Math.Max(0f, rad - border), segments, Inner);
            for (int i = 0; i < count; i++)
            {
                int j = (i + 1) % count;
                Vector2 o0 = Vector2.Transform(Outer[i], toScreen), o1 = Vector2.Transform(Outer[j], toScreen);
                Vector2 i0 = Vector2.Transform(Inner[i], toScreen), i1 = Vector2.Transform(Inner[j], toScreen);
                Plain(o0);
                Plain(o1);
                Plain(i1);
                Plain(o0);
                Plain(i1);
                Plain(i0);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The library's 1 x 1 white texture: a plain colour drawn through the textured path.</summary>
    public static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static void Plain(Vector2 screen)
    {
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private static void Vertex(Rect full, Vector2 local, in Matrix3x2 toScreen)
    {
        // Texture rows run top to bottom while local y runs up.
        float u = full.width > 0 ? (local.X - full.xMin) / full.width : 0;
        float v = full.height > 0 ? (full.yMax - local.Y) / full.height : 0;
        Vector2 screen = Vector2.Transform(local, toScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}
