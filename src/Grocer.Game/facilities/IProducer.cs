using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What the level controller asks of a producer (machine, farm or self-growing plant): the goods
/// it makes and where workers stand to take them, whether it has goods ready, what its trays
/// need, its level record and boost, and its save. How it produces is the producer's own business.
/// </summary>
public interface IProducer
{
    /// <summary>The producer's scene object (its name finds its machine-table row and stored key).</summary>
    GameObject gameObject { get; }

    /// <summary>The goods it makes.</summary>
    ProductName productName { get; }

    /// <summary>Where characters stand to take its output.</summary>
    Transform workerSlot { get; }

    /// <summary>True once the producer has been unlocked.</summary>
    bool IsUnlock();

    /// <summary>True when some output slot holds a unit.</summary>
    bool HaveProduct();

    /// <summary>True when the producer has input trays (a machine or a farm).</summary>
    bool HaveInputSlot();

    /// <summary>True when one of its trays accepts <paramref name="p"/>.</summary>
    bool IsInputNeed(ProductName p);

    /// <summary>True when its level record is at the last level.</summary>
    bool IsMaxLevel { get; }

    /// <summary>Keeps the level record and opens its slots for the record's level.</summary>
    void InitData(ProducerData data);

    /// <summary>Pays for and applies the next level, then re-opens its slots.</summary>
    void LevelUp();

    /// <summary>Switches the output boost on or off.</summary>
    void SetOutputBuff(bool b);

    /// <summary>Stores its output, tray counts and level under its key for the current market.</summary>
    void SaveData();
}
