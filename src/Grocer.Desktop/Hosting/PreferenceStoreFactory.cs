using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>Opens the preference store of a data folder: the file DIR/prefs.json.</summary>
internal static class PreferenceStoreFactory
{
    /// <summary>
    /// The store kept in <paramref name="dataDirectory"/>. When the folder is unusable, a store
    /// that starts empty and refuses every save (with a warning now), so the run's progress is
    /// reported as not stored when it ends.
    /// </summary>
    public static PreferenceStore Open(string dataDirectory)
    {
        string file = Path.Combine(dataDirectory, DataDirectoryLocator.PreferenceFileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return new PreferenceStore(new FilePreferenceBackend(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Preferences: cannot use the data folder '{dataDirectory}' ({e.Message}); progress of this run is kept in memory only and cannot be stored. Pass a writable --data-dir.");
            return new PreferenceStore(new UnusablePreferenceBackend($"the data folder '{dataDirectory}' cannot be used: {e.Message}"));
        }
    }
}
