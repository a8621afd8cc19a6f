/*
 * Runs the staff of market one for two minutes of game time while nobody steers the owner. The
 * test enters the market, opens the core loop and then the staff with the places they serve. It
 * steps the world frame by frame, keeping the highest input and shelf counts seen. The checks
 * after the loop read those peaks, so goods used up or sold before the end still count as
 * delivered.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneStaffTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private T Find<T>(string name) where T : Component => game.World.Find("LevelController/" + name)!.GetComponent<T>()!;

    [Fact]
    public void The_clerk_stocks_the_shelves_the_chef_feeds_the_machine_and_the_farmer_the_farm_without_the_owner()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop);
        MarketOneChain.Open(game.World, MarketOneStaff.TrashbinName, MarketOneStaff.ClerkName, MarketOneAreas.RightTileName, MarketOneProducers.WheatBedName,
            MarketOneProducers.ChickenFarmName, MarketOneStaff.FarmerName, MarketOneShelves.EggShelfName, MarketOneAreas.LeftTileName, MarketOneProducers.SecondTomatoBedName, MarketOneStaff.ChefName);
        Shelf tomatoes = Find<Shelf>(MarketOneShelves.TomatoShelfName), sauce = Find<Shelf>(MarketOneShelves.SauceShelfName);
        Assert.NotNull(Find<Clerk>(MarketOneStaff.ClerkName));
        Assert.NotNull(Find<Chef>(MarketOneStaff.ChefName));
        Producer machine = Find<Producer>(MarketOneProducers.SauceMachineName);
        // Shoppers take from the shelves as they are stocked, so the most each one held counts.
        Producer farm = Find<Producer>(MarketOneProducers.ChickenFarmName);
        int fed = 0, tomatoesHeld = 0, sauceHeld = 0, farmFed = 0;
        // 120 * 60 = 7200 steps of 1/60 s make 120 s of game time, whatever the real time taken.
        for (int f = 0; f < 120 * 60; f++)
        {
            game.World.Step(Frame);
            // A plain reading at the end could be 0 because the machine uses up its input; the
            // running maximum keeps a delivery of a single frame.
            fed = Math.Max(fed, machine.piAry[0].GetInputCount());
            farmFed = Math.Max(farmFed, farm.piAry[0].GetInputCount());
            tomatoesHeld = Math.Max(tomatoesHeld, tomatoes.GetProductCount());
            sauceHeld = Math.Max(sauceHeld, sauce.GetProductCount());
        }

        Assert.True(fed > 0, "the chef brought tomatoes to the machine");
        Assert.True(farmFed > 0, "the farmer brought wheat to the farm");
        Assert.True(tomatoesHeld > 0, "the clerk stocked the tomatoes");
        Assert.True(sauceHeld > 0, "the clerk stocked the sauce");
        // Exact equality holds because no key or pointer input is given, so the deliveries cannot
        // be the owner's work.
        Assert.Equal(MarketOneScene.BornPoint, Player.inst!.transform.position); // the owner stayed at the entrance
        Assert.Empty(game.Errors);
    }
}
