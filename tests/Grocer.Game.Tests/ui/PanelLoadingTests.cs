/*
 * Drives the loading panel through simulated time and checks its count, fades and closing. A test
 * opens the panel by event, advances the HUD world with Run or Step, then reads the percentage
 * text, the canvas group's alpha and the active flag. Times add up from the open, so each wait
 * depends on the ones before it, and checks sit slightly before or after a boundary to allow for
 * whole frames.
 */
using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

public sealed class PanelLoadingTests : IDisposable
{
    private readonly HudWorld hud = new();

    public void Dispose() => hud.Dispose();

    private Panel_Loading Open()
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Loading);
        return (Panel_Loading)HudWorld.Panel(PanelType.Panel_Loading)!;
    }

    // Times from the open: the count fades in over 0.5 s and runs 2 s; a close holds 100% for
    // 1 s and fades out over 0.5 s. A scene load after 0.5 s fades in fully over 1 s, then closes.
    [Theory]
    [InlineData(0.3f, 2.5f)]
    [InlineData(1.0f, 2.0f)]
    [InlineData(2.0f, 3.0f)]
    public void A_scene_load_inside_the_first_half_second_is_ignored_and_a_later_one_cuts_the_count_short(float loadAt, float closeAt)
    {
        Panel_Loading panel = Open();
        Assert.Equal(Panel_Loading.SortingOrder, panel.GetComponent<Canvas>()!.sortingOrder);
        hud.Run(loadAt);
        EventManager.Dispatch(EventsName.SCENE_LOADED);
        // At 0.3 s the load falls inside the grace time and the count goes on to 0.5 + 2 = 2.5 s;
        // at 1.0 s it jumps to 100% at once and the close begins at 1.0 + 1 = 2.0 s.
        bool ignored = loadAt <= Panel_Loading.SceneLoadGraceSeconds;
        if (!ignored) Assert.Equal("100%", panel.processTxt!.text);

        hud.Run(closeAt - loadAt - 0.1f);
        if (ignored) Assert.NotEqual("100%", panel.processTxt!.text);
        hud.Run(0.15f);
        Assert.Equal("100%", panel.processTxt!.text);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(1f, panel.cg!.alpha);

        // The waits since closeAt add up to 0.05 + 1.3 = 1.35 s here, short of the 1.5 s the close
        // takes; the next 0.2 s passes it.
        hud.Run(Panel_Loading.CloseHoldSeconds + Panel_Loading.FadeOutSeconds - 0.2f);
        Assert.True(panel.gameObject.activeSelf, "held and fading for 1.5 s");
        hud.Run(0.2f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal("", panel.processTxt!.text);
        Assert.Equal(0, EventManager.ListenerCount(EventsName.SCENE_LOADED));
    }

    [Fact]
    public void The_count_runs_from_zero_to_a_hundred_percent_in_two_seconds_after_the_fade_in()
    {
        Panel_Loading panel = Open();
        hud.Run(Panel_Loading.FadeInSeconds + 0.02f);
        Assert.Equal(1f, panel.cg!.alpha);

        var seen = new List<int>();
        for (float t = 0f; t < Panel_Loading.ProgressSeconds - 0.1f; t += HudWorld.Frame)
        {
            hud.World.Step(HudWorld.Frame);
            seen.Add(int.Parse(panel.processTxt!.text.TrimEnd('%'), CultureInfo.InvariantCulture));
        }

        Assert.InRange(seen[0], 0, 2);
        Assert.InRange(seen[seen.Count / 2], 45, 55);
        // Comparing with the sorted list proves the count never steps back, while repeated values
        // are allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.InRange(seen[^1], 90, 99);
        hud.Run(0.15f);
        Assert.Equal("100%", panel.processTxt!.text);
    }

    [Fact]
    public void An_open_while_the_panel_fades_out_keeps_it_on_screen()
    {
        Panel_Loading panel = Open();
        panel.OnClose();
        // This stops 0.2 s into the 0.5 s fade-out, so the reopen has to overtake a fade already
        // running. The 0.7 s that follows would be enough for the old fade to hide the panel.
        hud.Run(Panel_Loading.CloseHoldSeconds + 0.2f);

        Open();
        hud.Run(Panel_Loading.FadeOutSeconds + 0.2f);

        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(1f, panel.cg!.alpha);
    }

    [Fact]
    public void A_close_holds_by_a_timer_with_no_fade_under_way_and_also_ends_a_panel_already_hidden()
    {
        Panel_Loading panel = Open();
        hud.Run(Panel_Loading.FadeInSeconds + 0.1f);
        panel.OnClose();
        hud.Run(Panel_Loading.CloseHoldSeconds - 0.2f);
        Assert.Equal(0, hud.World.Tweens.KillTweensOf(panel.cg!)); // the hold moves nothing
        hud.Run(0.2f + Panel_Loading.FadeOutSeconds + 0.1f);
        Assert.False(panel.gameObject.activeSelf);

        panel.OnClose();
        hud.Run(Panel_Loading.CloseHoldSeconds + Panel_Loading.FadeOutSeconds + 0.1f);
        Assert.Equal("", panel.processTxt!.text);
        Assert.False(panel.gameObject.activeSelf);
    }
}
