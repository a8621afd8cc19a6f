/*
 * Tests what happens when a market is entered: start-money bills, the reward for time away, the
 * wait for the player, upgrade spot targets, and the sign-in and daily records. Stored preferences
 * and tables must be in place before MarketFixture.Enter, because entering reads them. Tests of
 * the start routine then run game time and watch OPEN_PANEL events or IsStarted. The offline
 * reward is minutes away, less the free ones, capped, then multiplied by the rate in
 * CustomerMaxCount.
 */
using System.Globalization;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class LevelControllerStartTests : IDisposable
{
    /// <summary>
    /// With these settings 65 minutes away pay (65 - 2) * 10 = 630, well under the cap of 150
    /// minutes.
    /// </summary>
    private static readonly (string, string)[] RewardSettings =
    {
        ("StartMoney", "100"), ("LoginRewardTime", "2"), ("LoginMaxTime", "150"), ("CustomerMaxCount", "10"),
    };

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Other panels may open during the same run, so the panel and reward type are both checked;
    /// the third argument is the amount.
    /// </summary>
    private static bool IsLoginReward(object[] args) => args.Length == 3 && Equals(args[0], PanelType.Panel_Reward) && Equals(args[1], RewardType.Login);

    /// <summary>
    /// The stored number is how many bills still show: 2 leaves the first two, 0 none, and 5 is
    /// more than the three present, so all stay. No stored number also shows all. The tenth is
    /// rounded down, so 95 gives 9 per bill.
    /// </summary>
    [Theory]
    [InlineData(null, 100, new[] { 10, 10, 10 })]
    [InlineData(2, 100, new[] { 10, 10, -1 })]
    [InlineData(0, 100, new[] { -1, -1, -1 })]
    [InlineData(5, 95, new[] { 9, 9, 9 })]
    public void Start_money_bills_get_a_tenth_each_and_the_collected_ones_stay_hidden(int? stored, int startMoney, int[] expected)
    {
        if (stored is int s) Preferences.SetInt(SaveKeys.OriginMoney, s);
        var bills = new List<Money>();
        MarketFixture.Enter(game, 2, root =>
        {
            // This hidden bill comes first in the scene and must not use up a place: if it were
            // counted, a stored 2 would leave only one of the three bills showing.
            var hidden = MarketFixture.Add<Money>(root, "Picked");
            hidden.gameObject.SetActive(false);
            for (int i = 0; i < 3; i++) bills.Add(MarketFixture.Add<Money>(root, "Bill" + i));
        }, settings: ("StartMoney", startMoney.ToString(CultureInfo.InvariantCulture)));

        // A hidden bill is written as -1 so that one array checks both visibility and value.
        Assert.Equal(expected, bills.Select(b => b.gameObject.activeSelf ? b.value : -1));
    }

    // Free minutes 2, cap 150: whole minutes away count, not the minutes part of the hours.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(120, 0)]
    [InlineData(179, 0)]
    [InlineData(180, 1)]
    [InlineData(65 * 60, 63)]
    [InlineData(2 * 3600, 118)]
    [InlineData(5 * 3600, 150)]
    [InlineData(-30 * 60, 0)]
    public void The_reward_for_time_away_counts_every_whole_minute_beyond_the_free_ones_up_to_the_cap(int secondsAway, int expectedMinutes)
    {
        var now = new DateTime(2026, 3, 4, 10, 0, 0);

        // 179 seconds are 2 whole minutes, all free, and 180 give 3 - 2 = 1. 65 minutes give 63,
        // where the minutes part of 1:05 would give only 3. Five hours give 298, cut to 150, and
        // an exit time later than now gives 0.
        Assert.Equal(expectedMinutes, LevelController.OfflineRewardMinutes(now.AddSeconds(-secondsAway), now, 2, 150));
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 0f)]
    public void The_offline_reward_opens_after_five_seconds_in_market_one_and_at_once_elsewhere(int marketId, float delaySeconds)
    {
        // The exit time is written in the round-trip format with the invariant culture, so the
        // machine's locale cannot change how it reads back.
        Preferences.SetString(SaveKeys.LastExitTime, game.Clock.Now.AddMinutes(-65).ToString("o", CultureInfo.InvariantCulture));
        // The recorder has to exist before the market starts, or an early panel event would be
        // missed.
        var panels = new EventRecorder(EventsName.OPEN_PANEL);
        LevelController c = MarketFixture.Enter(game, marketId, _ => { }, withPlayer: true, RewardSettings);
        float started = Clocks.GameSeconds + 0.1f;

        game.Run(delaySeconds + 1f);

        (float at, object[] args) = Assert.Single(panels.Calls, call => IsLoginReward(call.Args));
        Assert.Equal(630, args[2]);
        // The upper tolerance is wider because the panel can only open on a frame, shortly after
        // the delay is over.
        Assert.InRange(at - started, delaySeconds - 0.01f, delaySeconds + 0.11f);
        Assert.True(c.IsStarted);
    }

    // 65 minutes away, 2 free: the capped minutes times the rate is what is paid, and nothing to pay opens no panel.
    [Theory]
    [InlineData("150", "10", 630)]
    [InlineData("40", "10", 400)]
    [InlineData("0", "10", null)]
    [InlineData("150", "0", null)]
    public void The_reward_for_time_away_is_capped_before_it_is_tested(string cap, string perMinute, int? paid)
    {
        Preferences.SetString(SaveKeys.LastExitTime, game.Clock.Now.AddMinutes(-65).ToString("o", CultureInfo.InvariantCulture));
        var panels = new EventRecorder(EventsName.OPEN_PANEL);
        MarketFixture.Enter(game, 2, _ => { }, withPlayer: true, ("LoginRewardTime", "2"), ("LoginMaxTime", cap), ("CustomerMaxCount", perMinute));

        game.Run(1f);

        // The cast to int? makes a missing panel null instead of 0, and SingleOrDefault throws if
        // the reward is offered twice. A cap of 40 cuts 63 minutes to 40, paying 400; a cap or
        // rate of 0 leaves nothing to pay.
        Assert.Equal(paid, panels.Calls.Where(call => IsLoginReward(call.Args)).Select(call => (int?)call.Args[2]).SingleOrDefault());
    }

    [Fact]
    public void Without_a_stored_exit_time_no_reward_is_offered()
    {
        var panels = new EventRecorder(EventsName.OPEN_PANEL);
        LevelController c = MarketFixture.Enter(game, 2, _ => { }, withPlayer: true, RewardSettings);

        game.Run(1f);

        // Checking that the start finished keeps the missing panel from passing merely because the
        // routine was still waiting.
        Assert.True(c.IsStarted);
        Assert.DoesNotContain(panels.Calls, call => IsLoginReward(call.Args));
    }

    [Fact]
    public void The_start_routine_waits_for_the_player_before_it_registers_the_market()
    {
        LevelController c = MarketFixture.Enter(game, 2, root => MarketFixture.Add<FakeShelf>(root, "Shelf"), settings: RewardSettings);
        game.Run(1f);
        // A full second passes without a player and the shelf is still unregistered, so code that
        // reads shelfList must allow for this wait.
        Assert.Empty(c.shelfList);

        MarketFixture.AddPlayer(game.World);
        game.Run(0.2f);
        Assert.Single(c.shelfList);
        Assert.True(c.IsStarted);
    }

    [Fact]
    public void The_player_upgrade_spots_are_pointed_at_the_player_and_an_empty_entry_is_reported_not_fatal()
    {
        FakeUnlockSpot? slots = null, speed = null;
        LevelController c = MarketFixture.Enter(game, 2, root =>
        {
            slots = MarketFixture.Add<FakeUnlockSpot>(root, "PlayerSlots");
            speed = MarketFixture.Add<FakeUnlockSpot>(root, "PlayerSpeed");
        }, withPlayer: true, RewardSettings);
        // The null sits between two good spots, so the second is only reached if the loop carries
        // on past it.
        c.playerUnlockAry.AddRange(new IUnlockSpot[] { slots!, null!, speed! });

        game.Run(0.5f);

        Assert.True(c.IsStarted);
        Assert.Equal(new[] { Player.inst!.gameObject, Player.inst.gameObject }, new[] { slots!.target, speed!.target });
        Assert.Contains(game.Warnings, w => w.Contains("playerUnlockAry"));
    }

    /// <summary>
    /// Each pair is a kind and a value: kind 1 is money with its amount, kind 2 a fashion item with
    /// its id. In "9|5|1|50" the unknown kind 9 is dropped but still uses up day 1, so the money
    /// keeps id 2. The lone 7 in the third case has no partner and is ignored.
    /// </summary>
    [Theory]
    [InlineData("1|100|2|3|1|200", "1:Money:-1:+100:cashIcon:100 2:Fashion:3:厨师帽:fashion_chef:1 3:Money:-1:+200:cashIcon:200")]
    [InlineData("9|5|1|50", "2:Money:-1:+50:cashIcon:50")]
    [InlineData("1|100|7", "1:Money:-1:+100:cashIcon:100")]
    public void The_sign_in_gifts_are_read_in_pairs_and_keep_their_day_numbers(string loginGift, string expected)
    {
        // The fashion gift takes its name and icon from this row, so the table must be written
        // before the market is entered.
        game.WriteTable("Fashion", Tables.Doc("Fashion", "<property id=\"3\" nameCN=\"厨师帽\" icon=\"fashion_chef\" getway=\"3|1\" />"));
        MarketFixture.Enter(game, 2, _ => { }, settings: ("LoginGift", loginGift));

        IEnumerable<string> gifts = LevelController.signInData!.giftList.Select(g => $"{g.id}:{g.myType}:{g.giftId}:{g.name}:{g.icon}:{g.count}");
        Assert.Equal(expected, string.Join(" ", gifts));
    }

    [Fact]
    public void The_reward_records_are_rebuilt_from_the_tables_and_keep_the_stored_claims()
    {
        LevelController.SaveSignInData(new SignInData { curDayIdx = 2, isReceived = true });
        // The stored money of 1 should lose to the table's 100, while the watch count and the
        // claim should survive.
        LevelController.SaveDailyBounsData(new DailyBounsData { money = 1, watchADCnt = 4, isReceived = true });

        MarketFixture.Enter(game, 2, _ => { }, settings: new[] { ("DailyReward", "100|3|50"), ("LoginGift", "1|10") });

        DailyBounsData daily = LevelController.dailyBounsData!;
        // The kept count of 4 is above the table's maximum of 3, so loading does not clamp it.
        Assert.Equal((100, 3, 50, 4, true), (daily.money, daily.watchADCntMax, daily.moneyAD, daily.watchADCnt, daily.isReceived));
        SignInData signIn = LevelController.signInData!;
        Assert.Equal((2, true, false), (signIn.curDayIdx, signIn.isReceived, signIn.isReceivedAD));
    }
}
