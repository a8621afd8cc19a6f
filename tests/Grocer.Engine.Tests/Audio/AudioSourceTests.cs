/*
 * Checks how an AudioSource plays, stops, loops, mutes and changes clips, using a silent backend
 * that keeps time without making sound. The test framework creates a new instance for each test,
 * so the constructor gives every test a fresh world, backend and source holding a 1.5 s clip.
 * Tests act on the source, run the world to move the playback clock on, then read the result from
 * the source or from the backend through the source's voice. Dispose takes the log sink out of the
 * process-wide log again.
 */
namespace Grocer.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly MemoryLogSink log = new();
    private readonly SilentAudioBackend silent = new();
    private readonly World world;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        // Registered before the clip is loaded below, so that the loaded clip has this length.
        silent.RegisterClipLength("Audio/money", 1.5f);
        world = World.Boot(new WorldOptions { Audio = silent });
        // Added after the boot, because a boot removes sinks that its options do not name.
        Log.AddSink(log);
        source = new GameObject("speaker", world).AddComponent<AudioSource>();
        source.clip = silent.LoadClip("Audio/money");
    }

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void Silent_playback_lasts_the_clip_length_in_real_seconds()
    {
        world.Time.TimeScale = 0f; // sound runs on real time, not game time
        source.Play();
        Assert.True(source.isPlaying);

        world.RunSeconds(1.4f, Frame);
        Assert.True(source.isPlaying);

        // 1.4 + 0.15 = 1.55 s, just past the 1.5 s clip.
        world.RunSeconds(0.15f, Frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Looping_playback_goes_on_past_many_lengths_until_looping_is_switched_off()
    {
        source.loop = true;
        source.Play();
        world.RunSeconds(10f, Frame);
        Assert.True(source.isPlaying);

        source.loop = false; // 10 s = 6 passes and 1 s into the seventh
        // With looping off, the current pass still plays to its end: 1 + 0.4 = 1.4 s is inside the
        // 1.5 s clip, and 0.2 s more is past it.
        world.RunSeconds(0.4f, Frame);
        Assert.True(source.isPlaying);
        world.RunSeconds(0.2f, Frame);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stop_stops_at_once_and_Play_starts_from_the_beginning()
    {
        source.Play();
        world.RunSeconds(1f, Frame);
        source.Stop();
        Assert.False(source.isPlaying);

        source.Play();
        // Had Play resumed at 1 s, the clip would have ended after another 0.5 s.
        world.RunSeconds(1.4f, Frame);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Replaying_a_playing_clip_restarts_it()
    {
        source.Play();
        world.RunSeconds(1f, Frame);
        source.Play();
        // Two seconds in all exceed the 1.5 s clip, so it can only still be playing if the second
        // Play restarted it.
        world.RunSeconds(1f, Frame);
        Assert.True(source.isPlaying);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_clamped_to_zero_to_one_and_reaches_the_backend(float set, float expected)
    {
        source.Play();
        source.volume = set;
        Assert.Equal(expected, source.volume);
        // The backend must receive the clamped value, not the one that was set.
        Assert.Equal(expected, silent.VolumeOf(source.Voice));
    }

    [Fact]
    public void NaN_volume_is_refused_with_a_warning()
    {
        source.volume = 0.4f;
        source.volume = float.NaN;
        Assert.Equal(0.4f, source.volume);
        // NaN has no place in the range, so the old volume stays; infinity, by contrast, is
        // clamped to 1.
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Mute_silences_without_stopping_and_keeps_the_volume()
    {
        source.volume = 0.6f;
        source.Play();
        source.mute = true;
        Assert.True(source.isPlaying);
        // Muting changes only what the backend is given; the source's own volume survives and is
        // sent again on unmuting.
        Assert.Equal(0f, silent.VolumeOf(source.Voice));
        Assert.Equal(0.6f, source.volume);

        source.mute = false;
        Assert.Equal(0.6f, silent.VolumeOf(source.Voice));
    }

    [Fact]
    public void One_shot_plays_over_the_main_clip_for_its_own_length_and_Stop_ends_it_too()
    {
        AudioClip? shortClip = silent.LoadClip("Audio/collect"); // default length
        source.PlayOneShot(shortClip, 0.5f);
        // The backend returns the same clip object for the same path, so this proves that the
        // one-shot left the main clip in place.
        Assert.Same(silent.LoadClip("Audio/money"), source.clip);
        Assert.True(source.isPlaying);

        // One frame beyond the default length, so the end is surely passed.
        world.RunSeconds(SilentAudioBackend.DefaultClipLengthSeconds + Frame, Frame);
        Assert.False(source.isPlaying);

        source.PlayOneShot(shortClip);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Assigning_another_clip_stops_the_one_playing()
    {
        source.Play();
        source.clip = silent.LoadClip("Audio/collect");
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_warns_and_plays_nothing()
    {
        source.clip = null;
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.isPlaying);
        // One warning from Play and one from PlayOneShot.
        Assert.Equal(2, log.At(LogLevel.Warning).Count());
    }

    [Fact]
    public void Destroying_the_source_closes_its_voice()
    {
        source.Play();
        Assert.Equal(1, silent.VoiceCount);
        GameObject.DestroyImmediate(source.gameObject);
        Assert.Equal(0, silent.VoiceCount);
    }

    [Fact]
    public void A_replaced_backend_gets_a_new_voice_with_the_sources_settings()
    {
        source.volume = 0.5f;
        source.loop = true;
        source.Play();
        var other = new SilentAudioBackend();
        world.Audio = other;

        // Changing the backend ends playback and closes the voice on the old one; nothing resumes
        // until Play is called.
        Assert.False(source.isPlaying);
        Assert.Equal(0, silent.VoiceCount);
        source.Play();
        // 5 s is far beyond the 1.5 s clip, so the loop setting must have reached the new voice.
        world.RunSeconds(5f, Frame);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, other.VolumeOf(source.Voice));
    }
}
