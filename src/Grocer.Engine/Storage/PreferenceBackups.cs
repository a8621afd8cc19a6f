namespace Grocer.Engine;

/// <summary>
/// The last good stores beside a preference file, FILE.bak1 (newest) to FILE.bak3. Every
/// change to them is one rename of a whole, flushed file, so a process killed at any moment
/// leaves each backup either as it was or in its new place, always readable.
/// </summary>
internal static class PreferenceBackups
{
    /// <summary>How many earlier stores are kept.</summary>
    public const int Kept = 3;

    /// <summary>The path of backup <paramref name="n"/> (1 is the newest) of <paramref name="target"/>.</summary>
    public static string PathOf(string target, int n) => $"{target}.bak{n}";

    /// <summary>The newest backup that reads whole, every entry with it; null when none does.</summary>
    public static (string Path, Dictionary<string, PreferenceValue> Values)? NewestGood(string target)
    {
        for (int n = 1; n <= Kept; n++)
        {
            string path = PathOf(target, n);
            try
            {
                if (!File.Exists(path)) continue;
                var dropped = new List<(string Key, string Reason)>();
                Dictionary<string, PreferenceValue> values = PreferenceJson.Read(File.ReadAllBytes(path), dropped);
                if (dropped.Count == 0) return (path, values);
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                // A damaged or unreadable backup is passed over for the next older one.
            }
        }

        return null;
    }

    /// <summary>
    /// Moves each backup one place older, the oldest dropping out, and renames
    /// <paramref name="prepared"/> (the previous store, already written and flushed) to the
    /// newest place. <paramref name="halted"/> is asked after each rename; true stops there, as a
    /// killed process would. A failure is one warning: the store itself is saved by then.
    /// </summary>
    public static void Rotate(string target, string prepared, Func<bool> halted)
    {
        try
        {
            for (int n = Kept; n > 1; n--)
            {
                string older = PathOf(target, n - 1);
                if (!File.Exists(older)) continue;
                File.Move(older, PathOf(target, n), overwrite: true);
                if (halted()) return;
            }

            File.Move(prepared, PathOf(target, 1), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: the backups of '{target}' could not be rotated ({e.Message}); the store itself is saved.");
            try
            {
                File.Delete(prepared);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left behind, it is removed with the other leftover temporary files at the next load.
            }
        }
    }
}
