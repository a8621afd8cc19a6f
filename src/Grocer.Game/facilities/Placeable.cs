using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A facility that accepts goods from characters (shelves and the input trays of machines and
/// farms). When it finds empty slots it queues itself at the level controller, which sends a
/// worker of the kind its <see cref="MyType"/> names. The goods movements themselves belong to
/// the facility; this contract only says what the controller and the workers ask of it.
/// </summary>
public interface Placeable
{
    /// <summary>The facility's kind (selects the worker that refills it).</summary>
    PlaceableType MyType { get; }

    /// <summary>The goods this facility accepts.</summary>
    ProductName NeedProductName { get; }

    /// <summary>Where a worker sent to fill the facility must go.</summary>
    Transform ActorInputSlot { get; }

    /// <summary>Called back by the carrying actor (passed as <paramref name="o"/>): the facility takes what it can.</summary>
    void PutProduct(object o);

    /// <summary>The level controller has queued the facility; a worker will be sought.</summary>
    void WaitForPlace();

    /// <summary>The number of slots that are unlocked and empty.</summary>
    int GetEmptySlotCount();
}
