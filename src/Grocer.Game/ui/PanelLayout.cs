using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The common look of a popup panel: over the whole screen a dim backdrop that takes the touches,
/// a cream card in the middle on a soft shadow, a header band of the accent across its top with
/// an icon and the title, a round close button in the band (which calls the panel's OnClose
/// unless the panel gives its own close action), and an empty "Card/Content" area for the
/// panel's own widgets. The root has a canvas group, which the panel fades.
/// </summary>
public static class PanelLayout
{
    /// <summary>Child names (contracts with the panel classes).</summary>
    public const string CardName = "Card", ContentPath = "Card/Content", TitlePath = "Card/Header/Text_Title";

    /// <summary>The card's size unless a panel asks for another.</summary>
    public static readonly Vector2 DefaultCardSize = new(880f, 980f);

    private const float IconSize = 96f;

    /// <summary>Builds the look on a panel template's root and returns the content area; <paramref name="onClose"/> replaces the close button's OnClose.</summary>
    public static Transform Build(GameObject root, string title, UIIcons.Kind icon, Color accent, Vector2? cardSize = null, Action? onClose = null)
    {
        Vector2 size = cardSize ?? DefaultCardSize;
        UIRect rect = UIKit.RectOf(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        UIKit.Paint(root, UIPalette.Backdrop, 0f, touch: true);

        UIRect card = UIKit.Rect(CardName, root.transform, new Vector2(0.5f), size, new Vector2(0f, 40f));
        UIKit.Card(card.transform, size, accent);
        Header(card.transform, size, title, icon, accent);

        UIKit.CloseButton(card.transform, onClose ?? (() => root.GetComponent<Panel_Base>()?.OnClose()));

        UIRect content = UIKit.Rect("Content", card.transform, new Vector2(0.5f), new Vector2(size.X - (2f * UISkin.CardPadding), size.Y - 240f), new Vector2(0f, -60f));
        return content.transform;
    }

    /// <summary>
    /// The band across a card's top ("Header"): rounded above like the card, straight below, with
    /// a darker rule under it; the icon on a white disc at the left, the title ("Text_Title")
    /// between it and the close button's place.
    /// </summary>
    public static Text Header(Transform card, Vector2 size, string title, UIIcons.Kind icon, Color accent)
    {
        float height = UISkin.HeaderHeight;
        UIRect header = UIKit.Rect("Header", card, new Vector2(0.5f, 1f), new Vector2(size.X, height), new Vector2(0f, -height / 2f));
        Transform t = header.transform;
        UIKit.Box("Band", t, new Vector2(0.5f), header.sizeDelta, Vector2.Zero, accent, UISkin.CardRadius);
        UIKit.Box("BandFoot", t, new Vector2(0.5f), new Vector2(size.X, height / 2f), new Vector2(0f, -height / 4f), accent, 0f);
        UIKit.Box("Rule", t, new Vector2(0.5f), new Vector2(size.X, 8f), new Vector2(0f, -height / 2f - 4f), UIKit.Shadow(accent), 0f);

        float iconX = -size.X / 2f + UISkin.CardPadding + (IconSize / 2f) + 10f;
        UIKit.Disc("IconBack", t, IconSize + 14f, new Vector2(iconX, 0f), Color.white);
        UIIcons.Build(icon, t, IconSize * 0.8f, new Vector2(iconX, 0f));
        float side = UISkin.CardPadding + IconSize + 40f;
        return UIKit.Label("Text_Title", t, new Vector2(0.5f), new Vector2(size.X - (2f * side), height - 20f), Vector2.Zero, title, UISkin.TitleSize, Color.white);
    }
}
