/*
 * Checks the English and Chinese tables against each other, then against the texts gathered by
 * ShownChinese, then against the font. The key checks show that each text has an entry or is a
 * piece of one; the translator checks run the texts through the English TextTranslator, since
 * composed keys with slots such as {0} have to match texts already filled in. Slots and the glyph
 * check cover what a translation could lose: a put-in value or a drawable character.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The shipped language tables against every Chinese text the game and the program can show:
/// the string literals of both assemblies and the texts of the tables.
/// </summary>
public sealed class LanguageTableTests
{
    private static readonly FontCmap Font = FontCmap.Load(FontFiles.FontPath);
    private static readonly LanguageTable English = LanguageTable.Shipped("en");
    private static readonly LanguageTable Chinese = LanguageTable.Shipped("zh");

    // The Chinese texts the game can show: the literals of the game and the program (the
    // font's preload set excepted) and the table texts.
    private static IEnumerable<string> ShownChinese()
        => StringLiterals.Of(Assembly.Load(FontFiles.GameAssemblyName))
            .Concat(StringLiterals.Of(typeof(GrocerProgram).Assembly).Where(l => l != FontFiles.Punctuation))
            .Concat(GameTables.Texts())
            .Where(TextTranslator.HasChinese)
            .Distinct(StringComparer.Ordinal);

    [Fact]
    public void Both_languages_have_the_same_keys_none_empty_the_chinese_texts_as_written_and_the_english_ones_without_chinese()
    {
        // The minimum count keeps the checks below from passing on a nearly empty table, as
        // Assert.All accepts an empty collection.
        Assert.True(English.Texts.Count > 50, $"only {English.Texts.Count} English texts");
        Assert.Equal(Chinese.Texts.Keys.Order(StringComparer.Ordinal), English.Texts.Keys.Order(StringComparer.Ordinal));
        // In the Chinese table each key is its own text, so key and value must be equal.
        Assert.All(Chinese.Texts, e => Assert.Equal(e.Key, e.Value));
        Assert.All(English.Texts, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), e.Key));
        Assert.All(English.Texts, e => Assert.False(TextTranslator.HasChinese(e.Value), $"\"{e.Key}\" -> \"{e.Value}\""));
        // The same put-in parts on both sides, so no number or name is lost.
        Assert.All(English.Texts, e => Assert.Equal(Slots(e.Key), Slots(e.Value)));
    }

    [Fact]
    public void Every_chinese_text_of_the_game_is_a_key_or_a_fixed_part_of_a_composed_key()
    {
        // Cuts each key at its slots: a key of the form "A{0}B{1}" gives "A", "B" and an empty
        // tail, which is dropped. A text then counts as covered when it is a whole key or lies
        // inside one such part.
        string[] fixedParts = English.Texts.Keys.SelectMany(k => Regex.Split(k, @"\{\d+\}")).Where(p => p.Length > 0).ToArray();

        string[] missing = ShownChinese()
            .Where(t => !English.Texts.ContainsKey(t) && !fixedParts.Any(p => p.Contains(t, StringComparison.Ordinal)))
            .ToArray();

        // A text known to be in the game shows that the gathering works; if it found nothing, the
        // missing list would be empty and the test would pass without checking anything.
        Assert.Contains("皇冠", ShownChinese());
        Assert.True(missing.Length == 0, "No English for: " + string.Join(" | ", missing));
    }

    [Fact]
    public void Every_chinese_text_of_the_game_shows_in_english_without_a_chinese_character_left()
    {
        // Slots left in a literal are filled with 7 before translating, because the translator is
        // given finished texts. A literal that lies inside a composed key is skipped unless it is
        // a key itself.
        TextTranslator translator = Localization.TranslatorOf(GameLanguage.English);
        string[] composed = English.Texts.Keys.Where(k => k.Contains('{', StringComparison.Ordinal)).ToArray();

        // A piece of a composed text (" - 等级") is never shown alone; the whole is.
        string[] left = ShownChinese()
            .Where(t => English.Texts.ContainsKey(t) || !composed.Any(k => k.Contains(t, StringComparison.Ordinal)))
            .Select(t => (t, shown: translator.Translate(Regex.Replace(t, @"\{\d+\}", "7"))))
            .Where(p => TextTranslator.HasChinese(p.shown))
            .Select(p => p.t)
            .ToArray();

        Assert.True(left.Length == 0, "Still Chinese in English: " + string.Join(" | ", left));
    }

    /// <summary>
    /// The rows cover a value at the end, in the middle and after a line break, several values in
    /// one text, and a duration with and without its leading units. Paths and table names must come
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData("番茄酱机 - 等级3", "Ketchup machine - Level 3")]
    [InlineData("进度保存在:\n/home/me/.local/share/grocer", "Progress is kept in:\n/home/me/.local/share/grocer")]
    [InlineData("超市2", "Market 2")]
    [InlineData("第5天", "Day 5")]
    [InlineData("1天2时3分4秒", "1d 2h 3m 4s")]
    [InlineData("3分4秒", "3m 4s")]
    [InlineData("收集\n1h2m5s", "Collect\n1h2m5s")]
    [InlineData("缺少的表: Product, Market", "Missing tables: Product, Market")]
    public void Composed_texts_show_in_english_with_their_numbers_and_names(string shown, string english)
    {
        Assert.Equal(english, Localization.TranslatorOf(GameLanguage.English).Translate(shown));
    }

    [Fact]
    public void Every_english_text_has_a_glyph_for_each_of_its_characters()
    {
        // Only the values are measured, since the keys are the Chinese texts.
        var missing = GlyphCoverage.Missing(Font, English.Texts.Values.ToArray());

        Assert.True(missing.Count == 0, "No glyph for: " + string.Join(", ", missing.Select(m => $"U+{m.Codepoint:X4} in \"{m.Text}\"")));
    }

    /// <summary>
    /// Sorted, so a translation may change the order of its slots: "{1} of {0}" matches "{0}/{1}".
    /// Repeats are kept, so dropping one of two equal slots is still noticed.
    /// </summary>
    private static string[] Slots(string text) => Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();
}
