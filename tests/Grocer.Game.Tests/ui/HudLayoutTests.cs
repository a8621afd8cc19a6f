/*
 * Checks that the HUD's buttons fit on the screen and do not cover each other at several window
 * shapes. The test sets the screen size, starts the HUD, forces each button visible and steps one
 * frame before measuring. Bounds turns a button and its children into one box, and Overlap
 * compares the boxes pair by pair.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

public sealed class HudLayoutTests : IDisposable
{
    private readonly HudWorld hud = new();

    public void Dispose() => hud.Dispose();

    // Every button the HUD can show at once, its caption included, on the screen and clear of
    // the others: a finger must be able to tell them apart on a phone-shaped and a wide window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 960)]
    [InlineData(1920, 1080)]
    public void The_HUD_buttons_stay_on_screen_and_clear_of_each_other(int width, int height)
    {
        hud.World.Input.ScreenSize = new Vector2(width, height);
        hud.StartHud();
        // Parents are switched on as well as the buttons, because the measuring query below leaves
        // out inactive objects and a button under a hidden parent would escape the check.
        foreach (Button b in hud.Hud.gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.transform.parent!.gameObject.SetActive(true);
        foreach (Button b in hud.Hud.gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.gameObject.SetActive(true);
        hud.World.Step(HudWorld.Frame);

        List<(string Name, Rect Box)> boxes = hud.Hud.gameObject.GetComponentsInChildren<Button>()
            .Select(b => (b.name, Bounds(b.gameObject))).ToList();
        // Guards against an empty or short list, with which the loops below would pass without
        // testing much.
        Assert.True(boxes.Count >= 8, $"buttons: {boxes.Count}");
        foreach ((string name, Rect box) in boxes)
        {
            Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= width && box.yMax <= height, $"{name} at {box} leaves the {width}x{height} screen");
        }

        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(Overlap(boxes[i].Box, boxes[j].Box), $"{boxes[i].Name} {boxes[i].Box} overlaps {boxes[j].Name} {boxes[j].Box}");
            }
        }
    }

    private static Rect Bounds(GameObject button)
    {
        // The corners start inverted, so the first rectangle replaces both and the later ones can
        // only widen the box.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (UIRect r in button.GetComponentsInChildren<UIRect>())
        {
            Rect s = r.ScreenRect;
            min = Vector2.Min(min, s.min);
            max = Vector2.Max(max, s.max);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one ending at x = 100
    /// and one starting at 100 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
