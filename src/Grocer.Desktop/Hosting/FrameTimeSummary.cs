namespace Grocer.Desktop;

/// <summary>
/// Mean and percentiles of a stream of times in milliseconds, in constant space however long the
/// run: a running sum for the mean, and a histogram of bins 1 % wide on a log scale (0.001 ms to
/// 100 s) for the percentiles, so a percentile is off by at most half a bin, 0.5 %. The smallest
/// and largest sample are kept exactly: a percentile never leaves their range, and the
/// highest rank, the bin below the lowest edge and the bin above the highest read as them.
/// </summary>
internal sealed class FrameTimeSummary
{
    /// <summary>The lower edge of the first bin; smaller samples share the bin below it.</summary>
    public const double LowestMs = 0.001;

    /// <summary>The upper edge of the last bin; larger samples share it.</summary>
    public const double HighestMs = 100_000;

    /// <summary>Each bin's upper edge over its lower edge.</summary>
    public const double BinRatio = 1.01;

    private static readonly double LogRatio = Math.Log(BinRatio);
    private static readonly int BinCount = (int)Math.Ceiling(Math.Log(HighestMs / LowestMs) / LogRatio) + 1;

    // Bin 0 holds samples below LowestMs; bin i > 0 holds [LowestMs * r^(i-1), LowestMs * r^i).
    private readonly long[] bins = new long[BinCount];
    private double sum;
    private double min = double.PositiveInfinity;
    private double max = double.NegativeInfinity;

    /// <summary>Samples added so far.</summary>
    public long Count { get; private set; }

    /// <summary>The mean of the samples (0 when empty).</summary>
    public double Mean => Count == 0 ? 0 : sum / Count;

    /// <summary>Adds one sample; a value that is not a number is left out.</summary>
    public void Add(double ms)
    {
        if (double.IsNaN(ms)) return;
        Count++;
        sum += ms;
        min = Math.Min(min, ms);
        max = Math.Max(max, ms);
        bins[BinOf(ms)]++;
    }

    /// <summary>The value that a share <paramref name="q"/> (0 to 1) of the samples do not exceed (0 when empty).</summary>
    public double Percentile(double q)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(q * Count) - 1, 0, Count - 1);
        if (rank == Count - 1) return max;
        long seen = 0;
        for (int i = 0; i < bins.Length - 1; i++)
        {
            seen += bins[i];
            if (seen > rank) return i == 0 ? min : Math.Clamp(Middle(i), min, max);
        }

        // The last bin has no upper edge: the largest sample speaks for it.
        return max;
    }

    private static int BinOf(double ms)
    {
        if (!(ms >= LowestMs)) return 0;
        double index = Math.Floor(Math.Log(ms / LowestMs) / LogRatio) + 1;
        return index >= BinCount ? BinCount - 1 : (int)index;
    }

    // The geometric middle of a bin above the lowest edge.
    private static double Middle(int bin) => LowestMs * Math.Pow(BinRatio, bin - 0.5);
}
