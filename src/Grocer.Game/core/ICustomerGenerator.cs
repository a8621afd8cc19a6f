namespace Grocer.Game;

/// <summary>
/// The market's customer spawner as the level controller sees it: started once, when the first
/// shelf of the market is unlocked or restored. The spawner's rhythm and caps are its own.
/// </summary>
public interface ICustomerGenerator
{
    /// <summary>Starts spawning customers.</summary>
    void StartGenerate();
}
