namespace Grocer.Desktop;

/// <summary>
/// Where progress lives when no --data-dir is given: $XDG_DATA_HOME/grocer, else
/// ~/.local/share/grocer (on Windows the local application data folder).
/// </summary>
public static class DataDirectoryLocator
{
    /// <summary>Name of the preference file inside the data folder.</summary>
    public const string PreferenceFileName = "prefs.json";

    /// <summary>The default data folder of the current user.</summary>
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "grocer");
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "grocer");
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", "grocer");
    }
}
