using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shared tables of a run (Market, Settings, Fashion, Buff, Activity, Product, Tutorial),
/// taken once the tables are loaded and looked up live before that, and the one reader of a cell
/// of a named or numbered row. A missing row is a configuration fault: it is logged once per
/// table and row, and the read returns the given default; it never throws. A cell that is
/// missing or not of the read's type gives the same default, with one warning per table, row and
/// column (<see cref="TableCells"/>).
/// </summary>
public sealed class SharedTables
{
    /// <summary>The column a named setting keeps its value in.</summary>
    public const string ValueColumn = "value";

    private readonly Dictionary<string, XMLTable?> cached = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissingRows = new(StringComparer.Ordinal);

    /// <summary>Takes the shared tables as they are loaded now.</summary>
    public void Cache()
    {
        foreach (string name in new[] { "Market", "Settings", "Fashion", "Buff", "Activity", "Product", "Tutorial" }) cached[name] = XMLManager.GetTable(name);
    }

    /// <summary>The table <paramref name="tableName"/> as taken by <see cref="Cache"/>, else as loaded now; null when there is none.</summary>
    public XMLTable? Table(string tableName)
        => cached.TryGetValue(tableName, out XMLTable? table) && table != null ? table : XMLManager.GetTable(tableName);

    /// <summary>The whole number in <paramref name="column"/> of the row named <paramref name="rowName"/>; -2147483648 when absent.</summary>
    public int Int(string tableName, string rowName, string column = ValueColumn)
        => Read(tableName, NamedRow(tableName, rowName), column, TableCells.Int, XMLTableRow.NoId);

    /// <summary>The number in <paramref name="column"/> of the row named <paramref name="rowName"/>; NaN when absent.</summary>
    public float Float(string tableName, string rowName, string column = ValueColumn)
        => Read(tableName, NamedRow(tableName, rowName), column, TableCells.Float, float.NaN);

    /// <summary>The text in <paramref name="column"/> of the row named <paramref name="rowName"/>; empty when absent.</summary>
    public string Text(string tableName, string rowName, string column = ValueColumn)
        => Read(tableName, NamedRow(tableName, rowName), column, TableCells.Text, string.Empty);

    /// <summary>The whole numbers in <paramref name="column"/> of the row named <paramref name="rowName"/>; an empty list when absent.</summary>
    public List<int> IntList(string tableName, string rowName, string column = ValueColumn)
        => NamedRow(tableName, rowName) is { } row ? TableCells.IntList(tableName, row, column) : StringUtil.SplitToIntList(string.Empty);

    /// <summary>The whole number in <paramref name="column"/> of the row with id <paramref name="id"/>; -2147483648 when absent.</summary>
    public int IntById(string tableName, int id, string column)
        => Read(tableName, NumberedRow(tableName, id), column, TableCells.Int, XMLTableRow.NoId);

    /// <summary>The number in <paramref name="column"/> of the row with id <paramref name="id"/>; NaN when absent.</summary>
    public float FloatById(string tableName, int id, string column)
        => Read(tableName, NumberedRow(tableName, id), column, TableCells.Float, float.NaN);

    /// <summary>The text in <paramref name="column"/> of the row with id <paramref name="id"/>; empty when absent.</summary>
    public string TextById(string tableName, int id, string column)
        => Read(tableName, NumberedRow(tableName, id), column, TableCells.Text, string.Empty);

    private static T Read<T>(string tableName, XMLTableRow? row, string column, Func<string, XMLTableRow, string, T> cell, T fallback)
        => row != null ? cell(tableName, row, column) : fallback;

    private XMLTableRow? NamedRow(string tableName, string rowName)
    {
        XMLTableRow? row = Table(tableName)?.GetRowByName(rowName);
        if (row == null) ReportOnce($"{tableName}/{rowName}", $"Table '{tableName}' has no row \"{rowName}\"; the getter returns the column default.");
        return row;
    }

    private XMLTableRow? NumberedRow(string tableName, int id)
    {
        XMLTableRow? row = Table(tableName)?.GetRowByID(id);
        if (row == null) ReportOnce($"{tableName}/#{id}", $"Table '{tableName}' has no row with id {id}; the getter returns the column default.");
        return row;
    }

    private void ReportOnce(string key, string message)
    {
        if (reportedMissingRows.Add(key)) Log.Error(message);
    }
}
