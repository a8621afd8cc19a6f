using System.Globalization;

namespace Grocer.Game;

/// <summary>
/// The stored form of actor and producer values: decimal integers joined by "|". Reading is
/// strict (every piece must be an integer, and the count must match when one is asked for),
/// so a damaged value is told apart from a real 0.
/// </summary>
internal static class StoredInts
{
    /// <summary>Joins the numbers with "|".</summary>
    public static string Join(IEnumerable<int> values)
        => string.Join("|", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The numbers of a stored text, or null when a piece is not an integer or the count differs from <paramref name="expectedCount"/> (when given).</summary>
    public static List<int>? Parse(string text, int? expectedCount = null)
    {
        string[] pieces = text.Split('|');
        if (expectedCount is int n && pieces.Length != n) return null;
        var values = new List<int>(pieces.Length);
        foreach (string piece in pieces)
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return null;
            values.Add(v);
        }

        return values;
    }
}
