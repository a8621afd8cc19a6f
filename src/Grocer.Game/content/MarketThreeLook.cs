using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Market 3's look: a café in cream and warm brown on a dark wooden floor, with two café tables
/// outside either side of the entrance and a coffee-coloured awning strip along the back wall.
/// </summary>
public static class MarketThreeLook
{
    private static readonly Color TableTop = new(0.4f, 0.24f, 0.14f), Leg = new(0.2f, 0.14f, 0.1f), Cup = new(0.96f, 0.94f, 0.9f),
        Awning = new(0.55f, 0.32f, 0.18f), AwningStripe = new(0.95f, 0.88f, 0.74f);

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

        // A striped awning strip high on the back wall.
        for (int i = 0; i < 8; i++)
        {
            float x = -5.25f + i * 1.5f;
            parts.Add(new DecorPart(MeshShape.Box, new Vector3(x, 2.35f, back - 0.04f), new Vector3(1.5f, 0.6f, 0.06f), i % 2 == 0 ? Awning : AwningStripe));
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
