using System.Globalization;

namespace Grocer.Desktop;

/// <summary>
/// Frame times of one run: the interval from frame to frame, and the busy part of it (input,
/// step and drawing, without the wait for the next frame). Summarised as mean and 99th
/// percentile at exit; it keeps every sample (a float a frame) and never logs on its own.
/// </summary>
internal sealed class FrameStats
{
    private readonly List<float> intervalMs = new(8192);
    private readonly List<float> busyMs = new(8192);
    private long allocatedAtStart = -1;
    private long allocatedAtEnd;

    /// <summary>Frames at the start that carry start-up work (shader, font, first scene) and are left out of the summary.</summary>
    public const int SkippedFrames = 30;

    /// <summary>Frames recorded so far.</summary>
    public int Count => intervalMs.Count;

    /// <summary>Records one frame.</summary>
    public void Add(double intervalSeconds, double busySeconds)
    {
        // Allocation is counted from the frame where steady play is taken to begin.
        if (intervalMs.Count == SkippedFrames) allocatedAtStart = GC.GetTotalAllocatedBytes();
        allocatedAtEnd = GC.GetTotalAllocatedBytes();
        intervalMs.Add((float)(intervalSeconds * 1000));
        busyMs.Add((float)(busySeconds * 1000));
    }

    /// <summary>The mean and the value that 99 % of the samples do not exceed (0 and 0 when empty).</summary>
    public static (double Mean, double P99) Summarise(IReadOnlyList<float> samples)
    {
        if (samples.Count == 0) return (0, 0);
        double sum = 0;
        foreach (float s in samples) sum += s;
        float[] sorted = samples.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(0.99 * sorted.Length) - 1;
        return (sum / sorted.Length, sorted[Math.Clamp(rank, 0, sorted.Length - 1)]);
    }

    /// <summary>One line for the log: frame count, interval and busy time.</summary>
    public string Describe()
    {
        int skip = Math.Min(SkippedFrames, Count);
        int steady = Count - skip;
        var (meanInterval, p99Interval) = Summarise(intervalMs.Skip(skip).ToList());
        var (meanBusy, p99Busy) = Summarise(busyMs.Skip(skip).ToList());
        double allocated = steady > 1 && allocatedAtStart >= 0 ? (allocatedAtEnd - allocatedAtStart) / (double)(steady - 1) : 0;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Frame time over {steady} frames: mean {meanInterval:F2} ms, p99 {p99Interval:F2} ms; busy (step + draw) mean {meanBusy:F3} ms, p99 {p99Busy:F3} ms; {allocated:F0} bytes allocated a frame.");
    }
}
