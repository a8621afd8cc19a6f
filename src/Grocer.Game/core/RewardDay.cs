using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The new local calendar day for the sign-in and daily bonus records, applied when a market's
/// controller rebuilds them. On the first build of a later day than the record's own, a claimed
/// sign-in gift gives way to the next day's gift (one step however many days passed; the last
/// gift is offered again), an unclaimed one stays on offer, and the daily bonus and its videos
/// renew. A record holding a later day than today (the clock was set back) is left alone, so
/// nothing is granted twice; a stored record without a day counts as claimed today.
/// Days come from the world's clock.
/// </summary>
internal static class RewardDay
{
    /// <summary>The stored form of a day.</summary>
    public const string Format = "yyyy-MM-dd";

    private enum Change
    {
        // The record's day is today or later: nothing to do.
        None,

        // A stored record without a readable day was given today's, which must be written.
        Dated,

        // The record's day has passed; it now holds today's.
        NewDay,
    }

    /// <summary>Moves the sign-in record to today when it was <paramref name="stored"/> and its day has passed.</summary>
    public static void Roll(SignInData data, bool stored)
    {
        Change change = Check(SaveKeys.SignIn, ref data.date, stored);
        if (change == Change.NewDay && data.IsClaimed)
        {
            data.curDayIdx = Math.Min(data.curDayIdx + 1, Math.Max(data.giftList.Count - 1, 0));
            data.isReceived = false;
            data.isReceivedAD = false;
        }

        if (change != Change.None) LevelController.SaveSignInData(data);
    }

    /// <summary>Renews the daily bonus when it was <paramref name="stored"/> and its day has passed.</summary>
    public static void Roll(DailyBounsData data, bool stored)
    {
        Change change = Check(SaveKeys.DailyBouns, ref data.date, stored);
        if (change == Change.NewDay)
        {
            data.isReceived = false;
            data.watchADCnt = 0;
        }

        if (change != Change.None) LevelController.SaveDailyBounsData(data);
    }

    // A fresh record simply takes today (there is nothing to keep until it is claimed).
    private static Change Check(string key, ref string date, bool stored)
    {
        DateTime today = World.Current.Clock.Now.Date;
        if (!DateTime.TryParseExact(date, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime day))
        {
            if (stored && date.Length > 0) Log.Warning($"Stored record '{key}': the day \"{date}\" is not a date; it counts as today.");
            date = Text(today);
            return stored ? Change.Dated : Change.None;
        }

        if (day >= today) return Change.None;
        date = Text(today);
        return Change.NewDay;
    }

    private static string Text(DateTime day) => day.ToString(Format, CultureInfo.InvariantCulture);
}
