using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The stored form of actor and producer values: decimal integers joined by "|". Reading is
/// strict (every piece must be an integer, and the count must match when one is asked for),
/// so a damaged value is told apart from a real 0; a piece whose digits pass the 32-bit range is
/// brought to its nearer end and said, never wrapped and never the loss of the whole record.
/// </summary>
internal static class StoredInts
{
    /// <summary>Joins the numbers with "|".</summary>
    public static string Join(IEnumerable<int> values)
        => string.Join("|", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Stores the numbers joined with "|" under the key, formatted on the stack: a value stored
    /// again unchanged keeps its string (<see cref="Preferences.SetString(string, ReadOnlySpan{char})"/>).
    /// </summary>
    public static void Store(string key, ReadOnlySpan<int> values)
    {
        // A sign, ten digits and the separator per number.
        const int widest = 12;
        Span<char> text = values.Length <= 32 ? stackalloc char[values.Length * widest] : new char[values.Length * widest];
        int length = 0;
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0) text[length++] = '|';
            values[i].TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture);
            length += written;
        }

        Preferences.SetString(key, text[..length]);
    }

    /// <summary>The numbers of a stored text, or null when a piece is not an integer or the count differs from <paramref name="expectedCount"/> (when given).</summary>
    public static List<int>? Parse(string text, int? expectedCount = null) => Parse(text, out _, expectedCount);

    /// <summary>
    /// As <see cref="Parse(string, int?)"/>; a piece of whole-number digits beyond the 32-bit
    /// range reads as the nearer end of it, and <paramref name="clamped"/> is then true.
    /// </summary>
    public static List<int>? Parse(string text, out bool clamped, int? expectedCount = null)
    {
        clamped = false;
        string[] pieces = text.Split('|');
        if (expectedCount is int n && pieces.Length != n) return null;
        var values = new List<int>(pieces.Length);
        foreach (string piece in pieces)
        {
            if (!BigInteger.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out BigInteger v)) return null;
            if (v < int.MinValue || v > int.MaxValue) clamped = true;
            values.Add((int)BigInteger.Clamp(v, int.MinValue, int.MaxValue));
        }

        return values;
    }
}
