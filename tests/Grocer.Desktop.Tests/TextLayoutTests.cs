/*
 * Checks how text is broken into lines, using made-up glyph widths so that the results do not
 * depend on a font. Layout returns ranges into the original text, which the tests cut out and
 * compare.
 */
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class TextLayoutTests
{
    /// <summary>Every character is as wide as the text size; Chinese twice that.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        /// <summary>
        /// At size 1 a width counts plain columns: a Latin letter takes 1 and a Chinese character
        /// 2, so width 4 holds two Chinese characters.
        /// </summary>
        public float Advance(int codepoint, float size) => codepoint >= 0x3000 ? size * 2 : size;
    }

    [Theory]
    [InlineData("hello", 100, "hello")]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("one two three", 5, "one|two|three")]
    [InlineData("one three", 3, "one|thr|ee")]
    [InlineData("abcdefgh", 3, "abc|def|gh")]
    [InlineData("超市欢迎你", 4, "超市|欢迎|你")]
    [InlineData("buy 超市", 5, "buy|超市")]
    [InlineData("a\nb\n\nc", 100, "a|b||c")]
    [InlineData("", 10, "")]
    public void Text_breaks_at_line_breaks_and_where_the_width_runs_out(string text, float width, string expected)
    {
        var layout = new TextLayout(new FixedMetrics());

        var lines = layout.Layout(text, 1, width);

        Assert.Equal(expected, string.Join("|", lines.Select(l => text[l.Start..l.End])));
        // A line may exceed the width only when it is a single character, which cannot be broken
        // further.
        Assert.All(lines, l => Assert.True(l.Width <= width || l.End - l.Start == 1, $"line '{text[l.Start..l.End]}' is {l.Width} wide"));
    }

    [Fact]
    public void Line_widths_are_measured_at_the_text_size()
    {
        var layout = new TextLayout(new FixedMetrics());

        var lines = layout.Layout("ab 超", 10, float.PositiveInfinity);

        // Three narrow characters of 10, the space included, and one wide one of 20 make 50.
        Assert.Equal(50f, Assert.Single(lines).Width);
    }
}
