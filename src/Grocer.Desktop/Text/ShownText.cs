using Grocer.Game;
using Text = Grocer.Engine.Text;

namespace Grocer.Desktop;

/// <summary>
/// The characters a text shows in the chosen language. A text with nothing to translate (a
/// number, a countdown, a name) is its own characters, read without making a string, so a
/// counter that changes every frame costs nothing in English either; another is looked up.
/// </summary>
internal static class ShownText
{
    /// <summary>The shown characters; <paramref name="translation"/> is set when they are a translation, to be fitted to the box.</summary>
    public static ReadOnlySpan<char> Of(Text text, out string? translation)
    {
        translation = null;
        ReadOnlySpan<char> chars = text.Chars;
        if (Localization.Current == GameLanguage.Chinese || !TextTranslator.HasChinese(chars)) return chars;
        string own = text.text;
        string shown = Localization.Show(own);
        if (!ReferenceEquals(shown, own)) translation = shown;
        return shown;
    }
}
