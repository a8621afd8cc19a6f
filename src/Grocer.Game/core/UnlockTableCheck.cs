using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Checks the links of a market's unlock table when its chain is built: the chain is walked
/// from the first row over the "nextStep" ids, and each id that names no row, and each row the
/// walk never reaches (a row without an id cannot be named by any), is one warning naming the
/// table and the row. Such a row's spot can never be shown, so its market is never complete.
/// Whether a row matches a spot of the scene is the chain builder's own check.
/// </summary>
internal static class UnlockTableCheck
{
    /// <summary>Warns about every dangling "nextStep" id and every row not reached from the first; true when there is none.</summary>
    public static bool Check(XMLTable table)
    {
        if (table.Count == 0) return true;
        bool sound = true;
        var reached = new HashSet<XMLTableRow>();
        var open = new Stack<XMLTableRow>();
        open.Push(table.GetRow(0)!);
        while (open.Count > 0)
        {
            XMLTableRow row = open.Pop();
            if (!reached.Add(row)) continue;
            string cell = row.GetString("nextStep");
            if (cell.Length == 0) continue;
            foreach (int id in StringUtil.SplitToIntList(cell))
            {
                if (table.GetRowByID(id) is { } next)
                {
                    open.Push(next);
                    continue;
                }

                sound = false;
                Log.Warning($"{table.tableName} {Label(table, row)}: \"nextStep\" \"{cell}\" names {id}, which no row of the table has; fix the id.");
            }
        }

        for (int i = 0; i < table.Count; i++)
        {
            XMLTableRow row = table.GetRow(i)!;
            if (reached.Contains(row)) continue;
            sound = false;
            string why = row.ID == XMLTableRow.NoId ? "it has no id, so no \"nextStep\" can name it" : "no \"nextStep\" on the way from the first row names it";
            Log.Warning($"{table.tableName} {Label(table, row)} is never reached: {why}. Its spot can never be shown.");
        }

        return sound;
    }

    private static string Label(XMLTable table, XMLTableRow row)
    {
        string target = !string.IsNullOrEmpty(row.Name) ? row.Name : row.GetString("targetName");
        if (row.ID != XMLTableRow.NoId) return target.Length > 0 ? $"row {row.ID} ('{target}')" : $"row {row.ID}";
        string at = $"the row at position {table.rows.IndexOf(row) + 1}";
        return target.Length > 0 ? $"{at} ('{target}', no id)" : $"{at} (no id)";
    }
}
