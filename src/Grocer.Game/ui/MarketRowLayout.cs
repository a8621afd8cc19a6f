using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The row templates of the market panels, under "Prefabs/UI/listItem/": the move row (a light
/// face, the market's icon on a coloured plate with the lover heart at its corner, the title,
/// and at the right the current mark, the go-to button "Button_Go", the lock or the
/// under-construction pill) and the earnings row (the title with the completion bar, the coin
/// with the money waiting, the current mark, go-to or lock at the upper right, and collect
/// "Button_Collect" with the video button, or the countdown, at the lower right).
/// </summary>
public static class MarketRowLayout
{
    /// <summary>The template paths.</summary>
    public const string MoveRowPath = UIManager.listItemPath + "/ListItem_Move", MarketRowPath = UIManager.listItemPath + "/ListItem_Market";

    /// <summary>Button names (contracts with whatever plays the game by name).</summary>
    public const string GoButtonName = "Button_Go", CollectButtonName = "Button_Collect", VideoButtonName = "Button_AD";

    /// <summary>The current-market mark and the under-construction pill.</summary>
    public const string CurrentText = "当前超市", BeingBuiltText = "敬请期待";

    /// <summary>The rows' width, and the heights of a move row and an earnings row.</summary>
    public const float RowWidth = 800f, MoveRowHeight = 150f, MarketRowHeight = 200f;

    /// <summary>A move row's face, and its icon plate unless the market paints its own.</summary>
    public static readonly Color MoveFace = new(0.86f, 0.93f, 1f), MovePlate = UIPalette.Blue;

    /// <summary>The lock pills and the countdown pill.</summary>
    public static readonly Color LockGrey = new(0.68f, 0.64f, 0.6f), BuildingGrey = new(0.3f, 0.3f, 0.3f);

    /// <summary>Registers both row templates.</summary>
    public static void RegisterAll(World world)
    {
        world.Resources.RegisterTemplate(MoveRowPath, BuildMoveRow);
        world.Resources.RegisterTemplate(MarketRowPath, BuildMarketRow);
    }

    /// <summary>The move row.</summary>
    public static void BuildMoveRow(GameObject root)
    {
        Transform t = Row(root, MoveRowHeight);
        ListItem_Move row = root.AddComponent<ListItem_Move>();
        row.myType = ListItemType.ListItem_Move;
        row.bg = UIKit.Raised(t, new Vector2(RowWidth, MoveRowHeight), MoveFace, 40f);
        row.bg1 = UIKit.Box("Plate", t, new Vector2(0f, 0.5f), new Vector2(120f), new Vector2(85f, 0f), MovePlate, 32f);
        UIRect icon = UIIcons.Build(UIIcons.Kind.Shop, row.bg1.transform, 100f, new Vector2(0f, 2f));
        row.icon = icon.transform.GetChild(0).GetComponent<Image>();
        row.heart = UIKit.Disc("Heart", row.bg1.transform, 56f, new Vector2(48f, 48f), Color.white);
        UIIcons.Build(UIIcons.Kind.Heart, row.heart.transform, 44f, new Vector2(0f, -2f));
        row.title = Left(UIKit.Label("Text_Title", t, new Vector2(0f, 0.5f), new Vector2(300f, 100f), new Vector2(330f, 0f), "超市1", 54, UIPalette.Ink));

        var right = new Vector2(1f, 0.5f);
        row.curMarket = Pill("Current", t, right, new Vector2(230f, 90f), new Vector2(-140f, 0f), UIPalette.Green, CurrentText, 40).gameObject;
        row.moveTo = UIKit.IconButton(GoButtonName, t, right, new Vector2(210f, 90f), new Vector2(-130f, 0f), UIPalette.Orange, UIIcons.Kind.Go, "前往", row.GotoBtnOnClick).gameObject;
        row.lockState = Pill("Lock", t, right, new Vector2(290f, 90f), new Vector2(-170f, 0f), LockGrey, "", 38).gameObject;
        row.lockTxt = row.lockState.transform.Find("Text")!.GetComponent<Text>();
        row.beingBuilt = Pill("BeingBuilt", t, right, new Vector2(290f, 90f), new Vector2(-170f, 0f), BuildingGrey, BeingBuiltText, 40).gameObject;
        row.beingBuilt.SetActive(false);
    }

    /// <summary>The earnings row.</summary>
    public static void BuildMarketRow(GameObject root)
    {
        Transform t = Row(root, MarketRowHeight);
        ListItem_Market row = root.AddComponent<ListItem_Market>();
        row.myType = ListItemType.ListItem_Market;
        UIKit.Raised(t, new Vector2(RowWidth, MarketRowHeight), Color.white, UISkin.RowRadius, shadow: UIPalette.RowEdge);
        UIKit.Box("Border", t, new Vector2(0.5f), new Vector2(RowWidth, MarketRowHeight), Vector2.Zero, UIPalette.RowBorder, UISkin.RowRadius).borderWidth = 5f;

        var topLeft = new Vector2(0f, 1f);
        row.title = Left(UIKit.Label("Text_Title", t, topLeft, new Vector2(500f, 60f), new Vector2(285f, -45f), "", 40, UIPalette.Ink));
        UIRect bar = UIKit.Rect("Slider", t, topLeft, new Vector2(440f, 28f), new Vector2(255f, -100f));
        UIKit.Paint(bar.gameObject, UIPalette.Track, 14f);
        UIRect fill = UIKit.Stretch("Fill", bar.transform);
        row.sliderFill = UIKit.Paint(fill.gameObject, UIPalette.Green, 14f);
        row.slider = bar.gameObject.AddComponent<Slider>();
        row.slider.fillRect = fill;
        UIIcons.Build(UIIcons.Kind.Coin, t, 64f, new Vector2(-RowWidth / 2f + 70f, -45f));
        row.moneyVal = Left(UIKit.Label("Text_Money", t, topLeft, new Vector2(300f, 64f), new Vector2(265f, -155f), "0", 46, UIPalette.DeepOrange));

        var upperRight = new Vector2(1f, 1f);
        row.curMarket = Pill("Current", t, upperRight, new Vector2(210f, 70f), new Vector2(-130f, -50f), UIPalette.Green, CurrentText, 34).gameObject;
        row.moveTo = UIKit.IconButton(GoButtonName, t, upperRight, new Vector2(190f, 70f), new Vector2(-120f, -50f), UIPalette.Orange, UIIcons.Kind.Go, "前往", row.GotoBtnOnClick).gameObject;
        row.lockState = Pill("Lock", t, upperRight, new Vector2(310f, 70f), new Vector2(-180f, -50f), LockGrey, "", 30).gameObject;
        row.lockTxt = row.lockState.transform.Find("Text")!.GetComponent<Text>();

        var lowerRight = new Vector2(1f, 0f);
        row.collectBtn = UIKit.IconButton(CollectButtonName, t, lowerRight, new Vector2(190f, 76f), new Vector2(-120f, 52f), UIPalette.Green, UIIcons.Kind.Check, "收集", row.CollectOnClick).gameObject;
        Button video = UIKit.Button(VideoButtonName, t, lowerRight, new Vector2(96f, 76f), new Vector2(-285f, 52f), UIPalette.Blue, 38f, row.ADOnClick);
        UIIcons.Build(UIIcons.Kind.Video, video.transform, 60f, Vector2.Zero).gameObject.name = "Play";
        row.ADBtn = video.gameObject;
        row.timer = Pill("Timer", t, lowerRight, new Vector2(220f, 90f), new Vector2(-130f, 58f), UIPalette.Shade, "", 30).gameObject;
        row.timerTxt = row.timer.transform.Find("Text")!.GetComponent<Text>();
        row.timer.SetActive(false);
    }

    private static Transform Row(GameObject root, float height)
    {
        UIRect rect = UIKit.RectOf(root);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = new Vector2(RowWidth, height);
        return root.transform;
    }

    // A rounded pill with its caption ("Text").
    private static Image Pill(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color color, string caption, int fontSize)
    {
        Image pill = UIKit.Box(name, parent, anchor, size, position, color, size.Y / 2f);
        UIKit.Label("Text", pill.transform, new Vector2(0.5f), size, Vector2.Zero, caption, fontSize, Color.white);
        return pill;
    }

    private static Text Left(Text text)
    {
        text.alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
