using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A collider's volume in world space for one moment: a sphere, or an oriented box given by
/// its centre, unit axes and half extents; plus the world axis-aligned box around it that the
/// broad phase sorts by. Overlap tests are exact and count touching as overlapping.
/// </summary>
internal struct ColliderShape
{
    public bool IsSphere;
    public Vector3 Center;
    public float Radius;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>False when a transform produced NaN or infinite numbers; such a shape overlaps nothing.</summary>
    public readonly bool IsFinite => float.IsFinite(Min.X + Min.Y + Min.Z + Max.X + Max.Y + Max.Z);

    public static ColliderShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new ColliderShape { IsSphere = true, Center = center, Radius = radius, Min = center - r, Max = center + r };
    }

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Vector3 ax = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 ay = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 az = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 reach = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        return new ColliderShape
        {
            Center = center, AxisX = ax, AxisY = ay, AxisZ = az, HalfExtents = halfExtents,
            Min = center - reach, Max = center + reach,
        };
    }

    /// <summary>True when the world axis-aligned boxes overlap or touch.</summary>
    public readonly bool BoundsOverlap(in ColliderShape other)
        => Min.X <= other.Max.X && other.Min.X <= Max.X
        && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    /// <summary>Exact overlap test of the two volumes.</summary>
    public readonly bool Overlaps(in ColliderShape other)
    {
        if (IsSphere && other.IsSphere)
        {
            float reach = Radius + other.Radius;
            return Vector3.DistanceSquared(Center, other.Center) <= reach * reach;
        }

        if (IsSphere) return other.BoxTouchesSphere(Center, Radius);
        if (other.IsSphere) return BoxTouchesSphere(other.Center, other.Radius);
        return BoxTouchesBox(other);
    }

    /// <summary>True when a sphere reaches this box (closest point of the box within the radius).</summary>
    public readonly bool BoxTouchesSphere(Vector3 sphereCenter, float radius)
    {
        Vector3 d = sphereCenter - Center;
        var local = new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
        Vector3 closest = Vector3.Clamp(local, -HalfExtents, HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    // Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.
    private readonly bool BoxTouchesBox(in ColliderShape b)
    {
        // A small slack keeps near-parallel edge axes (cross products close to zero) from
        // reporting a false separation through rounding.
        const float slack = 1e-5f;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Vector3 d = b.Center - Center;
        ReadOnlySpan<Vector3> axesA = [AxisX, AxisY, AxisZ];
        ReadOnlySpan<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        ReadOnlySpan<float> ea = [HalfExtents.X, HalfExtents.Y, HalfExtents.Z];
        ReadOnlySpan<float> eb = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        Span<float> t = [Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ)];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + slack;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            float rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }

        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + eb[j]) return false;
        }

        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }

        return true;
    }
}
