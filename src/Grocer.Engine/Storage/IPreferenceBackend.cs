namespace Grocer.Engine;

/// <summary>Where a preference store keeps its values between runs.</summary>
public interface IPreferenceBackend
{
    /// <summary>Reads every stored value; an unreadable source yields an empty set (never throws).</summary>
    Dictionary<string, PreferenceValue> Load();

    /// <summary>Writes every value so the last committed state survives a crash mid-write.</summary>
    void Save(IReadOnlyDictionary<string, PreferenceValue> values);
}
