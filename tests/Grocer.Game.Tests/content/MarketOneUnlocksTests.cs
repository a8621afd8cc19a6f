using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneUnlocksTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Market_one_matches_every_unlock_row_shows_its_first_spot_and_keeps_its_open_shelves()
    {
        GameSetup.Install(game.World);
        game.World.RunSeconds(6.2f + Player.ArrivalHoldSeconds, Frame);
        LevelController controller = LevelController.inst!;

        Assert.DoesNotContain(game.Warnings, w => w.Contains("matches no unlock spot", StringComparison.Ordinal));
        XMLTable table = XMLManager.GetTable("MarketUnlock_1")!;
        Assert.All(table.rows, row => Assert.True(controller.allSouAry.Any(s => s.cost == row.GetInt("unlockPrice")), $"row {row.ID}"));
        Assert.Equal(MarketOneUnlocks.ShelfSpotName, controller.firstUnlockObj!.name);
        Assert.True(controller.firstUnlockObj.activeSelf);
        Assert.Equal(new[] { MarketOneUnlocks.ShelfSpotName }, controller.allSouAry.Where(s => s.gameObject.activeSelf).Select(s => s.gameObject.name));
        Assert.Equal(new[] { MarketOneShelves.TomatoShelfName, MarketOneShelves.SauceShelfName }, controller.unclockShelfList.Select(s => s.gameObject.name));
        Assert.True(game.World.Navigation.IsWalkable(controller.transform.Find(MarketOneUnlocks.ShelfName)!.position), "a shelf still hidden is no wall");
    }
}
