using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What makes the market shell read as a shop rather than a box: a chequered floor, a pair of
/// potted plants either side of the entrance, outside the walls (so they stand in nobody's way),
/// and the market's own decorations.
/// Looks only; nothing here is walked on, stored or touched by the game.
/// </summary>
public static class StoreDecor
{
    /// <summary>Side of one floor tile.</summary>
    public const float TileSize = 2f;

    private static readonly Color PotColor = new(0.72f, 0.36f, 0.22f), LeafColor = new(0.22f, 0.55f, 0.3f);

    /// <summary>Adds the floor pattern, the entrance plants and the market's own decorations under the store object.</summary>
    public static void Build(Transform store, float width, float depth, float entranceWidth, MarketLook look)
    {
        var tiles = new GameObject("FloorTiles", store);
        int columns = (int)(width / TileSize), rows = (int)(depth / TileSize);
        var tileSize = new Vector3(TileSize, 0.01f, TileSize);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if ((row + column) % 2 == 0) continue;
                var centre = new Vector3(-width / 2f + (column + 0.5f) * TileSize, 0.002f, -depth / 2f + (row + 0.5f) * TileSize);
                tiles.AddComponent<MeshPart>().Set(MeshShape.Box, centre, tileSize, look.FloorTile);
            }
        }

        float plantX = entranceWidth / 2f + 0.75f;
        float plantZ = -depth / 2f - 0.75f;
        Plant(store, "Plant_Left", new Vector3(-plantX, 0f, plantZ));
        Plant(store, "Plant_Right", new Vector3(plantX, 0f, plantZ));
        if (look.Decorations.Count == 0) return;
        var decor = new GameObject("Decorations", store);
        foreach (DecorPart part in look.Decorations)
        {
            decor.AddComponent<MeshPart>().Set(part.Shape, part.At, part.Size, part.Color).LocalRotation = part.Rotation;
        }
    }

    private static void Plant(Transform parent, string name, Vector3 at)
    {
        var plant = new GameObject(name, parent);
        plant.transform.localPosition = at;
        plant.AddComponent<MeshPart>().Set(MeshShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), PotColor);
        plant.AddComponent<MeshPart>().Set(MeshShape.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.9f, 1f, 0.9f), LeafColor);
        plant.AddComponent<MeshPart>().Set(MeshShape.Sphere, new Vector3(0.18f, 1.35f, 0.08f), new Vector3(0.55f, 0.6f, 0.55f), LeafColor);
    }
}
