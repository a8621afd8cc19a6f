using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The rectangle of a UI element: anchors in the parent's rectangle (0..1), a pivot, a size delta
/// and an anchored position, all in the parent's units with y up.
///
/// Position, scale and rotation live in the object's Transform, so transform tweens, SetParent and
/// Find work on UI elements as on any object: localPosition x/y is the pivot's offset from the
/// parent's pivot, localScale x/y scales the rectangle about its pivot, and the rotation's turn
/// about Z turns it (tilts about X or Y are ignored). <see cref="anchoredPosition"/> is the same
/// position measured from the anchor reference point (the point between the anchors, weighted by
/// the pivot). When the parent's rectangle changes size, or anchors or pivot change, the element
/// keeps its anchored position: it moves with its anchors the next time it is read or laid out.
/// Reparenting with worldPositionStays false keeps the anchored position; with true, the place.
/// Under a root canvas, transform.position is the pivot in canvas units, so world-space moves
/// between elements of one canvas (a coin flying to a counter) work as they do in 3D.
///
/// Screen and canvas conversions are in UIRect.Screen.cs.
/// Not here: layout (<see cref="VerticalLayoutGroup"/>), drawing (<see cref="Graphic"/>).
/// </summary>
public sealed partial class UIRect : Component
{
    private Vector2 anchorMinValue = new(0.5f);
    private Vector2 anchorMaxValue = new(0.5f);
    private Vector2 pivotValue = new(0.5f);
    private Vector2 sizeDeltaValue = new(100f);
    private Vector2 appliedReference;
    private Vector2 size;
    private Vector2 versionPivot;
    private Canvas? ownCanvas;
    private Transform? syncedParent;
    private UIRect? parentRect;
    private int syncedParentVersion;
    private bool attached;
    private bool dirty = true;
    private bool applied;
    private bool keepAnchoredOnReparent;

