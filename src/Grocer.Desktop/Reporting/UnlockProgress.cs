using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// Which unlock spots of each market have been paid, and when: on entering a market the spots
/// its chain shows as done (replayed from the store) are read once; after that SPOT_PAID on the
/// bus adds each one paid. A market is complete when the spot of every row of its
/// unlock table is done, also one no row leads to (a broken table is never complete). Plain unlocks are named by their target, upgrades by their spot (their target, a
/// character, is not unique).
/// </summary>
internal sealed class UnlockProgress : IDisposable
{
    private readonly Dictionary<int, List<string>> unlocked = new();
    private readonly Dictionary<int, double> firstEntry = new();
    private readonly Dictionary<int, double> completed = new();
    private readonly Dictionary<int, Dictionary<string, double>> times = new();
    private readonly HashSet<IUnlockSpot> chain = new();
    private readonly HashSet<IUnlockSpot> done = new();
    private readonly World world;
    private LevelController? market;
    private int marketId;

    public UnlockProgress(World world)
    {
        this.world = world;
        EventManager.AddListener(EventsName.SPOT_PAID, OnSpotPaid);
    }

    /// <summary>Per market id, the names of its unlocked targets in the order they opened.</summary>
    public IReadOnlyDictionary<int, List<string>> Unlocked => unlocked;

    /// <summary>Per completed market id, the game seconds from its first entry to its last spot.</summary>
    public IReadOnlyDictionary<int, double> CompletedSeconds => completed;

    /// <summary>
    /// Per market id, the spots paid in this run (named as in <see cref="Unlocked"/>) and the game
    /// seconds each was paid at, in the order paid; spots replayed from the store have no time.
    /// </summary>
    public IReadOnlyDictionary<int, Dictionary<string, double>> UnlockTimes => times;

    /// <summary>Game seconds of the first spot paid in this run, or null.</summary>
    public double? FirstUnlockSeconds { get; private set; }

    /// <summary>Looks for a newly entered market (once its controller has built its registers and chain).</summary>
    public void Sample()
    {
        LevelController? c = LevelController.inst;
        if (c == null || c.IsDestroyed || c == market || (c.shelfList.Count == 0 && c.producerList.Count == 0)) return;
        market = c;
        marketId = ScenesManager.CurMarketId;
        firstEntry.TryAdd(marketId, world.Time.GameSeconds);
        ReadChain(c);
        CheckComplete();
    }

    /// <inheritdoc />
    public void Dispose() => EventManager.RemoveListener(EventsName.SPOT_PAID, OnSpotPaid);

    private static string NameOf(IUnlockSpot spot)
        => spot.isUpgrade || spot.target == null ? spot.gameObject.name : spot.target.name;

    // Every row's spot and every spot reachable from the first; a hidden one is done when it is
    // the first or follows a done one, so a spot no row leads to is never done.
    private void ReadChain(LevelController c)
    {
        chain.Clear();
        done.Clear();
        if (c.firstUnlockObj?.GetComponent<IUnlockSpot>() is not { } first) return;
        chain.UnionWith(c.ChainSpots);
        var open = new Stack<IUnlockSpot>();
        var seen = new HashSet<IUnlockSpot>();
        open.Push(first);
        while (open.Count > 0)
        {
            IUnlockSpot spot = open.Pop();
            if (!seen.Add(spot)) continue;
            chain.Add(spot);
            foreach (IUnlockSpot n in Next(spot)) open.Push(n);
        }

        var reached = new Stack<IUnlockSpot>();
        reached.Push(first);
        while (reached.Count > 0)
        {
            IUnlockSpot spot = reached.Pop();
            if (done.Contains(spot) || spot.gameObject.activeSelf) continue;
            Add(spot, paidNow: false);
            foreach (IUnlockSpot n in Next(spot)) reached.Push(n);
        }
    }

    private static IEnumerable<IUnlockSpot> Next(IUnlockSpot spot)
    {
        foreach (GameObject next in spot.nextUnlockList)
        {
            if (next is { IsDestroyed: false } && next.GetComponent<IUnlockSpot>() is { } n) yield return n;
        }
    }

    // [the spot paid in full]
    private void OnSpotPaid(object[] args)
    {
        if (args is not [IUnlockSpot spot]) return;
        FirstUnlockSeconds ??= world.Time.GameSeconds;
        if (market == null || market.IsDestroyed || !chain.Contains(spot)) Sample();
        Add(spot, paidNow: true);
        CheckComplete();
    }

    private void Add(IUnlockSpot spot, bool paidNow)
    {
        if (!done.Add(spot)) return;
        string name = NameOf(spot);
        if (!unlocked.TryGetValue(marketId, out List<string>? names)) unlocked[marketId] = names = new List<string>();
        names.Add(name);
        if (!paidNow) return;
        if (!times.TryGetValue(marketId, out Dictionary<string, double>? paid)) times[marketId] = paid = new Dictionary<string, double>();
        paid.TryAdd(name, world.Time.GameSeconds);
    }

    private void CheckComplete()
    {
        if (chain.Count == 0 || completed.ContainsKey(marketId)) return;
        foreach (IUnlockSpot spot in chain)
        {
            if (!done.Contains(spot)) return;
        }

        completed[marketId] = world.Time.GameSeconds - firstEntry[marketId];
    }
}
