namespace Grocer.Bench;

/// <summary>Market 1 fully open with the customer boost on: the configured maximum doubled.</summary>
public class MarketFullBoostBenchmark : MarketFullBenchmark
{
    /// <summary>The boosted case.</summary>
    public MarketFullBoostBenchmark()
        : base(true)
    {
    }

    /// <inheritdoc />
    public override string Name => "market1-full-boost";
}
