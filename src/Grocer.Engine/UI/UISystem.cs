using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The UI model of one world, headless. UI elements are ordinary objects of the scene graph
/// (so templates, Find("a/b"), SetActive and SendMessage work on them) carrying a
/// <see cref="UIRect"/> and UI components. A frame list is built by laying out (layout groups,
/// scroll clamps, world anchors, rectangles) when the renderer collects it, and in the input
/// phase only when the pointer is pressed, held or moving and the list drawn last is out of
/// date; the input phase routes the pointer to handler interfaces
/// (<see cref="IPointerClickHandler"/>, <see cref="IDragHandler"/>, ...). A layer in which nothing
/// changed since its last walk replays its items (<see cref="UILayerCache"/>, <see cref="UIChangeNotice"/>).
///
/// Spaces: screen pixels have their origin top-left, y down (like the input); canvas units have
/// their origin bottom-left of the screen, y up, one unit = the canvas scale factor in pixels;
/// an element's local units are relative to its pivot, y up.
///
/// How a renderer walks the model, once per drawn frame after <c>world.Step</c>:
///   1. Before stepping, set <see cref="WorldToScreen"/> to the camera's projection and tell
///      <see cref="SetPictureSize"/> the size of each picture loaded (for native sizes).
///   2. <c>foreach (UIDrawItem item in world.UI.CollectDrawItems())</c>: the list is in draw
///      order, back to front: canvases (and root world anchors, and nested canvases that override
///      sorting) by sorting order, within each depth-first in sibling order, parent before
///      children. For each item: where = <c>item.ScreenRect</c> turned by <c>item.RotationDegrees</c>
///      (or the four corners); colour = <c>item.Color</c> (final: graphic colour x button tint x
///      group opacity; skip when alpha is 0); clip = <c>item.ClipRect</c> when <c>item.HasClip</c>.
///      An <c>item.Image</c> draws its <c>sprite</c> (null: a plain quad) cut by <c>fillAmount</c>
///      (<see cref="Image.LinearFillRect"/> or <see cref="Image.RadialFillAngles"/>). An
///      <c>item.Text</c> draws <c>text</c> at <c>fontSize x item.PixelScale.Y</c> pixels, with its
///      <c>alignment</c> and <c>bold</c>, wrapped at the rectangle's width.
///   3. <c>foreach (WorldLine line in world.UI.CollectLines())</c>: draw <c>line.StartPosition</c> to
///      <c>line.EndPosition</c> in 3D with the scene, <c>line.width</c> world units wide, in <c>line.color</c>.
/// Not here: glyphs, text measuring, textures, world-space canvases (labels over 3D objects are
/// projected, see <see cref="WorldAnchor"/>), multi-touch, keyboard navigation.
/// </summary>
public sealed class UISystem
{
    /// <summary>The size assumed for pictures the renderer has not described.</summary>
    public static readonly Vector2 DefaultPictureSize = new(100f, 100f);

    private static readonly Func<Vector3, ScreenProjection> Identity = static p => new ScreenProjection(new Vector2(p.X, p.Y), p.Z, true);

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<WorldAnchor> anchors = new();
    private readonly List<WorldLine> lines = new();
    private readonly List<WorldLine> activeLines = new();
    private readonly List<VerticalLayoutGroup> layoutGroups = new();
    private readonly List<ScrollView> scrollViews = new();
    private readonly Dictionary<string, Vector2> pictureSizes = new(StringComparer.Ordinal);
    private readonly UIFrameBuilder frame;
    private readonly PointerRouter router;
    private Func<Vector3, ScreenProjection> projector = Identity;
    private bool projectorFailed;
    private int changeStamp;
    private int builtStamp = -1;
    private Vector2 builtScreen;
    private Vector2 inputPointer = new(float.NaN);
    private bool listFromInput;

    internal UISystem(World world)
    {
        this.world = world;
        frame = new UIFrameBuilder(this);
        router = new PointerRouter(this);
    }

    /// <summary>
    /// Projects world points to the screen for world-anchored widgets. The program sets its
    /// camera's projection; null restores the headless default, which passes x and y through as pixels.
    /// </summary>
    public Func<Vector3, ScreenProjection>? WorldToScreen
    {
        get => projector;
        set
        {
            projector = value ?? Identity;
            projectorFailed = false;
            changeStamp++;
        }
    }

    /// <summary>How far, in pixels, a held pointer must move before a drag begins.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>True when, at this frame's input, the pointer is over a touch target of the UI.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The screen size in pixels (from the input; at least 1 x 1).</summary>
    public Vector2 ScreenSize => Vector2.Max(world.Input.ScreenSize, Vector2.One);

