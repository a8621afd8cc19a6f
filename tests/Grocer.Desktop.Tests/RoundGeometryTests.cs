/*
 * Checks the indexed meshes that RoundGeometry makes for spheres, domes and cylinders, without
 * drawing them. The two theories run over the same table of shapes, each in a finer and a coarser
 * version, and look at winding, extent, normals and index range. The last test pins the exact
 * vertex and index counts of one sphere.
 */
using System.Numerics;
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class RoundGeometryTests
{
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "sphere", 10, 18 },
        { "sphere", 4, 8 },
        { "dome", 6, 18 },
        { "dome", 3, 8 },
        { "cylinder", 1, 18 },
        { "cylinder", 1, 8 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_is_not_degenerate(string shape, int rings, int slices)
    {
        RoundGeometry g = Make(shape, rings, slices);
        Assert.Equal(0, g.Indices.Count % 3);
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            Vector3 a = g.Positions[g.Indices[t]], b = g.Positions[g.Indices[t + 1]], c = g.Positions[g.Indices[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so a triangle with two
            // corners at one point, as can happen at a pole, fails here.
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {t / 3} has no area");

            // Counter-clockwise from outside: the face normal agrees with the vertices' own normals.
            Vector3 shading = g.Normals[g.Indices[t]] + g.Normals[g.Indices[t + 1]] + g.Normals[g.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, shading) > 0, $"{shape}: triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shape_fills_its_unit_extent_with_unit_normals(string shape, int rings, int slices)
    {
        RoundGeometry g = Make(shape, rings, slices);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // A dome is the upper half, from 0 to 0.5; the other shapes are centred and reach down to
        // -0.5.
        float bottom = shape == "dome" ? 0f : -0.5f;
        Assert.Equal(0.5f, max.Y, 4);
        Assert.Equal(bottom, min.Y, 4);
        Assert.Equal(0.5f, max.Z, 4);
        Assert.Equal(-0.5f, min.Z, 2);
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(g.Indices, i => Assert.InRange(i, 0, g.Positions.Count - 1));
    }

    [Fact]
    public void Vertices_are_shared_between_the_triangles_that_meet_at_them()
    {
        // Drawn unindexed, this sphere would run 1,080 vertices; indexed, each point is shaded once.
        RoundGeometry sphere = RoundGeometry.Sphere(10, 18);

        // Ten rings need 11 rows of points, and 18 slices need 19 columns because the seam's
        // column is there twice: 209 points.
        Assert.Equal(11 * 19, sphere.Positions.Count);
        // Of 180 cells, the 36 in the two pole rings give one triangle instead of two, which saves
        // as much as 18 whole cells: 162 × 6 = 972 indices.
        Assert.Equal(((10 * 18) - 18) * 2 * 3, sphere.Indices.Count);
    }

    /// <summary>
    /// The cylinder takes no ring count, so the 1 in its table rows has no effect; any name but the
    /// first two yields a cylinder.
    /// </summary>
    private static RoundGeometry Make(string shape, int rings, int slices) => shape switch
    {
        "sphere" => RoundGeometry.Sphere(rings, slices),
        "dome" => RoundGeometry.Dome(rings, slices),
        _ => RoundGeometry.Cylinder(slices),
    };
}
