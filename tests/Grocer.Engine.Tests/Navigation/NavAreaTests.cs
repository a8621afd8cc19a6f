/*
 * Checks a navigation area's queries: which points are walkable, the closest walkable point,
 * paths, triangles, random points and rebaking after a change. Areas are built by chaining floors
 * and obstacles onto a NavArea, or come from NavFixture.WallRoom, whose wall leaves a gap only at
 * high z. FindPath fills the caller's corner list and returns a status, so the path tests judge
 * both, and NavFixture.EveryRunWalkable samples the runs between corners against IsWalkable. The
 * triangle test relies on Inside and Cross, which look at X and Z alone.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Navigation;

public sealed class NavAreaTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the world is booted afresh before each
    /// one.
    /// </summary>
    public NavAreaTests() => World.Boot();

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(5f, 5f, false)]     // inside the wall
    [InlineData(3.8f, 5f, false)]   // within the agent radius of the wall
    [InlineData(3.7f, 5f, true)]    // just outside the radius
    [InlineData(5f, 9f, true)]      // the gap past the wall's end
    [InlineData(5f, 8.2f, false)]   // radius margin at the wall's end
    [InlineData(10.5f, 5f, false)]  // off the floor
    [InlineData(-0.1f, 5f, false)]
    public void Walkable_cells_are_the_floor_minus_obstacles_grown_by_the_radius(float x, float z, bool walkable)
    {
        // The wall spans x 4 to 6 and z 0 to 8; grown by 0.25 it blocks x 3.75 to 6.25 up to z
        // 8.25, so 3.8 fails and 3.7 passes. The Y of 123 is far above the floor and must not
        // matter.
        Assert.Equal(walkable, NavFixture.WallRoom().IsWalkable(new Vector3(x, 123f, z)));
    }

    [Theory]
    [InlineData(4.5f, 4f, 3.75f, 4f)]     // in the wall: out its near side
    [InlineData(5.5f, 7.8f, 5.5f, 8.25f)] // near the wall's end: out past the end
    [InlineData(-3f, 5f, 0f, 5f)]         // off the floor's side
    [InlineData(12f, 13f, 10f, 10f)]      // off a corner
    [InlineData(2f, 3f, 2f, 3f)]          // already walkable: unchanged
    public void Closest_walkable_point_is_the_nearest_point_of_the_area_at_its_height(float x, float z, float ex, float ez)
    {
        NavArea area = NavFixture.WallRoom(height: 0.5f);

        // The Y of 7 must give way to the area's height. In the first row the wall's near side is
        // 0.75 away and the far side 1.75, so x 3.75 wins; in the second the end is 0.45 away and
        // the side 0.75, so z 8.25 wins.
        Vector3 closest = area.ClosestWalkable(new Vector3(x, 7f, z));

        Assert.True(area.IsWalkable(closest));
        Assert.Equal(0.5f, closest.Y);
        Assert.Equal(ex, closest.X, 0.01f);
        Assert.Equal(ez, closest.Z, 0.01f);
    }

    [Fact]
    public void Path_around_a_wall_is_complete_short_and_stays_on_the_area()
    {
        NavArea area = NavFixture.WallRoom();
        var corners = new List<Vector3>();

        PathStatus status = area.FindPath(new Vector3(2, 0, 2), new Vector3(8, 0, 2), corners);

        Assert.Equal(PathStatus.Complete, status);
        Assert.Equal(new Vector3(2, 0.5f, 2), corners[0]);
        Assert.Equal(new Vector3(8, 0.5f, 2), corners[^1]);
        Assert.True(NavFixture.EveryRunWalkable(area, corners));
        float shortest = NavFixture.ShortestAroundWall();
        float length = NavFixture.Length(corners);
        // The shortest way is about 15.48: two slanted legs of 6.49 and 2.5 along the wall's end.
        // A shorter path would have cut through the wall's margin; a longer one may waste at most
        // 5 percent.
        Assert.InRange(length, shortest - 0.01f, shortest * 1.05f);

        // Straight runs, not a staircase of cells.
        Assert.InRange(corners.Count, 3, 6);
    }

    [Fact]
    public void Path_in_open_floor_is_one_straight_run()
    {
        var area = new NavArea().AddFloor(0, 0, 20, 20);
        var corners = new List<Vector3>();

        Assert.Equal(PathStatus.Complete, area.FindPath(new Vector3(1.1f, 0, 1.3f), new Vector3(18.7f, 0, 9.2f), corners));
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void Diagonal_gap_between_two_blocks_touching_at_a_corner_is_not_passable()
    {
        // Two blocks meet corner to corner at (5, 5); nothing else separates the sides.
        var area = new NavArea(0, 0.5f, 0f)
            .AddFloor(0, 0, 10, 10)
            .AddObstacle(0, 0, 5, 5)
            .AddObstacle(5, 5, 10, 10);
        var corners = new List<Vector3>();

        PathStatus status = area.FindPath(new Vector3(1, 0, 9), new Vector3(9, 0, 1), corners);

        Assert.Equal(PathStatus.Partial, status);
        // The line runs exactly through (5, 5) and meets the blocks only at that point, which must
        // be enough to stop it even with an agent radius of 0.
        Assert.False(area.HasLineOfSight(new Vector3(4, 0, 6), new Vector3(6, 0, 4)));
        Assert.True(NavFixture.EveryRunWalkable(area, corners));
    }

    /// <summary>
    /// Each row holds a label, the goal and the expected end. The island is walkable itself but cut
    /// off from the start, so its path must end at the room's edge, x 10, and not at the walkable
    /// point nearest the goal, which is the goal.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> UnreachableGoals => new()
    {
        { "inside the wall", new Vector3(4.5f, 0, 4f), new Vector3(3.75f, 0.5f, 4f) },
        { "off the floor", new Vector3(13f, 0, 5f), new Vector3(10f, 0.5f, 5f) },
        { "on a floor island", new Vector3(21f, 0, 1f), new Vector3(10f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(UnreachableGoals))]
    public void Unreachable_goal_gives_a_partial_path_to_the_closest_reachable_point(string where, Vector3 goal, Vector3 expectedEnd)
    {
        NavArea area = NavFixture.WallRoom().AddFloor(20, 0, 22, 2);
        var corners = new List<Vector3>();

        PathStatus status = area.FindPath(new Vector3(1, 0, 1), goal, corners);

        Assert.True(status == PathStatus.Partial, where);
        Assert.True(Vector3.Distance(expectedEnd, corners[^1]) < 0.01f, $"{where}: ended at {corners[^1]}");
        Assert.True(NavFixture.EveryRunWalkable(area, corners), where);
    }

    [Fact]
    public void Path_without_a_walkable_area_or_from_a_bad_point_is_invalid_and_empty()
    {
        // The list starts with an entry so that the first Assert.Empty proves a failed search
        // clears it.
        var corners = new List<Vector3> { Vector3.One };
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Assert.Equal(PathStatus.Invalid, new NavArea().FindPath(Vector3.Zero, Vector3.One, corners));
            Assert.Empty(corners);
            Assert.Equal(PathStatus.Invalid, NavFixture.WallRoom().FindPath(new Vector3(float.NaN, 0, 0), Vector3.One, corners));
            Assert.Empty(corners);
            Assert.True(sink.Contains(LogLevel.Warning, "without floors"));
        }
        finally
        {
            // The log is shared beyond this test, so the sink has to go even when an assertion
            // throws.
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// The grown wall is 2.5 wide but only 8.25 deep, because its z 0 end already sits on the
    /// floor's edge; that leaves 79.375. The L counts its shared 1 x 1 square once, giving 7, and
    /// its obstacle grown by 0.5 covers x 2 to 3.5 across the whole arm, leaving 5.5.
    /// </summary>
    public static TheoryData<string, NavArea, float> Areas => new()
    {
        { "open floor", new NavArea(0, 0.5f, 0f).AddFloor(-3, -2, 7, 4), 60f },
        { "room with a wall", NavFixture.WallRoom(), 100f - 2.5f * 8.25f },
        { "overlapping L of floors", new NavArea(1f, 0.25f, 0.5f).AddFloor(0, 0, 4, 1).AddFloor(0, 0, 1, 4).AddObstacle(2.5f, 0, 3, 0.5f), 4f + 3f - 1.5f * 1f },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Triangles_cover_every_walkable_cell_exactly_once(string name, NavArea area, float expectedArea)
    {
        NavTriangles triangles = area.Triangles;

        Assert.Equal(expectedArea, area.WalkableArea, 0.001f);
        Assert.Equal(area.WalkableArea, triangles.Area, 0.001f);
        Assert.Equal(triangles.TriangleCount * 3, triangles.Indices.Length);
        Assert.All(triangles.Vertices, v => Assert.Equal(area.Height, v.Y));

        // Probe one point of every cell of the floor's bounds (off centre, so never on a shared
        // diagonal): walkable cells lie in exactly one triangle, blocked ones in none.
        float size = area.CellSize;
        // The bounds span all floors together, so for the L the probes also visit the empty corner
        // between its arms, where no triangle may lie.
        float minX = area.Floors.Min(f => f.MinX), maxX = area.Floors.Max(f => f.MaxX);
        float minZ = area.Floors.Min(f => f.MinZ), maxZ = area.Floors.Max(f => f.MaxZ);
        for (float z = minZ + size / 2; z < maxZ; z += size)
        {
            for (float x = minX + size / 2; x < maxX; x += size)
            {
                var p = new Vector3(x + 0.137f * size, 0, z - 0.291f * size);
                int covering = Enumerable.Range(0, triangles.TriangleCount).Count(t => Inside(triangles, t, p));
                Assert.True((area.IsWalkable(p) ? 1 : 0) == covering, $"{name}: cell at {p} is in {covering} triangles");
            }
        }
    }

    [Fact]
    public void Random_points_are_walkable_and_spread_in_proportion_to_area()
    {
        // A 1 x 1 square and a 3 x 1 strip, apart: three quarters of the points fall in the strip.
        var area = new NavArea(0, 0.25f, 0f).AddFloor(0, 0, 1, 1).AddFloor(2, 0, 5, 1);
        var random = new SeededRandom(7);
        const int samples = 4000;
        int inStrip = 0;
        for (int i = 0; i < samples; i++)
        {
            Vector3 p = area.RandomPoint(random);
            Assert.True(area.IsWalkable(p), $"{p} is not walkable");
            if (p.X >= 2) inStrip++;
        }

        // With 4000 samples the share's standard deviation is about 0.007, so the range reaches
        // over four deviations to each side of 0.75.
        Assert.InRange(inStrip / (float)samples, 0.72f, 0.78f);
    }

    [Fact]
    public void Adding_an_obstacle_rebakes_the_area_on_the_next_query()
    {
        var area = new NavArea().AddFloor(0, 0, 10, 10);
        Assert.True(area.IsWalkable(new Vector3(5, 0, 5)));
        // Read after a query has already baked the area, so a higher number later shows that the
        // new obstacle caused another bake.
        int version = area.BakeVersion;

        area.AddObstacle(4, 4, 6, 6);

        Assert.False(area.IsWalkable(new Vector3(5, 0, 5)));
        Assert.True(area.BakeVersion > version);
        // A newly made rectangle with the same coordinates must find the obstacle; the caller need
        // not keep the one it added.
        Assert.True(area.RemoveObstacle(new NavRect(4, 4, 6, 6)));
        Assert.True(area.IsWalkable(new Vector3(5, 0, 5)));
    }

    /// <summary>
    /// The point is inside unless it lies left of one edge and right of another, so either winding
    /// works. For (0, 0), (1, 0), (0, 1) and the point (0.25, 0.25) the values are 0.25, 0.5 and
    /// 0.25: inside. A zero, on an edge, counts as inside, so a point on a shared edge would be
    /// counted twice.
    /// </summary>
    private static bool Inside(NavTriangles triangles, int t, Vector3 p)
    {
        Vector3 a = triangles.Vertices[triangles.Indices[t * 3]];
        Vector3 b = triangles.Vertices[triangles.Indices[t * 3 + 1]];
        Vector3 c = triangles.Vertices[triangles.Indices[t * 3 + 2]];
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0;
        bool positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    /// <summary>
    /// Twice the signed area of a, b, p on the ground plane: the sign tells the side of the edge,
    /// and 0 means p is on its line.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);
}
