using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level2", reached by market 1's van: the shell of market 1's size with the owner
/// arriving near the entrance through its sliding door, its own start money ahead of the
/// arrival point, and the two shelves of MarketUnlock_2 side by side in the middle of the floor,
/// oranges first, then orange juice, each with its spot in front. The rest of its chain is still
/// to come.
/// </summary>
public static class MarketTwoScene
{
    /// <summary>Object names of the shelves (unlock-table rows and stored keys) and of the first spot.</summary>
    public const string OrangeShelfName = "Shelf_Orange", JuiceShelfName = "Shelf_OrangeJuice", OrangeSpotName = "Unlock_Shelf_Orange";

    /// <summary>Where the shelves stand, in the controller's space.</summary>
    public static readonly Vector3 OrangeShelfAt = new(-1.75f, 0f, 2.5f), JuiceShelfAt = new(1.75f, 0f, 2.5f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(World world)
    {
        GameObject root = MarketShell.Build(world, MarketOneScene.Width, MarketOneScene.Depth, MarketOneScene.BornPoint);
        StartMoneyObject.Build(world, root.transform, MarketOneScene.BornPoint);
        SlidingDoorModel.Build(root.transform, MarketOneSide.DoorName, MarketOneSide.DoorAt, MarketShell.EntranceWidth);
        PlaceShelf(root.transform, OrangeShelfName, OrangeSpotName, ProductName.orange, OrangeShelfAt, new Color(0.98f, 0.6f, 0.12f));
        PlaceShelf(root.transform, JuiceShelfName, "Unlock_" + JuiceShelfName, ProductName.orangeJuice, JuiceShelfAt, new Color(0.98f, 0.78f, 0.3f));
        root.AddComponent<LevelController>();
    }

    private static void PlaceShelf(Transform controller, string name, string spotName, ProductName goods, Vector3 at, Color accent)
    {
        Shelf shelf = ShelfObject.Build(controller, name, goods, at, 0f, accent);
        shelf.gameObject.AddComponent<FloorBlock>().footprint = ShelfObject.Footprint(controller.TransformPoint(at), 0f);
        UnlockSpotObject.HideTarget(shelf.gameObject);
        UnlockSpotObject.Build(controller, spotName, shelf.gameObject, MarketOneShelves.SpotOf(at));
    }
}
