namespace Grocer.Engine;

/// <summary>
/// A uniform grid over the XZ plane, hashed so only the cells in use cost memory. Each step it is
/// cleared (in constant time, by a stamp) and refilled with item numbers; every cell keeps a
/// linked list of its items. Its arrays grow when a step needs more room and are then reused, so
/// a steady step allocates nothing. It knows nothing about colliders or pairs.
/// </summary>
internal sealed class SpatialHashGrid
{
    // Cell numbers are clamped so far-away or huge coordinates cannot overflow the key.
    private const float CellLimit = 1 << 29;

    private long[] keys = new long[256];
    private int[] heads = new int[256];
    private int[] stamps = new int[256];
    private int stamp = 1;
    private int[] usedSlots = new int[128];
    private int usedCount;
    private int[] entryItems = new int[256];
    private int[] entryNext = new int[256];
    private int entryCount;
    private float inverseCellSize = 0.5f;

    /// <summary>Number of cells holding at least one item.</summary>
    public int UsedCellCount => usedCount;

    /// <summary>Empties the grid and sets the cell size for the coming fill.</summary>
    public void Clear(float cellSize)
    {
        inverseCellSize = 1f / cellSize;
        usedCount = 0;
        entryCount = 0;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
    }

    /// <summary>The cell number along one axis of a world coordinate.</summary>
    public int CellOf(float coordinate)
    {
        float cell = MathF.Floor(coordinate * inverseCellSize);
        return (int)Math.Clamp(cell, -CellLimit, CellLimit);
    }

    /// <summary>Adds an item to one cell.</summary>
    public void Insert(int item, int cellX, int cellZ)
    {
        long key = ((long)cellX << 32) | (uint)cellZ;
        int slot = FindOrAddSlot(key);
        if (entryCount == entryItems.Length)
        {
            Array.Resize(ref entryItems, entryCount * 2);
            Array.Resize(ref entryNext, entryCount * 2);
        }

        entryItems[entryCount] = item;
        entryNext[entryCount] = heads[slot];
        heads[slot] = entryCount;
        entryCount++;
    }

    /// <summary>The first entry of the n-th used cell, and that cell's coordinates.</summary>
    public int FirstEntry(int usedIndex, out int cellX, out int cellZ)
    {
        int slot = usedSlots[usedIndex];
        long key = keys[slot];
        cellX = (int)(key >> 32);
        cellZ = (int)key;
        return heads[slot];
    }

    /// <summary>The entry after this one in its cell, or -1.</summary>
    public int NextEntry(int entry) => entryNext[entry];

    /// <summary>The item an entry holds.</summary>
    public int ItemOf(int entry) => entryItems[entry];

    private int FindOrAddSlot(long key)
    {
        if ((usedCount + 1) * 2 > keys.Length) Grow();
        int mask = keys.Length - 1;
        int slot = Hash(key) & mask;
        while (stamps[slot] == stamp)
        {
            if (keys[slot] == key) return slot;
            slot = (slot + 1) & mask;
        }

        stamps[slot] = stamp;
        keys[slot] = key;
        heads[slot] = -1;
        if (usedCount == usedSlots.Length) Array.Resize(ref usedSlots, usedCount * 2);
        usedSlots[usedCount++] = slot;
        return slot;
    }

    private void Grow()
    {
        long[] oldKeys = keys;
        int[] oldHeads = heads;
        int[] oldUsed = usedSlots;
        int used = usedCount;
        keys = new long[oldKeys.Length * 2];
        heads = new int[keys.Length];
        stamps = new int[keys.Length];
        usedSlots = new int[Math.Max(oldUsed.Length, keys.Length / 2)];
        usedCount = 0;
        int mask = keys.Length - 1;
        for (int i = 0; i < used; i++)
        {
            int from = oldUsed[i];
            int slot = Hash(oldKeys[from]) & mask;
            while (stamps[slot] == stamp) slot = (slot + 1) & mask;
            stamps[slot] = stamp;
            keys[slot] = oldKeys[from];
            heads[slot] = oldHeads[from];
            usedSlots[usedCount++] = slot;
        }
    }

    private static int Hash(long key)
    {
        // A multiplicative mix: plain x ^ z would send every diagonal cell to one bucket.
        ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
        return (int)(h >> 32);
    }
}
