using System.Numerics;
using Grocer.Autoplay;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot and a thief in market 1 as the program builds it: the desk shown, the owner a few
/// steps from the thief's way out. A thief the bot chases is caught; one it lets go escapes with
/// the owner standing where it was. Which one the bot does follows its seed.
/// </summary>
public sealed class ThiefChaseTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-thief-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void A_thief_the_bot_chases_is_caught_and_one_it_lets_go_escapes_past_the_standing_owner(int seed, bool chases)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "10", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        World world = World.Current;
        GameObject desk = world.Find("LevelController")!.transform.Find(MarketOneCheckout.DeskName)!.gameObject;
        desk.transform.localScale = Vector3.One;
        desk.SetActive(true);
        ThiefManager manager = ThiefManager.instance!;
        Player owner = Player.inst!;
        var bot = new AutoplayBot(seed);
        int caught = 0, escaped = 0;
        void Caught(object[] _) => caught++;
        void Escaped(object[] _) => escaped++;
        EventManager.AddListener(EventsName.THIEF_CAUGHT, Caught);
        EventManager.AddListener(EventsName.THIEF_ESCAPED, Escaped);

        world.Step(Frame);
        manager.CreateThief();
        Vector3 post = new(-3f, 0f, -10f);
        owner.transform.position = post;
        for (int f = 0; f < 60 * 20 && manager.isExistThief; f++)
        {
            bot.Tick(world);
            world.Step(Frame);
        }

        EventManager.RemoveListener(EventsName.THIEF_CAUGHT, Caught);
        EventManager.RemoveListener(EventsName.THIEF_ESCAPED, Escaped);
        Assert.False(manager.isExistThief);
        Assert.Equal((chases ? 1 : 0, chases ? 0 : 1), (bot.Thieves.Chased, bot.Thieves.LetGo));
        if (chases)
        {
            Assert.Equal((1, 0), (caught, escaped));
        }
        else
        {
            Assert.Equal((0, 1), (caught, escaped));
            Assert.True(PathFollower.Flat(post, owner.transform.position) < 0.05f, $"the owner moved to {owner.transform.position}");
        }

        Assert.Empty(log.Errors);
    }
}
