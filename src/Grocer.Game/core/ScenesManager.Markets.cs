using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market list: built from the Market table and the stored flags when the tables are loaded,
/// one entry per row plus a not-open placeholder, indexed by id - 1.
/// </summary>
public sealed partial class ScenesManager
{
    /// <summary>Every market, entry i being market id i + 1; the last entry is the not-open placeholder.</summary>
    public static readonly List<MarketData> marketDataList = new();

    /// <summary>The market whose scene is loaded or being loaded; 0 until the first move.</summary>
    public static int CurMarketId { get; set; }

    /// <summary>The current market's entry, clamped to the list; null while the list is empty.</summary>
    public static MarketData? CurMarket
        => marketDataList.Count == 0 ? null : marketDataList[Math.Clamp(CurMarketId - 1, 0, marketDataList.Count - 1)];

    /// <summary>Rebuilds the market list from the Market table (rows in id order from 1) and the stored flags.</summary>
    public static void InitMarketsData()
    {
        marketDataList.Clear();
        XMLTable? table = MarketTable;
        if (table == null) Log.Error("InitMarketsData: there is no Market table; the list holds only the not-open placeholder.");
        int count = table?.Count ?? 0;
        for (int idx = 0; idx < count; idx++)
        {
            XMLTableRow row = table!.GetRow(idx)!;
            if (row.ID != idx + 1)
            {
                Log.Error($"InitMarketsData: Market row {idx + 1} has id {row.ID}; list the markets in id order starting at 1.");
            }

            var md = new MarketData(row.ID, ReadMarketType(row), idx == 0 || idx == 3);
            LoadMarketData(md);
            marketDataList.Add(md);
        }

        marketDataList.Add(new MarketData(count + 1, MarketType.NotOpen, false));
    }

    /// <summary>
    /// Overwrites the market's flags from the store where their keys exist (a value above 0 is
    /// true); market 1 and lover markets stay unlocked whatever is stored. True when a key existed.
    /// </summary>
    public static bool LoadMarketData(MarketData md)
    {
        bool found = false;
        string unlockKey = SaveKeys.MarketUnlock(md.id);
        if (Preferences.HasKey(unlockKey))
        {
            md.isUnlock = StoredNumber.Read(unlockKey, 0, 1, "market flag") > 0;
            found = true;
        }

        string newKey = SaveKeys.MarketIsNew(md.id);
        if (Preferences.HasKey(newKey))
        {
            md.isNewMarket = StoredNumber.Read(newKey, 0, 1, "market flag") > 0;
            found = true;
        }

        // A stored 0 must not lock market 1: every run starts there, and a locked start would
        // leave the loading panel up for ever. Lover markets are always open by design.
        if (md.IsAlwaysOpen) md.isUnlock = true;
        return found;
    }

    /// <summary>Stores the two flags of market <paramref name="id"/> and commits; the time span is not stored.</summary>
    public static void SaveMarketData(int id, bool isUnlock, bool isNewMarket, TimeSpan timeSpan)
    {
        WriteMarketFlags(id, isUnlock, isNewMarket);
        Preferences.Save();
    }

    /// <summary>Writes the market's two flags without a commit (the full save commits once at its end).</summary>
    public static void WriteMarketData(MarketData md) => WriteMarketFlags(md.id, md.isUnlock, md.isNewMarket);

    private static void WriteMarketFlags(int id, bool isUnlock, bool isNewMarket)
    {
        Preferences.SetInt(SaveKeys.MarketUnlock(id), isUnlock ? 1 : 0);
        Preferences.SetInt(SaveKeys.MarketIsNew(id), isNewMarket ? 1 : 0);
    }

    private static MarketType ReadMarketType(XMLTableRow row)
    {
        int type = row.GetInt("type");
        if (Enum.IsDefined(typeof(MarketType), type)) return (MarketType)type;
        Log.Error($"Market row {row.ID}: type \"{row.GetString("type")}\" is not 1 (normal), 2 (lover) or 3 (not open); the market is taken as normal.");
        return MarketType.Normal;
    }

    // Tables loaded: take the shared tables, then build the market list.
    private void OnXMLLoaded(object[] args)
    {
        CacheTables();
        InitMarketsData();
    }

    // The bus of the current market was bought: the next market opens and is new. Its flags are
    // stored at once, so quitting before entering it does not hide it on the next run. A market
    // whose unlock is already stored was opened before: the replay of the bus unlock at every start
    // leaves it alone, so the first-entry reward is not offered again.
    private void OnNextMarketOpen(object[] args)
    {
        if (CurMarketId < 1 || CurMarketId >= marketDataList.Count)
        {
            Log.Warning($"OPEN_NEXT_MARKET: there is no market after market {CurMarketId}; nothing opens.");
            return;
        }

        MarketData next = marketDataList[CurMarketId];
        if (StoredNumber.Read(SaveKeys.MarketUnlock(next.id), 0, 1, "market flag") > 0)
        {
            next.isUnlock = true;
            return;
        }

        next.isUnlock = true;
        next.isNewMarket = true;
        next.SaveData();
    }

    private static void ResetMarkets()
    {
        marketDataList.Clear();
        CurMarketId = 0;
        pendingMoveId = 0;
    }
}
