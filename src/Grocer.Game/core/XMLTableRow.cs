using System.Globalization;

namespace Grocer.Game;

/// <summary>
/// One row of a configuration table: its id, its name and every attribute as text. The typed
/// getters convert on each call and never fail: a missing or unreadable cell gives the getter's
/// default. Rows are built by <see cref="XMLTable"/>; nothing else changes them.
/// </summary>
public sealed class XMLTableRow
{
    /// <summary>The id of a row that has no "id" attribute (the smallest 32-bit integer).</summary>
    public const int NoId = int.MinValue;

    /// <summary>The row's id, or <see cref="NoId"/>.</summary>
    public int id = NoId;

    /// <summary>The row's name, or null when the row has no "name" attribute.</summary>
    public string? name;

    /// <summary>Every attribute of the row element ("id" and "name" included), as text.</summary>
    public readonly Dictionary<string, string> propDic = new(StringComparer.Ordinal);

    /// <summary>The row's id, or <see cref="NoId"/>.</summary>
    public int ID => id;

    /// <summary>The row's name, or null.</summary>
    public string? Name => name;

    /// <summary>The cell text; the empty string when the column is absent.</summary>
    public string GetString(string key) => propDic.TryGetValue(key, out string? text) ? text : string.Empty;

    /// <summary>The cell as a decimal integer (blanks and a sign allowed); <see cref="NoId"/> when absent or not an integer.</summary>
    public int GetInt(string key)
        => propDic.TryGetValue(key, out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : NoId;

    /// <summary>True only when the cell holds the word true (any case, blanks allowed).</summary>
    public bool GetBool(string key)
        => propDic.TryGetValue(key, out string? text) && string.Equals(text.Trim(), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The cell as a decimal number with a point; NaN when absent or not a number.</summary>
    /// <remarks>The parser also takes the words "Infinity" and "NaN"; words are not numbers here, so only finite results count.</remarks>
    public float GetFloat(string key)
        => propDic.TryGetValue(key, out string? text)
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value)
            ? value
            : float.NaN;
}
