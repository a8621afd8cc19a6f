using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Market 3's look: a café in cream and warm brown on a dark wooden floor, with two café tables
/// outside either side of the entrance, a coffee and cream awning along the back wall and over
/// the right wing, signs of a cup and a bean and bay trees in boxes on the low front wall.
/// </summary>
public static class MarketThreeLook
{
    private static readonly Color TableTop = new(0.4f, 0.24f, 0.14f), Leg = new(0.2f, 0.14f, 0.1f), Cup = new(0.96f, 0.94f, 0.9f),
        Awning = new(0.55f, 0.32f, 0.18f), AwningStripe = new(0.95f, 0.88f, 0.74f), Bay = new(0.25f, 0.5f, 0.26f), Board = new(0.16f, 0.18f, 0.16f);

    /// <summary>The look, with its decorations placed for a floor of <see cref="MarketThreeScene.Width"/> by <see cref="MarketThreeScene.Depth"/>.</summary>
    public static MarketLook Create()
    {
        float front = -MarketThreeScene.Depth / 2f, back = MarketThreeScene.Depth / 2f - MarketShell.WallThickness;
        var parts = new List<DecorPart>();

        // Low café tables outside with a cup on each; nothing high stands in front of the
        // entrance, where it would hide the owner walking in.
        foreach (float x in new[] { -4.8f, 4.8f })
        {
            parts.Add(new DecorPart(MeshShape.Cylinder, new Vector3(x, 0.3f, front - 0.9f), new Vector3(0.12f, 0.6f, 0.12f), Leg));
            parts.Add(new DecorPart(MeshShape.Cylinder, new Vector3(x, 0.62f, front - 0.9f), new Vector3(0.9f, 0.05f, 0.9f), TableTop));
            parts.Add(new DecorPart(MeshShape.Cylinder, new Vector3(x + 0.15f, 0.72f, front - 0.9f), new Vector3(0.14f, 0.16f, 0.14f), Cup));
        }

        const float width = MarketThreeScene.Width, depth = MarketThreeScene.Depth;
        float side = width / 2f - MarketShell.WallThickness;
        MarketDressing.Trims(parts, width, depth, Awning);
        MarketDressing.BackAwning(parts, back, -15f, 15f, Awning, AwningStripe);
        MarketDressing.SideAwning(parts, side, 1, MarketThreeScene.RightWing.MinZ + 1f, MarketThreeScene.RightWing.MaxZ - 0.5f, Awning, AwningStripe);
        // Chalkboards on the back wall: a cup of coffee and a bean.
        MarketDressing.Sign(parts, depth, -7f, Board, TableTop, Cup);
        MarketDressing.Sign(parts, depth, 7f, Board, TableTop, Awning);
        foreach (float x in new[] { -13f, -9f, 4.8f, 10.5f, 14f })
        {
            MarketDressing.WallPlanter(parts, depth, x, TableTop, Bay);
        }

        return new MarketLook
        {
            Ground = new Color(0.58f, 0.55f, 0.5f),
            Floor = new Color(0.62f, 0.45f, 0.32f),
            FloorTile = new Color(0.54f, 0.38f, 0.26f),
            EntranceMat = new Color(0.35f, 0.2f, 0.12f),
            Wall = new Color(0.96f, 0.9f, 0.8f),
            FrontWall = new Color(0.45f, 0.27f, 0.16f),
            WingFloor = new Color(0.9f, 0.84f, 0.72f),
            WingPlank = new Color(0.8f, 0.72f, 0.58f),
            Decorations = parts,
        };
    }
}
