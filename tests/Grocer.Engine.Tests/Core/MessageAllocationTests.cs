/*
 * Checks that messages sent by method name reach private handlers, allocate nothing once warm, and
 * survive a handler that throws. The tests boot a world, attach Listener components whose Count
 * rises by one per delivery, and send through SendMessage or BroadcastMessage. The allocation
 * tests send ten times before reading the thread's byte counter, so first-use costs stay outside
 * the measured span.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// Messages by name are sent every frame in steady play (a shelf telling its goods, a desk its
/// bills): once the method is known, delivering one with or without an argument allocates nothing.
/// </summary>
[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class MessageAllocationTests
{
    /// <summary>
    /// The 7 is boxed while the row is built, so the measured loop passes an existing object and
    /// adds no boxing of its own.
    /// </summary>
    public static TheoryData<string, object?> Messages => new()
    {
        { "Ping", null },
        { "Take", "label" },
        { "Take", (object)7 },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Sending_a_known_message_allocates_nothing(string message, object? argument)
    {
        World.Boot();
        var o = new GameObject("o");
        var listener = o.AddComponent<Listener>();
        o.AddComponent<Listener>();
        for (int i = 0; i < 10; i++) o.SendMessage(message, argument);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) o.SendMessage(message, argument);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 10 warm-up sends plus 1000 measured ones. The count matters because a send that reached
        // nobody could also allocate nothing.
        Assert.Equal(1010, listener.Count);
        Assert.Equal(0, allocated);
    }

    // A pause sent down a whole market: every object of the tree hears it, and the walk over the
    // children allocates nothing.
    [Fact]
    public void Broadcasting_a_known_message_down_a_tree_allocates_nothing()
    {
        World.Boot();
        var root = new GameObject("root");
        var listeners = new List<Listener> { root.AddComponent<Listener>() };
        for (int i = 0; i < 4; i++)
        {
            var child = new GameObject("c" + i);
            child.transform.SetParent(root.transform, false);
            listeners.Add(child.AddComponent<Listener>());
            var grandchild = new GameObject("g" + i);
            grandchild.transform.SetParent(child.transform, false);
            listeners.Add(grandchild.AddComponent<Listener>());
        }

        // Boxed once outside the loops; passing a bool directly would box it on every call and
        // spoil the measurement.
        object paused = true;
        for (int i = 0; i < 10; i++) root.BroadcastMessage("Take", paused);
        // Keeps the lowest of three windows: a stray allocation in one is forgiven, while a cost
        // paid by every broadcast shows in all three.
        long quietest = long.MaxValue;
        for (int w = 0; w < 3; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 300; i++) root.BroadcastMessage("Take", paused);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Nine listeners (root, four children, four grandchildren) each hear 10 + 3 * 300 = 910
        // broadcasts.
        Assert.All(listeners, l => Assert.Equal(910, l.Count));
        Assert.Equal(0, quietest);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_with_its_own_exception_and_the_next_component_still_hears()
    {
        World.Boot();
        var o = new GameObject("o");
        // Added ahead of the listener, so a delivery in that order that stopped at the exception
        // would leave after.Count at 0.
        o.AddComponent<Thrower>();
        var after = o.AddComponent<Listener>();
        using var log = new LogCapture();

        o.SendMessage("Take", "x");

        Assert.Equal(1, after.Count);
        Assert.Contains(log.Errors, e => e.Contains("InvalidOperationException", StringComparison.Ordinal) && e.Contains("shelf gone", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        private void Take(object value) => throw new InvalidOperationException("shelf gone");
    }

    private sealed class Listener : Behaviour
    {
        public int Count { get; private set; }

        private void Ping() => Count++;

        private void Take(object value) => Count++;
    }
}
