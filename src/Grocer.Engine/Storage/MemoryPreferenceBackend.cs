namespace Grocer.Engine;

/// <summary>Keeps committed values in memory (tests; a second store on the same backend sees them).</summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    // Refilled at each commit: Load hands out copies, so nobody else holds it.
    private readonly Dictionary<string, PreferenceValue> committed = new(StringComparer.Ordinal);

    /// <summary>How many commits reached this backend.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc />
    public Dictionary<string, PreferenceValue> Load() => new(committed, StringComparer.Ordinal);

    /// <inheritdoc />
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        committed.Clear();
        if (values is Dictionary<string, PreferenceValue> store)
        {
            // The store's own dictionary walks without an enumerator on the heap.
            foreach (KeyValuePair<string, PreferenceValue> pair in store) committed.Add(pair.Key, pair.Value);
        }
        else
        {
            foreach (KeyValuePair<string, PreferenceValue> pair in values) committed.Add(pair.Key, pair.Value);
        }

        SaveCount++;
    }
}
