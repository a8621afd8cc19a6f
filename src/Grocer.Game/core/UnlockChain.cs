using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The unlock chain of a market: built at level start from the market's unlock table (each
/// row's spot gets its price and the spots that follow it), then replayed from the stored keys
/// so that every unlocked target shows again, restores itself, and the spots still to be paid
/// are in view. A row that matches no spot of the scene is logged once and passed over: the
/// rows after it in the chain take its place, so the rest of the chain stays reachable.
/// </summary>
public sealed class UnlockChain
{
    private readonly LevelController owner;

    /// <summary>The chain of the unlock spots of <paramref name="owner"/>, empty until <see cref="Build"/>.</summary>
    public UnlockChain(LevelController owner) => this.owner = owner;

    /// <summary>The unlock spot of the first row of the unlock table, once the chain is built.</summary>
    public GameObject? FirstSpot { get; set; }

    private readonly List<IUnlockSpot> chainSpots = new();

    /// <summary>
    /// The spot of every row of the unlock table that matches one, in row order, each once: what
    /// a complete market has paid, reachable from the first spot or not.
    /// </summary>
    public IReadOnlyList<IUnlockSpot> ChainSpots => chainSpots;

    /// <summary>
    /// Builds the chain from <see cref="LevelController.unlockSettingsTable"/>: every row's spot gets its
    /// "unlockPrice" and, from "nextStep", the spots shown after it; the first row's spot becomes
    /// <see cref="FirstSpot"/>. A missing table, or one of a single row, builds no chain.
    /// A "nextStep" id that names no row, and a row never reached from the first, are warned about.
    /// </summary>
    public void Build()
    {
        FirstSpot = null;
        chainSpots.Clear();
        XMLTable? table = LevelController.unlockSettingsTable;
        if (table == null)
        {
            Log.Warning($"Market {ScenesManager.CurMarketId} has no unlock table \"MarketUnlock_{ScenesManager.CurMarketId}\"; no unlock spot is shown.");
            return;
        }

        if (table.Count <= 1) return;
        UnlockTableCheck.Check(table);
        var reported = new HashSet<XMLTableRow>();
        for (int i = 0; i < table.Count; i++)
        {
            XMLTableRow row = table.GetRow(i)!;
            IUnlockSpot? spot = SpotOfRow(table, row, reported);
            if (spot == null) continue;
            if (!chainSpots.Contains(spot)) chainSpots.Add(spot);
            spot.cost = PriceOf(table, row);
            spot.nextUnlockList.Clear();
            var seen = new HashSet<XMLTableRow> { row };
            var next = new List<IUnlockSpot>();
            foreach (XMLTableRow nextRow in GetUnlockNextList(NextIds(row))) CollectSpots(table, nextRow, next, seen, reported);
            foreach (IUnlockSpot n in next)
            {
                if (n != spot && !spot.nextUnlockList.Contains(n.gameObject)) spot.nextUnlockList.Add(n.gameObject);
            }
        }

        var first = new List<IUnlockSpot>();
        CollectSpots(table, table.GetRow(0)!, first, new HashSet<XMLTableRow>(), reported);
        FirstSpot = first.Count > 0 ? first[0].gameObject : null;
    }

    /// <summary>
    /// The first spot, in <see cref="LevelController.allSouAry"/> order, whose target is named
    /// <paramref name="targetName"/>: for <see cref="UpgradeType.None"/> a spot that is no upgrade,
    /// otherwise an upgrade spot of that type and level; null when there is none.
    /// </summary>
    public IUnlockSpot? GetUnlockObj(string targetName, UpgradeType upgradeType, int upgradeNo)
    {
        foreach (IUnlockSpot spot in owner.allSouAry)
        {
            if (spot.target == null || spot.target.name != targetName) continue;
            if (upgradeType == UpgradeType.None ? !spot.isUpgrade : spot.upgradeType == upgradeType && spot.upgradeNo == upgradeNo) return spot;
        }

        return null;
    }

