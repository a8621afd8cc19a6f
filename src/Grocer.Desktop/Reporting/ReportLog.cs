using System.Diagnostics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The report's view of the log: counts of error and warning lines, the first ten errors, and
/// the full saves, told by the save's own "SaveAllData start..." and "SaveAllData end..." lines
/// (timed from one to the other).
/// </summary>
internal sealed class ReportLog : ILogSink
{
    /// <summary>Errors kept word for word.</summary>
    public const int KeptErrors = 10;

    /// <summary>The lines the full save writes at its start and end.</summary>
    public const string SaveStartLine = "SaveAllData start...", SaveEndLine = "SaveAllData end...";

    private readonly object gate = new();
    private readonly List<string> firstErrors = new();
    private long saveStartedAt = -1;
    private double saveMsTotal;

    /// <summary>Error lines so far.</summary>
    public int Errors { get; private set; }

    /// <summary>Warning lines so far.</summary>
    public int Warnings { get; private set; }

    /// <summary>Full saves that ran to their end.</summary>
    public int Saves { get; private set; }

    /// <summary>The mean milliseconds of a full save (0 without one).</summary>
    public double MeanSaveMs => Saves == 0 ? 0 : saveMsTotal / Saves;

    /// <summary>The first <see cref="KeptErrors"/> error lines.</summary>
    public IReadOnlyList<string> FirstErrors
    {
        get
        {
            lock (gate) return firstErrors.ToArray();
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                Errors++;
                if (firstErrors.Count < KeptErrors) firstErrors.Add(message);
            }
            else if (level == LogLevel.Warning)
            {
                Warnings++;
            }
            else if (message == SaveStartLine)
            {
                saveStartedAt = Stopwatch.GetTimestamp();
            }
            else if (message == SaveEndLine && saveStartedAt >= 0)
            {
                saveMsTotal += Stopwatch.GetElapsedTime(saveStartedAt).TotalMilliseconds;
                saveStartedAt = -1;
                Saves++;
            }
        }
    }
}
