using System.Numerics;

namespace Grocer.Engine;

/// <summary>Interpolation helpers that land exactly on the end value at progress 1.</summary>
internal static class TweenMath
{
    /// <summary>From a to b by t; t may leave [0, 1] for overshooting curves.</summary>
    public static float Blend(float a, float b, float t) => t == 1f ? b : a + (b - a) * t;

    /// <summary>From a to b by t, per component.</summary>
    public static Vector3 Blend(Vector3 a, Vector3 b, float t) => t == 1f ? b : a + (b - a) * t;

    /// <summary>
    /// Spherical interpolation along the shorter arc between two rotations. Works for t outside
    /// [0, 1] as well, so overshooting curves turn past the target and back.
    /// </summary>
    public static Quaternion ShortestSlerp(Quaternion a, Quaternion b, float t)
    {
        if (t == 1f) return b;
        float dot = a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
        if (dot < 0f)
        {
            // q and -q are the same rotation; the negated one is the nearer path.
            b = Quaternion.Negate(b);
            dot = -dot;
        }

        if (dot > 0.9995f)
        {
            return Quaternion.Normalize(new Quaternion(
                a.X + (b.X - a.X) * t,
                a.Y + (b.Y - a.Y) * t,
                a.Z + (b.Z - a.Z) * t,
                a.W + (b.W - a.W) * t));
        }

        float theta = MathF.Acos(Math.Clamp(dot, -1f, 1f));
        float sinTheta = MathF.Sin(theta);
        float wa = MathF.Sin((1f - t) * theta) / sinTheta;
        float wb = MathF.Sin(t * theta) / sinTheta;
        return Quaternion.Normalize(new Quaternion(
            a.X * wa + b.X * wb,
            a.Y * wa + b.Y * wb,
            a.Z * wa + b.Z * wb,
            a.W * wa + b.W * wb));
    }
}
