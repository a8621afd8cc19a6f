namespace Grocer.Engine;

/// <summary>
/// Turns floor and obstacle rectangles into a <see cref="NavGrid"/>. A cell is walkable when
/// its centre lies on a floor rectangle and its square stays clear of every obstacle grown by
/// the agent radius, so an agent's centre on a walkable cell keeps that radius from obstacles.
/// Floor edges are not shrunk: a scene that wants a margin along its outer walls adds the walls
/// as obstacles. Bad rectangles (not finite) are skipped with a log line.
/// </summary>
internal static class NavGridBaker
{
    /// <summary>Grids larger than this get coarser cells rather than eating memory.</summary>
    public const int MaxCells = 4_000_000;

    // Overlaps thinner than this fraction of a cell are float noise, not contact.
    private const float Slack = 1e-4f;

    public static NavGrid Bake(IReadOnlyList<NavRect> floors, IReadOnlyList<NavRect> obstacles, float cellSize, float agentRadius)
    {
        if (!TryBounds(floors, out NavRect bounds)) return new NavGrid(0, 0, cellSize, 0, 0, Array.Empty<bool>());

        int width = CellsAlong(bounds.Width, cellSize);
        int depth = CellsAlong(bounds.Depth, cellSize);
        if ((long)width * depth > MaxCells)
        {
            float coarser = cellSize * MathF.Sqrt((float)((double)width * depth / MaxCells)) * 1.01f;
            Log.Warning($"NavArea: {width}x{depth} cells of {cellSize} is too fine for the floor; baking with cells of {coarser} instead. Give a larger cell size.");
            cellSize = coarser;
            width = CellsAlong(bounds.Width, cellSize);
            depth = CellsAlong(bounds.Depth, cellSize);
        }

        var walkable = new bool[width * depth];
        foreach (NavRect floor in floors)
        {
            if (!floor.IsFinite) continue;
            MarkFloor(walkable, width, depth, bounds, cellSize, floor);
        }

        foreach (NavRect obstacle in obstacles)
        {
            if (!obstacle.IsFinite)
            {
                Log.Warning($"NavArea: obstacle {obstacle} has a coordinate that is not a number; skipped.");
                continue;
            }

            Block(walkable, width, depth, bounds, cellSize, obstacle.Grow(agentRadius));
        }

        return new NavGrid(bounds.MinX, bounds.MinZ, cellSize, width, depth, walkable);
    }

    private static bool TryBounds(IReadOnlyList<NavRect> floors, out NavRect bounds)
    {
        bounds = default;
        bool any = false;
        float minX = 0, minZ = 0, maxX = 0, maxZ = 0;
        foreach (NavRect f in floors)
        {
            if (!f.IsFinite)
            {
                Log.Warning($"NavArea: floor {f} has a coordinate that is not a number; skipped.");
                continue;
            }

            if (f.Width <= 0 || f.Depth <= 0) continue;
            if (!any)
            {
                (minX, minZ, maxX, maxZ) = (f.MinX, f.MinZ, f.MaxX, f.MaxZ);
                any = true;
                continue;
            }

            minX = MathF.Min(minX, f.MinX);
            minZ = MathF.Min(minZ, f.MinZ);
            maxX = MathF.Max(maxX, f.MaxX);
            maxZ = MathF.Max(maxZ, f.MaxZ);
        }

        if (any) bounds = new NavRect(minX, minZ, maxX, maxZ);
        return any;
    }

    private static int CellsAlong(float extent, float cellSize) => Math.Max(1, (int)MathF.Ceiling(extent / cellSize - Slack));

    private static void MarkFloor(bool[] walkable, int width, int depth, NavRect bounds, float cellSize, NavRect floor)
    {
        // Cells whose centre (i + 0.5) * size lies within the floor, borders included.
        int x0 = Math.Max(0, (int)MathF.Ceiling((floor.MinX - bounds.MinX) / cellSize - 0.5f - Slack));
        int x1 = Math.Min(width - 1, (int)MathF.Floor((floor.MaxX - bounds.MinX) / cellSize - 0.5f + Slack));
        int z0 = Math.Max(0, (int)MathF.Ceiling((floor.MinZ - bounds.MinZ) / cellSize - 0.5f - Slack));
        int z1 = Math.Min(depth - 1, (int)MathF.Floor((floor.MaxZ - bounds.MinZ) / cellSize - 0.5f + Slack));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++) walkable[z * width + x] = true;
        }
    }

    private static void Block(bool[] walkable, int width, int depth, NavRect bounds, float cellSize, NavRect grown)
    {
        // Cells whose square overlaps the grown obstacle's interior.
        int x0 = Math.Max(0, (int)MathF.Floor((grown.MinX - bounds.MinX) / cellSize + Slack));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling((grown.MaxX - bounds.MinX) / cellSize - Slack) - 1);
        int z0 = Math.Max(0, (int)MathF.Floor((grown.MinZ - bounds.MinZ) / cellSize + Slack));
        int z1 = Math.Min(depth - 1, (int)MathF.Ceiling((grown.MaxZ - bounds.MinZ) / cellSize - Slack) - 1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++) walkable[z * width + x] = false;
        }
    }
}
