using Grocer.Autoplay;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot's finger in market 1 as the program builds it, with no panel up and nothing to tap:
/// looking over the HUD every frame makes nothing, so a window run with the bot measures the game.
/// </summary>
[Collection(Grocer.Desktop.Tests.AllocationCollection.Name)]
public sealed class PanelHandAllocationTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-hand-alloc-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void A_hand_with_nothing_to_tap_makes_nothing_a_frame()
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "20", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        // The day's gifts are taken already and the wardrobe is done with, so no button calls the hand.
        LevelController.signInData!.isReceived = true;
        LevelController.dailyBounsData!.isReceived = true;
        LevelController.dailyBounsData.watchADCnt = LevelController.dailyBounsData.watchADCntMax;
        World world = World.Current;
        var hand = new PanelHand();
        for (int frame = 0; frame < 120; frame++)
        {
            hand.Tick(world, world.Time.GameSeconds);
            world.Step(1f / 60f);
        }

        // Only the hand's own work is counted; the quietest of a few windows, as the runtime's own work may land in any one.
        long quietest = long.MaxValue;
        for (int window = 0; window < 5; window++)
        {
            long bytes = 0;
            for (int frame = 0; frame < 60; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                hand.Tick(world, world.Time.GameSeconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                world.Step(1f / 60f);
            }

            quietest = Math.Min(quietest, bytes);
        }

        Assert.Equal(0, quietest);
        Assert.Empty(log.Errors);
    }
}
