/*
 * Plays the fourth market on the shipped content with a file store, entering through market 1 and
 * moving on from there. One test compares a snapshot of the running market with what a restart
 * restores, the other opens the chain to its end and then asks for a market 5.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketFourTests : IDisposable
{
    private const float Frame = MarketOneChain.Frame;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_save_and_a_restart_in_the_lover_market_restore_its_spots_goods_workers_and_the_three_tray_bouquet_table()
    {
        MarketOneChain.Enter(game.World);
        MarketChain.MoveTo(game.World, 4);
        // The condition stops the chain once the bouquet shelf's spot is showing, and the next
        // line opens that spot itself.
        MarketChain.OpenMainChain(game.World, MarketFourUnlocks.Spots(),
            () => MarketOneChain.Spot(game.World, MarketFourScene.BouquetShelfName).gameObject.activeInHierarchy);
        MarketOneChain.Open(game.World, MarketFourScene.BouquetShelfName);
        game.World.RunSeconds(60f, Frame);
        Player owner = Player.inst!;
        owner.transform.position = MarketFourScene.BornPoint;
        game.World.RunSeconds(0.2f, Frame);
        string before = MarketSnapshot.Of(game.World);
        // These two checks keep the comparison after the restart from passing on a snapshot that
        // lacks the worker or the machine.
        Assert.Contains("worker Clerk_4", before);
        Assert.Contains("producer Machine_Bouquet", before);
        MarketChain.AssertRestartRestores(game, 4, before);
    }

    [Fact]
    public void The_lover_market_chain_ends_with_every_spot_paid_and_no_market_after_it_to_go_to()
    {
        MarketOneChain.Enter(game.World);
        MarketChain.MoveTo(game.World, 4);
        LevelController c = LevelController.inst!;
        // The chain counts as finished when no spot other than an upgrade is still active.
        MarketChain.OpenMainChain(game.World, MarketFourUnlocks.Spots(), () => c.allSouAry.All(s => s.isUpgrade || !s.gameObject.activeInHierarchy));
        Assert.All(c.allSouAry.Where(s => !s.isUpgrade), s => Assert.True(s.target!.activeSelf, s.gameObject.name + " left closed"));

        EventManager.Dispatch(EventsName.MOVETO_MARKET, 5);
        game.World.RunSeconds(3f, Frame);
        Assert.Equal(4, ScenesManager.CurMarketId);
        Assert.Empty(game.Errors);
    }
}
