/*
 * Gives each trigger test a booted world and a log sink, and detaches the sink when xUnit disposes
 * the instance. Sphere and Box attach a TriggerRecorder to what they place; a test then advances
 * with StepOnce or Steps and compares CallsOf with a literal list or with Overlap.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

/// <summary>A fresh world and log sink per test, with helpers that place recorded volumes.</summary>
public abstract class TriggerFixture : IDisposable
{
    protected TriggerFixture()
    {
        World = World.Boot();
        Log.AddSink(Logs);
    }

    protected World World { get; }

    protected MemoryLogSink Logs { get; } = new();

    protected GameObject Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        GameObject o = World.CreateObject(name, position);
        SphereCollider c = o.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        o.AddComponent<TriggerRecorder>();
        return o;
    }

    /// <summary>
    /// Boxes are triggers by default and spheres are solid, so a default box and a default sphere
    /// form a pair that reports.
    /// </summary>
    protected GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = true)
    {
        GameObject o = World.CreateObject(name, position);
        BoxCollider c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        o.AddComponent<TriggerRecorder>();
        return o;
    }

    /// <summary>
    /// This is the recorder's live list, so later steps go on adding to it.
    /// </summary>
    protected static List<string> CallsOf(GameObject o) => o.GetComponent<TriggerRecorder>()!.Calls;

    /// <summary>One frame exactly one fixed step long.</summary>
    protected void StepOnce() => World.Step(GameTime.FixedStepSeconds);

    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++) StepOnce();
    }

    /// <summary>"enter x 3", "stay x 4", ..., "stay x 9", "exit x 10" for an overlap lasting steps 3..9.</summary>
    protected static List<string> Overlap(string other, int enterStep, int lastStayStep, int? exitStep)
    {
        // Overlap("ball", 1, 2, null) gives "enter ball 1", "stay ball 2"; a null exit means the
        // overlap is still going on.
        var calls = new List<string> { $"enter {other} {enterStep}" };
        for (int s = enterStep + 1; s <= lastStayStep; s++) calls.Add($"stay {other} {s}");
        if (exitStep is { } exit) calls.Add($"exit {other} {exit}");
        return calls;
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        GC.SuppressFinalize(this);
    }
}
