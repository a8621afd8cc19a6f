using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The tables a market is built from: the shared Settings, Market and Product, and the market's
/// own Machine_ and MarketUnlock_ tables. A market cannot be built when its unlock table is
/// absent (its floor would stay empty), or when one of the others was not read because a damaged
/// file ended the loading: the level controller then shows the notice panel in its place, and
/// for a damaged file logs which of its tables were lost.
/// </summary>
public static class MarketTables
{
    /// <summary>The names of the tables market <paramref name="marketId"/> is built from, shared ones first.</summary>
    public static IReadOnlyList<string> Needed(int marketId)
        => new[] { "Settings", "Market", "Product", "Machine_" + marketId, "MarketUnlock_" + marketId };

    /// <summary>The tables market <paramref name="marketId"/> lacks to be built; empty when it can be.</summary>
    public static List<string> Missing(int marketId)
        => Needed(marketId)
            .Where(n => XMLManager.GetTable(n) == null && (n == "MarketUnlock_" + marketId || XMLManager.notRead.Contains(n)))
            .ToList();

    /// <summary>Opens the notice naming the tables market <paramref name="marketId"/> lacks (logged when a damaged file lost them); false when it lacks none.</summary>
    public static bool ReportMissing(int marketId)
    {
        List<string> missing = Missing(marketId);
        if (missing.Count == 0) return false;
        if (XMLManager.notRead.Count > 0)
        {
            Log.Error($"Market {marketId} cannot be built from its tables: {string.Join(", ", missing)} {(missing.Count == 1 ? "was" : "were")} not read. The window shows a notice instead of the market.");
        }

        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Notice, missing.ToArray());
        return true;
    }
}
