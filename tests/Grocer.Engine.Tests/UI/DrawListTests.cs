/*
 * Checks the list of draw items collected from the canvas tree: their order, opacity, tint and
 * screen geometry. Each test builds elements in a scene, changes a group, canvas, button or
 * transform, and then calls CollectDrawItems, comparing item colours or the element names in draw
 * order. Opacity and button tint appear in the collected items, so the tests look there for their
 * effect. Two tests also press or tap the screen, since touches and button state meet the same
 * tree.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class DrawListTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no elements carry over from
    /// one case to the next.
    /// </summary>
    private readonly UIScene scene = UIScene.Create();

    [Theory]
    [InlineData("nested groups multiply", 0.1f)]
    [InlineData("inner group ignores the outer", 0.2f)]
    [InlineData("outer group disabled", 0.2f)]
    [InlineData("outer group faded out", 0f)]
    public void Group_opacity_multiplies_down_the_tree(string how, float expectedAlpha)
    {
        UIRect outer = scene.Element("Outer", null, Vector2.Zero, new Vector2(500f, 500f));
        UIRect inner = scene.Element("Inner", outer, Vector2.Zero, new Vector2(400f, 400f));
        CanvasGroup outerGroup = outer.gameObject.AddComponent<CanvasGroup>();
        CanvasGroup innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        outerGroup.Opacity = 0.5f;
        innerGroup.alpha = 0.4f;
        Image image = scene.ImageElement("Icon", inner, Vector2.Zero, new Vector2(100f, 100f));
        image.color = new Color(1f, 0.5f, 0f, 0.5f);
        // The first case has no branch and uses the setup as it is: 0.5 * 0.4 * 0.5 = 0.1. When
        // the outer group does not count, 0.4 * 0.5 = 0.2 remains.
        switch (how)
        {
            case "inner group ignores the outer": innerGroup.ignoreParentGroups = true; break;
            case "outer group disabled": outerGroup.enabled = false; break;
            case "outer group faded out": outerGroup.Opacity = 0f; break;
        }

        // One item is expected even in the faded-out case, so an image with zero opacity still
        // stays in the list.
        UIDrawItem item = Assert.Single(scene.World.UI.CollectDrawItems());

        Assert.Equal(expectedAlpha, item.Color.a, 4);
        // Group opacity acts on alpha only; the colour channels keep the image's own values.
        Assert.Equal(1f, item.Color.r);
        Assert.Equal(0.5f, item.Color.g);
    }

    [Fact]
    public void Siblings_draw_in_order_with_children_after_their_parent()
    {
        Image a = scene.ImageElement("A", null, Vector2.Zero, new Vector2(100f, 100f));
        // A child of A, so it draws straight after A and moves along with it when the siblings are
        // reordered.
        scene.ImageElement("A1", UIRect.Of(a.gameObject), Vector2.Zero, new Vector2(50f, 50f));
        Image b = scene.ImageElement("B", null, Vector2.Zero, new Vector2(100f, 100f));
        scene.ImageElement("C", null, Vector2.Zero, new Vector2(100f, 100f));

        Assert.Equal(new[] { "A", "A1", "B", "C" }, DrawnNames());

        b.transform.SetAsFirstSibling();
        Assert.Equal(new[] { "B", "A", "A1", "C" }, DrawnNames());
    }

    [Fact]
    public void Overriding_canvas_lifts_its_subtree_above_later_siblings_and_takes_the_touches()
    {
        var clicks = new List<string>();
        Button loading = scene.ButtonElement("Loading", null, Vector2.Zero, new Vector2(400f, 400f), clicks);
        scene.ImageElement("Spinner", UIRect.Of(loading.gameObject), Vector2.Zero, new Vector2(50f, 50f));
        scene.ButtonElement("Later", null, Vector2.Zero, new Vector2(400f, 400f), clicks);
        // The extra canvas sits on the button's own object, so with overriding on, the button and
        // its spinner sort together at 200. In plain tree order both would come before Later.
        Canvas own = loading.gameObject.AddComponent<Canvas>();
        own.overrideSorting = true;
        own.sortingOrder = 200;

        Assert.Equal(new[] { "Later", "Loading", "Spinner" }, DrawnNames());

        // The centre of the 1080 by 1920 screen, where both buttons lie; the click must go to the
        // one drawn on top.
        scene.Tap(new Vector2(540f, 960f));
        Assert.Equal(new[] { "Loading" }, clicks);
    }

    [Fact]
    public void Root_canvases_draw_by_sorting_order()
    {
        var back = new GameObject("Back", scene.World);
        // This canvas is made after the scene's own, so only its lower sorting order can put its
        // image first.
        back.AddComponent<Canvas>().sortingOrder = -5;
        scene.ImageElement("Front", null, Vector2.Zero, new Vector2(100f, 100f));
        scene.ImageElement("Behind", back.GetComponent<UIRect>(), Vector2.Zero, new Vector2(100f, 100f));

        Assert.Equal(new[] { "Behind", "Front" }, DrawnNames());
    }

    [Theory]
    [InlineData("idle", 1f, 1f)]
    [InlineData("pressed", 0.78f, 1f)]
    [InlineData("not interactable", 0.78f, 0.5f)]
    [InlineData("group not interactable", 0.78f, 0.5f)]
    public void Button_state_tints_its_graphic(string state, float channel, float alpha)
    {
        Button button = scene.ButtonElement("Ok", null, Vector2.Zero, new Vector2(200f, 200f), new List<string>());
        switch (state)
        {
            // A press without a release, so the button is still held when the items are collected.
            case "pressed": scene.Press(new Vector2(540f, 960f)); break;
            case "not interactable": button.interactable = false; break;
            // Here the button's own flag stays true, and it is the group that turns it off.
            case "group not interactable": button.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
        }

        UIDrawItem item = Assert.Single(scene.World.UI.CollectDrawItems());

        Assert.Equal(channel, item.Color.r, 4);
        Assert.Equal(alpha, item.Color.a, 4);
        // The tint goes into the draw item only. Writing it to the graphic would lose the
        // graphic's own colour and compound with each change of state.
        Assert.Equal(Color.white, button.targetGraphic!.color);
    }

    [Fact]
    public void Button_added_before_its_image_still_tints_it()
    {
        UIRect rect = scene.Element("Late", null, Vector2.Zero, new Vector2(200f, 200f));
        // No graphic exists yet when the button is added, so the button has to pick up the image
        // that arrives later.
        Button button = rect.gameObject.AddComponent<Button>();
        rect.gameObject.AddComponent<Image>();

        button.interactable = false;

        // The image itself is opaque, so 0.5 comes from the tint of a button that is not
        // interactable.
        Assert.Equal(0.5f, Assert.Single(scene.World.UI.CollectDrawItems()).Color.a, 4);
    }

    [Fact]
    public void Disabled_graphic_is_not_drawn_but_its_children_are()
    {
        Image logo = scene.ImageElement("Logo", null, Vector2.Zero, new Vector2(100f, 100f));
        scene.ImageElement("Shine", UIRect.Of(logo.gameObject), Vector2.Zero, new Vector2(50f, 50f));

        // Switches off the one component, not its object, so the walk down the tree must still go
        // on to the children.
        logo.enabled = false;

        Assert.Equal(new[] { "Shine" }, DrawnNames());
    }

    [Fact]
    public void Turned_element_reports_its_turn_and_corners()
    {
        Image image = scene.ImageElement("Needle", null, Vector2.Zero, new Vector2(200f, 100f));
        image.transform.localEulerAngles = new Vector3(0f, 0f, 90f);

        UIDrawItem item = Assert.Single(scene.World.UI.CollectDrawItems());

        // Anticlockwise in the canvas is anticlockwise on screen: -90 degrees in the y-down convention.
        Assert.Equal(-90f, item.RotationDegrees, 3);
        // The 200 by 100 box centred on (540, 960) becomes 100 wide and 200 high once turned, so
        // it spans x from 490 to 590 and y from 860 to 1060.
        UIAssert.Near(new Rect(490f, 860f, 100f, 200f), item.ScreenRect);
        // TopLeft follows the element's own corner: 100 left and 50 up from the centre turns into
        // 50 left and 100 down, giving (490, 1060), the bottom left on screen.
        UIAssert.Near(new Vector2(490f, 1060f), item.TopLeft);
    }

    /// <summary>
    /// Keeps the collected order, so comparing the names also compares the draw order.
    /// </summary>
    private List<string> DrawnNames() => scene.World.UI.CollectDrawItems().Select(i => i.Rect.name).ToList();
}
