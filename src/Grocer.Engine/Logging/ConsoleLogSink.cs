namespace Grocer.Engine;

/// <summary>Writes log lines to standard error, prefixed with their level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
        => Console.Error.WriteLine($"[{LogFormat.Tag(level)}] {message}");
}
