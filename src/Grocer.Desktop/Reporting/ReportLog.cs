using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The report's view of the log: counts of error and warning lines and the first ten errors.
/// </summary>
internal sealed class ReportLog : ILogSink
{
    /// <summary>Errors kept word for word.</summary>
    public const int KeptErrors = 10;

    private readonly object gate = new();
    private readonly List<string> firstErrors = new();

    /// <summary>Error lines so far.</summary>
    public int Errors { get; private set; }

    /// <summary>Warning lines so far.</summary>
    public int Warnings { get; private set; }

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
        }
    }
}
