using System.Globalization;

namespace Grocer.Desktop;

/// <summary>
/// Frame times of one run: the interval from frame to frame, and the busy part of it (input,
/// step and drawing, without the wait for the next frame). Summarised as mean and 99th
/// percentile at exit, in constant space however long the run; it never logs on its own.
/// </summary>
internal sealed class FrameStats
{
    private readonly FrameTimeSummary intervalMs = new();
    private readonly FrameTimeSummary busyMs = new();
    private long allocatedAtStart = -1;
    private long allocatedAtEnd;
    private long drawnFrames;
    private long drawCalls;
    private long vertices;

    /// <summary>Frames at the start that carry start-up work (shader, font, first scene) and are left out of the summary.</summary>
    public const int SkippedFrames = 30;

    /// <summary>Frames recorded so far, the skipped ones included.</summary>
    public long Count { get; private set; }

    /// <summary>The steady frames' intervals, milliseconds.</summary>
    public FrameTimeSummary Interval => intervalMs;

    /// <summary>The steady frames' busy times, milliseconds.</summary>
    public FrameTimeSummary Busy => busyMs;

    /// <summary>The steady frames' mean draw calls (0 when nothing was drawn: a headless run).</summary>
    public double DrawCallsPerFrame => drawnFrames == 0 ? 0 : drawCalls / (double)drawnFrames;

    /// <summary>The steady frames' mean vertices through the vertex stage.</summary>
    public double VerticesPerFrame => drawnFrames == 0 ? 0 : vertices / (double)drawnFrames;

    /// <summary>True once a steady frame was drawn (a window run).</summary>
    public bool Drawn => drawnFrames > 0;

    /// <summary>Records what a frame drew; call before <see cref="Add"/> of the same frame.</summary>
    public void AddDrawn(int calls, long vertexCount)
    {
        if (Count < SkippedFrames) return;
        drawnFrames++;
        drawCalls += calls;
        vertices += vertexCount;
    }

    /// <summary>Records one frame.</summary>
    public void Add(double intervalSeconds, double busySeconds)
    {
        // Allocation is counted from the frame where steady play is taken to begin.
        if (Count == SkippedFrames) allocatedAtStart = GC.GetTotalAllocatedBytes();
        allocatedAtEnd = GC.GetTotalAllocatedBytes();
        if (Count >= SkippedFrames)
        {
            intervalMs.Add(intervalSeconds * 1000);
            busyMs.Add(busySeconds * 1000);
        }

        Count++;
    }

    /// <summary>One line for the log: frame count, interval and busy time.</summary>
    public string Describe()
    {
        long steady = intervalMs.Count;
        double allocated = steady > 1 && allocatedAtStart >= 0 ? (allocatedAtEnd - allocatedAtStart) / (double)(steady - 1) : 0;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Frame time over {steady} frames: mean {intervalMs.Mean:F2} ms, p99 {intervalMs.Percentile(0.99):F2} ms; busy (step + draw) mean {busyMs.Mean:F3} ms, p99 {busyMs.Percentile(0.99):F3} ms; {allocated:F0} bytes allocated a frame{DescribeDrawn()}.");
    }

    private string DescribeDrawn() => !Drawn ? string.Empty : string.Create(
        CultureInfo.InvariantCulture,
        $"; {DrawCallsPerFrame:F1} draw calls and {VerticesPerFrame:F0} vertices a frame");
}
