using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// How one unit of goods travels from slot to slot: the unit belongs to its destination at once
/// (so every emptiness test sees it there) and then arcs home in 0.3 s, rising by half the
/// distance at mid-way. Shelves, producer trays and the cashier desk all move goods this way.
/// </summary>
public static class ArcMove
{
    /// <summary>Seconds of the arc move's path and rotation.</summary>
    public const float ArcSeconds = 0.3f;

    /// <summary>The method a carrier's callbacks of <see cref="PutInto"/> call: the slot closes up its column.</summary>
    public static readonly Action<Slot> CloseUp = static s => s.CheckOrder();

    /// <summary>Seconds between the starts of units put down one after another.</summary>
    public const float PutStaggerSeconds = 0.025f;

    /// <summary>Pieces per curve segment the arc's length is measured with.</summary>
    public const int ArcResolution = 10;

    /// <summary>
    /// The three points of the arc from <paramref name="from"/> to <paramref name="to"/>: the
    /// start, the point half-way along raised by half the distance, and the end.
    /// </summary>
    public static Vector3[] GetLocalPath(Vector3 from, Vector3 to) => new[] { from, MidPoint(from, to), to };

    /// <summary>
    /// Tweens <paramref name="unit"/>'s local position along the arc from where it is to its
    /// parent's origin in <paramref name="seconds"/>, easing out; the points live on the stack.
    /// </summary>
    public static Tween TweenHome(Transform unit, float seconds)
    {
        Vector3 from = unit.localPosition;
        ReadOnlySpan<Vector3> path = [from, MidPoint(from, Vector3.Zero), Vector3.Zero];
        return unit.TweenLocalPath(path, seconds, ArcResolution).SetEase(Ease.OutQuad);
    }

    // Half-way along, raised by half the distance.
    private static Vector3 MidPoint(Vector3 from, Vector3 to)
    {
        Vector3 delta = to - from;
        float length = delta.Length();
        Vector3 dir = length <= 1e-5f ? Vector3.Zero : delta / length;
        return from + dir * (length / 2f) + Vector3.UnitY * (length / 2f);
    }

    /// <summary>
    /// Moves <paramref name="unit"/> into <paramref name="destination"/> with the arc, starting
    /// after <paramref name="delaySeconds"/>. Returns the path and rotation tweens so callers can
    /// hang their completions on them.
    /// </summary>
    public static (Tween Path, Tween Rotation) Start(Transform unit, Transform destination, float delaySeconds)
    {
        Vector3 world = unit.position;
        unit.SetParent(destination, true);
        unit.TweenMove(world, 0f);
        Tween move = TweenHome(unit, ArcSeconds).SetDelay(delaySeconds);
        Tween turn = unit.TweenLocalRotate(Vector3.Zero, ArcSeconds).SetEase(Ease.OutQuad).SetDelay(delaySeconds);
        return (move, turn);
    }

    /// <summary>
    /// A carrier's put: pairs the i-th unit with the i-th slot, as many as both allow, and arcs
    /// each in 0.025 s after the one before. The carry slot a unit leaves closes up its column
    /// once the unit has landed (through a callback of <paramref name="closeUps"/>);
    /// <paramref name="onLastTurned"/> runs when the last unit has turned home. Returns the number
    /// of units moved (0 moves nothing and calls nothing).
    /// </summary>
    public static int PutInto(List<GameObject> units, List<Slot> slots, CallPool<Slot> closeUps, Action onLastTurned)
    {
        int moved = Math.Min(units.Count, slots.Count);
        for (int i = 0; i < moved; i++)
        {
            Transform unit = units[i].transform;
            Slot? carry = unit.parent?.GetComponent<Slot>();
            (Tween path, Tween turn) = Start(unit, slots[i].transform, PutStaggerSeconds * i);
            if (carry != null) path.OnComplete(closeUps.With(carry));
            if (i == moved - 1) turn.OnComplete(onLastTurned);
        }

        return moved;
    }
}
