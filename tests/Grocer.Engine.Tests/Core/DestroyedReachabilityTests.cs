/*
 * Checks through weak references that a destroyed behaviour and its replaced world can be garbage
 * collected. A separate method creates both and returns only the weak references.
 */
using System.Runtime.CompilerServices;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

public sealed class DestroyedReachabilityTests
{
    [Fact]
    public void Destroyed_behaviour_and_its_world_are_not_kept_reachable_by_a_pooled_pass_snapshot()
    {
        (WeakReference behaviour, WeakReference world) = RunAndDestroy();
        // The current world is process-wide, so a new boot must replace the old one before it can
        // be collected.
        World.Boot();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Collects again what finalizers released.
        GC.Collect();

        Assert.False(behaviour.IsAlive, "the destroyed behaviour is still reachable");
        Assert.False(world.IsAlive, "the old world is still reachable");
    }

    // Out of line, so no local of the test keeps the world or the behaviour alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Behaviour, WeakReference World) RunAndDestroy()
    {
        World world = World.Boot();
        var o = new GameObject("o");
        Recorder r = o.AddComponent(new Recorder());
        world.RunFrames(2, 0.02f);
        world.Destroy(o);
        world.Step(0.02f);
        return (new WeakReference(r), new WeakReference(world));
    }
}
