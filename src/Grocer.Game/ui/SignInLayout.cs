using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The sign-in panel's layout: a card with one cell per sign-in day in rows of four (the day,
/// the gift's picture, its name, and a mask marked "已领取" over a claimed day), then the plain
/// claim button "Button_Get" and the doubled one "Button_Video" (with a play mark). The cells
/// follow the gift list of the market's record when the panel is first made. The names are
/// contracts with <see cref="Panel_SignIn"/> and with the autoplay bot.
/// </summary>
public static class SignInLayout
{
    /// <summary>Button names.</summary>
    public const string GetButtonName = "Button_Get", DoubleButtonName = OfferLayout.VideoButtonName;

    /// <summary>Child names of a day cell.</summary>
    public const string MoneyName = "money", ImageName = "image", MaskName = "mask", CoinName = "CoinIcon", HatName = "HatIcon";

    /// <summary>Days laid out when no sign-in record exists yet.</summary>
    public const int DefaultDays = 7;

    /// <summary>The card.</summary>
    public static readonly Vector2 CardSize = new(960f, 1120f);

    /// <summary>The claim buttons.</summary>
    public static readonly Vector2 ButtonSize = new(370f, 140f);

    /// <summary>Where a claim button stands beside the other one; alone it stands in the middle.</summary>
    public const float ButtonX = 205f, ButtonY = -330f;

    /// <summary>How far right of the middle the doubled button's caption sits beside its play mark.</summary>
    public static readonly float CaptionShift = UIKit.IconCaptionShift(ButtonSize);

    private const int Columns = 4;
    private const float RowWidth = 840f, Gap = 22f, CellHeight = 250f, TopRowY = 215f;

    /// <summary>Builds the layout and the panel on a template's root.</summary>
    public static void Build(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_SignIn);
        Transform content = PanelLayout.Build(root, title, icon, accent, CardSize, () => root.GetComponent<Panel_SignIn>()?.OnCloseClick());
        Panel_SignIn panel = root.AddComponent<Panel_SignIn>();
        panel.myType = PanelType.Panel_SignIn;
        int days = Math.Max(LevelController.signInData?.giftList.Count ?? DefaultDays, 1);
        for (int i = 0; i < days; i++) panel.items.Add(Cell(content, i, days));
        UIKit.Label("Text_Tips", content, new Vector2(0.5f), new Vector2(800f, 70f), new Vector2(0f, -222f), "每天登录, 领取一份礼物!", 40, UIPalette.Ink);
        panel.singleObj = UIKit.IconButton(GetButtonName, content, new Vector2(0.5f), ButtonSize, new Vector2(-ButtonX, ButtonY), UIPalette.Green, UIIcons.Kind.Check, "领取", () => panel.OnGetClick(), 56).gameObject;
        panel.doubleobj = DoubleButton(content, () => panel.OnWatchADClick()).gameObject;
    }

    /// <summary>Puts each shown claim button in its place: side by side when both show, in the middle when one does.</summary>
    public static void Arrange(GameObject? single, GameObject? doubled)
    {
        bool both = single is { activeSelf: true } && doubled is { activeSelf: true };
        if (single?.GetComponent<UIRect>() is { } s) s.anchoredPosition = new Vector2(both ? -ButtonX : 0f, ButtonY);
        if (doubled?.GetComponent<UIRect>() is { } d) d.anchoredPosition = new Vector2(both ? ButtonX : 0f, ButtonY);
    }

    // Cell i of n: rows of four, each row centred, the cells as wide as a row of four allows
    // (narrower when more than two rows' worth would not fit).
    private static Image Cell(Transform content, int i, int days)
    {
        int columns = Math.Max(Columns, (days + 1) / 2);
        float width = Math.Min(190f, (RowWidth - (columns - 1) * Gap) / columns);
        int row = i / columns;
        int inRow = Math.Min(columns, days - row * columns);
        float x = (i % columns - (inRow - 1) / 2f) * (width + Gap);
        float y = TopRowY - row * (CellHeight + Gap);
        var size = new Vector2(width, CellHeight);
        string day = (i + 1).ToString(CultureInfo.InvariantCulture);

        Image cell = UIKit.Box("Day" + day, content, new Vector2(0.5f), size, new Vector2(x, y), COLOR.UI_GIFTITEM_BG, 30f);
        Transform t = cell.transform;
        UIKit.Box("Edge", t, new Vector2(0.5f), size, Vector2.Zero, new Color(1f, 1f, 1f, 0.75f), 30f).borderWidth = 5f;
        UIKit.Label("Text_Day", t, new Vector2(0.5f), new Vector2(width, 56f), new Vector2(0f, 88f), "第" + day + "天", 36, Color.white);
        UIKit.Disc("IconBack", t, 116f, new Vector2(0f, 8f), new Color(1f, 1f, 1f, 0.45f));
        UIIcons.Build(UIIcons.Kind.Coin, t, 92f, new Vector2(0f, 8f)).gameObject.name = CoinName;
        UIIcons.Build(UIIcons.Kind.Hat, t, 100f, new Vector2(0f, 8f)).gameObject.name = HatName;
        Image picture = UIKit.Box(ImageName, t, new Vector2(0.5f), new Vector2(100f), new Vector2(0f, 8f), Color.white, 0f);
        picture.gameObject.SetActive(false);
        UIKit.Label(MoneyName, t, new Vector2(0.5f), new Vector2(width - 8f, 60f), new Vector2(0f, -86f), string.Empty, 38, Color.white);

        Image mask = UIKit.Box(MaskName, t, new Vector2(0.5f), size, Vector2.Zero, UIPalette.Shade, 30f);
        Image tag = UIKit.Box("Tag", mask.transform, new Vector2(0.5f), new Vector2(width - 24f, 74f), new Vector2(0f, 8f), UIPalette.Green, 37f);
        UIKit.Label("Text", tag.transform, new Vector2(0.5f), new Vector2(width - 24f, 74f), Vector2.Zero, "已领取", 40, Color.white);
        mask.gameObject.SetActive(false);
        return cell;
    }

    // The doubled claim: the play mark on a white disc, then the caption.
    private static Button DoubleButton(Transform content, Action onClick)
    {
        return UIKit.IconButton(DoubleButtonName, content, new Vector2(0.5f), ButtonSize, new Vector2(ButtonX, ButtonY), UIPalette.Gold, UIIcons.Kind.Video, "双倍领取", onClick, 56);
    }
}
