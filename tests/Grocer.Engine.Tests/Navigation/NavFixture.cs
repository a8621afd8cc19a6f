using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Navigation;

/// <summary>Small areas and agents shared by the navigation tests.</summary>
internal static class NavFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>The raw wall of <see cref="WallRoom"/>: it splits the room except for a gap at the far side.</summary>
    public static readonly NavRect Wall = new(4f, 0f, 6f, 8f);

    /// <summary>
    /// A 10 x 10 room at height 0.5 with a wall from z 0 to 8 in its middle; cells of 0.25 and
    /// a radius of 0.25, so the walkable edge around the wall is at x 3.75 and 6.25, z 8.25.
    /// </summary>
    public static NavArea WallRoom(float height = 0.5f)
        => new NavArea(height, cellSize: 0.25f, agentRadius: 0.25f)
            .AddFloor(0f, 0f, 10f, 10f)
            .AddObstacle(Wall);

    /// <summary>Shortest way from (2, 2) to (8, 2) in <see cref="WallRoom"/>: up to the gap's corners and down again.</summary>
    public static float ShortestAroundWall()
    {
        var corners = new[] { new Vector2(2, 2), new Vector2(3.75f, 8.25f), new Vector2(6.25f, 8.25f), new Vector2(8, 2) };
        return Length(corners.Select(c => new Vector3(c.X, 0, c.Y)).ToList());
    }

    public static NavAgent Agent(World world, Vector3 at, float speed = 4f, float acceleration = 100f, float angularSpeed = 720f)
    {
        var o = world.CreateObject("agent", at);
        NavAgent agent = o.AddComponent<NavAgent>();
        agent.speed = speed;
        agent.acceleration = acceleration;
        agent.angularSpeed = angularSpeed;
        return agent;
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); returns the frames run, or -1.</summary>
    public static int RunUntil(World world, Func<bool> done, int maxFrames = 3000, Action? eachFrame = null)
    {
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            world.Step(Frame);
            eachFrame?.Invoke();
            if (done()) return frame;
        }

        return -1;
    }

    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float sum = 0;
        for (int i = 1; i < corners.Count; i++) sum += Flat(corners[i] - corners[i - 1]);
        return sum;
    }

    public static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>Distance on the ground plane from a point to a rectangle (0 inside).</summary>
    public static float DistanceTo(NavRect r, Vector3 p)
    {
        float dx = MathF.Max(MathF.Max(r.MinX - p.X, 0), p.X - r.MaxX);
        float dz = MathF.Max(MathF.Max(r.MinZ - p.Z, 0), p.Z - r.MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Every sample of every straight run of the path is walkable.</summary>
    public static bool EveryRunWalkable(NavArea area, IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            for (int s = 0; s <= 200; s++)
            {
                if (!area.IsWalkable(Vector3.Lerp(corners[i - 1], corners[i], s / 200f))) return false;
            }
        }

        return true;
    }
}
