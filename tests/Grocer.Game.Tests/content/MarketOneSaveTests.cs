/*
 * Plays market 1 on a file-backed store, ends the run, boots a second world from the same
 * GameTestWorld and checks that what was bought is still there. Both tests take the same path:
 * MarketOneChain enters the market and opens spots, NotifyQuit ends the run, and Reboot returns
 * the next world. The first test compares whole MarketSnapshot texts, so its snapshot is taken
 * before the quit; the second follows one purchase that the quit cuts short.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneSaveTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private T Find<T>(string name) where T : Component => game.World.Find("LevelController/" + name)!.GetComponent<T>()!;

    [Fact]
    public void A_full_save_and_a_restart_restore_the_same_unlocked_set_spot_remainders_goods_worker_levels_and_money()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop);
        MarketOneChain.Open(game.World, MarketOneStaff.TrashbinName, MarketOneStaff.ClerkName, "Unlock_Clerk_1_Speed1", "Unlock_Player_Slot1", "Unlock_Player_Speed1");
        game.World.RunSeconds(40f, MarketOneChain.Frame);

        // Part of the right wing's price paid: the owner runs out of money on its spot.
        SceneObjectUnlock wing = MarketOneChain.Spot(game.World, MarketOneAreas.RightTileName);
        Player owner = Player.inst!;
        // The owner holds 50 and the spot costs more, so standing on it empties the purse and
        // leaves cost - 50 in rest.
        owner.SetMoney(50);
        owner.transform.position = wing.transform.position;
        game.World.RunSeconds(2.5f, MarketOneChain.Frame);
        // The owner steps off the spot before getting 37 more; on the spot that money would be
        // paid in too, and rest would drop below cost - 50.
        owner.transform.position = MarketOneScene.BornPoint;
        owner.AddMoney(37, true);
        game.World.RunSeconds(0.2f, MarketOneChain.Frame);
        Assert.Equal(wing.cost - 50, wing.rest);

        Find<Shelf>(MarketOneShelves.SauceShelfName).Fill();
        string before = MarketSnapshot.Of(game.World);
        // Two snapshots that both lack the shelf and the clerk would also be equal, so their
        // presence is checked first.
        Assert.Contains("shelf Shelf_Tomato", before);
        Assert.Contains("worker Clerk_1", before);
        game.World.NotifyQuit();

        World next = MarketOneChain.Reboot(game);
        Assert.Equal(before, MarketSnapshot.Of(next));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0)] // a shelf
    [InlineData(1)] // a producer
    [InlineData(2)] // the desk
    public void A_quit_during_the_pop_in_after_a_purchase_keeps_the_purchase(int bought)
    {
        MarketOneChain.Enter(game.World);
        // The parameter is both a count and an index: with 2, spots 0 and 1 are opened here and
        // CoreLoop[2], the desk, is the one paid next.
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop.Take(bought).ToArray());
        SceneObjectUnlock spot = MarketOneChain.PayOnly(game.World, MarketOneChain.CoreLoop[bought]);
        string target = spot.target!.name;
        Assert.False(spot.gameObject.activeSelf);
        game.World.NotifyQuit();

        World next = MarketOneChain.Reboot(game);
        next.Step(MarketOneChain.Frame);
        Assert.False(MarketOneChain.Spot(next, target).gameObject.activeSelf, "the paid spot is asked for again");
        GameObject o = next.Find("LevelController/" + target)!;
        Assert.True(o.activeSelf);
        // An active object is not enough: its own behaviour must be enabled too, or the facility
        // would stand there without working.
        Assert.True(SceneObjectUnlock.OwnBehaviour(o)!.enabled);
        Assert.True(MarketOneChain.Spot(next, MarketOneChain.CoreLoop[bought + 1]).gameObject.activeSelf, "the next spot shows");
    }
}
