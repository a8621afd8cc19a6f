namespace Grocer.Bench;

/// <summary>Market 1 with the customer boost on: the cap of 10 doubled.</summary>
public class MarketCustomersBoostBenchmark : MarketCustomersBenchmark
{
    /// <summary>The boosted case.</summary>
    public MarketCustomersBoostBenchmark()
        : base(true)
    {
    }

    /// <inheritdoc />
    public override string Name => "market1-customers-boost";
}
