using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Typed reads of table cells that the game needs as numbers. A cell that is missing or cannot be
/// read as its type gives the same default as <see cref="XMLTableRow"/>'s getters, with one
/// warning per table, row and column naming all three, so a value like "fast" does not quietly
/// become a default that is then played with and stored.
/// </summary>
internal static class TableCells
{
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    static TableCells() => World.Resetting += reported.Clear;

    /// <summary>The cell as a whole number, or <see cref="XMLTableRow.NoId"/> with a warning.</summary>
    public static int Int(string tableName, XMLTableRow row, string column)
    {
        int value = row.GetInt(column);
        if (value == XMLTableRow.NoId) Report(tableName, row, column, "a whole number");
        return value;
    }

    /// <summary>The cell as a finite number, or NaN with a warning.</summary>
    public static float Float(string tableName, XMLTableRow row, string column)
    {
        float value = row.GetFloat(column);
        if (float.IsNaN(value)) Report(tableName, row, column, "a number");
        return value;
    }

    /// <summary>The cell's text; the empty text, with a warning, when the column is missing.</summary>
    public static string Text(string tableName, XMLTableRow row, string column)
    {
        if (!row.propDic.ContainsKey(column)) Report(tableName, row, column, "a text");
        return row.GetString(column);
    }

    /// <summary>
    /// The cell as a list of whole numbers (<see cref="StringUtil.SplitToIntList"/>: a piece that is
    /// not one gives 0), with a warning when the column is missing or a piece is not a whole number.
    /// </summary>
    public static List<int> IntList(string tableName, XMLTableRow row, string column)
    {
        string text = row.GetString(column);
        if (!row.propDic.ContainsKey(column) || !IsIntList(text)) Report(tableName, row, column, "whole numbers joined by \"|\"");
        return StringUtil.SplitToIntList(text);
    }

    private static bool IsIntList(string text)
    {
        foreach (string piece in text.Split('|', ':'))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return false;
        }

        return true;
    }

    private static void Report(string tableName, XMLTableRow row, string column, string expected)
    {
        string rowLabel = !string.IsNullOrEmpty(row.name) ? $"\"{row.name}\"" : row.id != XMLTableRow.NoId ? $"id {row.id}" : "without id or name";
        if (!reported.Add($"{tableName}\n{rowLabel}\n{column}")) return;
        string found = row.propDic.TryGetValue(column, out string? text) ? $"holds \"{text}\", not {expected}" : "is missing";
        Log.Warning($"Table '{tableName}', row {rowLabel}, column \"{column}\" {found}; the game's default is used in its place. Fix the table.");
    }
}
