using Grocer.Autoplay;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot's way to the lover market, played through the pointer on the program's HUD and move
/// list: once every spot of the current market is paid, the hand opens the move list and taps
/// the lover market's go-to, and only from the market just before the lover market; with a spot
/// still to pay, or from an earlier market (which rides its van), it asks for no move.
/// </summary>
public sealed class LoverTripTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-lover-trip-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    // The market the bot is taken to be in, whether one spot is still shown, and the moves it asks for.
    [Theory]
    [InlineData(3, false, new[] { 4 })] // the market before the lover market, complete: on to it
    [InlineData(3, true, new int[0])]   // a spot still to pay: the bot stays
    [InlineData(2, false, new int[0])]  // an earlier market rides its van, never the move list
    public void With_its_spots_paid_the_bot_goes_to_the_lover_market_only_from_the_market_before_it(int market, bool spotLeft, int[] moves)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "20", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        World world = World.Current;
        // Only the market's number and its spots decide the trip, so market 1's scene stands in.
        ScenesManager.CurMarketId = market;
        IUnlockSpot[] spots = LevelController.inst!.allSouAry.ToArray();
        for (int i = 0; i < spots.Length; i++) spots[i].gameObject.SetActive(spotLeft && i == 0);
        // The day's gifts are taken already, so the hand's only business is the trip.
        LevelController.signInData!.isReceived = true;
        LevelController.dailyBounsData!.isReceived = true;
        LevelController.dailyBounsData.watchADCnt = LevelController.dailyBounsData.watchADCntMax;
        EventManager.Dispatch(EventsName.UNLOCK_MARKETS_BTN);
        var asked = new List<int>();
        EventManager.AddListener(EventsName.MOVETO_MARKET, args => asked.Add((int)args[0]));

        var hand = new PanelHand();
        for (int frame = 0; frame < 1200; frame++)
        {
            hand.Tick(world, world.Time.GameSeconds);
            world.Step(1f / 60f);
        }

        // The scene is never swapped here, so the bot asks again each time it finds itself still there.
        Assert.Equal(moves, asked.Distinct());
        Assert.Empty(log.Errors);
    }
}
