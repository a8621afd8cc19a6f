using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Market 4's look: a flower shop in pink and white on a white floor with rose-pink tiles, tubs
/// of flowers either side of the entrance, flower boxes along and on the front wall, a heart-red
/// banner with blossoms on the back wall, a pink and white awning over each wing and signs of a
/// heart and a blossom; the bought wings lay pale rose boards.
/// </summary>
public static class MarketFourLook
{
    private static readonly Color Tub = new(0.96f, 0.94f, 0.95f), Leaf = new(0.3f, 0.6f, 0.32f), Pink = new(0.97f, 0.5f, 0.68f),
        Red = new(0.88f, 0.16f, 0.3f), White = new(1f, 0.98f, 0.96f), Yellow = new(0.99f, 0.85f, 0.25f), Banner = new(0.9f, 0.25f, 0.42f);

    /// <summary>The look, with its decorations placed for a floor of <see cref="MarketFourScene.Width"/> by <see cref="MarketFourScene.Depth"/>.</summary>
    public static MarketLook Create()
    {
        float front = -MarketFourScene.Depth / 2f, back = MarketFourScene.Depth / 2f - MarketShell.WallThickness;
        var parts = new List<DecorPart>();
        // Low tubs of flowers outside, clear of the entrance where they would hide the owner.
        AddTub(parts, new Vector3(-4.6f, 0f, front - 0.8f), Pink);
        AddTub(parts, new Vector3(4.6f, 0f, front - 0.8f), Red);
        // Flower boxes along the outside of the front wall, beyond the shoppers' way in.
        foreach (float x in new[] { -14f, -11.5f, 11.5f, 14f })
        {
            parts.Add(new DecorPart(MeshShape.Box, new Vector3(x, 0.2f, front - 0.45f), new Vector3(2f, 0.4f, 0.5f), White));
            parts.Add(new DecorPart(MeshShape.Sphere, new Vector3(x, 0.48f, front - 0.45f), new Vector3(1.8f, 0.25f, 0.4f), x < 0 ? Pink : Yellow));
        }

        // A banner high on the back wall with three blossoms on it.
        parts.Add(new DecorPart(MeshShape.Box, new Vector3(-6f, 2.3f, back - 0.04f), new Vector3(8f, 0.7f, 0.06f), Banner));
        foreach (float x in new[] { -8.5f, -6f, -3.5f })
        {
            parts.Add(new DecorPart(MeshShape.Sphere, new Vector3(x, 2.3f, back - 0.1f), new Vector3(0.5f, 0.5f, 0.12f), White));
            parts.Add(new DecorPart(MeshShape.Sphere, new Vector3(x, 2.3f, back - 0.16f), new Vector3(0.18f, 0.18f, 0.06f), Yellow));
        }

        const float width = MarketFourScene.Width, depth = MarketFourScene.Depth;
        float side = width / 2f - MarketShell.WallThickness;
        MarketDressing.Trims(parts, width, depth, Pink);
        // Either side of the banner, over the back wing.
        MarketDressing.BackAwning(parts, back, MarketFourScene.BackWing.MinX + 0.5f, -10.5f, Pink, White);
        MarketDressing.BackAwning(parts, back, -1.5f, MarketFourScene.BackWing.MaxX, Pink, White);
        MarketDressing.SideAwning(parts, side, 1, MarketFourScene.RightWing.MinZ + 1f, MarketFourScene.RightWing.MaxZ - 0.5f, Pink, White);
        MarketDressing.Sign(parts, depth, 8f, White, Pink, Red);
        MarketDressing.Sign(parts, depth, 13f, White, Pink, Yellow);
        foreach ((float x, Color fill) in new[] { (-5f, Red), (-8f, Pink), (4.8f, Yellow), (9.5f, Pink) })
        {
            MarketDressing.WallPlanter(parts, depth, x, White, fill);
        }

        return new MarketLook
        {
            Ground = new Color(0.72f, 0.7f, 0.7f),
            Floor = new Color(0.97f, 0.95f, 0.95f),
            FloorTile = new Color(0.96f, 0.8f, 0.86f),
            EntranceMat = new Color(0.86f, 0.3f, 0.5f),
            Wall = new Color(0.99f, 0.93f, 0.95f),
            FrontWall = new Color(0.92f, 0.5f, 0.66f),
            WingFloor = new Color(0.94f, 0.82f, 0.8f),
            WingPlank = new Color(0.84f, 0.66f, 0.66f),
            Decorations = parts,
        };
    }

    private static void AddTub(List<DecorPart> parts, Vector3 at, Color bloom)
    {
        parts.Add(new DecorPart(MeshShape.Cylinder, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.9f), Tub));
        parts.Add(new DecorPart(MeshShape.Sphere, at + new Vector3(0f, 0.7f, 0f), new Vector3(0.85f, 0.35f, 0.85f), Leaf));
        parts.Add(new DecorPart(MeshShape.Sphere, at + new Vector3(0f, 0.88f, 0f), new Vector3(0.55f, 0.2f, 0.55f), bloom));
    }
}
