namespace Grocer.Desktop;

/// <summary>Whether two file names on the command line lead to one file.</summary>
internal static class FilePaths
{
    /// <summary>
    /// True when <paramref name="a"/> and <paramref name="b"/> name the same file: the same full
    /// path, or a symbolic link on either side that ends at the other (the store writes through
    /// its link).
    /// </summary>
    public static bool Same(string a, string b)
    {
        try
        {
            string fullA = Path.GetFullPath(a), fullB = Path.GetFullPath(b);
            return Equal(fullA, fullB) || Equal(Target(fullA), fullB) || Equal(fullA, Target(fullB)) || Equal(Target(fullA), Target(fullB));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A name that cannot be resolved is told when it is used.
            return false;
        }
    }

    // The file at the end of a chain of links, or the path itself when it is no link.
    private static string Target(string full)
        => File.ResolveLinkTarget(full, returnFinalTarget: true) is { } target ? Path.GetFullPath(target.FullName) : full;

    private static bool Equal(string a, string b)
        => string.Equals(a, b, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
