/*
 * Tests what LevelController.SaveAllData stores, in what order, and how it copes with a failing
 * owner. Owner adds a fake facility and points its SaveLog at the shared saves list, so the list
 * shows who was saved and when. Each test enters market 2 with a player and runs 0.2 seconds so
 * the start routine can register the scene before saving. Workers and the player are checked
 * through Preferences instead, since they do not write to that list.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class LevelControllerSaveTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly List<string> saves = new();

    public void Dispose() => game.Dispose();

    private T Owner<T>(Transform root, string name, bool shown = true) where T : Component, new()
    {
        T owner = MarketFixture.Add<T>(root, name);
        if (!shown) owner.gameObject.SetActive(false);
        // SaveLog is set type by type, so a new kind of fake needs its own case here or its saves
        // go unseen.
        switch (owner)
        {
            case FakeUnlockSpot spot: spot.SaveLog = saves; break;
            case FakeShelf shelf: shelf.SaveLog = saves; break;
            case FakeProducer producer: producer.SaveLog = saves; break;
            case FakeCashierDesk desk: desk.SaveLog = saves; break;
            case FakeStoreTile tile: tile.SaveLog = saves; break;
            case FakeBus bus: bus.SaveLog = saves; break;
        }

        return owner;
    }

    /// <summary>
    /// Money is the third field of the stored "Player" text, which is split on '|'.
    /// </summary>
    private static int StoredPlayerMoney() => int.Parse(Preferences.GetString("Player").Split('|')[2]);

    // A stored key means "unlocked" to the next run, so only what is open may be written.
    [Fact]
    public void The_full_save_stores_only_open_owners_in_order_and_the_desk_bills_reach_the_stored_money()
    {
        var shelves = new List<FakeShelf>();
        FakeCashierDesk? desk = null;
        LevelController c = MarketFixture.Enter(game, 2, root =>
        {
            Owner<FakeUnlockSpot>(root, "SpotPaidPart");
            Owner<FakeUnlockSpot>(root, "SpotHidden", shown: false);
            // The names give the unlock order, which is the reverse of the scene order.
            shelves.Add(Owner<FakeShelf>(root, "ShelfSecond"));
            shelves.Add(Owner<FakeShelf>(root, "ShelfFirst"));
            Owner<FakeShelf>(root, "ShelfLocked", shown: false);
            Owner<FakeProducer>(root, "Oven");
            Owner<FakeProducer>(root, "Hen").Unlocked = false;
            desk = Owner<FakeCashierDesk>(root, "Desk");
            Owner<FakeCashierDesk>(root, "DeskLocked", shown: false);
            MarketFixture.AddWorker(root, "Chef", ActorType.Chef);
            MarketFixture.AddWorker(root, "Clerk", ActorType.Clerk, hired: false);
            // The farmer's object is active but its component is disabled, and that alone must
            // keep its key from being written.
            MarketFixture.AddWorker(root, "Farmer", ActorType.Farmer).enabled = false;
            MarketFixture.AddWorker(root, "Cashier", ActorType.Cashier);
            var area = new GameObject("Area", root);
            Owner<FakeStoreTile>(area.transform, "TileShown");
            Owner<FakeStoreTile>(root, "TileHidden", shown: false);
            Owner<FakeBus>(root, "Bus");
        }, withPlayer: true);
        game.Run(0.2f);
        // Unlocking ShelfFirst before ShelfSecond shows that shelves are saved in unlock order.
        c.OnShelfUnclock(shelves[1]);
        c.OnShelfUnclock(shelves[0]);
        Player.inst!.money = 100;
        // The desk's 7 must be added before the player is stored: 100 + 7 = 107. Storing the
        // player first would leave 100.
        desk!.Bills = 7;

        c.SaveAllData(Array.Empty<object>());

        // The groups run spots, shelves, producers, desks, tiles, bus. Hidden owners and the
        // locked Hen are missing, and TileShown is found although it is nested under Area.
        Assert.Equal(new[] { "SpotPaidPart", "ShelfFirst", "ShelfSecond", "Oven", "Desk", "TileShown", "Bus" }, saves);
        Assert.Equal(107, StoredPlayerMoney());
        // Each worker's key carries its name and the market number; only the hired, enabled Chef
        // and Cashier have one.
        Assert.Equal(
            new[] { ("Chef", true), ("Clerk", false), ("Farmer", false), ("Cashier", true) },
            new[] { "Chef", "Clerk", "Farmer", "Cashier" }.Select(n => (n, Preferences.HasKey(SaveKeys.PerMarket(n, 2)))));
    }

    // The bus's key means "bought": a bus still hidden must not be stored.
    [Fact]
    public void A_bus_still_hidden_is_not_stored()
    {
        LevelController c = MarketFixture.Enter(game, 2, root => Owner<FakeBus>(root, "Bus", shown: false), withPlayer: true);
        game.Run(0.2f);

        c.SaveAllData(Array.Empty<object>());

        Assert.Empty(saves);
    }

    [Fact]
    public void An_owner_whose_save_fails_is_reported_and_the_owners_after_it_are_still_stored()
    {
        var shelves = new List<FakeShelf>();
        LevelController c = MarketFixture.Enter(game, 2, root =>
        {
            shelves.Add(Owner<FakeShelf>(root, "ShelfBroken"));
            shelves.Add(Owner<FakeShelf>(root, "ShelfSound"));
        }, withPlayer: true);
        game.Run(0.2f);
        shelves[0].SaveFails = true;
        // The broken shelf is unlocked first, so the sound one is reached only if saving goes on
        // after the failure.
        shelves.ForEach(c.OnShelfUnclock);
        // Clearing the log here keeps setup messages out of the checks below.
        game.Sink.Clear();

        c.SaveAllData(Array.Empty<object>());

        Assert.Equal(new[] { "ShelfSound" }, saves);
        // One error that names the shelf tells a maintainer which owner failed.
        Assert.Contains("ShelfBroken", Assert.Single(game.Errors));
        // The closing message proves the save ran to its end.
        Assert.Equal("SaveAllData end...", game.Sink.At(LogLevel.Info).Last());
    }
}
