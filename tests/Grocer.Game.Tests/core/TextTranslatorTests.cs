/*
 * Turns game texts into English through a small tab-separated table, and checks the table's parser
 * by itself as well. The constructor boots a world that logs into memory and builds a translator
 * from the table, so a case starts with an empty log. Dispose boots a plain world, which takes the
 * place of the one holding that log.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.Core;

/// <summary>A small table and the texts the game composes from it, turned into the table's language.</summary>
public sealed class TextTranslatorTests : IDisposable
{
    /// <summary>
    /// The last row holds a backslash and an n, since a real line break would end the row there; it
    /// must still match a shown text with a real break. The row for 比 swaps its two values, so
    /// "2比9" gives "9 to 2".
    /// </summary>
    private const string Table = "# a comment\n"
        + "收集\tCollect\n"
        + "超市{0}\tMarket {0}\n"
        + "番茄酱机\tKetchup machine\n"
        + "{0} - 等级{1}\t{0} - Level {1}\n"
        + "{0}秒\t{0}s\n"
        + "{0}分{1}秒\t{0}m {1}s\n"
        + "{0}比{1}\t{1} to {0}\n"
        + "进度保存在:\\n{0}\tKept in:\\n{0}\n";

    private readonly MemoryLogSink log = new();
    private readonly TextTranslator translator;

    public TextTranslatorTests()
    {
        World.Boot(new WorldOptions { LogSinks = new ILogSink[] { log } });
        translator = new TextTranslator(LanguageTable.Parse(Table, "test.txt"));
    }

    public void Dispose() => World.Boot(new WorldOptions());

    [Theory]
    [InlineData("收集", "Collect")]
    [InlineData("超市3", "Market 3")]
    [InlineData("番茄酱机 - 等级2", "Ketchup machine - Level 2")]
    [InlineData("12秒", "12s")]
    [InlineData("3分5秒", "3m 5s")]
    [InlineData("2比9", "9 to 2")]
    [InlineData("进度保存在:\n/tmp/数据", "Kept in:\n/tmp/数据")]
    [InlineData("收集\n超市2", "Collect\nMarket 2")]
    [InlineData("1,200", "1,200")]
    [InlineData("未知的字", "未知的字")]
    [InlineData("未知 - 等级2", "未知 - Level 2")]
    [InlineData("未知的字\n收集", "未知的字\n收集")]
    public void A_text_shows_whole_composed_or_as_it_is_when_the_table_lacks_it(string shown, string expected)
    {
        // Captured parts are translated too: "番茄酱机 - 等级2" fits "{0} - 等级{1}", and its first part
        // then becomes "Ketchup machine". The unknown part in "未知 - 等级2" stays Chinese inside the
        // English pattern.
        Assert.Equal(expected, translator.Translate(shown));
    }

    [Fact]
    public void A_missing_text_is_named_once_however_often_it_shows_and_a_text_without_chinese_is_not_copied()
    {
        for (int i = 0; i < 3; i++) translator.Translate("未知的字");
        // Joined at run time to give a string object of its own, so the Same check below can only
        // pass if that very object comes back.
        string number = string.Concat("12", "34");

        Assert.Single(log.Lines, l => l.Message.Contains("未知的字", StringComparison.Ordinal));
        Assert.Same(number, translator.Translate(number));
    }

    [Theory]
    [InlineData("收集Collect", 0)]
    [InlineData("收集\t", 0)]
    [InlineData("\tCollect", 0)]
    [InlineData("收集\tCollect\n收集\tGather", 1)]
    [InlineData("收集\tCollect\r\n超市\tMarkets\r\n", 2)]
    public void A_table_keeps_the_lines_with_a_key_and_a_text_and_the_first_of_a_repeated_key(string content, int kept)
    {
        LanguageTable table = LanguageTable.Parse(content, "test.txt");

        Assert.Equal(kept, table.Texts.Count);
        // With the repeated key "Gather" loses to the earlier line, and with \r\n endings the text
        // must come out without the \r.
        if (kept > 0) Assert.Equal("Collect", table.Texts["收集"]);
    }
}
