using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The per-frame walk: every active root canvas and root world anchor is walked depth-first in
/// sibling order (parent before children), and each enabled graphic becomes a draw item. Nested
/// canvases with their own sorting become layers of their own; layers are then ordered by
/// sorting order (root world anchors farther from the camera first), ties by discovery order.
/// The roots are put in that order before they are walked, so their items are written once, in
/// place; only a frame with nested layers writes its items aside and copies them in order.
/// A root layer in which nothing changed since its last walk is replayed from the items it kept
/// (<see cref="UILayerCache"/>) instead of walked. Lists are reused, so a steady frame allocates
/// nothing here. Hit tests read the touch targets back to front.
/// </summary>
internal sealed class UIFrameBuilder
{
    private readonly UISystem ui;
    private readonly List<UIDrawItem> scratch = new();
    private readonly List<UIDrawItem> items = new();
    private readonly List<int> targets = new();
    private readonly List<Root> roots = new();
    private readonly List<DrawKey> rootKeys = new();
    private readonly List<Layer> layers = new();
    private readonly List<Pending> pending = new();
    private float referenceScale = 1f;
    private bool replayable;

    public UIFrameBuilder(UISystem ui) => this.ui = ui;

    /// <summary>The draw items of the last build, back to front.</summary>
    public List<UIDrawItem> Items => items;

    public void Build(IReadOnlyList<Canvas> canvases, IReadOnlyList<WorldAnchor> anchors)
    {
        items.Clear();
        targets.Clear();
        roots.Clear();
        rootKeys.Clear();
        layers.Clear();
        pending.Clear();
        float screenHeight = ui.ScreenSize.Y;
        referenceScale = ui.ReferenceScale;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            UIRect rect = c.Rect;
            rect.Sync();
            Matrix3x2 toScreen = UISpace.Local(rect.transform) * UISpace.CanvasToScreen(c.scaleFactor, screenHeight);
            AddRoot(c.sortingOrder, 0f, rect, toScreen);
        }

        for (int i = 0; i < anchors.Count; i++)
        {
            WorldAnchor a = anchors[i];
            if (!a.isActiveAndEnabled || !a.IsRoot) continue;
            UIRect rect = UIRect.Ensure(a.gameObject);
            rect.Sync();
            if (a.TryRootMatrix(isRoot: true, referenceScale, out Matrix3x2 toScreen, out float depth)) AddRoot(a.sortingOrder, depth, rect, toScreen);
        }

        rootKeys.Sort();
        for (int i = 0; i < rootKeys.Count; i++) AddLayer(rootKeys[i], roots[rootKeys[i].Sequence]);

        // Nested layers may belong anywhere among the roots': sort every layer and copy its items.
        if (layers.Count == roots.Count) return;
        scratch.Clear();
        scratch.AddRange(items);
        items.Clear();
        targets.Clear();
        layers.Sort();
        foreach (Layer layer in layers)
        {
            for (int i = 0; i < layer.Count; i++) Add(scratch[layer.Start + i]);
        }

