namespace Grocer.Game;

/// <summary>
/// The market's customer spawner as the level controller and the clerks see it: started once,
/// when the first shelf of the market is unlocked or restored, and its cap raised by every clerk
/// that starts. The spawner's rhythm and caps are its own.
/// </summary>
public interface ICustomerGenerator
{
    /// <summary>Starts spawning customers.</summary>
    void StartGenerate();

    /// <summary>Adds <paramref name="num"/> to the extra count and sets the cap to the base count plus the extra.</summary>
    void SetExtraCustomerCount(int num);
}
