using Grocer.Engine;

namespace Grocer.Game;

/// <summary>What the level controller asks of a trash bin: whether it works and where workers stand.</summary>
public interface ITrashbin
{
    /// <summary>The bin's scene object.</summary>
    GameObject gameObject { get; }

    /// <summary>False while the bin's behaviour is switched off; such a bin is never chosen.</summary>
    bool enabled { get; }

    /// <summary>Where workers stand to empty their hands (found when the bin starts; null before).</summary>
    Transform? workerSlot { get; }
}
