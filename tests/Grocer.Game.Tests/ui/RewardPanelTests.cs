/*
 * Exercises the reward panel, the activity panel and the countdown text. Panels are opened by
 * event and run for 0.3 s before their buttons are tapped; the results are then read from the
 * player's money, the panel's state and the recorded REWARD_CLAIMED events. Goals and the end time
 * live in static ScenesManager fields, so a test fills them before it opens the activity panel.
 * The scripted host counts video requests, and the test itself reports how a video ended.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Host;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The reward and activity panels, worked through their real buttons (pressed and released at
/// their centre on screen), with a host that answers each video when told to.
/// </summary>
public sealed class RewardPanelTests : IDisposable
{
    private const string AnswerId = "1";

    private readonly HudWorld hud = new(world => MarketFixture.AddPlayer(world));
    private readonly ScriptedHost host;
    private readonly EventRecorder claims;

    public RewardPanelTests()
    {
        hud.StartHud();
        host = ScriptedHost.Install();
        claims = new EventRecorder(EventsName.REWARD_CLAIMED);
    }

    public void Dispose() => hud.Dispose();

    private static int Money => Player.inst!.GetMoney();

    /// <summary>
    /// A closing popup can still be active, so both flags are read. The cast limits this helper to
    /// panels derived from Panel_Popup.
    /// </summary>
    private static bool IsOpen(Panel_Base panel) => panel.gameObject.activeSelf && !((Panel_Popup)panel).IsClosing;

    /// <summary>
    /// Joins the first argument of each recorded claim. No claim gives an empty string, and a
    /// second claim would add a word and break the comparison, so this also checks that a reward is
    /// claimed once.
    /// </summary>
    private string Claims => string.Join(" ", claims.Calls.Select(c => (string)c.Args[0]));

    private void Tap(Panel_Base panel, string button) => hud.Tap(panel, button);

    private void Tap(GameObject target) => hud.Tap(target);

    /// <summary>
    /// Registers the goal under its name in both the key list and the dictionary. A repeated name
    /// would add a second key but replace the data, so names must differ within a test.
    /// </summary>
    private static ActivityData Goal(int id, string name, int cur, int need, int money)
    {
        var ad = new ActivityData { id = id, name = name, curCount = cur, needCount = need, rewardMoney = money };
        ScenesManager.activityKeys.Add(name);
        ScenesManager.activityDic[name] = ad;
        return ad;
    }

    private Panel_Activity OpenActivity()
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Activity);
        hud.Run(0.3f);
        return Assert.IsType<Panel_Activity>(HudWorld.Panel(PanelType.Panel_Activity));
    }

    /// <summary>
    /// The video rows show all three outcomes: watched pays 2 × 1200 = 2400, failed pays nothing
    /// and keeps the panel open, and an empty video text means no request may reach the host.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Login, "ButtonGet", "", 1200, "timeAway")]
    [InlineData(RewardType.Login, "Button_Close", "", 1200, "timeAway")]
    [InlineData(RewardType.Login, "ButtonVedio", "watched", 2400, "timeAwayDouble")]
    [InlineData(RewardType.Login, "ButtonVedio", "failed", 0, "")]
    [InlineData(RewardType.NewMarket, "ButtonGet", "", 1200, "newMarket")]
    public void A_reward_of_1200_pays_once_as_its_button_says_and_a_video_not_watched_leaves_it_open(
        RewardType type, string button, string video, int gained, string claimed)
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Reward, type, 1200);
        var panel = Assert.IsType<Panel_Reward>(HudWorld.Panel(PanelType.Panel_Reward));
        hud.Run(0.3f);
        Assert.Equal(type == RewardType.Login, panel.btnVedio!.activeSelf);
        Assert.Equal(type == RewardType.Login ? "老板, 欢迎回来!" : "开设新店", panel.title!.text);
        Assert.Equal("1200", panel.money!.text);
        int before = Money;

        Tap(panel, button);
        if (video == "watched") SDKManager.Instance!.OnShowVideoSuccessed(AnswerId);
        if (video == "failed") SDKManager.Instance!.OnShowVideoFailed(AnswerId);
        hud.Run(0.3f);

        Assert.Equal(video == "" ? 0 : 1, host.Methods.Count(m => m == "showRewardVideoAd"));
        Assert.Equal(before + gained, Money);
        Assert.Equal(gained == 0, IsOpen(panel));
        Assert.Equal(claimed, Claims);
    }

    [Fact]
    public void A_layout_with_more_rows_than_goals_shows_the_goals_only_and_a_reached_goal_is_claimed_by_its_button()
    {
        ActivityData open = Goal(1, "flower_Daisy", 3, 5, 300);
        ActivityData reached = Goal(2, "flower_Rose", 5, 5, 600);
        ScenesManager.activityEndTime = hud.Game.Clock.Now.AddDays(1);

        Panel_Activity panel = OpenActivity();
        // Without spare rows the check on the rows after the second would pass on an empty
        // sequence and prove nothing.
        Assert.True(panel.items.Count > 2);
        Assert.Equal(new[] { true, true }, panel.items.Take(2).Select(r => r.gameObject.activeSelf));
        Assert.All(panel.items.Skip(2), r => Assert.False(r.gameObject.activeSelf));
        ListItem_Activity first = panel.items[0], second = panel.items[1];
        // Three of five gives the slider 3 / 5 = 0.6, and the button stays locked until the count
        // reaches the need.
        Assert.Equal(("3/5", 0.6f, false), (first.countTxt!.text, first.slider!.value, first.getBtn!.interactable));
        Assert.Equal(("Completed", true), (second.countTxt!.text, second.getBtn!.interactable));

        int before = Money;
        Tap(second.getBtn.gameObject);
        Assert.Equal(before + 600, Money);
        Assert.True(reached.isObtained);
        Assert.True(second.finish!.activeSelf);
        Assert.False(open.isObtained);
        Assert.Equal("activity", Claims);
    }

    /// <summary>
    /// 90061 s is 86400 + 3600 + 60 + 1, one of each unit. Only zeros above the largest non-zero
    /// unit are dropped, so 3600 keeps its zero minutes and seconds, and less than one whole second
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(90061, "1天1时1分1秒")]
    [InlineData(3600, "1时0分0秒")]
    [InlineData(59, "59秒")]
    [InlineData(0.5, null)]
    public void The_countdown_text_leaves_out_the_larger_units_that_are_zero(double seconds, string? expected)
        => Assert.Equal(expected, ActivityCountdown.Text(seconds));

    [Fact]
    public void The_countdown_ticks_a_second_after_the_open_and_reads_activity_over_once_the_end_has_passed()
    {
        Goal(1, "flower_Daisy", 0, 5, 300);
        ScenesManager.activityEndTime = hud.Game.Clock.Now.AddSeconds(90061.5);

        Panel_Activity panel = OpenActivity();
        // Only 0.3 s has run since the open, so nothing is written yet; the next 0.8 s brings it
        // to 1.1 s, past the first tick.
        Assert.Equal(string.Empty, panel.timerTxt!.text);
        hud.Run(0.8f);
        Assert.Equal("1天1时1分1秒", panel.timerTxt.text);

        // The clock is set by hand to one second past the end, and two frames are enough for the
        // text to change.
        hud.Game.Clock.Now = ScenesManager.activityEndTime.AddSeconds(1);
        hud.Run(2 * HudWorld.Frame);
        Assert.Equal(ActivityCountdown.Ended, panel.timerTxt.text);
    }
}
