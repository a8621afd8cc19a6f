using System.Numerics;
using Grocer.Engine;

namespace Grocer.Autoplay;

/// <summary>
/// Walks a path on the market's walkable area: the path comes from the engine's navigation
/// (a query, like reading the scene), and each frame gives the ground direction toward the next
/// corner. The path is asked again when the goal moves, every few seconds, and when the owner has
/// drifted off it.
/// </summary>
public sealed class PathFollower
{
    /// <summary>Ground distance at which a corner counts as passed and the goal as reached.</summary>
    public const float CornerReach = 0.3f, ArriveReach = 0.35f;

    /// <summary>Seconds a path is followed before it is asked again.</summary>
    public const double ReplanSeconds = 2.0;

    private readonly List<Vector3> corners = new();
    private int next;
    private Vector3 goal;
    private double plannedAt = double.NegativeInfinity;

    /// <summary>Ground distance from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Flat(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Forgets the path (a new errand).</summary>
    public void Reset() => plannedAt = double.NegativeInfinity;

    /// <summary>
    /// The ground direction (x, z; unit length) to walk from <paramref name="from"/> toward
    /// <paramref name="to"/>, or zero when there. Without a walkable area it heads straight.
    /// </summary>
    public Vector2 Direction(NavArea? area, Vector3 from, Vector3 to, double now)
    {
        if (Flat(from, to) <= ArriveReach) return Vector2.Zero;
        if (Flat(goal, to) > 0.5f || now - plannedAt >= ReplanSeconds || OffPath(from)) Plan(area, from, to, now);
        while (next < corners.Count - 1 && Flat(from, corners[next]) <= CornerReach) next++;
        Vector3 aim = next < corners.Count ? corners[next] : to;
        var d = new Vector2(aim.X - from.X, aim.Z - from.Z);
        return d.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(d);
    }

    private void Plan(NavArea? area, Vector3 from, Vector3 to, double now)
    {
        goal = to;
        plannedAt = now;
        next = 0;
        if (area == null || area.FindPath(from, to, corners) == Engine.PathStatus.Invalid || corners.Count == 0)
        {
            corners.Clear();
            corners.Add(to);
        }

        // The first corner is the start itself.
        if (corners.Count > 1) next = 1;
    }

    // Pushed aside (by a shopper, a wall) more than a step from the leg being walked.
    private bool OffPath(Vector3 at)
    {
        if (next <= 0 || next >= corners.Count) return false;
        Vector3 a = corners[next - 1], b = corners[next];
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(at.X - a.X, at.Z - a.Z);
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-8f ? Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(ap, ab * t) > 1.0f;
    }
}
