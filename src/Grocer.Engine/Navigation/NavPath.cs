using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The corners an agent is walking and how far along it is. Measures the rest of the way and
/// moves a point along it by a distance, on the XZ plane. Knows nothing of speed or time.
/// </summary>
internal sealed class NavPath
{
    private readonly List<Vector3> corners = new(16);

    /// <summary>The corners, start first; walking heads for <see cref="Next"/>.</summary>
    public List<Vector3> Corners => corners;

    /// <summary>Index of the corner the agent walks toward.</summary>
    public int Next { get; private set; }

    /// <summary>Result of the search that made the path.</summary>
    public PathStatus Status { get; private set; } = PathStatus.Invalid;

    /// <summary>True when there are corners left to walk.</summary>
    public bool HasCornersLeft => Next < corners.Count;

    /// <summary>The last corner (the end of the path); the fallback when there is none.</summary>
    public Vector3 End(Vector3 fallback) => corners.Count > 0 ? corners[^1] : fallback;

    public void Plan(NavArea area, Vector3 from, Vector3 to)
    {
        Status = area.FindPath(from, to, corners);
        Next = corners.Count > 1 ? 1 : corners.Count;
    }

    public void Clear()
    {
        corners.Clear();
        Next = 0;
        Status = PathStatus.Invalid;
    }

    /// <summary>Distance from <paramref name="position"/> through the remaining corners.</summary>
    public float Remaining(Vector3 position)
    {
        if (Next >= corners.Count) return 0f;
        float sum = Flat(corners[Next] - position);
        for (int i = Next; i + 1 < corners.Count; i++) sum += Flat(corners[i + 1] - corners[i]);
        return sum;
    }

    /// <summary>Moves <paramref name="position"/> along the path by <paramref name="distance"/>; gives the heading of the last stretch walked.</summary>
    public Vector3 Advance(ref Vector3 position, float distance)
    {
        Vector3 heading = Vector3.Zero;
        while (Next < corners.Count)
        {
            Vector3 target = corners[Next];
            Vector3 offset = new(target.X - position.X, 0f, target.Z - position.Z);
            float length = offset.Length();
            if (length > 1e-6f) heading = offset / length;
            if (length <= distance)
            {
                position = new Vector3(target.X, position.Y, target.Z);
                distance -= length;
                Next++;
                continue;
            }

            position += heading * distance;
            break;
        }

        return heading;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
