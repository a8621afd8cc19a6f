using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The layouts of the three video offers (fund, count bonus, fill shelves), each a popup card
/// (<see cref="PanelLayout"/>): a picture of what is offered, a line saying what the video
/// gives, and a big watch button "Button_Video" with a play mark. The card's close button
/// calls the panel's own close action, which ends the offer. The button names are contracts
/// with whatever plays the game by name (the autoplay bot).
/// </summary>
public static class OfferLayout
{
    /// <summary>The watch button's name.</summary>
    public const string VideoButtonName = "Button_Video";

    /// <summary>The fund's amount text, under the panel.</summary>
    public const string FundMoneyPath = PanelLayout.ContentPath + "/Amount/Text_Money";

    /// <summary>The card of an offer: a little smaller than the default one.</summary>
    public static readonly Vector2 CardSize = new(860f, 920f);

    /// <summary>The watch button's size.</summary>
    public static readonly Vector2 VideoButtonSize = new(580f, 150f);

    /// <summary>The fund panel: the coin and the amount, big.</summary>
    public static void BuildFund(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Fund);
        Transform content = Card(root, title, icon, accent, () => root.GetComponent<Panel_Fund>()?.OnCloseClick());
        UIRect amount = UIKit.Rect("Amount", content, new Vector2(0.5f), new Vector2(600f, 230f), new Vector2(0f, 175f));
        UIKit.Raised(amount.transform, amount.sizeDelta, UIPalette.Plate, 60f, shadow: UIPalette.PlateEdge);
        UIIcons.Build(UIIcons.Kind.Coin, amount.transform, 170f, new Vector2(-190f, 0f));
        Text money = UIKit.Label("Text_Money", amount.transform, new Vector2(0.5f), new Vector2(380f, 200f), new Vector2(90f, 0f), "0", 120, UIPalette.DeepOrange);
        Tip(content, "看完一段视频, 这笔基金就归你啦!");
        VideoButton(content, accent, "看视频领取", () => root.GetComponent<Panel_Fund>()?.OnAcceptClick());
        Panel_Fund panel = root.AddComponent<Panel_Fund>();
        panel.myType = PanelType.Panel_Fund;
        panel.moneyTxt = money;
    }

    /// <summary>The count-bonus panel: a gift with a rising arrow, and what the bonus does.</summary>
    public static void BuildCountBonus(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_AddCountBonus);
        Transform content = Card(root, title, icon, accent, () => root.GetComponent<Panel_AddCountBonus>()?.OnCloseClick());
        Picture(content, UIIcons.Kind.Gift, accent);
        UIKit.Disc("BadgeBack", content, 120f, new Vector2(120f, 255f), Color.white);
        UIIcons.Build(UIIcons.Kind.Arrow, content, 96f, new Vector2(120f, 255f));
        Tip(content, "看完视频, 一段时间内\n每次能多搬好多货物!");
        VideoButton(content, accent, "看视频领取", () => root.GetComponent<Panel_AddCountBonus>()?.OnWatchADClick());
        root.AddComponent<Panel_AddCountBonus>().myType = PanelType.Panel_AddCountBonus;
    }

    /// <summary>The fill-shelves panel: a full shelf, and the promise that every shelf fills.</summary>
    public static void BuildFillShelves(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_FillShelves);
        Transform content = Card(root, title, icon, accent, () => root.GetComponent<Panel_FillShelves>()?.OnCloseClick());
        Picture(content, UIIcons.Kind.Shelf, accent);
        Tip(content, "看完视频, 所有货架\n立刻补满货物!");
        VideoButton(content, accent, "看视频补货", () => root.GetComponent<Panel_FillShelves>()?.OnWatchADClick());
        root.AddComponent<Panel_FillShelves>().myType = PanelType.Panel_FillShelves;
    }

    private static Transform Card(GameObject root, string title, UIIcons.Kind icon, Color accent, Action onClose)
        => PanelLayout.Build(root, title, icon, accent, CardSize, onClose);

    // The offer's picture on a pale disc of the accent, in the upper half of the content.
    private static void Picture(Transform content, UIIcons.Kind kind, Color accent)
    {
        UIKit.Disc("IconBack", content, 300f, new Vector2(0f, 175f), new Color(accent.r, accent.g, accent.b, 0.2f));
        UIIcons.Build(kind, content, 210f, new Vector2(0f, 175f));
    }

    private static void Tip(Transform content, string line)
        => UIKit.Label("Text_Tips", content, new Vector2(0.5f), new Vector2(720f, 140f), new Vector2(0f, -45f), line, 46, UIPalette.Ink);

    // A wide rounded button at the bottom: a white disc with a play mark, then the caption.
    private static void VideoButton(Transform content, Color face, string caption, Action onClick)
    {
        UIKit.IconButton(VideoButtonName, content, new Vector2(0.5f), VideoButtonSize, new Vector2(0f, -215f), face, UIIcons.Kind.Video, caption, onClick, 60);
    }
}
