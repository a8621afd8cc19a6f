using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level2", reached by market 1's van: the shell of market 1's size with the owner
/// arriving near the entrance through its sliding door, its own start money ahead of the
/// arrival point, and the first spot of MarketUnlock_2, the orange shelf in the middle of the
/// floor. The rest of its chain is still to come.
/// </summary>
public static class MarketTwoScene
{
    /// <summary>Object names of the shelf (its unlock-table row and stored key) and of its spot.</summary>
    public const string OrangeShelfName = "Shelf_Orange", OrangeSpotName = "Unlock_Shelf_Orange";

    /// <summary>Where the shelf stands, in the controller's space.</summary>
    public static readonly Vector3 OrangeShelfAt = new(0f, 0f, 2.5f);

    private static readonly Color OrangeAccent = new(0.98f, 0.6f, 0.12f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(World world)
    {
        GameObject root = MarketShell.Build(world, MarketOneScene.Width, MarketOneScene.Depth, MarketOneScene.BornPoint);
        StartMoneyObject.Build(world, root.transform, MarketOneScene.BornPoint);
        SlidingDoorModel.Build(root.transform, MarketOneSide.DoorName, MarketOneSide.DoorAt, MarketShell.EntranceWidth);
        Shelf shelf = ShelfObject.Build(root.transform, OrangeShelfName, ProductName.orange, OrangeShelfAt, 0f, OrangeAccent);
        shelf.gameObject.AddComponent<FloorBlock>().footprint = ShelfObject.Footprint(root.transform.TransformPoint(OrangeShelfAt), 0f);
        UnlockSpotObject.HideTarget(shelf.gameObject);
        UnlockSpotObject.Build(root.transform, OrangeSpotName, shelf.gameObject, MarketOneShelves.SpotOf(OrangeShelfAt));
        root.AddComponent<LevelController>();
    }
}
