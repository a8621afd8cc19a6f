namespace Grocer.Engine;

/// <summary>A reusable growable array of pairs (no allocation once it is big enough).</summary>
internal sealed class TriggerPairList
{
    private TriggerPair[] items = new TriggerPair[64];

    public int Count { get; private set; }

    public TriggerPair this[int index] => items[index];

    public void Add(in TriggerPair pair)
    {
        if (Count == items.Length) Array.Resize(ref items, Count * 2);
        items[Count++] = pair;
    }

    /// <summary>Sorts by registration ids: the order notifications go out in.</summary>
    public void Sort() => items.AsSpan(0, Count).Sort();

    /// <summary>Empties the list and lets go of the colliders it referred to.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
