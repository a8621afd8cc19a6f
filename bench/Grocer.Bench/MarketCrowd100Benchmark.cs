namespace Grocer.Bench;

/// <summary>Market 1 fully open with 100 shoppers present.</summary>
public class MarketCrowd100Benchmark : MarketCrowdBenchmark
{
    /// <summary>The 100-shopper case.</summary>
    public MarketCrowd100Benchmark()
        : base(100)
    {
    }
}
