namespace Grocer.Bench;

/// <summary>Market 1 fully open with 10000 shoppers present.</summary>
public class MarketCrowd10000Benchmark : MarketCrowdBenchmark
{
    /// <summary>The 10000-shopper case.</summary>
    public MarketCrowd10000Benchmark()
        : base(10000)
    {
    }
}
