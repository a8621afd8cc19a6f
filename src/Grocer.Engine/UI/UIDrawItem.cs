using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// One graphic to draw this frame, with everything the renderer needs already worked out:
/// where (corners and bounds in screen pixels, origin top-left, y down), how turned, the final
/// colour (colour x button tint x group opacity) and the clip. What to draw comes from
/// <see cref="Image"/> (picture, fill) or <see cref="Text"/> (text, size, alignment, bold).
/// </summary>
public readonly struct UIDrawItem
{
    /// <summary>The element's rectangle.</summary>
    public UIRect Rect { get; init; }

    /// <summary>The graphic drawn.</summary>
    public Graphic Graphic { get; init; }

    /// <summary>The graphic as an image, or null.</summary>
    public Image? Image => Graphic as Image;

    /// <summary>The graphic as a text, or null.</summary>
    public Text? Text => Graphic as Text;

    /// <summary>The rectangle in the element's own units, relative to its pivot, y up.</summary>
    public Rect LocalRect { get; init; }

    /// <summary>Maps local points (y up) to screen pixels (y down).</summary>
    public Matrix3x2 LocalToScreen { get; init; }

    /// <summary>The rectangle's top-left corner on screen.</summary>
    public Vector2 TopLeft { get; init; }

    /// <summary>The rectangle's top-right corner on screen.</summary>
    public Vector2 TopRight { get; init; }

    /// <summary>The rectangle's bottom-right corner on screen.</summary>
    public Vector2 BottomRight { get; init; }

    /// <summary>The rectangle's bottom-left corner on screen.</summary>
    public Vector2 BottomLeft { get; init; }

    /// <summary>Screen bounds of the four corners (x, y = top-left).</summary>
    public Rect ScreenRect { get; init; }

    /// <summary>Turn on screen in degrees, clockwise (y-down convention); 0 for an upright element.</summary>
    public float RotationDegrees { get; init; }

    /// <summary>Screen pixels per local unit along the element's x and y (font size x Y = glyph pixels).</summary>
    public Vector2 PixelScale { get; init; }

    /// <summary>The colour to draw: graphic colour x button tint, alpha x group opacity.</summary>
    public Color Color { get; init; }

    /// <summary>Product of the canvas group opacities above (already in <see cref="Color"/>).</summary>
    public float GroupAlpha { get; init; }

    /// <summary>True when <see cref="ClipRect"/> limits drawing.</summary>
    public bool HasClip { get; init; }

    /// <summary>Screen rectangle outside which nothing of this item shows (when <see cref="HasClip"/>).</summary>
    public Rect ClipRect { get; init; }

    /// <summary>True when the pointer can hit this item.</summary>
    public bool RaycastTarget { get; init; }

    /// <summary>False when a canvas group above forbids interaction.</summary>
    public bool Interactable { get; init; }

    /// <summary>Sorting order of the layer the item belongs to.</summary>
    public int SortingOrder { get; init; }

    /// <summary>True when the screen point lies on the item (inside its clip and its turned rectangle).</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (HasClip && !ClipRect.Contains(screenPoint)) return false;
        if (!ScreenRect.Contains(screenPoint) || !Matrix3x2.Invert(LocalToScreen, out Matrix3x2 inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(screenPoint, inverse));
    }

    /// <summary>The final colour of a graphic: its own, times its button's tint, times the groups' opacity.</summary>
    internal static Color FinalColor(Graphic graphic, bool interactable, float groupAlpha)
    {
        Color color = graphic.color * graphic.TintFor(interactable);
        color.a *= groupAlpha;
        return color;
    }

    /// <summary>The same item moved on screen by <paramref name="shift"/> pixels, its colour read again.</summary>
    internal UIDrawItem Moved(Vector2 shift, int order)
    {
        Matrix3x2 m = LocalToScreen;
        m.M31 += shift.X;
        m.M32 += shift.Y;
        Rect screen = ScreenRect;
        Rect clip = ClipRect;
        return this with
        {
            LocalToScreen = m,
            TopLeft = TopLeft + shift,
            TopRight = TopRight + shift,
            BottomRight = BottomRight + shift,
            BottomLeft = BottomLeft + shift,
            ScreenRect = screen with { x = screen.x + shift.X, y = screen.y + shift.Y },
            ClipRect = clip with { x = clip.x + shift.X, y = clip.y + shift.Y },
            Color = FinalColor(Graphic, Interactable, GroupAlpha),
            SortingOrder = order,
        };
    }
}
