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
/// After each commit the store it replaced, when that was a good one, becomes the newest of
/// three backups (see <see cref="PreferenceBackups"/>). A file that cannot be parsed as a whole
/// is moved aside and the store is restored from the newest good backup, or starts empty;
/// entries that cannot be read are restored from that backup or dropped, each case with a
/// warning, the rest is kept and the file as it was read is copied aside once (see
/// <see cref="PreferenceFileRecovery"/>). A file that exists but cannot be read (no access, an
/// I/O error) is not corrupt: it stays where it is, untouched, the store starts empty with an
/// error logged, and every commit of that run fails instead of replacing it.
///
/// It does not guard against two processes sharing one file: <see cref="PreferenceFolderLock"/> does.
/// </summary>
public sealed class FilePreferenceBackend : IPreferenceBackend
{
    private const string TempMarker = ".tmp-";

    private readonly string directory;

    // Set while the file on disk could not be read: it is not corrupt, so it must not be replaced
    // by this run's store, which lacks everything the file holds.
    private string? unreadReason;

    // The bytes of the file on disk when they are a good store (read whole, or written by this
    // backend); they become the newest backup when the next commit replaces them.
    private byte[]? lastGood;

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
    /// Test seam: <see cref="Save"/> stops after this many of its steps on disk, leaving
    /// everything as a process killed there would. The steps: the temporary file written; the
    /// previous store written as a temporary backup (when there is one to keep); the rename over
    /// the store; then each rename of the backup rotation.
    /// </summary>
    internal int HaltAfterSteps { get; set; } = int.MaxValue;

    /// <summary>Test seam: reads the whole file; replaced to make a read fail as a denied access would.</summary>
    internal Func<string, byte[]> ReadFile { get; set; } = File.ReadAllBytes;

    /// <inheritdoc />
    public Dictionary<string, PreferenceValue> Load()
    {
        var empty = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        unreadReason = null;
        lastGood = null;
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
            if (Directory.Exists(target))
            {
                Log.Warning($"Preferences: '{FilePath}' is a folder, not a store file; the store starts empty, and saves fail while that folder is there.");
                return empty;
            }

            if (!File.Exists(target)) return empty;
            content = ReadFile(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadReason = e.Message;
            Log.Error($"Preferences: '{FilePath}' cannot be read ({e.Message}); it is not corrupt and is kept as it is. Progress of this run stays in memory and is not saved over that file; give the program access to it to keep playing with its progress.");
            return empty;
        }

        Dictionary<string, PreferenceValue> values = PreferenceFileRecovery.Read(target, content, out bool whole);
        if (whole) lastGood = content;
        return values;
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
        var buffer = new MemoryStream();
        PreferenceJson.Write(buffer, values);
        byte[] content = buffer.ToArray();
        int steps = 0;
        bool Halted() => ++steps >= HaltAfterSteps;

        string temp = WriteTemp(target, content);
        if (Halted()) return;
        string? backup = PrepareBackup(target, content);
        if (backup != null && Halted()) return;
        try
        {
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception)
        {
            TryDelete(temp);
            if (backup != null) TryDelete(backup);
            throw;
        }

        lastGood = content;
        DirectorySync.Flush(targetDirectory);
        if (backup == null || Halted()) return;
        PreferenceBackups.Rotate(target, backup, Halted);
        DirectorySync.Flush(targetDirectory);
    }

    // Writes, flushes and closes a new temporary file beside the target; removes it again when that fails.
    private static string WriteTemp(string target, byte[] content)
    {
        string temp = TempPrefix(target) + Guid.NewGuid().ToString("N");
        bool created = false;
        try
        {
            using var stream = new FileStream(temp, TempOptions(target));
            created = true;
            KeepMode(stream, target);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception)
        {
            if (created) TryDelete(temp);
            throw;
        }

        return temp;
    }

    // The store about to be replaced, as a temporary file that the rotation makes the newest
    // backup; null when there is nothing new to keep or it cannot be written (the save goes on).
    private string? PrepareBackup(string target, byte[] content)
    {
        if (lastGood == null || lastGood.AsSpan().SequenceEqual(content)) return null;
        try
        {
            return WriteTemp(target, lastGood);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: the store '{target}' replaced by this save could not be kept as a backup ({e.Message}); the backups stay as they were.");
            return null;
        }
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
