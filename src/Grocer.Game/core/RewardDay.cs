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

    /// <summary>Today's local date by the world's clock, in <see cref="Format"/>.</summary>
    public static string Today => Text(World.Current.Clock.Now.Date);

    /// <summary>Moves the sign-in record to today when <paramref name="stored"/> (it was read from the store) and its day is past.</summary>
    public static void Roll(SignInData data, bool stored)
    {
        if (!IsPast(SaveKeys.SignIn, ref data.date, stored, out bool dated))
        {
            if (dated) LevelController.SaveSignInData(data);
            return;
        }

        if (data.IsClaimed)
        {
            data.curDayIdx = Math.Min(data.curDayIdx + 1, Math.Max(data.giftList.Count - 1, 0));
            data.isReceived = false;
            data.isReceivedAD = false;
        }

        LevelController.SaveSignInData(data);
    }

    /// <summary>Renews the daily bonus when <paramref name="stored"/> (it was read from the store) and its day is past.</summary>
    public static void Roll(DailyBounsData data, bool stored)
    {
        if (!IsPast(SaveKeys.DailyBouns, ref data.date, stored, out bool dated))
        {
            if (dated) LevelController.SaveDailyBounsData(data);
            return;
        }

        data.isReceived = false;
        data.watchADCnt = 0;
        LevelController.SaveDailyBounsData(data);
    }

    // True when the record's day lies before today; it then holds today. A fresh record, or a
    // stored one without a readable day, is given today; `dated` says when the latter must be
    // written so that the day is kept.
    private static bool IsPast(string key, ref string date, bool stored, out bool dated)
    {
        DateTime today = World.Current.Clock.Now.Date;
        dated = false;
        if (!DateTime.TryParseExact(date, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime day))
        {
            if (stored && date.Length > 0) Log.Warning($"Stored record '{key}': the day \"{date}\" is not a date; it counts as today.");
            dated = stored;
            date = Text(today);
            return false;
        }

        if (day >= today) return false;
        date = Text(today);
        return true;
    }

    private static string Text(DateTime day) => day.ToString(Format, CultureInfo.InvariantCulture);
}
