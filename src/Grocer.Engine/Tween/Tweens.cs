using System.Numerics;

namespace Grocer.Engine;

/// <summary>Shortcuts to the tweens of the current world (see <see cref="TweenSystem"/>).</summary>
public static class Tweens
{
    /// <summary>A tween of a number from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onStep"/> receives each value.</summary>
    public static Tween Float(float from, float to, float seconds, Action<float> onStep)
        => World.Current.Tweens.Float(from, to, seconds, onStep);

    /// <summary>A tween of a number read from <paramref name="getter"/> when it starts, written to <paramref name="setter"/>.</summary>
    public static Tween Value(Func<float> getter, Action<float> setter, float to, float seconds)
        => World.Current.Tweens.Value(getter, setter, to, seconds);

    /// <summary>A tween of a vector read from <paramref name="getter"/> when it starts, written to <paramref name="setter"/>.</summary>
    public static Tween Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds)
        => World.Current.Tweens.Value(getter, setter, to, seconds);

    /// <summary>An empty sequence of the current world.</summary>
    public static TweenSequence Sequence() => World.Current.Tweens.Sequence();

    /// <summary>Kills every tween of the current world that is not inside a sequence.</summary>
    public static void KillAll(bool complete = false) => World.Current.Tweens.KillAll(complete);
}
