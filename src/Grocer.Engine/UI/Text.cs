using System.Globalization;

namespace Grocer.Engine;

/// <summary>
/// A line or block of text drawn inside the rectangle, wrapped at its width by the renderer.
/// Not a touch target unless <see cref="Graphic.raycastTarget"/> is set. Glyphs, measuring and
/// wrapping are the renderer's; the model keeps only what to show. A number given with
/// <see cref="SetNumber"/>, or characters given with <see cref="SetChars"/>, go into the text's
/// own buffer, which the renderer reads through <see cref="Chars"/>: a counter that changes every
/// frame makes no string.
/// </summary>
public sealed class Text : Graphic
{
    // The longest int: a sign and ten digits.
    private const int NumberCapacity = 11;

    private string? content = string.Empty;
    private char[]? buffer;
    private int bufferLength;
    private int size = 32;

    /// <summary>Creates a dark grey text.</summary>
    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    /// <summary>The text shown (never null); after <see cref="SetNumber"/> or <see cref="SetChars"/> its string is made on the first read.</summary>
    public string text
    {
        get => content ??= new string(buffer!, 0, bufferLength);
        set => content = value ?? string.Empty;
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => content != null ? content.AsSpan() : buffer.AsSpan(0, bufferLength);

    /// <summary>Shows <paramref name="value"/> in invariant digits, as <c>value.ToString(CultureInfo.InvariantCulture)</c> would.</summary>
    public void SetNumber(int value)
    {
        buffer ??= new char[NumberCapacity];
        value.TryFormat(buffer, out bufferLength, default, CultureInfo.InvariantCulture);
        content = null;
    }

    /// <summary>Shows a copy of <paramref name="chars"/>, kept in the text's own buffer (grown only when too short).</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (buffer == null || buffer.Length < chars.Length) buffer = new char[Math.Max(NumberCapacity, chars.Length)];
        chars.CopyTo(buffer);
        bufferLength = chars.Length;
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
