/*
 * Checks labels, widgets and lines that follow objects in the 3D world. The constructor installs a
 * simple projection and one shelf at (5, 2, 3), which lands on screen at (150, 480) with depth 3.
 * Tests attach an anchor or line, then ask the UI for its draw items or lines; this collecting
 * step, with no frame stepped, must already reflect the current object positions. The order of the
 * returned items is the drawing order, back to front.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class WorldAnchorTests
{
    private readonly UIScene scene = UIScene.Create();
    private readonly GameObject shelf;

    public WorldAnchorTests()
    {
        // A camera stand-in: ten pixels per world unit around (100, 500), visible in front (z > 0).
        scene.World.UI.WorldToScreen = p => new ScreenProjection(new Vector2(100f + 10f * p.X, 500f - 10f * p.Y), p.Z, p.Z > 0f);
        shelf = new GameObject("Shelf", scene.World);
        shelf.transform.position = new Vector3(5f, 2f, 3f);
    }

    [Fact]
    public void Label_over_a_3D_object_sits_at_its_projection_plus_the_offset()
    {
        WorldAnchor label = Label("Count", new Vector3(0f, 1f, 0f));
        // Screen offsets count y upwards, so 20 moves the label from screen y 470 to 450; a 100 x
        // 40 box centred there starts at (100, 430).
        label.screenOffset = new Vector2(0f, 20f);

        UIDrawItem item = Assert.Single(scene.World.UI.CollectDrawItems());

        // World (5, 3, 3) projects to (150, 470); 20 units up is 20 pixels up at scale 1.
        UIAssert.Near(new Rect(100f, 430f, 100f, 40f), item.ScreenRect);
        Assert.True(label.IsOnScreen);
        UIAssert.Near(new Vector2(150f, 450f), label.ScreenPosition);
    }

    [Fact]
    public void Label_behind_the_camera_is_hidden()
    {
        // A negative z makes the projection report the point as not visible, and the label must
        // then be left out, not drawn at the projected coordinates.
        shelf.transform.position = new Vector3(5f, 2f, -3f);
        WorldAnchor label = Label("Count", Vector3.Zero);

        Assert.Empty(scene.World.UI.CollectDrawItems());
        Assert.False(label.IsOnScreen);
    }

    [Fact]
    public void Labels_draw_under_the_screen_canvas_farthest_first_and_follow_their_object()
    {
        // Created before the labels but expected last, so creation order does not decide between
        // the screen canvas and the labels.
        scene.ImageElement("Hud", null, Vector2.Zero, new Vector2(100f, 100f));
        Label("Near", Vector3.Zero);
        var far = new GameObject("FarShelf", scene.World);
        far.transform.position = new Vector3(0f, 0f, 30f);
        Label("Far", Vector3.Zero, far);

        Assert.Equal(new[] { "Far", "Near", "Hud" }, scene.World.UI.CollectDrawItems().Select(i => i.Rect.name));

        // Moved after the first collection: x 10 projects to 100 + 100 = 200, and the next
        // collection has to show it.
        shelf.transform.position = new Vector3(10f, 2f, 3f);
        UIDrawItem near = scene.World.UI.CollectDrawItems().Single(i => i.Rect.name == "Near");
        UIAssert.Near(new Vector2(200f, 480f), near.ScreenRect.center);
    }

    // A crowd's signs stand at the very same distance; with or without a nested canvas that
    // lifts itself over the screen canvas, they keep their creation order among themselves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Labels_at_the_same_distance_draw_in_creation_order_and_a_higher_sorting_order_draws_later(bool nestedLayer)
    {
        Image hud = scene.ImageElement("Hud", null, Vector2.Zero, new Vector2(100f, 100f));
        if (nestedLayer)
        {
            Image popup = scene.ImageElement("Popup", UIRect.Of(hud.gameObject), Vector2.Zero, new Vector2(50f, 50f));
            // This canvas inside Hud sorts on its own, above the screen canvas; it brings a second
            // sorting layer into play that must not disturb the labels' order.
            Canvas own = popup.gameObject.AddComponent<Canvas>();
            own.overrideSorting = true;
            own.sortingOrder = 100;
        }

        Label("A", Vector3.Zero);
        // Even -999 counts as raised here: it puts the label after B, which is created later at
        // the same distance, yet still below Hud.
        Label("Raised", Vector3.Zero).sortingOrder = -999;
        var far = new GameObject("FarShelf", scene.World);
        far.transform.position = new Vector3(0f, 0f, 30f);
        Label("Far", Vector3.Zero, far);
        Label("B", Vector3.Zero);

        string[] expected = nestedLayer ? new[] { "Far", "A", "B", "Raised", "Hud", "Popup" } : new[] { "Far", "A", "B", "Raised", "Hud" };
        Assert.Equal(expected, scene.World.UI.CollectDrawItems().Select(i => i.Rect.name));
    }

    [Fact]
    public void Widget_inside_a_canvas_is_moved_to_the_projection_of_its_target()
    {
        Image marker = scene.ImageElement("Marker", null, Vector2.Zero, new Vector2(60f, 60f));
        WorldAnchor anchor = marker.gameObject.AddComponent<WorldAnchor>();
        // The marker stays a child of the screen canvas and is told what to follow, unlike the
        // labels, which hang below their object.
        anchor.target = shelf.transform;

        UIDrawItem item = Assert.Single(scene.World.UI.CollectDrawItems());

        UIAssert.Near(new Vector2(150f, 480f), item.ScreenRect.center);
        // The element itself has been moved, not just the item handed out for drawing.
        UIAssert.Near(new Vector2(150f, 480f), marker.uiRect.ScreenRect.center);
    }

    [Fact]
    public void Line_joins_its_ends_while_enabled_and_a_target_end_follows_its_object()
    {
        var guide = new GameObject("Guide", scene.World);
        WorldLine line = guide.AddComponent<WorldLine>();
        line.SetPosition(0, new Vector3(1f, 0.1f, 2f));
        line.SetPosition(1, new Vector3(4f, 0.5f, 6f));
        Assert.Same(line, Assert.Single(scene.World.UI.CollectLines()));

        // A target takes over the end point from the position set at index 1; the start has no
        // target and keeps its own.
        line.endTarget = shelf.transform;
        Assert.Equal(new Vector3(1f, 0.1f, 2f), line.GetPosition(0));
        Assert.Equal(shelf.transform.position, line.GetPosition(1));

        guide.SetActive(false);
        Assert.Empty(scene.World.UI.CollectLines());
    }

    /// <summary>
    /// Makes a label as a child of the shelf, or of the object passed in, so it moves along with
    /// it. The name serves as both text and object name, by which the order tests recognise it.
    /// </summary>
    private WorldAnchor Label(string name, Vector3 localOffset, GameObject? over = null)
    {
        var o = new GameObject(name, (over ?? shelf).transform);
        o.transform.localPosition = localOffset;
        WorldAnchor anchor = o.AddComponent<WorldAnchor>();
        o.AddComponent<Text>().text = name;
        // The rectangle is not added here by hand; it comes with the components above, so the size
        // can be set only after them.
        UIRect rect = o.GetComponent<UIRect>()!;
        rect.sizeDelta = new Vector2(100f, 40f);
        return anchor;
    }
}
