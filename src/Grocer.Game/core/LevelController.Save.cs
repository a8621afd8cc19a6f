using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The full save of the current market and the stored values the controller owns. The full save
/// runs on APP_QUIT (pause and quit) and before a move to another market, and as a timed save
/// every <see cref="autoSaveSeconds"/> of game time (an engine timer of the controller). The timed
/// save is the same save but leaves the bills lying at the desks for the player to collect: their
/// value goes into the stored money only, so a run killed after it loses none of them.
/// Its steps run in a fixed order, written once in <see cref="SaveSteps"/>, and write without
/// committing; one commit at the end stores them together, so a kill mid-save leaves the whole
/// previous save. A step whose owners the scene does not hold stores nothing. A failing step, or
/// one owner failing within a step, is logged and the rest still runs, so one broken owner cannot
/// cost the rest of the save.
/// </summary>
public sealed partial class LevelController
{
    private static readonly (string Name, Action<LevelController> Run)[] SaveSteps =
    {
        ("unlocks popping in", c => c.FinishUnlocks()), // a purchase whose target is still popping in counts as made
        ("last exit time", _ => SaveLastExitTime()),
        ("start money", c => c.SaveOriginMoney()),
        ("market flags", _ => SaveCurrentMarketFlags()),
        ("unlock spots", c => c.SaveUnlockSpots()),
        ("shelves", c => c.SaveUnlockedShelves()),
        ("producers", c => c.SaveUnlockedProducers()),
        ("cashier desks", c => c.SaveUnlockedDesks()), // the bills lying at each desk reach the player's money, so it precedes the player
        ("player", c => c.SavePlayer()),
        ("workers", c => c.SaveHiredWorkers()),
        ("floor tiles", c => c.SaveShownFloorTiles()),
        ("bus", c => c.SaveShownBus()),
    };

    /// <summary>Seconds of game time between two timed saves when nothing sets another value.</summary>
    public const float DefaultAutoSaveSeconds = 60f;

    /// <summary>Seconds of game time between two timed saves of a market; 0 or less turns them off. Read when a market's controller starts.</summary>
    public static float autoSaveSeconds = DefaultAutoSaveSeconds;

    // During a timed save: the value of the bills the desks' step left lying, for the player's step.
    private int uncollectedDeskMoney;
    private bool timedSave;

    /// <summary>The full save of the current market, in its fixed order, then one commit; also the APP_QUIT listener (the arguments are ignored).</summary>
    public void SaveAllData(object[] args) => RunSave(timed: false);

    /// <summary>The timed save: the full save without collecting the bills lying at the desks (their value is stored with the player's money).</summary>
    public void AutoSave() => RunSave(timed: true);

    // Starts the timed saves; the first comes one interval after the market's start.
    private void StartAutoSave()
    {
        if (autoSaveSeconds > 0f) InvokeRepeating(nameof(AutoSave), autoSaveSeconds, autoSaveSeconds);
    }

    private void RunSave(bool timed)
    {
        timedSave = timed;
        uncollectedDeskMoney = 0;
        Log.Info("SaveAllData start...");
        EventManager.DispatchIfHeard(EventsName.SAVE_STARTED);
        foreach ((string stepName, Action<LevelController> run) in SaveSteps)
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

    /// <summary>Stores the local date and time now under "lastExitTime" (round-trip form).</summary>
    public static void SaveLastExitTime()
        => Preferences.SetString(SaveKeys.LastExitTime, World.Current.Clock.Now.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>The stored "lastExitTime", or now when it is absent or unreadable (the latter with a warning).</summary>
    public static DateTime LoadLastExitTime()
    {
        DateTime now = World.Current.Clock.Now;
        if (!Preferences.HasKey(SaveKeys.LastExitTime)) return now;
        string text = Preferences.GetString(SaveKeys.LastExitTime);
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime stored)) return stored;
        Log.Warning($"Stored '{SaveKeys.LastExitTime}' \"{text}\" is not a date and time; it is treated as absent (no time away).");
        return now;
    }

    /// <summary>Stores the daily-bonus record and commits.</summary>
    public static void SaveDailyBounsData(DailyBounsData data) => JsonRecord.Store(SaveKeys.DailyBouns, data);

    /// <summary>Copies "watchADCnt" and "isReceived" from the stored record; true when it existed.</summary>
    public static bool LoadDailyBounsData(DailyBounsData data)
        => JsonRecord.Load(SaveKeys.DailyBouns, data, nameof(data.watchADCnt), nameof(data.isReceived));

