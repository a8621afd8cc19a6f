using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>Moves between markets the way the list of markets does, and walks a market's main chain.</summary>
public static class MarketChain
{
    /// <summary>Opens market <paramref name="id"/> (not stored) and moves there, through the owner's hold at its arrival point.</summary>
    public static void MoveTo(World world, int id)
    {
        ScenesManager.marketDataList[id - 1].isUnlock = true;
        EventManager.Dispatch(EventsName.MOVETO_MARKET, id);
        for (int f = 0; f < 60 * 10 && ScenesManager.CurMarketId != id; f++) world.Step(MarketOneChain.Frame);
        world.RunSeconds(Player.ArrivalHoldSeconds + 1f, MarketOneChain.Frame);
    }

    /// <summary>Pays the spots of the main chain (no upgrades) in table order, each the first shown, until <paramref name="done"/> holds.</summary>
    public static void OpenMainChain(World world, IEnumerable<SpotPlace> spots, Func<bool> done)
    {
        SpotPlace[] main = spots.Where(s => s.Type == UpgradeType.None).ToArray();
        for (int bought = 0; bought <= main.Length && !done(); bought++)
        {
            string next = main.First(s => MarketOneChain.Spot(world, s.Name).gameObject.activeInHierarchy).Name;
            MarketOneChain.Open(world, next);
        }
    }
}
