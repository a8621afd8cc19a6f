using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The boot screens under the UI root: "Logo" (the game's name on a sky-blue screen),
/// "Loggingin" with its text "Text_Loggingin" (hidden until the logo ends), and "Begin", the
/// start tip near the bottom (hidden until the end of the boot; a tap on it closes it).
/// </summary>
public static class BootLayout
{
    /// <summary>The game's name, and its Chinese name under it.</summary>
    public const string GameName = "Grocer", GameNameChinese = "欢乐超市";

    /// <summary>The start tip's text.</summary>
    public const string TipText = "拖动屏幕, 带老板去收钱吧!";

    /// <summary>Builds the three screens under the root, in drawing order (the tip lowest).</summary>
    public static void Build(Transform root)
    {
        BuildTip(root);

        UIRect login = UIKit.Stretch(UIManager.LoggingInName, root);
        UIKit.Paint(login.gameObject, UIPalette.Sky, 0f, touch: true);
        Brand(login.transform, new Vector2(0f, 220f));
        UIKit.Label("Text_Loggingin", login.transform, new Vector2(0.5f), new Vector2(800f, 100f), new Vector2(0f, -360f), "登录中.", 60, Color.white);
        login.gameObject.SetActive(false);

        UIRect logo = UIKit.Stretch(UIManager.LogoName, root);
        UIKit.Paint(logo.gameObject, UIPalette.Sky, 0f, touch: true);
        Brand(logo.transform, new Vector2(0f, 120f));
    }

    /// <summary>The game's mark: a shop front with its awning, the name and the Chinese name, centred at a point.</summary>
    public static void Brand(Transform parent, Vector2 at)
    {
        UIRect brand = UIKit.Rect("Brand", parent, new Vector2(0.5f), new Vector2(900f, 900f), at);
        UIKit.Disc("Sun", brand.transform, 560f, new Vector2(0f, 170f), new Color(1f, 1f, 1f, 0.35f));
        UIIcons.Build(UIIcons.Kind.Shop, brand.transform, 380f, new Vector2(0f, 170f));
        UIKit.Label("Text_Name", brand.transform, new Vector2(0.5f), new Vector2(900f, 190f), new Vector2(0f, -170f), GameName, 160, Color.white);
        UIKit.Box("Ribbon", brand.transform, new Vector2(0.5f), new Vector2(520f, 110f), new Vector2(0f, -320f), UIPalette.Orange, 55f);
        UIKit.Label("Text_Chinese", brand.transform, new Vector2(0.5f), new Vector2(520f, 110f), new Vector2(0f, -318f), GameNameChinese, 66, Color.white);
    }

    private static void BuildTip(Transform root)
    {
        UIRect tip = UIKit.Rect(UIManager.BeginName, root, new Vector2(0.5f, 0f), new Vector2(860f, 150f), new Vector2(0f, 520f));
        Image face = UIKit.Raised(tip.transform, new Vector2(860f, 150f), UIPalette.Cream, 75f, touch: true, shadow: new Color(0f, 0f, 0f, 0.25f));
        UIKit.Disc("Hand", tip.transform, 110f, new Vector2(-340f, 0f), UIPalette.Orange);
        UIKit.Label("Glyph", tip.transform, new Vector2(0.5f), new Vector2(110f), new Vector2(-340f, 2f), "↕", 70, Color.white);
        UIKit.Label("Text_Tip", tip.transform, new Vector2(0.5f), new Vector2(640f, 120f), new Vector2(50f, 0f), TipText, 46, UIPalette.Ink);
        Button close = tip.gameObject.AddComponent<Button>();
        close.targetGraphic = face;
        close.onClick.AddListener(() => UIManager.inst?.CloseTip());
        tip.gameObject.SetActive(false);
    }
}
