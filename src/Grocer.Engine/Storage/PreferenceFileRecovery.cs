namespace Grocer.Engine;

/// <summary>
/// Turns the bytes of a preference file into the store's values, mending what it can. A file
/// that cannot be parsed is moved aside and the store comes from the newest good backup (or
/// starts empty); entries that cannot be read are taken from that backup where it holds them,
/// otherwise dropped, and the file as it was read is copied aside. Each load says so in one
/// warning when a backup is used.
/// </summary>
internal static class PreferenceFileRecovery
{
    /// <summary>The values of <paramref name="content"/>, read from <paramref name="target"/>; <paramref name="whole"/> tells whether it read without damage.</summary>
    public static Dictionary<string, PreferenceValue> Read(string target, byte[] content, out bool whole)
    {
        whole = false;
        var dropped = new List<(string Key, string Reason)>();
        Dictionary<string, PreferenceValue> values;
        try
        {
            values = PreferenceJson.Read(content, dropped);
        }
        catch (FormatException e)
        {
            var restored = PreferenceBackups.NewestGood(target);
            PreferenceFileAside.Move(target, e.Message, restored is { } b ? $"the store is restored from its backup '{b.Path}'" : "the store starts empty");
            return restored?.Values ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        if (dropped.Count == 0)
        {
            whole = true;
            return values;
        }

        string copied = PreferenceFileAside.Copy(target, content);
        if (PreferenceBackups.NewestGood(target) is not { } backup)
        {
            foreach ((_, string reason) in dropped)
            {
                Log.Warning($"Preferences: in '{target}', {reason}; that entry is dropped and the others are kept.");
            }

            Log.Warning($"Preferences: {copied}.");
            return values;
        }

        var taken = new List<string>();
        var lost = new List<string>();
        foreach ((string key, _) in dropped)
        {
            if (backup.Values.TryGetValue(key, out PreferenceValue value))
            {
                values[key] = value;
                taken.Add(key);
            }
            else
            {
                lost.Add(key);
            }
        }

        string reasons = string.Join("; ", dropped.Select(d => d.Reason));
        string outcome = taken.Count > 0 ? $"{Names(taken)} restored from its backup '{backup.Path}'" : $"its backup '{backup.Path}' does not hold them either";
        if (taken.Count > 0 && lost.Count > 0) outcome += $", {Names(lost)} not in it and dropped";
        Log.Warning($"Preferences: in '{target}', {reasons}; {outcome}; the other entries are kept; {copied}.");
        return values;
    }

    private static string Names(List<string> keys) => string.Join(", ", keys.Select(k => $"\"{k}\""));
}
