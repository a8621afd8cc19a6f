using System.Globalization;

namespace Grocer.Game;

/// <summary>The collect cool-down as the earnings rows write it: hours, minutes and seconds, whichever apply.</summary>
public static class MarketCountdown
{
    /// <summary>
    /// The text for <paramref name="seconds"/> left ("收集\n1h2m5s", "收集\n1m15s", "收集\n10s"), or
    /// null under a second, where the text shown is left as it is.
    /// </summary>
    public static string? Text(double seconds)
    {
        int whole = seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
        int hours = whole / 3600;
        int rest = whole % 3600;
        if (hours >= 1) return string.Format(CultureInfo.InvariantCulture, "收集\n{0}h{1}m{2}s", hours, rest / 60, rest % 60);
        if (rest >= 60) return string.Format(CultureInfo.InvariantCulture, "收集\n{0}m{1}s", rest / 60, rest % 60);
        if (rest >= 1) return string.Format(CultureInfo.InvariantCulture, "收集\n{0}s", rest);
        return null;
    }
}
