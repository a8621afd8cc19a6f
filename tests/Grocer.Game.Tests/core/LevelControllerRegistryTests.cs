/*
 * Tests the lists and lookups LevelController builds from the objects in a market: makers by
 * product, workers by kind, shelves, bins and desks, and the events and boosts that reach them.
 * Each test describes its scene in a callback passed to Market, which enters market 2 and calls
 * Init, then queries the controller directly. Scene order matters throughout, because several
 * lookups settle ties or fall back by taking the first registered object. Hidden objects stand for
 * locked facilities or workers not yet hired.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class LevelControllerRegistryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test gets its own world and
    /// Dispose ends it.
    /// </summary>
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    private LevelController Market(Action<Transform> build)
    {
        // The scene must be complete before Init, since the tests read the registered lists
        // straight after it without running any frames.
        LevelController c = MarketFixture.Enter(game, 2, build);
        c.Init();
        return c;
    }

    /// <summary>
    /// The inputs are the goods this producer consumes; they make a product count as needed even
    /// when no shelf sells it.
    /// </summary>
    private static FakeProducer Producer(Transform root, string name, ProductName makes, params ProductName[] inputs)
    {
        FakeProducer p = MarketFixture.Add<FakeProducer>(root, name);
        p.productName = makes;
        p.Inputs.AddRange(inputs);
        return p;
    }

    private static FakeShelf Shelf(Transform root, string name, ProductName holds, bool unlocked = true)
    {
        FakeShelf s = MarketFixture.Add<FakeShelf>(root, name);
        s.NeedProductName = holds;
        // A shelf counts as locked when its object is inactive.
        if (!unlocked) s.gameObject.SetActive(false);
        return s;
    }

    [Fact]
    public void The_product_map_lists_each_maker_once_for_goods_that_are_sold_or_consumed()
    {
        // Bread is needed because shelves hold it, flourBag because Oven consumes it and wheat
        // because Mill does. Orange has a maker but no shelf or consumer, so it gets no entry; egg
        // is consumed but has no maker, so it gets none either.
        LevelController c = Market(root =>
        {
            Shelf(root, "BreadShelf", ProductName.bread);
            // Two shelves for bread must not list its makers twice.
            Shelf(root, "BreadShelf2", ProductName.bread, unlocked: false);
            Producer(root, "Oven", ProductName.bread, ProductName.flourBag, ProductName.egg);
            Producer(root, "Oven2", ProductName.bread);
            Producer(root, "Mill", ProductName.flourBag, ProductName.wheat);
            Producer(root, "Field", ProductName.wheat);
            Producer(root, "Orchard", ProductName.orange);
            // Mill2 is hidden through its parent, which shows that makers under an inactive object
            // are still found.
            var hidden = new GameObject("Closed", root);
            Producer(hidden.transform, "Mill2", ProductName.flourBag);
            hidden.SetActive(false);
        });

        // Makers are compared by name and in order, so a duplicate or a changed order fails the
        // test.
        Dictionary<ProductName, string[]> map = c.product_producer_dic.ToDictionary(e => e.Key, e => e.Value.Select(p => p.gameObject.name).ToArray());

        Assert.Equal(new Dictionary<ProductName, string[]>
        {
            [ProductName.bread] = new[] { "Oven", "Oven2" },
            [ProductName.flourBag] = new[] { "Mill", "Mill2" },
            [ProductName.wheat] = new[] { "Field" },
        }, map);
    }

    [Fact]
    public void Workers_are_listed_by_kind_in_scene_order_hired_or_not()
    {
        LevelController c = Market(root =>
        {
            MarketFixture.AddWorker(root, "ClerkA", ActorType.Clerk, hired: false);
            MarketFixture.AddWorker(root, "Chef", ActorType.Chef);
            // Nesting two workers under a group shows that the search goes below the root's direct
            // children and keeps depth-first order: ClerkA comes before ClerkB.
            var group = new GameObject("Staff", root);
            MarketFixture.AddWorker(group.transform, "ClerkB", ActorType.Clerk);
            MarketFixture.AddWorker(group.transform, "Cashier", ActorType.Cashier, hired: false);
            MarketFixture.AddWorker(root, "Farmer", ActorType.Farmer);
            // A Customer is an actor too, but must appear in none of the four worker lists.
            MarketFixture.AddWorker(root, "Shopper", ActorType.Customer);
        });

        string Names(List<Actor> list) => string.Join(",", list.Select(a => a.name));
        Assert.Equal(("Chef", "ClerkA,ClerkB", "Farmer", "Cashier"), (Names(c.chefList), Names(c.clerkList), Names(c.farmerList), Names(c.cashierList)));
    }

    // The worker classes set myType when they wake; a hidden (not hired) one never wakes.
    [Fact]
    public void A_hidden_worker_whose_kind_is_set_on_wake_is_still_listed_by_its_kind()
    {
        ClerkOnWake? hidden = null;
        LevelController c = Market(root =>
        {
            hidden = MarketFixture.Add<ClerkOnWake>(root, "HiddenClerk");
            // Hiding it during the build keeps OnAwake from running, so myType is never set to
            // Clerk.
            hidden.gameObject.SetActive(false);
            MarketFixture.Add<ClerkOnWake>(root, "HiredClerk");
        });

        // myType still reads Player here, so listing by that field would lose this clerk; Kind
        // gives the answer without waking.
        Assert.Equal(ActorType.Player, hidden!.myType); // never woke
        Assert.Equal(new[] { "HiddenClerk", "HiredClerk" }, c.clerkList.Select(a => a.name));
        Assert.Empty(c.chefList.Concat(c.farmerList).Concat(c.cashierList));
    }

    [Fact]
    public void The_idle_worker_is_the_first_without_a_task()
    {
        Actor? first = null, second = null;
        LevelController c = Market(root =>
        {
            // Both chefs are not hired, so being idle depends on having no task and not on being
            // visible.
            first = MarketFixture.AddWorker(root, "Chef1", ActorType.Chef, hired: false);
            second = MarketFixture.AddWorker(root, "Chef2", ActorType.Chef, hired: false);
        });

        Assert.Same(first, c.GetIdleChef());
        // The task's contents do not matter here; holding one is what makes the chef busy.
        first!.NewTask(new List<Transform> { c.transform }, c.transform, ProductName.egg, 1);
        Assert.Same(second, c.GetIdleChef());
        second!.NewTask(new List<Transform> { c.transform }, c.transform, ProductName.egg, 1);
        Assert.Null(c.GetIdleChef());
        // With no farmer in the scene the lookup gives null, just as it does when all chefs are
        // busy.
        Assert.Null(c.GetIdleFarmer());
    }

    // Bins at x = 3 (height 5) and x = -3; the target's height never counts, and 999 away is too far.
    [Theory]
    [InlineData(0f, 10f, true, "BinA")]
    [InlineData(2.5f, -7f, true, "BinA")]
    [InlineData(-2f, 0f, true, "BinB")]
    [InlineData(-2f, 0f, false, "BinA")]
    [InlineData(-1001.5f, 0f, true, "BinB")]
    [InlineData(-1002f, 0f, true, null)]
    public void The_nearest_bin_counts_the_ground_plane_only_and_the_earlier_wins_a_tie(float x, float y, bool binBEnabled, string? expected)
    {
        // At x = 0 both bins are 3 away and BinA wins as the earlier. At (2.5, -7), counting
        // height would make BinA about 12.0 away and BinB about 8.9, so the expected BinA proves
        // height is ignored. From -1001.5 BinB is 998.5 away and still found; from -1002 it is
        // exactly 999 away and is not.
        LevelController c = Market(root =>
        {
            MarketFixture.Add<FakeTrashbin>(root, "BinA", new Vector3(3f, 5f, 0f));
            // Switching off only the component, with the object still active, is enough to rule a
            // bin out.
            MarketFixture.Add<FakeTrashbin>(root, "BinB", new Vector3(-3f, 0f, 0f)).enabled = binBEnabled;
        });

        Assert.Equal(expected, c.GetNearestTrashBinSlot(new Vector3(x, y, 0f))?.name);
    }

    [Fact]
    public void The_nearest_desk_is_an_unlocked_one_else_the_first_and_customers_go_to_the_first()
    {
        FakeCashierDesk? first = null, second = null;
        LevelController c = Market(root =>
        {
            first = MarketFixture.Add<FakeCashierDesk>(root, "Desk1", new Vector3(0f, 0f, 0f));
            second = MarketFixture.Add<FakeCashierDesk>(root, "Desk2", new Vector3(10f, 0f, 0f));
        });

        // From x = 9, Desk2 is 1 away and Desk1 is 9 away, so distance decides while both are
        // open.
        Assert.Same(second!.transform, c.GetNearestCashierDeskSlot(new Vector3(9f, 0f, 0f)));
        second.gameObject.SetActive(false);
        Assert.Same(first!.transform, c.GetNearestCashierDeskSlot(new Vector3(9f, 0f, 0f)));
        Assert.Equal(new ICashierDesk[] { first }, c.GetActiveCashierDesk());
        first.gameObject.SetActive(false);
        // With both desks hidden the first is still returned, so callers get a desk instead of
        // null.
        Assert.Same(first.transform, c.GetNearestCashierDeskSlot(new Vector3(9f, 0f, 0f)));

        var customer = MarketFixture.AddWorker(c.transform, "Customer", ActorType.Customer);
        // Desk1 is hidden at this point, yet the customer joins its line: the choice is the first
        // desk, whatever its state or distance.
        c.CustomerCheckhout(customer);
        Assert.Equal(new[] { customer }, first.Line);
        Assert.Empty(second.Line);
    }

    [Fact]
    public void The_shelf_of_a_product_is_the_first_registered_locked_or_not()
    {
        FakeShelf? locked = null;
        LevelController c = Market(root =>
        {
            // The locked shelf is registered first and wins over the open one, so a caller cannot
            // take the result as proof that the shelf is open.
            locked = Shelf(root, "Milk1", ProductName.milk, unlocked: false);
            Shelf(root, "Milk2", ProductName.milk);
        });

        Assert.Same(locked, c.GetShelfByType(ProductName.milk));
        Assert.Null(c.GetShelfByType(ProductName.egg));
    }

    [Fact]
    public void Restockable_shelves_are_in_unlock_order_once_each_and_need_an_unlocked_maker()
    {
        FakeShelf? bread = null, milk = null, egg = null, pizza = null;
        FakeProducer? cow = null;
        FakeCustomerGenerator? customers = null;
        LevelController c = Market(root =>
        {
            bread = Shelf(root, "Bread", ProductName.bread);
            milk = Shelf(root, "Milk", ProductName.milk);
            egg = Shelf(root, "Egg", ProductName.egg);
            pizza = Shelf(root, "Pizza", ProductName.pizzaSlice);
            Producer(root, "Oven", ProductName.bread);
            cow = Producer(root, "Cow", ProductName.milk);
            // A producer's lock is its own flag, separate from whether its object is active.
            cow.Unlocked = false;
            Producer(root, "Hen", ProductName.egg);
            customers = MarketFixture.Add<FakeCustomerGenerator>(root, "Customers");
        });

        // Egg is unlocked twice to test duplicates, and pizza has a shelf but no maker.
        foreach (FakeShelf s in new[] { egg!, milk!, bread!, egg!, pizza! }) c.OnShelfUnclock(s);

        // Five unlock calls start the customer generator only once.
        Assert.Equal(1, customers!.Starts);
        // The raw list keeps the duplicate egg, so it counts 5; GetUnclockShelfList is where
        // repeats and shelves without an unlocked maker drop out.
        Assert.Equal(5, c.unclockShelfList.Count);
        Assert.Equal(new IShelf[] { egg!, bread! }, c.GetUnclockShelfList());
        cow!.Unlocked = true;
        // Unlocking the cow brings milk back in its unlock position between egg and bread, so the
        // list is worked out per call and not stored.
        Assert.Equal(new IShelf[] { egg!, milk!, bread! }, c.GetUnclockShelfList());
    }

    [Fact]
    public void Filling_shelves_takes_a_payload_and_fills_only_unlocked_shelves()
    {
        FakeShelf? open = null, closed = null;
        // The returned controller is not needed, because the test reaches it only through the
        // event.
        Market(root =>
        {
            open = Shelf(root, "Open", ProductName.bread);
            closed = Shelf(root, "Closed", ProductName.milk, unlocked: false);
        });

        // An event without arguments must change nothing, even though an open shelf is waiting.
        EventManager.Dispatch(EventsName.FILL_SHELVES_FINISH);
        Assert.Equal((0, 0), (open!.Fills, closed!.Fills));

        EventManager.Dispatch(EventsName.FILL_SHELVES_FINISH, true);
        Assert.Equal((1, 0), (open.Fills, closed.Fills));
    }

    [Fact]
    public void Boosts_and_the_serve_pause_reach_their_own_kinds_only()
    {
        FakeShelf? open = null, closed = null;
        var producers = new List<FakeProducer>();
        var workers = new List<Actor>();
        LevelController c = Market(root =>
        {
            open = Shelf(root, "Open", ProductName.bread);
            closed = Shelf(root, "Closed", ProductName.milk, unlocked: false);
            producers.Add(Producer(root, "Oven", ProductName.bread));
            producers.Add(Producer(root, "Hen", ProductName.egg));
            producers[1].Unlocked = false;
            foreach (ActorType kind in new[] { ActorType.Chef, ActorType.Clerk, ActorType.Farmer, ActorType.Cashier })
            {
                // The farmer is the worker not hired, to show whether the efficiency boost skips
                // hidden staff.
                workers.Add(MarketFixture.AddWorker(root, kind.ToString(), kind, hired: kind != ActorType.Farmer));
            }
        });

        c.OutputBuff(true);
        c.WorkerEfficiencyBuff(true);
        c.ServePause(false);

        // The output boost reaches the locked Hen as well as the open Oven.
        Assert.All(producers, p => Assert.Equal(new[] { true }, p.OutputBuffs));
        // Values follow the order Chef, Clerk, Farmer, Cashier: the farmer is boosted though not
        // hired, and the cashier is left out though hired.
        Assert.Equal(new[] { true, true, true, false }, workers.Select(w => w.isWorkerEfficentBuff));
        // The serve pause differs from the boosts in that it passes its flag to open shelves only.
        Assert.Equal(new[] { false }, open!.ServePlayerCalls);
        Assert.Empty(closed!.ServePlayerCalls);
    }

    /// <summary>
    /// Kind is fixed by the class while myType changes only on waking, so an instance hidden before
    /// it wakes has the two disagreeing.
    /// </summary>
    private sealed class ClerkOnWake : Actor
    {
        public override ActorType Kind => ActorType.Clerk;

        protected override void OnAwake()
        {
            base.OnAwake();
            myType = ActorType.Clerk;
        }
    }
}
