using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The loading panel's template ("Prefabs/UI/panel/Panel_Loading"): a sky-blue screen with the
/// game's name on a shop front, a rounded bar that fills with the count and the percentage below it.
/// </summary>
public static class LoadingLayout
{
    /// <summary>The template's path.</summary>
    public const string TemplatePath = UIManager.panelPath + "/Panel_Loading";

    /// <summary>Child paths the panel reads.</summary>
    public const string ProcessTextPath = "Bar/Text_Process", ProcessBarPath = "Bar/Fill";

    /// <summary>Builds the screen on a template's root (the panel behaviour is added by the caller).</summary>
    public static void Build(GameObject root)
    {
        UIRect rect = UIKit.RectOf(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        UIKit.Paint(root, UIPalette.Sky, 0f, touch: true);
        BootLayout.Brand(root.transform, new Vector2(0f, 220f));
        UIKit.Label("Text_Loading", root.transform, new Vector2(0.5f), new Vector2(800f, 90f), new Vector2(0f, -330f), "加载中", 54, Color.white);

        UIRect bar = UIKit.Rect("Bar", root.transform, new Vector2(0.5f), new Vector2(720f, 56f), new Vector2(0f, -430f));
        UIKit.Paint(bar.gameObject, new Color(1f, 1f, 1f, 0.55f), 28f);
        Image fill = UIKit.Box("Fill", bar.transform, new Vector2(0.5f), new Vector2(704f, 40f), Vector2.Zero, UIPalette.Orange, 20f);
        fill.fillMethod = ImageFillMethod.Horizontal;
        fill.fillAmount = 0f;
        UIKit.Label("Text_Process", bar.transform, new Vector2(0.5f), new Vector2(400f, 80f), new Vector2(0f, -80f), "", 50, Color.white);
    }
}
