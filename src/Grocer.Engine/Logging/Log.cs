namespace Grocer.Engine;

/// <summary>
/// The process-wide log. Lines go to every registered sink; a failing sink is dropped
/// silently rather than taking the game down with it. Its sinks and level belong to the run:
/// <see cref="World.Boot"/> sets them to those of its <see cref="WorldOptions"/> (no sinks and
/// <see cref="LogLevel.Info"/> by default), so a sink added before a boot is gone after it unless
/// the boot names it.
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

    /// <summary>The sinks registered now, oldest first (a copy).</summary>
    public static IReadOnlyList<ILogSink> Sinks
    {
        get
        {
            lock (gate) return sinks.ToArray();
        }
    }

    /// <summary>Removes every sink (used by tests and on shutdown).</summary>
    public static void ClearSinks()
    {
        lock (gate) sinks.Clear();
    }

    /// <summary>Puts the log as a boot wants it: exactly these sinks, this level.</summary>
    internal static void Reset(IReadOnlyList<ILogSink>? keep, LogLevel level)
    {
        lock (gate)
        {
            sinks.Clear();
            if (keep != null)
            {
                foreach (ILogSink sink in keep)
                {
                    if (sink != null && !sinks.Contains(sink)) sinks.Add(sink);
                }
            }
        }

        MinimumLevel = level;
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
