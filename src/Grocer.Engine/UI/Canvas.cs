namespace Grocer.Engine;

/// <summary>
/// A root of UI elements. A root canvas (its parent has no UI rectangle) fills the screen: its
/// rectangle is the screen size divided by the scale factor of its <see cref="CanvasScaler"/>
/// (1 without one). Root canvases draw in ascending <see cref="sortingOrder"/>, then in creation
/// order. A canvas nested in another with <see cref="overrideSorting"/> lifts its subtree out of
/// its parent's sibling order into a layer of its own at <see cref="sortingOrder"/>; without the
/// override a nested canvas changes nothing.
/// Not here: world-space canvases (labels over 3D objects use <see cref="WorldAnchor"/>).
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortingOrderValue;
    private bool overrideSortingValue;

    /// <summary>Draw order among canvases and overriding nested canvases; higher draws later, on top.</summary>
    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            if (sortingOrderValue == value) return;
            sortingOrderValue = value;
            UIChangeNotice.Changed(Owner);
        }
    }

    /// <summary>For a nested canvas: draw its subtree at its own sorting order instead of in sibling order.</summary>
    public bool overrideSorting
    {
        get => overrideSortingValue;
        set
        {
            if (overrideSortingValue == value) return;
            overrideSortingValue = value;
            UIChangeNotice.Changed(Owner);
        }
    }

    /// <summary>True when no UI rectangle lies above it: it is the screen.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.Rect == null;

    /// <summary>Screen pixels per canvas unit (from the scaler; a nested canvas uses its root's).</summary>
    public float scaleFactor => RootCanvas.Scaler?.ScaleFor(World.UI.ScreenSize) ?? 1f;

    /// <summary>The outermost canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Transform? t = transform.parent; t != null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { } c) root = c;
            }

            return root;
        }
    }

    /// <summary>The canvas's own rectangle.</summary>
    public UIRect Rect => UIRect.Ensure(gameObject);

    internal CanvasScaler? Scaler { get; set; }

    private World World => gameObject.World;

    internal override void OnAttached()
    {
        UIRect rect = UIRect.Ensure(gameObject);
        rect.OwnCanvas = this;
        Scaler = gameObject.GetComponent<CanvasScaler>();
        World.UI.Register(this);
    }

    internal override void OnDetached()
    {
        World.UI.Unregister(this);
        if (gameObject.GetComponent<UIRect>() is { } rect && rect.OwnCanvas == this) rect.OwnCanvas = null;
    }

    /// <summary>Sizes a root canvas's rectangle to the screen in canvas units.</summary>
    internal void ApplyScreen(UIRect rect)
    {
        float scale = Scaler?.ScaleFor(World.UI.ScreenSize) ?? 1f;
        rect.SetScreenFrame(World.UI.ScreenSize / scale);
    }
}
