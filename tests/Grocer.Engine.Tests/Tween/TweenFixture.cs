/*
 * Gives tween tests a world of their own whose time moves only when a test runs frames, with logs
 * captured until Dispose removes the sink.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests;

/// <summary>A freshly booted world with a log sink, and small helpers to make objects and step time.</summary>
public abstract class TweenFixture : IDisposable
{
    protected TweenFixture()
    {
        world = World.Boot();
        Log.AddSink(log);
    }

    protected World world { get; }

    protected MemoryLogSink log { get; } = new();

    protected TweenSystem tweens => world.Tweens;

    protected double Now => world.Time.GameSeconds;

    public void Dispose()
    {
        Log.RemoveSink(log);
        GC.SuppressFinalize(this);
    }

    protected Transform Box(string name = "box", Vector3 at = default) => world.CreateObject(name, at).transform;

    /// <summary>
    /// With the default length, ten frames advance about one second.
    /// </summary>
    protected void Frames(int count, float seconds = 0.1f) => world.RunFrames(count, seconds);

    /// <summary>
    /// A NaN result fails too, since comparing NaN with the tolerance is false.
    /// </summary>
    protected static void Near(float expected, float actual, float tolerance = 1e-4f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The tolerance bounds the distance between the points, not each axis.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
