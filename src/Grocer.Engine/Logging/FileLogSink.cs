namespace Grocer.Engine;

/// <summary>Appends log lines to a file, one per line, with a UTC time stamp.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    /// <summary>Opens (or creates) the file for appending.</summary>
    public FileLogSink(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
        => writer.WriteLine($"{DateTime.UtcNow:O} [{LogFormat.Tag(level)}] {message}");

    /// <inheritdoc />
    public void Dispose() => writer.Dispose();
}
