using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The walkable area of a scene: floor rectangles minus obstacle rectangles on the XZ plane at
/// one height, baked into a grid of square cells with an agent-radius margin around obstacles
/// (see <see cref="NavGridBaker"/>). Queries: walkable test, nearest walkable point, paths,
/// the triangle list and random points. Heights of query points are ignored; results lie at
/// <see cref="Height"/>. One level only: no ramps, stairs or overlapping floors.
/// Changing the rectangles re-bakes on the next query. Main thread only.
/// </summary>
public sealed class NavArea
{
    private const float DefaultCellSize = 0.25f;
    private readonly List<NavRect> floors = new();
    private readonly List<NavRect> obstacles = new();
    private NavGrid? grid;
    private NavPathfinder? pathfinder;
    private NavTriangles? triangles;

    /// <summary>Makes an empty area; add floors and obstacles, then hand it to the navigation system.</summary>
    public NavArea(float height = 0f, float cellSize = DefaultCellSize, float agentRadius = 0.3f)
    {
        if (!float.IsFinite(height))
        {
            Log.Warning($"NavArea: height {height} is not a number; using 0.");
            height = 0f;
        }

        if (!float.IsFinite(cellSize) || cellSize <= 0)
        {
            Log.Warning($"NavArea: cell size {cellSize} must be a positive number; using {DefaultCellSize}.");
            cellSize = DefaultCellSize;
        }

        if (!float.IsFinite(agentRadius) || agentRadius < 0)
        {
            Log.Warning($"NavArea: agent radius {agentRadius} must be zero or more; using 0.");
            agentRadius = 0f;
        }

        Height = height;
        RequestedCellSize = cellSize;
        AgentRadius = agentRadius;
    }

    /// <summary>Height (Y) of the walkable plane; agents keep their objects at it.</summary>
    public float Height { get; }

    /// <summary>Cell size asked for; the bake may use coarser cells for a huge floor.</summary>
    public float RequestedCellSize { get; }

    /// <summary>Side of one baked cell.</summary>
    public float CellSize => Grid.CellSize;

    /// <summary>Margin kept between a walking agent's centre and every obstacle.</summary>
    public float AgentRadius { get; }

    /// <summary>The floor rectangles, in the order added.</summary>
    public IReadOnlyList<NavRect> Floors => floors;

    /// <summary>The obstacle rectangles, in the order added.</summary>
    public IReadOnlyList<NavRect> Obstacles => obstacles;

    /// <summary>Counts the bakes; agents re-plan when it changes.</summary>
    public int BakeVersion { get; private set; }

    /// <summary>Number of walkable cells.</summary>
    public int WalkableCellCount => Grid.WalkableCount;

    /// <summary>Walkable area in square units (walkable cells times cell area).</summary>
    public float WalkableArea => Grid.WalkableCount * Grid.CellSize * Grid.CellSize;

    /// <summary>The walkable area as a triangle list (merged cell rectangles, two triangles each).</summary>
    public NavTriangles Triangles
    {
        get
        {
            NavGrid g = Grid;
            return triangles ??= NavTriangulator.Build(g, Height);
        }
    }

    internal NavGrid Grid
    {
        get
        {
            if (grid == null) Bake();
            return grid!;
        }
    }

    /// <summary>Adds a walkable floor rectangle.</summary>
    public NavArea AddFloor(NavRect floor)
    {
        floors.Add(floor);
        Invalidate();
        return this;
    }

    /// <summary>Adds a walkable floor rectangle given by two opposite corners.</summary>
    public NavArea AddFloor(float x1, float z1, float x2, float z2) => AddFloor(new NavRect(x1, z1, x2, z2));

    /// <summary>Adds an obstacle footprint; it and the agent radius around it are not walkable.</summary>
    public NavArea AddObstacle(NavRect obstacle)
    {
        obstacles.Add(obstacle);
        Invalidate();
        return this;
    }

