/*
 * Checks GlyphPacker.TryPack, which places boxes on a page and returns the page's size and one
 * position per box, in the order of the input. The main test runs over the lists in Boxes and asks
 * for sides that are powers of two, a padded margin inside the page and no two padded boxes
 * overlapping. The other two pin the ends of the range: a small page for few glyphs, and false for
 * a box that cannot fit.
 */
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class GlyphPackingTests
{
    private const int Padding = 4;

    /// <summary>Box lists: Chinese glyphs at the program's size are about 37 pixels square.</summary>
    public static TheoryData<string, (int Width, int Height)[]> Boxes => new()
    {
        { "nothing", Array.Empty<(int Width, int Height)>() },
        { "one Chinese glyph", Square(1) },
        { "five Chinese glyphs", Square(5) },
        { "eleven Chinese glyphs", Square(11) },
        { "a glyph with no pixels among others", new[] { (37, 37), (0, 0), (10, 48), (37, 37) } },
        { "one glyph wider than a small page", new[] { (200, 20), (37, 37) } },
        { "mixed heights", Enumerable.Range(0, 60).Select(i => (5 + (i * 7 % 40), 6 + (i * 11 % 42))).ToArray() },
        { "the start-up set", Square(300) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_box_gets_its_own_padded_place_on_the_page(string name, (int Width, int Height)[] boxes)
    {
        Assert.True(GlyphPacker.TryPack(boxes, Padding, out int width, out int height, out (int X, int Y)[] places), name);

        Assert.Equal(boxes.Length, places.Length);
        Assert.True(IsPowerOfTwo(width) && IsPowerOfTwo(height), $"{name}: page {width}x{height}");
        for (int i = 0; i < boxes.Length; i++)
        {
            (int x, int y) = places[i];
            // A place is the box's own corner, without its padding, so a 37-pixel box at x = 4
            // needs a page at least 45 wide.
            Assert.True(x >= Padding && y >= Padding && x + boxes[i].Width + Padding <= width && y + boxes[i].Height + Padding <= height, $"{name}: box {i} at {x},{y} leaves the {width}x{height} page");
            // Comparing with earlier boxes only covers each pair once.
            for (int j = 0; j < i; j++)
            {
                Assert.False(Overlap(places[i], boxes[i], places[j], boxes[j]), $"{name}: boxes {j} and {i} share pixels or padding");
            }
        }
    }

    [Fact]
    public void A_few_glyphs_get_a_small_page()
    {
        Assert.True(GlyphPacker.TryPack(Square(2), Padding, out int width, out int height, out _));

        // Two padded glyphs side by side take 90 by 45 pixels, which fits 128 by 64.
        Assert.True(width * height <= 128 * 64, $"page {width}x{height}");
    }

    [Fact]
    public void Boxes_beyond_the_largest_page_are_refused()
    {
        // The box alone is as wide as the largest page, so its padding pushes it over.
        Assert.False(GlyphPacker.TryPack(new[] { (GlyphPacker.MaxSide, 10) }, Padding, out _, out _, out _));
    }

    private static (int Width, int Height)[] Square(int count) => Enumerable.Repeat((37, 37), count).ToArray();

    /// <summary>
    /// A power of two has a single bit set: 64 &amp; 63 is 0, but 96 &amp; 95 is 64. Zero would
    /// pass the bit test, hence n &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    // Padded rectangles may touch but not overlap.
    private static bool Overlap((int X, int Y) a, (int W, int H) sa, (int X, int Y) b, (int W, int H) sb) =>
        a.X - Padding < b.X + sb.W + Padding && b.X - Padding < a.X + sa.W + Padding
        && a.Y - Padding < b.Y + sb.H + Padding && b.Y - Padding < a.Y + sa.H + Padding;
}
