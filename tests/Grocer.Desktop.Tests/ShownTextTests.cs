using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// What the renderer shows of a text in either language: a text with nothing to translate is its
/// own characters, a Chinese one its translation in English (to be fitted to its box); and a
/// counter changing every frame is shown in English without making a string.
/// </summary>
[Collection(Grocer.Desktop.Tests.AllocationCollection.Name)]
public sealed class ShownTextTests : IDisposable
{
    public ShownTextTests() => World.Boot(new WorldOptions());

    public void Dispose() => World.Boot(new WorldOptions());

    // The text, the language, what shows, and whether it is a translation.
    [Theory]
    [InlineData("设置", GameLanguage.English, "Settings", true)]
    [InlineData("设置", GameLanguage.Chinese, "设置", false)]
    [InlineData("4m59s", GameLanguage.English, "4m59s", false)]
    [InlineData("Lv.3", GameLanguage.English, "Lv.3", false)]
    [InlineData("", GameLanguage.English, "", false)]
    public void A_text_shows_its_own_characters_unless_it_has_something_to_translate(string given, GameLanguage language, string shown, bool translated)
    {
        Localization.Choose(language);
        var text = new Text { text = given };

        Assert.Equal(shown, ShownText.Of(text, out string? translation).ToString());
        Assert.Equal(translated ? shown : null, translation);
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Chinese)]
    public void A_counter_changing_every_frame_is_shown_without_a_string(GameLanguage language)
    {
        Localization.Choose(language);
        var text = new Text();
        text.SetNumber(1);
        Assert.Equal("1", ShownText.Of(text, out _).ToString());

        long quietest = long.MaxValue;
        int shown = 0;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 600; frame++)
            {
                text.SetNumber((window * 600) + frame + 100);
                shown += ShownText.Of(text, out _).Length;
            }

            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        Assert.Equal((900 * 3) + (900 * 4), shown); // 100 to 999, then 1000 to 1899
    }
}
