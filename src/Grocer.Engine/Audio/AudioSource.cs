namespace Grocer.Engine;

/// <summary>
/// A sound channel on an object (music, effects): a clip played at a volume, looping or not,
/// plus one-shots over it. It talks to the world's audio backend through one voice, opened on
/// first use (and again if the world's backend is replaced). Destroying the component closes
/// the voice. There is no 3D placement: every sound is heard at the same level wherever it is.
/// Deactivating the object does not stop its sound; stop it explicitly.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private bool loopValue;
    private bool muteValue;
    private IAudioBackend? backend;
    private AudioVoice voice;

    /// <summary>The main clip; assigning a different one stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            clipValue = value;
            if (backend != null && voice.IsValid) backend.Stop(voice);
        }
    }

    /// <summary>Volume 0..1; values outside are clamped, NaN is refused.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"AudioSource on '{OwnerName}': volume NaN refused; pass 0..1. Kept {volumeValue}.");
                return;
            }

            volumeValue = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>True to start the main clip over at its end.</summary>
    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (backend != null && voice.IsValid) backend.SetLooping(voice, value);
        }
    }

    /// <summary>True to silence the source without stopping it (time runs on).</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            PushVolume();
        }
    }

    /// <summary>True while the main clip or a one-shot is playing.</summary>
    public bool isPlaying => CurrentVoice(create: false) is { IsValid: true } v && backend!.IsPlaying(v);

    internal AudioVoice Voice => voice;

    private float EffectiveVolume => muteValue ? 0f : volumeValue;

    private string OwnerName => Owner?.name ?? "(detached)";

    /// <summary>Plays the main clip from its start (restarting it when it already plays).</summary>
    public void Play()
    {
        if (clipValue == null)
        {
            Log.Warning($"AudioSource on '{OwnerName}': Play without a clip; assign clip first.");
            return;
        }

        if (CurrentVoice(create: true) is { IsValid: true } v) backend!.Play(v, clipValue, loopValue, EffectiveVolume);
    }

    /// <summary>Plays a clip once over the main clip at volume x <paramref name="volumeScale"/> (0..1); the main clip is unchanged.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Warning($"AudioSource on '{OwnerName}': PlayOneShot without a clip; pass a loaded clip.");
            return;
        }

        float scale = float.IsNaN(volumeScale) ? 1f : Math.Clamp(volumeScale, 0f, 1f);
        if (CurrentVoice(create: true) is { IsValid: true } v) backend!.PlayOneShot(v, oneShot, scale);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        if (CurrentVoice(create: false) is { IsValid: true } v) backend!.Stop(v);
    }

    internal override void OnDetached()
    {
        base.OnDetached();
        if (backend != null && voice.IsValid) backend.DestroyVoice(voice);
        backend = null;
        voice = AudioVoice.None;
    }

    private void PushVolume()
    {
        if (backend != null && voice.IsValid) backend.SetVolume(voice, EffectiveVolume);
    }

    // The voice on the world's current backend; a replaced backend gets a new voice with the source's settings.
    private AudioVoice CurrentVoice(bool create)
    {
        if (Owner is not { } owner || IsDestroyed) return AudioVoice.None;
        IAudioBackend current = owner.World.Audio;
        if (ReferenceEquals(backend, current) && voice.IsValid) return voice;
        if (backend != null && voice.IsValid) backend.DestroyVoice(voice);
        backend = null;
        voice = AudioVoice.None;
        if (!create) return AudioVoice.None;

        backend = current;
        voice = current.CreateVoice();
        if (voice.IsValid)
        {
            current.SetVolume(voice, EffectiveVolume);
            current.SetLooping(voice, loopValue);
        }

        return voice;
    }
}
