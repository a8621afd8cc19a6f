using System.Text;

namespace Grocer.Desktop;

/// <summary>
/// Breaks a text into lines: at explicit line breaks and, when a width is given, where the next
/// character would overflow it (after the last space for spaced scripts, between any two
/// characters for Chinese). The line list is reused between calls so steady drawing does not
/// allocate. It measures only; drawing and alignment belong to the painter.
/// </summary>
public sealed class TextLayout
{
    private readonly IGlyphMetrics metrics;
    private readonly List<TextLine> lines = new();

    /// <summary>Makes a layout that measures with the given metrics.</summary>
    public TextLayout(IGlyphMetrics metrics) => this.metrics = metrics;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Width of a stretch of text at the given size.</summary>
    public float Measure(ReadOnlySpan<char> text, int start, int end, float size)
    {
        float width = 0;
        for (int i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text[i..end], out Rune rune, out int used);
            width += metrics.Advance(rune.Value, size);
            i += Math.Max(1, used);
        }

        return width;
    }

    /// <summary>Lays the text out at the size within <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public IReadOnlyList<TextLine> Layout(ReadOnlySpan<char> text, float size, float maxWidth)
    {
        lines.Clear();
        int lineStart = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out Rune rune, out int used);
            used = Math.Max(1, used);
            int c = rune.Value;
            float advance = c == '\n' ? 0f : metrics.Advance(c, size);
            bool overflows = width + advance > maxWidth && i > lineStart;
            if (c == '\n' || (c == ' ' && overflows))
            {
                // A line break, or the space that overflows, ends the line and is dropped.
                lines.Add(new TextLine(lineStart, i, width));
                i += used;
                lineStart = i;
                lastSpace = -1;
                width = 0;
                continue;
            }

            if (overflows)
            {
                if (lastSpace > lineStart && !IsIdeograph(c))
                {
                    lines.Add(new TextLine(lineStart, lastSpace, Measure(text, lineStart, lastSpace, size)));
                    lineStart = lastSpace + 1;
                    width = Measure(text, lineStart, i, size);
                }
                else
                {
                    // Spaces before the break belong to neither line.
                    int end = i;
                    while (end > lineStart && text[end - 1] == ' ') end--;
                    lines.Add(new TextLine(lineStart, end, end == i ? width : Measure(text, lineStart, end, size)));
                    lineStart = i;
                    width = 0;
                }

                lastSpace = -1;
            }

            if (c == ' ') lastSpace = i;
            width += advance;
            i += used;
        }

        lines.Add(new TextLine(lineStart, text.Length, width));
        return lines;
    }

    private static bool IsIdeograph(int c) => c is >= 0x3000 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
