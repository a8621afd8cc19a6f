using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>
/// Puts values into the store exactly as a damaged or foreign file may hold them (integers wider
/// than 32 bits, NaN, infinities), which the store's own setters cannot write.
/// </summary>
public static class RawStore
{
    /// <summary>Replaces the current world's store with one holding only these values.</summary>
    public static void Replace(params (string Key, PreferenceValue Value)[] values)
    {
        var backend = new MemoryPreferenceBackend();
        backend.Save(values.ToDictionary(v => v.Key, v => v.Value, StringComparer.Ordinal));
        World.Current.Preferences = new PreferenceStore(backend);
    }

    public static PreferenceValue Int(long value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue Float(double value) => new(PreferenceKind.Float, 0, value, null);
}
