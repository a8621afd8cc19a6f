using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The reward panel's card: a line saying why it pays ("Text_Tips"), the amount on a coin plate, the coin on a turning glow
/// ("Text_money"), and at the bottom a plain claim button ("btnGroup/ButtonGet") beside the
/// doubling video ("btnGroup/ButtonVedio", hidden until a kind that offers it opens). The card's
/// close button claims too: closing is taking the money.
/// </summary>
public static class RewardLayout
{
    /// <summary>Child paths (contracts with the panel and the bot).</summary>
    public const string TipsPath = PanelLayout.ContentPath + "/Text_Tips", MoneyPath = PanelLayout.ContentPath + "/Amount/Text_money",
        VideoPath = PanelLayout.ContentPath + "/btnGroup/ButtonVedio", GetPath = PanelLayout.ContentPath + "/btnGroup/ButtonGet";

    /// <summary>The claim button's offset when the video button stands beside it.</summary>
    public const float GetButtonBesideX = -190f;

    private static readonly Vector2 GetSize = new(300f, 130f), VideoSize = new(400f, 130f);

    /// <summary>Builds the card and its panel on a template root.</summary>
    public static void Build(GameObject root)
    {
        (string caption, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Reward);
        Transform content = PanelLayout.Build(root, caption, icon, accent, OfferLayout.CardSize, () => root.GetComponent<Panel_Reward>()?.CloseBtnClick());
        Text tips = UIKit.Label("Text_Tips", content, new Vector2(0.5f), new Vector2(720f, 150f), new Vector2(0f, 220f), string.Empty, 48, UIPalette.Ink);

        UIRect amount = UIKit.Rect("Amount", content, new Vector2(0.5f), new Vector2(600f, 220f), new Vector2(0f, 20f));
        UIKit.Raised(amount.transform, amount.sizeDelta, UIPalette.Plate, 60f, shadow: UIPalette.PlateEdge);
        RayBurst.Build(amount.transform, 250f, new Vector2(-190f, 0f));
        UIIcons.Build(UIIcons.Kind.Coin, amount.transform, 160f, new Vector2(-190f, 0f));
        Text money = UIKit.Label("Text_money", amount.transform, new Vector2(0.5f), new Vector2(380f, 200f), new Vector2(90f, 0f), "0", 110, UIPalette.DeepOrange);

        UIRect group = UIKit.Rect("btnGroup", content, new Vector2(0.5f), new Vector2(780f, 160f), new Vector2(0f, -215f));
        Button get = UIKit.IconButton("ButtonGet", group.transform, new Vector2(0.5f), GetSize, new Vector2(GetButtonBesideX, 0f), UIPalette.Green, UIIcons.Kind.Check, "领取", () => root.GetComponent<Panel_Reward>()?.CloseBtnClick(), 54);
        Button video = UIKit.IconButton("ButtonVedio", group.transform, new Vector2(0.5f), VideoSize, new Vector2(170f, 0f), UIPalette.Orange, UIIcons.Kind.Video, "双倍领取", () => root.GetComponent<Panel_Reward>()?.VedioBtnClick(), 54);
        video.gameObject.SetActive(false);

        Panel_Reward panel = root.AddComponent<Panel_Reward>();
        panel.myType = PanelType.Panel_Reward;
        panel.title = root.transform.Find(PanelLayout.TitlePath)?.GetComponent<Text>();
        panel.tips = tips;
        panel.money = money;
        panel.btnVedio = video.gameObject;
        panel.btnGet = UIKit.RectOf(get.gameObject);
    }
}
