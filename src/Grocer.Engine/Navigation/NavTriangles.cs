using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The walkable area as a triangle list: vertices at the area's height and three indices per
/// triangle. Built from the walkable cells merged into rectangles (two triangles each), so the
/// triangles cover exactly the walkable cells and never overlap. Read-only once made.
/// </summary>
public sealed class NavTriangles
{
    private readonly double[] cumulativeArea;

    internal NavTriangles(Vector3[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        cumulativeArea = new double[indices.Length / 3];
        double sum = 0;
        for (int t = 0; t < cumulativeArea.Length; t++)
        {
            sum += TriangleArea(t);
            cumulativeArea[t] = sum;
        }

        Area = (float)sum;
    }

    /// <summary>An empty list (no walkable area).</summary>
    public static NavTriangles Empty { get; } = new(Array.Empty<Vector3>(), Array.Empty<int>());

    /// <summary>Corner points of the triangles, shared within each merged rectangle.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => cumulativeArea.Length;

    /// <summary>Sum of the triangle areas (ground plane).</summary>
    public float Area { get; }

    /// <summary>Ground-plane area of triangle <paramref name="triangle"/>.</summary>
    public float TriangleArea(int triangle)
    {
        Vector3 a = Vertices[Indices[triangle * 3]];
        Vector3 b = Vertices[Indices[triangle * 3 + 1]];
        Vector3 c = Vertices[Indices[triangle * 3 + 2]];
        float cross = (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
        return MathF.Abs(cross) * 0.5f;
    }

    /// <summary>
    /// A uniformly random point of the covered area: a triangle picked with a chance in
    /// proportion to its area, then a uniform point inside it. False when the list is empty.
    /// </summary>
    public bool TryRandomPoint(IRandomSource random, out Vector3 point)
    {
        point = default;
        if (cumulativeArea.Length == 0 || Area <= 0) return false;
        double pick = random.Value() * cumulativeArea[^1];
        int lo = 0;
        int hi = cumulativeArea.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (cumulativeArea[mid] > pick) hi = mid;
            else lo = mid + 1;
        }

        Vector3 a = Vertices[Indices[lo * 3]];
        Vector3 b = Vertices[Indices[lo * 3 + 1]];
        Vector3 c = Vertices[Indices[lo * 3 + 2]];
        float u = random.Value();
        float v = random.Value();
        if (u + v > 1f)
        {
            u = 1f - u;
            v = 1f - v;
        }

        point = a + (b - a) * u + (c - a) * v;
        return true;
    }
}
