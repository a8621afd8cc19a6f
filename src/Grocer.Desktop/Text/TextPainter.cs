using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>
/// Draws a text inside a rectangle with the program's font: lines from <see cref="TextLayout"/>,
/// aligned in both directions. No rich text and no shaping.
/// </summary>
internal sealed class TextPainter
{
    /// <summary>Line height as a multiple of the text size.</summary>
    public const float LineHeight = 1.2f;

    private readonly GlyphAtlas atlas;
    private readonly TextLayout layout;

    public TextPainter(GlyphAtlas atlas)
    {
        this.atlas = atlas;
        layout = new TextLayout(atlas);
    }

    /// <summary>The glyphs this painter draws with.</summary>
    public GlyphAtlas Atlas => atlas;

    /// <summary>Width of the widest line of the text at the given size, unwrapped.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float widest = 0;
        IReadOnlyList<TextLine> lines = layout.Layout(text, size, float.PositiveInfinity);
        for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].Width);
        return widest;
    }

    /// <summary>The size at which the text fits the box (<see cref="TextFit"/>).</summary>
    public float FitSize(ReadOnlySpan<char> text, float size, Rectangle box) => TextFit.Size(layout, text, size, box.Width, box.Height);

    /// <summary>Draws the text in the box with the alignment (-1 left/top, 0 centre, 1 right/bottom).</summary>
    public void Draw(ReadOnlySpan<char> text, Rectangle box, float size, RColor color, int horizontal, int vertical, bool wrap)
    {
        if (text.IsEmpty || size <= 0 || color.A == 0) return;
        IReadOnlyList<TextLine> lines = layout.Layout(text, size, wrap ? box.Width : float.PositiveInfinity);
        float lineHeight = size * LineHeight;
        float blockHeight = ((lines.Count - 1) * lineHeight) + size;
        float y = vertical switch
        {
            < 0 => box.Y,
            0 => box.Y + ((box.Height - blockHeight) / 2),
            _ => box.Y + box.Height - blockHeight,
        };

        // Index loops: a foreach over the read-only list would allocate an enumerator per text per frame.
        for (int n = 0; n < lines.Count; n++)
        {
            TextLine line = lines[n];
            float x = horizontal switch
            {
                < 0 => box.X,
                0 => box.X + ((box.Width - line.Width) / 2),
                _ => box.X + box.Width - line.Width,
            };

            for (int i = line.Start; i < line.End;)
            {
                Rune.DecodeFromUtf16(text[i..line.End], out Rune rune, out int used);
                atlas.Draw(rune.Value, new Vector2(x, y), size, color);
                x += atlas.Advance(rune.Value, size);
                i += Math.Max(1, used);
            }

            y += lineHeight;
        }
    }
}
