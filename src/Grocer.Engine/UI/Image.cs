using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A picture (or a plain colour when <see cref="sprite"/> is null) stretched over the rectangle,
/// tinted by <see cref="Graphic.color"/>, optionally filled only in part (<see cref="fillAmount"/>).
/// A touch target by default. A plain-colour image may have rounded corners
/// (<see cref="cornerRadius"/>) and may draw only a band along its border (<see cref="borderWidth"/>):
/// a corner radius of half the side makes a disc, with a border a ring. Pictures ignore both.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;
    private float radius;
    private float border;

    /// <summary>Creates an image that is a touch target.</summary>
    public Image() => raycastTarget = true;

    /// <summary>The picture drawn; null draws the colour alone.</summary>
    public Picture? sprite { get; set; }

    /// <summary>Part of the picture shown, 0..1 (clamped); 1 shows all of it.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Radius of the corners in the rectangle's own units (0: square corners; at most half the shorter side is used).</summary>
    public float cornerRadius
    {
        get => radius;
        set => radius = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Width of the band drawn along the border in the rectangle's own units (0: filled).</summary>
    public float borderWidth
    {
        get => border;
        set => border = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>How a fill below 1 is cut.</summary>
    public ImageFillMethod fillMethod { get; set; } = ImageFillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="ImageFillMethod"/> for each method's origins).</summary>
    public int fillOrigin { get; set; }

    /// <summary>For radial fills: true turns clockwise on screen from the origin.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Sets the size to the picture's own size (the renderer's table; 100 x 100 when unknown). No picture: no change.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        UIRect rect = uiRect;
        Vector2 native = gameObject.World.UI.GetPictureSize(sprite);
        rect.anchorMax = rect.anchorMin;
        rect.sizeDelta = native;
    }

    /// <summary>
    /// For horizontal and vertical fills: the part of <paramref name="full"/> (a local or screen-free
    /// rectangle, y up) that is drawn. Radial fills return the whole rectangle.
    /// </summary>
    public Rect LinearFillRect(Rect full)
    {
        float f = fill;
        return fillMethod switch
        {
            ImageFillMethod.Horizontal when fillOrigin == 1 => new Rect(full.xMax - full.width * f, full.y, full.width * f, full.height),
            ImageFillMethod.Horizontal => new Rect(full.x, full.y, full.width * f, full.height),
            ImageFillMethod.Vertical when fillOrigin == 1 => new Rect(full.x, full.yMax - full.height * f, full.width, full.height * f),
            ImageFillMethod.Vertical => new Rect(full.x, full.y, full.width, full.height * f),
            _ => full,
        };
    }

    /// <summary>
    /// For radial fills, in screen convention (degrees, 0 = right, growing clockwise on a y-down
    /// screen): the angle the slice starts at and its signed sweep (negative turns anticlockwise).
    /// </summary>
    public void RadialFillAngles(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (fillOrigin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        sweepDegrees = fill * 360f * (fillClockwise ? 1f : -1f);
    }
}
