namespace Grocer.Bench;

/// <summary>Market 1 fully open with 5000 shoppers present.</summary>
public class MarketCrowd5000Benchmark : MarketCrowdBenchmark
{
    /// <summary>The 5000-shopper case.</summary>
    public MarketCrowd5000Benchmark()
        : base(5000)
    {
    }
}
