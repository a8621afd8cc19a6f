using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The game in each language on a phone-shaped and a wide window, its HUD and each panel open in
/// turn: every text the renderer would draw, at the size it would draw it (shrunk where needed,
/// no smaller than the fitting floor), fits its box, measured with the shipped font's own
/// advances; and every button shown stays on the screen and carries an icon.
/// </summary>
public sealed class PanelFitTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private static readonly object[][] Panels =
    {
        new object[] { PanelType.Panel_Settings }, new object[] { PanelType.Panel_Upgrade }, new object[] { PanelType.Panel_Fashion },
        new object[] { PanelType.Panel_DailyBouns }, new object[] { PanelType.Panel_SignIn }, new object[] { PanelType.Panel_Fund },
        new object[] { PanelType.Panel_AddCountBonus }, new object[] { PanelType.Panel_FillShelves }, new object[] { PanelType.Panel_Market },
        new object[] { PanelType.Panel_MarketList }, new object[] { PanelType.Panel_Activity },
        new object[] { PanelType.Panel_Reward, RewardType.Login, 123456789 }, new object[] { PanelType.Panel_Reward, RewardType.NewMarket, 5000 },
    };

    private static readonly Lazy<TextLayout> Measure = new(() => new TextLayout(SheetMetrics.Of(ShownCodepoints())));

    public void Dispose()
    {
        Localization.Choose(GameLanguage.Chinese);
        World.Boot(new WorldOptions());
    }

    [Theory]
    [InlineData(GameLanguage.English, 540, 960)]
    [InlineData(GameLanguage.Chinese, 540, 960)]
    [InlineData(GameLanguage.English, 1280, 720)]
    [InlineData(GameLanguage.Chinese, 1280, 720)]
    public void Every_text_fits_its_box_and_every_button_stays_on_screen_with_an_icon(GameLanguage language, int width, int height)
    {
        World world = World.Boot(new WorldOptions { Preferences = new PreferenceStore(new MemoryPreferenceBackend()) });
        world.Input.ScreenSize = new Vector2(width, height);
        GameSetup.Install(world);
        world.RunSeconds(15f, Frame);
        Localization.Choose(language);

        var faults = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Check(world, "HUD", faults, seen);
        foreach (object[] open in Panels)
        {
            EventManager.Dispatch(EventsName.OPEN_PANEL, open);
            world.RunSeconds(1f, Frame);
            Check(world, string.Join(" ", open), faults, seen);
            EventManager.Dispatch(EventsName.CLOSE_PANEL, open[0]);
            world.RunSeconds(1f, Frame);
        }

        Assert.True(faults.Count == 0, $"{language} at {width}x{height}:\n" + string.Join("\n", faults));
        Assert.Contains(language == GameLanguage.English ? "Settings" : "设置", seen);
        Assert.Contains(language == GameLanguage.English ? "Music" : "音乐", seen);
    }

    // The characters of both languages' texts, the game's literals and what is put into them.
    private static IEnumerable<int> ShownCodepoints()
    {
        IReadOnlyDictionary<string, string> en = LanguageTable.Shipped("en").Texts;
        return StringLiterals.Codepoints(en.Values.Concat(en.Keys).Concat(StringLiterals.Of(typeof(GameSetup).Assembly))
            .Append(FontFiles.Punctuation).Append("0123456789 abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ"));
    }

    private static void Check(World world, string where, List<string> faults, HashSet<string> seen)
    {
        TextLayout layout = Measure.Value;
        Vector2 screen = world.Input.ScreenSize;
        foreach (UIDrawItem item in world.UI.CollectDrawItems())
        {
            if (item.Text is not { } text || text.text.Length == 0 || item.Color.a <= 0f) continue;
            string shown = Localization.Show(text.text);
            seen.Add(shown);
            Rect box = item.ScreenRect;
            float asked = text.fontSize * item.PixelScale.Y;
            float size = TextFit.Size(layout, shown, asked, box.width, box.height);
            IReadOnlyList<TextLine> lines = layout.Layout(shown, size, box.width);
            float widest = lines.Max(l => l.Width), tall = ((lines.Count - 1) * size * TextPainter.LineHeight) + size;
            if (widest > box.width + 0.5f || tall > box.height + 0.5f)
            {
                faults.Add($"{where}: \"{shown}\" at {size:0.#} px is {widest:0}x{tall:0} in {box.width:0}x{box.height:0}");
            }
        }

        // A button is what it draws of its face; a row scrolled out of its list's clip is not shown.
        foreach (UIDrawItem item in world.UI.CollectDrawItems())
        {
            if (item.Image is not { raycastTarget: true } face || item.Color.a <= 0f) continue;
            Button? button = face.GetComponent<Button>() ?? face.transform.parent?.GetComponent<Button>();
            if (button == null) continue;
            Rect r = item.ScreenRect;
            if (item.HasClip && (r.xMin >= item.ClipRect.xMax || r.xMax <= item.ClipRect.xMin || r.yMin >= item.ClipRect.yMax || r.yMax <= item.ClipRect.yMin)) continue;
            if (r.xMin < -0.5f || r.yMin < -0.5f || r.xMax > screen.X + 0.5f || r.yMax > screen.Y + 0.5f) faults.Add($"{where}: button {button.name} at {r} leaves the screen");
            if (!HasIcon(button.transform) && !(button.transform.parent is { } row && HasIcon(row, deep: false))) faults.Add($"{where}: button {button.transform.parent?.name}/{button.name} has no icon");
        }
    }

    // An icon on the button, or beside it in its row (a row that is one button, a switch named by its row's icon).
    private static bool HasIcon(Transform t, bool deep = true)
    {
        foreach (Transform child in t.Children)
        {
            if (child.name is "Icon" or "Play" or "Mark" or "Glyph") return true;
            if (deep && HasIcon(child)) return true;
        }

        return false;
    }
}
