using Grocer.Engine;

namespace Grocer.Game;

/// <summary>What the level controller asks of a market's bus (the van that opens the next market): its save.</summary>
public interface IBus
{
    /// <summary>The bus's scene object.</summary>
    GameObject gameObject { get; }

    /// <summary>Marks the bus unlocked in the store for the current market.</summary>
    void SaveData();
}
