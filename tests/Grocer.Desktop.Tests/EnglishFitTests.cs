/*
 * One test boots the game with empty preferences held in memory, switches it to English and opens
 * the panels one after another through events. After each step Check collects what the user
 * interface would draw, measures each translated text with the same fitting and line breaking
 * calls and notes those too big for their box. The findings are gathered and reported together at
 * the end, so one run lists all the places to correct.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The game in English on a 540 x 960 screen, its HUD and each panel open in turn: every text
/// the renderer would draw, at the size it would draw it (shrunk where needed), fits its box,
/// measured with the shipped font's own advances.
/// </summary>
public sealed class EnglishFitTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private static readonly PanelType[] Panels =
    {
        PanelType.Panel_Settings, PanelType.Panel_Upgrade, PanelType.Panel_Fashion, PanelType.Panel_DailyBouns,
        PanelType.Panel_SignIn, PanelType.Panel_Fund, PanelType.Panel_AddCountBonus, PanelType.Panel_FillShelves,
        PanelType.Panel_MarketList, PanelType.Panel_Activity,
    };

    /// <summary>
    /// The world is shared static state, so a new one is booted to keep this one's language and
    /// open panels from the tests that follow.
    /// </summary>
    public void Dispose() => World.Boot(new WorldOptions());

    [Fact]
    public void Every_english_text_of_the_hud_and_the_panels_fits_its_box()
    {
        World world = World.Boot(new WorldOptions { Preferences = new PreferenceStore(new MemoryPreferenceBackend()) });
        world.Input.ScreenSize = new Vector2(540f, 960f);
        GameSetup.Install(world);
        world.RunSeconds(15f, Frame);
        // Chosen only after the game has run for 15 seconds, so texts that were already on screen
        // have to appear in English too.
        Localization.Choose(GameLanguage.English);

        // The font is measured for the listed characters, so the list must cover the whole of what
        // can be shown, with letters and digits for values put into the texts.
        var layout = new TextLayout(SheetMetrics.Of(ShownCodepoints()));
        var overflowing = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Check(world, layout, "HUD", overflowing, seen);
        foreach (PanelType panel in Panels)
        {
            EventManager.Dispatch(EventsName.OPEN_PANEL, panel);
            // A second passes after opening, so that the panel is up when it is checked, and
            // another after closing, so that it does not mix with the next one.
            world.RunSeconds(1f, Frame);
            Check(world, layout, panel.ToString(), overflowing, seen);
            EventManager.Dispatch(EventsName.CLOSE_PANEL, panel);
            world.RunSeconds(1f, Frame);
        }

        Assert.True(overflowing.Count == 0, "Too big for the box:\n" + string.Join("\n", overflowing));
        // Two texts that must have been met. Without them the test would also pass if nothing had
        // been translated or no panel had opened.
        Assert.Contains("Settings", seen);
        Assert.Contains("Music", seen);
    }

    // The characters of the English texts and of what is put into them.
    private static IEnumerable<int> ShownCodepoints()
        => StringLiterals.Codepoints(LanguageTable.Shipped("en").Texts.Values.Append(FontFiles.Punctuation).Append("0123456789 abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ"));

    private static void Check(World world, TextLayout layout, string where, List<string> overflowing, HashSet<string> seen)
    {
        foreach (UIDrawItem item in world.UI.CollectDrawItems())
        {
            // Empty and fully transparent texts are left out, since nobody sees them.
            if (item.Text is not { } text || text.text.Length == 0 || item.Color.a <= 0f) continue;
            string shown = Localization.Show(text.text);
            // Getting the very same string object back is taken to mean that there is no
            // translation, so such a text is not measured.
            if (ReferenceEquals(shown, text.text)) continue;
            seen.Add(shown);
            Rect box = item.ScreenRect;
            // The font size is turned into screen pixels first, because the box is in pixels as
            // well.
            float size = TextFit.Size(layout, shown, text.fontSize * item.PixelScale.Y, box.width, box.height);
            IReadOnlyList<TextLine> lines = layout.Layout(shown, size, box.width);
            // Lines are 1.2 sizes apart and the last one adds a single size: three lines at 20 px
            // are 2 x 24 + 20 = 68 px high. Half a pixel over is let pass as rounding.
            float widest = lines.Max(l => l.Width), height = ((lines.Count - 1) * size * 1.2f) + size;
            if (widest > box.width + 0.5f || height > box.height + 0.5f)
            {
                overflowing.Add($"{where}: \"{shown}\" at {size:0.#} px is {widest:0}x{height:0} in {box.width:0}x{box.height:0}");
            }
        }
    }
}
