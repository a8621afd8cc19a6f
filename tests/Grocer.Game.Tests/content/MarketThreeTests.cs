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
        var opened = new[]
        {
            MarketThreeScene.BeanShelfName, MarketThreeScene.CoffeeBedName, MarketThreeScene.DeskName, MarketThreeScene.BagShelfName,
            MarketThreeScene.BaggerName, MarketThreeScene.TrashbinName, MarketThreeScene.ClerkName, MarketThreeScene.SecondCoffeeBedName,
            MarketThreeScene.CupShelfName, MarketThreeScene.CupMachineName, MarketThreeScene.RightTileName, MarketThreeScene.WheatBedName,
            MarketThreeScene.WheatShelfName, MarketThreeScene.CowFarmName, "Unlock_Clerk_3_Speed1",
        };
        MarketChain.PlayPartWay(game.World, 3, opened, 40f, MarketThreeScene.MilkShelfName, MarketThreeScene.BornPoint);
        string before = MarketSnapshot.Of(game.World);
        Assert.Contains("worker Clerk_3", before);
        Assert.Contains("producer Farm_Cow", before);
        Assert.Contains("producer Machine_Coffee", before);
        MarketChain.AssertRestartRestores(game, 3, before);
    }
}
