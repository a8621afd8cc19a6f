using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The pieces of the signs that float over facilities (a spot's price, the cash machine's offer):
/// a flat picture and a bold label, both placed in the sign's own canvas and blind to taps.
/// </summary>
public static class SignParts
{
    /// <summary>
    /// A sign's root over a facility: an object at <paramref name="localPosition"/> under the
    /// parent, anchored to that point with its bottom edge on it, carrying the sign's back.
    /// </summary>
    public static Image Back(Transform parent, string name, Vector3 localPosition, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = localPosition;
        WorldAnchor anchor = o.AddComponent<WorldAnchor>();
        anchor.screenOffset = new Vector2(0f, size.Y / 2f);
        o.GetComponent<UIRect>()!.sizeDelta = size;
        Image back = o.AddComponent<Image>();
        back.color = color;
        back.cornerRadius = cornerRadius;
        back.raycastTarget = false;
        return back;
    }

    /// <summary>A coloured picture of the given size at the given place under the parent.</summary>
    public static Image Picture(Transform parent, string name, Vector2 at, Vector2 size, Color color)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.sizeDelta = size;
        rect.anchoredPosition = at;
        Image image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An empty bold label of the given size, font size and colour at the given place under the parent.</summary>
    public static Text Label(Transform parent, string name, Vector2 at, Vector2 size, int fontSize, Color color)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.sizeDelta = size;
        rect.anchoredPosition = at;
        Text text = rect.gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.bold = true;
        text.color = color;
        text.text = string.Empty;
        return text;
    }
}
