using System.Text.Json;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// Whole sessions: the bot plays market 1 from an empty data folder for ten minutes of game time,
/// headless and fast; then the program starts again on the same folder and must show what the
/// quit's save stored.
/// </summary>
public sealed class AutoplayRunTests : IDisposable
{
    private const string PlaySeconds = "600";
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-autoplay-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Ten_minutes_of_autoplay_grow_the_market_without_errors_and_a_restart_shows_what_the_save_stored(int seed)
    {
        string report = Path.Combine(dataDir, "play.json");
        int code = GrocerProgram.Run(Args("--autoplay", "--seconds", PlaySeconds, "--seed", seed.ToString(), "--report", report), TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Empty(log.Errors);
        using JsonDocument played = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement r = played.RootElement;
        Assert.Equal(seed, r.GetProperty("seed").GetInt32());
        Assert.Equal(0, r.GetProperty("errors").GetInt32());
        Assert.Equal(36000, r.GetProperty("frames").GetInt64());
        Assert.True(r.GetProperty("money").GetInt32() >= 0);
        AssertMoneyBalances(r);
        Assert.True(r.GetProperty("rewardMoney").GetProperty("fund").GetInt64() > 0, "the fund was taken");
        // The bot opens the sign-in and daily bonus panels from the HUD and takes everything once:
        // the gift doubled, the free bonus and each of the shipped table's two videos.
        Assert.Equal("dailyBonus=1 dailyBonusVideo=2 signInDouble=1", string.Join(" ", r.GetProperty("rewardsClaimed").EnumerateObject().Select(p => $"{p.Name}={p.Value}")));
        // A good run serves about fifty shoppers in ten minutes (some 120 goods), the first spot paid within a quarter minute.
        Assert.True(r.GetProperty("customersServed").GetInt32() >= 40, $"customers served: {r.GetProperty("customersServed")}");
        Assert.True(r.GetProperty("goodsSold").GetInt32() >= Math.Max(100, r.GetProperty("customersServed").GetInt32()), $"goods sold: {r.GetProperty("goodsSold")}");
        Assert.InRange(r.GetProperty("firstUnlockSeconds").GetDouble(), 1, 20);
        Assert.True(r.GetProperty("saves").GetInt32() >= 1, "the quit saved");
        // The effects are counted on the silent device too: coins, hand-outs and unlocks make them.
        Dictionary<string, int> sounds = r.GetProperty("soundsPlayed").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
        Assert.All(sounds.Keys, name => Assert.True(Enum.IsDefined(typeof(SoundEffect), name), name));
        Assert.True(sounds.GetValueOrDefault("Money") > 100 && sounds.GetValueOrDefault("Collect") > 10 && sounds.GetValueOrDefault("PoofUnlockSmall") >= 1, $"sounds: {r.GetProperty("soundsPlayed")}");
        // Every 60 s or so the count-bonus pickup, the fund button or the fill-shelves panel
        // comes up, and the bot takes them through their buttons.
        Assert.True(r.GetProperty("autoplay").GetProperty("offersTaken").GetInt64() >= 8, $"autoplay: {r.GetProperty("autoplay")}");
        // A fresh start walks the tutorial's line through every step, and the quit stores the step past the last.
        int steps = System.Xml.Linq.XDocument.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "XML", "Tutorial.xml")).Root!.Elements("property").Count();
        Assert.Equal(steps + 1, r.GetProperty("tutorialStep").GetInt32());
        Assert.True(r.GetProperty("autoplay").GetProperty("guideSteps").GetInt32() >= steps / 2, $"autoplay: {r.GetProperty("autoplay")}");
        // The boot's loading panel and the fund offer the bot took were opened, and counted.
        JsonElement panels = r.GetProperty("panelsOpened");
        Assert.True(panels.GetProperty("Panel_Loading").GetInt32() >= 1 && panels.GetProperty("Panel_Fund").GetInt32() >= 1, $"panels opened: {panels}");
        // A boost is offered every minute once the market is in; the bot taps each, so one of
        // each kind runs within the first five minutes.
        JsonElement boosts = r.GetProperty("boostsStarted");
        Assert.True(boosts.EnumerateObject().Count() == 4 && boosts.EnumerateObject().All(b => b.Value.GetInt32() >= 1), $"boosts started: {boosts}");
        string[] unlocked = Names(r);
        // The start money pays for the first three spots; a good run earns ten or more by selling
        // (one that pays the dearest spot first stops at seven). The bot spends what it earns,
        // so the money at the end may be 0.
        Assert.True(unlocked.Length >= 9, $"unlocked: {string.Join(", ", unlocked)}");
        Snapshot stored = Snapshot.Take();

        log.Sink.Clear();
        string again = Path.Combine(dataDir, "again.json");
        Snapshot? restored = null;
        void Install(World world)
        {
            SceneInstallers.Game(world);
            var probe = new GameObject("RestoreProbe");
            GameObject.DontDestroyOnLoad(probe);
            probe.AddComponent(new RestoreProbe { Taken = s => restored = s });
        }

