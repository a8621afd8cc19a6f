/*
 * Rasterises sets of characters with GlyphSheet.Rasterise and inspects the pixels directly. The
 * test first walks the glyph boxes, marking their pixels in a map that also reveals overlaps, and
 * then scans the whole page for ink the map does not cover. Stray ink matters because it belongs
 * to no glyph's source rectangle, a sign that a glyph and its box have come apart.
 */
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

/// <summary>Pages of glyphs rasterised from the shipped font, on the CPU (no window needed).</summary>
public sealed class GlyphSheetTests
{
    private static readonly byte[] FontData = File.ReadAllBytes(FontFiles.FontPath);

    public static TheoryData<string, string> Characters => new()
    {
        { "one wide character", "冠" },
        { "the sign-in panel's outfits", "厨师帽皇冠" },
        { "a space among letters", "a b" },
        { "every table text", string.Concat(StringLiterals.Codepoints(GameTables.Texts()).Select(char.ConvertFromUtf32)) },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Each_character_gets_its_own_inked_box_and_nothing_is_inked_outside_the_boxes(string name, string characters)
    {
        // One box is expected per codepoint, so repeats are dropped and surrogate pairs are read
        // as one character.
        int[] codepoints = characters.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();

        GlyphSheet? sheet = GlyphSheet.Rasterise(FontData, codepoints, GlyphAtlas.BaseSize, 4);

        Assert.NotNull(sheet);
        Assert.Equal(codepoints.Order(), sheet.Glyphs.Select(g => g.Codepoint).Order());
        var inBox = new bool[sheet.Width * sheet.Height];
        foreach (SheetGlyph g in sheet.Glyphs)
        {
            int x0 = (int)g.Source.X, y0 = (int)g.Source.Y, w = (int)g.Source.Width, h = (int)g.Source.Height;
            Assert.True(x0 >= 0 && y0 >= 0 && x0 + w <= sheet.Width && y0 + h <= sheet.Height, $"{name}: U+{g.Codepoint:X4} leaves the page");
            // This holds for the space too, which needs an advance although it has no ink.
            Assert.True(g.Advance > 0, $"{name}: U+{g.Codepoint:X4} does not move the pen");
            int inked = 0;
            for (int y = y0; y < y0 + h; y++)
            {
                for (int x = x0; x < x0 + w; x++)
                {
                    Assert.False(inBox[(y * sheet.Width) + x], $"{name}: U+{g.Codepoint:X4} overlaps another glyph");
                    inBox[(y * sheet.Width) + x] = true;
                    // A pixel takes two bytes and the second holds the ink's strength, so pixel 3
                    // is tested at byte 7.
                    if (sheet.Pixels[(((y * sheet.Width) + x) * 2) + 1] > 0) inked++;
                }
            }

            if (g.Codepoint != ' ') Assert.True(inked > 10, $"{name}: U+{g.Codepoint:X4} has no ink");
        }

        // Must follow the loop over all glyphs, since the map is complete only then.
        for (int p = 0; p < inBox.Length; p++)
        {
            if (!inBox[p]) Assert.True(sheet.Pixels[(p * 2) + 1] == 0, $"{name}: ink at {p % sheet.Width},{p / sheet.Width} outside every glyph");
        }
    }
}
