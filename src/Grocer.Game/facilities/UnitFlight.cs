using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One unit's flight from a producer to a carry slot: a straight line and a turn towards the
/// slot, then the unit is the slot's (destroyed when the slot has gone). Its two callbacks are
/// made once, and a landed flight waits in its producer's list for the next unit; one whose
/// tween died with its unit is simply never handed out again.
/// </summary>
public sealed class UnitFlight
{
    private readonly Stack<UnitFlight> spares;
    private Transform? unit, slot;
    private Vector3 start, startForward;

    /// <summary>A flight that goes back to <paramref name="spares"/> once it has landed.</summary>
    public UnitFlight(Stack<UnitFlight> spares)
    {
        this.spares = spares;
        Step = Move;
        Landed = Land;
    }

    /// <summary>The value receiver of the flight's tween (progress 0 to 1).</summary>
    public Action<float> Step { get; }

    /// <summary>The completion of the flight's tween.</summary>
    public Action Landed { get; }

    /// <summary>Aims the flight of <paramref name="flying"/> from where it stands now to <paramref name="to"/>.</summary>
    public void Set(Transform flying, Transform to)
    {
        unit = flying;
        slot = to;
        start = flying.position;
        startForward = flying.forward;
    }

    private void Move(float v)
    {
        if (unit == null || slot == null || slot.gameObject.IsDestroyed) return;
        float t = Math.Clamp(v, 0f, 1f);
        unit.position = Vector3.Lerp(start, slot.position, t);
        Vector3 facing = Vector3.Lerp(startForward, slot.forward, t);
        if (facing.LengthSquared() > 1e-8f) unit.forward = Vector3.Normalize(facing);
    }

    private void Land()
    {
        Transform? u = unit, s = slot;
        unit = slot = null;
        spares.Push(this);
        if (u == null || s == null) return;
        if (s.gameObject.IsDestroyed)
        {
            GameObject.Destroy(u.gameObject);
            return;
        }

        u.SetParent(s, false);
        u.localPosition = Vector3.Zero;
        u.forward = s.forward;
    }
}
