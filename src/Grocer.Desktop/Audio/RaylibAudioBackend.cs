using Grocer.Engine;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// Sound through the graphics library's audio device. A clip is the sound file at
/// &lt;assets&gt;/&lt;path&gt;.wav, .ogg or .mp3; a clip without a file plays as silence but keeps
/// its time, so the game sees the same "is playing" as in a headless run. Timing of every voice
/// comes from a silent backend kept alongside; this class only adds the audible part. When no
/// device opens, <see cref="Open"/> says so in one information line and hands back the silent backend instead.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// The limit is per clip and shared by all voices: with six one-shots of a clip still sounding,
    /// a seventh is not heard.
    /// </summary>
    private const int MaxOneShotsPerClip = 6;
    /// <summary>
    /// The order is a priority: with both a .wav and an .ogg present, the .wav is used.
    /// </summary>
    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3" };

    private readonly SilentAudioBackend clock = new();
    private readonly string assetsDirectory;
    /// <summary>
    /// Holds silent clips too, so a missing file is looked up and warned about once per path.
    /// Ordinal keys make paths that differ in case separate entries.
    /// </summary>
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, VoiceSound> voices = new();
    /// <summary>
    /// Owns the device data of the decoded clips; Dispose frees them through this list.
    /// </summary>
    private readonly List<ClipSound> loaded = new();

    /// <summary>
    /// Private, so that an instance comes only from Open, after the device is known to be ready.
    /// </summary>
    private RaylibAudioBackend(string assetsDirectory) => this.assetsDirectory = assetsDirectory;

    /// <summary>Opens the audio device; the silent backend (after one warning) when there is none.</summary>
    public static IAudioBackend Open(string assetsDirectory, bool verbose)
    {
        AlsaLog.Install(verbose);
        using (RaylibLog.Quiet()) Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("Audio: no sound device could be opened; the game runs silent.");
            return new SilentAudioBackend();
        }

        return new RaylibAudioBackend(assetsDirectory);
    }

    /// <inheritdoc />
    public AudioClip? LoadClip(string resourcePath)
    {
        // A refused path is not cached and gives null, which Play and PlayOneShot ignore.
        if (string.IsNullOrWhiteSpace(resourcePath) || !ResourceCatalog.IsSafe(resourcePath))
        {
            Log.Warning($"Audio: clip path '{resourcePath}' is refused; use a relative path inside the assets folder such as \"Audio/collect\".");
            return null;
        }

        if (clips.TryGetValue(resourcePath, out AudioClip? known)) return known;
        AudioClip clip = LoadFile(resourcePath) ?? SilentClip(resourcePath);
        clips[resourcePath] = clip;
        return clip;
    }

    /// <inheritdoc />
    public AudioVoice CreateVoice()
    {
        AudioVoice voice = clock.CreateVoice();
        voices[voice.Id] = new VoiceSound();
        return voice;
    }

    /// <inheritdoc />
    public void DestroyVoice(AudioVoice voice)
    {
        if (voices.Remove(voice.Id, out VoiceSound? v)) v.StopAll();
        clock.DestroyVoice(voice);
    }

    /// <inheritdoc />
    public void Play(AudioVoice voice, AudioClip clip, bool loop, float volume)
    {
        // Returns before anything is touched, so a null clip leaves the voice's current sound
        // running.
        if (clip == null || !voices.TryGetValue(voice.Id, out VoiceSound? v)) return;
        clock.Play(voice, clip, loop, volume);
        // Must come before Main is replaced: the old alias would otherwise play on with nothing
        // left here to stop it. One-shots of the voice keep sounding.
        v.StopMain();
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.Loop = loop;
        // Null for a silent clip, which makes the later volume and loop steps skip the device.
        v.Main = (clip.BackendData as ClipSound)?.MainAlias(voice.Id);
        if (v.Main is { } main)
        {
            Raylib.SetSoundVolume(main, v.Volume);
            Raylib.PlaySound(main);
        }
    }

    /// <inheritdoc />
    public void PlayOneShot(AudioVoice voice, AudioClip clip, float volumeScale)
    {
        if (clip == null || !voices.TryGetValue(voice.Id, out VoiceSound? v)) return;
        // The clock is told first, so a one-shot counts in the timing even when the clip is silent
        // or its pool is busy.
        clock.PlayOneShot(voice, clip, volumeScale);
        if (clip.BackendData is not ClipSound data || data.FreeOneShot() is not { } sound) return;
        Raylib.SetSoundVolume(sound, Math.Clamp(v.Volume * volumeScale, 0f, 1f));
        Raylib.PlaySound(sound);
        // The scale is kept unclamped so that a later SetVolume can recompute the product. Volume
        // 0.5 with scale 3 gives 1.5, played at 1; lowering the volume to 0.2 then gives 0.6.
        v.OneShots.Add((sound, volumeScale));
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        clock.Stop(voice);
        if (voices.TryGetValue(voice.Id, out VoiceSound? v)) v.StopAll();
    }

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        clock.SetVolume(voice, volume);
        if (!voices.TryGetValue(voice.Id, out VoiceSound? v)) return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.ApplyVolume();
    }

    /// <inheritdoc />
    public void SetLooping(AudioVoice voice, bool loop)
    {
        clock.SetLooping(voice, loop);
        if (voices.TryGetValue(voice.Id, out VoiceSound? v)) v.Loop = loop;
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => clock.IsPlaying(voice);

    /// <inheritdoc />
    public void Update(float realDeltaSeconds)
    {
        clock.Update(realDeltaSeconds);
        foreach (var (id, v) in voices)
        {
            // A finished alias returns to the clip's pool and may go to another voice, so it is
            // dropped here before this voice's stop or volume change could reach it.
            v.OneShots.RemoveAll(s => !Raylib.IsSoundPlaying(s.Sound));

            // A looping main clip starts over when the device reaches its end.
            if (v.Main is { } main && v.Loop && clock.IsPlaying(new AudioVoice(id)) && !Raylib.IsSoundPlaying(main)) Raylib.PlaySound(main);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // The order matters: stop the voices, free aliases and sounds, and only then close the
        // device they belong to.
        foreach (VoiceSound v in voices.Values) v.StopAll();
        voices.Clear();
        foreach (ClipSound c in loaded) c.Unload();
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Returns null when no file exists or the first one found cannot be decoded; later extensions
    /// are not tried after a failed decode.
    /// </summary>
    private AudioClip? LoadFile(string resourcePath)
    {
        string basePath = Path.Combine(assetsDirectory, resourcePath.Replace('/', Path.DirectorySeparatorChar));
        foreach (string extension in Extensions)
        {
            string file = basePath + extension;
            if (!File.Exists(file)) continue;
            Sound sound = Raylib.LoadSound(file);
            // The zero checks also protect the length division below.
            if (!Raylib.IsSoundValid(sound) || sound.FrameCount == 0 || sound.Stream.SampleRate == 0)
            {
                Log.Warning($"Audio: '{file}' could not be decoded; the clip plays as silence.");
                return null;
            }

            var data = new ClipSound(sound, MaxOneShotsPerClip);
            loaded.Add(data);
            // Frames over frames per second, so 66150 frames at 44100 Hz last 1.5 seconds.
            float length = sound.FrameCount / (float)sound.Stream.SampleRate;
            return new AudioClip(Path.GetFileName(resourcePath), length, resourcePath, data);
        }

        return null;
    }

    /// <summary>
    /// Passes no ClipSound, which is how the playing methods recognise a silent clip; the default
    /// length gives the clock a duration to run.
    /// </summary>
    private static AudioClip SilentClip(string resourcePath)
    {
        Log.Warning($"Audio: no sound file for '{resourcePath}' (.wav, .ogg or .mp3 under the assets); it plays as silence.");
        return new AudioClip(Path.GetFileName(resourcePath), SilentAudioBackend.DefaultClipLengthSeconds, resourcePath);
    }
}
