using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The activity panel's card: the countdown on a pill at the top, <see cref="RowCount"/> goal
/// rows (goods, a progress bar with its "value" text, the reward with its "money" text, a claim
/// button "Button_Get" and the claimed mark "Finish"), and a button to the lover market at the
/// bottom. The card's close button stops the countdown.
/// </summary>
public static class ActivityLayout
{
    /// <summary>Goal rows the card holds; rows beyond the goals are hidden.</summary>
    public const int RowCount = 4;

    /// <summary>Child names (contracts with the row and the bot).</summary>
    public const string RowsName = "Rows", GetButtonName = "Button_Get", GoButtonName = "Button_GoTo";

    private const float RowHeight = 124f, RowGap = 140f;
    private static readonly Vector2 RowSize = new(780f, RowHeight);
    private const float ClaimX = 280f;
    private static readonly Vector2 ClaimSize = new(200f, 84f);
    private static readonly Color Waiting = new(0.74f, 0.72f, 0.7f);

    /// <summary>The shown name of a goods tag; the tag itself when it has none.</summary>
    public static string GoodsName(string tag) => tag switch
    {
        "flower_Daisy" => "雏菊",
        "flower_Rose" => "玫瑰",
        "flower_Tulip" => "郁金香",
        "flowerBouquet" => "花束",
        _ => tag,
    };

    /// <summary>Colours a row's claim button green when it can be clicked, grey when not.</summary>
    public static void PaintGetButton(Button button, bool clickable)
    {
        Color face = clickable ? UIPalette.Green : Waiting;
        if (button.transform.Find("Face")?.GetComponent<Image>() is { } f) f.color = face;
        if (button.transform.Find("Shadow")?.GetComponent<Image>() is { } s) s.color = UIKit.Shadow(face);
    }

    /// <summary>Builds the card and its panel on a template root.</summary>
    public static void Build(GameObject root)
    {
        (string caption, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Activity);
        Transform content = PanelLayout.Build(root, caption, icon, accent, new Vector2(880f, 1000f), () => root.GetComponent<Panel_Activity>()?.OnCloseClick());
        Panel_Activity panel = root.AddComponent<Panel_Activity>();
        panel.myType = PanelType.Panel_Activity;

        UIRect pill = UIKit.Rect("Timer", content, new Vector2(0.5f), new Vector2(720f, 84f), new Vector2(0f, 330f));
        UIKit.Paint(pill.gameObject, new Color(accent.r, accent.g, accent.b, 0.2f), 42f);
        UIKit.Label("Caption", pill.transform, new Vector2(0.5f), new Vector2(220f, 84f), new Vector2(-230f, 0f), "剩余时间", 38, UIPalette.Ink);
        panel.timerTxt = UIKit.Label("Text_Timer", pill.transform, new Vector2(0.5f), new Vector2(480f, 84f), new Vector2(110f, 0f), string.Empty, 42, UIPalette.DeepOrange);

        UIRect rows = UIKit.Rect(RowsName, content, new Vector2(0.5f), new Vector2(RowSize.X, RowGap * RowCount), new Vector2(0f, 0f));
        for (int i = 0; i < RowCount; i++)
        {
            float y = RowGap * (RowCount - 1) / 2f - i * RowGap;
            panel.items.Add(Row(rows.transform, i, y, accent));
        }

        UIKit.IconButton(GoButtonName, content, new Vector2(0.5f), new Vector2(460f, 110f), new Vector2(0f, -335f), accent, UIIcons.Kind.Go, "前往活动商城", () => root.GetComponent<Panel_Activity>()?.OnGoToBtnClick());
    }

    private static ListItem_Activity Row(Transform parent, int index, float y, Color accent)
    {
        UIRect row = UIKit.Rect("Row" + index, parent, new Vector2(0.5f), RowSize, new Vector2(0f, y));
        UIKit.Paint(row.gameObject, Color.white, UISkin.RowRadius);
        ListItem_Activity item = row.gameObject.AddComponent<ListItem_Activity>();
        Transform t = row.transform;
        item.nameTxt = UIKit.Label("Name", t, new Vector2(0.5f), new Vector2(150f, RowHeight), new Vector2(-300f, 0f), string.Empty, 40, UIPalette.Ink);

        UIRect bar = UIKit.Rect("Bar", t, new Vector2(0.5f), new Vector2(210f, 50f), new Vector2(-110f, 0f));
        UIKit.Paint(bar.gameObject, UIPalette.Track, 25f);
        UIRect fill = UIKit.Stretch("Fill", bar.transform);
        UIKit.Paint(fill.gameObject, accent, 25f);
        Slider slider = bar.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.LeftToRight;
        slider.fillRect = fill;
        item.slider = slider;
        item.countTxt = UIKit.Label("value", t, new Vector2(0.5f), new Vector2(210f, 50f), new Vector2(-110f, 0f), string.Empty, 32, UIPalette.Ink);

        item.coinIcon = UIIcons.Build(UIIcons.Kind.Coin, t, 60f, new Vector2(45f, 0f)).gameObject;
        item.outfitIcon = UIIcons.Build(UIIcons.Kind.Hat, t, 64f, new Vector2(45f, 0f)).gameObject;
        item.rewardTxt = UIKit.Label("money", t, new Vector2(0.5f), new Vector2(100f, RowHeight), new Vector2(125f, 0f), "时装", 36, UIPalette.DeepOrange);

        Button get = UIKit.IconButton(GetButtonName, t, new Vector2(0.5f), ClaimSize, new Vector2(ClaimX, 0f), UIPalette.Green, UIIcons.Kind.Check, "领取", () => item.OnGetBtnClick(), 36);
        get.interactable = false;
        get.colors = get.colors with { disabledColor = Color.white };
        PaintGetButton(get, false);
        item.getBtn = get;

        UIRect finish = UIKit.Rect("Finish", t, new Vector2(0.5f), ClaimSize, new Vector2(ClaimX, 0f));
        UIKit.Paint(finish.gameObject, new Color(0.86f, 0.95f, 0.86f), 42f).borderWidth = 4f;
        UIKit.Label("Text", finish.transform, new Vector2(0.5f), ClaimSize, Vector2.Zero, "已领取", 36, UIPalette.Green);
        finish.gameObject.SetActive(false);
        item.finish = finish.gameObject;
        return item;
    }
}