    /// <summary>Adds an obstacle footprint given by two opposite corners.</summary>
    public NavArea AddObstacle(float x1, float z1, float x2, float z2) => AddObstacle(new NavRect(x1, z1, x2, z2));

    /// <summary>Removes an obstacle added earlier (the same rectangle); false when there is none.</summary>
    public bool RemoveObstacle(NavRect obstacle)
    {
        int index = obstacles.FindIndex(o => o.Equals(obstacle));
        if (index < 0) return false;
        obstacles.RemoveAt(index);
        Invalidate();
        return true;
    }

    /// <summary>Bakes the grid now (queries bake on demand; call this to pay the cost up front).</summary>
    public void Bake()
    {
        if (floors.Count == 0) Log.Warning("NavArea: baking an area without floors; nothing is walkable. Add floors with AddFloor.");
        grid = NavGridBaker.Bake(floors, obstacles, RequestedCellSize, AgentRadius);
        pathfinder = new NavPathfinder(grid);
        triangles = null;
        BakeVersion++;
    }

    /// <summary>True when the point (its X and Z) lies on a walkable cell.</summary>
    public bool IsWalkable(Vector3 point) => Grid.IsWalkablePoint(point.X, point.Z);

    /// <summary>The walkable point nearest to <paramref name="point"/>, at the area height; false when nothing is walkable.</summary>
    public bool TryClosestWalkable(Vector3 point, out Vector3 closest)
    {
        bool found = Grid.TryClosestWalkable(point.X, point.Z, out float x, out float z);
        closest = found ? new Vector3(x, Height, z) : new Vector3(point.X, Height, point.Z);
        return found;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, at the area height (the point itself, lifted, when nothing is walkable).</summary>
    public Vector3 ClosestWalkable(Vector3 point)
    {
        TryClosestWalkable(point, out Vector3 closest);
        return closest;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> (cleared first) with the path from <paramref name="from"/>
    /// to <paramref name="to"/>: its first entry is the start (moved onto the area), its last the
    /// end. An unreachable goal gives the path to the reachable point closest to it, with
    /// <see cref="PathStatus.Partial"/>; no area or bad input gives <see cref="PathStatus.Invalid"/> and no corners.
    /// </summary>
    public PathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (corners == null)
        {
            Log.Error("NavArea.FindPath: corners list is null; pass a list to fill.");
            return PathStatus.Invalid;
        }

        corners.Clear();
        if (!IsFinite(from) || !IsFinite(to))
        {
            Log.Warning($"NavArea.FindPath: from {from} or to {to} is not a number; pass finite points.");
            return PathStatus.Invalid;
        }

        NavGrid g = Grid;
        if (!g.TryClosestWalkable(from.X, from.Z, out float sx, out float sz)) return PathStatus.Invalid;
        g.TryClosestWalkable(to.X, to.Z, out float gx, out float gz);
        bool targetWalkable = g.IsWalkablePoint(to.X, to.Z);
        return pathfinder!.Find(sx, sz, gx, gz, to.X, to.Z, targetWalkable, Height, corners);
    }

    /// <summary>
    /// A uniformly random walkable point (a triangle picked by area, then a point inside it);
    /// the area height's origin when nothing is walkable.
    /// </summary>
    public Vector3 RandomPoint(IRandomSource random)
    {
        if (random == null)
        {
            Log.Error("NavArea.RandomPoint: random source is null; pass world.Random.");
            return new Vector3(0, Height, 0);
        }

        if (!Triangles.TryRandomPoint(random, out Vector3 point)) return new Vector3(0, Height, 0);

        // A point exactly on a rectangle's outer edge may map to the blocked cell beyond it.
        return IsWalkable(point) ? point : ClosestWalkable(point);
    }

    /// <summary>True when a straight walk from a to b stays on walkable cells.</summary>
    public bool HasLineOfSight(Vector3 a, Vector3 b) => Grid.HasLineOfSight(a.X, a.Z, b.X, b.Z);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void Invalidate()
    {
        grid = null;
        pathfinder = null;
        triangles = null;
    }
}
