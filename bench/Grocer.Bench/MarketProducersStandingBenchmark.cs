namespace Grocer.Bench;

/// <summary>The owner standing, hands full, at the full machine.</summary>
public class MarketProducersStandingBenchmark : MarketProducersBenchmark
{
    /// <summary>The standing case.</summary>
    public MarketProducersStandingBenchmark()
        : base(false)
    {
    }

    /// <inheritdoc />
    public override string Name => "market1-producers-standing";
}
