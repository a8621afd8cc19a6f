using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The counts and searches over a row of slots that shelves, producer trays, producer outputs
/// and carry stacks share. "Open" is an unlocked slot; the queries that say "open or not" look
/// at locked slots too, since a unit may sit in a slot that was locked after it arrived.
/// </summary>
public static class SlotRow
{
    /// <summary>Open slots that hold nothing.</summary>
    public static int EmptyCount(this IReadOnlyList<Slot> row)
    {
        int count = 0;
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].IsUnlock && row[i].IsEmpty) count++;
        }

        return count;
    }

    /// <summary>Open slots that hold a unit.</summary>
    public static int FilledCount(this IReadOnlyList<Slot> row)
    {
        int count = 0;
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].IsUnlock && !row[i].IsEmpty) count++;
        }

        return count;
    }

    /// <summary>Open slots, empty or not.</summary>
    public static int OpenCount(this IReadOnlyList<Slot> row)
    {
        int count = 0;
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].IsUnlock) count++;
        }

        return count;
    }

    /// <summary>The first slot, open or not, from <paramref name="start"/> on that holds a unit, or null.</summary>
    public static Slot? FirstFilled(this IReadOnlyList<Slot> row, int start = 0)
    {
        for (int i = start; i < row.Count; i++)
        {
            if (!row[i].IsEmpty) return row[i];
        }

        return null;
    }

    /// <summary>True when no slot, open or not, holds a unit.</summary>
    public static bool AllEmpty(this IReadOnlyList<Slot> row) => row.FirstFilled() == null;

    /// <summary>The first open, empty slot that <paramref name="skip"/> does not rule out, or null.</summary>
    public static Slot? FirstEmpty(this IReadOnlyList<Slot> row, Predicate<Slot>? skip = null)
    {
        for (int i = 0; i < row.Count; i++)
        {
            Slot s = row[i];
            if (s.IsUnlock && s.IsEmpty && (skip == null || !skip(s))) return s;
        }

        return null;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with the open, empty slots in order.</summary>
    public static void CollectEmpty(this IReadOnlyList<Slot> row, List<Slot> into)
    {
        into.Clear();
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].IsUnlock && row[i].IsEmpty) into.Add(row[i]);
        }
    }

    /// <summary>The units on every slot, open or not, in order.</summary>
    public static List<GameObject> Products(this IReadOnlyList<Slot> row)
    {
        var result = new List<GameObject>();
        row.CollectProducts(result);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="Products"/>.</summary>
    public static void CollectProducts(this IReadOnlyList<Slot> row, List<GameObject> into)
    {
        into.Clear();
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].Product is { } p) into.Add(p);
        }
    }

    /// <summary>The units with the tag on any slot, open or not, the last slot first (the top of a column).</summary>
    public static List<GameObject> ProductsByTagLastFirst(this IReadOnlyList<Slot> row, string productTag)
    {
        var result = new List<GameObject>();
        row.CollectByTagLastFirst(productTag, result);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="ProductsByTagLastFirst"/>.</summary>
    public static void CollectByTagLastFirst(this IReadOnlyList<Slot> row, string productTag, List<GameObject> into)
    {
        into.Clear();
        for (int i = row.Count - 1; i >= 0; i--)
        {
            if (row[i].Product is { } p && p.CompareTag(productTag)) into.Add(p);
        }
    }

    /// <summary>Slots holding a unit with the tag; with <paramref name="openOnly"/> locked slots are passed over.</summary>
    public static int CountTagged(this IReadOnlyList<Slot> row, string productTag, bool openOnly)
    {
        int count = 0;
        for (int i = 0; i < row.Count; i++)
        {
            Slot s = row[i];
            if ((s.IsUnlock || !openOnly) && s.Product is { } p && p.CompareTag(productTag)) count++;
        }

        return count;
    }

    /// <summary>True when any slot, open or not, holds a unit with the tag.</summary>
    public static bool AnyTagged(this IReadOnlyList<Slot> row, string productTag)
    {
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].Product is { } p && p.CompareTag(productTag)) return true;
        }

        return false;
    }

    /// <summary>Opens the first <paramref name="count"/> slots (all of them when there are fewer); none is closed.</summary>
    public static void OpenFirst(this IReadOnlyList<Slot> row, int count)
    {
        int n = Math.Min(count, row.Count);
        for (int i = 0; i < n; i++) row[i].IsUnlock = true;
    }
}
