using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The seam between the game and its host. Without a host (tests) device calls do nothing and the
/// bridge (<see cref="SDKManager"/>) behaves as off the phone. It is cleared when a world boots,
/// so set <see cref="Current"/> after booting.
/// </summary>
public static class GameHost
{
    static GameHost() => World.Resetting += () => Current = null;

    /// <summary>The host that answers device calls and the bridge's calls by name, or null.</summary>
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