    /// <summary>Stores the sign-in record and commits.</summary>
    public static void SaveSignInData(SignInData data) => JsonRecord.Store(SaveKeys.SignIn, data);

    /// <summary>Copies "curDayIdx", "isReceived" and "isReceivedAD" from the stored record; true when it existed.</summary>
    public static bool LoadSignInData(SignInData data)
        => JsonRecord.Load(SaveKeys.SignIn, data, nameof(data.curDayIdx), nameof(data.isReceived), nameof(data.isReceivedAD));

    /// <summary>The stored "originMoney", or null when absent (then every start-money bill shows).</summary>
    public static int? LoadOriginMoney() => StoredNumber.Read(SaveKeys.OriginMoney, 0, int.MaxValue, "start-money count");

    // The start-money bills still lying in the scene; once none is left the count freezes at 0,
    // so later markets show none either. The desks' bills carry the same tag but are not start
    // money: counted, they would bring collected start bills back at the next visit.
    private void SaveOriginMoney()
    {
        if (LoadOriginMoney() is int stored && stored <= 0) return;
        int loose = 0;
        foreach (GameObject bill in gameObject.World.FindAllWithTag(Money.Tag))
        {
            if (bill.GetComponent<Money>() is not { disableTween: true }) loose++;
        }

        Preferences.SetInt(SaveKeys.OriginMoney, loose);
    }

    // One owner's save; a failure is logged with the owner's name and the caller goes on.
    private static void SaveOwner(GameObject owner, Action save)
    {
        try
        {
            save();
        }
        catch (Exception e)
        {
            Log.Error($"SaveAllData: '{owner.name}' failed to store its state and was skipped: {e}");
        }
    }

    private void FinishUnlocks()
    {
        foreach (IUnlockSpot spot in allSouAry) SaveOwner(spot.gameObject, spot.FinishUnlock);
    }

    private void SaveUnlockSpots()
    {
        foreach (IUnlockSpot spot in allSouAry)
        {
            if (spot.gameObject.activeInHierarchy) SaveOwner(spot.gameObject, spot.SaveData);
        }
    }

    // The shelves in unlock order, then any switched on this frame that have not registered yet
    // (they register at their start; a purchase finished by the save's first step is one).
    private void SaveUnlockedShelves()
    {
        foreach (IShelf shelf in unclockShelfList) SaveOwner(shelf.gameObject, shelf.SaveData);
        foreach (IShelf shelf in shelfList)
        {
            if (shelf.IsUnlock() && !unclockShelfList.Contains(shelf)) SaveOwner(shelf.gameObject, shelf.SaveData);
        }
    }

    private void SaveUnlockedProducers()
    {
        foreach (IProducer producer in producerList)
        {
            if (producer.IsUnlock()) SaveOwner(producer.gameObject, producer.SaveData);
        }
    }

    private void SaveUnlockedDesks()
    {
        foreach (ICashierDesk desk in cashierDeskList)
        {
            if (!desk.IsUnlock()) continue;
            if (timedSave) SaveOwner(desk.gameObject, () => uncollectedDeskMoney = (int)Math.Min((long)uncollectedDeskMoney + desk.SaveDataKeepingBills(), int.MaxValue));
            else SaveOwner(desk.gameObject, desk.SaveData);
        }
    }

    private void SavePlayer()
    {
        if (PlayerExists) Player.inst!.SaveDataCounting(uncollectedDeskMoney);
        else Log.Warning("SaveAllData: there is no player; its money and levels are not stored.");
    }

    // Chefs, then farmers, then clerks, then cashiers; only hired ones (shown and enabled).
    private void SaveHiredWorkers()
    {
        foreach (List<Actor> workers in new[] { chefList, farmerList, clerkList, cashierList })
        {
            foreach (Actor worker in workers)
            {
                if (worker.IsUnlock()) SaveOwner(worker.gameObject, worker.SaveData);
            }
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
        foreach (IStoreTile tile in gameObject.GetComponentsInChildren<IStoreTile>(true))
        {
            if (tile.gameObject.activeInHierarchy) SaveOwner(tile.gameObject, tile.SaveData);
        }
    }

    // The bus's stored key means "bought", so a bus still hidden is not stored.
    private void SaveShownBus()
    {
        IBus? bus = gameObject.GetComponentInChildren<IBus>(true);
        if (bus != null && bus.gameObject.activeInHierarchy) SaveOwner(bus.gameObject, bus.SaveData);
    }
}
