using System.Globalization;

namespace Grocer.Engine;

/// <summary>
/// The key-value store of progress and settings: integers, floats and texts by key. Values
/// change in memory at once and reach the backend on <see cref="Save"/> (commit). Reading a
/// key stored with another type converts where it can and otherwise yields the default.
/// </summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceBackend backend;
    private readonly Dictionary<string, PreferenceValue> values;

    /// <summary>Opens the store, reading what the backend holds.</summary>
    public PreferenceStore(IPreferenceBackend backend)
    {
        this.backend = backend;
        values = backend.Load();
    }

    /// <summary>True when there are changes not yet committed.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Every key, sorted.</summary>
    public IReadOnlyList<string> Keys => values.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a text.</summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    /// <summary>
    /// Stores a text given as characters; a key that holds the same text already keeps its string,
    /// so a value written again unchanged (a timed save) makes none.
    /// </summary>
    public void SetString(string key, ReadOnlySpan<char> value)
    {
        if (key != null && values.TryGetValue(key, out PreferenceValue held) && held.Kind == PreferenceKind.String && value.SequenceEqual(held.Text))
        {
            IsDirty = true;
            return;
        }

        Set(key!, PreferenceValue.Of(value.ToString()));
    }

    /// <summary>The integer under the key, or the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!TryGet(key, out PreferenceValue v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.Int => (int)v.Integer,
            PreferenceKind.Float => (int)v.Float,
            _ => int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : defaultValue,
        };
    }

    /// <summary>The float under the key, or the default.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!TryGet(key, out PreferenceValue v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.Float => (float)v.Float,
            PreferenceKind.Int => v.Integer,
            _ => float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) ? parsed : defaultValue,
        };
    }

    /// <summary>The text under the key, or the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!TryGet(key, out PreferenceValue v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.String => v.Text ?? defaultValue,
            PreferenceKind.Int => v.Integer.ToString(CultureInfo.InvariantCulture),
            _ => ((float)v.Float).ToString("R", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>True when a value is stored under the key.</summary>
    public bool HasKey(string key) => key != null && values.ContainsKey(key);

    /// <summary>Removes one key.</summary>
    public void DeleteKey(string key)
    {
        if (key != null && values.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Commits every value to the backend. A failure is logged and the values stay in memory, still
    /// pending (<see cref="IsDirty"/>); a file the system refused (no access, disk full, a folder in
    /// its place) is one line with the system's reason, anything else comes with its stack trace.
    /// </summary>
    public void Save()
    {
        try
        {
            backend.Save(values);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving preferences failed ({e.Message}); the last committed state is kept.");
        }
        catch (Exception e)
        {
            Log.Exception(e, "Saving preferences failed; the last committed state is kept");
        }
    }

    // Keys come from object names and tables; a null one reads as absent rather than throwing.
    private bool TryGet(string key, out PreferenceValue value)
    {
        if (key == null)
        {
            Log.Warning("Preferences: a value was read under a null key; the default is used. Pass the key's name.");
            value = default;
            return false;
        }

        return values.TryGetValue(key, out value);
    }

    private void Set(string key, PreferenceValue value)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("Preferences: a value was stored under an empty key; ignored.");
            return;
        }

        values[key] = value;
        IsDirty = true;
    }
}
