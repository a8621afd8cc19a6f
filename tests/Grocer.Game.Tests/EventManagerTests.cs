using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class EventManagerTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    private void A(object[] args) => calls.Add("A");

    private void B(object[] args) => calls.Add("B");

    private void C(object[] args) => calls.Add("C");

    [Fact]
    public void Listeners_run_in_registration_order_once_per_registration_and_one_removal_removes_one()
    {
        // A is registered twice on purpose, so the list is A, B, A. Removing A once must take the
        // first match and leave B, A; taking the last one would leave A, B.
        EventManager.AddListener(EventsName.MONEY_UPDATE, A);
        EventManager.AddListener(EventsName.MONEY_UPDATE, B);
        EventManager.AddListener(EventsName.MONEY_UPDATE, A);
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 1, 2);
        Assert.Equal(new[] { "A", "B", "A" }, calls);

        calls.Clear();
        EventManager.RemoveListener(EventsName.MONEY_UPDATE, A);
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 1, 2);
        Assert.Equal(new[] { "B", "A" }, calls);
    }

    [Fact]
    public void Every_listener_gets_the_same_argument_array_and_no_payload_is_the_empty_array()
    {
        var seen = new List<object[]>();
        // Adding seen.Add twice stores the received array once per registration, which lets the
        // two entries be compared by reference. Because the array is shared, a listener that
        // changes it changes what later listeners see.
        EventManager.AddListener(EventsName.MONEY_UPDATE, seen.Add);
        EventManager.AddListener(EventsName.MONEY_UPDATE, seen.Add);
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 3, 8);
        EventManager.AddListener(EventsName.SCENE_LOADED, seen.Add);
        EventManager.Dispatch(EventsName.SCENE_LOADED);

        Assert.Same(seen[0], seen[1]);
        Assert.Equal(new object[] { 3, 8 }, seen[0]);
        Assert.Empty(seen[2]);
    }

    [Fact]
    public void A_listener_that_removes_itself_makes_the_next_one_skip_this_dispatch_only()
    {
        // The expected result is that of walking the live list by index. Self runs at index 0 and
        // removes itself, B slides down to index 0, and the walk goes on at index 1, which is now
        // C. The next dispatch finds B, C and runs both.
        void Self(object[] args)
        {
            calls.Add("self");
            EventManager.RemoveListener(EventsName.UNLOCK, Self);
        }

        EventManager.AddListener(EventsName.UNLOCK, Self);
        EventManager.AddListener(EventsName.UNLOCK, B);
        EventManager.AddListener(EventsName.UNLOCK, C);
        EventManager.Dispatch(EventsName.UNLOCK);
        Assert.Equal(new[] { "self", "C" }, calls);

        calls.Clear();
        EventManager.Dispatch(EventsName.UNLOCK);
        Assert.Equal(new[] { "B", "C" }, calls);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_runs_in_that_dispatch()
    {
        EventManager.AddListener(EventsName.UPGRADE, _ =>
        {
            calls.Add("adder");
            // The guard adds C on the first call only. C must then run in the same dispatch, so
            // the end of the list cannot be fixed when the dispatch begins.
            if (calls.Count == 1) EventManager.AddListener(EventsName.UPGRADE, C);
        });
        EventManager.Dispatch(EventsName.UPGRADE);
        Assert.Equal(new[] { "adder", "C" }, calls);
    }

    [Fact]
    public void A_removal_built_anew_from_the_same_object_and_method_removes_that_registration_only()
    {
        var first = new Probe("first", calls);
        var second = new Probe("second", calls);
        EventManager.AddListener(EventsName.UNLOCK, first.Heard);
        EventManager.AddListener(EventsName.UNLOCK, second.Heard);

        // A new delegate is a different object but equals the registered one, since delegates
        // compare by target and method. Removal by reference would leave "first" in place, and
        // removal by method alone could not tell the two probes apart.
        EventManager.RemoveListener(EventsName.UNLOCK, new Action<object[]>(first.Heard));
        EventManager.Dispatch(EventsName.UNLOCK);

        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void Dispatching_an_event_nobody_ever_listened_to_warns_and_calls_nothing()
    {
        EventManager.Dispatch(EventsName.SHOW_MAIN_MONEY);
        Assert.Equal(new[] { "No one listen SHOW_MAIN_MONEY event!" }, game.Warnings);
    }

    [Fact]
    public void An_emptied_list_dispatches_silently_but_forgetting_all_lists_warns_again()
    {
        EventManager.AddListener(EventsName.SHOW_TOAST, A);
        // Removal without a listener empties the event's list, and removing B, which was not
        // registered, does no harm. The event still counts as known, so the dispatch gives no
        // warning. RemoveAllListener forgets the list itself, which brings the warning back.
        EventManager.RemoveListener(EventsName.SHOW_TOAST);
        EventManager.RemoveListener(EventsName.SHOW_TOAST, B);
        EventManager.Dispatch(EventsName.SHOW_TOAST, "hi");
        Assert.Empty(game.Warnings);

        EventManager.RemoveAllListener();
        EventManager.Dispatch(EventsName.SHOW_TOAST, "hi");
        Assert.Empty(calls);
        Assert.Single(game.Warnings);
    }

    [Fact]
    public void A_null_listener_is_reported_and_skipped()
    {
        EventManager.AddListener(EventsName.FundFinish, null);
        EventManager.AddListener(EventsName.FundFinish, B);
        EventManager.Dispatch(EventsName.FundFinish);

        // The null entry costs exactly one error and does not stop B, which was registered after
        // it.
        Assert.Equal(new[] { "FundFinish event have null action." }, game.Errors);
        Assert.Equal(new[] { "B" }, calls);
    }

    [Fact]
    public void A_throwing_listener_ends_the_dispatch_and_the_error_reaches_the_dispatcher()
    {
        EventManager.AddListener(EventsName.UNLOCK, A);
        EventManager.AddListener(EventsName.UNLOCK, _ => throw new InvalidOperationException("broken"));
        EventManager.AddListener(EventsName.UNLOCK, C);

        // Assert.Throws demands this exact exception type, so the error must come through
        // unwrapped. A ran before it and C is never reached.
        Assert.Throws<InvalidOperationException>(() => EventManager.Dispatch(EventsName.UNLOCK));
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void Booting_a_world_forgets_every_listener()
    {
        EventManager.AddListener(EventsName.UNLOCK, A);
        World.Boot();
        EventManager.Dispatch(EventsName.UNLOCK);
        Assert.Empty(calls);
    }

    [Fact]
    public void Money_changes_in_steady_play_tell_their_listeners_without_allocating()
    {
        var account = new MoneyAccount();
        long updates = 0, earned = 0;
        EventManager.AddListener(EventsName.MONEY_UPDATE, args => updates += (int)args[1] - (int)args[0]);
        EventManager.AddListener(EventsName.MONEY_EARNED, args => earned += args[1] is MoneySource.Checkout ? (int)args[0] : 0);
        EventManager.AddListener(EventsName.MONEY_SPENT, args => earned -= (int)args[0]);
        void Round()
        {
            for (int i = 0; i < 50; i++) account.Add(1000 + i, true, MoneySource.Checkout);
            account.Add(-700, true);
        }

        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(account.Balance, updates);
        Assert.Equal(account.Balance, earned);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_value_dispatch_made_inside_a_listener_leaves_the_outer_payload_as_it_was()
    {
        var seen = new List<string>();
        EventManager.AddListener(EventsName.MONEY_UPDATE, args =>
        {
            if ((int)args[0] == 1) EventManager.DispatchValues(EventsName.MONEY_UPDATE, 7, 8);
            seen.Add($"{args[0]}>{args[1]}");
        });

        EventManager.DispatchValues(EventsName.MONEY_UPDATE, 1, 2);
        EventManager.DispatchValues(EventsName.MONEY_UPDATE, 3, 4);

        Assert.Equal(new[] { "7>8", "1>2", "3>4" }, seen);
    }

    [Fact]
    public void A_lent_slot_that_changes_type_carries_each_value_with_its_own_type()
    {
        var seen = new List<object>();
        EventManager.AddListener(EventsName.MONEY_EARNED, args => seen.Add(args[1].GetType().Name + ":" + args[1]));

        EventManager.DispatchValues(EventsName.MONEY_EARNED, 5, MoneySource.Checkout);
        EventManager.DispatchValues(EventsName.MONEY_EARNED, 5, 9);
        EventManager.DispatchValues(EventsName.MONEY_EARNED, 5, MoneySource.Checkout);

        Assert.Equal(new object[] { "MoneySource:Checkout", "Int32:9", "MoneySource:Checkout" }, seen);
    }

    /// <summary>
    /// Two instances give delegates with the same method but different targets, which the removal
    /// test needs.
    /// </summary>
    private sealed class Probe(string label, List<string> log)
    {
        public void Heard(object[] args) => log.Add(label);
    }
}
