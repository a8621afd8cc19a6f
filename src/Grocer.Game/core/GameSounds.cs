using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The seam through which characters and facilities play sound effects. The boot scene's
/// <see cref="AudioController"/> names itself <see cref="Effects"/>; without one every call does nothing; a player that
/// throws is logged and the game goes on. Cleared when a world boots.
/// It does not play anything itself and knows nothing of volumes or the music switch.
/// </summary>
public static class GameSounds
{
    static GameSounds() => World.Resetting += () => Effects = null;

    /// <summary>Whoever plays the effects, or null.</summary>
    public static ISoundEffects? Effects { get; set; }

    /// <summary>Plays the money effect.</summary>
    public static void PlayMoney() => Play(static e => e.Play_Money(), nameof(PlayMoney));

    /// <summary>Plays the effect of a floor area being unlocked.</summary>
    public static void PlayPoofUnlockArea() => Play(static e => e.Play_PoofUnlock_Area(), nameof(PlayPoofUnlockArea));

    /// <summary>Plays the effect of anything else being unlocked.</summary>
    public static void PlayPoofUnlockSmall() => Play(static e => e.Play_PoofUnlock_Small(), nameof(PlayPoofUnlockSmall));

    /// <summary>Plays the small-success effect.</summary>
    public static void PlayPoofUnlockSmallSuccess() => Play(static e => e.Play_PoofUnlock_SmallSuccess(), nameof(PlayPoofUnlockSmallSuccess));

    /// <summary>Plays the effect of goods collected from a producer.</summary>
    public static void PlayCollect() => Play(static e => e.Play_Collect(), nameof(PlayCollect));

    private static void Play(Action<ISoundEffects> play, string what)
    {
        if (Effects is not { } effects) return;
        try
        {
            play(effects);
        }
        catch (Exception e)
        {
            Log.Exception(e, "GameSounds." + what);
        }
    }
}
