using BenchmarkDotNet.Attributes;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// How a frame of market 1 fully open grows with the shoppers present: the cap set to 10, 100,
/// 1,000, 5,000 or 10,000 and the room filled at once by the spawner (topped up again once a second, as shoppers
/// who paid leave), the shelves topped up once a second, the owner at the desk. Each timed operation
/// is one frame (Step(1/60)), after 30 s of play (the last 10 s counted for the printed line). The
/// cost per shopper should not grow with their number.
/// The crowd is not steady: it piles up at the shelves, then drains to the desk, which serves slowly,
/// and a thousand shoppers drain within a few minutes of play. Every size therefore plays the same
/// stretch (5 warm-up and 30 measured iterations of 60 frames, in either job), so each is measured
/// in the same phase, about one trigger pair a shopper; a job that runs until its interval is tight
/// would play a small crowd far longer than a large one and compare a drained room with a full one.
/// </summary>
[InvocationCount(FramesPerIteration)]
[WarmupCount(5)]
[IterationCount(30)]
public class MarketCrowdBenchmark : GameBenchmark
{
    /// <summary>Frames of one measured iteration: a second of play.</summary>
    public const int FramesPerIteration = 60;

    private readonly int count;
    private World? world;
    private Customers? customers;
    private Shelf[] shelves = Array.Empty<Shelf>();
    private int frame;

    /// <summary>Ten shoppers.</summary>
    public MarketCrowdBenchmark()
        : this(10)
    {
    }

    /// <summary>The given number of shoppers.</summary>
    protected MarketCrowdBenchmark(int count) => this.count = count;

    /// <inheritdoc />
    public override string Name => $"market1-crowd-{count}";

    /// <inheritdoc />
    public override string Description => $"one frame of market 1 fully open with {count} shoppers present; cost per shopper flat from 10 to 10,000";

    /// <inheritdoc />
    public override void Setup()
    {
        world = FullMarket.Open(seed: 13);
        customers = FullMarket.SetCap(count, boost: false);
        shelves = FullMarket.Shelves();
        for (int i = 0; i < 20 * 60; i++) Run();
        FullMarket.ReportQuietFrames(Name, 10 * 60, Run);
    }

    /// <summary>Prints the phase the crowd ended in: shoppers present and trigger pairs.</summary>
    [GlobalCleanup]
    public void ReportPhase()
        => Console.WriteLine($"{Name}: after the run {customers?.currCustomerList.Count ?? 0} shoppers present, {world?.Physics.OverlapCount ?? 0} trigger pairs");

    /// <inheritdoc />
    public override void Run()
    {
        if (frame++ % 60 == 0)
        {
            foreach (Shelf s in shelves) s.Fill();
            customers!.SynchronizationCustomerMaxCount();
        }

        world!.Step(FullMarket.Frame);
    }
}
