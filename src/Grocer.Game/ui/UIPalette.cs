using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The interface's colours: warm cream cards, an orange accent, and one colour per button family.</summary>
public static class UIPalette
{
    /// <summary>Cards and button faces.</summary>
    public static readonly Color Cream = new(1f, 0.973f, 0.91f);

    /// <summary>The accent: card headers, the loading bar.</summary>
    public static readonly Color Orange = new(1f, 0.58f, 0.2f);

    /// <summary>The darker accent: borders and shadows of orange things.</summary>
    public static readonly Color DeepOrange = new(0.86f, 0.42f, 0.1f);

    /// <summary>Text on light backgrounds.</summary>
    public static readonly Color Ink = new(0.3f, 0.2f, 0.13f);

    /// <summary>Money, accept buttons.</summary>
    public static readonly Color Green = new(0.3f, 0.72f, 0.36f);

    /// <summary>Settings, the markets.</summary>
    public static readonly Color Blue = new(0.3f, 0.6f, 0.94f);

    /// <summary>The wardrobe, the activity.</summary>
    public static readonly Color Pink = new(1f, 0.46f, 0.62f);

    /// <summary>Gifts and upgrades.</summary>
    public static readonly Color Purple = new(0.6f, 0.45f, 0.9f);

    /// <summary>Close buttons, warnings.</summary>
    public static readonly Color Red = new(0.93f, 0.33f, 0.3f);

    /// <summary>Coins.</summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>The rim of a coin.</summary>
    public static readonly Color DarkGold = new(0.87f, 0.56f, 0.08f);

    /// <summary>The plate an amount of money stands on, and its raised edge.</summary>
    public static readonly Color Plate = new(1f, 0.93f, 0.7f), PlateEdge = new(0.93f, 0.78f, 0.45f);

    /// <summary>The raised edge and the border of white rows in a card.</summary>
    public static readonly Color RowEdge = new(0.88f, 0.82f, 0.72f), RowBorder = new(0.93f, 0.86f, 0.74f);

    /// <summary>The empty part of a progress bar.</summary>
    public static readonly Color Track = new(0.9f, 0.85f, 0.8f);

    /// <summary>The dimmed world behind an open panel.</summary>
    public static readonly Color Backdrop = new(0.08f, 0.06f, 0.05f, 0.5f);

    /// <summary>Pills on the world (the money counter, toasts).</summary>
    public static readonly Color Shade = new(0.15f, 0.1f, 0.08f, 0.62f);

    /// <summary>The sky-blue of the logo and loading screens.</summary>
    public static readonly Color Sky = new(0.53f, 0.8f, 0.96f);
}
