using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The toast template ("Prefabs/UI/Toast"): a dark rounded pill with a white message, faded as a whole.</summary>
public static class ToastLayout
{
    /// <summary>The message's child name.</summary>
    public const string TextName = "Text";

    /// <summary>Builds the template on its root.</summary>
    public static void Build(GameObject root)
    {
        UIRect rect = UIKit.RectOf(root);
        rect.sizeDelta = new Vector2(860f, 110f);
        root.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UIKit.Paint(root, UIPalette.Shade, 55f);
        UIKit.Label(TextName, root.transform, new Vector2(0.5f), new Vector2(820f, 100f), Vector2.Zero, "", 50, Color.white);
    }
}
