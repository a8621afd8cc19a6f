using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// Market 1 with everything open: the game boots as the program runs it, and once the market has
/// started every unlock spot below the controller is opened through the game's own path (a plain
/// spot's <c>Unlock</c>, which shows its target and sends it "Unlock"; an upgrade spot's
/// <c>Upgrade</c>), then hidden and forgotten as a paid spot is. Whatever the market's chain holds,
/// nothing of it stays locked. The owner then stands at the first desk, serving and collecting.
/// </summary>
public static class FullMarket
{
    /// <summary>The frame length of every market benchmark.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>Boots the game on <paramref name="preferences"/> (memory when null), enters market 1 and opens everything.</summary>
    public static World Open(int seed, PreferenceStore? preferences = null)
    {
        World world = World.Boot(new WorldOptions
        {
            Seed = seed,
            AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "Assets"),
            Preferences = preferences ?? new PreferenceStore(new MemoryPreferenceBackend()),
        });
        GameSetup.Install(world);
        world.RunSeconds(6.2f + Player.ArrivalHoldSeconds + 0.2f, Frame);
        LevelController controller = LevelController.inst ?? throw new InvalidOperationException("market 1 did not open");
        while (!controller.IsStarted) world.Step(Frame);

        foreach (IUnlockSpot spot in controller.allSouAry)
        {
            if (spot.isUpgrade) (spot as SceneObjectUnlock)?.Upgrade();
            else spot.Unlock();
            spot.gameObject.SetActive(false);
            spot.DeleteData();
        }

        // The pop-ins end and the hired workers start.
        world.RunSeconds(2f, Frame);
        int hidden = controller.gameObject.GetComponentsInChildren<IUnlockSpot>(true).Count(s => s.target is { activeSelf: false });
        if (hidden > 0) Console.Error.WriteLine($"FullMarket: {hidden} unlock targets are still hidden; the figures are not of a fully open market.");

        CashierDesk desk = controller.gameObject.GetComponentsInChildren<CashierDesk>(false).FirstOrDefault(d => d.IsUnlock())
            ?? throw new InvalidOperationException("market 1 has no open desk");
        Player.inst!.transform.position = desk.workerSlot!.position;
        return world;
    }

    /// <summary>Sets the spawner's cap to <paramref name="cap"/> (the boost doubling it when on) and fills the room at once.</summary>
    public static Customers SetCap(int cap, bool boost)
    {
        Customers customers = Customers.Instance ?? throw new InvalidOperationException("market 1 has no customer spawner");
        customers.SetExtraCustomerCount(cap - customers.maxCount);
        if (boost) customers.CustomerCountBuff(true);
        customers.SynchronizationCustomerMaxCount();
        return customers;
    }

    /// <summary>Every open shelf, for the benchmarks to top up.</summary>
    public static Shelf[] Shelves() => LevelController.inst!.unclockShelfList.OfType<Shelf>().ToArray();

    /// <summary>How many frames of <paramref name="frames"/> allocated nothing, printed with the shoppers present.</summary>
    public static void ReportQuietFrames(string name, int frames, Action run)
    {
        int quiet = 0;
        int moneyBefore = Player.inst?.GetMoney() ?? 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            if (GC.GetAllocatedBytesForCurrentThread() == before) quiet++;
        }

        Customers? customers = Customers.Instance;
        int earned = (Player.inst?.GetMoney() ?? 0) - moneyBefore;
        Console.WriteLine($"{name}: {customers?.currCustomerList.Count ?? 0} shoppers present, cap {customers?.maxCount ?? 0}; {earned} money collected at the desk in {frames} frames, {quiet} of which allocated 0 B");
    }
}
