using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Market 2's look: a fresh-produce hall in mint and sea green on a light stone floor, with fruit
/// crates either side of the entrance and a banner along the back wall.
/// </summary>
public static class MarketTwoLook
{
    private static readonly Color Crate = new(0.62f, 0.42f, 0.24f), Orange = new(0.98f, 0.58f, 0.12f), Apple = new(0.5f, 0.8f, 0.25f),
        Banner = new(0.95f, 0.7f, 0.2f);

    /// <summary>The look, with its decorations placed for a floor of <see cref="MarketTwoScene.Width"/> by <see cref="MarketTwoScene.Depth"/>.</summary>
    public static MarketLook Create()
    {
        float front = -MarketTwoScene.Depth / 2f, back = MarketTwoScene.Depth / 2f - MarketShell.WallThickness;
        var parts = new[]
        {
            // Crates of oranges and apples outside, beyond the entrance plants; nothing stands
            // high in front of the entrance, where it would hide the owner walking in.
            new DecorPart(MeshShape.Box, new Vector3(-4.6f, 0.3f, front - 0.8f), new Vector3(1f, 0.6f, 0.8f), Crate),
            new(MeshShape.Sphere, new Vector3(-4.6f, 0.68f, front - 0.8f), new Vector3(0.85f, 0.2f, 0.65f), Orange),
            new(MeshShape.Box, new Vector3(4.6f, 0.3f, front - 0.8f), new Vector3(1f, 0.6f, 0.8f), Crate),
            new(MeshShape.Sphere, new Vector3(4.6f, 0.68f, front - 0.8f), new Vector3(0.85f, 0.2f, 0.65f), Apple),
            // A banner high on the back wall.
            new DecorPart(MeshShape.Box, new Vector3(0f, 2.3f, back - 0.04f), new Vector3(9f, 0.7f, 0.06f), Banner),
        };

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
            Decorations = parts,
        };
    }
}
