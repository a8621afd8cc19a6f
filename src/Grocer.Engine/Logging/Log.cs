namespace Grocer.Engine;

/// <summary>
/// The process-wide log. Lines go to every registered sink; a failing sink is dropped
/// silently rather than taking the game down with it.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    /// <summary>Lines below this level are not written.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Adds a sink; adding the same sink twice has no effect.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (gate)
        {
            if (!sinks.Contains(sink)) sinks.Add(sink);
        }
    }

    /// <summary>Removes a sink added earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    /// <summary>Removes every sink (used by tests and on shutdown).</summary>
    public static void ClearSinks()
    {
        lock (gate) sinks.Clear();
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception as an error, with its stack trace.</summary>
    public static void Exception(Exception exception, string context)
        => Write(LogLevel.Error, $"{context}: {exception}");

    /// <summary>Writes one line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (gate)
        {
            for (int i = sinks.Count - 1; i >= 0; i--)
            {
                try { sinks[i].Write(level, message); }
                catch { sinks.RemoveAt(i); }
            }
        }
    }
}
