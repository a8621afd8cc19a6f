using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The notice panel's template ("Prefabs/UI/panel/Panel_Notice"): the game's sky-blue screen
/// with its mark, over the whole window and taking every touch, and a cream card saying that the
/// market cannot open, which tables it lacks ("Card/Text_Tables") and what to do. It has no
/// close button: there is no market behind it to go back to.
/// </summary>
public static class NoticeLayout
{
    /// <summary>The card's texts.</summary>
    public const string Title = "超市无法开张", Reason = "游戏的数据表没能读取,\n这家超市建不起来。", Advice = "请重新安装游戏。";

    /// <summary>The line naming the missing tables, and what it starts with.</summary>
    public const string TablesPath = "Card/Text_Tables", TablesPrefix = "缺少的表: ";

    /// <summary>Builds the screen on a template's root, with its <see cref="Panel_Notice"/>.</summary>
    public static void Build(GameObject root)
    {
        UIRect rect = UIKit.RectOf(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        UIKit.Paint(root, UIPalette.Sky, 0f, touch: true);
        BootLayout.Brand(root.transform, new Vector2(0f, 420f));

        var size = new Vector2(900f, 700f);
        UIRect card = UIKit.Rect("Card", root.transform, new Vector2(0.5f), size, new Vector2(0f, -420f));
        UIKit.Card(card.transform, size, UIPalette.Orange);
        UIKit.Label("Text_Title", card.transform, new Vector2(0.5f), new Vector2(800f, 110f), new Vector2(0f, 250f), Title, 66, UIPalette.DeepOrange);
        UIKit.Label("Text_Reason", card.transform, new Vector2(0.5f), new Vector2(800f, 160f), new Vector2(0f, 100f), Reason, 48, UIPalette.Ink);
        UIKit.Label("Text_Tables", card.transform, new Vector2(0.5f), new Vector2(800f, 170f), new Vector2(0f, -75f), TablesPrefix, 40, UIPalette.Ink, bold: false);
        UIKit.Label("Text_Advice", card.transform, new Vector2(0.5f), new Vector2(800f, 90f), new Vector2(0f, -240f), Advice, 48, UIPalette.DeepOrange);
        root.AddComponent<Panel_Notice>().myType = PanelType.Panel_Notice;
    }
}
