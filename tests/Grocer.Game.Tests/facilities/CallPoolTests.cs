namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// Pooled callbacks stand in for closures: each must call with its own value however many are
/// out at once, run once only (a second call must not reach a value handed out since), and
/// serve again once it has run.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class CallPoolTests
{
    private readonly List<int> heard = new(256);

    [Fact]
    public void Callbacks_out_at_once_each_call_with_their_own_value_once_and_serve_again_after()
    {
        var pool = new CallPool<int>(heard.Add);
        Action one = pool.With(1), two = pool.With(2);

        two();
        one();
        Action three = pool.With(3);
        one();
        three();
        three();

        Assert.Equal(new[] { 2, 1, 3 }, heard);
        Assert.True(ReferenceEquals(one, three) || ReferenceEquals(two, three), "a callback that ran serves again");
    }

    [Fact]
    public void A_callback_asked_for_inside_a_run_holds_its_own_value_and_steady_use_allocates_nothing()
    {
        CallPool<int>? pool = null;
        Action? inner = null;
        pool = new CallPool<int>(v =>
        {
            heard.Add(v);
            if (v == 1) inner = pool!.With(10);
        });
        pool.With(1)();
        inner!();
        for (int i = 0; i < 10; i++) pool.With(i + 100)();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) pool.With(i + 200)();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(new[] { 1, 10 }, heard.Take(2));
        Assert.Equal(112, heard.Count);
        Assert.Equal(0, allocated);
    }
}
