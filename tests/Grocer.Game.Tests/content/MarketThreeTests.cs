/*
 * Plays market 3 in two ways: along its main chain to the end, and part of the way with a save and
 * a restart. MarketChain does the playing and the comparison after the restart, while the tests
 * supply the spots, the end condition and the names that must turn up. The market is reached from
 * market 1 in the chain test.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketThreeTests : IDisposable
{
    private const float Frame = MarketOneChain.Frame;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_chain_of_market_three_ends_with_its_cashier_and_has_no_van()
    {
        MarketOneChain.Enter(game.World);
        MarketChain.MoveTo(game.World, 3);
        LevelController controller = LevelController.inst!;
        // Fetched while the cashier is still hidden, so that the end condition below can keep
        // asking the same object.
        GameObject cashier = controller.transform.Find(MarketThreeScene.CashierName)!.gameObject;

        MarketChain.OpenMainChain(game.World, MarketThreeUnlocks.Spots(), () => cashier.activeInHierarchy);

        Assert.True(cashier.activeInHierarchy);
        // Upgrade spots may still be on offer; any other visible spot would mean that the chain
        // goes on after the cashier.
        Assert.DoesNotContain(controller.allSouAry, s => !s.isUpgrade && s.gameObject.activeInHierarchy);
        Assert.DoesNotContain(controller.allSouAry, s => s.target!.CompareTag(SceneObjectUnlock.BusTag));
        // The spot checks above would pass even if a paid facility had stayed hidden, so these
        // three are looked at directly.
        Assert.All(new[] { MarketThreeScene.CupMachineName, MarketThreeScene.CowFarmName, MarketThreeScene.FlourMillName },
            n => Assert.True(controller.transform.Find(n)!.gameObject.activeInHierarchy, n + " is still hidden"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_save_and_a_restart_in_market_three_restore_its_spots_goods_workers_and_the_cow_farm()
    {
        var opened = new[]
        {
            MarketThreeScene.BeanShelfName, MarketThreeScene.CoffeeBedName, MarketThreeScene.DeskName, MarketThreeScene.BagShelfName,
            MarketThreeScene.BaggerName, MarketThreeScene.TrashbinName, MarketThreeScene.ClerkName, MarketThreeScene.SecondCoffeeBedName,
            MarketThreeScene.CupShelfName, MarketThreeScene.CupMachineName, MarketThreeScene.RightTileName, MarketThreeScene.WheatBedName,
            MarketThreeScene.WheatShelfName, MarketThreeScene.CowFarmName, "Unlock_Clerk_3_Speed1",
        };
        MarketChain.PlayPartWay(game.World, 3, opened, 40f, MarketThreeScene.MilkShelfName, MarketThreeScene.BornPoint);
        string before = MarketSnapshot.Of(game.World);
        // Equal snapshots say nothing about a thing that both lack, so the clerk, the cow farm and
        // the coffee machine must be listed before the restart.
        Assert.Contains("worker Clerk_3", before);
        Assert.Contains("producer Farm_Cow", before);
        Assert.Contains("producer Machine_Coffee", before);
        MarketChain.AssertRestartRestores(game, 3, before);
    }
}
