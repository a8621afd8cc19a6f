namespace Grocer.Engine;

/// <summary>
/// Keeps the preference store in one JSON file (see <see cref="PreferenceJson"/> for its form).
///
/// A commit never edits the file in place: it writes a uniquely named temporary file next to
/// it, with the old file's mode, flushes that to the disk, closes it, renames it over the old
/// file and flushes the folder. A crash or power loss at any moment therefore leaves either the
/// old file or the new one, never a mix; the temporary files such a crash leaves behind are
/// removed on the next load. When the path is a symbolic link, all of this happens beside the
/// file the link leads to, so the link stays.
///
/// A file that cannot be parsed as a whole is moved aside and the store starts empty; entries
/// that cannot be read one by one are dropped, each with a warning, the rest is kept and the
/// file as it was read is copied aside once (see <see cref="PreferenceFileAside"/>). A file that
/// exists but cannot be read (no access, an I/O error) is not corrupt: it stays where it is,
/// untouched, the store starts empty with an error logged, and every commit of that run fails
/// instead of replacing it.
///
/// It does not guard against two processes sharing one file, and it keeps no history of
/// earlier commits.
/// </summary>
public sealed class FilePreferenceBackend : IPreferenceBackend
{
    private const string TempMarker = ".tmp-";

    private readonly string directory;

    // Set while the file on disk could not be read: it is not corrupt, so it must not be replaced
    // by this run's store, which lacks everything the file holds.
    private string? unreadReason;

    /// <summary>A backend over the file at <paramref name="filePath"/>; its folder is created when missing.</summary>
    public FilePreferenceBackend(string filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath))
        {
            throw new ArgumentException("Give the path of the preference file, e.g. <data dir>/prefs.json.", nameof(filePath));
        }

        FilePath = Path.GetFullPath(filePath);
        directory = Path.GetDirectoryName(FilePath) ?? throw new ArgumentException($"'{filePath}' names no file inside a folder.", nameof(filePath));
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

        byte[] content;
        string target;
        try
        {
            target = ResolveTarget();
            RemoveLeftoverTempFiles(target);
            if (!File.Exists(target)) return empty;
            content = ReadFile(target);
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
            if (dropped.Count == 0) return values;
            foreach (string reason in dropped)
            {
                Log.Warning($"Preferences: in '{target}', {reason}; that entry is dropped and the others are kept.");
            }

            PreferenceFileAside.Copy(target, content);
            return values;
        }
        catch (FormatException e)
        {
            PreferenceFileAside.Move(target, e.Message);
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
        string target = ResolveTarget();
        string targetDirectory = Path.GetDirectoryName(target)!;
        string temp = TempPrefix(target) + Guid.NewGuid().ToString("N");
        bool keepTemp = false;
        try
        {
            using (var stream = new FileStream(temp, TempOptions(target)))
            {
                KeepMode(stream, target);
                PreferenceJson.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }

            if (HaltBeforeRename)
            {
                keepTemp = true;
                return;
            }

            File.Move(temp, target, overwrite: true);
            keepTemp = true;
        }
        finally
        {
            if (!keepTemp) TryDelete(temp);
        }

        DirectorySync.Flush(targetDirectory);
    }

    // The file the path leads to, through any chain of links; the path itself when it is no link.
    private string ResolveTarget()
    {
        var info = new FileInfo(FilePath);
        if (info.LinkTarget == null) return FilePath;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? FilePath;
    }

    private static string TempPrefix(string target) => target + TempMarker;

    // The temporary file is created no more open than the file it replaces, so the stored
    // progress is never readable by more users than before, not even for a moment.
    private static FileStreamOptions TempOptions(string target)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows() && File.Exists(target)) options.UnixCreateMode = File.GetUnixFileMode(target);
        return options;
    }

    // The creation mode is narrowed by the process's umask; set the old file's mode exactly.
    private static void KeepMode(FileStream stream, string target)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        File.SetUnixFileMode(stream.SafeFileHandle, File.GetUnixFileMode(target));
    }

    private static void RemoveLeftoverTempFiles(string target)
    {
        string prefix = Path.GetFileName(TempPrefix(target));
        string folder = Path.GetDirectoryName(target)!;
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (string path in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                if (Path.GetFileName(path).StartsWith(prefix, StringComparison.Ordinal)) TryDelete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: could not look for leftover temporary files in '{folder}' ({e.Message}).");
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
