/*
 * Presses the language button of the settings panel and checks the texts on the screen, the
 * current language and what reaches the language store. The constructor starts the HUD first and
 * only then hands Localization a recording store, so the captions already exist when a test
 * switches them. Progress lives in the world's preferences and the language in the store, and the
 * tests compare both. A second store that throws on every call shows how the game carries on
 * without one.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The language row of the settings panel, pressed through its real button: every text on the
/// screen, the HUD's captions set at its start and the open panel's alike, shows in the chosen
/// language at once, the choice goes to the program's store and never into the progress.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly RecordingStore store = new();

    public LanguageSwitchTests()
    {
        hud.StartHud();
        Localization.Use(store);
    }

    public void Dispose() => hud.Dispose();

    // What the screen shows: every active text under the UI root, in the shown language.
    private List<string> Screen()
        => hud.Root.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0).Select(t => Localization.Show(t.text)).ToList();

    private Panel_Settings OpenSettings() => hud.Open<Panel_Settings>(PanelType.Panel_Settings);

    private void Tap(Panel_Base panel, string button) => hud.Tap(panel, button);

    /// <summary>
    /// Joins each key's text and number, so a change of either kind makes two snapshots differ.
    /// </summary>
    private Dictionary<string, string> Progress()
        => hud.World.Preferences.Keys.ToDictionary(k => k, k => Preferences.GetString(k, "") + "|" + Preferences.GetInt(k, 0));

    [Fact]
    public void The_language_button_turns_the_hud_and_the_open_panel_to_english_and_back_and_the_program_keeps_the_choice()
    {
        Panel_Settings panel = OpenSettings();
        Assert.Contains("设置", Screen());
        Assert.Contains("中文", Screen());
        Assert.Contains("时装", Screen());

        Tap(panel, SettingsLanguageRow.ButtonName);

        List<string> english = Screen();
        Assert.Equal(GameLanguage.English, Localization.Current);
        Assert.Contains("Settings", english);
        Assert.Contains("Outfits", english);
        Assert.Contains("Music", english);
        Assert.Contains("English", english);
        // Looks for any Chinese left on the screen, which catches captions that the single checks
        // above do not name; the message lists them.
        Assert.True(!english.Any(TextTranslator.HasChinese), "Still Chinese: " + string.Join(" | ", english.Where(TextTranslator.HasChinese)));

        Tap(panel, SettingsLanguageRow.ButtonName);

        Assert.Equal(GameLanguage.Chinese, Localization.Current);
        Assert.Contains("设置", Screen());
        Assert.Equal(new[] { GameLanguage.English, GameLanguage.Chinese }, store.Saved);
    }

    [Fact]
    public void Switching_the_language_changes_nothing_in_the_stored_progress()
    {
        Panel_Settings panel = OpenSettings();
        // Lets writes that follow the opening finish before the snapshot; the same wait after the
        // tap gives a late write time to show.
        hud.Run(1f);
        var before = Progress();

        Tap(panel, SettingsLanguageRow.ButtonName);
        hud.Run(1f);

        Assert.Equal(GameLanguage.English, Localization.Current);
        Assert.Equal(before, Progress());
    }

    [Fact]
    public void A_store_that_fails_is_logged_and_the_game_shows_chinese_or_the_chosen_language_for_the_run()
    {
        // Loading fails here and saving fails at the tap below, which makes the two logged errors
        // counted at the end. The language still changes, because a failed save does not undo the
        // choice.
        Localization.Use(new FailingStore());
        Assert.Equal(GameLanguage.Chinese, Localization.Current);

        Tap(OpenSettings(), SettingsLanguageRow.ButtonName);

        Assert.Equal(GameLanguage.English, Localization.Current);
        Assert.Equal(2, hud.Game.Errors.Count(e => e.StartsWith("Localization:", StringComparison.Ordinal)));
    }

    private sealed class RecordingStore : ILanguageStore
    {
        public List<GameLanguage> Saved { get; } = new();

        /// <summary>
        /// Null means that no choice is stored, and the game then shows Chinese.
        /// </summary>
        public GameLanguage? Load() => null;

        public void Save(GameLanguage language) => Saved.Add(language);
    }

    private sealed class FailingStore : ILanguageStore
    {
        public GameLanguage? Load() => throw new IOException("disk gone");

        public void Save(GameLanguage language) => throw new IOException("disk gone");
    }
}
