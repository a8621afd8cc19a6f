/*
 * Checks what market 1 shows on a fresh start and that its first spot can be bought by walking
 * alone. Each test enters the market first, because LevelController.inst and Player.inst are read
 * from the entered scene, and then inspects the controller's lists of spots, facilities and
 * workers. The walking test holds keys down and steps the world itself until the spot is paid.
 * xUnit makes a new instance of the class for each test, so no test sees another's game.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneUnlocksTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private static Transform Controller => LevelController.inst!.transform;

    /// <summary>
    /// Takes only spots whose parents are shown as well, sorted by name so that the order in
    /// allSouAry does not matter.
    /// </summary>
    private static IEnumerable<string> ShownSpots()
        => LevelController.inst!.allSouAry.Where(s => s.gameObject.activeInHierarchy).Select(s => s.gameObject.name).OrderBy(n => n);

    // The table-to-scene check of every market is MarketTablesTests; market 1 adds its mat and its tutorial.
    [Fact]
    public void Market_one_has_the_next_market_mat_and_the_tutorials_targets()
    {
        MarketOneChain.Enter(game.World);
        LevelController controller = LevelController.inst!;
        // A spot is told by the object it opens, so the mat is looked for among the targets and
        // not among the spots' own names.
        Assert.Contains(controller.allSouAry, s => s.target!.name == SceneObjectUnlock.NextMartMatName);

        XMLTable tutorial = XMLManager.GetTable("Tutorial")!;
        // The tutorial's targets wait where its table points (shown once their thing is there).
        Transform markers = game.World.Find("PROGRESS MANAGER")!.transform;
        // The path is relative to the outer PROGRESS MANAGER, which holds a child of the same name
        // with the markers below it.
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
        // shelfList also holds shelves that are still hidden, while this list has to stay empty
        // until one is opened.
        Assert.Empty(controller.unclockShelfList);
        Assert.All(controller.shelfList, s => Assert.False(s.gameObject.activeInHierarchy));
        Assert.All(controller.producerList, p => Assert.False(p.gameObject.activeInHierarchy));
        Assert.All(controller.cashierDeskList, d => Assert.False(d.gameObject.activeInHierarchy));
        Assert.All(controller.chefList.Concat(controller.clerkList).Concat(controller.farmerList).Concat(controller.cashierList),
            w => Assert.False(w.gameObject.activeInHierarchy));
        Assert.All(Controller.gameObject.GetComponentsInChildren<IStoreTile>(true), t => Assert.False(t.gameObject.activeInHierarchy));
        // The walkable floor has to follow what is unlocked: a point in the wing is blocked until
        // its tile opens, and the shelf's place is free until the shelf appears.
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
        // One budget of 30 s is shared by the three loops: if the walk forward takes 12 s, 18 s
        // are left for the walk left and the payment.
        float seconds = 0f;
        // Forward over the bills, then left onto the spot: a player's first walk.
        game.World.Input.SetKey(Key.W, true);
        // Both legs end 0.2 units short of the spot's centre. W raises Z and A lowers X, hence the
        // opposite comparisons.
        while (owner.transform.position.Z < first.transform.position.Z - 0.2f && seconds < 30f) { game.World.Step(MarketOneChain.Frame); seconds += MarketOneChain.Frame; }
        game.World.Input.SetKey(Key.W, false);
        game.World.Input.SetKey(Key.A, true);
        while (owner.transform.position.X > first.transform.position.X + 0.2f && seconds < 30f) { game.World.Step(MarketOneChain.Frame); seconds += MarketOneChain.Frame; }
        game.World.Input.SetKey(Key.A, false);
        while (first.gameObject.activeSelf && seconds < 30f) { game.World.Step(MarketOneChain.Frame); seconds += MarketOneChain.Frame; }

        Assert.False(first.gameObject.activeSelf, "the first spot was not paid within 30 s");
        Assert.True(game.World.Find("LevelController/" + MarketOneShelves.TomatoShelfName)!.activeSelf);
        // No money may be lost on the way: with bills of 10, what the owner holds plus what still
        // lies on the floor equals the start money less the price. 20 bills and a price of 50
        // would have to leave 150.
        Assert.Equal(MarketOneScene.StartBillCount * 10 - first.cost, owner.GetMoney() + game.World.FindObjectsOfType<Money>().Sum(m => m.value));
    }
}
