namespace Grocer.Engine;

/// <summary>
/// The open list of a path search: a binary min-heap of (priority, cell). A cell may be pushed
/// again with a better priority; the search skips the stale copy when it pops it. The array
/// grows by doubling and is kept, so steady searches do not allocate.
/// </summary>
internal sealed class NavOpenList
{
    private float[] keys;
    private int[] cells;
    private int count;

    public NavOpenList(int capacity)
    {
        keys = new float[capacity];
        cells = new int[capacity];
    }

    public int Count => count;

    public void Clear() => count = 0;

    public void Push(int cell, float key)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, keys.Length * 2);
            Array.Resize(ref cells, cells.Length * 2);
        }

        int i = count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            keys[i] = keys[up];
            cells[i] = cells[up];
            i = up;
        }

        keys[i] = key;
        cells[i] = cell;
    }

    public bool TryPop(out int cell)
    {
        if (count == 0)
        {
            cell = -1;
            return false;
        }

        cell = cells[0];
        count--;
        if (count == 0) return true;
        float key = keys[count];
        int moved = cells[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= key) break;
            keys[i] = keys[child];
            cells[i] = cells[child];
            i = child;
        }

        keys[i] = key;
        cells[i] = moved;
        return true;
    }
}
