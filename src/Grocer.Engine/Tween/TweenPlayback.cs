using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Puts a single tween's values where its timeline says: waits out the delay, captures the start
/// values on the first step after it, then applies the eased progress of the current cycle.
/// Stateless apart from the capture, so any time may be asked for in any order (sequences
/// rewind and play backwards through it). Knows nothing of pools, handles or completion.
/// </summary>
internal static class TweenPlayback
{
    /// <summary>Time comparisons allow a microsecond, so sums of frame lengths land on exact ends.</summary>
    public const double Slack = 1e-6;

    /// <summary>True while the tween's target (and owner) still exist; marks it gone otherwise.</summary>
    public static bool CheckTarget(TweenRecord r)
    {
        if (r.TargetGone) return false;
        if ((r.Owner != null && r.Owner.IsDestroyed) || (r.OwnerComponent != null && r.OwnerComponent.IsDestroyed))
        {
            r.TargetGone = true;
            return false;
        }

        return true;
    }

    /// <summary>Moves a single tween to <paramref name="local"/> seconds of its timeline (delay included).</summary>
    public static void GoTo(TweenRecord r, double local)
    {
        r.Elapsed = local;
        if (!r.Started)
        {
            if (local + Slack < r.DelaySeconds) return;
            if (!CheckTarget(r)) return;
            if (!Capture(r)) return;
            r.Started = true;
        }
        else if (!CheckTarget(r))
        {
            return;
        }

        ApplyProgress(r, Progress(r, local - r.DelaySeconds));
    }

    /// <summary>Puts the tween on its end values (used to complete endless loops).</summary>
    public static void GoToEndValues(TweenRecord r)
    {
        if (!CheckTarget(r)) return;
        if (!r.Started)
        {
            if (!Capture(r)) return;
            r.Started = true;
        }

        ApplyProgress(r, 1f);
    }

    /// <summary>Progress through the current cycle (0..1) after <paramref name="run"/> seconds past the delay.</summary>
    public static float Progress(TweenRecord r, double run)
    {
        bool yoyo = r.LoopType == LoopType.Yoyo;
        double cycleSeconds = r.DurationSeconds;
        if (cycleSeconds <= 0)
        {
            int cycles = r.Loops < 0 ? 1 : Math.Max(1, r.Loops);
            return yoyo && cycles % 2 == 0 ? 0f : 1f;
        }

        if (run <= 0) return 0f;
        long cycle;
        double position;
        if (!r.Endless && run >= cycleSeconds * r.CycleCount - Slack)
        {
            cycle = r.CycleCount - 1;
            position = 1;
        }
        else
        {
            cycle = (long)Math.Floor(run / cycleSeconds);
            position = Math.Clamp((run - cycle * cycleSeconds) / cycleSeconds, 0, 1);
        }

        if (yoyo && (cycle & 1) == 1) position = 1 - position;
        return (float)position;
    }

    private static void ApplyProgress(TweenRecord r, float progress)
    {
        float eased = Easing.Evaluate(r.Ease, progress);
        Apply(r, eased);
        TweenCallbacks.Invoke(r.Stepped, r, "step callback");
    }

    private static bool Capture(TweenRecord r)
    {
        Transform? t = r.Transform;
        switch (r.Kind)
        {
            case TweenKind.Move: r.From = t!.position; break;
            case TweenKind.LocalMove: r.From = t!.localPosition; break;
            case TweenKind.LocalPath:
                r.Path ??= new CatmullRomPath();
                r.Path.Build(t!.localPosition, r.Waypoints, r.PathResolution);
                break;
            case TweenKind.Rotate: r.FromRotation = t!.rotation; break;
            case TweenKind.LocalRotate: r.FromRotation = t!.localRotation; break;
            case TweenKind.Scale: r.From = t!.localScale; break;
            case TweenKind.Fade:
                try { r.From.X = r.Opacity!.Opacity; }
                catch (Exception e)
                {
                    Log.Exception(e, "Tween Fade: reading the start opacity");
                    return false;
                }

                break;
            case TweenKind.Float:
                if (!r.HasFrom && !TweenCallbacks.Read(r.FloatGetter, ref r.From.X, r)) return false;
                break;
            case TweenKind.Vector:
                if (!TweenCallbacks.Read(r.VectorGetter, ref r.From, r)) return false;
                break;
        }

        return true;
    }

    private static void Apply(TweenRecord r, float e)
    {
        Transform? t = r.Transform;
        switch (r.Kind)
        {
            case TweenKind.Move: t!.position = Masked(r, TweenMath.Blend(r.From, r.To, e), t.position); break;
            case TweenKind.LocalMove: t!.localPosition = Masked(r, TweenMath.Blend(r.From, r.To, e), t.localPosition); break;
            case TweenKind.LocalPath: t!.localPosition = r.Path!.Evaluate(e); break;
            case TweenKind.Rotate: t!.rotation = TweenMath.ShortestSlerp(r.FromRotation, r.ToRotation, e); break;
            case TweenKind.LocalRotate: t!.localRotation = TweenMath.ShortestSlerp(r.FromRotation, r.ToRotation, e); break;
            case TweenKind.Scale: t!.localScale = TweenMath.Blend(r.From, r.To, e); break;
            case TweenKind.Fade:
                try { r.Opacity!.Opacity = TweenMath.Blend(r.From.X, r.To.X, e); }
                catch (Exception ex) { Log.Exception(ex, "Tween Fade: setting the opacity"); }
                break;
            case TweenKind.Float:
                TweenCallbacks.Invoke(r.FloatStep, TweenMath.Blend(r.From.X, r.To.X, e), r, "value receiver");
                break;
            case TweenKind.Vector:
                TweenCallbacks.Invoke(r.VectorSetter, TweenMath.Blend(r.From, r.To, e), r, "value receiver");
                break;
        }
    }

    // Axis-limited moves drive only the masked axes and leave the others where they are now.
    private static Vector3 Masked(TweenRecord r, Vector3 value, Vector3 current)
    {
        Vector3 m = r.AxisMask;
        if (m == Vector3.One) return value;
        return new Vector3(m.X != 0 ? value.X : current.X, m.Y != 0 ? value.Y : current.Y, m.Z != 0 ? value.Z : current.Z);
    }
}
