using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What the level controller asks of a cashier desk: where a cashier stands, whether it is
/// unlocked, taking a customer into its line, and its save. The checkout itself is the desk's.
/// </summary>
public interface ICashierDesk
{
    /// <summary>The desk's scene object.</summary>
    GameObject gameObject { get; }

    /// <summary>Where a cashier worker stands (the desk's "CashierSlot").</summary>
    Transform workerSlot { get; }

    /// <summary>True when the desk's object is active and the desk is enabled.</summary>
    bool IsUnlock();

    /// <summary>A customer who has finished shopping joins the desk's line.</summary>
    void AddCheckList(Actor customer);

    /// <summary>Marks the desk unlocked in the store and credits the player with the bills lying at it.</summary>
    void SaveData();

    /// <summary>
    /// The desk's part of a timed save: marks it unlocked in the store and returns the value of the
    /// bills lying at it, which stay at the desk (the player collects them by walking up).
    /// </summary>
    int SaveDataKeepingBills();
}
