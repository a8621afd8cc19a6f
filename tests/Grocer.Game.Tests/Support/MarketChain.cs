using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>Moves between markets the way the list of markets does, walks a market's main chain, and checks a market across a restart.</summary>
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

    /// <summary>
    /// Opens <paramref name="opened"/> in market <paramref name="id"/>, lets it run, pays 20 into the
    /// spot of <paramref name="partlyPaid"/> and walks the owner back to <paramref name="bornPoint"/>:
    /// a market in the middle of its chain, with a spot half paid.
    /// </summary>
    public static void PlayPartWay(World world, int id, string[] opened, float seconds, string partlyPaid, System.Numerics.Vector3 bornPoint)
    {
        MarketOneChain.Enter(world);
        MoveTo(world, id);
        MarketOneChain.Open(world, opened);
        world.RunSeconds(seconds, MarketOneChain.Frame);
        SceneObjectUnlock spot = MarketOneChain.Spot(world, partlyPaid);
        Player owner = Player.inst!;
        owner.SetMoney(20);
        owner.transform.position = spot.transform.position;
        world.RunSeconds(2f, MarketOneChain.Frame);
        owner.transform.position = bornPoint;
        world.RunSeconds(0.2f, MarketOneChain.Frame);
        Assert.Equal(spot.cost - 20, spot.rest);
    }

    /// <summary>Quits the program, starts it again, goes back to market <paramref name="id"/> and asserts it looks as <paramref name="before"/>.</summary>
    public static void AssertRestartRestores(GameTestWorld game, int id, string before)
    {
        game.World.NotifyQuit();
        World next = MarketOneChain.Reboot(game);
        MoveTo(next, id);
        Assert.Equal(before, MarketSnapshot.Of(next));
        Assert.Empty(game.Errors);
    }
}