    /// <summary>The scale factor of the first root canvas with a scaler (1 without one): root world anchors use it.</summary>
    public float ReferenceScale
    {
        get
        {
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas c = canvases[i];
                if (c.Scaler != null && !c.IsDestroyed && c.isRootCanvas) return c.Scaler.ScaleFor(ScreenSize);
            }

            return 1f;
        }
    }

    internal World World => world;

    /// <summary>Lays the UI out now and returns every visible graphic in draw order (reused: read it before the next call).</summary>
    public IReadOnlyList<UIDrawItem> CollectDrawItems()
    {
        Refresh();
        return frame.Items;
    }

    /// <summary>The lines to draw this frame: enabled and active (reused list).</summary>
    public IReadOnlyList<WorldLine> CollectLines()
    {
        activeLines.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].isActiveAndEnabled) activeLines.Add(lines[i]);
        }

        return activeLines;
    }

    /// <summary>Lays the UI out now and returns the top-most touch target under a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        Refresh();
        return frame.HitTest(screenPoint);
    }

    /// <summary>Runs layout groups and scroll clamps, then rebuilds the draw list.</summary>
    public void Refresh()
    {
        for (int i = 0; i < layoutGroups.Count; i++)
        {
            VerticalLayoutGroup g = layoutGroups[i];
            if (g.isActiveAndEnabled && !HasGroupAbove(g)) UILayout.ForceRebuild(g.uiRect);
        }

        for (int i = 0; i < scrollViews.Count; i++)
        {
            if (scrollViews[i].isActiveAndEnabled) scrollViews[i].Clamp();
        }

        frame.Build(canvases, anchors);
        builtStamp = changeStamp;
        builtScreen = ScreenSize;
        listFromInput = false;
    }

    /// <summary>Records a picture's pixel size (the renderer calls this as it loads pictures).</summary>
    public void SetPictureSize(string path, Vector2 size)
    {
        if (string.IsNullOrEmpty(path) || !(size.X > 0f && size.Y > 0f))
        {
            Log.Warning($"SetPictureSize: '{path}' needs a path and a positive size (got {size}); ignored.");
            return;
        }

        pictureSizes[path] = size;
    }

    /// <summary>A picture's size as recorded, else <see cref="DefaultPictureSize"/>.</summary>
    public Vector2 GetPictureSize(Picture? picture)
        => picture != null && pictureSizes.TryGetValue(picture.Path, out Vector2 size) ? size : DefaultPictureSize;

    /// <summary>Projects a world point with <see cref="WorldToScreen"/>; a failing projector hides the point (logged once).</summary>
    public ScreenProjection Project(Vector3 worldPoint)
    {
        try
        {
            return projector(worldPoint);
        }
        catch (Exception e)
        {
            if (!projectorFailed) Log.Exception(e, "UISystem.WorldToScreen");
            projectorFailed = true;
            return new ScreenProjection(Vector2.Zero, 0f, false);
        }
    }

    internal void Register(Canvas c) => canvases.Add(c);

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(WorldAnchor a) => anchors.Add(a);

    internal void Unregister(WorldAnchor a) => anchors.Remove(a);

    internal void Register(WorldLine l) => lines.Add(l);

    internal void Unregister(WorldLine l) => lines.Remove(l);

    internal void Register(VerticalLayoutGroup g) => layoutGroups.Add(g);

    internal void Unregister(VerticalLayoutGroup g) => layoutGroups.Remove(g);

    internal void Register(ScrollView s) => scrollViews.Add(s);

    internal void Unregister(ScrollView s) => scrollViews.Remove(s);

    /// <summary>Something the frame list depends on changed (see <see cref="UIChangeNotice"/>).</summary>
    internal void NoteChange() => changeStamp++;

    /// <summary>
    /// The input phase: find what the pointer is over, route pointer events. The pointer is tested
    /// against the list drawn last when nothing changed since it was built; a list the input phase
    /// itself built is a frame old, so it is built again. A resting pointer with no press under way
    /// needs no new list at all: it is tested against the last one.
    /// </summary>
    internal void ProcessInput()
    {
        try
        {
            InputState input = world.Input;
            Vector2 pointer = input.PointerPosition;
            bool active = input.PrimaryDown || input.PrimaryHeld || input.PrimaryUp || router.IsPressing || pointer != inputPointer;
            inputPointer = pointer;
            if (active && !IsListCurrent()) Refresh();
            listFromInput = true;
            GameObject? hit = frame.HitTest(pointer);
            IsPointerOverUI = hit != null;
            router.Process(input, hit);
        }
        catch (Exception e)
        {
            Log.Exception(e, "UI input phase");
        }
    }

    private bool IsListCurrent() => !listFromInput && builtStamp == changeStamp && builtScreen == ScreenSize;

    private static bool HasGroupAbove(VerticalLayoutGroup g)
    {
        for (Transform? t = g.transform.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<VerticalLayoutGroup>() is { isActiveAndEnabled: true }) return true;
        }

        return false;
    }
}
