using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The tables a market is built from: the shared Settings, Market and Product, and the market's
/// own Machine_ and MarketUnlock_ tables. Without one of them the market has no chain of spots,
/// no money to start with or no prices, so its floor would stay empty: the level controller
/// then logs it and shows the notice panel in its place.
/// </summary>
public static class MarketTables
{
    /// <summary>The names of the tables market <paramref name="marketId"/> needs, shared ones first.</summary>
    public static IReadOnlyList<string> Needed(int marketId)
        => new[] { "Settings", "Market", "Product", "Machine_" + marketId, "MarketUnlock_" + marketId };

    /// <summary>The needed tables that were not loaded; empty when the market can be built.</summary>
    public static List<string> Missing(int marketId) => Needed(marketId).Where(n => XMLManager.GetTable(n) == null).ToList();

    /// <summary>Logs the tables market <paramref name="marketId"/> lacks and opens the notice naming them; false when it lacks none.</summary>
    public static bool ReportMissing(int marketId)
    {
        List<string> missing = Missing(marketId);
        if (missing.Count == 0) return false;
        string unread = XMLManager.notRead.Count > 0 ? $" The loading of tables stopped early; not read: {string.Join(", ", XMLManager.notRead)}." : string.Empty;
        Log.Error($"Market {marketId} cannot be built from its tables: {string.Join(", ", missing)} {(missing.Count == 1 ? "is" : "are")} not loaded.{unread} The window shows a notice instead of the market.");
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Notice, missing.ToArray());
        return true;
    }
}
