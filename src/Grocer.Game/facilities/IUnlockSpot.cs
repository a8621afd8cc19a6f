using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What the level controller asks of an unlock spot: its target (pointed at the player for the
/// player's upgrade spots), what the unlock table sets on it, and the steps the chain's replay at
/// level start runs. Paying belongs to the spot.
/// </summary>
public interface IUnlockSpot
{
    /// <summary>The spot's scene object.</summary>
    GameObject gameObject { get; }

    /// <summary>What the spot unlocks or upgrades.</summary>
    GameObject? target { get; set; }

    /// <summary>The price, from the unlock table.</summary>
    int cost { get; set; }

    /// <summary>An upgrade spot (set in the scene).</summary>
    bool isUpgrade { get; }

    /// <summary>Which upgrade (set in the scene; <see cref="UpgradeType.None"/> for a plain unlock).</summary>
    UpgradeType upgradeType { get; }

    /// <summary>For an upgrade spot, the level it buys (set in the scene).</summary>
    int upgradeNo { get; }

    /// <summary>The spots shown once this one is paid (built from the unlock table).</summary>
    List<GameObject> nextUnlockList { get; }

    /// <summary>Stores the money the spot still asks for under its key for the current market.</summary>
    void SaveData();

    /// <summary>Reads the money still to pay: the stored value, or the full price.</summary>
    void LoadData();

    /// <summary>Forgets the stored remainder (the target is unlocked).</summary>
    void DeleteData();

    /// <summary>Shows and switches on the target.</summary>
    void Unlock();

    /// <summary>Shows the spots that follow this one.</summary>
    void ShowNext();

    /// <summary>Switches a target whose unlock is still popping in on at once, so the save counts it; nothing when none is.</summary>
    void FinishUnlock()
    {
    }
}
