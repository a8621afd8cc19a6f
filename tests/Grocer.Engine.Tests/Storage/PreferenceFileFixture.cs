/*
 * Gives the preference file tests a private folder, a path inside it and captured logs, and undoes
 * all of it in Dispose.
 */
namespace Grocer.Engine.Tests.Storage;

/// <summary>A fresh temporary folder and a log sink per test; both go away afterwards.</summary>
public abstract class PreferenceFileFixture : IDisposable
{
    protected PreferenceFileFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "grocer-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        FilePath = Path.Combine(Folder, "prefs.json");
        Log.AddSink(Logs);
    }

    protected string Folder { get; }

    protected string FilePath { get; }

    protected MemoryLogSink Logs { get; } = new();

    /// <summary>
    /// Each call builds a new backend and store, so a reopened store knows only what reached the
    /// disk.
    /// </summary>
    protected PreferenceStore OpenStore(string? path = null) => new(new FilePreferenceBackend(path ?? FilePath));

    /// <summary>
    /// Sorted because the file system promises no order.
    /// </summary>
    protected string[] FilesInFolder(string pattern) =>
        Directory.GetFiles(Folder, pattern).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
