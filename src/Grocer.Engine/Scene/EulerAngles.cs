using System.Numerics;

namespace Grocer.Engine;

/// <summary>Conversions between quaternions and Euler angles in degrees (applied Z, X, then Y).</summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const double RadToDeg = 180.0 / Math.PI;

    /// <summary>The rotation for Euler angles in degrees.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        Quaternion x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        Quaternion y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        Quaternion z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        return Quaternion.Normalize(y * x * z);
    }

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Entries of R = Ry * Rx * Rz, in double: near a vertical pitch the float products lose the angles.
        double qx = q.X, qy = q.Y, qz = q.Z, qw = q.W;
        double m00 = 1 - 2 * (qy * qy + qz * qz);
        double m01 = 2 * (qx * qy - qw * qz);
        double m02 = 2 * (qx * qz + qw * qy); // sin(y) cos(x)
        double m10 = 2 * (qx * qy + qw * qz); // cos(x) sin(z)
        double m11 = 1 - 2 * (qx * qx + qz * qz); // cos(x) cos(z)
        double m12 = 2 * (qy * qz - qw * qx); // -sin(x)
        double m20 = 2 * (qx * qz - qw * qy);
        double m21 = 2 * (qy * qz + qw * qx);
        double m22 = 1 - 2 * (qx * qx + qy * qy); // cos(y) cos(x)
        double cosX = Math.Sqrt(m10 * m10 + m11 * m11);
        // The pitch from both its sine and its cosine stays exact near ±90 degrees, where asin does not.
        double x = Math.Atan2(-m12, cosX);
        // Near a vertical pitch yaw and roll turn about almost the same axis and yaw alone is
        // ill-conditioned; at the lock itself, fold roll into yaw.
        double y = cosX > 1e-6 ? Math.Atan2(m02, m22) : Math.Atan2(-m20, m00);
        // Roll from Ry^-1 * R = Rx * Rz, whose first row is (cos z, -sin z, 0) whatever the pitch:
        // it makes up for any error in the yaw, so the three angles give back the rotation.
        double sy = Math.Sin(y), cy = Math.Cos(y);
        double z = Math.Atan2(sy * m21 - cy * m01, cy * m00 - sy * m20);
        return new Vector3(Wrap((float)(x * RadToDeg)), Wrap((float)(y * RadToDeg)), Wrap((float)(z * RadToDeg)));
    }

    /// <summary>An angle in degrees folded into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 359.9995f || r == 0f ? 0f : r; // -0 reads as 0
    }
}
