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

    // The search runs on a copy of the grid with a blocked border one cell wide, so neighbour
    // steps need no bounds checks. Indices below are into that padded grid.
    private readonly NavGrid grid;
    private readonly int stride;
    private readonly bool[] open;
    private readonly Node[] nodes;
    private readonly int[] offsets = new int[8];
    private readonly List<int> chain = new();
    private readonly NavOpenList frontier;
    private int generation;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        stride = grid.Width + 2;
        int cells = stride * (grid.Depth + 2);
        open = new bool[cells];
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++) open[(z + 1) * stride + x + 1] = grid.IsWalkableIndex(z * grid.Width + x);
        }

        nodes = new Node[cells];
        for (int i = 0; i < 8; i++) offsets[i] = StepZ[i] * stride + StepX[i];
        frontier = new NavOpenList(Math.Max(16, cells / 4));
    }

    /// <summary>
    /// Finds the path from walkable point s to walkable point g (the walkable point closest to
    /// the requested target t). When g cannot be reached the path ends at the reachable point
    /// closest to t. Complete only when g is reached and is t itself.
    /// </summary>
    public PathStatus Find(float sx, float sz, float gx, float gz, float tx, float tz, bool targetWalkable, float height, List<Vector3> corners)
    {
        int start = Index(grid.CellX(sx), grid.CellZ(sz));
        int goalX = grid.CellX(gx);
        int goalZ = grid.CellZ(gz);
        int goal = Index(goalX, goalZ);
        NextGeneration();

        nodes[start] = new Node { Seen = generation, Cost = 0, Parent = -1 };
        frontier.Clear();
        frontier.Push(start, 0);
        bool reached = false;
        while (frontier.TryPop(out int cell))
        {
            if (nodes[cell].Closed == generation) continue;
            nodes[cell].Closed = generation;
            if (cell == goal)
            {
                reached = true;
                break;
            }

            Expand(cell, cell % stride - 1 - goalX, cell / stride - 1 - goalZ);
        }

        int end = reached ? goal : ClosestReached(tx, tz);
        float ex = gx;
        float ez = gz;
        if (!reached) grid.ClampIntoCell(end % stride - 1, end / stride - 1, tx, tz, out ex, out ez);
        BuildChain(end);
        Pull(sx, sz, ex, ez, height, corners);
        return reached && targetWalkable ? PathStatus.Complete : PathStatus.Partial;
    }

    // (fromGoalX, fromGoalZ): the cell's offset from the goal cell, for the heuristic.
    private void Expand(int cell, int fromGoalX, int fromGoalZ)
    {
        float size = grid.CellSize;
        float straight = size;
        float diagonal = size * Diagonal;
        float baseCost = nodes[cell].Cost;
        int gen = generation;
        for (int i = 0; i < 8; i++)
        {
            int next = cell + offsets[i];
            ref Node n = ref nodes[next];
            if (!open[next] || n.Closed == gen) continue;
            float g;
            if (i < 4)
            {
                g = baseCost + straight;
            }
            else
            {
                // No corner cutting: a diagonal step needs both side cells open.
                if (!open[cell + StepX[i]] || !open[cell + StepZ[i] * stride]) continue;
                g = baseCost + diagonal;
            }

            if (n.Seen == gen && g >= n.Cost) continue;
            n.Seen = gen;
            n.Cost = g;
            n.Parent = cell;
            frontier.Push(next, g + Heuristic(fromGoalX + StepX[i], fromGoalZ + StepZ[i], size));
        }
    }

    private static float Heuristic(int dx, int dz, float size)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        int low = Math.Min(dx, dz);
        int high = Math.Max(dx, dz);

        // A hair over the true distance breaks ties toward the goal, so open floors do not
        // flood; paths get at most 0.1% longer.
        return (high + (Diagonal - 1f) * low) * size * 1.001f;
    }

    // After a failed search every reachable cell is closed: the one nearest the target wins.
    private int ClosestReached(float tx, float tz)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int z = 0; z < grid.Depth; z++)
        {
            int row = (z + 1) * stride + 1;
            for (int x = 0; x < grid.Width; x++)
            {
                if (nodes[row + x].Closed != generation) continue;
                float d = grid.DistanceSquaredToCell(x, z, tx, tz);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = row + x;
                }
            }
        }

        return best;
    }

    private int Index(int x, int z) => (z + 1) * stride + x + 1;

    private void BuildChain(int end)
    {
        chain.Clear();
        // Parents of this search's closed cells always lead back to the start; the cap is a guard.
        for (int c = end; c >= 0 && chain.Count < nodes.Length; c = nodes[c].Parent) chain.Add(c);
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
            float nx = i + 1 == last ? ex : grid.CenterX(chain[i + 1] % stride - 1);
            float nz = i + 1 == last ? ez : grid.CenterZ(chain[i + 1] / stride - 1);
            if (grid.HasLineOfSight(ax, az, nx, nz)) continue;
            ax = grid.CenterX(chain[i] % stride - 1);
            az = grid.CenterZ(chain[i] / stride - 1);
            corners.Add(new Vector3(ax, height, az));
        }

        if (ex != sx || ez != sz) corners.Add(new Vector3(ex, height, ez));
    }

    private void NextGeneration()
    {
        if (generation == int.MaxValue)
        {
            Array.Clear(nodes);
            generation = 0;
        }

        generation++;
    }

    // One cell's search state, together so a visit touches one cache line. Seen / Closed hold
    // the generation of the search that set them; older values mean "not yet".
    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }
}
