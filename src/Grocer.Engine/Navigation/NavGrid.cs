namespace Grocer.Engine;

/// <summary>
/// The baked form of a walkable area: a grid of square cells on the XZ plane, each walkable or
/// not. Answers point, nearest-point and straight-line queries on the cells. It knows nothing of
/// heights, rectangles or agents; <see cref="NavGridBaker"/> fills it and <see cref="NavArea"/> wraps it.
/// </summary>
internal sealed class NavGrid
{
    // Points handed back are kept this far (in cells) inside their cell, so they map back to it.
    private const float InsetCells = 1e-3f;
    private const float VertexTieT = 1e-6f;
    private readonly bool[] walkable;

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth, bool[] walkable)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        this.walkable = walkable;
        foreach (bool w in walkable) if (w) WalkableCount++;
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int CellCount => Width * Depth;

    public int WalkableCount { get; }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && walkable[z * Width + x];

    public bool IsWalkableIndex(int index) => walkable[index];

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public float CenterX(int x) => OriginX + (x + 0.5f) * CellSize;

    public float CenterZ(int z) => OriginZ + (z + 0.5f) * CellSize;

    public bool IsWalkablePoint(float x, float z)
        => float.IsFinite(x) && float.IsFinite(z) && IsWalkable(CellX(x), CellZ(z));

    /// <summary>The point of cell (cx, cz) closest to (x, z), kept just inside the cell.</summary>
    public void ClampIntoCell(int cx, int cz, float x, float z, out float rx, out float rz)
    {
        float inset = InsetCells * CellSize;
        float minX = OriginX + cx * CellSize;
        float minZ = OriginZ + cz * CellSize;
        rx = Math.Clamp(x, minX + inset, minX + CellSize - inset);
        rz = Math.Clamp(z, minZ + inset, minZ + CellSize - inset);
    }

    /// <summary>Squared distance from a point to the square of cell (cx, cz).</summary>
    public float DistanceSquaredToCell(int cx, int cz, float x, float z)
    {
        float minX = OriginX + cx * CellSize;
        float minZ = OriginZ + cz * CellSize;
        float dx = x < minX ? minX - x : x > minX + CellSize ? x - minX - CellSize : 0f;
        float dz = z < minZ ? minZ - z : z > minZ + CellSize ? z - minZ - CellSize : 0f;
        return dx * dx + dz * dz;
    }

    /// <summary>
    /// The walkable point nearest to (x, z): the point itself when it is walkable, else the
    /// closest point of the nearest walkable cell, found by rings around the point's cell.
    /// </summary>
    public bool TryClosestWalkable(float x, float z, out float rx, out float rz)
    {
        rx = x;
        rz = z;
        if (WalkableCount == 0 || !float.IsFinite(x) || !float.IsFinite(z)) return false;
        int px = CellX(x);
        int pz = CellZ(z);
        if (IsWalkable(px, pz)) return true;

        int cx = Math.Clamp(px, 0, Width - 1);
        int cz = Math.Clamp(pz, 0, Depth - 1);
        int maxRing = Math.Max(Width, Depth);
        float best = float.MaxValue;
        int bestX = -1;
        int bestZ = -1;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells from the point.
            float bound = (ring - 1) * CellSize;
            if (bestX >= 0 && bound > 0 && bound * bound > best) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                int z0 = cz + dz;
                if (z0 < 0 || z0 >= Depth) continue;
                bool edgeRow = dz == -ring || dz == ring;
                int step = edgeRow ? 1 : 2 * ring;
                for (int dx = -ring; dx <= ring; dx += Math.Max(step, 1))
                {
                    int x0 = cx + dx;
                    if (x0 < 0 || x0 >= Width || !walkable[z0 * Width + x0]) continue;
                    float d = DistanceSquaredToCell(x0, z0, x, z);
                    if (d < best)
                    {
                        best = d;
                        bestX = x0;
                        bestZ = z0;
                    }
                }
            }
        }

        if (bestX < 0) return false;
        ClampIntoCell(bestX, bestZ, x, z, out rx, out rz);
        return true;
    }

    /// <summary>
    /// True when the segment from a to b crosses walkable cells only. Where it passes through a
    /// cell corner, both cells beside the corner must be walkable, so no path squeezes
    /// diagonally between two blocked cells.
    /// </summary>
    public bool HasLineOfSight(float ax, float az, float bx, float bz)
    {
        float gx0 = (ax - OriginX) / CellSize;
        float gz0 = (az - OriginZ) / CellSize;
        float gx1 = (bx - OriginX) / CellSize;
        float gz1 = (bz - OriginZ) / CellSize;
        int ix = (int)MathF.Floor(gx0);
        int iz = (int)MathF.Floor(gz0);
        int endX = (int)MathF.Floor(gx1);
        int endZ = (int)MathF.Floor(gz1);
        if (!IsWalkable(ix, iz) || !IsWalkable(endX, endZ)) return false;

        float dx = gx1 - gx0;
        float dz = gz1 - gz0;
        int stepX = dx > 0 ? 1 : -1;
        int stepZ = dz > 0 ? 1 : -1;
        float tDeltaX = dx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = dx > 0 ? (ix + 1 - gx0) / dx : dx < 0 ? (gx0 - ix) / -dx : float.PositiveInfinity;
        float tMaxZ = dz > 0 ? (iz + 1 - gz0) / dz : dz < 0 ? (gz0 - iz) / -dz : float.PositiveInfinity;

        int limit = Math.Abs(endX - ix) + Math.Abs(endZ - iz) + 2;
        for (int steps = 0; (ix != endX || iz != endZ) && steps < limit; steps++)
        {
            if (MathF.Abs(tMaxX - tMaxZ) <= VertexTieT)
            {
                if (!IsWalkable(ix + stepX, iz) || !IsWalkable(ix, iz + stepZ)) return false;
                ix += stepX;
                iz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                ix += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                iz += stepZ;
                tMaxZ += tDeltaZ;
            }

            if (!IsWalkable(ix, iz)) return false;
        }

        return true;
    }
}
