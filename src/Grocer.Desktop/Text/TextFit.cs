namespace Grocer.Desktop;

/// <summary>
/// The size at which a text fits its box: the size asked when it fits, else smaller in steps
/// (down to <see cref="SmallestShare"/> of it) until every wrapped line fits the width and the
/// lines fit the height. Every text is fitted, so a caption longer than its box (a translation, a large amount) shrinks instead of spilling out.
/// </summary>
public static class TextFit
{
    /// <summary>The smallest share of the asked size a text is shrunk to.</summary>
    public const float SmallestShare = 0.55f;

    private const float Step = 0.92f;

    /// <summary>The fitting size of the text in a box of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static float Size(TextLayout layout, ReadOnlySpan<char> text, float size, float width, float height)
    {
        float smallest = size * SmallestShare;
        float s = size;
        while (s > smallest && !Fits(layout, text, s, width, height)) s = MathF.Max(smallest, s * Step);
        return s;
    }

    private static bool Fits(TextLayout layout, ReadOnlySpan<char> text, float size, float width, float height)
    {
        IReadOnlyList<TextLine> lines = layout.Layout(text, size, width);
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > width + 0.5f) return false;
        }

        return ((lines.Count - 1) * size * TextPainter.LineHeight) + size <= height + 0.5f;
    }
}
