using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>
/// The silent backend with a log of what was started and stopped on which voice ("play 1 bgm
/// loop", "stop 1"), and the volume each voice sounds at, as a speaker would hear it.
/// </summary>
public sealed class LoggingAudio : IAudioBackend
{
    private readonly SilentAudioBackend inner = new();

    public List<string> Calls { get; } = new();

    public void Length(string clip, float seconds) => inner.RegisterClipLength(AudioController.ClipFolder + clip, seconds);

    public float VolumeOf(AudioSource source) => inner.VolumeOf(VoiceOf(source));

    public AudioClip? ClipOf(AudioSource source) => inner.ClipOf(VoiceOf(source));

    public int Plays(string clip) => Calls.Count(c => c.StartsWith("play ", StringComparison.Ordinal) && c.Split(' ')[2] == clip);

    public AudioClip? LoadClip(string resourcePath) => inner.LoadClip(resourcePath);

    public AudioVoice CreateVoice() => inner.CreateVoice();

    public void DestroyVoice(AudioVoice voice) => inner.DestroyVoice(voice);

    public void Play(AudioVoice voice, AudioClip clip, bool loop, float volume)
    {
        Calls.Add($"play {voice.Id} {clip.name}{(loop ? " loop" : "")}");
        inner.Play(voice, clip, loop, volume);
    }

    public void PlayOneShot(AudioVoice voice, AudioClip clip, float volumeScale)
    {
        Calls.Add($"oneshot {voice.Id} {clip.name}");
        inner.PlayOneShot(voice, clip, volumeScale);
    }

    public void Stop(AudioVoice voice)
    {
        Calls.Add($"stop {voice.Id}");
        inner.Stop(voice);
    }

    public void SetVolume(AudioVoice voice, float volume) => inner.SetVolume(voice, volume);

    public void SetLooping(AudioVoice voice, bool loop) => inner.SetLooping(voice, loop);

    public bool IsPlaying(AudioVoice voice) => inner.IsPlaying(voice);

    public void Update(float realDeltaSeconds) => inner.Update(realDeltaSeconds);

    // The voice a source plays through: the one whose clip is the source's (the game opens two).
    private AudioVoice VoiceOf(AudioSource source)
    {
        for (int id = 1; id < 64; id++)
        {
            var voice = new AudioVoice(id);
            if (source.clip != null && ReferenceEquals(inner.ClipOf(voice), source.clip)) return voice;
        }

        return AudioVoice.None;
    }
}
