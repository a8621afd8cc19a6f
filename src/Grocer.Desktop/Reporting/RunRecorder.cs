using System.Diagnostics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// Watches a run for its report: the time and the bytes allocated by each simulation step
/// (after the start-up frames), the shoppers served and goods sold, in all and by kind (CHECKOUT_OVER and GOODS_PACKED on the bus),
/// the money coming in and going out and its curve over time, the unlocks and when each was paid, the saves, the panels opened and machine levels bought, the rewards claimed, the boosts started, the sound effects played, the thieves caught and escaped, the cash machine's payouts, the markets entered, and the log. It only observes; nothing here changes the game.
/// </summary>
internal sealed class RunRecorder : IDisposable
{
    private static readonly Func<long> CurrentMoney = static () => MoneyLedger.Current();
    private readonly World world;
    private long steadyAllocated;
    private long steadyFrames;

    public RunRecorder(World world, ReportLog log, int seed)
    {
        this.world = world;
        Log = log;
        Seed = seed;
        Unlocks = new UnlockProgress(world);
        Money = new MoneyLedger();
        Saves = new SaveWatch();
        Claims = new RewardClaimWatch();
        Sounds = new SoundWatch();
        Interface = new InterfaceWatch();
        Boosts = new BoostTally();
        Thieves = new ThiefWatch();
        Side = new SideWatch();
        Goods = new GoodsTally();
        EventManager.AddListener(EventsName.CHECKOUT_OVER, OnCheckoutOver);
    }

    /// <summary>The seed the run's random numbers started from.</summary>
    public int Seed { get; }

    /// <summary>The log's counts.</summary>
    public ReportLog Log { get; }

    /// <summary>Unlocked targets and market completion.</summary>
    public UnlockProgress Unlocks { get; }

    /// <summary>The money at the start, earned and spent.</summary>
    public MoneyLedger Money { get; }

    /// <summary>The full saves and their time.</summary>
    public SaveWatch Saves { get; }

    /// <summary>The rewards claimed, by kind.</summary>
    public RewardClaimWatch Claims { get; }

    /// <summary>The sound effects played, by effect.</summary>
    public SoundWatch Sounds { get; }

    /// <summary>Panels opened and machine levels bought.</summary>
    public InterfaceWatch Interface { get; }
    /// <summary>The video boosts started.</summary>
    public BoostTally Boosts { get; }

    /// <summary>The thieves caught and escaped.</summary>
    public ThiefWatch Thieves { get; }

    /// <summary>The cash machine's payouts and the markets entered.</summary>
    public SideWatch Side { get; }

    /// <summary>The goods checked out, by kind.</summary>
    public GoodsTally Goods { get; }

    /// <summary>The money over time, per market.</summary>
    public MoneyCurve Curve { get; } = new();

    /// <summary>Milliseconds of each steady simulation step.</summary>
    public FrameTimeSummary StepMs { get; } = new();

    /// <summary>Frames stepped, start-up included.</summary>
    public long Frames { get; private set; }

    /// <summary>Shoppers whose checkout ended.</summary>
    public int CustomersServed { get; private set; }

    /// <summary>Goods packed at the desks.</summary>
    public int GoodsSold { get; private set; }

    /// <summary>The mean bytes allocated by a steady step on the main thread.</summary>
    public double AllocatedBytesPerFrame => steadyFrames == 0 ? 0 : steadyAllocated / (double)steadyFrames;

    /// <summary>The world's game time.</summary>
    public double Seconds => world.Time.GameSeconds;

    /// <summary>Steps the world by <paramref name="delta"/>, measuring the step.</summary>
    public void Step(float delta)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        world.Step(delta);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (Frames >= FrameStats.SkippedFrames)
        {
            StepMs.Add(ms);
            steadyAllocated += allocated;
            steadyFrames++;
        }

        Frames++;
        Unlocks.Sample();
        long? seen = Player.inst is { IsDestroyed: false, HasReadLevels: true } owner ? owner.GetMoney() : null;
        Curve.Sample(Seconds, ScenesManager.CurMarketId, CurrentMoney, seen);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.CHECKOUT_OVER, OnCheckoutOver);
        Unlocks.Dispose();
        Money.Dispose();
        Saves.Dispose();
        Claims.Dispose();
        Sounds.Dispose();
        Interface.Dispose();
        Boosts.Dispose();
        Thieves.Dispose();
        Side.Dispose();
        Goods.Dispose();
    }

    // [desk, goods packed, price]
    private void OnCheckoutOver(object[] args)
    {
        if (args is not [CashierDesk, int goods, int]) return;
        CustomersServed++;
        GoodsSold += goods;
    }
}
