/*
 * Builds a stack of overlapping elements, drives a simulated pointer over it and checks which
 * handlers hear it. The constructor lays out the stack on a 1080 x 1920 screen; xUnit makes a new
 * instance for each case, so the scene and the click list start afresh. Tests then change one
 * property or add a component, step the pointer through UIScene, one frame per call, and read the
 * names that the buttons wrote into the shared list. The last test uses a half-scale scene of its
 * own and a PointerRecorder instead.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class PointerEventTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene and the list exist when the
    /// buttons capture them.
    /// </summary>
    private readonly UIScene scene = UIScene.Create();
    private readonly List<string> clicks = new();
    private readonly Button below;
    private readonly Button above;

    public PointerEventTests()
    {
        // Drawn in this order: a large button, a smaller one on top of it, then a decoration covering both.
        below = scene.ButtonElement("Below", null, Vector2.Zero, new Vector2(600f, 600f), clicks);
        // Above spans x 440..640 and Below 240..840, so a point 200 to the right of the centre, x
        // 740, lies on Below alone of the two.
        above = scene.ButtonElement("Above", null, Vector2.Zero, new Vector2(200f, 200f), clicks);
        scene.ImageElement("Glow", null, Vector2.Zero, new Vector2(800f, 800f), touchTarget: false);
    }

    [Fact]
    public void Click_reaches_the_topmost_touch_target_only()
    {
        scene.Tap(Centre);
        // x 740 is still under Glow, so this click also shows that an image which is no touch
        // target lets the touch through.
        scene.Tap(Centre + new Vector2(200f, 0f));

        Assert.Equal(new[] { "Above", "Below" }, clicks);
    }

    [Fact]
    public void Pointer_over_a_touch_target_is_reported_as_over_the_ui()
    {
        scene.Press(Centre);
        Assert.True(scene.World.UI.IsPointerOverUI);

        // (50, 50) is outside the whole stack, whose largest element starts at x 140, y 560.
        scene.Release(new Vector2(50f, 50f));
        Assert.False(scene.World.UI.IsPointerOverUI);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("button disabled")]
    public void Disabled_button_gets_no_click_and_still_covers_the_one_below(string how)
    {
        // Each case switches off the button but leaves its image as a touch target. The image
        // still takes the hit, so an empty list means that the tap did not fall through to Below.
        switch (how)
        {
            case "button not interactable": above.interactable = false; break;
            case "group not interactable": above.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            default: above.enabled = false; break;
        }

        scene.Tap(Centre);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Touches_pass_through_a_group_that_does_not_block_them()
    {
        above.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;

        scene.Tap(Centre);

        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void Hidden_button_is_not_hit()
    {
        above.gameObject.SetActive(false);

        scene.Tap(Centre);

        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        scene.Press(Centre);
        // The pointer stays held while it crosses from Above to Below; both would record a click
        // if press and release were not matched to the same button.
        scene.MoveTo(Centre + new Vector2(200f, 0f));
        scene.Release(Centre + new Vector2(200f, 0f));

        Assert.Empty(clicks);
        Assert.False(above.IsPressed);
    }

    [Fact]
    public void Click_on_a_child_image_bubbles_to_the_button_above_it()
    {
        // The icon is itself a touch target and covers the tapped point, but has no click handler,
        // so the click has to climb to its parent.
        scene.ImageElement("Icon", UIRect.Of(above.gameObject), Vector2.Zero, new Vector2(50f, 50f));

        scene.Tap(Centre);

        Assert.Equal(new[] { "Above" }, clicks);
    }

    [Fact]
    public void Listener_that_throws_is_logged_and_the_next_listener_still_runs()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // Drops the listener that ButtonElement added; otherwise "Above" would be in the list
            // as well.
            above.onClick.RemoveAllListeners();
            above.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            above.onClick.AddListener(() => clicks.Add("second"));

            scene.Tap(Centre);
        }
        finally
        {
            // The sink is removed even when the tap throws, so it does not stay registered for
            // later tests.
            Log.RemoveSink(log);
        }

        Assert.Equal(new[] { "second" }, clicks);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_reports_local_points_of_the_element()
    {
        // Half-scale screen: one pixel is two canvas units. The handler sits on the pad; the touch lands on its child.
        UIScene half = UIScene.Create(540f, 960f);
        UIRect pad = half.Element("Pad", null, Vector2.Zero, new Vector2(400f, 400f));
        PointerRecorder recorder = pad.gameObject.AddComponent<PointerRecorder>();
        Image area = half.ImageElement("Area", pad, Vector2.Zero, new Vector2(400f, 400f));
        var padCentre = new Vector2(270f, 480f);

        half.Press(padCentre);
        // Five pixels are still below the drag threshold, so nothing follows "down" yet.
        half.MoveTo(padCentre + new Vector2(5f, 0f));
        Assert.Equal(new[] { "down" }, recorder.Events);

        half.MoveTo(padCentre + new Vector2(25f, -10f));
        half.MoveTo(padCentre + new Vector2(-40f, 30f));
        // Releasing where the last move ended adds no third "drag", and after a drag there is no
        // "click".
        half.Release(padCentre + new Vector2(-40f, 30f));

        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, recorder.Events);
        Assert.Same(area.gameObject, recorder.LastPressObject);
        // An offset of (25, -10) pixels doubles to canvas units and flips y, giving (50, 20);
        // (-40, 30) gives (-80, -60) in the same way.
        UIAssert.Near(new Vector2(50f, 20f), recorder.DragLocalPoints[0]);
        UIAssert.Near(new Vector2(-80f, -60f), recorder.DragLocalPoints[1]);
    }
}
