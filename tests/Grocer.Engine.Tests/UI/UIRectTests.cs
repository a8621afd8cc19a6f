/*
 * Checks how anchors, pivot, size, scale and parents combine into a place on screen, and how
 * screen points convert back. Each test builds its own scene, places elements through UIScene and
 * reads the resulting rectangles without stepping a frame, so changes to an element or its parent
 * must show at once. Layout values count y upwards, while screen rectangles count y downwards from
 * the top-left corner; many expected numbers contain that flip.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class UIRectTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta: "stretched with margins" gives 1080 - 40 = 1040 by
    /// 1920 - 100 = 1820. The position places the pivot relative to the anchors: for "bottom-right
    /// corner" the right edge is 1080 - 10 = 1070 and the bottom edge 1910, so a 100 x 50 box
    /// starts at (970, 1860). Scale works about the pivot: "scaled about its pivot" keeps its
    /// centre at (640, 960) and halves to 100 x 50, starting at (590, 935).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, float, Rect> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale, expected screen rect (top-left, y down)
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200f, 100f), 1f, new Rect(440f, 910f, 200f, 100f) },
        { "top-left corner", new(0f, 1f), new(0f, 1f), new(0f, 1f), new(20f, -30f), new(200f, 100f), 1f, new Rect(20f, 30f, 200f, 100f) },
        { "bottom-right corner", new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-10f, 10f), new(100f, 50f), 1f, new Rect(970f, 1860f, 100f, 50f) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40f, -100f), 1f, new Rect(20f, 50f, 1040f, 1820f) },
        { "top bar", new(0f, 1f), Vector2.One, new(0.5f, 1f), Vector2.Zero, new(0f, 150f), 1f, new Rect(0f, 0f, 1080f, 150f) },
        { "stretched, pivot bottom-left", Vector2.Zero, Vector2.One, Vector2.Zero, new(50f, 50f), new(-100f, -100f), 1f, new Rect(50f, 50f, 980f, 1820f) },
        { "scaled about its pivot", new(0.5f), new(0.5f), new(0.5f), new(100f, 0f), new(200f, 100f), 0.5f, new Rect(590f, 935f, 100f, 50f) },
        { "scaled about a corner pivot", new(0f, 1f), new(0f, 1f), new(0f, 1f), Vector2.Zero, new(200f, 100f), 2f, new Rect(0f, 0f, 400f, 200f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_give_the_screen_rectangle(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, float scale, Rect expected)
    {
        UIScene scene = UIScene.Create();
        UIRect rect = scene.Element(name, null, anchoredPosition, sizeDelta, anchorMin, anchorMax, pivot);
        rect.transform.localScale = new Vector3(scale, scale, 1f);

        UIAssert.Near(expected, rect.ScreenRect);
        // Scaling must not leak into the anchored position, which reads back as it was set.
        UIAssert.Near(anchoredPosition, rect.anchoredPosition);
    }

    [Fact]
    public void A_canvas_is_a_root_until_its_parent_gains_a_rectangle_and_again_once_that_is_destroyed()
    {
        World world = World.Boot();
        var holder = new GameObject("Holder");
        Canvas canvas = new GameObject("Canvas", holder.transform).AddComponent<Canvas>();
        Assert.True(canvas.isRootCanvas);

        // The canvas itself is not touched; giving its parent a rectangle is enough to make it a
        // nested one.
        UIRect added = holder.AddComponent<UIRect>();
        Assert.False(canvas.isRootCanvas);

        // Destroys the component, not the holder, and the canvas has to answer as a root again
        // without a frame in between.
        world.Destroy(added);
        Assert.True(canvas.isRootCanvas);
    }

    [Fact]
    public void Same_rectangle_at_half_scale_lands_on_half_the_pixels()
    {
        UIScene scene = UIScene.Create(540f, 960f);
        UIRect rect = scene.Element("TopLeft", null, new Vector2(20f, -30f), new Vector2(200f, 100f), new Vector2(0f, 1f), null, new Vector2(0f, 1f));

        UIAssert.Near(new Rect(10f, 15f, 100f, 50f), rect.ScreenRect);
        // The canvas rectangle stays in unscaled units and measures y from the bottom edge: 1920 -
        // 30 - 100 = 1790.
        UIAssert.Near(new Rect(20f, 1790f, 200f, 100f), rect.CanvasRect);
    }

    [Fact]
    public void Child_keeps_its_corner_when_the_parent_resizes()
    {
        UIScene scene = UIScene.Create();
        UIRect panel = scene.Element("Panel", null, Vector2.Zero, new Vector2(400f, 400f));
        UIRect close = scene.Element("Close", panel, new Vector2(-10f, -10f), new Vector2(50f, 50f), Vector2.One, null, Vector2.One);

        // Only the parent changes, after the child was placed. The child's right edge moves to 840
        // - 10 = 830 and its top to 860 + 10 = 870.
        panel.sizeDelta = new Vector2(600f, 200f);

        // Panel spans x 240..840, y 860..1060 in canvas units; the button hugs its top-right corner.
        UIAssert.Near(new Rect(780f, 870f, 50f, 50f), close.ScreenRect);
        UIAssert.Near(new Vector2(-10f, -10f), close.anchoredPosition);
    }

    [Fact]
    public void Stretched_child_follows_a_parent_whose_own_anchors_change()
    {
        UIScene scene = UIScene.Create();
        UIRect panel = scene.Element("Panel", null, Vector2.Zero, new Vector2(400f, 400f));
        UIRect fill = scene.Element("Fill", panel, Vector2.Zero, new Vector2(-20f, -20f), Vector2.Zero, Vector2.One);

        // Stretching the panel's anchors makes it 1080 wide and 400 high, spanning y 760..1160.
        // The child's -20 then leaves 10 units on each side.
        panel.anchorMin = new Vector2(0f, 0.5f);
        panel.anchorMax = new Vector2(1f, 0.5f);
        panel.sizeDelta = new Vector2(0f, 400f);

        UIAssert.Near(new Rect(10f, 770f, 1060f, 380f), fill.ScreenRect);
    }

    [Fact]
    public void Size_with_current_anchors_accounts_for_the_stretch()
    {
        UIScene scene = UIScene.Create();
        UIRect bar = scene.Element("Bar", null, Vector2.Zero, new Vector2(-80f, 50f), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));

        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300f);
        bar.SetSizeWithCurrentAnchors(RectAxis.Vertical, 120f);

        Assert.Equal(new Vector2(300f, 120f), bar.rect.size);
        // The anchors span 1080 horizontally, so a width of 300 needs a sizeDelta of 300 - 1080 =
        // -780. Vertically they coincide, and the height is the sizeDelta itself.
        Assert.Equal(new Vector2(-780f, 120f), bar.sizeDelta);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 440f, 910f)]
    [InlineData(true, -340f, -760f, 100f, 1670f)]
    public void Reparenting_keeps_the_anchored_position_or_the_place_on_screen(bool worldPositionStays, float anchoredX, float anchoredY, float screenX, float screenY)
    {
        UIScene scene = UIScene.Create();
        UIRect corner = scene.Element("Corner", null, Vector2.Zero, new Vector2(400f, 400f), Vector2.Zero, null, Vector2.Zero);
        UIRect item = scene.Element("Item", corner, Vector2.Zero, new Vector2(200f, 100f));
        // The item sits at the centre of the bottom-left panel: canvas (200, 200).
        UIAssert.Near(new Rect(100f, 1670f, 200f, 100f), item.ScreenRect);

        // Without worldPositionStays the offset (0, 0) is kept and now means the screen centre.
        // With it, the item stays at canvas (200, 200), which seen from the centre (540, 960) is
        // (-340, -760).
        item.transform.SetParent(scene.Root.transform, worldPositionStays);

        UIAssert.Near(new Vector2(anchoredX, anchoredY), item.anchoredPosition);
        UIAssert.Near(new Rect(screenX, screenY, 200f, 100f), item.ScreenRect);
    }

    /// <summary>
    /// In the half-scale row the centre is (270, 480), so the point is 30 pixels right and 30 up,
    /// or (60, 60) units. In the quarter turn the element's own x axis points up the screen, so 60
    /// to the right is -60 on its y axis.
    /// </summary>
    public static TheoryData<string, float, float, Vector2, Vector2> ScreenPoints => new()
    {
        // name, canvas-screen width, element turn in degrees, screen point, expected local point
        { "centre", 1080f, 0f, new(540f, 960f), Vector2.Zero },
        { "up and right, y flips", 1080f, 0f, new(600f, 900f), new(60f, 60f) },
        { "half-scale canvas doubles units", 540f, 0f, new(300f, 450f), new(60f, 60f) },
        { "quarter turn swaps the axes", 1080f, 90f, new(600f, 960f), new(0f, -60f) },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void Screen_point_converts_into_the_local_rectangle(string name, float screenWidth, float turnDegrees, Vector2 screenPoint, Vector2 expected)
    {
        // Keeps the 16:9 shape of the reference size, so width and height scale alike: 540 gives
        // 960.
        UIScene scene = UIScene.Create(screenWidth, screenWidth * 16f / 9f);
        UIRect rect = scene.Element(name, null, Vector2.Zero, new Vector2(300f, 300f));
        rect.transform.localEulerAngles = new Vector3(0f, 0f, turnDegrees);

        Assert.True(rect.ScreenToLocalPoint(screenPoint, out Vector2 local));

        UIAssert.Near(expected, local);
        // Converting back must return the starting point, which ties the two directions to each
        // other.
        UIAssert.Near(screenPoint, rect.LocalToScreenPoint(local));
    }

    [Fact]
    public void Value_that_is_not_a_number_is_refused_with_a_warning()
    {
        UIScene scene = UIScene.Create();
        UIRect rect = scene.Element("Box", null, new Vector2(10f, 20f), new Vector2(200f, 100f));
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The whole vector is refused, not just the bad component: the height stays 100 and
            // does not become 5. Infinity is refused likewise, with one warning per assignment.
            rect.sizeDelta = new Vector2(float.NaN, 5f);
            rect.anchoredPosition = new Vector2(float.PositiveInfinity, 0f);
        }
        finally
        {
            Log.RemoveSink(log);
        }

        UIAssert.Near(new Rect(450f, 890f, 200f, 100f), rect.ScreenRect);
        Assert.Equal(2, log.At(LogLevel.Warning).Count());
    }

    [Fact]
    public void Element_outside_any_canvas_has_no_screen_point()
    {
        World.Boot();
        UIRect loose = UIRect.Create("Loose", null);

        // No canvas stands above the element, so the conversion reports failure through its return
        // value, and the out point means nothing.
        Assert.False(loose.ScreenToLocalPoint(new Vector2(10f, 10f), out _));
    }
}