        scratch.Clear();
    }

    /// <summary>The top-most touch target under the point, from the last build.</summary>
    public GameObject? HitTest(Vector2 screenPoint)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            UIDrawItem item = items[targets[i]];
            if (item.Contains(screenPoint)) return item.Rect.gameObject;
        }

        return null;
    }

    private void AddRoot(int order, float depth, UIRect root, in Matrix3x2 toScreen)
    {
        rootKeys.Add(new DrawKey(order, depth, roots.Count, 0));
        roots.Add(new Root(root, toScreen));
    }

    // A root's layer, replayed when nothing in it changed; else walked, and the nested canvases
    // found on the way become layers after it (they may nest too).
    private void AddLayer(DrawKey key, in Root root)
    {
        int start = items.Count;
        UIRect rect = root.Rect;
        UILayerCache cache = rect.LayerCache ??= new UILayerCache();
        if (cache.TryReplay(rect.LayerVersion, root.ToScreen, key.Order, items, targets))
        {
            layers.Add(new Layer(key, start, items.Count - start));
            return;
        }

        replayable = true;
        Visit(rect.transform, root.ToScreen, VisitState.Root, key.Order, isLayerRoot: true);
        layers.Add(new Layer(key, start, items.Count - start));
        cache.Store(items, start, items.Count - start, rect.LayerVersion, root.ToScreen, replayable && pending.Count == 0);
        for (int i = 0; i < pending.Count; i++)
        {
            Pending p = pending[i];
            int nestedStart = items.Count;
            Visit(p.Root, UISpace.Local(p.Root) * p.ParentToScreen, p.State, p.Order, isLayerRoot: true);
            layers.Add(new Layer(key with { Order = p.Order, Nested = i + 1 }, nestedStart, items.Count - nestedStart));
        }

        pending.Clear();
    }

    private void Add(in UIDrawItem item)
    {
        if (item.RaycastTarget) targets.Add(items.Count);
        items.Add(item);
    }

    /// <summary>
    /// Visits one object. For a layer root <paramref name="matrix"/> is its own local-to-screen
    /// matrix; otherwise it is the parent's, and the object's own part is added here.
    /// </summary>
    private void Visit(Transform t, in Matrix3x2 matrix, VisitState state, int order, bool isLayerRoot)
    {
        GameObject go = t.gameObject;
        if (!go.activeSelf) return;
        UIRect? rect = null;
        Canvas? canvas = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        WorldAnchor? anchor = null;
        int graphics = 0;
        List<Component> components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }: break;
                case UIRect r: rect ??= r; break;
                case Graphic: graphics++; break;
                case Canvas c: canvas = c; break;
                case CanvasGroup g: group = g; break;
                case RectMask m: mask = m; break;
                case WorldAnchor a: anchor = a; break;
            }
        }

        // A layer root was brought up to date when it was found.
        if (!isLayerRoot) rect?.SyncAfterParent();
        Matrix3x2 toScreen = matrix;
        if (!isLayerRoot)
        {
            if (canvas is { overrideSorting: true } && canvas.isActiveAndEnabled)
            {
                pending.Add(new Pending(t, matrix, state, canvas.sortingOrder));
                return;
            }

            if (anchor != null && anchor.isActiveAndEnabled)
            {
                // Placed by its own projection each frame: the layer cannot be replayed from its root's place.
                replayable = false;
                if (!anchor.PlaceUnder(matrix, referenceScale)) return;
            }

            toScreen = UISpace.Local(t) * matrix;
        }

        if (group != null && group.isActiveAndEnabled) state = state.Under(group);
        if (graphics > 0 && rect != null)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g && !g.IsDestroyed && g.isActiveAndEnabled) Emit(rect, g, toScreen, state, order);
            }
        }

        if (mask != null && rect != null && mask.isActiveAndEnabled) state = state.ClippedTo(UISpace.Bounds(rect.SyncedRect, toScreen));
        List<Transform> children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], toScreen, state, order, isLayerRoot: false);
    }

    private void Emit(UIRect rect, Graphic graphic, in Matrix3x2 m, in VisitState state, int order)
    {
        Rect local = rect.SyncedRect;
        Vector2 topLeft = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        Vector2 topRight = Vector2.Transform(local.max, m);
        Vector2 bottomRight = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        Vector2 bottomLeft = Vector2.Transform(local.min, m);
        Color color = UIDrawItem.FinalColor(graphic, state.Interactable, state.Alpha);
        Add(new UIDrawItem
        {
            Rect = rect,
            Graphic = graphic,
            LocalRect = local,
            LocalToScreen = m,
            TopLeft = topLeft,
            TopRight = topRight,
            BottomRight = bottomRight,
            BottomLeft = bottomLeft,
            ScreenRect = Rect.Bounds(topLeft, topRight, bottomRight, bottomLeft),
            RotationDegrees = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI),
            PixelScale = new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)),
            Color = color,
            GroupAlpha = state.Alpha,
            HasClip = state.HasClip,
            ClipRect = state.Clip,
            RaycastTarget = graphic.raycastTarget && state.BlocksRaycasts,
            Interactable = state.Interactable,
            SortingOrder = order,
        });
    }

    // Draw order: sorting order, then root world anchors farther from the camera first, then
    // discovery order (a root's place among the roots, then a nested layer's place after it).
    // The sorts call CompareTo directly, with no delegate or comparer object in between.
    private readonly record struct DrawKey(int Order, float Depth, int Sequence, int Nested) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey y)
            => Order != y.Order ? Order.CompareTo(y.Order)
            : Depth != y.Depth ? y.Depth.CompareTo(Depth)
            : Sequence != y.Sequence ? Sequence.CompareTo(y.Sequence)
            : Nested.CompareTo(y.Nested);
    }

    private readonly record struct Root(UIRect Rect, Matrix3x2 ToScreen);

    private readonly record struct Layer(DrawKey Key, int Start, int Count) : IComparable<Layer>
    {
        public int CompareTo(Layer y) => Key.CompareTo(y.Key);
    }

    private readonly record struct Pending(Transform Root, Matrix3x2 ParentToScreen, VisitState State, int Order);

    private readonly record struct VisitState(float Alpha, bool Interactable, bool BlocksRaycasts, bool HasClip, Rect Clip)
    {
        public static VisitState Root => new(1f, true, true, false, default);

        public VisitState Under(CanvasGroup g) => g.ignoreParentGroups
            ? this with { Alpha = g.alpha, Interactable = g.interactable, BlocksRaycasts = g.blocksRaycasts }
            : this with { Alpha = Alpha * g.alpha, Interactable = Interactable && g.interactable, BlocksRaycasts = BlocksRaycasts && g.blocksRaycasts };

        public VisitState ClippedTo(Rect bounds) => this with { HasClip = true, Clip = HasClip ? Clip.Intersect(bounds) : bounds };
    }
}
