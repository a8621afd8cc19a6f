/*
 * Checks that the shipped font has a glyph for the characters the program can show. StringLiterals
 * reads the literals out of a compiled assembly, GameTables supplies the table texts, and
 * GlyphCoverage.Missing returns the pairs of text and codepoint that the font's character map
 * lacks. Because an empty result would also come from a reader that finds nothing, the tests first
 * look for a known text or a non-empty list, and one test runs the check on this assembly, where a
 * missing character is planted.
 */
using Grocer.Desktop;
using System.Reflection;

namespace Grocer.Desktop.Tests;

public sealed class GlyphCoverageTests
{
    // Kept as literals of this assembly: the fixture the reader must find.
    private const string Greeting = "超市，欢迎光临！";
    /// <summary>
    /// Outside the 16-bit range, so it is stored as a surrogate pair; the check must report it as
    /// the one codepoint 0x1F6D2, not as two halves.
    /// </summary>
    private const string CartEmoji = "购物车 \U0001F6D2";

    private static readonly FontCmap Font = FontCmap.Load(FontFiles.FontPath);

    [Fact]
    public void Every_string_literal_of_the_game_has_a_glyph_for_each_of_its_characters()
    {
        IReadOnlyList<string> literals = StringLiterals.Of(Assembly.Load(FontFiles.GameAssemblyName));

        Assert.NotEmpty(literals);
        var missing = GlyphCoverage.Missing(Font, literals);

        Assert.True(missing.Count == 0, "No glyph for: " + string.Join(", ", missing.Select(m => $"U+{m.Codepoint:X4} in \"{m.Text}\"")));
    }

    [Fact]
    public void Every_string_literal_of_the_program_has_a_glyph_for_each_of_its_characters()
    {
        IReadOnlyList<string> literals = StringLiterals.Of(typeof(GrocerProgram).Assembly);

        Assert.Contains(ShowroomHud.Title, literals);
        Assert.Empty(GlyphCoverage.Missing(Font, literals));
    }

    [Fact]
    public void Every_text_of_the_tables_has_a_glyph_for_each_of_its_characters()
    {
        IReadOnlyList<string> texts = GameTables.Texts();

        // A known table value, which shows the tables were really read before an empty list of
        // missing glyphs counts as success.
        Assert.Contains("皇冠", texts);
        var missing = GlyphCoverage.Missing(Font, texts);

        Assert.True(missing.Count == 0, "No glyph for: " + string.Join(", ", missing.Select(m => $"U+{m.Codepoint:X4} in \"{m.Text}\"")));
    }

    [Fact]
    public void The_check_reads_an_assemblys_literals_and_names_a_character_the_font_lacks()
    {
        IReadOnlyList<string> literals = StringLiterals.Of(typeof(GlyphCoverageTests).Assembly);

        var missing = GlyphCoverage.Missing(Font, literals);

        Assert.Contains(Greeting, literals);
        Assert.Contains((CartEmoji, 0x1F6D2), missing);
        Assert.DoesNotContain(missing, m => m.Text == Greeting);
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("z", true)]
    [InlineData("0", true)]
    [InlineData("9", true)]
    [InlineData("，", true)]
    [InlineData("。", true)]
    [InlineData("!", true)]
    [InlineData("?", true)]
    [InlineData("%", true)]
    [InlineData("+", true)]
    [InlineData(":", true)]
    [InlineData("/", true)]
    [InlineData("-", true)]
    [InlineData(".", true)]
    [InlineData(",", true)]
    [InlineData("超", true)]
    [InlineData("￥", true)]
    [InlineData("\u0001", false)]
    [InlineData("\U0001F6D2", false)]
    [InlineData("\U00020000", false)]
    public void The_shipped_font_maps_the_characters_the_game_shows(string character, bool mapped)
    {
        // ConvertToUtf32 joins a surrogate pair into one codepoint, so the rows above U+FFFF work
        // like the others.
        Assert.Equal(mapped, Font.Contains(char.ConvertToUtf32(character, 0)));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_as_invalid_data()
    {
        Assert.Throws<InvalidDataException>(() => FontCmap.Parse(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 }));
    }
}
