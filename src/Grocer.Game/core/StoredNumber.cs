using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Stored whole numbers read within their range. The store keeps integers wider than 32 bits and
/// floats (NaN and the infinities included), so a plain integer read would wrap a damaged value
/// (4294967308 reads as 12, 2147483648 as a negative) or make NaN a quiet 0. Here a value
/// outside its range, infinities included, is brought to the nearer end and a fraction is cut
/// to its whole part; a value that is no number (a text, NaN) counts as absent. Each of these
/// is said in one warning per key and value, naming the key.
/// </summary>
internal static class StoredNumber
{
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    static StoredNumber() => World.Resetting += reported.Clear;

    /// <summary>
    /// The number stored under <paramref name="key"/> within <paramref name="min"/> ..
    /// <paramref name="max"/>; null when the key is absent or holds no number.
    /// <paramref name="what"/> names the value in the warning ("shelf count").
    /// </summary>
    public static int? Read(string key, int min, int max, string what)
    {
        if (!Preferences.HasKey(key)) return null;
        if (max < min) max = min;
        string text = Preferences.GetString(key);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long whole))
        {
            if (whole >= min && whole <= max) return (int)whole;
            int clamped = (int)Math.Clamp(whole, min, max);
            Report(key, text, $"outside the {what}'s range {min} to {max}; it is read as {clamped}");
            return clamped;
        }

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) || double.IsNaN(number))
        {
            Report(key, text, $"not a number; the {what} counts as not stored");
            return null;
        }

        int read = (int)Math.Clamp(Math.Truncate(number), min, max);
        string why = number < min || number > max ? $"outside the {what}'s range {min} to {max}" : $"not a whole number of the {what}";
        Report(key, text, $"{why}; it is read as {read}");
        return read;
    }

    private static void Report(string key, string text, string message)
    {
        if (text.Length > 40) text = text[..40] + "...";
        if (!reported.Add(key + "\n" + text)) return;
        Log.Warning($"Stored '{key}' \"{text}\" is {message}.");
    }
}