    /// <summary>Lower-left anchor in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Change(ref anchorMinValue, value);
    }

    /// <summary>Upper-right anchor in the parent's rectangle; equal to anchorMin for a fixed size.</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Change(ref anchorMaxValue, value);
    }

    /// <summary>The point of the rectangle that position, scale and rotation refer to, 0..1.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => Change(ref pivotValue, value);
    }

    /// <summary>Size beyond the span between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Change(ref sizeDeltaValue, value);
    }

    /// <summary>The pivot's position relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            Vector3 p = transform.localPosition;
            return new Vector2(p.X, p.Y) - appliedReference;
        }
        set
        {
            if (!IsFinite(value, nameof(anchoredPosition))) return;
            Sync();
            SetLocalXY(appliedReference + value);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            Vector2 shift = value - offsetMin;
            sizeDelta = sizeDeltaValue - shift;
            anchoredPosition += shift * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            Vector2 shift = value - offsetMax;
            sizeDelta = sizeDeltaValue + shift;
            anchoredPosition += shift * pivotValue;
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot (x, y = lower-left corner).</summary>
    public Rect rect
    {
        get
        {
            Sync();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on the same object, or null.</summary>
    public static UIRect? Of(GameObject? target) => target?.GetComponent<UIRect>();

    /// <summary>Makes an object with a rectangle under a parent (null: a scene root of the current world).</summary>
    public static UIRect Create(string name, Transform? parent)
    {
        var o = new GameObject(name, parent);
        return o.AddComponent<UIRect>();
    }

    /// <summary>Anchors to the parent's whole rectangle with no margins.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float newSize)
    {
        Sync();
        Vector2 parentSize = parentRect?.size ?? Vector2.Zero;
        Vector2 delta = sizeDeltaValue;
        int i = (int)axis;
        float span = i == 0 ? (anchorMaxValue.X - anchorMinValue.X) * parentSize.X : (anchorMaxValue.Y - anchorMinValue.Y) * parentSize.Y;
        if (i == 0) delta.X = newSize - span;
        else delta.Y = newSize - span;
        sizeDelta = delta;
    }

    internal int Version { get; private set; } = 1;

    /// <summary>Counts the changes in the layer this rectangle is the root of (see <see cref="UIChangeNotice"/>).</summary>
    internal int LayerVersion { get; set; }

    /// <summary>The layer's items as last walked, when this rectangle is a layer root.</summary>
    internal UILayerCache? LayerCache { get; set; }

    /// <summary>The canvas on the same object; a root canvas takes its frame from the screen.</summary>
    internal Canvas? OwnCanvas
    {
        get => ownCanvas;
        set
        {
            ownCanvas = value;
            dirty = true;
            UIChangeNotice.Changed(this);
        }
    }

    /// <summary>The size after the last sync (callers sync first).</summary>
    internal Vector2 SyncedSize => size;

    /// <summary>The local rectangle after the last sync (callers sync first).</summary>
    internal Rect SyncedRect => new(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);

    /// <summary>The parent's rectangle (or null), as last resolved.</summary>
    internal UIRect? ParentRect => ResolveParentRect(transform.parent);

    internal static UIRect Ensure(GameObject target) => target.Rect ?? target.AddComponent<UIRect>();

    internal override void OnAttached()
    {
        attached = true;
        ownCanvas = gameObject.GetComponent<Canvas>();
        Sync();
        UIChangeNotice.Changed(this);
    }

    internal override void OnDetached() => UIChangeNotice.Changed(this);

    internal override void OnParentChanged(bool worldPositionStays) => keepAnchoredOnReparent = !worldPositionStays;

    /// <summary>Brings the rectangle up to date with its parent chain.</summary>
    internal void Sync()
    {
        if (!attached || IsDestroyed) return;
        Transform? p = transform.parent;
        UIRect? pr = ResolveParentRect(p);
        pr?.Sync();
        SyncSelf(p, pr);
    }

    /// <summary>Brings the rectangle up to date, trusting that the parent already is (top-down walks).</summary>
    internal void SyncAfterParent()
    {
        if (!attached || IsDestroyed) return;
        Transform? p = transform.parent;
        SyncSelf(p, ResolveParentRect(p));
    }

    /// <summary>Sets anchors, size and (when given) anchored position at once: layout groups drive children this way.</summary>
    internal void SetDriven(Vector2 anchor, Vector2 drivenSize, Vector2? drivenAnchoredPosition)
    {
        Sync();
        if (anchorMinValue != anchor || anchorMaxValue != anchor || sizeDeltaValue != drivenSize)
        {
            anchorMinValue = anchor;
            anchorMaxValue = anchor;
            sizeDeltaValue = drivenSize;
            dirty = true;
            UIChangeNotice.Changed(this);
            Sync();
        }

        if (drivenAnchoredPosition is { } position) SetLocalXY(appliedReference + position);
    }

    /// <summary>A root canvas fills the screen: its size and pivot position come from the screen.</summary>
    internal void SetScreenFrame(Vector2 frameSize)
    {
        if (sizeDeltaValue != frameSize)
        {
            sizeDeltaValue = frameSize;
            dirty = true;
            UIChangeNotice.Changed(this);
        }
    }

    private void SyncSelf(Transform? p, UIRect? pr)
    {
        if (ownCanvas != null && pr == null) ownCanvas.ApplyScreen(this);
        int parentVersion = pr?.Version ?? 0;
        bool parentChanged = p != syncedParent;
        if (!dirty && !parentChanged && parentVersion == syncedParentVersion) return;

        Vector2 reference = Vector2.Zero;
        Vector2 newSize = sizeDeltaValue;
        if (pr != null)
        {
            Vector2 ps = pr.size;
            Vector2 parentMin = -pr.pivotValue * ps;
            Vector2 aMin = parentMin + anchorMinValue * ps;
            Vector2 aMax = parentMin + anchorMaxValue * ps;
            reference = aMin + (aMax - aMin) * pivotValue;
            newSize = aMax - aMin + sizeDeltaValue;
        }

        // Keep the anchored position: the pivot moves by as much as its reference point moved.
        if (applied && (!parentChanged || keepAnchoredOnReparent))
        {
            Vector3 lp = transform.localPosition;
            SetLocalXY(new Vector2(lp.X, lp.Y) + reference - appliedReference);
        }

        appliedReference = reference;
        applied = true;
        keepAnchoredOnReparent = false;
        if (newSize != size || pivotValue != versionPivot)
        {
            size = newSize;
            versionPivot = pivotValue;
            Version++;
        }

        if (ownCanvas != null && pr == null) SetLocalXY(pivotValue * size);
        syncedParent = p;
        syncedParentVersion = parentVersion;
        dirty = false;
    }

    private UIRect? ResolveParentRect(Transform? p)
    {
        if (p == null) return parentRect = null;
        if (parentRect != null && !parentRect.IsDestroyed && parentRect.Owner == p.gameObject) return parentRect;
        return parentRect = p.gameObject.Rect;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value || !IsFinite(value, "a rectangle value")) return;
        Sync();
        field = value;
        dirty = true;
        UIChangeNotice.Changed(this);
    }

    private bool IsFinite(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return true;
        Log.Warning($"UIRect on '{name}': {what} {value} is not a finite number; kept the old value.");
        return false;
    }

    private void SetLocalXY(Vector2 xy)
    {
        Vector3 lp = transform.localPosition;
        if (lp.X != xy.X || lp.Y != xy.Y) transform.localPosition = new Vector3(xy.X, xy.Y, lp.Z);
    }
}
