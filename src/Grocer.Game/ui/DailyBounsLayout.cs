using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The daily bonus panel's layout: the bonus amount with a coin, the free claim button
/// "Button_Get" (or, once claimed, a "已领取" badge in its place), a line with the money per
/// video and the videos left, and the watch button "Button_Video" (or, when no video is left,
/// a line saying so). The names are contracts with <see cref="Panel_DailyBouns"/> and with the
/// autoplay bot.
/// </summary>
public static class DailyBounsLayout
{
    /// <summary>Button names.</summary>
    public const string GetButtonName = "Button_Get", VideoButtonName = OfferLayout.VideoButtonName;

    /// <summary>The card.</summary>
    public static readonly Vector2 CardSize = new(880f, 1020f);

    /// <summary>Builds the layout and the panel on a template's root.</summary>
    public static void Build(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_DailyBouns);
        Transform content = PanelLayout.Build(root, title, icon, accent, CardSize, () => root.GetComponent<Panel_DailyBouns>()?.OnCloseClick());
        Panel_DailyBouns panel = root.AddComponent<Panel_DailyBouns>();
        panel.myType = PanelType.Panel_DailyBouns;

        UIRect amount = UIKit.Rect("Amount", content, new Vector2(0.5f), new Vector2(560f, 200f), new Vector2(0f, 250f));
        UIKit.Raised(amount.transform, amount.sizeDelta, UIPalette.Plate, 60f, shadow: UIPalette.PlateEdge);
        RayBurst.Build(amount.transform, 230f, new Vector2(-170f, 0f));
        UIIcons.Build(UIIcons.Kind.Coin, amount.transform, 150f, new Vector2(-170f, 0f));
        panel.money = UIKit.Label("Text_Money", amount.transform, new Vector2(0.5f), new Vector2(340f, 180f), new Vector2(80f, 0f), "0", 110, UIPalette.DeepOrange);

        panel.getobj = UIKit.IconButton(GetButtonName, content, new Vector2(0.5f), new Vector2(440f, 130f), new Vector2(0f, 75f), UIPalette.Green, UIIcons.Kind.Check, "免费领取", () => panel.OnGetClick(), 54).gameObject;
        Image received = UIKit.Box("Received", content, new Vector2(0.5f), new Vector2(440f, 130f), new Vector2(0f, 75f), new Color(0.86f, 0.83f, 0.78f), 65f);
        UIKit.Label("Text", received.transform, new Vector2(0.5f), new Vector2(440f, 130f), Vector2.Zero, "已领取", 54, UIPalette.Ink);
        received.gameObject.SetActive(false);
        panel.receivedObj = received.gameObject;

        UIKit.Box("Divider", content, new Vector2(0.5f), new Vector2(660f, 6f), new Vector2(0f, -30f), new Color(accent.r, accent.g, accent.b, 0.35f), 3f);
        UIKit.Label("Text_PerVideo", content, new Vector2(0.5f), new Vector2(300f, 70f), new Vector2(-200f, -95f), "每次视频 +", 42, UIPalette.Ink);
        panel.moneyAD = UIKit.Label("Text_MoneyAD", content, new Vector2(0.5f), new Vector2(150f, 70f), new Vector2(-10f, -95f), "0", 48, UIPalette.DeepOrange);
        UIKit.Label("Text_Left", content, new Vector2(0.5f), new Vector2(170f, 70f), new Vector2(150f, -95f), "剩余次数", 42, UIPalette.Ink);
        panel.watchADCnt = UIKit.Label("Text_ADCnt", content, new Vector2(0.5f), new Vector2(90f, 70f), new Vector2(290f, -95f), "0", 48, UIPalette.DeepOrange);

        panel.videoObj = VideoButton(content, accent, () => panel.OnWatchADClick()).gameObject;
        Text done = UIKit.Label("Text_VideoDone", content, new Vector2(0.5f), new Vector2(700f, 130f), new Vector2(0f, -235f), "今天的视频奖励已领完, 明天再来!", 42, UIPalette.Ink);
        done.gameObject.SetActive(false);
        panel.videoDoneObj = done.gameObject;
    }

    private static Button VideoButton(Transform content, Color face, Action onClick)
    {
        return UIKit.IconButton(VideoButtonName, content, new Vector2(0.5f), new Vector2(560f, 140f), new Vector2(0f, -235f), face, UIIcons.Kind.Video, "看视频领取", onClick, 56);
    }
}
