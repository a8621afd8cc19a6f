using System.Globalization;
using System.Text;

namespace Grocer.Engine;

/// <summary>
/// Keeps a data folder to one process: a lock on the file prefs.lock inside it, held for the
/// run, which records the holder's process id so a second start can name it. The system drops
/// the lock when the holder ends in any way, a crash or a kill included, so a dead process never
/// keeps the folder; the file itself stays (removing it would let two starts lock two files).
/// </summary>
public sealed class PreferenceFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "prefs.lock";

    // The locked byte lies past the recorded id, so reading the id is never blocked by the lock.
    private const long LockedByte = 1 << 20;

    private readonly FileStream stream;

    private PreferenceFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Locks <paramref name="folder"/>, creating it when missing. Null with
    /// <paramref name="refusal"/> set when another process holds it: the sentence to end the run
    /// with. Null without a refusal when no lock can be made there (the folder cannot be created
    /// or written, or the system has no such locks): the run goes on unguarded, with a warning
    /// when the folder itself is usable.
    /// </summary>
    public static PreferenceFolderLock? Acquire(string folder, out string? refusal)
    {
        refusal = null;
        FileStream stream;
        try
        {
            Directory.CreateDirectory(folder);
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // An unusable folder is reported once, by the store that cannot be kept there.
            if (Directory.Exists(folder)) Unguarded(folder, e.Message);
            return null;
        }

        if (OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() || OperatingSystem.IsTvOS())
        {
            stream.Dispose();
            Unguarded(folder, "this system offers no region locks");
            return null;
        }

        try
        {
            stream.Lock(LockedByte, 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string holder = Holder(stream) is int pid ? $"process {pid}" : "another process";
            stream.Dispose();
            refusal = $"The data folder '{folder}' is in use by another Grocer ({holder}); one folder serves one game at a time, or each would overwrite the other's progress. Quit that one first, or pass another --data-dir.";
            return null;
        }

        try
        {
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException e)
        {
            // The lock holds all the same; only the name it gives a second start is missing.
            Log.Warning($"Preferences: could not record this process in '{stream.Name}' ({e.Message}).");
        }

        return new PreferenceFolderLock(stream);
    }

    /// <summary>Releases the folder.</summary>
    public void Dispose() => stream.Dispose();

    private static int? Holder(FileStream stream)
    {
        try
        {
            var buffer = new byte[32];
            stream.Position = 0;
            int read = stream.Read(buffer);
            string text = Encoding.ASCII.GetString(buffer, 0, read).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void Unguarded(string folder, string reason) =>
        Log.Warning($"Preferences: the data folder '{folder}' cannot be locked ({reason}); a second game started on it would not be stopped.");
}
