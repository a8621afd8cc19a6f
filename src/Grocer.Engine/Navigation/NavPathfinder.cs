using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A* over the walkable cells of one grid (8 neighbours, octile heuristic, no diagonal step
/// past a blocked cell), then the cell chain pulled into straight runs by line of sight. Every
/// buffer is kept between searches and reset by a generation stamp, so a search allocates
/// nothing beyond its result list. Not thread-safe: one search at a time, on the main thread.
/// </summary>
internal sealed class NavPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);
    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly List<int> chain = new();
    private readonly NavOpenList open;
    private int generation;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        int cells = grid.CellCount;
        cost = new float[cells];
        parent = new int[cells];
        seen = new int[cells];
        closed = new int[cells];
        open = new NavOpenList(Math.Max(16, cells / 4));
    }

    /// <summary>
    /// Finds the path from walkable point s to walkable point g (the walkable point closest to
    /// the requested target t). When g cannot be reached the path ends at the reachable point
    /// closest to t. Complete only when g is reached and is t itself.
    /// </summary>
    public PathStatus Find(float sx, float sz, float gx, float gz, float tx, float tz, bool targetWalkable, float height, List<Vector3> corners)
    {
        int width = grid.Width;
        int start = grid.CellZ(sz) * width + grid.CellX(sx);
        int goal = grid.CellZ(gz) * width + grid.CellX(gx);
        int goalX = goal % width;
        int goalZ = goal / width;
        NextGeneration();

        seen[start] = generation;
        cost[start] = 0;
        parent[start] = -1;
        open.Clear();
        open.Push(start, Heuristic(start % width, start / width, goalX, goalZ));
        int best = start;
        float bestDistance = float.MaxValue;
        bool reached = false;
        while (open.TryPop(out int cell))
        {
            if (closed[cell] == generation) continue;
            closed[cell] = generation;
            int cx = cell % width;
            int cz = cell / width;
            if (cell == goal)
            {
                reached = true;
                break;
            }

            float d = grid.DistanceSquaredToCell(cx, cz, tx, tz);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = cell;
            }

            Expand(cell, cx, cz, goalX, goalZ);
        }

        int end = reached ? goal : best;
        float ex = gx;
        float ez = gz;
        if (!reached) grid.ClampIntoCell(end % width, end / width, tx, tz, out ex, out ez);
        BuildChain(end);
        Pull(sx, sz, ex, ez, height, corners);
        return reached && targetWalkable ? PathStatus.Complete : PathStatus.Partial;
    }

    private void Expand(int cell, int cx, int cz, int goalX, int goalZ)
    {
        int width = grid.Width;
        float baseCost = cost[cell];
        for (int i = 0; i < 8; i++)
        {
            int nx = cx + StepX[i];
            int nz = cz + StepZ[i];
            if (!grid.IsWalkable(nx, nz)) continue;
            bool diagonal = i >= 4;

            // No corner cutting: a diagonal step needs both side cells open.
            if (diagonal && (!grid.IsWalkable(nx, cz) || !grid.IsWalkable(cx, nz))) continue;
            int next = nz * width + nx;
            if (closed[next] == generation) continue;
            float g = baseCost + (diagonal ? Diagonal : 1f) * grid.CellSize;
            if (seen[next] == generation && g >= cost[next]) continue;
            seen[next] = generation;
            cost[next] = g;
            parent[next] = cell;
            open.Push(next, g + Heuristic(nx, nz, goalX, goalZ));
        }
    }

    private float Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX);
        int dz = Math.Abs(z - goalZ);
        int low = Math.Min(dx, dz);
        int high = Math.Max(dx, dz);
        // A hair over the true distance breaks ties toward the goal, so open floors do not
        // flood; paths get at most 0.1% longer.
        return (high + (Diagonal - 1f) * low) * grid.CellSize * 1.001f;
    }

    private void BuildChain(int end)
    {
        chain.Clear();
        for (int c = end; c >= 0; c = parent[c]) chain.Add(c);
        chain.Reverse();
    }

    // Greedy string pulling: keep a corner only where the straight line from the last corner
    // to the next chain point would leave the walkable cells.
    private void Pull(float sx, float sz, float ex, float ez, float height, List<Vector3> corners)
    {
        corners.Add(new Vector3(sx, height, sz));
        int last = chain.Count - 1;
        float ax = sx;
        float az = sz;
        for (int i = 1; i < last; i++)
        {
            float nx = i + 1 == last ? ex : grid.CenterX(chain[i + 1] % grid.Width);
            float nz = i + 1 == last ? ez : grid.CenterZ(chain[i + 1] / grid.Width);
            if (grid.HasLineOfSight(ax, az, nx, nz)) continue;
            ax = grid.CenterX(chain[i] % grid.Width);
            az = grid.CenterZ(chain[i] / grid.Width);
            corners.Add(new Vector3(ax, height, az));
        }

        if (ex != sx || ez != sz) corners.Add(new Vector3(ex, height, ez));
    }

    private void NextGeneration()
    {
        if (generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 0;
        }

        generation++;
    }
}
