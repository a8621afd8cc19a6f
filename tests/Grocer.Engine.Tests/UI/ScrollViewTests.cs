/*
 * Checks a clipped, scrolling list by dragging it, tapping it and setting its position in code.
 * The constructor puts a ScrollView and a RectMask on one frame and hangs a content element below
 * it, whose layout group stacks ten rows of 100 units. The content is thus 1000 high in a 300 high
 * view, which leaves 700 units to scroll. Offset 0 shows the top and corresponds to normalized
 * position 1; offset 700 shows the bottom and corresponds to 0.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // The view is 400 x 300 at the screen centre: screen x 340..740, y 810..1110.
    private static readonly Vector2 ViewCentre = new(540f, 960f);

    private readonly UIScene scene = UIScene.Create();
    private readonly ScrollView view;
    private readonly UIRect content;
    private readonly List<string> clicks = new();

    public ScrollViewTests()
    {
        Image frame = scene.ImageElement("Scroll", null, Vector2.Zero, new Vector2(400f, 300f));
        view = frame.gameObject.AddComponent<ScrollView>();
        frame.gameObject.AddComponent<RectMask>();
        // Anchored along the top edge with a top pivot, the content takes the view's width and
        // grows downwards, so a positive anchored y moves it up.
        content = scene.Element("Content", UIRect.Of(frame.gameObject), Vector2.Zero, new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        VerticalLayoutGroup list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.fitHeightToContent = true;
        list.childControlWidth = true;
        for (int i = 0; i < 10; i++) scene.ButtonElement("Row" + i, content, Vector2.Zero, new Vector2(400f, 100f), clicks);
        view.content = content;
    }

    [Fact]
    public void Drag_moves_the_content_and_stops_at_each_end()
    {
        scene.Press(ViewCentre);
        scene.MoveTo(ViewCentre + new Vector2(0f, -20f));
        scene.MoveTo(ViewCentre + new Vector2(0f, -220f));
        // The content follows the finger from the first move past the threshold: 220 up of 700.
        Assert.Equal(220f, content.anchoredPosition.Y, 3);
        Assert.Equal(1f - 220f / 700f, view.verticalNormalizedPosition, 4);

        // Far more than the range, so the offset stops at 700; the move to +3000 then stops at 0.
        scene.MoveTo(ViewCentre + new Vector2(0f, -2000f));
        Assert.Equal(700f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, view.verticalNormalizedPosition, 4);

        scene.MoveTo(ViewCentre + new Vector2(0f, 3000f));
        scene.Release(ViewCentre + new Vector2(0f, 3000f));
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, content.anchoredPosition.X, 3);
        Assert.False(view.isDragging);
    }

    [Fact]
    public void Drag_that_starts_on_a_row_button_scrolls_instead_of_clicking()
    {
        // The press lands on Row1, at y 910..1010. After scrolling 60 up, Row1 spans 850..950 and
        // the release at y 900 is still on it, so the drag itself must be what cancels the click.
        scene.Press(ViewCentre);
        scene.MoveTo(ViewCentre + new Vector2(0f, -60f));
        scene.Release(ViewCentre + new Vector2(0f, -60f));

        Assert.Empty(clicks);
        Assert.Equal(new Rect(340f, 750f, 400f, 100f), UIRect.Of(content.transform.GetChild(0).gameObject)!.ScreenRect);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_touched()
    {
        // Row 3 lies just below the view (screen y 1110..1210), and the clip hides it from touches.
        scene.Tap(new Vector2(540f, 1150f));
        Assert.Empty(clicks);

        scene.Tap(new Vector2(540f, 1050f));
        Assert.Equal(new[] { "Row2" }, clicks);
        // Row3 is still collected as a draw item though it is out of view; its clip rectangle,
        // equal to the view, is what cuts it off.
        UIDrawItem row = scene.World.UI.CollectDrawItems().First(i => i.Rect.name == "Row3");
        Assert.True(row.HasClip);
        Assert.Equal(new Rect(340f, 810f, 400f, 300f), row.ClipRect);
    }

    [Theory]
    [InlineData(0f, 700f)]
    [InlineData(0.5f, 350f)]
    [InlineData(1f, 0f)]
    [InlineData(-3f, 700f)]
    public void Normalized_position_scrolls_within_the_range(float normalized, float expectedOffset)
    {
        // The scroll range comes from the content's height, so the rows must be stacked before a
        // position is set. An input of -3 is then held at 0, which is offset 700.
        UILayout.ForceRebuild(content);

        view.verticalNormalizedPosition = normalized;

        Assert.Equal(expectedOffset, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_that_shrinks_is_pulled_back_inside_the_view()
    {
        UILayout.ForceRebuild(content);
        view.verticalNormalizedPosition = 0f;

        // Two rows remain, 200 units in a 300 high view, so nothing is left to scroll. Refresh
        // alone, without a frame step, has to bring the content back.
        for (int i = 2; i < 10; i++) content.transform.GetChild(i).gameObject.SetActive(false);
        scene.World.UI.Refresh();

        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        Assert.Equal(1f, view.verticalNormalizedPosition);
    }
}
