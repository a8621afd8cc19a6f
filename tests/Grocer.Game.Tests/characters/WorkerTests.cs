/*
 * Follows worker actors from waking through listing by kind, raising the customer cap and walking
 * to a desk or a bin. Most tests call Enter, which builds a market with a walkable floor, lets the
 * test add its objects through a callback and clears the log. The callback hands the built objects
 * out through captured locals. Tests then call the controller's Init where lists or desks matter
 * and advance time with game.Run, so the seconds given must cover both the workers' waits and
 * their walks.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

/// <summary>The four worker kinds as a market builds them, in a small market of the fixture.</summary>
public sealed class WorkerTests : IDisposable
{
    /// <summary>
    /// An increment of 2 makes the clerks' effect on the customer cap countable: two started clerks
    /// give 4, three give 6.
    /// </summary>
    private static readonly (string Name, string Value)[] Settings = CharacterRig.SettingRows.Append(("CustomerIncrementCount", "2")).ToArray();
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    // The fixture's small tables lack rows the market's entry reads; what a test checks starts after.
    private LevelController Enter(Action<Transform> build)
    {
        LevelController c = MarketFixture.Enter(game, 2, root =>
        {
            // The floor is set before the test's objects are built, so that workers placed by the
            // callback already have somewhere to walk.
            root.gameObject.World.Navigation.SetArea(new NavArea().AddFloor(-20f, -20f, 20f, 20f));
            build(root);
        }, settings: Settings);
        game.Sink.Clear();
        return c;
    }

    /// <summary>
    /// Switches a worker off straight after it is built, so its start waits until the object is
    /// activated. Returning the same worker lets the call wrap Build in one expression.
    /// </summary>
    private static Actor Hidden(Actor worker)
    {
        worker.gameObject.SetActive(false);
        return worker;
    }

    // The agent takes the turning speed and acceleration when the worker wakes, so they must be
    // set before the base wake; the kind is set after it.
    [Theory]
    [InlineData(ActorType.Clerk, 10f)]
    [InlineData(ActorType.Chef, 10f)]
    [InlineData(ActorType.Farmer, 10f)]
    [InlineData(ActorType.Cashier, 12f)]
    public void A_worker_wakes_with_its_kinds_creation_speeds_given_to_its_agent(ActorType kind, float speed)
    {
        var root = new GameObject("Market", game.World);

        Actor worker = WorkerObject.Build(root.transform, kind, kind + "_1", Vector3.Zero);

        // No time has been stepped, so the speeds checked below come from waking alone and not
        // from the start.
        Assert.False(worker.IsStarted);
        Assert.Equal((kind, kind, speed), (worker.myType, worker.Kind, worker.curSpeed));
        Assert.Equal((320f, 100f), (worker.agent!.angularSpeed, worker.agent.acceleration));
    }

    [Fact]
    public void A_hidden_worker_of_each_kind_is_listed_by_its_kind()
    {
        var built = new Dictionary<ActorType, Actor>();
        LevelController c = Enter(root =>
        {
            foreach (ActorType kind in new[] { ActorType.Chef, ActorType.Farmer, ActorType.Clerk, ActorType.Cashier })
            {
                built[kind] = Hidden(WorkerObject.Build(root, kind, kind + "_1", Vector3.Zero));
            }
        });
        c.Init();

        // Each list must equal a single-element array, so a hidden worker may be neither skipped,
        // listed twice nor put under another kind.
        Assert.Equal(new[] { built[ActorType.Chef] }, c.chefList);
        Assert.Equal(new[] { built[ActorType.Farmer] }, c.farmerList);
        Assert.Equal(new[] { built[ActorType.Clerk] }, c.clerkList);
        Assert.Equal(new[] { built[ActorType.Cashier] }, c.cashierList);
        Assert.IsType<Cashier>(built[ActorType.Cashier]);
    }

    [Fact]
    public void Every_clerk_that_starts_raises_the_customer_cap_once_and_a_hidden_one_when_it_is_hired()
    {
        FakeCustomerGenerator? customers = null;
        Actor? later = null;
        Enter(root =>
        {
            customers = MarketFixture.Add<FakeCustomerGenerator>(root, "Customers");
            WorkerObject.Build(root, ActorType.Clerk, "Clerk_1", new Vector3(0f, 0f, 0f));
            WorkerObject.Build(root, ActorType.Clerk, "Clerk_2", new Vector3(2f, 0f, 0f));
            WorkerObject.Build(root, ActorType.Chef, "Chef_1", new Vector3(4f, 0f, 0f));
            later = Hidden(WorkerObject.Build(root, ActorType.Clerk, "Clerk_3", new Vector3(6f, 0f, 0f)));
        });

        game.Run(0.5f);
        // Two clerks times 2. The chef adds nothing, and the hidden third clerk has not started
        // yet.
        Assert.Equal(4, customers!.ExtraCount);
        later!.gameObject.SetActive(true);
        game.Run(2f);
        // Only the newly shown clerk adds its 2; had the first two counted again during the longer
        // run, the total would be above 6.
        Assert.Equal(6, customers.ExtraCount);
    }

    [Theory]
    [InlineData(true, "Desk_Far")]
    [InlineData(false, "Desk_Near")]
    public void Two_cashiers_go_to_the_nearest_unlocked_desk_or_the_first_without_one_and_stay_fixed_to_it(bool farDeskOpen, string expected)
    {
        FakeCashierDesk? near = null, far = null;
        Actor? one = null, two = null;
        Enter(root =>
        {
            near = MarketFixture.Add<FakeCashierDesk>(root, "Desk_Near", new Vector3(1f, 0f, 1f));
            near.enabled = false; // nearer, but locked
            far = MarketFixture.Add<FakeCashierDesk>(root, "Desk_Far", new Vector3(6f, 0f, 6f));
            far.enabled = farDeskOpen;
            one = WorkerObject.Build(root, ActorType.Cashier, "Cashier_1", new Vector3(0f, 0f, 0f));
            // Starts elsewhere and turned by 90 degrees, so that reaching the desk's position and
            // facing takes a real change.
            two = WorkerObject.Build(root, ActorType.Cashier, "Cashier_2", new Vector3(-3f, 0f, -1f), 90f);
        });
        LevelController.inst!.Init();
        Cashier first = (Cashier)one!, second = (Cashier)two!;

        // A cashier does not pick its desk at once: 0.3 s in, the target is still null. The
        // following 8 s cover the choice, the walk and the turn.
        game.Run(0.3f);
        Assert.Null(first.target);
        game.Run(8f);

        // With both desks locked the expected one is Desk_Near, the first added; with the far one
        // open, distance gives way to being unlocked.
        Transform desk = (expected == near!.name ? near : far!).transform;
        foreach (Cashier cashier in new[] { first, second })
        {
            Assert.Same(desk, cashier.target);
            // The cashier becomes a child of the desk, which is why its local rotation below is
            // measured against the desk's facing.
            Assert.Same(desk, cashier.transform.parent);
            Assert.True(cashier.isArrivedMyRestPos);
            Assert.True(cashier.HorizontalDistance(desk.position) <= Actor.PointReach);
            // The dot product is the cosine of half the angle between the rotations, so 0.9999
            // allows about 1.6 degrees. Still turned by 90 degrees, the cashier would give about
            // 0.71.
            Assert.True(Quaternion.Dot(Quaternion.Identity, cashier.transform.localRotation) > 0.9999f, "turned to the desk's facing");
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_worker_with_leftovers_and_no_enabled_bin_keeps_its_goods_until_a_bin_works()
    {
        Actor? clerk = null;
        Trashbin? bin = null;
        LevelController c = Enter(root =>
        {
            clerk = WorkerObject.Build(root, ActorType.Clerk, "Clerk_1", new Vector3(0f, 0f, -6f));
            bin = TrashbinObject.Build(root, "Trashbin_1", new Vector3(4f, 0f, 0f));
            bin.enabled = false;
        });
        c.Init();
        game.Run(0.5f);
        // Goods are handed over after the first half second, once the clerk is running, so they
        // count as leftovers it has to deal with.
        CharacterRig.Give(clerk!, 2, "egg");

        game.Run(3f);
        Assert.Equal(2, clerk!.GetProducts().Count);
        // A disabled bin must not even be taken as a target; the clerk stays at its place with
        // both products.
        Assert.Null(clerk.trashbinSlot);
        Assert.True(clerk.HorizontalDistance(new Vector3(0f, 0f, -6f)) < 0.05f, "it stays where it is");

        // Enabling the bin is enough: Init is not called again, so the clerk has to keep looking
        // for a bin while it holds goods.
        bin!.enabled = true;
        game.Run(6f);
        Assert.True(clerk.IsEmpty());
        // Both products end up as children of the bin, so they were moved there and not simply
        // dropped from the clerk's list.
        Assert.Equal(2, bin.transform.childCount);
        Assert.Empty(game.Errors);
    }
}
