/*
 * Drives the day change of the two reward records through Rebuild, which sets the clock and runs
 * both Init methods. Most tests first write a JSON record into the preferences, rebuild, and
 * compare the static records on LevelController with what is then stored. The small string helpers
 * build that JSON, with or without a date.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// The sign-in and daily bonus records on the first build of a new local day: a stored record
/// (written as the store holds it) and the world's clock moved by whole days, then the records
/// rebuilt as a market's controller builds them. The clock starts on 2026-03-04 at 10:00.
/// </summary>
public sealed class RewardDayTests : IDisposable
{
    /// <summary>
    /// Must match the start date used in Rebuild, since stored records carry it as the day of their
    /// last claim.
    /// </summary>
    private const string Today = "2026-03-04";

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public RewardDayTests()
    {
        // Three money gifts: 100, 200, 300.
        MarketFixture.Enter(game, 1, _ => { }, withPlayer: true, ("LoginGift", "1|100|1|200|1|300"), ("DailyReward", "100|3|50"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With a null date the field is left out entirely, which gives the record without a day.
    /// </summary>
    private static string SignInRecord(int day, bool plain, bool doubled, string? date)
        => $"{{\"curDayIdx\": {day}, \"isReceived\": {Bool(plain)}, \"isReceivedAD\": {Bool(doubled)}{Date(date)}}}";

    private static string DailyRecord(int videos, bool claimed, string? date)
        => $"{{\"money\": 100, \"moneyAD\": 50, \"watchADCnt\": {videos}, \"watchADCntMax\": 3, \"isReceived\": {Bool(claimed)}{Date(date)}}}";

    /// <summary>
    /// JSON needs lower-case literals, while bool.ToString gives "True" and "False".
    /// </summary>
    private static string Bool(bool b) => b ? "true" : "false";

    /// <summary>
    /// Brings its own leading comma, so leaving the date out still yields valid JSON.
    /// </summary>
    private static string Date(string? date) => date == null ? string.Empty : $", \"date\": \"{date}\"";

    /// <summary>
    /// Days count from the fixed start date and not from the current clock: Rebuild(2) followed by
    /// Rebuild(3) ends on 7 March, not on the 9th.
    /// </summary>
    private void Rebuild(int daysLater, int hour = 10)
    {
        game.Clock.Now = new DateTime(2026, 3, 4, hour, 0, 0, DateTimeKind.Local).AddDays(daysLater);
        LevelController.InitSignInData();
        LevelController.InitDailyBouns();
    }

    /// <summary>
    /// Day indexes start at 0, so with three gifts index 2 is the last. Only a claimed gift moves
    /// on, by one step however many days have passed, and the stored date follows the clock forward
    /// but never back. Example: index 0 claimed on 4 March and rebuilt 6 days later gives index 1,
    /// unclaimed, dated 10 March.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string, string> SignInCases => new()
    {
        // name, stored day, stored claim (0 none, 1 plain, 2 doubled), days later, hour, expected day and claim, expected stored date
        { "same day", 0, 1, 0, 10, "0 plain", Today },
        { "same day, just before midnight", 0, 2, 0, 23, "0 double", Today },
        { "next day, just after midnight: the next gift", 0, 1, 1, 0, "1 none", "2026-03-05" },
        { "next day after a doubled claim", 0, 2, 1, 10, "1 none", "2026-03-05" },
        { "several days: one step", 0, 1, 6, 10, "1 none", "2026-03-10" },
        { "next day, not claimed: the gift waits", 1, 0, 1, 10, "1 none", "2026-03-05" },
        { "after the last gift: it stays, offered again", 2, 1, 1, 10, "2 none", "2026-03-05" },
        { "clock set back: nothing moves", 1, 1, -3, 10, "1 plain", Today },
    };

    [Theory]
    [MemberData(nameof(SignInCases))]
    public void A_new_day_moves_a_claimed_sign_in_gift_one_step(string name, int day, int claim, int daysLater, int hour, string expected, string storedDate)
    {
        _ = name;
        Preferences.SetString(SaveKeys.SignIn, SignInRecord(day, claim == 1, claim == 2, Today));

        Rebuild(daysLater, hour);

        SignInData data = LevelController.signInData!;
        string state = data.isReceived ? "plain" : data.isReceivedAD ? "double" : "none";
        Assert.Equal(expected, $"{data.curDayIdx} {state}");
        // Loads into a new object, so the date checked comes from the store and not from the
        // record in memory.
        var stored = new SignInData();
        Assert.True(LevelController.LoadSignInData(stored));
        Assert.Equal(storedDate, stored.date);
    }

    /// <summary>
    /// Any later day clears the claim and the video count, whether 1 or 9 days have passed; the
    /// same day or an earlier one keeps both.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, "3 true")]
    [InlineData(1, 3, true, "0 false")]
    [InlineData(9, 2, true, "0 false")]
    [InlineData(-1, 3, true, "3 true")]
    public void A_new_day_renews_the_daily_bonus_and_its_videos(int daysLater, int videos, bool claimed, string expected)
    {
        Preferences.SetString(SaveKeys.DailyBouns, DailyRecord(videos, claimed, Today));

        Rebuild(daysLater);

        DailyBounsData data = LevelController.dailyBounsData!;
        Assert.Equal(expected, $"{data.watchADCnt} {data.isReceived.ToString().ToLowerInvariant()}");
    }

    [Fact]
    public void A_clock_set_back_after_a_claim_grants_nothing_again_and_the_next_real_day_moves_on()
    {
        // Claims on 6 March, two days ahead, so both records carry a date later than the one the
        // clock is set back to.
        Rebuild(2);
        LevelController.signInData!.Get();
        LevelController.dailyBounsData!.Get();
        int money = Player.inst!.GetMoney();

        Rebuild(0);
        LevelController.signInData!.Get();
        LevelController.signInData.GetDouble();
        LevelController.dailyBounsData!.Get();
        Assert.Equal(money, Player.inst.GetMoney());

        // 7 March is the first day after the claim date, so the sign-in steps from gift 0 to gift
        // 1 and the bonus is open again.
        Rebuild(3);
        Assert.Equal((1, false), (LevelController.signInData!.curDayIdx, LevelController.signInData.IsClaimed));
        Assert.False(LevelController.dailyBounsData!.isReceived);
    }

    // A record written before days were kept counts as claimed today: it keeps its claims now,
    // gains today's date in the store, and moves on the next day.
    [Fact]
    public void A_stored_record_without_a_date_counts_as_claimed_today()
    {
        Preferences.SetString(SaveKeys.SignIn, SignInRecord(1, true, false, null));
        Preferences.SetString(SaveKeys.DailyBouns, DailyRecord(2, true, null));
        // Counted before the rebuild, because a missing date is to be accepted without adding a
        // warning.
        int warnings = game.Warnings.Count();

        Rebuild(0, hour: 23);
        Assert.Equal((1, true), (LevelController.signInData!.curDayIdx, LevelController.signInData.isReceived));
        Assert.Equal((2, true), (LevelController.dailyBounsData!.watchADCnt, LevelController.dailyBounsData.isReceived));
        Assert.Contains($"\"date\": \"{Today}\"", Preferences.GetString(SaveKeys.SignIn));
        Assert.Contains($"\"date\": \"{Today}\"", Preferences.GetString(SaveKeys.DailyBouns));

        // Only one hour after the previous rebuild at 23:00, but past midnight: the calendar day
        // decides, not 24 hours.
        Rebuild(1, hour: 0);
        Assert.Equal((2, false), (LevelController.signInData!.curDayIdx, LevelController.signInData.isReceived));
        Assert.Equal((0, false), (LevelController.dailyBounsData!.watchADCnt, LevelController.dailyBounsData.isReceived));
        Assert.Equal(warnings, game.Warnings.Count());
    }

    [Fact]
    public void A_stored_date_that_cannot_be_read_counts_as_today_with_a_warning()
    {
        // A word that does not parse as a date; the warning must quote it, and today's date
        // replaces it in the store.
        Preferences.SetString(SaveKeys.SignIn, SignInRecord(1, true, false, "gestern"));

        Rebuild(0);

        Assert.Equal((1, true), (LevelController.signInData!.curDayIdx, LevelController.signInData.isReceived));
        Assert.Contains(game.Warnings, w => w.Contains("gestern"));
        Assert.Contains($"\"date\": \"{Today}\"", Preferences.GetString(SaveKeys.SignIn));
    }

    [Fact]
    public void A_record_that_was_never_stored_starts_on_the_first_gift_and_writes_nothing()
    {
        Rebuild(4);

        Assert.Equal((0, false), (LevelController.signInData!.curDayIdx, LevelController.signInData.IsClaimed));
        // Building the records must not create the keys, so a player who has claimed nothing
        // leaves no record behind.
        Assert.False(Preferences.HasKey(SaveKeys.SignIn));
        Assert.False(Preferences.HasKey(SaveKeys.DailyBouns));
    }
}
