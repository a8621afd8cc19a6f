using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Display colours (the engine's <see cref="Color"/>, RGBA in 0..1): the market-move rows
/// draw lover and not-open markets with the market colours, the sign-in days with the gift colours.
/// </summary>
public static class COLOR
{
    /// <summary>First background of a lover market's row.</summary>
    public static readonly Color UI_LOVERMARKET_BG1 = new(1f, 0.513f, 0.794f, 1f);

    /// <summary>Second background of a lover market's row.</summary>
    public static readonly Color UI_LOVERMARKET_BG2 = new(1f, 0.268f, 0.55f, 1f);

    /// <summary>First background of a market still under construction.</summary>
    public static readonly Color UI_BUILTMARKET_BG1 = new(0.953f, 0.73f, 0f, 1f);

    /// <summary>Second background of a market still under construction.</summary>
    public static readonly Color UI_BUILTMARKET_BG2 = new(0.349f, 0.349f, 0.349f, 1f);

    /// <summary>Background of a sign-in day that is not on offer.</summary>
    public static readonly Color UI_GIFTITEM_BG = new(0.387f, 0.834f, 0.925f, 1f);

    /// <summary>Background of the sign-in day on offer.</summary>
    public static readonly Color UI_GIFTITEM_CUR_BG = new(0.906f, 0.7f, 0f, 1f);
}