        code = GrocerProgram.Run(Args("--seconds", "8", "--seed", seed.ToString(), "--report", again), TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(0, code);
        Assert.Empty(log.Errors);
        Assert.NotNull(restored);
        Assert.Equal(stored.Money, restored!.Money);
        Assert.Equal(stored.SpotRemainders, restored.SpotRemainders);
        Assert.Equal(stored.ShelfGoods, restored.ShelfGoods);
        using JsonDocument restarted = JsonDocument.Parse(File.ReadAllText(again));
        Assert.Equal(unlocked.OrderBy(n => n, StringComparer.Ordinal), Names(restarted.RootElement).OrderBy(n => n, StringComparer.Ordinal));
    }

    // The quit comes while a shopper's bills lie at the desk and its checkout has not ended: the
    // quit's save credits them, and the report counts them as desk money.
    [Fact]
    public void A_quit_in_the_middle_of_a_checkout_still_balances_the_money()
    {
        string report = Path.Combine(dataDir, "mid.json");
        int lying = 0;
        void Install(World world)
        {
            SceneInstallers.Game(world);
            var probe = new GameObject("QuitProbe");
            GameObject.DontDestroyOnLoad(probe);
            probe.AddComponent(new MidCheckoutQuit { Quitting = n => lying = n });
        }

        int code = GrocerProgram.Run(Args("--autoplay", "--seconds", PlaySeconds, "--seed", "1", "--report", report), TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(0, code);
        Assert.Empty(log.Errors);
        Assert.True(lying > 0, "no checkout was under way before the time ran out");
        using JsonDocument played = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(played.RootElement.GetProperty("seconds").GetDouble() < double.Parse(PlaySeconds, System.Globalization.CultureInfo.InvariantCulture));
        AssertMoneyBalances(played.RootElement);
    }

    // Every coin is accounted for: what the store held, plus the desks' money and the rewards,
    // minus the payments, is the money at the end. The quit's save credits the bills of a
    // checkout still under way (lying at the desk or flying to the owner) as desk money.
    private static void AssertMoneyBalances(JsonElement r)
    {
        long rewards = r.GetProperty("rewardMoney").EnumerateObject().Sum(p => p.Value.GetInt64());
        long start = r.GetProperty("moneyAtStart").GetInt64(), revenue = r.GetProperty("revenue").GetInt64(), spent = r.GetProperty("spent").GetInt64();
        Assert.Equal(0, start); // an empty data folder
        Assert.True(revenue > 0 && spent > 0, $"revenue {revenue}, spent {spent}");
        Assert.True(r.GetProperty("rewardMoney").GetProperty("startMoney").GetInt64() > 0, "the start money was collected");
        Assert.Equal(start + revenue + rewards - spent, r.GetProperty("money").GetInt64());
    }

    private string[] Args(params string[] more) => new[] { "--headless", "--fast", "--data-dir", dataDir }.Concat(more).ToArray();

    private static string[] Names(JsonElement report)
        => report.GetProperty("unlocked").TryGetProperty("1", out JsonElement names) ? names.EnumerateArray().Select(n => n.GetString()!).ToArray() : Array.Empty<string>();

    /// <summary>What a market holds that its full save stores: money, the shown spots' remainders and the goods on the open shelves.</summary>
    private sealed record Snapshot(int Money, SortedDictionary<string, int> SpotRemainders, SortedDictionary<string, int> ShelfGoods)
    {
        public static Snapshot Take()
        {
            LevelController c = LevelController.inst!;
            var spots = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (IUnlockSpot spot in c.allSouAry)
            {
                if (spot.gameObject.activeInHierarchy) spots[spot.gameObject.name] = ((SceneObjectUnlock)spot).rest;
            }

            var shelves = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (IShelf shelf in c.shelfList)
            {
                if (shelf.IsUnlock()) shelves[shelf.gameObject.name] = ((Shelf)shelf).GetProductCount();
            }

            return new Snapshot(Player.inst!.GetMoney(), spots, shelves);
        }
    }

    /// <summary>Asks the game to quit, after its first two minutes, once a desk's bills lie laid down for a shopper still being served.</summary>
    private sealed class MidCheckoutQuit : Behaviour
    {
        public Action<int>? Quitting { get; init; }

        protected override void Update()
        {
            if (Clocks.GameSeconds < 120 || LevelController.inst is not { IsDestroyed: false } c) return;
            foreach (ICashierDesk role in c.cashierDeskList)
            {
                if (role.gameObject.GetComponent<CashierDesk>() is not { } desk || desk.curCustomer?.checkState != CheckState.Checking) continue;
                int bills = Autoplay.MarketView.BillsAt(desk);
                if (bills == 0) continue;
                Quitting?.Invoke(bills);
                gameObject.World.RequestQuit();
                enabled = false;
                return;
            }
        }
    }

    /// <summary>Takes the snapshot half a second after the market has registered its facilities: restored, before anyone has shopped or stocked.</summary>
    private sealed class RestoreProbe : Behaviour
    {
        private double registeredAt = -1;

        public Action<Snapshot>? Taken { get; init; }

        protected override void Update()
        {
            if (Taken == null || LevelController.inst is not { IsDestroyed: false } c || c.shelfList.Count == 0) return;
            if (registeredAt < 0) registeredAt = Clocks.GameSeconds;
            if (Clocks.GameSeconds - registeredAt < 0.5) return;
            Taken(Snapshot.Take());
            enabled = false;
        }
    }
}