    /// <summary>For each id in order, the row of the unlock table with that id; ids without a row are left out.</summary>
    public List<XMLTableRow> GetUnlockNextList(IReadOnlyList<int> ids)
    {
        var rows = new List<XMLTableRow>(ids.Count);
        if (LevelController.unlockSettingsTable == null) return rows;
        foreach (int id in ids)
        {
            if (LevelController.unlockSettingsTable.GetRowByID(id) is { } row) rows.Add(row);
        }

        return rows;
    }

    /// <summary>
    /// Replays the chain from <paramref name="spot"/> (the first spot, once shown): an unlocked
    /// target shows again and restores itself ("LoadData"), its spot hides and the spots after it
    /// are replayed in turn; a bought upgrade hides its spot and replays the ones after it; the
    /// first spot not yet paid stays in view with what was paid into it. Each spot is replayed
    /// once, so a table that loops back does not loop the replay.
    /// </summary>
    public void LoadSceneObjUnlock(IUnlockSpot spot) => Replay(spot, new HashSet<IUnlockSpot>());

    private void Replay(IUnlockSpot spot, HashSet<IUnlockSpot> replayed)
    {
        if (!replayed.Add(spot)) return;
        if (spot.target is not { IsDestroyed: false } target)
        {
            Log.Warning($"Unlock spot '{spot.gameObject.name}' has no target; the chain stops there. Set the object it unlocks.");
            return;
        }

        if (spot.isUpgrade)
        {
            ReplayUpgrade(spot, target, replayed);
            return;
        }

        int market = ScenesManager.CurMarketId;
        GameObject keyOwner = KeyOwner(target);
        bool stored = FacilitySave.IsUnlocked(keyOwner.name, market);
        if (!stored)
        {
            if (Preferences.HasKey(SaveKeys.PerMarket(spot.gameObject.name, market)))
            {
                spot.gameObject.SetActive(true);
                spot.LoadData();
                return;
            }

            if (!LaterSpotStored(spot, market)) return;
            Log.Warning($"Unlock spot '{spot.gameObject.name}': '{SaveKeys.PerMarket(keyOwner.name, market)}' is not stored although spots after it are; the entry was lost, so '{keyOwner.name}' counts as bought and is stored again at the next save.");
        }

        spot.gameObject.SetActive(false);
        target.SetActive(true);
        if (stored) keyOwner.SendMessage("LoadData");
        spot.Unlock();
        spot.ShowNext();
        ReplayNext(spot, replayed);
        spot.DeleteData();
    }

    // A character's levels are read once: from the store when it has not read them yet.
    private void ReplayUpgrade(IUnlockSpot spot, GameObject target, HashSet<IUnlockSpot> replayed)
    {
        Actor? a = target.GetComponent<Actor>();
        if (a == null)
        {
            Log.Warning($"Upgrade spot '{spot.gameObject.name}' targets '{target.name}', which is no character; the spot is shown.");
            spot.gameObject.SetActive(true);
            return;
        }

        if (!a.HasReadLevels && a.HasStoredData()) a.LoadData();
        bool toBuy = spot.upgradeType switch
        {
            UpgradeType.Speed => a.CheckSpeedUpgrade(spot.upgradeNo),
            UpgradeType.Slot => a.CheckSlotUpgrade(spot.upgradeNo),
            _ => false,
        };
        if (toBuy)
        {
            spot.gameObject.SetActive(true);
            return;
        }

        spot.gameObject.SetActive(false);
        ReplayNext(spot, replayed);
    }

    private void ReplayNext(IUnlockSpot spot, HashSet<IUnlockSpot> replayed)
    {
        foreach (GameObject next in spot.nextUnlockList.ToArray())
        {
            if (next is { IsDestroyed: false } && next.GetComponent<IUnlockSpot>() is { } n) Replay(n, replayed);
        }
    }

