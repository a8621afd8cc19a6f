using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The seam between the game and its host for device calls. Without a host (tests, a headless
/// run) every call does nothing. It is cleared when a world boots, so set <see cref="Current"/>
/// after booting. Advertisements are not asked through it.
/// </summary>
public static class GameHost
{
    static GameHost() => World.Resetting += () => Current = null;

    /// <summary>The host that answers device calls, or null.</summary>
    public static IGameHost? Current { get; set; }

    /// <summary>Asks the host for one short vibration.</summary>
    public static void Vibrate()
    {
        try
        {
            Current?.Vibrate();
        }
        catch (Exception e)
        {
            Log.Exception(e, "GameHost.Vibrate");
        }
    }
}
