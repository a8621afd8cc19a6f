/*
 * Checks how the level controller hands waiting facilities to workers. Each test builds a small
 * market of fake shelves and producers, queues a facility with EmptyObjEnque and steps the world;
 * a step looks at the head of the queue and either gives a worker a task, drops the facility or
 * moves it to the back. The tests then read the queue and the worker's task. The order of a task's
 * sources comes from the world's random source, which some tests replace to make it repeatable or
 * to record its draws.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class LevelControllerDispatchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so queues and workers do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looks at the task in hand first, then at the next queued one without removing it; null means
    /// the worker has nothing to do.
    /// </summary>
    private static ActorTaskInfo? TaskOf(Actor worker) => worker.curTask ?? (worker.taskQueue.Count > 0 ? worker.taskQueue.Peek() : null);

    /// <summary>
    /// Builds market 2 from the callback and then runs Init, so the facilities and workers exist
    /// before the controller is initialised.
    /// </summary>
    private LevelController Market(Action<Transform> build)
    {
        LevelController c = MarketFixture.Enter(game, 2, build);
        c.Init();
        return c;
    }

    /// <summary>
    /// Follows the queue step by step: bread, milk becomes milk, bread because the oven is not
    /// ready, and the next step gives milk to the clerk and leaves bread alone.
    /// </summary>
    [Fact]
    public void A_shelf_without_ready_goods_cycles_to_the_back_without_blocking_the_next()
    {
        FakeShelf? bread = null, milk = null;
        FakeProducer? oven = null;
        Actor? clerk = null;
        LevelController c = Market(root =>
        {
            bread = MarketFixture.Add<FakeShelf>(root, "BreadShelf");
            bread.NeedProductName = ProductName.bread;
            milk = MarketFixture.Add<FakeShelf>(root, "MilkShelf");
            milk.NeedProductName = ProductName.milk;
            oven = MarketFixture.Add<FakeProducer>(root, "Oven");
            oven.productName = ProductName.bread;
            oven.Ready = false;
            MarketFixture.Add<FakeProducer>(root, "Cow").productName = ProductName.milk;
            clerk = MarketFixture.AddWorker(root, "Clerk", ActorType.Clerk, hired: false);
        });

        c.EmptyObjEnque(bread!);
        c.EmptyObjEnque(milk!);
        // The shelf is already waiting, so this call adds no second entry and does not call
        // WaitForPlace again.
        c.EmptyObjEnque(bread!);
        Assert.Equal(new Placeable[] { bread!, milk! }, c.emptyFacilitiesQueue);
        Assert.Equal(1, bread!.WaitForPlaceCalls);

        game.World.Step(0.1f);
        Assert.Equal(new Placeable[] { milk!, bread! }, c.emptyFacilitiesQueue);

        game.World.Step(0.1f);
        Assert.Equal(ProductName.milk, TaskOf(clerk!)!.pName);
        Assert.Equal(new Placeable[] { bread! }, c.emptyFacilitiesQueue);

        // With a single entry, going to the back leaves the queue looking the same; bread must
        // survive these frames rather than be dropped.
        game.World.RunFrames(3, 0.1f);
        Assert.Equal(new Placeable[] { bread! }, c.emptyFacilitiesQueue);

        oven!.Ready = true;
        var second = MarketFixture.AddWorker(c.transform, "Clerk2", ActorType.Clerk);
        // Init runs again after the second clerk is added, before that clerk is expected to
        // receive the bread task.
        c.Init();
        game.World.Step(0.1f);
        Assert.Equal(ProductName.bread, TaskOf(second)!.pName);
        Assert.Empty(c.emptyFacilitiesQueue);
    }

    [Fact]
    public void A_facility_that_filled_up_while_queued_is_dropped_and_can_queue_again()
    {
        FakeShelf? shelf = null;
        LevelController c = Market(root =>
        {
            shelf = MarketFixture.Add<FakeShelf>(root, "Shelf");
            MarketFixture.Add<FakeProducer>(root, "Oven");
        });
        c.EmptyObjEnque(shelf!);
        // Filled after queueing, so the lack of space can only be noticed when the entry is
        // handled.
        shelf!.EmptySlots = 0;

        game.World.Step(0.1f);

        Assert.Empty(c.emptyFacilitiesQueue);
        c.EmptyObjEnque(shelf);
        Assert.Single(c.emptyFacilitiesQueue);
        // One call for each accepted entry: the first, and the one after the drop. Leaving the
        // queue must therefore clear whatever marks the shelf as waiting.
        Assert.Equal(2, shelf.WaitForPlaceCalls);
    }

    /// <summary>
    /// Runs the same tray as a shelf, a machine and a farm. All four kinds of worker are present
    /// and none is hired, so only the tray's type can decide who is chosen.
    /// </summary>
    [Theory]
    [InlineData(PlaceableType.Shelf, ActorType.Clerk)]
    [InlineData(PlaceableType.Machine, ActorType.Chef)]
    [InlineData(PlaceableType.Farm, ActorType.Farmer)]
    public void The_kind_of_facility_picks_the_kind_of_worker_and_a_hidden_worker_is_chosen(PlaceableType kind, ActorType expected)
    {
        FakeTray? tray = null;
        var workers = new List<Actor>();
        LevelController c = Market(root =>
        {
            tray = MarketFixture.Add<FakeTray>(root, "Tray");
            tray.MyType = kind;
            tray.NeedProductName = ProductName.wheat;
            tray.EmptySlots = 3;
            MarketFixture.Add<FakeProducer>(root, "Field").productName = ProductName.wheat;
            // The mill takes wheat in rather than giving it out.
            MarketFixture.Add<FakeProducer>(root, "Mill").Inputs.Add(ProductName.wheat);
            foreach (ActorType worker in new[] { ActorType.Cashier, ActorType.Clerk, ActorType.Chef, ActorType.Farmer })
            {
                workers.Add(MarketFixture.AddWorker(root, worker.ToString(), worker, hired: false));
            }
        });
        c.EmptyObjEnque(tray!);

        game.World.Step(0.1f);

        Actor chosen = Assert.Single(workers, w => TaskOf(w) != null);
        Assert.Equal(expected, chosen.myType);
        ActorTaskInfo task = TaskOf(chosen)!;
        // The task asks for as many goods as the tray has empty slots, here 3, and delivers to the
        // tray itself.
        Assert.Equal((ProductName.wheat, 3, tray!.transform), (task.pName, task.needCount, task.actorInputSlot));
        Assert.Empty(c.emptyFacilitiesQueue);
    }

    [Fact]
    public void A_busy_worker_sends_the_facility_to_the_back_and_only_ready_unlocked_producers_are_sources()
    {
        FakeShelf? shelf = null;
        var ovens = new List<FakeProducer>();
        Actor? clerk = null;
        LevelController c = Market(root =>
        {
            shelf = MarketFixture.Add<FakeShelf>(root, "Shelf");
            for (int i = 0; i < 4; i++) ovens.Add(MarketFixture.Add<FakeProducer>(root, "Oven" + i));
            // Locking oven 0 and making oven 1 unready leaves ovens 2 and 3 as possible sources.
            ovens[0].Unlocked = false;
            ovens[1].Ready = false;
            clerk = MarketFixture.AddWorker(root, "Clerk", ActorType.Clerk, hired: false);
        });
        // Occupies the only clerk by hand, so the first step finds nobody free and must keep the
        // shelf queued.
        clerk!.NewTask(new List<Transform> { ovens[3].transform }, shelf!.transform, ProductName.egg, 1);
        c.EmptyObjEnque(shelf);

        game.World.Step(0.1f);
        Assert.Single(c.emptyFacilitiesQueue);

        clerk.taskQueue.Clear();
        game.World.Step(0.1f);
        Assert.Empty(c.emptyFacilitiesQueue);
        // The order is certain without a fixed seed, since a shuffle of two always reverses them:
        // 2, 3 becomes 3, 2.
        Assert.Equal(new[] { ovens[3].transform, ovens[2].transform }, TaskOf(clerk)!.productSlots);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_shuffle_never_leaves_the_last_point_last_and_reverses_two(int count)
    {
        // Fifty seeds per size, because the rule about the last point must hold for whatever is
        // drawn, not for one lucky order.
        for (int seed = 0; seed < 50; seed++)
        {
            List<Transform> original = Enumerable.Range(0, count).Select(i => new GameObject("P" + i).transform).ToList();
            var slots = new List<Transform>(original);

            LevelController.ShuffleSlots(slots, new SeededRandom(seed));

            // Comparing both lists sorted by name shows that the shuffle neither loses nor doubles
            // a point.
            Assert.Equal(original.OrderBy(t => t.name), slots.OrderBy(t => t.name));
            // A single point has nowhere else to go, so it is the one exception to the rule.
            if (count == 1) Assert.Same(original[0], slots[0]);
            else Assert.NotSame(original[^1], slots[^1]);
            if (count == 2) Assert.Equal(new[] { original[1], original[0] }, slots);
        }
    }

    // A worker's finished task serves as its next one: handing out task after task makes no
    // new task or list of sources, and each task still holds the sources ready at its hand-out.
    [Fact]
    public void Handing_out_task_after_task_reuses_the_finished_ones()
    {
        FakeShelf? shelf = null;
        var ovens = new List<FakeProducer>();
        Actor? clerk = null;
        LevelController c = Market(root =>
        {
            shelf = MarketFixture.Add<FakeShelf>(root, "Shelf");
            for (int i = 0; i < 3; i++) ovens.Add(MarketFixture.Add<FakeProducer>(root, "Oven" + i));
            clerk = MarketFixture.AddWorker(root, "Clerk", ActorType.Clerk, hired: false);
        });

        long allocated = 0;
        for (int round = 0; round < 8; round++)
        {
            // Oven 1 is ready in even rounds only, so tasks alternate between 3 and 2 sources; a
            // reused list that kept old entries would show a wrong count.
            ovens[1].Ready = round % 2 == 0;
            c.EmptyObjEnque(shelf!);
            // The counter covers only this thread, and it is read after queueing so that just the
            // step is measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.World.Step(0.1f);
            // Rounds 0 to 2 are a warm-up in which first-time allocations are allowed; rounds 3 to
            // 7 must add up to zero bytes.
            if (round >= 3) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ActorTaskInfo task = Assert.Single(clerk!.taskQueue);
            // Step and slot index must be back at 0, although the previous round left its task at
            // step 2.
            Assert.Equal((round % 2 == 0 ? 3 : 2, 0, 0), (task.productSlots.Count, task.step, task.slotIdx));
            // Plays the worker's part by hand: the task is taken from the queue, moved on and
            // finished, which frees it for the next round.
            clerk.curTask = clerk.taskQueue.Dequeue();
            task.step = 2;
            clerk.TaskFinish();
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_dispatch_order_repeats_for_the_same_world_seed()
    {
        FakeShelf? shelf = null;
        Actor? clerk = null;
        LevelController c = Market(root =>
        {
            shelf = MarketFixture.Add<FakeShelf>(root, "Shelf");
            for (int i = 0; i < 6; i++) MarketFixture.Add<FakeProducer>(root, "Oven" + i);
            clerk = MarketFixture.AddWorker(root, "Clerk", ActorType.Clerk, hired: false);
        });

        // Sets a fresh random source and empties the clerk's queue before each hand-out, so the
        // seed is the only thing that differs between calls.
        List<string> Dispatch(int seed)
        {
            game.World.Random = new SeededRandom(seed);
            clerk!.taskQueue.Clear();
            c.EmptyObjEnque(shelf!);
            game.World.Step(0.1f);
            return TaskOf(clerk)!.productSlots.Select(t => t.name).ToList();
        }

        Assert.Equal(Dispatch(7), Dispatch(7));
        // Seeds 7 and 8 are a fixed pair whose orders of six ovens differ; other pairs could
        // happen to agree.
        Assert.NotEqual(Dispatch(7), Dispatch(8));
    }

    [Fact]
    public void The_dispatch_shuffle_draws_each_swap_from_the_world_source()
    {
        FakeShelf? shelf = null;
        Actor? clerk = null;
        LevelController c = Market(root =>
        {
            shelf = MarketFixture.Add<FakeShelf>(root, "Shelf");
            for (int i = 0; i < 4; i++) MarketFixture.Add<FakeProducer>(root, "Oven" + i);
            clerk = MarketFixture.AddWorker(root, "Clerk", ActorType.Clerk, hired: false);
        });
        // Installed after the market is built, so draws made while entering it are not recorded.
        var random = new RecordingRandom(5);
        game.World.Random = random;

        c.EmptyObjEnque(shelf!);
        game.World.Step(0.1f);

        Assert.NotNull(TaskOf(clerk!));
        // Four sources give four draws, each with the bounds 0 and 3, one less than the number of
        // sources.
        Assert.Equal(Enumerable.Repeat((0, 3), 4), random.IntDraws);
    }
}
