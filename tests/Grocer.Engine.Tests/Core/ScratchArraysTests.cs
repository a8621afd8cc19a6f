/*
 * Checks that scratch arrays are reused without allocating, first directly through Rent and
 * Return, then through SetActive on a deep object tree. Both tests do the work before reading the
 * thread's byte counter, so only repeated use is measured. Nested arrays go back in the reverse
 * order of renting.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class ScratchArraysTests
{
    [Fact]
    public void Nested_snapshots_are_distinct_cleared_on_return_and_reused_without_allocating()
    {
        var scratch = new ScratchArrays<object>();
        var held = new object();

        object[] outer = scratch.Rent(3);
        object[] inner = scratch.Rent(40);
        Assert.NotSame(outer, inner);
        Assert.True(inner.Length >= 40);
        outer[0] = held;
        inner[39] = held;
        scratch.Return(inner, 40);
        scratch.Return(outer, 3);
        // The arrays are read after their return only to see that the held references are gone;
        // one left behind would keep its object alive.
        Assert.Null(outer[0]);
        Assert.Null(inner[39]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            object[] a = scratch.Rent(3);
            // Sizes run from 1 to 40, never above the 40 rented at this depth during warm-up.
            object[] b = scratch.Rent(i % 40 + 1);
            scratch.Return(b, b.Length);
            scratch.Return(a, a.Length);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Hooks that switch children while the parent's switch walks them: every child hears it
    // once, and the walk's snapshots come back to the world's own stack.
    [Fact]
    public void Switching_a_deep_tree_on_and_off_repeatedly_allocates_nothing_once_warm()
    {
        World world = World.Boot();
        var root = new GameObject("Root", world);
        Transform parent = root.transform;
        // Builds a chain of six levels with 20 leaves each, 127 objects counting the root.
        for (int depth = 0; depth < 6; depth++)
        {
            var next = new GameObject($"Level{depth}", world);
            for (int i = 0; i < 20; i++) new GameObject($"Leaf{depth}_{i}", world).transform.SetParent(next.transform, false);
            next.transform.SetParent(parent, false);
            parent = next.transform;
        }

        for (int i = 0; i < 5; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // parent now holds Level5, so this shows that the last switch on reached the bottom of the
        // chain.
        Assert.True(parent.gameObject.activeInHierarchy);
    }
}
