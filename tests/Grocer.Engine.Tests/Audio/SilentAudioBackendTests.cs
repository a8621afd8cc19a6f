/*
 * Checks the silent audio backend directly: clip naming and length, refused paths, and calls on
 * voices that do not exist. The last test goes through a world instead, to show that this backend
 * is the default and still times playback.
 */
namespace Grocer.Engine.Tests.Audio;

public sealed class SilentAudioBackendTests : IDisposable
{
    private readonly MemoryLogSink log = new();

    public SilentAudioBackendTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// The name drops both folder and extension, so "Audio/bgm.ogg" becomes "bgm", while
    /// ResourcePath keeps the path exactly as given. Loading a path twice gives the same clip
    /// object.
    /// </summary>
    [Theory]
    [InlineData("Audio/money", "money", 2.5f)]
    [InlineData("Audio/bgm.ogg", "bgm", SilentAudioBackend.DefaultClipLengthSeconds)]
    public void Loaded_clip_is_named_after_its_file_and_has_the_registered_or_default_length(string path, string name, float length)
    {
        var backend = new SilentAudioBackend();
        backend.RegisterClipLength("Audio/money", 2.5f);
        AudioClip clip = backend.LoadClip(path)!;
        Assert.Equal(name, clip.name);
        Assert.Equal(length, clip.length);
        Assert.Equal(path, clip.ResourcePath);
        Assert.Same(clip, backend.LoadClip(path));
    }

    [Fact]
    public void Registering_a_length_later_applies_to_later_loads()
    {
        var backend = new SilentAudioBackend();
        // The first load must not fix the default length for this path; after registering, the
        // same path reports 3 s.
        Assert.Equal(SilentAudioBackend.DefaultClipLengthSeconds, backend.LoadClip("Audio/x")!.length);
        backend.RegisterClipLength("Audio/x", 3f);
        Assert.Equal(3f, backend.LoadClip("Audio/x")!.length);
    }

    /// <summary>
    /// A path of blanks only counts as no path, just like an empty one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Loading_without_a_path_warns_and_gives_no_clip(string path)
    {
        Assert.Null(new SilentAudioBackend().LoadClip(path));
        Assert.Single(log.At(LogLevel.Warning));
    }

    [Fact]
    public void Unknown_or_destroyed_voices_are_ignored()
    {
        var backend = new SilentAudioBackend();
        AudioVoice voice = backend.CreateVoice();
        backend.DestroyVoice(voice);
        var clip = new AudioClip("c", 1f);
        // One voice has been closed and the other never existed. Playing on either must neither
        // throw nor bring a voice into being, so the count stays 0.
        backend.Play(voice, clip, false, 1f);
        backend.Play(AudioVoice.None, clip, false, 1f);
        Assert.False(backend.IsPlaying(voice));
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void A_world_without_an_audio_choice_is_silent_but_keeps_time()
    {
        World world = World.Boot();
        Assert.IsType<SilentAudioBackend>(world.Audio);
        var source = new GameObject("s", world).AddComponent<AudioSource>();
        source.clip = new AudioClip("beep", 0.2f);
        source.Play();
        // Five frames of 0.05 s pass the end of the 0.2 s clip.
        world.RunSeconds(0.25f, 0.05f);
        Assert.False(source.isPlaying);
    }
}
