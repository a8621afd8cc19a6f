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
    public void The_clerk_stocks_both_shelves_and_the_chef_feeds_the_machine_without_the_owner()
    {
        GameSetup.Install(game.World);
        game.World.RunSeconds(6.2f + Player.ArrivalHoldSeconds + 0.2f, Frame);
        Shelf tomatoes = Find<Shelf>(MarketOneShelves.TomatoShelfName), sauce = Find<Shelf>(MarketOneShelves.SauceShelfName);
        Assert.NotNull(Find<Clerk>(MarketOneStaff.ClerkName));
        Assert.NotNull(Find<Chef>(MarketOneStaff.ChefName));
        Producer machine = Find<Producer>(MarketOneProducers.SauceMachineName);
        int fed = 0;
        for (int second = 0; second < 120; second++)
        {
            game.World.RunSeconds(1f, Frame);
            fed = Math.Max(fed, machine.piAry[0].GetInputCount());
        }

        Assert.True(fed > 0, "the chef brought tomatoes to the machine");
        Assert.True(tomatoes.GetProductCount() > 0, "the clerk stocked the tomatoes");
        Assert.True(sauce.GetProductCount() > 0, "the clerk stocked the sauce");
        Assert.Equal(MarketOneScene.BornPoint, Player.inst!.transform.position);
        Assert.Empty(game.Errors);
    }
}
