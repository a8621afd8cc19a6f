using System.Numerics;
using Grocer.Autoplay;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot on a spot it stood on while its money ran out, in market 1 as the program builds it:
/// money that comes in afterwards must still reach the spot (the spot takes money only from an
/// owner walking in, so the bot steps off and back on).
/// </summary>
public sealed class SpotReentryTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-reentry-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData(40, 100)] // the money arriving covers the spot
    [InlineData(40, 25)]  // it covers a part: that part is paid
    public void Money_that_comes_in_while_the_owner_stands_on_a_spot_is_paid_into_it(int rest, int income)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "20", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        World world = World.Current;
        LevelController c = LevelController.inst!;
        foreach (Money bill in c.gameObject.GetComponentsInChildren<Money>(true)) bill.gameObject.SetActive(false);
        SceneObjectUnlock[] all = c.allSouAry.OfType<SceneObjectUnlock>().ToArray();
        SceneObjectUnlock spot = all[0];
        foreach (SceneObjectUnlock s in all) s.gameObject.SetActive(s == spot);
        spot.rest = rest;
        Player owner = Player.inst!;
        owner.money = 0;
        owner.transform.position = spot.transform.position;
        var bot = new AutoplayBot(1);
        Run(world, bot, 3);
        Assert.Equal(rest, spot.rest);

        owner.money = income;
        Run(world, bot, 10);

        Assert.Equal(Math.Max(rest - income, 0), spot.rest);
        Assert.True(bot.Reentry.StepsOff > 0, "the payment went on without the owner walking in again");
        Assert.Empty(log.Errors);
    }

    private static void Run(World world, AutoplayBot bot, double seconds)
    {
        for (int f = 0; f < seconds * 60; f++)
        {
            bot.Tick(world);
            world.Step(Frame);
        }
    }
}
