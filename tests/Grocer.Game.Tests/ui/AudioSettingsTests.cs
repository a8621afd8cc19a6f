/*
 * Checks the sound and vibration switches from the stored key through to the audio backend and the
 * buttons of the settings panel. The constructor puts a logging backend and the audio controller
 * into the world before the UI root is built, then starts the HUD. Tests tap the panel or press a
 * key, play effects through GameSounds, and compare three views of one state: the stored text, the
 * button shown and the calls the backend received. The nested class seeds the stored switches
 * before the controller exists, and the last test measures allocation in a world without the HUD.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The audio controller over a logging silent backend, and the settings panel clicked through
/// its real buttons: the stored switches, the music and the effects, the ducking of the music.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class AudioSettingsTests : IDisposable
{
    private readonly LoggingAudio audio = new();
    private readonly HudWorld hud;

    /// <summary>
    /// The test runner uses this public constructor; the private one adds a hook for tests that
    /// need stored values in place before the audio starts.
    /// </summary>
    public AudioSettingsTests()
        : this(null)
    {
    }

    private AudioSettingsTests(Action<World>? beforeAudio)
    {
        // The order matters: the backend and the clip lengths must be there before the controller
        // is added, and the hook must have written its preferences before the controller reads
        // them. HudWorld runs all this before it builds the UI root.
        hud = new HudWorld(world =>
        {
            world.Audio = audio;
            audio.Length(AudioController.MoneyClip, 1f);
            audio.Length(AudioController.AreaClip, 2f);
            beforeAudio?.Invoke(world);
            new GameObject(AudioController.ObjectName, world).AddComponent<AudioController>();
        });
        hud.StartHud();
    }

    public void Dispose() => hud.Dispose();

    private static AudioController Audio => AudioController.instance!;

    /// <summary>
    /// Gives null for a key never written, so a test can tell "not stored yet" from a stored "off".
    /// </summary>
    private static string? Stored(string key) => Preferences.HasKey(key) ? Preferences.GetString(key) : null;

    // Every stored key with its value as text and as a number, so any change shows.
    private Dictionary<string, string> Everything()
        => hud.World.Preferences.Keys.ToDictionary(k => k, k => Preferences.GetString(k, "") + "|" + Preferences.GetInt(k, 0));

    private bool MusicPlaying => Audio.bg_audio!.isPlaying;

    private Panel_Settings OpenSettings() => hud.Open<Panel_Settings>(PanelType.Panel_Settings);

    private void Tap(Panel_Base panel, string button) => hud.Tap(panel, button);

    /// <summary>
    /// Exactly one of the button's two pictures may be active. If both or neither are, the text
    /// returned matches no expected value, and the failing assertion names the problem.
    /// </summary>
    private static string Shown(Panel_Settings panel, string button)
    {
        Transform t = panel.transform.FindDeep(button)!;
        bool on = t.Find(SettingsLayout.OnName)!.gameObject.activeSelf, off = t.Find(SettingsLayout.OffName)!.gameObject.activeSelf;
        return on == off ? "both or neither" : on ? "on" : "off";
    }

    [Fact]
    public void A_first_run_plays_the_music_looping_and_the_first_open_of_the_panel_stores_music_on_and_vibration_off()
    {
        Assert.True(MusicPlaying);
        Assert.Equal(new[] { "play 1 bgm loop" }, audio.Calls);
        // The music switch is stored as soon as the controller has started, while the vibration
        // switch has no key until the panel is first opened.
        Assert.Equal("on", Stored(SaveKeys.MusicState));
        Assert.Null(Stored(SaveKeys.VibrateState));

        Panel_Settings panel = OpenSettings();

        Assert.Equal(("on", "off"), (Stored(SaveKeys.MusicState), Stored(SaveKeys.VibrateState)));
        Assert.Equal(("on", "off"), (Shown(panel, SettingsLayout.MusicButtonName), Shown(panel, SettingsLayout.VibrateButtonName)));
        // Opening shows the state; it neither restarts nor stops the music.
        Assert.Equal(new[] { "play 1 bgm loop" }, audio.Calls);
        Assert.Empty(hud.Game.Warnings.Concat(hud.Game.Errors));
    }

    [Fact]
    public void Music_off_stops_the_music_and_silences_the_effects_and_on_restarts_both()
    {
        Panel_Settings panel = OpenSettings();
        var played = new EventRecorder(EventsName.SOUND_PLAYED);

        Tap(panel, SettingsLayout.MusicButtonName);
        GameSounds.PlayMoney();
        GameSounds.PlayCollect();

        Assert.False(MusicPlaying);
        Assert.Equal("off", Stored(SaveKeys.MusicState));
        Assert.Equal("off", Shown(panel, SettingsLayout.MusicButtonName));
        // An effect while the sound is off must leave no trace on either side: no SOUND_PLAYED
        // event and no play in the backend.
        Assert.Equal(0, played.Count);
        Assert.Equal(0, audio.Plays(AudioController.MoneyClip) + audio.Plays(AudioController.CollectClip));

        Tap(panel, SettingsLayout.MusicButtonName);
        GameSounds.PlayMoney();

        Assert.True(MusicPlaying);
        // Two plays of the music: one at the start and one when the switch is turned on again.
        Assert.Equal(2, audio.Plays(AudioController.MusicClip));
        Assert.Equal(1, audio.Plays(AudioController.MoneyClip));
        Assert.Equal(1, played.Count);
        Assert.Equal(("on", "on"), (Stored(SaveKeys.MusicState), Shown(panel, SettingsLayout.MusicButtonName)));
    }

    public static TheoryData<string, string[], float[], float[]> Ducks => new()
    {
        // effects started at 0 s (and, for two, the area effect at 0.5 s); the music's volume at each check
        { "a money effect of 1 s", new[] { "money" }, new[] { 0.05f, 0.9f, 1.05f }, new[] { 0.3f, 0.3f, 1f } },
        { "the first recovery restores while a later effect plays", new[] { "money", "area" }, new[] { 0.6f, 1.05f, 2.6f }, new[] { 0.3f, 1f, 1f } },
    };

    [Theory]
    [MemberData(nameof(Ducks))]
    public void An_effect_lowers_the_music_to_0_3_for_its_length(string what, string[] effects, float[] at, float[] volumes)
    {
        float elapsed = 0f;
        GameSounds.PlayMoney();
        var heard = new List<float>();
        foreach (float t in at)
        {
            // Splits the wait at 0.5 s to start the second effect on time. For a first check at
            // 0.6 s it runs 0.5 s, plays the area effect, then runs the remaining 0.1 s. Once
            // elapsed reaches 0.5 the condition fails, so the effect starts only once.
            if (effects.Length > 1 && elapsed < 0.5f && t >= 0.5f)
            {
                hud.Run(0.5f - elapsed);
                elapsed = 0.5f;
                GameSounds.PlayPoofUnlockArea();
            }

            hud.Run(t - elapsed);
            elapsed = t;
            heard.Add(audio.VolumeOf(Audio.bg_audio!));
        }

        Assert.True(volumes.Zip(heard).All(p => Math.Abs(p.First - p.Second) < 1e-4f), what + ": " + string.Join(", ", heard));
        Assert.True(MusicPlaying);
    }

    [Fact]
    public void The_vibration_switch_changes_only_its_key_and_its_button()
    {
        Panel_Settings panel = OpenSettings();
        // Taken after the panel is open, because the first opening itself stores the vibration
        // switch.
        Dictionary<string, string> before = Everything();
        int calls = audio.Calls.Count;

        Tap(panel, SettingsLayout.VibrateButtonName);
        Dictionary<string, string> after = Everything();
        // Picks the keys that are new or whose value differs. A key that vanished would not show
        // here, but the comparison of the whole store after the second tap would catch it.
        Assert.Equal(new[] { SaveKeys.VibrateState }, after.Keys.Where(k => !before.TryGetValue(k, out string? v) || v != after[k]));
        Assert.Equal(("on", "on"), (Stored(SaveKeys.VibrateState), Shown(panel, SettingsLayout.VibrateButtonName)));
        Assert.Contains(hud.Game.Sink.At(LogLevel.Info), l => l.EndsWith("vibrate ;True", StringComparison.Ordinal));
        Tap(panel, SettingsLayout.VibrateButtonName);
        Assert.Equal(("off", "off"), (Stored(SaveKeys.VibrateState), Shown(panel, SettingsLayout.VibrateButtonName)));
        Assert.Contains(hud.Game.Sink.At(LogLevel.Info), l => l.EndsWith("vibrate ;False", StringComparison.Ordinal));

        Assert.Equal(before, Everything());
        Assert.Equal(("on", "on"), (Stored(SaveKeys.MusicState), Shown(panel, SettingsLayout.MusicButtonName)));
        Assert.Equal(calls, audio.Calls.Count);
        Assert.True(MusicPlaying);
    }

    [Fact]
    public void M_switches_all_sound_with_a_toast_and_the_open_panel_follows()
    {
        Panel_Settings panel = OpenSettings();
        var toasts = new EventRecorder(EventsName.SHOW_TOAST);

        hud.World.Input.PressKey(Key.M);
        hud.World.Step(HudWorld.Frame);

        Assert.False(MusicPlaying);
        Assert.Equal(("off", "off"), (Stored(SaveKeys.MusicState), Shown(panel, SettingsLayout.MusicButtonName)));
        Assert.Equal(SoundSwitch.OffToast, toasts.Calls[^1].Args[0]);

        // The panel's own button now turns the sound back on: it reads the same state.
        Tap(panel, SettingsLayout.MusicButtonName);
        Assert.True(MusicPlaying);
        Assert.Equal("on", Stored(SaveKeys.MusicState));

        hud.World.Input.PressKey(Key.M);
        hud.World.Step(HudWorld.Frame);
        hud.World.Input.PressKey(Key.M);
        hud.World.Step(HudWorld.Frame);
        Assert.True(MusicPlaying);
        Assert.Equal(SoundSwitch.OnToast, toasts.Calls[^1].Args[0]);
        // Three toasts for three presses of M; the tap on the panel's button in between changed
        // the sound without one.
        Assert.Equal(3, toasts.Count);
    }

    [Fact]
    public void The_panel_shows_where_progress_is_stored()
    {
        // Set before the panel opens, so that the opened panel has this path to show under its
        // prefix.
        ProgressPlace.Folder = "/home/someone/.local/share/Grocer";
        Panel_Settings panel = OpenSettings();

        Text place = panel.transform.FindDeep(SettingsLayout.PlaceName)!.GetComponent<Text>()!;
        Assert.Equal(SettingsLayout.PlacePrefix + "\n/home/someone/.local/share/Grocer", place.text);
    }

    /// <summary>
    /// A test class of its own, so the outer public constructor does not first start a world with
    /// empty preferences. Each case builds its own run, and Dispose allows for a run that was never
    /// made.
    /// </summary>
    public sealed class StoredSwitches : IDisposable
    {
        private AudioSettingsTests? run;

        public void Dispose() => run?.Dispose();

        // A stored value other than "on" counts as off for the music, at start and in the panel.
        [Theory]
        [InlineData("off", "on", false, "off", "on")]
        [InlineData("louder", "sometimes", false, "off", "off")]
        [InlineData("on", "off", true, "on", "off")]
        public void A_stored_switch_is_applied_at_start_and_shown_at_open(string music, string vibrate, bool plays, string musicShown, string vibrateShown)
        {
            run = new AudioSettingsTests(_ =>
            {
                Preferences.SetString(SaveKeys.MusicState, music);
                Preferences.SetString(SaveKeys.VibrateState, vibrate);
            });

            Panel_Settings panel = run.OpenSettings();
            GameSounds.PlayMoney();

            Assert.Equal(plays, run.MusicPlaying);
            // Effects follow the music switch: the money clip plays once when the music is on and
            // not at all otherwise.
            Assert.Equal(plays ? 1 : 0, run.audio.Plays(AudioController.MoneyClip));
            Assert.Equal((musicShown, vibrateShown), (Shown(panel, SettingsLayout.MusicButtonName), Shown(panel, SettingsLayout.VibrateButtonName)));
            // Start and opening only read an existing value: "louder" counts as off yet stays
            // stored as "louder".
            Assert.Equal((music, vibrate), (Stored(SaveKeys.MusicState), Stored(SaveKeys.VibrateState)));
        }
    }

    [Fact]
    public void Effects_in_steady_play_allocate_nothing()
    {
        using GameTestWorld game = GameTestWorld.WithTempAssets();
        // This world is not given the logging backend, whose record of each call as text would
        // grow with every effect.
        new GameObject(AudioController.ObjectName, game.World).AddComponent<AudioController>();
        // With a listener present, sending the event is part of what is measured; a static lambda
        // captures nothing.
        EventManager.AddListener(EventsName.SOUND_PLAYED, static _ => { });
        void Round()
        {
            GameSounds.PlayMoney();
            GameSounds.PlayCollect();
            GameSounds.PlayPoofUnlockArea();
            game.World.RunFrames(70, HudWorld.Frame);
        }

        // Warm-up rounds, so that work done only on first use falls outside the measurement.
        for (int i = 0; i < 5; i++) Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The total over 20 rounds must be zero, so a single allocation in any round fails the
        // test.
        for (int i = 0; i < 20; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1f, AudioController.instance!.bg_audio!.volume);
    }
}
