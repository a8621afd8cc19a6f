namespace Grocer.Engine;

/// <summary>Keeps committed values in memory (tests; a second store on the same backend sees them).</summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    private Dictionary<string, PreferenceValue> committed = new(StringComparer.Ordinal);

    /// <summary>How many commits reached this backend.</summary>
    public int SaveCount { get; private set; }

    /// <inheritdoc />
    public Dictionary<string, PreferenceValue> Load() => new(committed, StringComparer.Ordinal);

    /// <inheritdoc />
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        committed = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        SaveCount++;
    }
}
