using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

public sealed class HudLayoutTests : IDisposable
{
    private readonly HudWorld hud = new();

    public void Dispose() => hud.Dispose();

    // Every button the HUD can show at once (the four boosts offered too), its caption included,
    // on the screen, clear of the others and within a narrow band along a side: a finger must be
    // able to tell them apart, and the market between the columns must stay in view, on a
    // phone-shaped and a wide window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 960)]
    [InlineData(1920, 1080)]
    public void The_HUD_buttons_stay_on_screen_and_clear_of_each_other(int width, int height)
    {
        hud.World.Input.ScreenSize = new Vector2(width, height);
        hud.StartHud();
        foreach (Button b in hud.Hud.gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.transform.parent!.gameObject.SetActive(true);
        foreach (Button b in hud.Hud.gameObject.GetComponentsInChildren<Button>(includeInactive: true)) b.gameObject.SetActive(true);
        foreach (AdBuffItem boost in hud.Hud.gameObject.GetComponentsInChildren<AdBuffItem>()) boost.Show(AdBuffManager.adShowTime);
        hud.World.Step(HudWorld.Frame);

        List<(string Name, Rect Box)> boxes = hud.Hud.gameObject.GetComponentsInChildren<Button>()
            .Select(b => (b.transform.parent!.name + "/" + b.name, Bounds(b.gameObject))).ToList();
        Assert.True(boxes.Count >= 12, $"buttons: {boxes.Count}");
        Assert.Equal(4, boxes.Count(b => b.Name.StartsWith("Buff_", StringComparison.Ordinal)));
        // The columns keep to bands along the edges, so the market in the middle stays in view.
        float band = MainMenuLayout.SideBand * hud.Root.GetComponent<CanvasScaler>()!.scaleFactor;
        foreach ((string name, Rect box) in boxes)
        {
            Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= width && box.yMax <= height, $"{name} at {box} leaves the {width}x{height} screen");
            Assert.True(box.xMax <= band || box.xMin >= width - band, $"{name} at {box} reaches into the middle of the {width}x{height} screen (edge bands of {band})");
        }

        Assert.True(2 * band <= 0.27f * Math.Min(width, height * 9f / 16f), $"edge bands of {band} take more than a quarter of the width");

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
