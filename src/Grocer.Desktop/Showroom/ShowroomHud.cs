/*
 * Assembles the showroom's screen and floor markings in one call to Build. Panels come from Box
 * and texts from Label, and both go through Place, which turns a position into an offset from the
 * parent's centre or top edge. Build then hands the slider, percentage text and timer image to a
 * ShowroomProgress component, which animates them on each update. The shopper, desk and shelf must
 * already exist and stand in place, because the bubble is parented to the first and the guide line
 * reads the other two positions once.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The showroom's interface: a title card with "超市", a progress bar with its percentage and a
/// round timer, a speech bubble that follows the shopper, and a guide line on the floor from
/// the desk to the shelf. Built from the engine's UI model on a canvas scaled from 1080 x 1920.
/// </summary>
internal static class ShowroomHud
{
    /// <summary>The title text.</summary>
    public const string Title = "超市";

    /// <summary>Builds the interface; <paramref name="shopper"/> gets the bubble.</summary>
    public static void Build(World world, GameObject shopper, Transform desk, Transform shelf)
    {
        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080, 1920);
        // Read after the canvas components are added; the ! asserts that the root has its rect by
        // then, and every panel below hangs from it.
        UIRect canvas = root.GetComponent<UIRect>()!;

        UIRect card = Box("TitleCard", canvas, new Vector2(0, -60), new Vector2(960, 330), new Color(1f, 1f, 1f, 0.82f), top: true);
        Label("Title", card, new Vector2(0, -30), new Vector2(900, 130), Title, 112, new Color(0.85f, 0.25f, 0.18f), bold: true, top: true);
        Label("Welcome", card, new Vector2(0, -165), new Vector2(900, 60), "欢迎光临！新鲜水果，每日特价 -20%", 46, new Color(0.25f, 0.25f, 0.3f), bold: false, top: true);

        UIRect bar = Box("Progress", card, new Vector2(40, -250), new Vector2(700, 48), new Color(0.2f, 0.22f, 0.28f, 0.9f), top: true);
        UIRect fill = Box("Fill", bar, Vector2.Zero, Vector2.Zero, new Color(0.35f, 0.78f, 0.35f), top: false);
        // These anchors replace the centred ones from Place. With a size of zero, the fill spans
        // the bar's full height but has no width at the left edge, so the bar starts out empty.
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(0, 1);
        fill.pivot = new Vector2(0, 0.5f);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        // The "0%" is a placeholder: ShowroomProgress starts with a shown percentage of -1, so its
        // first update replaces the text even at zero.
        Text percent = Label("Percent", bar, Vector2.Zero, new Vector2(700, 48), "0%", 34, Color.white, bold: true, top: false);

        UIRect timerBack = Box("TimerBack", card, new Vector2(-400, -250), new Vector2(84, 84), new Color(0.2f, 0.22f, 0.28f, 0.9f), top: true);
        UIRect timer = Box("Timer", timerBack, Vector2.Zero, new Vector2(72, 72), new Color(0.98f, 0.75f, 0.2f), top: false);
        Image timerImage = timer.gameObject.GetComponent<Image>()!;
        timerImage.fillMethod = ImageFillMethod.Radial360;
        timerImage.fillOrigin = 2;

        // ShowroomProgress skips a target that is null, so a forgotten assignment here would leave
        // that part still without an error.
        var progress = root.AddComponent<ShowroomProgress>();
        progress.Bar = slider;
        progress.Percent = percent;
        progress.Timer = timerImage;

        BuildBubble(world, shopper);
        var guide = new GameObject("GuideLine", world);
        WorldLine line = guide.AddComponent<WorldLine>();
        // Both ends are lifted 0.03 to lie above the floor tiles. With the desk at z -2.2, the
        // line starts at z -1.2, in front of the counter.
        line.startPoint = desk.position + new Vector3(0, 0.03f, 1.0f);
        line.endPoint = shelf.position + new Vector3(0, 0.03f, -0.9f);
        line.width = 0.12f;
        line.color = new Color(1f, 0.85f, 0.2f, 0.9f);
    }

    private static void BuildBubble(World world, GameObject shopper)
    {
        // As a child of the shopper, the bubble moves with it, 2.5 units above its feet.
        var bubble = new GameObject("Bubble", shopper.transform);
        bubble.transform.localPosition = new Vector3(0, 2.5f, 0);
        var anchor = bubble.AddComponent<WorldAnchor>();
        anchor.screenOffset = new Vector2(0, 40);
        UIRect rect = bubble.GetComponent<UIRect>()!;
        rect.sizeDelta = new Vector2(220, 84);
        bubble.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.92f);
        Label("Say", rect, Vector2.Zero, new Vector2(220, 84), "买面包", 44, new Color(0.2f, 0.2f, 0.25f), bold: false, top: false);
    }

    private static UIRect Box(string name, UIRect parent, Vector2 position, Vector2 size, Color color, bool top)
    {
        UIRect rect = Place(name, parent, position, size, top);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return rect;
    }

    // Centred on its parent, or hanging from the parent's top edge.
    private static UIRect Place(string name, UIRect parent, Vector2 position, Vector2 size, bool top)
    {
        UIRect rect = UIRect.Create(name, parent.transform);
        // Anchor and pivot share one point, so the position is the gap between matching points: a
        // top panel at y -60 has its upper edge 60 units below its parent's.
        rect.anchorMin = rect.anchorMax = top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        rect.pivot = top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    private static Text Label(string name, UIRect parent, Vector2 position, Vector2 size, string content, int fontSize, Color color, bool bold, bool top)
    {
        UIRect rect = Place(name, parent, position, size, top);
        var text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color;
        text.bold = bold;
        return text;
    }
}
