using System.Globalization;

namespace Grocer.Game;

/// <summary>Parsers for list-valued table cells.</summary>
public static class StringUtil
{
    private static readonly char[] Separators = { '|', ':' };

    /// <summary>
    /// Splits a cell at every "|" and ":" (mixed freely) into integers; a piece that is not an
    /// integer, the empty piece included, gives 0. The empty cell gives [0].
    /// </summary>
    public static List<int> SplitToIntList(string? text)
    {
        string[] pieces = (text ?? string.Empty).Split(Separators);
        var result = new List<int>(pieces.Length);
        foreach (string piece in pieces)
        {
            result.Add(int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0);
        }

        return result;
    }
}
