using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level1", the market every run starts in: the shell 24 by 28 with the owner
/// arriving near the entrance through its sliding door, the start money bobbing in two rows a few
/// steps ahead, so the first walk picks it up, and beside it the first unlock spot; outside, the
/// cash machine on the pavement. Everything else (shelves,
/// producers, desk, bin, staff, the two closed wings, the mat, the van and the thieves, who come once the desk is open) waits hidden for its
/// spot in the chain of MarketUnlock_1.
/// </summary>
public static class MarketOneScene
{
    /// <summary>Floor size, x by z.</summary>
    public const float Width = 24f, Depth = 28f;

    /// <summary>Where the owner arrives.</summary>
    public static readonly Vector3 BornPoint = new(0f, 0f, -9f);

    /// <summary>Number of start-money bills (each worth a tenth of the start money).</summary>
    public const int StartBillCount = StartMoneyObject.BillCount;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(World world)
    {
        GameObject root = MarketShell.Build(world, Width, Depth, BornPoint);
        StartMoneyObject.Build(world, root.transform, BornPoint);
        MarketOneAreas.Build(world, root.transform);
        MarketOneShelves.Build(root.transform);
        MarketOneProducers.Build(root.transform);
        MarketOneStaff.Build(root.transform);
        MarketOneCheckout.Build(world, root.transform);
        MarketOneThieves.Build(root.transform);
        MarketOneSide.Build(world, root.transform);
        MarketOneVan.Build(root.transform);
        LevelController controller = root.AddComponent<LevelController>();
        MarketOneUnlocks.Build(controller);
        MarketOneTutorial.Build(world);
    }
}
