using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The unlock spots of market 1 and the hidden things they open, on the right of the floor: a
/// second tomato shelf, then a wooden corner of the store and the owner's first carry-slot
/// upgrade. Names are the rows of MarketUnlock_1 and the stored keys.
/// </summary>
public static class MarketOneUnlocks
{
    /// <summary>Object names of the targets (unlock-table rows and stored keys).</summary>
    public const string ShelfName = "Shelf_Tomato2", CornerName = "StoreTile_Corner";

    /// <summary>Object names of the spots (their stored keys).</summary>
    public const string ShelfSpotName = "Unlock_Shelf_Tomato2", CornerSpotName = "Unlock_StoreTile_Corner", OwnerSlotSpotName = "Unlock_Player_Slot1";

    /// <summary>Where the second tomato shelf stands, facing the entrance, and where its spot lies (in front of it).</summary>
    public static readonly Vector3 ShelfAt = new(6.5f, 0f, -2f), ShelfSpotAt = new(6.5f, 0f, -4.6f);

    /// <summary>The wooden corner: its centre and size (x by z), and where its spot lies.</summary>
    public static readonly Vector3 CornerAt = new(7.5f, 0f, 4.5f), CornerSpotAt = new(7.5f, 0f, 4.5f);

    /// <summary>Size of the wooden corner.</summary>
    public static readonly Vector2 CornerSize = new(7f, 6f);

    /// <summary>Where the owner's carry-slot upgrade lies.</summary>
    public static readonly Vector3 OwnerSlotSpotAt = new(3f, 0f, -6.5f);

    private static readonly Color WoodColor = new(0.74f, 0.55f, 0.36f), PlankColor = new(0.62f, 0.44f, 0.27f),
        PotColor = new(0.72f, 0.36f, 0.22f), LeafColor = new(0.22f, 0.55f, 0.3f);

    /// <summary>Builds the targets and the spots below the controller; the owner's upgrade spot joins its player spots.</summary>
    public static void Build(LevelController controller)
    {
        Transform root = controller.transform;
        Shelf shelf = ShelfObject.Build(root, ShelfName, ProductName.Tomato, ShelfAt, 0f, new Color(0.85f, 0.2f, 0.15f));
        shelf.gameObject.AddComponent<FloorBlock>().footprint = ShelfObject.Footprint(root.TransformPoint(ShelfAt), 0f);
        UnlockSpotObject.HideTarget(shelf.gameObject);
        GameObject corner = BuildCorner(root);
        UnlockSpotObject.HideTarget(corner);

        UnlockSpotObject.Build(root, ShelfSpotName, shelf.gameObject, ShelfSpotAt);
        UnlockSpotObject.Build(root, CornerSpotName, corner, CornerSpotAt);
        controller.playerUnlockAry.Add(UnlockSpotObject.Build(root, OwnerSlotSpotName, null, OwnerSlotSpotAt, UpgradeType.Slot, 1));
    }

    // A wooden floor with planks and a potted plant in its back corners; a floor tile that the
    // owner walks over.
    private static GameObject BuildCorner(Transform root)
    {
        var o = new GameObject(CornerName, root);
        o.transform.localPosition = CornerAt;
        Part(o, MeshShape.Box, new Vector3(0f, 0.006f, 0f), new Vector3(CornerSize.X, 0.012f, CornerSize.Y), WoodColor);
        for (float z = -CornerSize.Y / 2f + 0.5f; z < CornerSize.Y / 2f; z += 1f)
        {
            Part(o, MeshShape.Box, new Vector3(0f, 0.014f, z), new Vector3(CornerSize.X, 0.004f, 0.05f), PlankColor);
        }

        foreach (float x in new[] { -CornerSize.X / 2f + 0.6f, CornerSize.X / 2f - 0.6f })
        {
            Part(o, MeshShape.Cylinder, new Vector3(x, 0.3f, CornerSize.Y / 2f - 0.6f), new Vector3(0.6f, 0.6f, 0.6f), PotColor);
            Part(o, MeshShape.Sphere, new Vector3(x, 0.95f, CornerSize.Y / 2f - 0.6f), new Vector3(0.9f, 0.9f, 0.9f), LeafColor);
        }

        o.AddComponent<StoreTile>();
        return o;
    }

    private static MeshPart Part(GameObject o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
