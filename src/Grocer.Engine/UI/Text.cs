using System.Globalization;

namespace Grocer.Engine;

/// <summary>
/// A line or block of text drawn inside the rectangle, wrapped at its width by the renderer.
/// Not a touch target unless <see cref="Graphic.raycastTarget"/> is set. Glyphs, measuring and
/// wrapping are the renderer's; the model keeps only what to show. A number given with
/// <see cref="SetNumber"/> is formatted into the text's own buffer, which the renderer reads
/// through <see cref="Chars"/>: a counter that changes every frame makes no string.
/// </summary>
public sealed class Text : Graphic
{
    // The longest int: a sign and ten digits.
    private const int NumberCapacity = 11;

    private string? content = string.Empty;
    private char[]? digits;
    private int digitCount;
    private int size = 32;

    /// <summary>Creates a dark grey text.</summary>
    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    /// <summary>The text shown (never null); after <see cref="SetNumber"/> its string is made on the first read.</summary>
    public string text
    {
        get => content ??= new string(digits!, 0, digitCount);
        set
        {
            content = value ?? string.Empty;
            digits = null;
        }
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => content != null ? content.AsSpan() : digits.AsSpan(0, digitCount);

    /// <summary>Shows <paramref name="value"/> in invariant digits, as <c>value.ToString(CultureInfo.InvariantCulture)</c> would.</summary>
    public void SetNumber(int value)
    {
        digits ??= new char[NumberCapacity];
        value.TryFormat(digits, out digitCount, default, CultureInfo.InvariantCulture);
        content = null;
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
