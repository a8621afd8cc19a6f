using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A memory backend that logs each commit with the keys it holds, so a test sees commits among the log lines.</summary>
public sealed class RecordingBackend : IPreferenceBackend
{
    private readonly MemoryPreferenceBackend inner = new();

    public Dictionary<string, PreferenceValue> Load() => inner.Load();

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        inner.Save(values);
        Log.Info("commit: " + string.Join(",", values.Keys.Order(StringComparer.Ordinal)));
    }
}
