namespace Grocer.Engine;

/// <summary>Receives every log line at or above the log's minimum level.</summary>
public interface ILogSink
{
    /// <summary>Writes one line; must not throw.</summary>
    void Write(LogLevel level, string message);
}
