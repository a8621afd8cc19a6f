using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level1", the market every run starts in: the shell 24 by 28 with the owner
/// arriving near the entrance through its sliding door, the start money bobbing in two rows a few
/// steps ahead, so the first walk picks it up, and beside it the first unlock spot; outside, the
/// cash machine on the pavement. Everything else (shelves,
/// producers, desk, bin, staff, the two closed wings, the mat, the van and the thieves, who come once the desk is open) waits hidden for its
/// spot in the chain of MarketUnlock_1. The places are in the MarketOne* tables of this folder.
/// </summary>
public static class MarketOneScene
{
    /// <summary>Floor size, x by z.</summary>
    public const float Width = 24f, Depth = 28f;

    /// <summary>Where the owner arrives.</summary>
    public static readonly Vector3 BornPoint = new(0f, 0f, -9f);

    /// <summary>Number of start-money bills (each worth a tenth of the start money).</summary>
    public const int StartBillCount = StartMoneyObject.BillCount;

    /// <summary>Market 1's layout.</summary>
    public static MarketLayout Layout() => new()
    {
        Id = 1,
        Width = Width,
        Depth = Depth,
        BornPoint = BornPoint,
        Wings = MarketOneAreas.Wings(),
        Shelves = MarketOneShelves.Places(),
        Producers = MarketOneProducers.Places(),
        Workers = MarketOneStaff.Places(),
        Trashbin = (MarketOneStaff.TrashbinName, MarketOneStaff.TrashbinAt),
        Checkout = MarketOneCheckout.Place(),
        ThiefRunTarget = MarketOneThieves.RunTarget,
        DoorName = MarketOneSide.DoorName,
        Atm = (MarketOneSide.AtmName, MarketOneSide.AtmAt),
        MatAt = MarketOneVan.MatAt,
        Van = (MarketOneVan.VanName, MarketOneVan.VanAt),
        Spots = MarketOneUnlocks.Spots,
        Finish = MarketOneTutorial.Build,
        Look = MarketOneLook.Create(),
    };
}
