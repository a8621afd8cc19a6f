using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The full save of the current market. It runs on APP_QUIT (pause and quit) and before a move
/// to another market, and as a timed save every <see cref="LevelController.autoSaveSeconds"/> of
/// game time. The timed save is the same save but leaves the bills lying at the desks for the
/// player to collect: their value goes into the stored money only, so a run killed after it loses
/// none of them.
/// Its steps run in a fixed order, written once in <see cref="SaveSteps"/>, and write without
/// committing; one commit at the end stores them together, so a kill mid-save leaves the whole
/// previous save. A step whose owners the scene does not hold stores nothing. A failing step, or
/// one owner failing within a step, is logged and the rest still runs, so one broken owner cannot
/// cost the rest of the save.
/// </summary>
public sealed class MarketSaveRunner
{
    private static readonly (string Name, Action<MarketSaveRunner> Run)[] SaveSteps =
    {
        ("unlocks popping in", s => s.FinishUnlocks()), // a purchase whose target is still popping in counts as made
        ("last exit time", _ => MarketEntryRecords.SaveLastExitTime()),
        ("start money", s => s.records.SaveOriginMoney()),
        ("market flags", _ => SaveCurrentMarketFlags()),
        ("unlock spots", s => s.SaveUnlockSpots()),
        ("shelves", s => s.SaveUnlockedShelves()),
        ("producers", s => s.SaveUnlockedProducers()),
        ("cashier desks", s => s.SaveUnlockedDesks()), // the bills lying at each desk reach the player's money, so it precedes the player
        ("player", s => s.SavePlayer()),
        ("workers", s => s.SaveHiredWorkers()),
        ("floor tiles", s => s.SaveShownFloorTiles()),
        ("bus", s => s.SaveShownBus()),
        ("activity", _ => OutfitActivityRecords.WriteActivities(ScenesManager.activityDic.Values)), // progress toward a goal outlives a restart
    };

    private readonly LevelController owner;
    private readonly FacilityRegistry registry;
    private readonly MarketEntryRecords records;
    private readonly List<IStoreTile> tiles = new();

    // During a timed save: the value of the bills the desks' step left lying, for the player's step.
    private int uncollectedDeskMoney;
    private bool timedSave;

    /// <summary>The save of the market of <paramref name="owner"/>, over its registers and entry records.</summary>
    public MarketSaveRunner(LevelController owner, FacilityRegistry registry, MarketEntryRecords records)
    {
        this.owner = owner;
        this.registry = registry;
        this.records = records;
    }

    /// <summary>Runs every step in order, then one commit; <paramref name="timed"/> leaves the desks' bills lying.</summary>
    public void Run(bool timed)
    {
        timedSave = timed;
        uncollectedDeskMoney = 0;
        Log.Info("SaveAllData start...");
        EventManager.DispatchIfHeard(EventsName.SAVE_STARTED);
        foreach ((string stepName, Action<MarketSaveRunner> run) in SaveSteps)
        {
            try
            {
                run(this);
            }
            catch (Exception e)
            {
                Log.Error($"SaveAllData: the step '{stepName}' failed and was skipped: {e}");
            }
        }

        timedSave = false;
        uncollectedDeskMoney = 0;
        Preferences.Save();
        Log.Info("SaveAllData end...");
        EventManager.DispatchIfHeard(EventsName.SAVE_ENDED);
    }

    // One owner's save; a failure is logged with the owner's name and the caller goes on. The
    // save is a static method given its owner, so the timed save makes no delegate per owner.
    private static void SaveOwner<T>(GameObject owner, T subject, Action<T> save)
    {
        try
        {
            save(subject);
        }
        catch (Exception e)
        {
            Log.Error($"SaveAllData: '{owner.name}' failed to store its state and was skipped: {e}");
        }
    }

    private void FinishUnlocks()
    {
        foreach (IUnlockSpot spot in owner.allSouAry) SaveOwner(spot.gameObject, spot, static s => s.FinishUnlock());
    }

    private void SaveUnlockSpots()
    {
        foreach (IUnlockSpot spot in owner.allSouAry)
        {
            if (spot.gameObject.activeInHierarchy) SaveOwner(spot.gameObject, spot, static s => s.SaveData());
        }
    }

    // The shelves in unlock order, then any switched on this frame that have not registered yet
    // (they register at their start; a purchase finished by the save's first step is one).
    private void SaveUnlockedShelves()
    {
        foreach (IShelf shelf in registry.UnlockedShelves) SaveOwner(shelf.gameObject, shelf, static s => s.SaveData());
        foreach (IShelf shelf in registry.Shelves)
        {
            if (shelf.IsUnlock() && !registry.UnlockedShelves.Contains(shelf)) SaveOwner(shelf.gameObject, shelf, static s => s.SaveData());
        }
    }

    private void SaveUnlockedProducers()
    {
        foreach (IProducer producer in registry.Producers)
        {
            if (producer.IsUnlock()) SaveOwner(producer.gameObject, producer, static p => p.SaveData());
        }
    }

    private void SaveUnlockedDesks()
    {
        foreach (ICashierDesk desk in registry.Desks)
        {
            if (!desk.IsUnlock()) continue;
            if (timedSave) SaveOwner(desk.gameObject, (Runner: this, Desk: desk), static s => s.Runner.AddUncollected(s.Desk.SaveDataKeepingBills()));
            else SaveOwner(desk.gameObject, desk, static d => d.SaveData());
        }
    }

    private void AddUncollected(int lying) => uncollectedDeskMoney = (int)Math.Min((long)uncollectedDeskMoney + lying, int.MaxValue);

    private void SavePlayer()
    {
        if (LevelController.PlayerExists) Player.inst!.SaveDataCounting(uncollectedDeskMoney);
        else Log.Warning("SaveAllData: there is no player; its money and levels are not stored.");
    }

    // Chefs, then farmers, then clerks, then cashiers; only hired ones (shown and enabled).
    private void SaveHiredWorkers()
    {
        SaveHired(registry.Chefs);
        SaveHired(registry.Farmers);
        SaveHired(registry.Clerks);
        SaveHired(registry.Cashiers);
    }

    private static void SaveHired(List<Actor> workers)
    {
        foreach (Actor worker in workers)
        {
            if (worker.IsUnlock()) SaveOwner(worker.gameObject, worker, static w => w.SaveData());
        }
    }

    // Written without a commit of their own: the save's one commit at its end stores them.
    private static void SaveCurrentMarketFlags()
    {
        if (ScenesManager.CurMarket is { } md) ScenesManager.WriteMarketData(md);
        else Log.Warning("SaveAllData: the market list is empty; no market flags are stored.");
    }

    private void SaveShownFloorTiles()
    {
        owner.gameObject.GetComponentsInChildren(true, tiles);
        foreach (IStoreTile tile in tiles)
        {
            if (tile.gameObject.activeInHierarchy) SaveOwner(tile.gameObject, tile, static t => t.SaveData());
        }

        tiles.Clear();
    }

    // The bus's stored key means "bought", so a bus still hidden is not stored.
    private void SaveShownBus()
    {
        IBus? bus = owner.gameObject.GetComponentInChildren<IBus>(true);
        if (bus != null && bus.gameObject.activeInHierarchy) SaveOwner(bus.gameObject, bus, static b => b.SaveData());
    }
}
