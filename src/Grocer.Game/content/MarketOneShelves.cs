using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shelves of market 1: one for tomatoes and one for tomato sauce, one behind the other on
/// the left of the floor, facing the entrance, so the centre and the back are free for the
/// producers. Each shelf's floor is taken out of the walkable area.
/// </summary>
public static class MarketOneShelves
{
    /// <summary>Where the shelves stand, in the controller's space.</summary>
    public static readonly Vector3 TomatoShelfPosition = new(-6.5f, 0f, -2f), SauceShelfPosition = new(-6.5f, 0f, 4f);

    /// <summary>Object names of the shelves (their stored keys).</summary>
    public const string TomatoShelfName = "Shelf_Tomato", SauceShelfName = "Shelf_TomatoSauce";

    /// <summary>Builds both shelves below the controller object.</summary>
    public static void Build(World world, Transform controller)
    {
        Place(world, controller, TomatoShelfName, ProductName.Tomato, TomatoShelfPosition, new Color(0.85f, 0.2f, 0.15f));
        Place(world, controller, SauceShelfName, ProductName.tomatoSauce, SauceShelfPosition, new Color(0.9f, 0.62f, 0.15f));
    }

    private static void Place(World world, Transform controller, string name, ProductName goods, Vector3 position, Color accent)
    {
        ShelfObject.Build(controller, name, goods, position, 0f, accent);
        world.Navigation.Area?.AddObstacle(ShelfObject.Footprint(controller.TransformPoint(position), 0f));
    }
}
