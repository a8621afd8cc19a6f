namespace Grocer.Bench;

/// <summary>Market 1 fully open with 1000 shoppers present.</summary>
public class MarketCrowd1000Benchmark : MarketCrowdBenchmark
{
    /// <summary>The 1000-shopper case.</summary>
    public MarketCrowd1000Benchmark()
        : base(1000)
    {
    }
}
