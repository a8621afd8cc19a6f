using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What the level controller asks of an unlock spot: its target (pointed at the player for the
/// player's upgrade spots) and its save. Paying and the unlock chain belong to the spot.
/// </summary>
public interface IUnlockSpot
{
    /// <summary>The spot's scene object.</summary>
    GameObject gameObject { get; }

    /// <summary>What the spot unlocks or upgrades.</summary>
    GameObject? target { get; set; }

    /// <summary>Stores the money the spot still asks for under its key for the current market.</summary>
    void SaveData();
}
