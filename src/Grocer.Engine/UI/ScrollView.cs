using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A scrolling list: <see cref="content"/> is a child of the viewport (the content's parent; give
/// it a <see cref="RectMask"/> to clip), and dragging anywhere on the view moves the content along
/// the enabled axes. The content is kept inside the viewport (clamped) after every drag step and
/// every UI layout pass; content smaller than the viewport rests at the top (and left).
/// <see cref="normalizedPosition"/> reads or sets the scroll: x 0 = left end, y 1 = top.
/// Not here: inertia, elastic overscroll, scroll bars, wheels; rotated or scaled viewports.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The moving child of the viewport that holds the rows.</summary>
    public UIRect? content { get; set; }

    /// <summary>The content's parent: the visible window.</summary>
    public UIRect? viewport => content?.ParentRect;

    /// <summary>True: drags scroll left and right.</summary>
    public bool horizontal { get; set; }

    /// <summary>True: drags scroll up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>True while a drag is moving the content.</summary>
    public bool isDragging { get; private set; }

    /// <summary>Scroll position per axis, 0..1: x 0 shows the left end, y 1 shows the top.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the left end, 1 the right end (0 when nothing to scroll).</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out Rect view, out Rect box)) return 0f;
            float range = box.width - view.width;
            return range <= 0f ? 0f : Math.Clamp((view.xMin - box.xMin) / range, 0f, 1f);
        }
        set
        {
            if (!TryBounds(out Rect view, out Rect box)) return;
            float range = Math.Max(0f, box.width - view.width);
            float offset = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f) * range;
            Shift(new Vector2(view.xMin - offset - box.xMin, 0f));
        }
    }

    /// <summary>1 shows the top, 0 the bottom (1 when nothing to scroll).</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!TryBounds(out Rect view, out Rect box)) return 1f;
            float range = box.height - view.height;
            return range <= 0f ? 1f : Math.Clamp(1f - (box.yMax - view.yMax) / range, 0f, 1f);
        }
        set
        {
            if (!TryBounds(out Rect view, out Rect box)) return;
            float range = Math.Max(0f, box.height - view.height);
            float offset = (1f - Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f)) * range;
            Shift(new Vector2(0f, view.yMax + offset - box.yMax));
        }
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => isDragging = content != null;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        UIRect? view = viewport;
        if (content == null || view == null) return;
        if (!view.ScreenToLocalPoint(eventData.position, out Vector2 now)) return;
        if (!view.ScreenToLocalPoint(eventData.position - eventData.delta, out Vector2 before)) return;
        Vector2 step = now - before;
        Shift(new Vector2(horizontal ? step.X : 0f, vertical ? step.Y : 0f));
        Clamp();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    /// <summary>Moves the content back inside the viewport on the enabled axes.</summary>
    public void Clamp()
    {
        if (!TryBounds(out Rect view, out Rect box)) return;
        Vector2 shift = Vector2.Zero;
        if (horizontal) shift.X = ClampAxis(view.xMin, view.xMax, box.xMin, box.xMax, startAtMin: true);
        if (vertical) shift.Y = ClampAxis(view.yMin, view.yMax, box.yMin, box.yMax, startAtMin: false);
        Shift(shift);
    }

    internal override void OnAttached()
    {
        UIRect.Ensure(gameObject);
        gameObject.World.UI.Register(this);
    }

    internal override void OnDetached() => gameObject.World.UI.Unregister(this);

    /// <summary>How far to move one axis so the content covers the view (or rests at its start edge).</summary>
    private static float ClampAxis(float viewMin, float viewMax, float boxMin, float boxMax, bool startAtMin)
    {
        if (boxMax - boxMin <= viewMax - viewMin) return startAtMin ? viewMin - boxMin : viewMax - boxMax;
        if (boxMin > viewMin) return viewMin - boxMin;
        if (boxMax < viewMax) return viewMax - boxMax;
        return 0f;
    }

    /// <summary>The viewport's rectangle and the content's box, both in the viewport's units.</summary>
    private bool TryBounds(out Rect view, out Rect box)
    {
        view = box = default;
        UIRect? vp = viewport;
        if (content == null || content.IsDestroyed || vp == null) return false;
        view = vp.rect;
        Rect own = content.rect;
        Vector3 p = content.transform.localPosition;
        Vector3 s = content.transform.localScale;
        box = Rect.FromMinMax(new Vector2(p.X + own.xMin * s.X, p.Y + own.yMin * s.Y), new Vector2(p.X + own.xMax * s.X, p.Y + own.yMax * s.Y));
        return true;
    }

    private void Shift(Vector2 by)
    {
        if (by == Vector2.Zero || content == null) return;
        content.transform.localPosition += new Vector3(by.X, by.Y, 0f);
    }
}
