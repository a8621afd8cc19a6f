using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// The device side of one clip: the decoded sound, an alias per voice that plays it as its main
/// clip, and a small pool of aliases for one-shots that overlap. Aliases share the sound's data.
/// </summary>
internal sealed class ClipSound
{
    private readonly Sound sound;
    private readonly int maxOneShots;
    private readonly Dictionary<int, Sound> mainAliases = new();
    private readonly List<Sound> oneShots = new();

    public ClipSound(Sound sound, int maxOneShots)
    {
        this.sound = sound;
        this.maxOneShots = maxOneShots;
    }

    /// <summary>The alias a voice plays this clip through as its main clip.</summary>
    public Sound MainAlias(int voiceId)
    {
        if (!mainAliases.TryGetValue(voiceId, out Sound alias))
        {
            alias = Raylib.LoadSoundAlias(sound);
            mainAliases[voiceId] = alias;
        }

        return alias;
    }

    /// <summary>An alias not playing now, or null when the pool is full and busy (the one-shot is skipped).</summary>
    public Sound? FreeOneShot()
    {
        foreach (Sound s in oneShots)
        {
            if (!Raylib.IsSoundPlaying(s)) return s;
        }

        if (oneShots.Count >= maxOneShots) return null;
        Sound alias = Raylib.LoadSoundAlias(sound);
        oneShots.Add(alias);
        return alias;
    }

    /// <summary>Frees the aliases and the sound.</summary>
    public void Unload()
    {
        foreach (Sound s in mainAliases.Values) Raylib.UnloadSoundAlias(s);
        foreach (Sound s in oneShots) Raylib.UnloadSoundAlias(s);
        mainAliases.Clear();
        oneShots.Clear();
        Raylib.UnloadSound(sound);
    }
}
