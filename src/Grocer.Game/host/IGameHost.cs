namespace Grocer.Game;

/// <summary>The device services the game asks of whatever hosts it (the desktop program fills this in).</summary>
public interface IGameHost
{
    /// <summary>One short vibration, the platform's default.</summary>
    void Vibrate();
}
