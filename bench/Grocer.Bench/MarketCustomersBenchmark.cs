using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// Market 1 with its core loop opened through the unlock chain (tomato and sauce shelves, bed, machine, desk), busy with shoppers: the cap at 10 (the base 3 plus clerks' share), the owner standing
/// at the desk serving and collecting, and both shelves topped up once a second, so every frame
/// holds shoppers walking, waiting at shelves, queueing and paying. One iteration is one frame
/// (Step(1/60)) of the whole world, after a minute of play has filled the pools. Setup also
/// prints how many frames of a further minute allocated nothing: hand-outs (a shopper arriving,
/// goods given, a payment, a collection, the top-up) allocate their lists and tween callbacks;
/// every other frame should allocate 0 B.
/// </summary>
public class MarketCustomersBenchmark : GameBenchmark
{
    /// <summary>The cap the benchmark runs with (doubled by the boost variant).</summary>
    public const int Cap = 10;

    private const float Frame = 1f / 60f;
    private readonly bool boost;
    private World? world;
    private Shelf[] shelves = Array.Empty<Shelf>();
    private int frame;

    /// <summary>The cap of 10.</summary>
    public MarketCustomersBenchmark()
        : this(false)
    {
    }

    /// <summary>The cap of 10, or doubled by the customer boost.</summary>
    protected MarketCustomersBenchmark(bool boost) => this.boost = boost;

    /// <inheritdoc />
    public override string Name => "market1-customers";

    /// <inheritdoc />
    public override string Description => $"one frame of market 1 with up to {(boost ? 2 * Cap : Cap)} shoppers shopping and paying, the owner at the desk; budget < 1 ms median";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot(new WorldOptions { Seed = 5, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "Assets") });
        GameSetup.Install(world);
        world.RunSeconds(6.2f + Player.ArrivalHoldSeconds + 0.2f, Frame);
        MarketOneOpening.Open(world, MarketOneOpening.CoreLoop);
        shelves = LevelController.inst!.unclockShelfList.Cast<Shelf>().ToArray();
        Customers customers = Customers.Instance!;
        customers.SetExtraCustomerCount(Cap - customers.maxCount);
        if (boost) customers.CustomerCountBuff(true);
        CashierDesk desk = world.Find("LevelController/" + MarketOneCheckout.DeskName)!.GetComponent<CashierDesk>()!;
        Player.inst!.transform.position = desk.workerSlot!.position;
        for (int i = 0; i < 60 * 60; i++) Run();

        int quiet = 0, frames = 60 * 60;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run();
            if (GC.GetAllocatedBytesForCurrentThread() == before) quiet++;
        }

        Console.WriteLine($"{Name,-28} {customers.currCustomerList.Count} shoppers present, cap {customers.maxCount}; {quiet} of {frames} frames allocated 0 B");
    }

    /// <inheritdoc />
    public override void Run()
    {
        if (frame++ % 60 == 0)
        {
            foreach (Shelf s in shelves) s.Fill();
        }

        world!.Step(Frame);
    }
}
