using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// Market 1 fully open (<see cref="FullMarket"/>) with the customer cap at its configured maximum
/// ("CustomerMaxCount"), or doubled by the customer boost: every shelf, producer and worker at
/// work, shoppers shopping and paying, the owner at the desk, the shelves topped up once a second.
/// One iteration is one frame (Step(1/60)) of the whole world, after a minute of play.
/// Budget: under 1 ms median, under 1 KB per frame on average.
/// </summary>
public class MarketFullBenchmark : GameBenchmark
{
    private readonly bool boost;
    private World? world;
    private Shelf[] shelves = Array.Empty<Shelf>();
    private int frame;

    /// <summary>The configured maximum.</summary>
    public MarketFullBenchmark()
        : this(false)
    {
    }

    /// <summary>The configured maximum, or doubled by the boost.</summary>
    protected MarketFullBenchmark(bool boost) => this.boost = boost;

    /// <inheritdoc />
    public override string Name => "market1-full";

    /// <inheritdoc />
    public override string Description => $"one frame of market 1 fully open, cap \"CustomerMaxCount\"{(boost ? " doubled by the boost" : "")}, the owner at the desk; budget < 1 ms median, < 1 KB";

    /// <inheritdoc />
    public override void Setup()
    {
        world = FullMarket.Open(seed: 11);
        FullMarket.SetCap(ScenesManager.GetCustomerMaxCount(), boost);
        shelves = FullMarket.Shelves();
        for (int i = 0; i < 60 * 60; i++) Run();
        FullMarket.ReportQuietFrames(Name, 60 * 60, Run);
    }

    /// <inheritdoc />
    public override void Run()
    {
        if (frame++ % 60 == 0)
        {
            foreach (Shelf s in shelves) s.Fill();
        }

        world!.Step(FullMarket.Frame);
    }
}
