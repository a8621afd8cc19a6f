namespace Grocer.Engine;

/// <summary>
/// The backend of a store that has nowhere to go (its data folder cannot be used): it starts
/// empty and refuses every commit with <see cref="Reason"/>, so the progress of the run stays
/// pending and the run ends saying it was not stored.
/// </summary>
public sealed class UnusablePreferenceBackend : IPreferenceBackend
{
    /// <summary>A backend whose commits fail with <paramref name="reason"/>.</summary>
    public UnusablePreferenceBackend(string reason) => Reason = reason;

    /// <summary>Why nothing can be stored.</summary>
    public string Reason { get; }

    /// <inheritdoc />
    public Dictionary<string, PreferenceValue> Load() => new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values) => throw new IOException(Reason);
}
