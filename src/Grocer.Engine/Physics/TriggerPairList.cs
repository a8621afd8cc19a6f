namespace Grocer.Engine;

/// <summary>A reusable growable array of pairs (no allocation once it is big enough).</summary>
internal sealed class TriggerPairList
{
    // Below this many pairs a comparison sort is quicker than the byte passes.
    private const int RadixMinimum = 256;

    private TriggerPair[] items = new TriggerPair[64];
    private TriggerPair[] scratch = Array.Empty<TriggerPair>();

    public int Count { get; private set; }

    public TriggerPair this[int index] => items[index];

    public void Add(in TriggerPair pair)
    {
        if (Count == items.Length) Array.Resize(ref items, Count * 2);
        items[Count++] = pair;
    }

    /// <summary>Orders the pairs by key (registration ids), in time linear in their number once there are many.</summary>
    public void Sort()
    {
        if (Count < RadixMinimum) items.AsSpan(0, Count).Sort();
        else RadixSort();
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    // A pair is found once a step, so keys are unique and the order is the comparison sort's. One
    // pass per byte of the key, skipping a byte that every key shares (the high ones: ids are small).
    private void RadixSort()
    {
        if (scratch.Length < items.Length) scratch = new TriggerPair[items.Length];
        Span<int> starts = stackalloc int[256];
        TriggerPair[] from = items, to = scratch;
        int count = Count;
        for (int shift = 0; shift < 64; shift += 8)
        {
            starts.Clear();
            for (int i = 0; i < count; i++) starts[ByteOf(from[i].Key, shift)]++;
            if (starts[ByteOf(from[0].Key, shift)] == count) continue;
            int sum = 0;
            for (int b = 0; b < 256; b++)
            {
                int n = starts[b];
                starts[b] = sum;
                sum += n;
            }

            for (int i = 0; i < count; i++)
            {
                ref readonly TriggerPair p = ref from[i];
                to[starts[ByteOf(p.Key, shift)]++] = p;
            }

            (from, to) = (to, from);
        }

        if (from != items) Array.Copy(from, items, count);
        // The scratch copy must not keep colliders (and through them old worlds) reachable.
        Array.Clear(scratch, 0, count);
    }

    private static int ByteOf(long key, int shift) => (int)((ulong)key >> shift) & 0xFF;
}
