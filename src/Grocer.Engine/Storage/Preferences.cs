namespace Grocer.Engine;

/// <summary>Shortcuts to the current world's preference store.</summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.Preferences;

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a text.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Stores a text given as characters (see <see cref="PreferenceStore.SetString(string, ReadOnlySpan{char})"/>).</summary>
    public static void SetString(string key, ReadOnlySpan<char> value) => Store.SetString(key, value);

    /// <summary>The integer under the key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>The float under the key, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>The text under the key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>True when the key is stored.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Commits to the backend.</summary>
    public static void Save() => Store.Save();
}
