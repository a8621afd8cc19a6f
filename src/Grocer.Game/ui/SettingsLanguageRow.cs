using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The settings panel's language row, in the layout's free row: the name "语言" and a pill
/// ("Button_Language") whose word "中文" shows in the chosen language ("English" in English), so
/// the pill names the language shown. A press switches to the other language.
/// </summary>
public static class SettingsLanguageRow
{
    /// <summary>The button's name and its path from the panel's root.</summary>
    public const string ButtonName = "Button_Language", ButtonPath = PanelLayout.ContentPath + "/Row_Language/" + ButtonName;

    /// <summary>The texts.</summary>
    public const string Label = "语言", Word = "中文";

    private const float RowWidth = 740f, RowHeight = 140f, MarkX = -RowWidth / 2f + 80f;
    private static readonly Vector2 PillSize = new(260f, 110f);

    /// <summary>Builds the row in the content area at the free row's height.</summary>
    public static Button Build(Transform content, Action onClick)
    {
        UIRect row = UIKit.Rect("Row_Language", content, new Vector2(0.5f), new Vector2(RowWidth, RowHeight), new Vector2(0f, SettingsLayout.SpareRowY));
        Transform t = row.transform;
        UIKit.Box("Back", t, new Vector2(0.5f), row.sizeDelta, Vector2.Zero, new Color(1f, 1f, 1f, 0.7f), 40f);
        UIKit.Disc("MarkBack", t, 96f, new Vector2(MarkX, 0f), UIPalette.Blue);
        UIKit.Label("Mark", t, new Vector2(0.5f), new Vector2(96f), new Vector2(MarkX, 2f), "Aa", 44, Color.white);
        Text name = UIKit.Label("Text_Name", t, new Vector2(0.5f), new Vector2(300f, RowHeight), new Vector2(-RowWidth / 2f + 290f, 0f), Label, 54, UIPalette.Ink);
        name.alignment = TextAnchor.MiddleLeft;

        UIRect holder = UIKit.Rect(ButtonName, t, new Vector2(0.5f), PillSize, new Vector2(RowWidth / 2f - 170f, 0f));
        Button button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = UIKit.Raised(holder.transform, PillSize, UIPalette.Blue, PillSize.Y / 2f, touch: true);
        UIKit.Label("Text", holder.transform, new Vector2(0.5f), PillSize - new Vector2(30f, 0f), Vector2.Zero, Word, 46, Color.white);
        button.onClick.AddListener(onClick);
        return button;
    }
}
