using System.Diagnostics;
using System.Text.Json;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The JSON report of a run, written at exit with --report FILE. Its field names are read by
/// scripts and stay as they are: seed, seconds, frames, market, money, moneyAtStart, revenue,
/// rewardMoney (per source), spent, rewardsClaimed (per kind), soundsPlayed (per effect), unlocked,
/// customersServed, goodsSold, goodsSoldByKind (goods name to units checked out), firstUnlockSeconds, marketCompletedSeconds, unlockTimes (per market, spot to seconds), moneyCurve (per market, [seconds, money] points), errors, firstErrors,
/// warnings, frameMs (mean, p50, p99, max), renderMs (mean, p50, p99, max) and drawCalls in a
/// window run, allocatedBytesPerFrame, peakWorkingSetMb, saves,
/// saveMs, machineLevelUps, panelsOpened (panel kind name to count), outfitWorn (the worn outfit's id, 0 for none), boostsStarted (per boost kind started), atmRewards, marketsEntered (market ids in the order
/// entered). A value not known yet (no unlock) is null; a market not completed is absent. A run
/// with the bot adds "autoplay" (errands, clicks, offersTaken).
/// </summary>
internal static class RunReport
{
    /// <summary>Writes the report of <paramref name="run"/> to <paramref name="path"/>; false (with an error line) when it cannot.</summary>
    public static bool Write(RunRecorder run, string path, Autoplay.AutoplayBot? bot = null, FrameStats? window = null)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            using FileStream file = File.Create(path);
            using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
            WriteTo(json, run, bot, window);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Engine.Log.Error($"The run report could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>The report's fields, in order; <paramref name="window"/> (a window run's frames) adds renderMs and drawCalls.</summary>
    public static void WriteTo(Utf8JsonWriter json, RunRecorder run, Autoplay.AutoplayBot? bot = null, FrameStats? window = null)
    {
        json.WriteStartObject();
        json.WriteNumber("seed", run.Seed);
        json.WriteNumber("seconds", Math.Round(run.Seconds, 3));
        json.WriteNumber("frames", run.Frames);
        json.WriteNumber("market", ScenesManager.CurMarketId);
        json.WriteNumber("money", MoneyLedger.Current());
        json.WriteNumber("moneyAtStart", run.Money.AtStart);
        json.WriteNumber("revenue", run.Money.Revenue);
        json.WriteStartObject("rewardMoney");
        foreach ((MoneySource source, long amount) in run.Money.Rewards) json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(source.ToString()), amount);
        json.WriteEndObject();
        json.WriteNumber("spent", run.Money.Spent);
        json.WriteStartObject("rewardsClaimed");
        foreach ((string kind, int count) in run.Claims.Counts) json.WriteNumber(kind, count);
        json.WriteEndObject();
        json.WriteStartObject("soundsPlayed");
        foreach ((string effect, int count) in run.Sounds.Counts) json.WriteNumber(effect, count);
        json.WriteEndObject();
        json.WriteStartObject("unlocked");
        foreach ((int market, List<string> names) in run.Unlocks.Unlocked.OrderBy(kv => kv.Key))
        {
            json.WriteStartArray(market.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (string name in names) json.WriteStringValue(name);
            json.WriteEndArray();
        }

        json.WriteEndObject();
        json.WriteNumber("customersServed", run.CustomersServed);
        json.WriteNumber("goodsSold", run.GoodsSold);
        json.WriteStartObject("goodsSoldByKind");
        foreach ((string goods, int count) in run.Goods.Sold) json.WriteNumber(goods, count);
        json.WriteEndObject();
        json.WriteNumber("thievesCaught", run.Thieves.Caught);
        json.WriteNumber("thievesEscaped", run.Thieves.Escaped);
        if (run.Unlocks.FirstUnlockSeconds is { } first) json.WriteNumber("firstUnlockSeconds", Math.Round(first, 3));
        else json.WriteNull("firstUnlockSeconds");
        json.WriteStartObject("marketCompletedSeconds");
        foreach ((int market, double seconds) in run.Unlocks.CompletedSeconds.OrderBy(kv => kv.Key))
        {
            json.WriteNumber(market.ToString(System.Globalization.CultureInfo.InvariantCulture), Math.Round(seconds, 3));
        }

        json.WriteEndObject();
        WriteUnlockTimes(json, run.Unlocks);
        WriteMoneyCurve(json, run);
        json.WriteNumber("errors", run.Log.Errors);
        json.WriteStartArray("firstErrors");
        foreach (string line in run.Log.FirstErrors) json.WriteStringValue(line);
        json.WriteEndArray();
        json.WriteNumber("warnings", run.Log.Warnings);
        json.WriteStartObject("frameMs");
        json.WriteNumber("mean", Math.Round(run.StepMs.Mean, 4));
        json.WriteNumber("p50", Math.Round(run.StepMs.Percentile(0.5), 4));
        json.WriteNumber("p99", Math.Round(run.StepMs.Percentile(0.99), 4));
        json.WriteNumber("max", Math.Round(run.StepMs.Count == 0 ? 0 : run.StepMs.Percentile(1.0), 4));
        json.WriteEndObject();
        if (window is { Drawn: true }) WriteWindow(json, window);
        json.WriteNumber("allocatedBytesPerFrame", Math.Round(run.AllocatedBytesPerFrame, 1));
        json.WriteNumber("peakWorkingSetMb", Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), 1));
        json.WriteNumber("saves", run.Saves.Saves);
        json.WriteNumber("saveMs", Math.Round(run.Saves.MeanMs, 3));
        json.WriteNumber("machineLevelUps", run.Interface.MachineLevelUps);
        json.WriteStartObject("panelsOpened");
        foreach ((string panel, int count) in run.Interface.PanelsOpened) json.WriteNumber(panel, count);
        json.WriteEndObject();
        json.WriteNumber("outfitWorn", Actor.curFashionId > 0 ? Actor.curFashionId : 0);
        json.WriteStartObject("boostsStarted");
        foreach ((BuffType kind, int count) in run.Boosts.Started) json.WriteNumber(kind.ToString(), count);
        json.WriteEndObject();
        json.WriteNumber("atmRewards", run.Side.AtmRewards);
        json.WriteStartArray("marketsEntered");
        foreach (int market in run.Side.MarketsEntered) json.WriteNumberValue(market);
        json.WriteEndArray();
        if (TutorialSave.Load() is int tutorialStep) json.WriteNumber("tutorialStep", tutorialStep);
        else json.WriteNull("tutorialStep");
        if (bot != null)
        {
            json.WriteStartObject("autoplay");
            json.WriteNumber("errands", bot.Errands);
            json.WriteNumber("clicks", bot.Hand.Clicks);
            json.WriteNumber("offersTaken", bot.Hand.OffersTaken);
            json.WriteNumber("guideSteps", bot.Guide.StepsFollowed);
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    private static void WriteUnlockTimes(Utf8JsonWriter json, UnlockProgress unlocks)
    {
        json.WriteStartObject("unlockTimes");
        foreach ((int market, Dictionary<string, double> paid) in unlocks.UnlockTimes.OrderBy(kv => kv.Key))
        {
            json.WriteStartObject(market.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach ((string spot, double seconds) in paid) json.WriteNumber(spot, Math.Round(seconds, 3));
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    // The open market's line ends at the report's own time and money.
    private static void WriteMoneyCurve(Utf8JsonWriter json, RunRecorder run)
    {
        json.WriteStartObject("moneyCurve");
        foreach (int market in run.Curve.Lines.Keys.Order())
        {
            json.WriteStartArray(market.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach ((double seconds, long money) in run.Curve.PointsOf(market, run.Seconds, MoneyLedger.Current()))
            {
                json.WriteStartArray();
                json.WriteNumberValue(Math.Round(seconds, 3));
                json.WriteNumberValue(money);
                json.WriteEndArray();
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
    }

    // The whole frame as the player gets it (step, draw, present and the wait for the display).
    private static void WriteWindow(Utf8JsonWriter json, FrameStats window)
    {
        FrameTimeSummary frames = window.Interval;
        json.WriteStartObject("renderMs");
        json.WriteNumber("mean", Math.Round(frames.Mean, 3));
        json.WriteNumber("p50", Math.Round(frames.Percentile(0.5), 3));
        json.WriteNumber("p99", Math.Round(frames.Percentile(0.99), 3));
        json.WriteNumber("max", Math.Round(frames.Percentile(1.0), 3));
        json.WriteEndObject();
        json.WriteNumber("drawCalls", Math.Round(window.DrawCallsPerFrame, 1));
    }
}
