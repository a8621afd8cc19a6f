using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What the level controller asks of a shelf beyond <see cref="Placeable"/>: whether it is
/// unlocked, filling and clearing it for the fan-out operations, and its save. The shelf's own
/// serving and stocking behaviour lives in the shelf class that implements this.
/// </summary>
public interface IShelf : Placeable
{
    /// <summary>The shelf's scene object (its name builds its stored key).</summary>
    GameObject gameObject { get; }

    /// <summary>True when the shelf's object is active and the shelf is enabled.</summary>
    bool IsUnlock();

    /// <summary>Fills every empty slot at once.</summary>
    void Fill();

    /// <summary>Destroys every unit of goods on the shelf.</summary>
    void Clear();

    /// <summary>Stores the number of filled slots under the shelf's key for the current market.</summary>
    void SaveData();
}
