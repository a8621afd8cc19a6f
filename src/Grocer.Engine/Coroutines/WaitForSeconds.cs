namespace Grocer.Engine;

/// <summary>Yield this to wait a number of game seconds (scaled by the time scale).</summary>
public sealed class WaitForSeconds
{
    /// <summary>Waits the given game seconds.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; }
}
