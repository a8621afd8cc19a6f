using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// What a camera sees this frame, as a test for bounding spheres in the engine's frame: in
/// front of the near plane, before the far plane and within the four sides of the view. The
/// renderer skips parts that fail it, since a software renderer pays for every vertex it is
/// handed, seen or not. Conservative: a sphere that merely touches the view counts as seen.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 eye, right, up, forward;
    private readonly float near, far, tanHalfWidth, tanHalfHeight, sideScaleX, sideScaleY, screenHeight;

    public ViewVolume(Camera camera, float aspect, float screenHeight = 0)
    {
        this.screenHeight = screenHeight;
        Transform t = camera.transform;
        Quaternion q = t.rotation;
        eye = t.position;
        right = Vector3.Transform(Vector3.UnitX, q);
        up = Vector3.Transform(Vector3.UnitY, q);
        forward = Vector3.Transform(Vector3.UnitZ, q);
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        tanHalfHeight = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * MathF.PI / 360f);
        tanHalfWidth = tanHalfHeight * (aspect > 0 ? aspect : 1f);
        sideScaleX = MathF.Sqrt(1 + (tanHalfWidth * tanHalfWidth));
        sideScaleY = MathF.Sqrt(1 + (tanHalfHeight * tanHalfHeight));
    }

    /// <summary>True when any of the sphere may be on screen.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        Vector3 d = centre - eye;
        float z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return false;
        float x = MathF.Abs(Vector3.Dot(d, right));
        float y = MathF.Abs(Vector3.Dot(d, up));

        // Distance from each side plane (through the eye, leaning out by the half angle).
        return (x - (z * tanHalfWidth)) / sideScaleX <= radius && (y - (z * tanHalfHeight)) / sideScaleY <= radius;
    }

    /// <summary>
    /// About how many pixels across the sphere shows on a screen <c>screenHeight</c> pixels high
    /// (its size at its depth; infinite when it reaches the eye's plane).
    /// </summary>
    public float PixelsAcross(Vector3 centre, float radius)
    {
        float z = Vector3.Dot(centre - eye, forward) - radius;
        if (z <= 1e-4f) return float.PositiveInfinity;
        return radius * screenHeight / (z * tanHalfHeight);
    }

    /// <summary>The bounding sphere of a unit shape (extent 1, centred) placed by a model matrix (row vectors).</summary>
    public static (Vector3 Centre, float Radius) BoundsOf(in Matrix4x4 model)
    {
        float sx = new Vector3(model.M11, model.M12, model.M13).Length();
        float sy = new Vector3(model.M21, model.M22, model.M23).Length();
        float sz = new Vector3(model.M31, model.M32, model.M33).Length();

        // Half the diagonal of the scaled unit cube holds every unit shape.
        return (model.Translation, 0.5f * MathF.Sqrt((sx * sx) + (sy * sy) + (sz * sz)));
    }
}
