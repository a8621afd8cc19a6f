using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneUnlocksTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private static Transform Controller => LevelController.inst!.transform;

    private static IEnumerable<string> ShownSpots()
        => LevelController.inst!.allSouAry.Where(s => s.gameObject.activeInHierarchy).Select(s => s.gameObject.name).OrderBy(n => n);

    [Fact]
    public void Every_row_of_the_unlock_and_machine_tables_matches_an_object_of_market_one_and_every_stored_name_is_unique()
    {
        MarketOneChain.Enter(game.World);
        LevelController controller = LevelController.inst!;
        XMLTable unlocks = XMLManager.GetTable("MarketUnlock_1")!;
        var ids = unlocks.rows.Select(r => r.ID).ToHashSet();
        var matched = new List<IUnlockSpot>();
        foreach (XMLTableRow row in unlocks.rows)
        {
            List<int> kind = StringUtil.SplitToIntList(row.GetString("unlockType"));
            IUnlockSpot? spot = string.IsNullOrEmpty(row.Name)
                ? controller.GetUnlockObj(row.GetString("targetName"), (UpgradeType)kind[0], kind.Count > 1 ? kind[1] : 0)
                : controller.GetUnlockObj(row.Name, UpgradeType.None, -1);
            Assert.True(spot != null, $"row {row.ID} matches no spot");
            Assert.Equal(row.GetInt("unlockPrice"), spot!.cost);
            Assert.DoesNotContain(spot, matched);
            matched.Add(spot);
            string next = row.GetString("nextStep");
            if (next.Length > 0) Assert.All(StringUtil.SplitToIntList(next), id => Assert.Contains(id, ids));
        }

        // Every spot of the scene is a row, points at an object that exists, and is reached from the first row.
        Assert.Equal(controller.allSouAry.Count, matched.Count);
        Assert.All(controller.allSouAry, s => Assert.True(s.target is { IsDestroyed: false }, $"{s.gameObject.name} has no target"));
        var reached = new HashSet<IUnlockSpot>();
        var open = new Stack<IUnlockSpot>(new[] { controller.firstUnlockObj!.GetComponent<IUnlockSpot>()! });
        while (open.Count > 0)
        {
            IUnlockSpot s = open.Pop();
            if (!reached.Add(s)) continue;
            foreach (GameObject n in s.nextUnlockList) open.Push(n.GetComponent<IUnlockSpot>()!);
        }

        Assert.Equal(matched.Count, reached.Count);

        // The owner can stand on every spot: it lies on the floor, or in a wing its tile opens.
        foreach (IUnlockSpot s in controller.allSouAry)
        {
            System.Numerics.Vector3 at = s.gameObject.transform.position;
            bool inWing = MarketOneAreas.LeftWing.Contains(at.X, at.Z) || MarketOneAreas.RightWing.Contains(at.X, at.Z);
            Assert.True(inWing || game.World.Navigation.IsWalkable(at), $"{s.gameObject.name} at {at} is off the floor");
        }
        Assert.Equal(MarketOneVan.VanName, controller.allSouAry.Single(s => s.target!.CompareTag(SceneObjectUnlock.BusTag)).target!.name);
        Assert.Contains(controller.allSouAry, s => s.target!.name == SceneObjectUnlock.NextMartMatName);

        XMLTable machines = XMLManager.GetTable("Machine_1")!;
        Assert.All(machines.rows, row => Assert.Contains(controller.producerList, p => p.gameObject.name == row.Name));
        Assert.All(controller.producerList.Cast<Producer>().Where(p => p.IsMachine()), p => Assert.NotNull(machines.GetRowByName(p.gameObject.name)));

        // The names that key stored state: spots, facilities, tiles, the van and the workers.
        var stored = new List<string>();
        foreach (Component c in Controller.gameObject.GetComponentsInChildren<Component>(true))
        {
            if (c is IUnlockSpot or IShelf or IProducer or ICashierDesk or IStoreTile or IBus || (c is Actor a && SceneObjectUnlock.IsWorker(a.gameObject)))
            {
                stored.Add(SceneObjectUnlock.AnsweringBehaviour(c.gameObject)?.gameObject.name ?? c.gameObject.name);
            }
        }

        Assert.Equal(stored.Count, stored.Distinct().Count());
        Assert.All(new[] { ActorType.Clerk, ActorType.Chef, ActorType.Farmer, ActorType.Cashier },
            k => Assert.Contains(controller.allSouAry, s => !s.isUpgrade && s.target!.GetComponent<Actor>()?.Kind == k));
        Assert.Contains(controller.allSouAry, s => s.isUpgrade && s.target != Player.inst!.gameObject);
        Assert.Equal(5, controller.playerUnlockAry.Count);
        Assert.DoesNotContain(game.Warnings, w => w.Contains("matches no unlock spot", StringComparison.Ordinal));

        XMLTable tutorial = XMLManager.GetTable("Tutorial")!;
        // The tutorial's targets wait where its table points (shown once their thing is there).
        Transform markers = game.World.Find("PROGRESS MANAGER")!.transform;
        Assert.All(tutorial.rows, r => Assert.NotNull(markers.Find("PROGRESS MANAGER/" + r.GetString("target_name"))));
    }

    [Fact]
    public void A_fresh_start_shows_the_start_money_and_the_first_spot_on_an_empty_floor()
    {
        MarketOneChain.Enter(game.World);
        LevelController controller = LevelController.inst!;

        Assert.Equal("Unlock_Shelf_Tomato", controller.firstUnlockObj!.name);
        Assert.Equal(new[] { "Unlock_Shelf_Tomato" }, ShownSpots());
        Assert.Equal(MarketOneScene.StartBillCount, game.World.FindObjectsOfType<Money>().Count);
        Assert.Empty(controller.unclockShelfList);
        Assert.All(controller.shelfList, s => Assert.False(s.gameObject.activeInHierarchy));
        Assert.All(controller.producerList, p => Assert.False(p.gameObject.activeInHierarchy));
        Assert.All(controller.cashierDeskList, d => Assert.False(d.gameObject.activeInHierarchy));
        Assert.All(controller.chefList.Concat(controller.clerkList).Concat(controller.farmerList).Concat(controller.cashierList),
            w => Assert.False(w.gameObject.activeInHierarchy));
        Assert.All(Controller.gameObject.GetComponentsInChildren<IStoreTile>(true), t => Assert.False(t.gameObject.activeInHierarchy));
        Assert.False(game.World.Navigation.IsWalkable(new System.Numerics.Vector3(9.6f, 0f, 8f)), "a closed wing is no floor yet");
        Assert.True(game.World.Navigation.IsWalkable(MarketOneShelves.TomatoShelfAt), "a shelf still hidden is no wall");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_first_spot_opens_within_thirty_seconds_of_a_fresh_start_by_walking_over_the_money_to_it()
    {
        MarketOneChain.Enter(game.World);
        Player owner = Player.inst!;
        SceneObjectUnlock first = MarketOneChain.Spot(game.World, MarketOneShelves.TomatoShelfName);
        float seconds = 0f;
        // Forward over the bills, then left onto the spot: a player's first walk.
        game.World.Input.SetKey(Key.W, true);
        while (owner.transform.position.Z < first.transform.position.Z - 0.2f && seconds < 30f) { game.World.Step(MarketOneChain.Frame); seconds += MarketOneChain.Frame; }
        game.World.Input.SetKey(Key.W, false);
        game.World.Input.SetKey(Key.A, true);
        while (owner.transform.position.X > first.transform.position.X + 0.2f && seconds < 30f) { game.World.Step(MarketOneChain.Frame); seconds += MarketOneChain.Frame; }
        game.World.Input.SetKey(Key.A, false);
        while (first.gameObject.activeSelf && seconds < 30f) { game.World.Step(MarketOneChain.Frame); seconds += MarketOneChain.Frame; }

        Assert.False(first.gameObject.activeSelf, "the first spot was not paid within 30 s");
        Assert.True(game.World.Find("LevelController/" + MarketOneShelves.TomatoShelfName)!.activeSelf);
        Assert.Equal(MarketOneScene.StartBillCount * 10 - first.cost, owner.GetMoney() + game.World.FindObjectsOfType<Money>().Sum(m => m.value));
    }
}
