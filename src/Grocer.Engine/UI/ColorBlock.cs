namespace Grocer.Engine;

/// <summary>The tints a button multiplies into its graphic's colour, per state.</summary>
public struct ColorBlock
{
    /// <summary>Tint when idle and interactable.</summary>
    public Color normalColor;

    /// <summary>Tint while held down.</summary>
    public Color pressedColor;

    /// <summary>Tint when not interactable.</summary>
    public Color disabledColor;

    /// <summary>White when idle, a light grey when pressed, a half-transparent grey when disabled.</summary>
    public static ColorBlock Default => new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };
}
