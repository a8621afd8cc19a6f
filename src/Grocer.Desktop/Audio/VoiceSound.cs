using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>What one voice is sounding on the device: its main clip's alias and the one-shots it started.</summary>
internal sealed class VoiceSound
{
    /// <summary>The alias of the main clip, when the clip has sound.</summary>
    public Sound? Main { get; set; }

    /// <summary>The voice's volume, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether the main clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>One-shots started by this voice that may still be playing, with their volume scale.</summary>
    public List<(Sound Sound, float Scale)> OneShots { get; } = new();

    /// <summary>Silences the main clip.</summary>
    public void StopMain()
    {
        if (Main is { } main) Raylib.StopSound(main);
    }

    /// <summary>Silences the main clip and the one-shots.</summary>
    public void StopAll()
    {
        StopMain();
        foreach (var (sound, _) in OneShots) Raylib.StopSound(sound);
        OneShots.Clear();
    }

    /// <summary>Applies the voice's volume to everything it sounds.</summary>
    public void ApplyVolume()
    {
        if (Main is { } main) Raylib.SetSoundVolume(main, Volume);
        foreach (var (sound, scale) in OneShots) Raylib.SetSoundVolume(sound, Math.Clamp(Volume * scale, 0f, 1f));
    }
}
