using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Small builders for the interface's layouts, all in canvas units (the 1080 x 1920 reference
/// screen): rectangles, rounded boxes, discs, texts and buttons. They only build.
/// </summary>
public static class UIKit
{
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
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A raised face over a container: a darker copy a little below ("Shadow"), then the face
    /// ("Face"). Children added to the container afterwards draw on the face.
    /// </summary>
    public static Image Raised(Transform container, Vector2 size, Color face, float radius, bool touch = false, Color? shadow = null)
    {
        Box("Shadow", container, new Vector2(0.5f), size, new Vector2(0f, -10f), shadow ?? Shadow(face), radius);
        return Box("Face", container, new Vector2(0.5f), size, Vector2.Zero, face, radius, touch);
    }

    /// <summary>A button with a text on it.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color face, string caption, Action onClick)
    {
        Button button = Button(name, parent, anchor, size, position, face, size.Y / 2f, onClick);
        Label("Text", button.transform, new Vector2(0.5f), size, Vector2.Zero, caption, (int)(size.Y * 0.42f), Color.white);
        return button;
    }

    /// <summary>The round close button of a card ("×" on red), placed at its upper right corner.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        Button button = Button("Button_Close", card, new Vector2(1f, 1f), new Vector2(96f), new Vector2(-76f, -124f), new Color(0.93f, 0.33f, 0.3f), 48f, onClick);
        Label("Text", button.transform, new Vector2(0.5f), new Vector2(96f), new Vector2(0f, 4f), "×", 72, Color.white);
        return button;
    }

    /// <summary>A colour a little darker, for edges and shadows.</summary>
    public static Color Shadow(Color c) => new(c.r * 0.72f, c.g * 0.72f, c.b * 0.72f, c.a);
}
