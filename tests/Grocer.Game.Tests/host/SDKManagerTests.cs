/*
 * Checks the bridge between the game and its host: video and payment requests go out as host
 * calls, and the answers come back as messages that run a stored pair of success and failure
 * actions. ScriptedHost stands in for the host, recording calls and giving the answers a test sets
 * up. Hear and Paid make actions that write a label and the id received to one list, so a test
 * compares that list to see what ran and in which order. Most of the rules concern when the stored
 * pair is replaced, used up or left alone.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Host;

public sealed class SDKManagerTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly SDKManager bridge;
    private readonly GameObject bridgeObject;
    /// <summary>
    /// Filled in the order the actions run. xUnit makes a new instance of the class for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> heard = new();

    public SDKManagerTests()
    {
        // The name matters, because host answers are sent to the object found under it.
        bridgeObject = new GameObject(SDKManager.ObjectName, game.World);
        bridge = bridgeObject.AddComponent<SDKManager>();
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<string> GrantedAtOnce => new() { "no host", "switch off", "test mode" };

    [Theory]
    [MemberData(nameof(GrantedAtOnce))]
    public void Without_a_host_with_the_switch_off_or_in_test_mode_a_video_is_granted_at_once(string setting)
    {
        ScriptedHost? host = setting == "no host" ? null : ScriptedHost.Install();
        if (setting == "switch off") host!.Answers["isShowAdButton"] = _ => false;
        SDKManager.is_test = setting == "test mode";

        bridge.ShowVideo("1", "video", Hear("granted"), Hear("failed"));

        Assert.Equal(new[] { "granted 1" }, heard);
        // The grant must come without a host call and leave no action stored, or a late answer
        // could reward the player twice.
        Assert.DoesNotContain("showRewardVideoAd", host?.Methods ?? Array.Empty<string>());
        Assert.Null(bridge.ON_VIDEO_SUCCESSED);
    }

    [Fact]
    public void Two_requests_then_one_success_reward_only_the_second_and_a_later_answer_finds_nothing()
    {
        ScriptedHost host = ScriptedHost.Install();
        bridge.ShowVideo("1", "video", Hear("first"), Hear("first failed"));
        // There is room for one pending pair, so this request replaces the first, whose actions
        // are then never run.
        bridge.ShowVideo("1", "video", Hear("second"), Hear("second failed"));
        Assert.Empty(heard);

        // The host answers by message to the object it finds by name.
        game.World.Find(SDKManager.ObjectName)!.SendMessage("OnShowVideoSuccessed", "7");
        game.World.Find(SDKManager.ObjectName)!.SendMessage("OnShowVideoSuccessed", "8");
        game.World.Find(SDKManager.ObjectName)!.SendMessage("OnShowVideoFailed", "9");

        Assert.Equal(new[] { "second 7" }, heard);
        // The id goes in as the text "1" and must reach the host as the number 1.
        Assert.Equal(new object?[] { 1 }, host.Calls.Where(c => c.Method == "showRewardVideoAd").Select(c => c.Args.Single()).Distinct());
    }

    [Fact]
    public void A_failure_runs_the_failure_action_and_through_ADHelper_it_does_nothing()
    {
        ScriptedHost.Install();
        bridge.ShowVideo("1", "video", Hear("granted"), Hear("failed"));
        bridge.OnShowVideoFailed("1");

        // ADHelper takes no failure action, so the failure below only ends the request. The single
        // "helper granted" comes from the second request.
        ADHelper.ShowVideo("1", "video", () => heard.Add("helper granted"));
        bridge.OnShowVideoFailed("2");
        ADHelper.ShowVideo("1", "video", () => heard.Add("helper granted"));
        bridge.OnShowVideoSuccessed("3");

        Assert.Equal(new[] { "failed 1", "helper granted" }, heard);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_test_mode_the_hosts_answers_are_ignored()
    {
        ScriptedHost.Install();
        bridge.ShowVideo("1", "video", Hear("granted"), Hear("failed"));
        bridge.ON_PAY_SUCCESSED = id => heard.Add("paid " + id);
        // Switched on after both requests are stored, so the answers are ignored because of the
        // mode and not for lack of an action.
        SDKManager.is_test = true;

        bridge.OnShowVideoSuccessed("1");
        bridge.OnShowVideoFailed("1");
        bridge.OnPaySuccessed("5");

        Assert.Empty(heard);
        // An ignored answer does not use up the stored action.
        Assert.NotNull(bridge.ON_VIDEO_SUCCESSED);
    }

    [Fact]
    public void A_success_action_that_asks_for_the_next_video_keeps_that_request_pending()
    {
        ScriptedHost.Install();
        // The stored pair has to be cleared before the action runs. Answer 1 stores the next
        // request from inside the action; clearing afterwards would wipe it, and answer 2 would
        // find nothing.
        bridge.ShowVideo("1", "video", _ => bridge.ShowVideo("1", "video", Hear("next"), Hear("next failed")), Hear("failed"));

        bridge.OnShowVideoSuccessed("1");
        bridge.OnShowVideoSuccessed("2");

        Assert.Equal(new[] { "next 2" }, heard);
    }

    [Fact]
    public void A_throwing_success_action_is_logged_and_clears_the_pending_pair()
    {
        ScriptedHost.Install();
        bridge.ShowVideo("1", "video", _ => throw new InvalidOperationException("boom"), Hear("failed"));

        bridge.OnShowVideoSuccessed("1");
        // The pair must be gone although its action threw, so this failure finds no action to run.
        bridge.OnShowVideoFailed("1");

        Assert.Empty(heard);
        Assert.Contains(game.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void A_payment_waits_for_the_hosts_answer_which_runs_once_and_with_the_shop_off_succeeds_at_once()
    {
        ScriptedHost host = ScriptedHost.Install();
        // The answer below reads this variable at each call, so changing it later turns the shop
        // off in mid-test.
        bool shopOn = true;
        host.Answers["isShowShopButton"] = _ => shopOn;
        host.Answers["pay"] = _ => null;

        bridge.Pay("12", "coins", Paid("paid"), Paid("refused"));
        Assert.Empty(heard);
        bridge.OnPayFailed("3");
        // The refusal has already used up the pair, so this success must add nothing to the list.
        bridge.OnPaySuccessed("4");
        shopOn = false;
        bridge.Pay("5", "coins", Paid("free"), Paid("refused"));

        Assert.Equal(new[] { "refused 3", "free 5" }, heard);
        // The product id is sent as a number, and Single also proves that the payment made with
        // the shop off never reached the host.
        Assert.Equal(new object?[] { 12, "coins" }, host.Calls.Single(c => c.Method == "pay").Args);
        Assert.Null(bridge.ON_PAY_SUCCESSED);
    }

    /// <summary>
    /// For level counts the value is the level padded to three digits plus one digit for the type:
    /// 7 becomes 007, then 0072 for a pass, and 10 becomes 0105 for a second revive. The A types
    /// share the key node_count and send their own name, so the level plays no part.
    /// </summary>
    [Theory]
    [InlineData(GameAnalyticsType.level_pass_count, 7, "level_pass_count", "0072")]
    [InlineData(GameAnalyticsType.level_start_count, 42, "level_start_count", "0421")]
    [InlineData(GameAnalyticsType.level_over_count, 123, "level_over_count", "1233")]
    [InlineData(GameAnalyticsType.level_revive2_count, 10, "level_revive2_count", "0105")]
    [InlineData(GameAnalyticsType.A03, 42, "node_count", "A03")]
    [InlineData(GameAnalyticsType.A12, 1, "node_count", "A12")]
    public void GameAnalytics_sends_the_key_and_the_padded_value(GameAnalyticsType type, int level, string key, string value)
    {
        ScriptedHost host = ScriptedHost.Install();

        ADHelper.GameAnalytics(type, level);

        Assert.Equal(new object?[] { key, value }, host.Calls.Single(c => c.Method == "onEventAnalytics").Args);
    }

    /// <summary>
    /// A null answer means that the host lacks the method altogether.
    /// </summary>
    public static TheoryData<string, Func<object?[], object?>?> BadHosts => new()
    {
        { "missing method", null },
        { "throws", _ => throw new InvalidOperationException("host broke") },
        { "wrong answer", _ => "yes" },
    };

    [Theory]
    [MemberData(nameof(BadHosts))]
    public void A_host_call_that_fails_is_logged_and_reads_as_no(string fault, Func<object?[], object?>? answer)
    {
        ScriptedHost host = ScriptedHost.Install();
        // The default answer is removed first, so the null case leaves the method missing and the
        // others put a faulty one in its place.
        host.Answers.Remove("isShowAdButton");
        if (answer != null) host.Answers["isShowAdButton"] = answer;
        host.Answers.Remove("showRewardVideoAd");

        Assert.False(bridge.Videos.GetSwitch(), fault);
        Assert.Equal("1", bridge.Services.IsShowMode());
        // These two calls have no result to compare; an exception escaping from them would fail
        // the test.
        bridge.Services.Vibrate(30);
        bridge.Services.CancelVirate();

        Assert.NotEmpty(game.Warnings.Concat(game.Errors));
    }

    public static TheoryData<bool, bool, string[]> BackKeyCases => new()
    {
        { true, false, new[] { "quit" } },
        { true, true, Array.Empty<string>() },
        { false, false, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void The_back_key_is_handed_to_the_host_except_in_test_mode(bool withHost, bool testMode, string[] expected)
    {
        ScriptedHost? host = withHost ? ScriptedHost.Install() : null;
        SDKManager.is_test = testMode;

        game.World.Input.PressKey(Key.Escape);
        game.World.Step(1f / 60f);

        Assert.Equal(expected, host?.Methods.ToArray() ?? Array.Empty<string>());
        // One press logs exactly one line, whose text tells whether a host was there; in test mode
        // that line must be missing.
        Assert.Equal(testMode ? 0 : 1, game.Sink.At(LogLevel.Info).Count(l => l == (withHost ? "sdkmanager quit" : "quit")));
    }

    [Fact]
    public void A_second_bridge_destroys_itself_and_the_first_stays_the_instance()
    {
        // Lets the first bridge run a frame before a rival appears.
        game.World.Step(1f / 60f);
        var second = new GameObject(SDKManager.ObjectName, game.World);
        second.AddComponent<SDKManager>();
        game.World.Step(1f / 60f);

        Assert.Same(bridge, SDKManager.Instance);
        Assert.True(second.IsDestroyed);
        // The second bridge's end must not reset the shared flag, which still belongs to the
        // first.
        Assert.True(SDKManager.is_init);
    }

    private SDKManager.AD_CALLBACK Hear(string what) => id => heard.Add($"{what} {id}");

    /// <summary>
    /// Same as Hear, but payments use a delegate type of their own, so a separate maker is needed.
    /// </summary>
    private SDKManager.PAY_CALLBACK Paid(string what) => id => heard.Add($"{what} {id}");
}
