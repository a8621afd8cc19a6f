namespace Grocer.Desktop;

/// <summary>
/// The owner's money over the run, one line per market for a plot: a point on entering a market,
/// one on every 10 s of game time while it is open, and, on leaving it, the last money it showed.
/// The lists grow by doubling, so a steady frame adds nothing but the comparison with the next
/// boundary (and a point every 600 frames).
/// </summary>
internal sealed class MoneyCurve
{
    /// <summary>Game seconds between two points.</summary>
    public const double Interval = 10;

    private readonly Dictionary<int, List<(double Seconds, long Money)>> lines = new();
    private List<(double Seconds, long Money)>? line;
    private int market;
    private double next;
    private double lastSeconds;
    private long lastMoney;
    private bool haveLast;

    /// <summary>Per market id, its points (game seconds, money) in time order.</summary>
    public IReadOnlyDictionary<int, List<(double Seconds, long Money)>> Lines => lines;

    /// <summary>
    /// Called after every step with the time, the market open (0 while none is) and the money
    /// (read only when asked for, so a frame between the boundaries reads nothing it does not need).
    /// </summary>
    public void Sample(double seconds, int marketId, Func<long> money, long? seenMoney)
    {
        if (marketId != market)
        {
            if (line != null && haveLast && (line.Count == 0 || line[^1].Seconds < lastSeconds)) line.Add((lastSeconds, lastMoney));
            market = marketId;
            haveLast = false;
            line = null;
            if (marketId <= 0) return;
            if (!lines.TryGetValue(marketId, out line)) lines[marketId] = line = new List<(double, long)>(64);
            line.Add((seconds, money()));
            next = (Math.Floor(seconds / Interval + 1e-9) + 1) * Interval;
        }
        else if (line != null && seconds >= next - 1e-6)
        {
            line.Add((seconds, money()));
            next = (Math.Floor(seconds / Interval + 1e-6) + 1) * Interval;
        }

        if (seenMoney is long seen)
        {
            lastSeconds = seconds;
            lastMoney = seen;
            haveLast = true;
        }
    }

    /// <summary>
    /// The points of <paramref name="marketId"/>; when that market is the one open, its line ends
    /// at (<paramref name="seconds"/>, <paramref name="money"/>), the run's own end, in place of a
    /// point sampled at that same moment.
    /// </summary>
    public IEnumerable<(double Seconds, long Money)> PointsOf(int marketId, double seconds, long money)
    {
        if (!lines.TryGetValue(marketId, out List<(double Seconds, long Money)>? points)) yield break;
        bool open = marketId == market && points.Count > 0;
        int kept = open && points[^1].Seconds >= seconds - 1e-6 ? points.Count - 1 : points.Count;
        for (int i = 0; i < kept; i++) yield return points[i];
        if (open) yield return (seconds, money);
    }
}
