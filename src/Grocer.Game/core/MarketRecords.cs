using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market list and its stored flags: the list is built from the Market table and the stored
/// flags, one entry per row plus a not-open placeholder, indexed by id - 1; each market stores
/// whether it is open and whether it is new.
/// </summary>
public static class MarketRecords
{
    /// <summary>Fills <paramref name="markets"/> anew from <paramref name="table"/> (rows in id order from 1) and the stored flags.</summary>
    public static void Build(List<MarketData> markets, XMLTable? table)
    {
        markets.Clear();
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
            Load(md);
            markets.Add(md);
        }

        markets.Add(new MarketData(count + 1, MarketType.NotOpen, false));
    }

    /// <summary>
    /// Overwrites the market's flags from the store where their keys exist (a value above 0 is
    /// true); market 1 and lover markets stay unlocked whatever is stored. True when a key existed.
    /// </summary>
    public static bool Load(MarketData md)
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

    /// <summary>Writes the two flags of market <paramref name="id"/> without a commit.</summary>
    public static void Write(int id, bool isUnlock, bool isNewMarket)
    {
        Preferences.SetInt(SaveKeys.MarketUnlock(id), isUnlock ? 1 : 0);
        Preferences.SetInt(SaveKeys.MarketIsNew(id), isNewMarket ? 1 : 0);
    }

    /// <summary>
    /// The bus of market <paramref name="currentId"/> was bought: the next market opens and is new.
    /// Its flags are stored at once, so quitting before entering it does not hide it on the next
    /// run. A market whose unlock is already stored was opened before: the replay of the bus unlock
    /// at every start leaves it alone, so the first-entry reward is not offered again.
    /// </summary>
    public static void OpenNext(List<MarketData> markets, int currentId)
    {
        if (currentId < 1 || currentId >= markets.Count)
        {
            Log.Warning($"OPEN_NEXT_MARKET: there is no market after market {currentId}; nothing opens.");
            return;
        }

        MarketData next = markets[currentId];
        if (StoredNumber.Read(SaveKeys.MarketUnlock(next.id), 0, 1, "market flag") > 0)
        {
            next.isUnlock = true;
            return;
        }

        next.isUnlock = true;
        next.isNewMarket = true;
        next.SaveData();
    }

    private static MarketType ReadMarketType(XMLTableRow row)
    {
        int type = row.GetInt("type");
        if (Enum.IsDefined(typeof(MarketType), type)) return (MarketType)type;
        Log.Error($"Market row {row.ID}: type \"{row.GetString("type")}\" is not 1 (normal), 2 (lover) or 3 (not open); the market is taken as normal.");
        return MarketType.Normal;
    }
}
