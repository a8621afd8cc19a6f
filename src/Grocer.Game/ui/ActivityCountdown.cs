using System.Globalization;

namespace Grocer.Game;

/// <summary>The activity panel's countdown text for a number of seconds left.</summary>
public static class ActivityCountdown
{
    /// <summary>The text once the activity is over.</summary>
    public const string Ended = "活动结束";

    /// <summary>
    /// Days, hours, minutes and seconds, leaving out the larger units that are 0; null below one
    /// second (the text shown stays as it is).
    /// </summary>
    public static string? Text(double seconds)
    {
        long s = (long)seconds;
        long days = s / 86400;
        long d = s % 86400;
        long h = d % 3600;
        if (days >= 1) return Format("{0}天{1}时{2}分{3}秒", days, d / 3600, h / 60, h % 60);
        if (d >= 3600) return Format("{0}时{1}分{2}秒", d / 3600, h / 60, h % 60);
        if (h >= 60) return Format("{0}分{1}秒", h / 60, h % 60);
        if (h % 60 >= 1) return Format("{0}秒", h % 60);
        return null;
    }

    private static string Format(string form, params object[] parts) => string.Format(CultureInfo.InvariantCulture, form, parts);
}
