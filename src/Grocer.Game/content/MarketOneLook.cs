using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Market 1's look: a fresh grocer in cream and leaf green, a green and white awning along the
/// back wall and over each wing, signs of a tomato and a carrot on the back wall and crates of
/// greens and tomatoes on the low front wall.
/// </summary>
public static class MarketOneLook
{
    private static readonly Color Green = new(0.2f, 0.62f, 0.32f), White = new(0.98f, 0.97f, 0.93f), Crate = new(0.7f, 0.5f, 0.3f),
        Tomato = new(0.9f, 0.18f, 0.12f), Carrot = new(0.98f, 0.55f, 0.12f), Greens = new(0.42f, 0.76f, 0.28f), Board = new(0.99f, 0.95f, 0.82f);

    /// <summary>The look, with its decorations placed for a floor of <see cref="MarketOneScene.Width"/> by <see cref="MarketOneScene.Depth"/>.</summary>
    public static MarketLook Create()
    {
        const float width = MarketOneScene.Width, depth = MarketOneScene.Depth;
        float face = depth / 2f - MarketShell.WallThickness, side = width / 2f - MarketShell.WallThickness;
        var parts = new List<DecorPart>();
        MarketDressing.Trims(parts, width, depth, Green);
        MarketDressing.BackAwning(parts, face, -7.5f, 7f, Green, White);
        MarketDressing.SideAwning(parts, -side, -1, MarketOneAreas.LeftWing.MinZ + 1f, MarketOneAreas.LeftWing.MaxZ - 0.5f, Green, White);
        MarketDressing.SideAwning(parts, side, 1, MarketOneAreas.RightWing.MinZ + 1f, MarketOneAreas.RightWing.MaxZ - 0.5f, Green, White);
        MarketDressing.Sign(parts, depth, -7.8f, Board, Green, Tomato);
        MarketDressing.Sign(parts, depth, 7.8f, Board, Green, Carrot);
        // Crates on the front wall, clear of the door leaves sliding open into it and of the cash
        // machine standing before it at x 7.
        foreach ((float x, Color fill) in new[] { (-4.8f, Greens), (-10f, Tomato), (4.8f, Tomato), (10f, Greens) })
        {
            MarketDressing.WallPlanter(parts, depth, x, Crate, fill);
        }

        return new MarketLook
        {
            Wall = new Color(0.98f, 0.95f, 0.87f),
            FrontWall = new Color(0.3f, 0.58f, 0.36f),
            VanStripe = Green,
            Decorations = parts,
        };
    }
}
