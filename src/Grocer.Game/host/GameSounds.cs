using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The seam through which characters play sound effects before the audio controller exists.
/// Without <see cref="Effects"/> every call does nothing. Cleared when a world boots.
/// It does not play anything itself and knows nothing of volumes or the music switch.
/// </summary>
public static class GameSounds
{
    static GameSounds() => World.Resetting += () => Effects = null;

    /// <summary>Whoever plays the effects, or null.</summary>
    public static ISoundEffects? Effects { get; set; }

    /// <summary>Plays the money effect.</summary>
    public static void PlayMoney()
    {
        try
        {
            Effects?.Play_Money();
        }
        catch (Exception e)
        {
            Log.Exception(e, "GameSounds.PlayMoney");
        }
    }
}
