/*
 * Follows the vans that lead from one market to the next and the stored flags that open it. Two
 * tests play a main chain until the van appears and require the next market to be open in the
 * store at that moment, before any ride. One of them then rides and follows the reward for the new
 * market, the other reboots to prove that the flags were kept. The last test saves and restores a
 * market 2 played part of the way.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketTwoTests : IDisposable
{
    private const float Frame = MarketOneChain.Frame;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both flags must be 1: a market that is unlocked but no longer marked as new gives false.
    /// </summary>
    private static bool StoredOpen(int id) => Preferences.GetInt(SaveKeys.MarketUnlock(id)) == 1 && Preferences.GetInt(SaveKeys.MarketIsNew(id)) == 1;

    /// <summary>
    /// Matches on the first two arguments of a recorded call and accepts further ones, so panels
    /// with other rewards are not counted.
    /// </summary>
    private static int NewMarketRewards(EventRecorder panels) => panels.Calls.Count(p => p.Args is [PanelType.Panel_Reward, RewardType.NewMarket, ..]);

    private void Ride(GameObject van, string scene)
    {
        // MatAt is in the van's own space; TransformPoint turns it into a world position wherever
        // the van stands and faces.
        Player.inst!.transform.position = van.transform.TransformPoint(VanBoarding.MatAt);
        // At most 600 steps, which is 10 s at 60 frames a second. If the scene never changes, the
        // loop just ends and the assert below reports it.
        for (int f = 0; f < 60 * 10 && game.World.Scenes.ActiveSceneName != scene; f++) game.World.Step(Frame);
        // The reward panel is counted right after this method returns, so these seconds must cover
        // its opening.
        game.World.RunSeconds(3f, Frame);
        Assert.Equal(scene, game.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_van_of_market_one_stores_market_two_open_at_once_whose_first_entry_alone_offers_the_new_market_reward_once_claimed()
    {
        MarketOneChain.Enter(game.World);
        GameObject van = LevelController.inst!.transform.Find(MarketOneVan.VanName)!.gameObject;
        MarketChain.OpenMainChain(game.World, MarketOneUnlocks.Spots, () => van.activeInHierarchy);
        Assert.True(StoredOpen(2), "market 2's flags wait for the ride");
        // Created before the ride, because it can only count panels that open while it is
        // listening.
        var panels = new EventRecorder(EventsName.OPEN_PANEL);

        Ride(van, "Level2");
        Assert.Equal(1, NewMarketRewards(panels));
        Assert.True(LevelController.inst!.transform.Find(MarketTwoScene.OrangeSpotName)!.gameObject.activeSelf);
        // Read while the panel is open: the gift is paid on closing it, so the later difference
        // shows the payment.
        int money = Player.inst!.GetMoney();
        game.World.FindObjectsOfType<Panel_Reward>().Single(p => p.gameObject.activeInHierarchy).CloseBtnClick();
        game.World.RunSeconds(1f, Frame);
        Assert.True(Player.inst!.GetMoney() >= money + ScenesManager.GetNewMarketReward(), "the gift was not paid");

        // Leaves market 2 and enters it again with the same recorder listening; the count must
        // stay at 1.
        MarketChain.MoveTo(game.World, 1);
        MarketChain.MoveTo(game.World, 2);
        game.World.RunSeconds(3f, Frame);
        Assert.Equal(1, NewMarketRewards(panels));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_van_of_market_two_ends_its_chain_and_stores_market_three_open_at_once()
    {
        MarketOneChain.Enter(game.World);
        MarketChain.MoveTo(game.World, 2);
        GameObject van = LevelController.inst!.transform.Find(MarketTwoScene.VanName)!.gameObject;
        // Proves that playing the chain sets the flags and that they were not there from the
        // start.
        Assert.False(StoredOpen(3));

        MarketChain.OpenMainChain(game.World, MarketTwoUnlocks.Spots(), () => van.activeInHierarchy);

        Assert.True(van.activeInHierarchy);
        Assert.True(StoredOpen(3), "market 3's flags wait for the ride");
        // The list starts at index 0, so index 2 is market 3.
        Assert.True(ScenesManager.marketDataList[2].isUnlock);
        Assert.DoesNotContain(LevelController.inst!.allSouAry, s => !s.isUpgrade && s.gameObject.activeInHierarchy);

        // A run that ends here, before any save or ride, finds market 3 open in the store.
        World next = MarketOneChain.Reboot(game);
        // Asked again after the reboot, where the flag has to come from the store.
        Assert.True(ScenesManager.marketDataList[2].isUnlock);
        MarketChain.MoveTo(next, 3);
        Assert.Equal("Level3", next.Scenes.ActiveSceneName);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_save_and_a_restart_in_market_two_restore_its_spots_goods_workers_and_the_two_tray_oven()
    {
        var opened = new[]
        {
            MarketTwoScene.OrangeShelfName, MarketTwoScene.OrangeBedName, MarketTwoScene.DeskName, MarketTwoScene.JuiceShelfName,
            MarketTwoScene.OrangeJuiceMachineName, MarketTwoScene.TrashbinName, MarketTwoScene.ClerkName, "Unlock_Clerk_2_Speed1",
        };
        MarketChain.PlayPartWay(game.World, 2, opened, 30f, MarketTwoScene.CarrotShelfName, MarketTwoScene.BornPoint);
        // Taken before the restart, since the restart check needs the old state to compare with.
        string before = MarketSnapshot.Of(game.World);
        Assert.Contains("worker Clerk_2", before);
        Assert.Contains("producer Machine_OrangeJuice", before);
        MarketChain.AssertRestartRestores(game, 2, before);
    }
}
