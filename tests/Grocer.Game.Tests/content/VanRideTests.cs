/*
 * Plays market one in a stepped game world against the shipped content. One test checks what
 * stands in the market at the start, by looking up named children of the level controller. The
 * other buys unlock spots until the van appears, boards it, lands in market two and travels back,
 * so its steps depend on each other in that order.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class VanRideTests : IDisposable
{
    private const float Frame = MarketOneChain.Frame;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Market_one_has_its_door_cash_machine_and_bobbing_start_money_from_the_start()
    {
        MarketOneChain.Enter(game.World);
        Transform c = LevelController.inst!.transform;

        Assert.True(c.Find(MarketOneSide.DoorName)!.gameObject.activeInHierarchy);
        Assert.True(c.Find(MarketOneSide.AtmName)!.GetComponent<ATM>()!.atmEnable);
        Assert.NotNull(c.Find(StartMoneyObject.GroupName)!.GetComponent<StartCoinGroup>());
        // Both points are local to the market and go through TransformPoint first, because
        // navigation is asked in world coordinates.
        Assert.False(game.World.Navigation.IsWalkable(c.TransformPoint(MarketOneSide.AtmAt)), "the cabinet is no floor");
        Assert.True(game.World.Navigation.IsWalkable(c.TransformPoint(MarketOneSide.AtmAt + new Vector3(0f, 0f, -ATMModel.MatAhead))), "its mat is");
        Assert.True(game.World.Navigation.IsWalkable(c.TransformPoint(MarketOneVan.VanAt + VanBoarding.MatAt)), "the van's boarding mat is");
    }

    [Fact]
    public void The_bought_van_rides_to_market_two_which_offers_its_gift_and_first_spot_and_the_way_back_keeps_market_one()
    {
        MarketOneChain.Enter(game.World);
        GameObject van = LevelController.inst!.transform.Find(MarketOneVan.VanName)!.gameObject;
        // The main chain, each time the first of its spots on the frontier.
        for (int bought = 0; bought < 30 && !van.activeInHierarchy; bought++)
        {
            // Spots is searched in its own order, and First throws if no untyped spot is active,
            // so a stalled chain fails here. The cap of 30 purchases ends a chain that never
            // reaches the van.
            string next = MarketOneUnlocks.Spots.First(s => s.Type == UpgradeType.None && MarketOneChain.Spot(game.World, s.Name).gameObject.activeInHierarchy).Name;
            MarketOneChain.Open(game.World, next);
        }

        Assert.True(van.activeInHierarchy);
        // Recording has to begin before boarding, or the reward panel opened by the ride would be
        // missed.
        var panels = new EventRecorder(EventsName.OPEN_PANEL);

        Player.inst!.transform.position = van.transform.TransformPoint(VanBoarding.MatAt);
        // Leaves the loop as soon as the scene changes, after 600 steps at most.
        for (int f = 0; f < 60 * 10 && game.World.Scenes.ActiveSceneName != "Level2"; f++) game.World.Step(Frame);
        game.World.RunSeconds(3f, Frame);

        Assert.Equal(2, ScenesManager.CurMarketId);
        Assert.True(FacilitySave.IsUnlocked(MarketOneVan.VanName, 1), "market 1 was saved as it was left");
        Assert.Contains(panels.Calls, p => p.Args is [PanelType.Panel_Reward, RewardType.NewMarket, ..]);
        Assert.True(LevelController.inst!.transform.Find(MarketTwoScene.OrangeSpotName)!.gameObject.activeSelf);
        Assert.True(Player.inst!.gameObject.activeSelf);

        EventManager.Dispatch(EventsName.MOVETO_MARKET, 1);
        game.World.RunSeconds(3f, Frame);

        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
        Assert.True(LevelController.inst!.transform.Find(MarketOneVan.VanName)!.gameObject.activeSelf, "the van is still bought");
        Assert.Empty(game.Errors);
    }
}
