using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Market 2's look: a fruit hall and bakery in mint and sea green on a light stone floor, with
/// fruit crates either side of the entrance and on the low front wall, an orange and cream
/// awning over the back wing and the left wing, and signs of an orange and a loaf over them.
/// </summary>
public static class MarketTwoLook
{
    private static readonly Color Crate = new(0.62f, 0.42f, 0.24f), Orange = new(0.98f, 0.58f, 0.12f), Apple = new(0.5f, 0.8f, 0.25f),
        Banner = new(0.95f, 0.7f, 0.2f), Cream = new(1f, 0.95f, 0.82f), Trim = new(0.16f, 0.46f, 0.38f), Loaf = new(0.78f, 0.5f, 0.22f);

    /// <summary>The look, with its decorations placed for a floor of <see cref="MarketTwoScene.Width"/> by <see cref="MarketTwoScene.Depth"/>.</summary>
    public static MarketLook Create()
    {
        float front = -MarketTwoScene.Depth / 2f, back = MarketTwoScene.Depth / 2f - MarketShell.WallThickness;
        var parts = new List<DecorPart>
        {
            // Crates of oranges and apples outside, beyond the entrance plants; nothing stands
            // high in front of the entrance, where it would hide the owner walking in.
            new DecorPart(MeshShape.Box, new Vector3(-4.6f, 0.3f, front - 0.8f), new Vector3(1f, 0.6f, 0.8f), Crate),
            new(MeshShape.Sphere, new Vector3(-4.6f, 0.68f, front - 0.8f), new Vector3(0.85f, 0.2f, 0.65f), Orange),
            new(MeshShape.Box, new Vector3(4.6f, 0.3f, front - 0.8f), new Vector3(1f, 0.6f, 0.8f), Crate),
            new(MeshShape.Sphere, new Vector3(4.6f, 0.68f, front - 0.8f), new Vector3(0.85f, 0.2f, 0.65f), Apple),
        };

        const float width = MarketTwoScene.Width, depth = MarketTwoScene.Depth;
        float side = width / 2f - MarketShell.WallThickness;
        MarketDressing.Trims(parts, width, depth, Trim);
        MarketDressing.BackAwning(parts, back, -14f, 14f, Orange, Cream);
        MarketDressing.SideAwning(parts, -side, -1, MarketTwoScene.LeftWing.MinZ + 1f, MarketTwoScene.LeftWing.MaxZ - 0.5f, Banner, Cream);
        MarketDressing.Sign(parts, depth, -8f, Cream, Trim, Orange);
        MarketDressing.Sign(parts, depth, 8f, Cream, Trim, Loaf);
        // Fruit crates on the front wall, clear of the door leaves sliding open into it and of the
        // cash machine standing before it at x 7.
        foreach ((float x, Color fill) in new[] { (-10f, Orange), (-13f, Apple), (4.8f, Apple), (10.5f, Orange), (13.5f, Apple) })
        {
            MarketDressing.WallPlanter(parts, depth, x, Crate, fill);
        }

        return new MarketLook
        {
            Ground = new Color(0.6f, 0.64f, 0.62f),
            Floor = new Color(0.88f, 0.9f, 0.86f),
            FloorTile = new Color(0.74f, 0.84f, 0.78f),
            EntranceMat = new Color(0.2f, 0.45f, 0.4f),
            Wall = new Color(0.84f, 0.94f, 0.9f),
            FrontWall = new Color(0.22f, 0.5f, 0.42f),
            WingFloor = new Color(0.86f, 0.72f, 0.5f),
            WingPlank = new Color(0.74f, 0.58f, 0.38f),
            VanStripe = Orange,
            Decorations = parts,
        };
    }
}
