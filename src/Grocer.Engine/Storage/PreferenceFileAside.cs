using System.Globalization;

namespace Grocer.Engine;

/// <summary>
/// Keeps a damaged preference file on disk for a look by hand, as FILE.corrupt-TIME beside it:
/// moved there when nothing of it can be read, copied there when only some entries are lost.
/// </summary>
internal static class PreferenceFileAside
{
    private const string Marker = ".corrupt-";

    /// <summary>
    /// Moves the malformed file aside, with one warning that ends in <paramref name="outcome"/>:
    /// what the store starts with instead.
    /// </summary>
    public static void Move(string file, string reason, string outcome)
    {
        string aside = FreePath(file);
        try
        {
            File.Move(file, aside);
            Log.Warning($"Preferences: '{file}' is malformed ({reason}); it was moved to '{aside}' and {outcome}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: '{file}' is malformed ({reason}) and could not be moved to '{aside}' ({e.Message}); {outcome}, and the next save replaces the file.");
        }
    }

    /// <summary>
    /// Copies the file as it was read, before a commit drops the entries that could not be read;
    /// a copy with the same bytes from an earlier run is enough. Returns what became of it, as a
    /// clause for the caller's warning.
    /// </summary>
    public static string Copy(string file, byte[] content)
    {
        try
        {
            string? aside = EarlierCopy(file, content);
            if (aside != null) return $"'{file}' as it was read is already kept at '{aside}' for a look by hand";

            aside = FreePath(file);
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                copy.Write(content);
                copy.Flush(flushToDisk: true);
            }

            return $"a copy of '{file}' as it was read is kept at '{aside}' for a look by hand";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{file}' could not be copied aside ({e.Message})";
        }
    }

    private static string? EarlierCopy(string file, byte[] content)
    {
        string folder = Path.GetDirectoryName(file)!;
        foreach (string path in Directory.EnumerateFiles(folder, Path.GetFileName(file) + Marker + "*"))
        {
            if (new FileInfo(path).Length == content.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(content)) return path;
        }

        return null;
    }

    private static string FreePath(string file)
    {
        string stem = file + Marker + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }
}
