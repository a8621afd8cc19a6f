using System.Diagnostics;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The full saves of a run, heard on the bus (SAVE_STARTED, SAVE_ENDED): how many ran to their
/// end and their mean wall-clock milliseconds, timed from the start to the end.
/// </summary>
internal sealed class SaveWatch : IDisposable
{
    private long startedAt = -1;
    private double msTotal;

    public SaveWatch()
    {
        EventManager.AddListener(EventsName.SAVE_STARTED, OnStarted);
        EventManager.AddListener(EventsName.SAVE_ENDED, OnEnded);
    }

    /// <summary>Full saves that ran to their end.</summary>
    public int Saves { get; private set; }

    /// <summary>The mean milliseconds of a full save (0 without one).</summary>
    public double MeanMs => Saves == 0 ? 0 : msTotal / Saves;

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.SAVE_STARTED, OnStarted);
        EventManager.RemoveListener(EventsName.SAVE_ENDED, OnEnded);
    }

    private void OnStarted(object[] args) => startedAt = Stopwatch.GetTimestamp();

    private void OnEnded(object[] args)
    {
        if (startedAt < 0) return;
        msTotal += Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        startedAt = -1;
        Saves++;
    }
}
