/*
 * Checks the shapes the UI is drawn from, namely radial fill rays and rounded outlines, and the
 * sizes it takes from picture files. The geometry tests call UIQuads and RoundedRectShape
 * directly. The size test writes files into a temporary assets folder, boots a world on it and
 * lets PictureSizes register what it can read.
 */
using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class UIGeometryTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("grocer-pictures-").FullName;

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, -1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(270f, 0f, 1f)]
    [InlineData(45f, 1f, -1f)]
    [InlineData(-45f, 1f, 1f)]
    public void A_radial_fill_ray_meets_the_border_of_its_rectangle_turning_clockwise_on_screen(float screenDegrees, float x, float y)
    {
        // The square is centred on the origin, so the expected points are plain directions. At 90
        // degrees the ray meets y = -1, the lower side, since Y points up in these rectangles
        // while the turn is clockwise.
        var square = new Rect(-1, -1, 2, 2);

        Vector2 edge = UIQuads.EdgePoint(square, screenDegrees);

        Assert.Equal(x, edge.X, 3);
        Assert.Equal(y, edge.Y, 3);
    }

    [Fact]
    public void A_radial_fill_ray_on_a_wide_rectangle_stops_at_its_nearer_side()
    {
        // From the centre (5, 1) the ray runs right and down equally. The bottom is 1 away and the
        // right side 5, so it stops after 1 on each axis, at (6, 0).
        Vector2 edge = UIQuads.EdgePoint(new Rect(0, 0, 10, 2), 45f);

        Assert.Equal(6f, edge.X, 4);
        Assert.Equal(0f, edge.Y, 4);
    }

    [Theory]
    [InlineData(0f, 40f, 0f)]
    [InlineData(10f, 40f, 10f)]
    [InlineData(500f, 40f, 20f)]
    public void A_rounded_outline_stays_inside_its_rectangle_touches_each_side_and_limits_its_radius_to_half_the_short_side(float radius, float height, float used)
    {
        var r = new Rect(-50f, -height / 2f, 100f, height);
        var points = new Vector2[RoundedRectShape.PointCount(6)];

        int n = RoundedRectShape.Outline(r, radius, 6, points);

        Assert.Equal(points.Length, n);
        // The rectangle is 100 by 40, so a radius of 500 is cut to 20, half the short side.
        Assert.Equal(used, RoundedRectShape.ClampRadius(r, radius));
        Assert.All(points, p => Assert.True(p.X >= r.xMin - 1e-3f && p.X <= r.xMax + 1e-3f && p.Y >= r.yMin - 1e-3f && p.Y <= r.yMax + 1e-3f, $"{p} outside"));
        Assert.Equal(r.xMax, points.Max(p => p.X), 3);
        Assert.Equal(r.yMin, points.Min(p => p.Y), 3);
        // A corner point sits the radius in from the corner along the diagonal's arc.
        Vector2 corner = new(r.xMax, r.yMax);
        float nearest = points.Min(p => Vector2.Distance(p, corner));
        // The arc's centre lies radius * sqrt(2) from the corner and the arc one radius nearer. A
        // radius of 10 therefore leaves about 4.14, and a radius of 0 puts a point on the corner
        // itself.
        Assert.Equal(used * (MathF.Sqrt(2f) - 1f), nearest, 1);
    }

    [Fact]
    public void Picture_files_tell_the_UI_their_size_so_native_sizes_match_the_file()
    {
        Directory.CreateDirectory(Path.Combine(assets, "UI", "Icon"));
        WritePngHeader(Path.Combine(assets, "UI", "Icon", "bread.png"), 128, 96);
        File.WriteAllText(Path.Combine(assets, "UI", "Icon", "broken.png"), "not a picture");
        World world = World.Boot(new WorldOptions { AssetsDirectory = assets });

        int registered = PictureSizes.RegisterAll(world);

        // The unreadable file is neither counted nor fatal; its picture keeps the default size.
        Assert.Equal(1, registered);
        Assert.Equal(new Vector2(128, 96), world.UI.GetPictureSize(world.Resources.Picture("UI/Icon/bread")));
        Assert.Equal(UISystem.DefaultPictureSize, world.UI.GetPictureSize(world.Resources.Picture("UI/Icon/broken")));
    }

    private static void WritePngHeader(string path, int width, int height)
    {
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' };
        // PNG stores numbers with the high byte first, while BitConverter gives the low byte first
        // on a little-endian machine, hence the reversal. Width 128 becomes 0, 0, 0, 128.
        bytes.AddRange(BitConverter.GetBytes(width).Reverse());
        bytes.AddRange(BitConverter.GetBytes(height).Reverse());
        // These five bytes complete the 13 announced for the header, after four each for width and
        // height. No pixel data follows, so the size has to come from the header alone.
        bytes.AddRange(new byte[] { 8, 6, 0, 0, 0 });
        File.WriteAllBytes(path, bytes.ToArray());
    }
}
