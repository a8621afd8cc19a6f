using System.Numerics;

namespace Grocer.Desktop;

/// <summary>
/// Indexed unit meshes for the round shapes, in the library's frame (Y up, counter-clockwise
/// seen from outside): a sphere, an upright cylinder and a dome, each of extent 1 and centred
/// like the box (the dome's open rim lies at y = 0). Rows of vertices are shared between the
/// quads they bound, so each vertex is shaded once however many triangles use it. The seam
/// column is doubled only because the caps and sides need their own normals; no texture
/// coordinates (the shapes are flat colour).
/// </summary>
internal sealed class RoundGeometry
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<ushort> indices = new();

    private RoundGeometry()
    {
    }

    /// <summary>Vertex positions.</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>Vertex normals, unit length.</summary>
    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>Three indices a triangle.</summary>
    public IReadOnlyList<ushort> Indices => indices;

    /// <summary>A sphere of diameter 1 with <paramref name="rings"/> bands from pole to pole and <paramref name="slices"/> around.</summary>
    public static RoundGeometry Sphere(int rings, int slices) => Bands(rings, slices, MathF.PI);

    /// <summary>The upper half of a sphere of diameter 1, open at its rim on y = 0.</summary>
    public static RoundGeometry Dome(int rings, int slices) => Bands(rings, slices, MathF.PI / 2);

    /// <summary>An upright cylinder of diameter 1 and height 1, centred, with flat caps.</summary>
    public static RoundGeometry Cylinder(int slices)
    {
        var g = new RoundGeometry();
        slices = Math.Max(3, slices);
        int side = g.positions.Count;
        for (int j = 0; j <= slices; j++)
        {
            Vector3 around = Around(j, slices);
            g.Add(new Vector3(around.X * 0.5f, 0.5f, around.Z * 0.5f), around);
            g.Add(new Vector3(around.X * 0.5f, -0.5f, around.Z * 0.5f), around);
        }

        for (int j = 0; j < slices; j++)
        {
            int top = side + (2 * j), bottom = top + 1, nextTop = top + 2, nextBottom = top + 3;
            g.Triangle(top, nextBottom, bottom);
            g.Triangle(top, nextTop, nextBottom);
        }

        g.Cap(slices, 0.5f);
        g.Cap(slices, -0.5f);
        return g;
    }

    private static RoundGeometry Bands(int rings, int slices, float sweep)
    {
        var g = new RoundGeometry();
        rings = Math.Max(1, rings);
        slices = Math.Max(3, slices);
        for (int i = 0; i <= rings; i++)
        {
            float polar = sweep * i / rings;
            float y = MathF.Cos(polar), r = MathF.Sin(polar);
            for (int j = 0; j <= slices; j++)
            {
                Vector3 around = Around(j, slices);
                var normal = new Vector3(around.X * r, y, around.Z * r);
                g.Add(normal * 0.5f, normal);
            }
        }

        int row = slices + 1;
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < slices; j++)
            {
                int a = (i * row) + j, b = a + row, c = b + 1, d = a + 1;

                // A pole's row is one point, so the quads that touch it are single triangles.
                if (i < rings - 1 || sweep < MathF.PI) g.Triangle(a, c, b);
                if (i > 0) g.Triangle(a, d, c);
            }
        }

        return g;
    }

    // Direction in the ground plane of the j-th of n steps, turning so that quads face outwards.
    private static Vector3 Around(int j, int n)
    {
        float angle = 2 * MathF.PI * (j % n) / n;
        return new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
    }

    private void Cap(int slices, float y)
    {
        var normal = new Vector3(0, MathF.Sign(y), 0);
        int centre = positions.Count;
        Add(new Vector3(0, y, 0), normal);
        for (int j = 0; j < slices; j++)
        {
            Vector3 around = Around(j, slices);
            Add(new Vector3(around.X * 0.5f, y, around.Z * 0.5f), normal);
        }

        for (int j = 0; j < slices; j++)
        {
            int a = centre + 1 + j, b = centre + 1 + ((j + 1) % slices);
            if (y < 0) Triangle(centre, a, b);
            else Triangle(centre, b, a);
        }
    }

    private void Add(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
    }

    private void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
