using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Core;

/// <summary>
/// The lover activity's goals: built from the tables and the store, counted at the desk while the
/// activity runs, claimed once, and kept across a restart (claims and progress alike).
/// </summary>
public sealed class ActivityTests : IDisposable
{
    // The activity started 10 days before the test clock's date and runs 30 days.
    private const string Start = "2026-02-22 10:00:00";
    private const int Days = 30;

    private readonly GameTestWorld game = GameTestWorld.WithFileStore();

    public ActivityTests()
    {
        game.WriteTable("Market", Tables.Market(1, 1));
        game.WriteTable("Settings", Tables.Settings(("ActivityStartTime", Start), ("ActivityDays", Days.ToString())));
        game.WriteTable("Activity", Tables.Doc("Activity",
            "<property id=\"1\" name=\"flower_Daisy\" needCount=\"3\" reward=\"1|300\" />",
            "<property id=\"2\" name=\"flower_Rose\" needCount=\"5\" reward=\"1|600\" />"));
        MarketFixture.AddPlayer(game.World);
        Registry.Start(game.World, 1);
        Registry.Enter(game.World, 1);
    }

    public void Dispose() => game.Dispose();

    private static ActivityData Daisy => ScenesManager.activityDic["flower_Daisy"];

    private static int Money => Player.inst!.GetMoney();

    // The program ends and starts again: a fresh store read, the records built anew.
    private void Restart()
    {
        game.Restart();
        ScenesManager.InitActivityData();
    }

    [Fact]
    public void The_goals_come_from_the_table_in_order_with_the_window_from_settings()
    {
        Assert.Equal(new[] { "flower_Daisy", "flower_Rose" }, ScenesManager.activityKeys);
        Assert.Equal((3, 300), (Daisy.needCount, Daisy.rewardMoney));
        Assert.Equal(new DateTime(2026, 3, 24, 10, 0, 0), ScenesManager.activityEndTime);
        Assert.Equal(TimeSpan.FromDays(20), ScenesManager.ActivityRestTime);
    }

    [Fact]
    public void A_finished_goal_is_claimable_after_the_end_pays_once_and_stays_claimed_after_a_restart()
    {
        Daisy.curCount = 3;
        game.Clock.Now = ScenesManager.activityEndTime.AddDays(1);
        int before = Money;

        Daisy.Get();
        Daisy.Get();
        Assert.Equal(before + 300, Money);

        Restart();
        Assert.True(Daisy.isObtained);
        Assert.Equal(3, Daisy.curCount);
        Daisy.Get();
        Assert.Equal(before + 300, Money);
    }

    [Fact]
    public void Progress_not_yet_claimed_is_kept_by_the_full_save_and_read_back_at_the_next_start()
    {
        Daisy.curCount = 2;
        ScenesManager.activityDic["flower_Rose"].curCount = 4;

        LevelController.inst!.SaveAllData(Array.Empty<object>());
        Restart();

        Assert.Equal((2, false), (Daisy.curCount, Daisy.isObtained));
        Assert.Equal(4, ScenesManager.activityDic["flower_Rose"].curCount);
    }
}
