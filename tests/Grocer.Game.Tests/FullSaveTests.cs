/*
 * Exercises LevelController.SaveAllData directly, with market 1 already entered by the
 * constructor. The tests place tagged bills in the scene, call the save, and check its log lines,
 * the single commit and the stored values. A clock that throws stands for a failing step in the
 * middle of the save.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class FullSaveTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets(new RecordingBackend());

    public FullSaveTests()
    {
        game.WriteTable("Market", Tables.Market(1, 1));
        Registry.Start(game.World, 1);
        Registry.Enter(game.World, 1);
        // Start-up and market entry may log too; emptying the log lets the first test compare the
        // complete Info output.
        game.Sink.Clear();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Creates the active bills first and the hidden ones after them: count 3 with hidden 1 gives
    /// Money0 to Money2 active and Money3 inactive.
    /// </summary>
    private static void AddBills(int count, int hidden = 0)
    {
        for (int i = 0; i < count + hidden; i++)
        {
            var bill = new GameObject("Money" + i) { tag = "Money" };
            if (i >= count) bill.SetActive(false);
        }
    }

    [Fact]
    public void The_full_save_is_one_commit_between_its_two_log_lines()
    {
        AddBills(2);
        LevelController.inst!.SaveAllData(Array.Empty<object>());

        // Comparing the whole list proves a single commit holding all four keys, placed between
        // the start and end lines.
        Assert.Equal(new[]
        {
            "SaveAllData start...",
            "commit: lastExitTime,market_1_isNew,market_1_unlock,originMoney",
            "SaveAllData end...",
        }, game.Sink.At(LogLevel.Info));
        Assert.Equal(2, LevelController.LoadOriginMoney());
        Assert.Equal(game.Clock.Now, LevelController.LoadLastExitTime());
    }

    /// <summary>
    /// A stored 5 is replaced by the 3 active bills, and a stored 2 with no bills becomes 0. A
    /// stored 0 stays 0 even with 3 bills, so zero is final. Null leaves the key unset, and then
    /// the bills are counted.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(2, 0, 0)]
    [InlineData(0, 3, 0)]
    public void Start_money_counts_the_active_bills_until_it_reaches_zero(int? stored, int activeBills, int expected)
    {
        if (stored is int s) Preferences.SetInt(SaveKeys.OriginMoney, s);
        // The hidden bill catches a count that includes inactive objects: 3 would become 4.
        AddBills(activeBills, hidden: 1);

        LevelController.inst!.SaveAllData(Array.Empty<object>());

        Assert.Equal(expected, LevelController.LoadOriginMoney());
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_later_steps_and_the_commit_still_run()
    {
        AddBills(1);
        // The clock is swapped after the market was entered, so the failure falls inside the save.
        game.World.Clock = new BrokenClock();

        LevelController.inst!.SaveAllData(Array.Empty<object>());

        Assert.Contains("'last exit time' failed", Assert.Single(game.Errors));
        Assert.Equal("SaveAllData end...", game.Sink.At(LogLevel.Info).Last());
        game.Restart();
        // The failed step leaves no key behind, while the bill count and unlock flag of the other
        // steps are committed.
        Assert.False(Preferences.HasKey(SaveKeys.LastExitTime));
        Assert.Equal(1, LevelController.LoadOriginMoney());
        Assert.Equal(1, Preferences.GetInt(SaveKeys.MarketUnlock(1)));
    }

    private sealed class BrokenClock : IClock
    {
        public DateTime Now => throw new InvalidOperationException("clock unavailable");
    }
}
