using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Small builders for the interface's layouts, all in canvas units (the 1080 x 1920 reference
/// screen): rectangles, rounded boxes, discs, texts and buttons. They only build.
/// </summary>
public static class UIKit
{
    /// <summary>The side of a card's round close button.</summary>
    public const float CloseSize = 92f;

    /// <summary>A rectangle anchored at one point of its parent (0..1), of a size, at an offset from that point.</summary>
    public static UIRect Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static UIRect RectOf(GameObject target) => target.GetComponent<UIRect>() ?? target.AddComponent<UIRect>();

    /// <summary>A rectangle over the whole parent.</summary>
    public static UIRect Stretch(string name, Transform parent)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A plain-colour box with rounded corners; not a touch target unless asked.</summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color color, float radius, bool touch = false)
        => Paint(Rect(name, parent, anchor, size, position).gameObject, color, radius, touch);

    /// <summary>A disc of a diameter, centred at a point of the parent's centre.</summary>
    public static Image Disc(string name, Transform parent, float diameter, Vector2 position, Color color)
        => Box(name, parent, new Vector2(0.5f), new Vector2(diameter), position, color, diameter / 2f);

    /// <summary>A ring: a disc's border band.</summary>
    public static Image Ring(string name, Transform parent, float diameter, float width, Vector2 position, Color color)
    {
        Image ring = Disc(name, parent, diameter, position, color);
        ring.borderWidth = width;
        return ring;
    }

    /// <summary>Puts a plain-colour image on an object.</summary>
    public static Image Paint(GameObject target, Color color, float radius, bool touch = false)
    {
        Image image = target.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = touch;
        return image;
    }

    /// <summary>A text in a box of the given size.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string content, int fontSize, Color color, bool bold = true)
    {
        Text text = Rect(name, parent, anchor, size, position).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color;
        text.bold = bold;
        text.alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>
    /// A button: a raised rounded face in a colour (<see cref="Raised"/>), listening with
    /// <paramref name="onClick"/>. Pressing darkens it (the face is the button's graphic).
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color face, float radius, Action onClick)
    {
        UIRect rect = Rect(name, parent, anchor, size, position);
        Image image = Raised(rect.transform, size, face, radius, touch: true);
        Button button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = UISkin.ButtonTints;
        button.pressedScale = UISkin.PressedScale;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A raised face over a container: a darker copy a little below ("Shadow"), then the face
    /// ("Face"). Children added to the container afterwards draw on the face.
    /// </summary>
    public static Image Raised(Transform container, Vector2 size, Color face, float radius, bool touch = false, Color? shadow = null)
    {
        Box("Shadow", container, new Vector2(0.5f), size, new Vector2(0f, -UISkin.RaiseDepth), shadow ?? Shadow(face), radius);
        return Box("Face", container, new Vector2(0.5f), size, Vector2.Zero, face, radius, touch);
    }

    /// <summary>
    /// A card's body over a container of its size: the drop shadow, the cream face ("Face", a
    /// touch target so taps stop at the card) and a band of the accent along its edge ("Border").
    /// </summary>
    public static void Card(Transform container, Vector2 size, Color accent)
    {
        DropShadow(container, size, UISkin.CardRadius);
        Box("Face", container, new Vector2(0.5f), size, Vector2.Zero, UIPalette.Cream, UISkin.CardRadius, touch: true);
        Box("Border", container, new Vector2(0.5f), size, Vector2.Zero, accent, UISkin.CardRadius).borderWidth = UISkin.CardBorder;
    }

    /// <summary>
    /// A soft drop shadow under a box of a size and radius: <see cref="UISkin.ShadowLayers"/>
    /// faint rounded layers, each a little wider and fainter, lowered a little. Build it before the box.
    /// </summary>
    public static void DropShadow(Transform container, Vector2 size, float radius)
    {
        for (int i = 0; i < UISkin.ShadowLayers; i++)
        {
            float spread = UISkin.ShadowSpread * (i + 1);
            Color c = UISkin.ShadowColor;
            c.a = UISkin.ShadowOpacity * (UISkin.ShadowLayers - i) / UISkin.ShadowLayers;
            Box("DropShadow", container, new Vector2(0.5f), size + new Vector2(2f * spread), new Vector2(0f, -UISkin.ShadowDrop), c, radius + spread);
        }
    }

    /// <summary>
    /// A pill button with an icon on a white disc at its left ("PlayBack", the icon "Play") and its
    /// caption ("Text") in the rest; the button marks (claim, go) take the face's colour.
    /// </summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color face, UIIcons.Kind icon, string caption, Action onClick, int fontSize = 0, Color? ink = null)
    {
        Button button = Button(name, parent, anchor, size, position, face, size.Y / 2f, onClick);
        Transform t = button.transform;
        float disc = size.Y * UISkin.ButtonIconShare, left = -size.X / 2f + size.Y / 2f;
        Disc("PlayBack", t, disc, new Vector2(left, 0f), Color.white);
        UIIcons.Mark(icon, t, disc * 0.72f, new Vector2(left, 0f), Shadow(face)).gameObject.name = "Play";
        float captionLeft = left + disc / 2f + 10f, captionRight = size.X / 2f - size.Y * 0.3f;
        Label("Text", t, new Vector2(0.5f), new Vector2(captionRight - captionLeft, size.Y), new Vector2(IconCaptionShift(size), 0f), caption,
            fontSize > 0 ? fontSize : (int)(size.Y * UISkin.CaptionShare), ink ?? Color.white);
        return button;
    }

    /// <summary>How far right of an icon button's centre its caption stands (clear of the icon).</summary>
    public static float IconCaptionShift(Vector2 size)
    {
        float left = -size.X / 2f + size.Y / 2f, captionLeft = left + (size.Y * UISkin.ButtonIconShare / 2f) + 10f, captionRight = size.X / 2f - (size.Y * 0.3f);
        return (captionLeft + captionRight) / 2f;
    }

    /// <summary>The round close button of a card (a white "X" on red), placed at its upper right corner.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        Button button = Button("Button_Close", card, new Vector2(1f, 1f), new Vector2(CloseSize), new Vector2(-UISkin.HeaderHeight / 2f - 14f, -UISkin.HeaderHeight / 2f + 4f), UIPalette.Red, CloseSize / 2f, onClick);
        UIIcons.Mark(UIIcons.Kind.Close, button.transform, 52f, Vector2.Zero, Color.white);
        return button;
    }

    /// <summary>A colour a little darker, for edges and shadows.</summary>
    public static Color Shadow(Color c) => new(c.r * 0.72f, c.g * 0.72f, c.b * 0.72f, c.a);
}
