/*
 * These tests drive a DesktopHost inside a booted world, frame by frame, without a real window or
 * advert. Install makes the host current, RequestVideo asks for a video through the SDKManager
 * bridge, and the answers gather in heard. Time passes only through world.Step and
 * world.RunSeconds, and clicks are made by setting the pointer and stepping, so a test decides
 * exactly when a break runs out or is closed. One test checks the timing of SponsorBreak alone,
 * without a world step.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

public sealed class DesktopHostTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly World world = World.Boot();
    private readonly LogCapture log = new();
    private readonly SDKManager bridge;
    /// <summary>
    /// The answers in the order they came. A list and not a flag, so that a second answer to the
    /// same request shows up.
    /// </summary>
    private readonly List<string> heard = new();

    public DesktopHostTests()
    {
        bridge = new GameObject(SDKManager.ObjectName, world).AddComponent<SDKManager>();
        world.Step(Frame);
    }

    public void Dispose() => log.Dispose();

    public static TheoryData<bool, bool, bool> Modes => new()
    {
        // ads on, window, a break on screen
        { true, true, true },
        { true, false, false },
        { false, true, false },
        { false, false, false },
    };

    /// <summary>
    /// Only ads together with a window put a break on screen. In the other three cases the reward
    /// must have been granted by the time the request returns, as no frame is stepped in between.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_break_shows_only_in_a_window_with_ads_on_otherwise_the_reward_comes_at_once(bool adsOn, bool window, bool shown)
    {
        DesktopHost host = Install(adsOn, window);

        RequestVideo();

        Assert.Equal(shown, host.Showing != null);
        Assert.Equal(shown ? Array.Empty<string>() : new[] { "granted" }, heard);
        Assert.Empty(log.Warnings.Concat(log.Errors));
    }

    [Fact]
    public void A_break_that_runs_out_answers_success_once_after_three_seconds_and_goes()
    {
        DesktopHost host = Install(adsOn: true, window: true);
        RequestVideo();

        // With a tenth of a second left the countdown still reads "1", so the remaining time is
        // rounded up and not down.
        world.RunSeconds(SponsorBreak.LengthSeconds - 0.1f, Frame);
        Assert.Empty(heard);
        Assert.Equal("1", CountdownText(host));

        // The first 0.2 seconds carry the break past its end; the extra second would bring out a
        // repeated answer.
        world.RunSeconds(0.2f, Frame);
        world.RunSeconds(1f, Frame);

        Assert.Equal(new[] { "granted" }, heard);
        Assert.Null(host.Showing);
        Assert.Null(world.Find(SponsorBreakLayout.Name));
    }

    [Fact]
    public void Clicking_close_early_answers_failure_and_presses_on_the_overlay_never_reach_the_joystick()
    {
        Joystick stick = GameJoystick();
        DesktopHost host = Install(adsOn: true, window: true);
        RequestVideo();
        world.RunSeconds(1f, Frame);

        // A drag across the dimmed backdrop, then a click on the close button.
        Hold(new Vector2(100f, 800f), new Vector2(200f, 700f));
        // Checked while the pointer is still down, because a stick that had been let go would show
        // no drag in any case.
        Assert.False(stick.inDrag);
        Assert.Equal(0f, stick.dist);
        Release(new Vector2(200f, 700f));
        Assert.Empty(heard);
        Rect close = world.Find(SponsorBreakLayout.Name + "/Dim/Close")!.GetComponent<UIRect>()!.ScreenRect;
        Vector2 centre = close.center;
        Press(centre, centre);

        Assert.Equal(new[] { "failed" }, heard);
        Assert.Null(host.Showing);
        // Three more seconds are the full length of a break, so one that went on ticking after the
        // close would add "granted" here.
        world.RunSeconds(3f, Frame);
        Assert.Equal(new[] { "failed" }, heard);
    }

    /// <summary>
    /// The first quit is used up by the break, which answers as if it had been closed early; only
    /// the second one reaches the world.
    /// </summary>
    [Fact]
    public void Quit_closes_a_break_on_screen_first_and_then_ends_the_run()
    {
        DesktopHost host = Install(adsOn: true, window: true);
        RequestVideo();

        host.Call("quit");
        Assert.Equal(new[] { "failed" }, heard);
        Assert.False(world.QuitRequested);

        host.Call("quit");
        Assert.True(world.QuitRequested);
    }

    // The shake stands in for the vibrator: it needs the bridge's switch and the settings' "on".
    [Theory]
    [InlineData(true, "on", true)]
    [InlineData(true, null, false)]
    [InlineData(true, "off", false)]
    [InlineData(true, "loud", false)]
    [InlineData(false, "on", false)]
    public void A_vibration_through_ADHelper_shakes_the_game_camera_when_vibration_is_enabled_and_switched_on(bool enabled, string? stored, bool shakes)
    {
        Install(adsOn: true, window: true);
        MainCameraController camera = CameraObject.Build(world);
        world.Step(Frame);
        // The switch is static and outlasts a case, so each case sets it, whatever the one before
        // left there.
        ADHelper.VibrateEnabled = enabled;
        // With null nothing is stored, and the case expects no shake: vibration has to be switched
        // on by a stored "on".
        if (stored != null) Preferences.SetString(SaveKeys.VibrateState, stored);

        ADHelper.Vibrate(200);
        world.Step(Frame);

        // A camera that never shook may have no CameraShake component at all, which counts as not
        // shaking.
        Assert.Equal(shakes, camera.GetComponent<CameraShake>()?.IsShaking ?? false);
        Assert.Empty(log.Warnings.Concat(log.Errors));
    }

    /// <summary>
    /// Tick and Close return true only on the call that ends the break. Two ticks of 1.5 seconds
    /// reach the length of 3, with 1.5 seconds left shown as 2 in between; after that neither call
    /// may change the outcome. At 2.9 seconds the break is still open, so Close wins.
    /// </summary>
    [Fact]
    public void SponsorBreak_ends_once_watched_at_its_length_or_closed_before()
    {
        var watched = new SponsorBreak();
        Assert.False(watched.Tick(1.5f));
        Assert.Equal(2, watched.SecondsShown);
        Assert.True(watched.Tick(1.5f));
        Assert.False(watched.Close());
        Assert.False(watched.Tick(1f));
        Assert.Equal(SponsorBreakOutcome.Watched, watched.Outcome);

        var closed = new SponsorBreak();
        closed.Tick(2.9f);
        Assert.True(closed.Close());
        Assert.False(closed.Tick(1f));
        Assert.Equal(SponsorBreakOutcome.Closed, closed.Outcome);
    }

    /// <summary>
    /// GameHost.Current is static, so the host made last is the one in force.
    /// </summary>
    private DesktopHost Install(bool adsOn, bool window)
    {
        var host = new DesktopHost(world, adsOn, window);
        GameHost.Current = host;
        return host;
    }

    private void RequestVideo() => bridge.ShowVideo("1", "video", _ => heard.Add("granted"), _ => heard.Add("failed"));

    /// <summary>
    /// Null when no break is on screen.
    /// </summary>
    private string? CountdownText(DesktopHost host) => host.Showing?.Countdown?.text;

    private Joystick GameJoystick()
    {
        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        return JoystickElement.Create(root.transform, JoystickType.FollowMove);
    }

    private void Press(Vector2 from, Vector2 to)
    {
        Hold(from, to);
        Release(to);
    }

    /// <summary>
    /// Presses at one point and moves to the other in a frame of its own, so the game sees a press
    /// and then a drag. The pointer stays down until Release; Press with two equal points is a
    /// plain click.
    /// </summary>
    private void Hold(Vector2 from, Vector2 to)
    {
        world.Input.SetPointer(from, true);
        world.Step(Frame);
        world.Input.SetPointer(to, true);
        world.Step(Frame);
    }

    private void Release(Vector2 at)
    {
        world.Input.SetPointer(at, false);
        world.Step(Frame);
    }
}
