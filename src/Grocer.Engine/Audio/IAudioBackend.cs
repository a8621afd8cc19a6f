namespace Grocer.Engine;

/// <summary>
/// Sound output, filled in by the program; headless runs use <see cref="SilentAudioBackend"/>.
/// A voice is one playback channel: it plays one main clip (looping or not) and any number of
/// one-shots over it, all at the voice's volume (one-shots times their own scale).
/// Implementations log and swallow their own failures (a missing device, a bad file): no
/// member throws, and an unknown voice is ignored.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Loads the clip at a resource path (for example "Audio/collect"); null, with a log line, when it cannot.</summary>
    AudioClip? LoadClip(string resourcePath);

    /// <summary>Opens a new, silent voice.</summary>
    AudioVoice CreateVoice();

    /// <summary>Stops a voice and releases it; the handle is dead afterwards.</summary>
    void DestroyVoice(AudioVoice voice);

    /// <summary>Plays a clip on the voice from its start, replacing its main clip.</summary>
    void Play(AudioVoice voice, AudioClip clip, bool loop, float volume);

    /// <summary>Plays a clip once over whatever the voice plays, at the voice's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(AudioVoice voice, AudioClip clip, float volumeScale);

    /// <summary>Stops the voice's main clip and its one-shots.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Sets the voice's volume, 0..1 (one-shots follow it).</summary>
    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Makes the main clip loop or end at its length.</summary>
    void SetLooping(AudioVoice voice, bool loop);

    /// <summary>True while the voice's main clip or a one-shot is playing.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Called once per frame with the frame's real seconds (sound runs on real time).</summary>
    void Update(float realDeltaSeconds);
}