    private static GameObject KeyOwner(GameObject target) => SceneObjectUnlock.AnsweringBehaviour(target)?.gameObject ?? target;

    // A spot is only shown once the one before it is paid, so a stored spot that can be reached
    // only through this one (its own remainder, or its target unlocked) shows that this one was
    // paid too: its own entry was lost (a damaged file drops single entries).
    private bool LaterSpotStored(IUnlockSpot spot, int market)
    {
        HashSet<IUnlockSpot> after = Reachable(spot.nextUnlockList, null);
        if (after.Count == 0) return false;
        HashSet<IUnlockSpot> around = FirstSpot?.GetComponent<IUnlockSpot>() is { } first && first != spot
            ? Reachable(new List<GameObject> { first.gameObject }, spot)
            : new HashSet<IUnlockSpot>();
        foreach (IUnlockSpot later in after)
        {
            if (later == spot || around.Contains(later)) continue;
            if (Preferences.HasKey(SaveKeys.PerMarket(later.gameObject.name, market))) return true;
            if (!later.isUpgrade && later.target is { IsDestroyed: false } t && FacilitySave.IsUnlocked(KeyOwner(t).name, market)) return true;
        }

        return false;
    }

    // Every spot reached from these over the next spots, never passing through the blocked one.
    private static HashSet<IUnlockSpot> Reachable(List<GameObject> from, IUnlockSpot? blocked)
    {
        var reached = new HashSet<IUnlockSpot>();
        var open = new Stack<GameObject>(from);
        while (open.Count > 0)
        {
            GameObject o = open.Pop();
            if (o is not { IsDestroyed: false } || o.GetComponent<IUnlockSpot>() is not { } s || s == blocked || !reached.Add(s)) continue;
            foreach (GameObject next in s.nextUnlockList) open.Push(next);
        }

        return reached;
    }

    // The spot of a row, or, for a row that matches none, the spots of the rows after it.
    private void CollectSpots(XMLTable table, XMLTableRow row, List<IUnlockSpot> into, HashSet<XMLTableRow> seen, HashSet<XMLTableRow> reported)
    {
        if (!seen.Add(row)) return;
        if (SpotOfRow(table, row, reported) is { } spot)
        {
            into.Add(spot);
            return;
        }

        foreach (XMLTableRow next in GetUnlockNextList(NextIds(row))) CollectSpots(table, next, into, seen, reported);
    }

    private IUnlockSpot? SpotOfRow(XMLTable table, XMLTableRow row, HashSet<XMLTableRow> reported)
    {
        IUnlockSpot? spot;
        string what;
        if (!string.IsNullOrEmpty(row.Name))
        {
            spot = GetUnlockObj(row.Name, UpgradeType.None, -1);
            what = $"an unlock of '{row.Name}'";
        }
        else
        {
            List<int> kind = StringUtil.SplitToIntList(row.GetString("unlockType"));
            var type = (UpgradeType)kind[0];
            int level = kind.Count > 1 ? kind[1] : 0;
            string targetName = row.GetString("targetName");
            spot = GetUnlockObj(targetName, type, level);
            what = $"upgrade {type} {level} of '{targetName}'";
        }

        if (spot == null && reported.Add(row))
        {
            Log.Warning($"{table.tableName} row {row.ID} ({what}) matches no unlock spot of the scene; it is skipped and the rows after it follow in its place.");
        }

        return spot;
    }

    private static int PriceOf(XMLTable table, XMLTableRow row)
    {
        int price = row.GetInt("unlockPrice");
        if (price >= 0) return price;
        Log.Warning($"{table.tableName} row {row.ID}: \"unlockPrice\" \"{row.GetString("unlockPrice")}\" is no whole number of 0 or more; the spot costs 0.");
        return 0;
    }

    private static List<int> NextIds(XMLTableRow row)
    {
        string next = row.GetString("nextStep");
        return next.Length == 0 ? new List<int>() : StringUtil.SplitToIntList(next);
    }
}
