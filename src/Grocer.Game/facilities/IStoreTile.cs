using Grocer.Engine;

namespace Grocer.Game;

/// <summary>What the level controller asks of a floor tile (a floor area unlocked as a whole): its save.</summary>
public interface IStoreTile
{
    /// <summary>The tile's scene object.</summary>
    GameObject gameObject { get; }

    /// <summary>Marks the tile shown in the store for the current market.</summary>
    void SaveData();
}
