namespace Grocer.Game;

/// <summary>
/// Whatever hosts the game (the desktop program fills this in): the host activity that the
/// bridge calls by method name, and the device's own short vibration.
/// </summary>
public interface IGameHost : IHostObject
{
    /// <summary>One short vibration, the platform's default.</summary>
    void Vibrate();
}
