/*
 * Checks that a vertical group places its children one below another and fits its own height to
 * them. The constructor prepares one list with a plain row, a hidden row, a stretched row and a
 * badge that opts out of the layout. Tests change one thing, force a rebuild or step a frame, and
 * then read the rectangles, since positions follow from the rebuild. Row heights, gaps and padding
 * add up to the expected numbers.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class VerticalLayoutTests
{
    private readonly UIScene scene = UIScene.Create();
    private readonly UIRect content;
    private readonly VerticalLayoutGroup group;
    private readonly UIRect first;
    private readonly UIRect hidden;
    private readonly UIRect last;

    public VerticalLayoutTests()
    {
        // A list hanging from the top centre of the screen, 600 wide, growing downwards.
        content = scene.Element("Content", null, Vector2.Zero, new Vector2(600f, 0f), new Vector2(0.5f, 1f), null, new Vector2(0.5f, 1f));
        group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the sides leave 600 - 20 = 580 for rows, and the
        // expected heights start with 20 and end with 30.
        group.padding = new Padding(10f, 10f, 20f, 30f);
        group.spacing = 5f;
        group.childAlignment = TextAnchor.UpperCenter;
        group.fitHeightToContent = true;
        // The position (123, 45) is arbitrary; a rebuild has to overwrite it.
        first = scene.Element("First", content, new Vector2(123f, 45f), new Vector2(200f, 100f));
        hidden = scene.Element("Hidden", content, Vector2.Zero, new Vector2(300f, 50f));
        hidden.gameObject.SetActive(false);
        last = scene.Element("Last", content, Vector2.Zero, new Vector2(400f, 80f), Vector2.Zero, Vector2.One);
        // Stretched across the list, the row is 600 - 200 = 400 wide. Its height is 80 while the
        // list has no height, and must still be 80 after the list has grown, so the group may not
        // let the vertical stretch add to it.
        last.sizeDelta = new Vector2(-200f, 80f);
        UIRect badge = scene.Element("Badge", content, new Vector2(7f, 7f), new Vector2(10f, 10f));
        badge.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
    }

    [Theory]
    [InlineData(false, 440f, 200f, 340f)]
    [InlineData(true, 250f, 580f, 250f)]
    public void Immediate_rebuild_stacks_active_children_in_the_same_frame(bool controlWidth, float firstX, float firstWidth, float lastX)
    {
        group.childControlWidth = controlWidth;

        UILayout.ForceRebuild(content);

        // The sum is 235: the hidden row adds neither its 50 nor a second gap, and the badge adds
        // nothing.
        Assert.Equal(20f + 100f + 5f + 80f + 30f, content.rect.height, 3);
        UIAssert.Near(new Rect(firstX, 20f, firstWidth, 100f), first.ScreenRect);
        // The row starts below padding, first row and one gap: 20 + 100 + 5 = 125. Centred on x
        // 540, a width of 400 begins at 340 and one of 580 at 250.
        UIAssert.Near(new Rect(lastX, 125f, controlWidth ? 580f : 400f, 80f), last.ScreenRect);
    }

    [Fact]
    public void Row_shown_later_pushes_the_rows_below_it_after_a_rebuild()
    {
        UILayout.ForceRebuild(content);

        hidden.gameObject.SetActive(true);
        UILayout.ForceRebuild(content);

        // The shown row adds 50 and one gap of 5 to 235. It takes its place by child order,
        // between the other two, and pushes the last one from 125 to 180.
        Assert.Equal(290f, content.rect.height, 3);
        UIAssert.Near(new Rect(390f, 125f, 300f, 50f), hidden.ScreenRect);
        UIAssert.Near(new Rect(340f, 180f, 400f, 80f), last.ScreenRect);
    }

    [Fact]
    public void Ignored_child_keeps_its_own_place()
    {
        UILayout.ForceRebuild(content);

        UIRect badge = content.transform.Find("Badge")!.gameObject.GetComponent<UIRect>()!;
        // What is kept is the offset from the list's centre; the badge still moves on screen when
        // the list grows.
        Assert.Equal(new Vector2(7f, 7f), badge.anchoredPosition);
    }

    [Fact]
    public void Nested_fitted_group_is_measured_before_its_parent_places_it()
    {
        // Starts at height 0. If the outer group read that before the inner one had fitted itself
        // to 40 + 60 = 100, the total would be 240 instead of 340.
        UIRect section = scene.Element("Section", content, Vector2.Zero, new Vector2(300f, 0f));
        VerticalLayoutGroup inner = section.gameObject.AddComponent<VerticalLayoutGroup>();
        inner.fitHeightToContent = true;
        scene.Element("Line1", section, Vector2.Zero, new Vector2(300f, 40f));
        scene.Element("Line2", section, Vector2.Zero, new Vector2(300f, 60f));

        UILayout.ForceRebuild(content);

        Assert.Equal(100f, section.rect.height, 3);
        Assert.Equal(20f + 100f + 5f + 80f + 5f + 100f + 30f, content.rect.height, 3);
    }

    [Fact]
    public void Layout_pass_of_a_frame_rebuilds_without_being_asked()
    {
        // No ForceRebuild here: stepping one frame has to run the layout by itself.
        scene.World.Step(UIScene.FrameSeconds);

        UIAssert.Near(new Rect(440f, 20f, 200f, 100f), first.ScreenRect);
    }
}
