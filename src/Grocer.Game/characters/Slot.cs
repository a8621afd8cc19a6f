using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One carry or placement point that holds at most one unit of goods: the unit is the slot's
/// first child. Characters stack slots in a column (each slot knows the one above it); shelves
/// and producers use them as placement points. The slot does not move goods between owners:
/// facilities do that; it only closes gaps in its own column (<see cref="CheckOrder"/>).
/// </summary>
public sealed class Slot : Component
{
    /// <summary>Seconds a unit takes to drop one place down the column.</summary>
    public const float DropSeconds = 0.2f;

    /// <summary>The slot directly above this one, or null for the top slot.</summary>
    public Slot? up;

    /// <summary>Whether the slot may be used; queries that say so skip locked slots.</summary>
    public bool IsUnlock { get; set; } = true;

    /// <summary>True when the slot holds nothing.</summary>
    public bool IsEmpty => transform.childCount == 0;

    /// <summary>The unit held (the first child), or null when empty.</summary>
    public GameObject? Product => IsEmpty ? null : transform.GetChild(0).gameObject;

    /// <summary>
    /// When this slot is empty and the one above holds a unit, the unit drops into this slot
    /// (0.2 s, starting next frame), and the next frame the slot above checks in turn, so a gap
    /// travels up the column one place a frame. Call it on the slot a unit has just left.
    /// </summary>
    public void CheckOrder()
    {
        if (up == null || up.IsDestroyed || !IsEmpty || up.IsEmpty) return;
        Transform product = up.Product!.transform;
        product.SetParent(transform, true);
        product.TweenLocalMove(Vector3.Zero, DropSeconds).SetDelay(Clocks.DeltaSeconds);
        // The gap moves up one place a frame, on the coroutine of the column's owner (a character
        // or a facility); a column without one closes at once.
        Slot above = up;
        if (GetComponentInParent<Behaviour>() is { } owner) owner.StartCoroutine(CheckNextFrame(above, product));
        else above.CheckOrder();
    }

    private static IEnumerator CheckNextFrame(Slot above, Transform dropped)
    {
        yield return null;
        // As the drop's own wait would: a unit destroyed meanwhile leaves the column as it is.
        if (!above.IsDestroyed && !dropped.gameObject.IsDestroyed) above.CheckOrder();
    }
}
