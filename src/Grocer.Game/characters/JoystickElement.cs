using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds the joystick's screen element under a canvas: an input area over the whole canvas
/// (the touch target that hears the drags), and the stick: a base drawn as a shaded disc inside a
/// white ring, with the knob (a white disc with a soft rim) as its child. It only builds; the
/// behaviour is <see cref="Joystick"/>.
/// </summary>
public static class JoystickElement
{
    /// <summary>Side of the base in canvas units unless told otherwise (the knob's reach is half of it).</summary>
    public const float DefaultBaseSize = 240f;

    /// <summary>Where a fixed stick sits unless told otherwise: below the centre of the canvas.</summary>
    public static readonly Vector2 DefaultBasePosition = new(0f, -560f);

    /// <summary>Makes the element under <paramref name="canvas"/> and returns its joystick.</summary>
    public static Joystick Create(Transform canvas, JoystickType type, float baseSize = DefaultBaseSize, Vector2? basePosition = null)
    {
        UIRect area = UIRect.Create("Joystick", canvas);
        area.StretchToParent();
        Image areaImage = area.gameObject.AddComponent<Image>();
        areaImage.color = Color.clear;
        areaImage.raycastTarget = true;

        UIRect background = Disc("Background", area.transform, baseSize, new Color(0.1f, 0.1f, 0.12f, 0.22f));
        background.anchoredPosition = basePosition ?? DefaultBasePosition;
        Disc("Ring", background.transform, baseSize, new Color(1f, 1f, 1f, 0.85f)).GetComponent<Image>()!.borderWidth = baseSize * 0.045f;
        UIRect thumb = Disc("Thumb", background.transform, baseSize * 0.42f, new Color(1f, 1f, 1f, 0.95f));
        thumb.anchoredPosition = Vector2.Zero;
        Disc("Rim", thumb.transform, baseSize * 0.42f, new Color(0.55f, 0.6f, 0.7f, 0.7f)).GetComponent<Image>()!.borderWidth = baseSize * 0.03f;

        Joystick stick = area.gameObject.AddComponent<Joystick>();
        stick.type = type;
        stick.background = background;
        stick.thumb = thumb;
        return stick;
    }

    private static UIRect Disc(string name, Transform parent, float size, Color color)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.sizeDelta = new Vector2(size, size);
        Image image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size / 2f;
        image.raycastTarget = false;
        return rect;
    }
}
