using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each goes from the value the transform
/// has when the tween starts (after its delay) to the given target, and dies quietly with the
/// transform's object.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="target"/>.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 target, float seconds)
        => Vector(transform, TweenKind.Move, target, Vector3.One, seconds, "TweenMove");

    /// <summary>Moves only the world height to <paramref name="y"/>.</summary>
    public static Tween TweenMoveY(this Transform transform, float y, float seconds)
        => Vector(transform, TweenKind.Move, new Vector3(0, y, 0), Vector3.UnitY, seconds, "TweenMoveY");

    /// <summary>Moves the local position to <paramref name="target"/>.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 target, float seconds)
        => Vector(transform, TweenKind.LocalMove, target, Vector3.One, seconds, "TweenLocalMove");

    /// <summary>Moves only the local height to <paramref name="y"/>.</summary>
    public static Tween TweenLocalMoveY(this Transform transform, float y, float seconds)
        => Vector(transform, TweenKind.LocalMove, new Vector3(0, y, 0), Vector3.UnitY, seconds, "TweenLocalMoveY");

    /// <summary>
    /// Moves the local position along a Catmull-Rom curve from where it is through every point,
    /// in full 3D, at an even speed; <paramref name="resolution"/> is the number of straight
    /// pieces per segment used to measure the curve.
    /// </summary>
    public static Tween TweenLocalPath(this Transform transform, IReadOnlyList<Vector3> points, float seconds, int resolution = 10)
    {
        if (PathRecord(transform, points?.Count ?? 0, seconds, resolution) is not { } r) return Tween.None;
        for (int i = 0; i < points!.Count; i++) r.Waypoints.Add(points[i]);
        return Tweens(transform).Handle(r);
    }

    /// <summary>
    /// <see cref="TweenLocalPath(Transform, IReadOnlyList{Vector3}, float, int)"/> through points
    /// the tween copies, so a caller may build them on its stack.
    /// </summary>
    public static Tween TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> points, float seconds, int resolution = 10)
    {
        if (PathRecord(transform, points.Length, seconds, resolution) is not { } r) return Tween.None;
        for (int i = 0; i < points.Length; i++) r.Waypoints.Add(points[i]);
        return Tweens(transform).Handle(r);
    }

    /// <summary>Turns the world rotation the short way to Euler angles in degrees.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerDegrees, float seconds)
        => Rotation(transform, TweenKind.Rotate, EulerAngles.ToQuaternion(eulerDegrees), seconds, "TweenRotate");

    /// <summary>Turns the world rotation the short way to <paramref name="target"/>.</summary>
    public static Tween TweenRotate(this Transform transform, Quaternion target, float seconds)
        => Rotation(transform, TweenKind.Rotate, target, seconds, "TweenRotate");

    /// <summary>Turns the local rotation the short way to Euler angles in degrees.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float seconds)
        => Rotation(transform, TweenKind.LocalRotate, EulerAngles.ToQuaternion(eulerDegrees), seconds, "TweenLocalRotate");

    /// <summary>Turns the local rotation the short way to <paramref name="target"/>.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Quaternion target, float seconds)
        => Rotation(transform, TweenKind.LocalRotate, target, seconds, "TweenLocalRotate");

    /// <summary>Scales the local scale to <paramref name="target"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 target, float seconds)
        => Vector(transform, TweenKind.Scale, target, Vector3.One, seconds, "TweenScale");

    /// <summary>Scales the local scale to <paramref name="uniform"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float uniform, float seconds)
        => Vector(transform, TweenKind.Scale, new Vector3(uniform), Vector3.One, seconds, "TweenScale");

    /// <summary>Kills the tweens that drive this transform (not those inside sequences); returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false)
        => Tweens(transform).KillTweensOf(transform, complete);

    private static TweenSystem Tweens(Transform transform) => transform.gameObject.World.Tweens;

    private static TweenRecord? PathRecord(Transform transform, int points, float seconds, int resolution)
    {
        if (points == 0)
        {
            Log.Warning("TweenLocalPath: the path has no points; pass at least one point to move through.");
            return null;
        }

        if (resolution < 1)
        {
            Log.Warning($"TweenLocalPath: resolution {resolution} is below 1; pass 1 or more. Using 10.");
            resolution = 10;
        }

        TweenRecord r = Tweens(transform).CreateOn(TweenKind.LocalPath, transform, seconds, "TweenLocalPath");
        r.PathResolution = resolution;
        return r;
    }

    private static Tween Vector(Transform transform, TweenKind kind, Vector3 target, Vector3 mask, float seconds, string what)
    {
        if (!IsFinite(target))
        {
            Log.Warning($"{what}: the target {target} is not a finite vector on '{transform.name}'; pass real numbers.");
            return Tween.None;
        }

        TweenSystem system = Tweens(transform);
        TweenRecord r = system.CreateOn(kind, transform, seconds, what);
        r.To = target;
        r.AxisMask = mask;
        return system.Handle(r);
    }

    private static Tween Rotation(Transform transform, TweenKind kind, Quaternion target, float seconds, string what)
    {
        if (!float.IsFinite(target.X + target.Y + target.Z + target.W) || target.LengthSquared() < 1e-12f)
        {
            Log.Warning($"{what}: the target rotation is not a usable quaternion on '{transform.name}'; pass a normalised rotation.");
            return Tween.None;
        }

        TweenSystem system = Tweens(transform);
        TweenRecord r = system.CreateOn(kind, transform, seconds, what);
        r.ToRotation = Quaternion.Normalize(target);
        return system.Handle(r);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
