using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The one look every layout draws with, in canvas units: corner radii, paddings, the raised
/// edge and the soft drop shadow, the pressed look of buttons and the text sizes. Colours are
/// <see cref="UIPalette"/>'s; a change here reaches the HUD, every panel and every row.
/// </summary>
public static class UISkin
{
    /// <summary>Corners of a panel's card.</summary>
    public const float CardRadius = 56f;

    /// <summary>Corners of rows and cells inside a card.</summary>
    public const float RowRadius = 36f;

    /// <summary>Corners of the HUD's square buttons.</summary>
    public const float HudButtonRadius = 32f;

    /// <summary>Width of the accent band along a card's edge.</summary>
    public const float CardBorder = 8f;

    /// <summary>Height of a card's header band.</summary>
    public const float HeaderHeight = 130f;

    /// <summary>Space between a card's edge and its content, at the sides.</summary>
    public const float CardPadding = 50f;

    /// <summary>How far a raised face's darker edge shows below it.</summary>
    public const float RaiseDepth = 10f;

    /// <summary>Layers of the drop shadow under cards.</summary>
    public const int ShadowLayers = 3;

    /// <summary>How far each shadow layer spreads beyond the one above it.</summary>
    public const float ShadowSpread = 12f;

    /// <summary>How far below the card the shadow lies.</summary>
    public const float ShadowDrop = 22f;

    /// <summary>The opacity of the innermost shadow layer; the outer ones fade from it.</summary>
    public const float ShadowOpacity = 0.14f;

    /// <summary>A pressed button's size as a share of its own.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>The icon on a caption button, as a share of the button's height (on a white disc).</summary>
    public const float ButtonIconShare = 0.66f;

    /// <summary>Text sizes: card titles, body lines, captions of small things.</summary>
    public const int TitleSize = 64, BodySize = 48, SmallSize = 40;

    /// <summary>A button caption's size as a share of the button's height.</summary>
    public const float CaptionShare = 0.42f;

    /// <summary>A button's tints: the pressed face darker, a disabled one grey and faded.</summary>
    public static readonly ColorBlock ButtonTints = new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.74f, 0.74f, 0.74f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };

    /// <summary>The colour of the drop shadow's layers before their opacity.</summary>
    public static readonly Color ShadowColor = new(0.12f, 0.07f, 0.03f, 1f);

    /// <summary>The rays behind a reward: light gold, faint.</summary>
    public static readonly Color GlowColor = new(1f, 0.72f, 0.16f, 0.4f);
}
