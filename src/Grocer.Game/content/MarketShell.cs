using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The building every market scene starts from: a level controller at the origin whose first
/// child "Store" (shown by the controller when it wakes) holds the pavement around the building,
/// the floor and the walls, the
/// owner's arrival point "PlayerBornSlot", and the walkable area (the floor less the walls). The
/// shop's entrance is a gap in the low front wall on the camera's side (-z). It places no
/// facilities; each market adds its own below the returned controller object.
/// </summary>
public static class MarketShell
{
    /// <summary>Wall thickness and the heights of the back/side walls and of the low front wall.</summary>
    public const float WallThickness = 0.5f, WallHeight = 3f, FrontWallHeight = 0.6f;

    /// <summary>Width of the entrance gap in the front wall.</summary>
    public const float EntranceWidth = 4f;

    /// <summary>How far the pavement around the building reaches beyond its walls.</summary>
    public const float GroundMargin = 20f;

    /// <summary>The name (and tag) of the owner's arrival point.</summary>
    public const string BornSlotName = Player.BornSlotTag;

    /// <summary>
    /// Builds the shell of a market <paramref name="width"/> (x) by <paramref name="depth"/> (z)
    /// centred on the origin, with the arrival point at <paramref name="bornPoint"/>; returns the
    /// controller's object (its component is added last by the caller, after the facilities).
    /// </summary>
    public static GameObject Build(World world, float width, float depth, Vector3 bornPoint) => Build(world, width, depth, bornPoint, new MarketLook());

    /// <summary>As <see cref="Build(World, float, float, Vector3)"/>, in the colours and with the decorations of <paramref name="look"/>.</summary>
    public static GameObject Build(World world, float width, float depth, Vector3 bornPoint, MarketLook look)
    {
        var root = new GameObject("LevelController", world);
        var store = new GameObject("Store", root.transform);
        store.SetActive(false);
        Box(store.transform, "Ground", new Vector3(0f, -0.3f, 0f), new Vector3(width + 2f * GroundMargin, 0.2f, depth + 2f * GroundMargin), look.Ground);
        Box(store.transform, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(width, 0.2f, depth), look.Floor);
        StoreDecor.Build(store.transform, width, depth, EntranceWidth, look);
        Box(store.transform, "EntranceMat", new Vector3(0f, 0.008f, -depth / 2f + 1.5f), new Vector3(EntranceWidth, 0.01f, 2f), look.EntranceMat);

        var area = new NavArea();
        area.AddFloor(-width / 2f, -depth / 2f, width / 2f, depth / 2f);
        foreach ((string name, Vector3 centre, Vector3 size) in Walls(width, depth))
        {
            Box(store.transform, name, centre, size, size.Y > FrontWallHeight ? look.Wall : look.FrontWall);
            area.AddObstacle(NavRect.FromCenter(centre, size.X, size.Z));
        }

        world.Navigation.SetArea(area);

        var born = new GameObject(BornSlotName, root.transform) { tag = Player.BornSlotTag };
        born.transform.localPosition = bornPoint;
        return root;
    }

    /// <summary>The walls of a market of that size: back, left, right, and the front either side of the entrance.</summary>
    public static IEnumerable<(string Name, Vector3 Centre, Vector3 Size)> Walls(float width, float depth)
    {
        float halfW = width / 2f, halfD = depth / 2f, t = WallThickness;
        yield return ("Wall_Back", new Vector3(0f, WallHeight / 2f, halfD - t / 2f), new Vector3(width, WallHeight, t));
        yield return ("Wall_Left", new Vector3(-halfW + t / 2f, WallHeight / 2f, 0f), new Vector3(t, WallHeight, depth));
        yield return ("Wall_Right", new Vector3(halfW - t / 2f, WallHeight / 2f, 0f), new Vector3(t, WallHeight, depth));
        float frontPiece = (width - EntranceWidth) / 2f;
        float frontX = EntranceWidth / 2f + frontPiece / 2f;
        yield return ("Wall_FrontLeft", new Vector3(-frontX, FrontWallHeight / 2f, -halfD + t / 2f), new Vector3(frontPiece, FrontWallHeight, t));
        yield return ("Wall_FrontRight", new Vector3(frontX, FrontWallHeight / 2f, -halfD + t / 2f), new Vector3(frontPiece, FrontWallHeight, t));
    }

    // A box-shaped piece of the building: the object's scale is the box's size, so its one part
    // is the unit box.
    private static void Box(Transform parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = centre;
        o.transform.localScale = size;
        o.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, Vector3.One, color);
    }
}
