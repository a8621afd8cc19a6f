using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The common look of a popup panel: over the whole screen a dim backdrop that takes the touches,
/// a cream card in the middle with a coloured header carrying the title and an icon, a round
/// close button at its corner (which calls the panel's OnClose unless the panel gives its own
/// close action), and an empty "Card/Content"
/// area for the panel's own widgets. The root has a canvas group, which the panel fades.
/// </summary>
public static class PanelLayout
{
    /// <summary>Child names (contracts with the panel classes).</summary>
    public const string CardName = "Card", ContentPath = "Card/Content", TitlePath = "Card/Header/Text_Title";

    /// <summary>The card's size unless a panel asks for another.</summary>
    public static readonly Vector2 DefaultCardSize = new(880f, 980f);

    /// <summary>Builds the look on a panel template's root and returns the content area; <paramref name="onClose"/> replaces the close button's OnClose.</summary>
    public static Transform Build(GameObject root, string title, UIIcons.Kind icon, Color accent, Vector2? cardSize = null, Action? onClose = null)
    {
        Vector2 size = cardSize ?? DefaultCardSize;
        UIRect rect = UIKit.RectOf(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        UIKit.Paint(root, UIPalette.Backdrop, 0f, touch: true);

        UIRect card = UIKit.Rect(CardName, root.transform, new Vector2(0.5f), size, new Vector2(0f, 40f));
        UIKit.Raised(card.transform, size, UIPalette.Cream, 56f, touch: true, shadow: new Color(0f, 0f, 0f, 0.25f));
        UIKit.Box("Border", card.transform, new Vector2(0.5f), size, Vector2.Zero, accent, 56f).borderWidth = 8f;

        UIRect header = UIKit.Rect("Header", card.transform, new Vector2(0.5f, 1f), new Vector2(size.X - 120f, 130f), new Vector2(0f, 0f));
        UIKit.Raised(header.transform, header.sizeDelta, accent, 65f);
        UIKit.Disc("IconBack", header.transform, 150f, new Vector2(-header.sizeDelta.X / 2f + 40f, 10f), Color.white);
        UIIcons.Build(icon, header.transform, 104f, new Vector2(-header.sizeDelta.X / 2f + 40f, 10f));
        UIKit.Label("Text_Title", header.transform, new Vector2(0.5f), new Vector2(header.sizeDelta.X - 260f, 120f), new Vector2(30f, 0f), title, 64, Color.white);

        UIKit.CloseButton(card.transform, onClose ?? (() => root.GetComponent<Panel_Base>()?.OnClose()));

        UIRect content = UIKit.Rect("Content", card.transform, new Vector2(0.5f), new Vector2(size.X - 100f, size.Y - 240f), new Vector2(0f, -60f));
        return content.transform;
    }
}
