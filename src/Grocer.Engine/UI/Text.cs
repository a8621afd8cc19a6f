namespace Grocer.Engine;

/// <summary>
/// A line or block of text drawn inside the rectangle, wrapped at its width by the renderer.
/// Not a touch target unless <see cref="Graphic.raycastTarget"/> is set. Glyphs, measuring and
/// wrapping are the renderer's; the model keeps only what to show.
/// </summary>
public sealed class Text : Graphic
{
    private string content = string.Empty;
    private int size = 32;

    /// <summary>Creates a dark grey text.</summary>
    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    /// <summary>The text shown (never null).</summary>
    public string text
    {
        get => content;
        set => content = value ?? string.Empty;
    }

    /// <summary>Glyph height in canvas units (at least 1).</summary>
    public int fontSize
    {
        get => size;
        set => size = Math.Max(1, value);
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>True draws bold glyphs.</summary>
    public bool bold { get; set; }
}
