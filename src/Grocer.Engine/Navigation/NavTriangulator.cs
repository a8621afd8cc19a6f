/*
 * Scans the grid row by row, and each walkable cell not yet covered becomes the low corner of a
 * new rectangle. Build grows it through Free and RowFree, marks its cells in the shared used
 * array, then has AddRectangle append the geometry. Marking before the scan moves on keeps later
 * rectangles from overlapping it.
 */
using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Merges the walkable cells of a grid into rectangles (greedy: the longest run along x, then
/// as many rows down as the run fits) and emits two triangles per rectangle. Few triangles for
/// open floors; it does not aim for the fewest possible.
/// </summary>
internal static class NavTriangulator
{
    public static NavTriangles Build(NavGrid grid, float height)
    {
        if (grid.WalkableCount == 0) return NavTriangles.Empty;
        int width = grid.Width;
        var used = new bool[grid.CellCount];
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                if (used[z * width + x] || !grid.IsWalkableIndex(z * width + x)) continue;
                // x1 and z1 are inclusive. On a 3x2 grid with only cell (2, 1) blocked, the first
                // rectangle is x 0..2, z 0..0 and the second x 0..1, z 1..1.
                int x1 = x;
                while (x1 + 1 < width && Free(grid, used, x1 + 1, z)) x1++;
                int z1 = z;
                while (z1 + 1 < grid.Depth && RowFree(grid, used, x, x1, z1 + 1)) z1++;
                for (int zz = z; zz <= z1; zz++)
                {
                    for (int xx = x; xx <= x1; xx++) used[zz * width + xx] = true;
                }

                AddRectangle(grid, height, x, z, x1, z1, vertices, indices);
            }
        }

        return new NavTriangles(vertices.ToArray(), indices.ToArray());
    }

    /// <summary>
    /// Has no bounds check: x equal to Width would read the next row's first cell, so callers test
    /// the range first.
    /// </summary>
    private static bool Free(NavGrid grid, bool[] used, int x, int z)
        => grid.IsWalkableIndex(z * grid.Width + x) && !used[z * grid.Width + x];

    private static bool RowFree(NavGrid grid, bool[] used, int x0, int x1, int z)
    {
        for (int x = x0; x <= x1; x++)
        {
            if (!Free(grid, used, x, z)) return false;
        }

        return true;
    }

    private static void AddRectangle(NavGrid grid, float height, int x0, int z0, int x1, int z1, List<Vector3> vertices, List<int> indices)
    {
        float minX = grid.OriginX + x0 * grid.CellSize;
        // The +1 reaches the far edge of the last cell.
        float maxX = grid.OriginX + (x1 + 1) * grid.CellSize;
        float minZ = grid.OriginZ + z0 * grid.CellSize;
        float maxZ = grid.OriginZ + (z1 + 1) * grid.CellSize;
        int first = vertices.Count;
        vertices.Add(new Vector3(minX, height, minZ));
        vertices.Add(new Vector3(minX, height, maxZ));
        vertices.Add(new Vector3(maxX, height, maxZ));
        vertices.Add(new Vector3(maxX, height, minZ));
        // Both triangles share the minimum-to-maximum diagonal and wind the same way, with (b - a)
        // x (c - a) pointing to +Y.
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        indices.Add(first);
        indices.Add(first + 2);
        indices.Add(first + 3);
    }
}
