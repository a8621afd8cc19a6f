using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The language the game's texts are shown in. The game sets its texts in Chinese, as stored
/// keys and tables hold them; what draws them asks <see cref="Show"/> for the chosen language's
/// form, so a switch reaches every text at the next frame, open panels and the HUD included, and
/// nothing stored depends on it. The program hands over where the choice is kept
/// (<see cref="Use"/>) after the world boots; without it the game shows Chinese and a switch
/// lasts for the run. Cleared when a world boots.
/// </summary>
public static class Localization
{
    private static readonly Dictionary<GameLanguage, TextTranslator> translators = new();
    private static ILanguageStore? store;

    static Localization() => World.Resetting += () =>
    {
        Current = GameLanguage.Chinese;
        store = null;
    };

    /// <summary>The language shown (Chinese until the player chooses another).</summary>
    public static GameLanguage Current { get; private set; } = GameLanguage.Chinese;

    /// <summary>The code a language is stored and shipped under.</summary>
    public static string CodeOf(GameLanguage language) => language == GameLanguage.English ? "en" : "zh";

    /// <summary>The language of a stored code, or null for an unknown one.</summary>
    public static GameLanguage? FromCode(string? code) => code?.Trim().ToLowerInvariant() switch
    {
        "zh" => GameLanguage.Chinese,
        "en" => GameLanguage.English,
        _ => null,
    };

    /// <summary>Keeps the choice in the store from now on and shows the language it holds.</summary>
    public static void Use(ILanguageStore languageStore)
    {
        store = languageStore;
        GameLanguage? stored = null;
        try
        {
            stored = languageStore.Load();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Localization: the stored language could not be read");
        }

        Set(stored ?? GameLanguage.Chinese, save: false);
    }

    /// <summary>Shows the language and stores the choice.</summary>
    public static void Choose(GameLanguage language) => Set(language, save: true);

    /// <summary>The text in the shown language (the text itself in Chinese).</summary>
    public static string Show(string text) => Current == GameLanguage.Chinese ? text : TranslatorOf(Current).Translate(text);

    /// <summary>The translator of a language, its table read on first use.</summary>
    public static TextTranslator TranslatorOf(GameLanguage language)
    {
        if (!translators.TryGetValue(language, out TextTranslator? translator))
        {
            translator = new TextTranslator(LanguageTable.Shipped(CodeOf(language)));
            translators[language] = translator;
        }

        return translator;
    }

    private static void Set(GameLanguage language, bool save)
    {
        Current = language;
        if (save && store != null)
        {
            try
            {
                store.Save(language);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Localization: the language could not be stored");
            }
        }
    }
}
