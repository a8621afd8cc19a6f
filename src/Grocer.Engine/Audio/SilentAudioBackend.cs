namespace Grocer.Engine;

/// <summary>
/// Plays nothing but keeps time, so headless runs and tests see the same "is playing" as the
/// desktop: a voice plays for its clip's length in real seconds (forever while looping).
/// A clip's length is what <see cref="RegisterClipLength"/> set for its path, otherwise
/// <see cref="DefaultClipLengthSeconds"/>. It reads no files.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>Length given to a clip whose path has no registered length.</summary>
    public const float DefaultClipLengthSeconds = 1f;

    private readonly Dictionary<string, float> lengths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SilentVoice> voices = new();
    private int nextVoiceId = 1;

    /// <summary>Number of open voices.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Sets the length that clips loaded from this path get (clips loaded later see it).</summary>
    public void RegisterClipLength(string resourcePath, float lengthSeconds)
    {
        if (string.IsNullOrEmpty(resourcePath) || !(lengthSeconds >= 0) || float.IsInfinity(lengthSeconds))
        {
            Log.Warning($"Silent audio: cannot register length {lengthSeconds} for '{resourcePath}'; pass a path and seconds >= 0.");
            return;
        }

        lengths[resourcePath] = lengthSeconds;
        clips.Remove(resourcePath);
    }

    /// <inheritdoc />
    public AudioClip? LoadClip(string resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath))
        {
            Log.Warning("Silent audio: LoadClip needs a resource path such as \"Audio/collect\".");
            return null;
        }

        if (clips.TryGetValue(resourcePath, out AudioClip? known)) return known;
        float length = lengths.TryGetValue(resourcePath, out float registered) ? registered : DefaultClipLengthSeconds;
        var clip = new AudioClip(Path.GetFileNameWithoutExtension(resourcePath), length, resourcePath);
        clips[resourcePath] = clip;
        return clip;
    }

    /// <inheritdoc />
    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice(nextVoiceId++);
        voices[voice.Id] = new SilentVoice();
        return voice;
    }

    /// <inheritdoc />
    public void DestroyVoice(AudioVoice voice) => voices.Remove(voice.Id);

    /// <inheritdoc />
    public void Play(AudioVoice voice, AudioClip clip, bool loop, float volume)
    {
        if (clip != null) Find(voice)?.Play(clip, loop, Math.Clamp(volume, 0f, 1f));
    }

    /// <inheritdoc />
    public void PlayOneShot(AudioVoice voice, AudioClip clip, float volumeScale)
    {
        if (clip != null) Find(voice)?.PlayOneShot(clip);
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => Find(voice)?.Stop();

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is { } v) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <inheritdoc />
    public void SetLooping(AudioVoice voice, bool loop)
    {
        if (Find(voice) is { } v) v.Loop = loop;
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => Find(voice)?.IsPlaying ?? false;

    /// <inheritdoc />
    public void Update(float realDeltaSeconds)
    {
        if (!(realDeltaSeconds > 0)) return;
        foreach (SilentVoice v in voices.Values) v.Advance(realDeltaSeconds);
    }

    /// <summary>The volume the voice would sound at (0 when muted or unknown).</summary>
    public float VolumeOf(AudioVoice voice) => Find(voice)?.Volume ?? 0f;

    /// <summary>The main clip last played on the voice, or null.</summary>
    public AudioClip? ClipOf(AudioVoice voice) => Find(voice)?.Clip;

    /// <summary>Number of one-shots still sounding on the voice.</summary>
    public int OneShotsPlaying(AudioVoice voice) => Find(voice)?.OneShotCount ?? 0;

    private SilentVoice? Find(AudioVoice voice) => voices.TryGetValue(voice.Id, out SilentVoice? v) ? v : null;
}
