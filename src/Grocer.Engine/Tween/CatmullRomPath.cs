using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked by distance: progress 0.5 is half the
/// curve's length, so the speed along it is even however the points are spaced. The length is
/// measured with <c>resolution</c> straight pieces per segment. Buffers are kept for reuse, so
/// rebuilding a pooled path allocates nothing once it has grown to size.
/// </summary>
internal sealed class CatmullRomPath
{
    private readonly List<Vector3> controls = new();
    private readonly List<float> distances = new();
    private int resolution = 1;

    /// <summary>Total length of the curve.</summary>
    public float Length { get; private set; }

    /// <summary>Number of points the curve passes through.</summary>
    public int PointCount => controls.Count;

    /// <summary>
    /// Builds the curve from <paramref name="start"/> through <paramref name="points"/>; a first
    /// point that repeats the start is skipped (it would be a segment of length zero).
    /// </summary>
    public void Build(Vector3 start, List<Vector3> points, int piecesPerSegment)
    {
        controls.Clear();
        distances.Clear();
        resolution = Math.Max(1, piecesPerSegment);
        controls.Add(start);
        foreach (Vector3 p in points)
        {
            if (controls.Count == 1 && Vector3.DistanceSquared(p, start) < 1e-12f) continue;
            controls.Add(p);
        }

        Length = 0f;
        distances.Add(0f);
        if (controls.Count < 2) return;
        Vector3 previous = controls[0];
        for (int segment = 0; segment < controls.Count - 1; segment++)
        {
            for (int piece = 1; piece <= resolution; piece++)
            {
                Vector3 p = Point(segment, piece / (float)resolution);
                Length += Vector3.Distance(previous, p);
                distances.Add(Length);
                previous = p;
            }
        }
    }

    /// <summary>The point at progress t (0: start, 1: last point), by distance along the curve.</summary>
    public Vector3 Evaluate(float t)
    {
        int last = controls.Count - 1;
        if (last < 1 || t >= 1f || Length <= 1e-9f) return controls[last];
        if (t <= 0f) return controls[0];

        float target = t * Length;
        int lo = 0;
        int hi = distances.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= target) lo = mid;
            else hi = mid;
        }

        float span = distances[hi] - distances[lo];
        float within = span > 1e-9f ? (target - distances[lo]) / span : 0f;
        float along = (lo + within) / resolution;
        int segment = Math.Min((int)along, last - 1);
        return Point(segment, along - segment);
    }

    private Vector3 Point(int segment, float u)
    {
        int last = controls.Count - 1;
        Vector3 p1 = controls[segment];
        Vector3 p2 = controls[segment + 1];
        // Mirrored phantom points at the ends keep the curve heading where the points lead.
        Vector3 p0 = segment > 0 ? controls[segment - 1] : 2f * p1 - p2;
        Vector3 p3 = segment + 2 <= last ? controls[segment + 2] : 2f * p2 - p1;
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * (2f * p1
            + (p2 - p0) * u
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
            + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
