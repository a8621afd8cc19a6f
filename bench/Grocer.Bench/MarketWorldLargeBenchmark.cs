namespace Grocer.Bench;

/// <summary>The market floor at twice the load: 1,000 agents and 400 triggers.</summary>
public class MarketWorldLargeBenchmark : MarketWorldBenchmark
{
    /// <summary>Doubles both counts.</summary>
    public MarketWorldLargeBenchmark()
        : base(1000, 400)
    {
    }
}
