namespace Grocer.Desktop;

/// <summary>
/// Places glyph boxes on one page: rows (shelves) filled tallest first, the page grown in
/// powers of two until every box fits with its padding on all sides. The page size follows the
/// glyphs placed, never a guess from their total area, so no glyph is left out.
/// </summary>
public static class GlyphPacker
{
    /// <summary>The largest page side; glyphs at the program's size fill a fraction of it.</summary>
    public const int MaxSide = 8192;

    private const int MinSide = 16;

    /// <summary>
    /// The page size and where each box's top-left corner goes (inside its padding), in the order
    /// given; false when the boxes do not fit even the largest page.
    /// </summary>
    public static bool TryPack(IReadOnlyList<(int Width, int Height)> boxes, int padding, out int pageWidth, out int pageHeight, out (int X, int Y)[] places)
    {
        places = new (int X, int Y)[boxes.Count];
        long area = 0;
        int widest = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            int w = Math.Max(0, boxes[i].Width) + (2 * padding), h = Math.Max(0, boxes[i].Height) + (2 * padding);
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        int side = MinSide;
        while (side < MaxSide && ((long)side * side < area || side < widest)) side *= 2;

        int[] order = Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].Height).ThenBy(i => i).ToArray();

        // Try a half-height page first: a few glyphs need a strip, not a square.
        for (pageWidth = side; pageWidth <= MaxSide; pageWidth *= 2)
        {
            for (pageHeight = Math.Max(MinSide, pageWidth / 2); pageHeight <= pageWidth; pageHeight *= 2)
            {
                if (Fits(boxes, order, padding, pageWidth, pageHeight, places)) return true;
            }
        }

        pageWidth = pageHeight = 0;
        return false;
    }

    private static bool Fits(IReadOnlyList<(int Width, int Height)> boxes, int[] order, int padding, int pageWidth, int pageHeight, (int X, int Y)[] places)
    {
        int x = 0, y = 0, rowHeight = 0;
        foreach (int i in order)
        {
            int w = Math.Max(0, boxes[i].Width) + (2 * padding), h = Math.Max(0, boxes[i].Height) + (2 * padding);
            if (x + w > pageWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            if (x + w > pageWidth || y + h > pageHeight) return false;
            places[i] = (x + padding, y + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }

        return true;
    }
}
