/*
 * Checks how the canvas scaler turns a screen size into a scale factor and a canvas size, and how
 * elements follow. Results are read straight after a property is set, without running a frame, so
 * a changed screen size or match must already count in the next read. The reference resolution is
 * 1080 by 1920.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    // The game blends from matching the width at 9:16 to matching the height at 10:16.
    [Theory]
    [InlineData(1080f, 1920f, 0f, 1f, 1080f, 1920f)]
    [InlineData(1200f, 1920f, 1f, 1f, 1200f, 1920f)]
    [InlineData(1140f, 1920f, 0.5f, 1.027402f, 1109.59f, 1868.79f)]
    [InlineData(540f, 960f, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1920f, 1080f, 1f, 0.5625f, 3413.33f, 1920f)]
    public void Screen_aspect_sets_the_match_the_scale_and_the_canvas_size(float width, float height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        UIScene scene = UIScene.Create(width, height);

        // The match runs from 0 to 1 between the two aspects and is held at those ends. For 1140
        // by 1920 the aspect is 0.59375, half way, so 0.5. The width ratio is 1.0556 and the
        // height ratio 1; their blend is geometric, the square root of 1.0556 = 1.0274, and the
        // canvas width is 1140 / 1.0274 = 1109.59.
        float set = scene.Scaler.MatchByAspect(9f / 16f, 10f / 16f);

        Assert.Equal(match, set, 4);
        Assert.Equal(match, scene.Scaler.matchWidthOrHeight, 4);
        Assert.Equal(scale, scene.Scaler.scaleFactor, 4);
        UIAssert.Near(new Vector2(canvasWidth, canvasHeight), scene.Root.rect.size);
    }

    [Fact]
    public void Canvas_follows_a_screen_resize_and_keeps_a_top_bar_across_the_width()
    {
        UIScene scene = UIScene.Create();
        scene.Scaler.matchWidthOrHeight = 1f;
        // Anchored to both top corners with a width offset of 0, so the bar takes its width from
        // the canvas and only its height of 150 is fixed.
        UIRect bar = scene.Element("Bar", null, Vector2.Zero, new Vector2(0f, 150f), new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        UIAssert.Near(new Rect(0f, 0f, 1080f, 150f), bar.ScreenRect);

        // The match is on height, which stays at 1920, so the scale remains 1 and the canvas
        // widens to 1200.
        scene.World.Input.ScreenSize = new Vector2(1200f, 1920f);

        UIAssert.Near(new Rect(0f, 0f, 1200f, 150f), bar.ScreenRect);
        UIAssert.Near(Vector2.Zero, bar.anchoredPosition);
    }

    [Fact]
    public void Bad_reference_resolution_is_refused_with_a_warning()
    {
        UIScene scene = UIScene.Create();
        var log = new MemoryLogSink();
        // The log is static and shared, so the sink has to come off again in the finally block
        // even if the setter throws.
        Log.AddSink(log);
        try
        {
            scene.Scaler.referenceResolution = new Vector2(0f, 1920f);
        }
        finally
        {
            Log.RemoveSink(log);
        }

        // A refused value leaves the previous resolution in force.
        Assert.Equal(new Vector2(1080f, 1920f), scene.Scaler.referenceResolution);
        Assert.True(log.Contains(LogLevel.Warning, "reference resolution"));
    }
}
