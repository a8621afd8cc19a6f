namespace Grocer.Desktop;

/// <summary>
/// Decides, before the window opens, whether there is a display to open it on. On Linux the
/// graphics library crashes inside its window set-up when it finds none, instead of failing, so
/// the program asks the X server itself first (the library's window layer speaks only X11).
/// Other systems report a failed window through the library.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>The reason no window can open on this machine, or null when one can be tried.</summary>
    public static string? FindProblem() =>
        FindProblem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("DISPLAY"), XDisplay.TryOpen);

    /// <summary>
    /// The reason no window can open, or null: <paramref name="connect"/> asks the X server named
    /// by <paramref name="display"/> (the value of DISPLAY) whether it answers.
    /// </summary>
    public static string? FindProblem(bool linux, string? display, Func<string, DisplayAnswer> connect)
    {
        if (!linux) return null;
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";
        return connect(display) switch
        {
            DisplayAnswer.Answered => null,
            DisplayAnswer.NoLibrary => $"the X client library ({XDisplay.LibraryName}) is not installed",
            _ => $"the X display '{display}' does not answer",
        };
    }
}
