namespace Grocer.Engine;

/// <summary>
/// Keeps the preference store in one JSON file (see <see cref="PreferenceJson"/> for its form).
///
/// A commit never edits the file in place: it writes a uniquely named temporary file next to
/// it, flushes that to the disk, closes it, renames it over the old file and flushes the
/// folder. A crash or power loss at any moment therefore leaves either the old file or the new
/// one, never a mix; the temporary files such a crash leaves behind are removed on the next
/// load. A file that cannot be parsed as a whole is moved aside (the player's data stays on disk
/// for a look by hand) and the store starts empty, with a warning naming both paths. Entries
/// that cannot be read one by one are dropped, each with a warning, and the rest is kept; the
/// file as it was read is then copied aside once. A file that exists but cannot be read (no
/// access, an I/O error) is not corrupt: it stays where it is, untouched, the store starts empty
/// with an error logged, and every commit of that run fails instead of replacing it.
///
/// It does not guard against two processes sharing one file, and it keeps no history of
/// earlier commits.
/// </summary>
public sealed class FilePreferenceBackend : IPreferenceBackend
{
    private const string TempMarker = ".tmp-";
    private const string CorruptMarker = ".corrupt-";

    private readonly string directory;
    private readonly string fileName;

    /// <summary>A backend over the file at <paramref name="filePath"/>; its folder is created when missing.</summary>
    public FilePreferenceBackend(string filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath))
        {
            throw new ArgumentException("Give the path of the preference file, e.g. <data dir>/prefs.json.", nameof(filePath));
        }

        FilePath = Path.GetFullPath(filePath);
        directory = Path.GetDirectoryName(FilePath) ?? throw new ArgumentException($"'{filePath}' names no file inside a folder.", nameof(filePath));
        fileName = Path.GetFileName(FilePath);
    }

    /// <summary>The full path of the committed file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Test seam: when set, <see cref="Save"/> stops right after the temporary file is written
    /// and closed, leaving it behind without renaming, just as a process killed there would.
    /// </summary>
    internal bool HaltBeforeRename { get; set; }

    /// <summary>Test seam: reads the whole file; replaced to make a read fail as a denied access would.</summary>
    internal Func<string, byte[]> ReadFile { get; set; } = File.ReadAllBytes;

    // Set while the file on disk could not be read: it is not corrupt, so it must not be replaced
    // by this run's store, which lacks everything the file holds.
    private string? unreadReason;

    /// <inheritdoc />
    public Dictionary<string, PreferenceValue> Load()
    {
        var empty = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        unreadReason = null;
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: the folder '{directory}' cannot be created ({e.Message}); the store starts empty and saves will fail until it exists.");
            return empty;
        }

        RemoveLeftoverTempFiles();
        if (!File.Exists(FilePath)) return empty;
        byte[] content;
        try
        {
            content = ReadFile(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadReason = e.Message;
            Log.Error($"Preferences: '{FilePath}' cannot be read ({e.Message}); it is not corrupt and is kept as it is. Progress of this run stays in memory and is not saved over that file; give the program access to it to keep playing with its progress.");
            return empty;
        }

        try
        {
            var dropped = new List<string>();
            Dictionary<string, PreferenceValue> values = PreferenceJson.Read(content, dropped);
            if (dropped.Count > 0) ReportDropped(content, dropped);
            return values;
        }
        catch (FormatException e)
        {
            SetAside(e.Message);
            return empty;
        }
    }

    /// <inheritdoc />
    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        if (unreadReason != null)
        {
            throw new IOException($"'{FilePath}' could not be read when the store was opened ({unreadReason}), so it is not written over; this run's progress stays in memory.");
        }

        Directory.CreateDirectory(directory);
        string temp = Path.Combine(directory, fileName + TempMarker + Guid.NewGuid().ToString("N"));
        bool keepTemp = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PreferenceJson.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            if (HaltBeforeRename)
            {
                keepTemp = true;
                return;
            }

            File.Move(temp, FilePath, overwrite: true);
            keepTemp = true;
        }
        finally
        {
            if (!keepTemp) TryDelete(temp);
        }

        DirectorySync.Flush(directory);
    }

    private void RemoveLeftoverTempFiles()
    {
        try
        {
            foreach (string path in Directory.EnumerateFiles(directory, fileName + TempMarker + "*"))
            {
                if (Path.GetFileName(path).StartsWith(fileName + TempMarker, StringComparison.Ordinal)) TryDelete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: could not look for leftover temporary files in '{directory}' ({e.Message}).");
        }
    }

    // The entries that could not be read are gone from the next commit, so the file as it was
    // read is copied aside first; a copy with the same bytes from an earlier run is enough.
    private void ReportDropped(byte[] content, List<string> dropped)
    {
        foreach (string reason in dropped)
        {
            Log.Warning($"Preferences: in '{FilePath}', {reason}; that entry is dropped and the others are kept.");
        }

        try
        {
            string? aside = EarlierCopyOf(content);
            if (aside != null)
            {
                Log.Warning($"Preferences: the file as it was read is already kept at '{aside}' for a look by hand.");
                return;
            }

            aside = AsidePath();
            using (var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                copy.Write(content);
                copy.Flush(flushToDisk: true);
            }

            Log.Warning($"Preferences: a copy of '{FilePath}' as it was read is kept at '{aside}' for a look by hand.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: '{FilePath}' could not be copied aside ({e.Message}); the dropped entries are lost with the next save.");
        }
    }

    private string? EarlierCopyOf(byte[] content)
    {
        foreach (string path in Directory.EnumerateFiles(directory, fileName + CorruptMarker + "*"))
        {
            if (new FileInfo(path).Length == content.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(content)) return path;
        }

        return null;
    }

    private string AsidePath()
    {
        string stem = FilePath + CorruptMarker + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private void SetAside(string reason)
    {
        string aside = AsidePath();
        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"Preferences: '{FilePath}' could not be read ({reason}); it was moved to '{aside}' and the store starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: '{FilePath}' could not be read ({reason}) nor moved to '{aside}' ({e.Message}); the store starts empty and the next save replaces the file.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: could not remove the temporary file '{path}' ({e.Message}).");
        }
    }
}
