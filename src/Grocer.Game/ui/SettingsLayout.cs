using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The settings panel's layout: a card with one row per switch, music ("Button_Music") and
/// vibration ("Button_Vibrate"), each a pill whose children "on" (green, "开") and "off" (grey,
/// "关") are its two faces, the language row below them (<see cref="SettingsLanguageRow"/>), and at the bottom the
/// line saying where progress is stored ("Text_Place"). The names are contracts with
/// <see cref="Panel_Settings"/> and with the autoplay bot.
/// </summary>
public static class SettingsLayout
{
    /// <summary>Button names, and the paths of the buttons and of the place line from the panel's root.</summary>
    public const string MusicButtonName = "Button_Music", VibrateButtonName = "Button_Vibrate", PlaceName = "Text_Place";

    /// <summary>Paths from the panel's root.</summary>
    public const string MusicButtonPath = PanelLayout.ContentPath + "/Row_Music/" + MusicButtonName,
        VibrateButtonPath = PanelLayout.ContentPath + "/Row_Vibrate/" + VibrateButtonName,
        PlacePath = PanelLayout.ContentPath + "/" + PlaceName;

    /// <summary>The two faces of a switch.</summary>
    public const string OnName = "on", OffName = "off";

    /// <summary>The texts.</summary>
    public const string MusicLabel = "音乐", VibrateLabel = "震动", OnText = "开", OffText = "关", PlacePrefix = "进度保存在:", PlaceUnknown = "进度保存在本机";

    /// <summary>The card.</summary>
    public static readonly Vector2 CardSize = new(880f, 1040f);

    /// <summary>A switch's pill.</summary>
    public static readonly Vector2 SwitchSize = new(220f, 110f);

    /// <summary>Heights of the rows' centres in the content area: music, vibration, and the language row.</summary>
    public const float MusicRowY = 250f, VibrateRowY = 90f, SpareRowY = -70f;

    /// <summary>Height of the place line's centre.</summary>
    public const float PlaceY = -270f;

    private const float RowWidth = 740f, RowHeight = 140f, MarkX = -RowWidth / 2f + 80f;
    private static readonly Color Off = new(0.62f, 0.6f, 0.58f);

    /// <summary>Builds the layout and the panel on a template's root.</summary>
    public static void Build(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Settings);
        Transform content = PanelLayout.Build(root, title, icon, accent, CardSize, () => root.GetComponent<Panel_Settings>()?.OnCloseClick());
        Panel_Settings panel = root.AddComponent<Panel_Settings>();
        panel.myType = PanelType.Panel_Settings;
        panel.musicButton = Row("Row_Music", content, MusicRowY, MusicLabel, MusicButtonName, () => panel.OnMusicBtnClick());
        UIKit.Label("Mark", panel.musicButton.transform.parent!, new Vector2(0.5f), new Vector2(96f), new Vector2(MarkX, 2f), "♪", 60, Color.white);
        panel.vibrateButton = Row("Row_Vibrate", content, VibrateRowY, VibrateLabel, VibrateButtonName, () => panel.OnVibrateBtnClick());
        Phone(panel.vibrateButton.transform.parent!);
        SettingsLanguageRow.Build(content, () => panel.OnLanguageBtnClick());
        UIKit.Box("PlaceBack", content, new Vector2(0.5f), new Vector2(RowWidth, 170f), new Vector2(0f, PlaceY), new Color(1f, 1f, 1f, 0.6f), 30f);
        UIKit.Label(PlaceName, content, new Vector2(0.5f), new Vector2(RowWidth - 30f, 160f), new Vector2(0f, PlaceY), PlaceUnknown, 30, UIPalette.Ink, bold: false);
    }

    /// <summary>The place line's text: the prefix, then the folder on its own line, smaller when it is long.</summary>
    public static (string Text, int FontSize) PlaceText(string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return (PlaceUnknown, 34);
        // Latin letters of the font are about half as wide as its size; keep the path on one line.
        int size = Math.Clamp((int)((RowWidth - 40f) / (folder.Length * 0.55f)), 16, 34);
        return (PlacePrefix + "\n" + folder, size);
    }

    // A phone with a buzz line at each side, white on the row's disc.
    private static void Phone(Transform row)
    {
        Image body = UIKit.Box("Phone", row, new Vector2(0.5f), new Vector2(36f, 58f), new Vector2(MarkX, 0f), Color.white, 8f);
        UIKit.Box("Screen", body.transform, new Vector2(0.5f), new Vector2(24f, 38f), new Vector2(0f, 2f), UIPalette.Blue, 3f);
        foreach (float side in new[] { -1f, 1f })
        {
            UIKit.Box(side < 0 ? "BuzzLeft" : "BuzzRight", row, new Vector2(0.5f), new Vector2(6f, 30f), new Vector2(MarkX + side * 30f, 0f), Color.white, 3f);
        }
    }

    // A row: a round mark's disc, the switch's name, and the switch on the right.
    private static Button Row(string name, Transform content, float y, string label, string buttonName, Action onClick)
    {
        UIRect row = UIKit.Rect(name, content, new Vector2(0.5f), new Vector2(RowWidth, RowHeight), new Vector2(0f, y));
        Transform t = row.transform;
        UIKit.Box("Back", t, new Vector2(0.5f), row.sizeDelta, Vector2.Zero, new Color(1f, 1f, 1f, 0.7f), 40f);
        UIKit.Disc("MarkBack", t, 96f, new Vector2(MarkX, 0f), UIPalette.Blue);
        Text text = UIKit.Label("Text_Name", t, new Vector2(0.5f), new Vector2(300f, RowHeight), new Vector2(-RowWidth / 2f + 290f, 0f), label, 54, UIPalette.Ink);
        text.alignment = TextAnchor.MiddleLeft;

        UIRect holder = UIKit.Rect(buttonName, t, new Vector2(0.5f), SwitchSize, new Vector2(RowWidth / 2f - 150f, 0f));
        Button button = holder.gameObject.AddComponent<Button>();
        Image onFace = Face(OnName, holder.transform, UIPalette.Green, OnText, knobRight: true);
        Face(OffName, holder.transform, Off, OffText, knobRight: false).transform.parent!.gameObject.SetActive(false);
        button.targetGraphic = onFace;
        button.onClick.AddListener(onClick);
        return button;
    }

    // One face of a switch: the pill in its colour, the knob at one end and the word at the other.
    private static Image Face(string name, Transform holder, Color color, string word, bool knobRight)
    {
        UIRect face = UIKit.Rect(name, holder, new Vector2(0.5f), SwitchSize, Vector2.Zero);
        Image pill = UIKit.Raised(face.transform, SwitchSize, color, SwitchSize.Y / 2f, touch: true);
        float knobX = (SwitchSize.X - SwitchSize.Y) / 2f * (knobRight ? 1f : -1f);
        UIKit.Disc("Knob", face.transform, SwitchSize.Y - 20f, new Vector2(knobX, 0f), Color.white);
        UIKit.Label("Text", face.transform, new Vector2(0.5f), new Vector2(SwitchSize.X / 2f, SwitchSize.Y), new Vector2(-knobX * 0.7f, 0f), word, 50, Color.white);
        return pill;
    }
}
