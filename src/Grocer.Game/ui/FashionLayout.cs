using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The wardrobe's layout: a popup card (<see cref="PanelLayout"/>) whose content is a clipped
/// scroll view of rows, and the row template "Prefabs/UI/listItem/ListItem_Fashion": a white
/// tappable strip ("Button_Row") with the icon on a pale disc and the name on the left, and on
/// the right either the price ("BuyPart"), the video counter ("ADPart"), where the outfit comes
/// from, or the check mark of the worn outfit. The names are contracts with the autoplay bot.
/// </summary>
public static class FashionLayout
{
    /// <summary>The row template's path.</summary>
    public const string RowTemplatePath = UIManager.listItemPath + "/ListItem_Fashion";

    /// <summary>Child names.</summary>
    public const string RowButtonName = "Button_Row", BuyPartName = "BuyPart", AdPartName = "ADPart", ScrollName = "Scroll", ListName = "List";

    /// <summary>A row's size and the gap between rows.</summary>
    public static readonly Vector2 RowSize = new(740f, 150f);

    /// <summary>Gap between two rows.</summary>
    public const float RowGap = 26f;

    private static readonly Color Accent = UIPalette.Pink;

    /// <summary>Registers the row template.</summary>
    public static void RegisterRow(World world) => world.Resources.RegisterTemplate(RowTemplatePath, BuildRow);

    /// <summary>The panel: the card and its scroll view.</summary>
    public static void BuildPanel(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Fashion);
        Transform area = PanelLayout.Build(root, title, icon, accent, onClose: () => root.GetComponent<Panel_Fashion>()?.OnCloseClick());
        UIRect scroll = UIKit.Stretch(ScrollName, area);
        UIKit.Paint(scroll.gameObject, new Color(1f, 1f, 1f, 0f), 0f, touch: true);
        scroll.gameObject.AddComponent<RectMask>();
        UIRect list = UIRect.Create(ListName, scroll.transform);
        list.anchorMin = new Vector2(0f, 1f);
        list.anchorMax = new Vector2(1f, 1f);
        list.pivot = new Vector2(0.5f, 1f);
        list.sizeDelta = Vector2.Zero;
        list.anchoredPosition = Vector2.Zero;
        VerticalLayoutGroup rows = list.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.padding = new Padding { left = 10f, right = 10f, top = 8f, bottom = 24f };
        rows.spacing = RowGap;
        rows.childControlWidth = true;
        rows.fitHeightToContent = true;
        ScrollView view = scroll.gameObject.AddComponent<ScrollView>();
        view.content = list;
        Panel_Fashion panel = root.AddComponent<Panel_Fashion>();
        panel.myType = PanelType.Panel_Fashion;
        panel.content = list.transform;
    }

    private static void BuildRow(GameObject root)
    {
        UIRect rect = UIKit.RectOf(root);
        rect.sizeDelta = RowSize;
        root.AddComponent<LayoutElement>().preferredHeight = RowSize.Y;
        ListItem_Fashion row = root.AddComponent<ListItem_Fashion>();
        row.myType = ListItemType.ListItem_Fashion;

        Button strip = UIKit.Button(RowButtonName, root.transform, new Vector2(0.5f), RowSize, Vector2.Zero, Color.white, UISkin.RowRadius, row.OnClick);
        Transform t = strip.transform;
        float left = -RowSize.X / 2f, right = RowSize.X / 2f;
        UIKit.Disc("IconBack", t, 124f, new Vector2(left + 90f, 0f), new Color(Accent.r, Accent.g, Accent.b, 0.18f));
        row.icon = UIKit.Box("Image_Icon", t, new Vector2(0.5f), new Vector2(112f), new Vector2(left + 90f, 0f), Color.white, 0f);
        row.nameTxt = UIKit.Label("Text_Name", t, new Vector2(0.5f), new Vector2(300f, 90f), new Vector2(left + 340f, 0f), string.Empty, 48, UIPalette.Ink);
        row.nameTxt.alignment = TextAnchor.MiddleLeft;

        Vector2 pill = new(250f, 96f);
        Vector2 pillAt = new(right - pill.X / 2f - 28f, 0f);
        UIRect buy = UIKit.Rect(BuyPartName, t, new Vector2(0.5f), pill, pillAt);
        UIKit.Raised(buy.transform, pill, UIPalette.Orange, pill.Y / 2f);
        UIIcons.Build(UIIcons.Kind.Coin, buy.transform, 66f, new Vector2(-pill.X / 2f + 50f, 0f));
        row.buyPrice = UIKit.Label("Text_Price", buy.transform, new Vector2(0.5f), new Vector2(pill.X - 100f, pill.Y), new Vector2(36f, 0f), "0", 50, Color.white);
        row.buyPart = buy.gameObject;

        UIRect ad = UIKit.Rect(AdPartName, t, new Vector2(0.5f), pill, pillAt);
        UIKit.Raised(ad.transform, pill, UIPalette.Blue, pill.Y / 2f);
        UIKit.Disc("PlayBack", ad.transform, 66f, new Vector2(-pill.X / 2f + 50f, 0f), Color.white);
        UIKit.Label("Play", ad.transform, new Vector2(0.5f), new Vector2(66f), new Vector2(-pill.X / 2f + 54f, 3f), "▶", 56, UIPalette.Blue);
        row.adCount = UIKit.Label("Text_Count", ad.transform, new Vector2(0.5f), new Vector2(pill.X - 100f, pill.Y), new Vector2(36f, 0f), "0/0", 50, Color.white);
        row.adPart = ad.gameObject;

        row.login = UIKit.Label("Text_Login", t, new Vector2(0.5f), pill, pillAt, string.Empty, 44, UIPalette.DeepOrange);
        row.ok = UIKit.Disc("Image_OK", t, 88f, new Vector2(right - 80f, 0f), UIPalette.Green);
        // The tick is two white strokes, so it needs no glyph from the font.
        Stroke(row.ok.transform, new Vector2(14f, 40f), new Vector2(-14f, -6f), MathF.PI / 4f);
        Stroke(row.ok.transform, new Vector2(14f, 62f), new Vector2(10f, 2f), -MathF.PI / 5f);
    }

    private static void Stroke(Transform mark, Vector2 size, Vector2 at, float radians)
        => UIKit.Box("Stroke", mark, new Vector2(0.5f), size, at, Color.white, size.X / 2f).transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
