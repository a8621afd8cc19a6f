using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The trigger volume of a producer: it lets the trays take goods from the characters inside,
/// then hands finished units to them. The player is served whenever it is in reach; a worker
/// only when its task is for these goods and it is not resting, in the order they arrived. Each unit flies 0.25 s to
/// a free carry slot with a small pop, 0.03 s after the one before.
/// </summary>
public sealed partial class Producer
{
    /// <summary>Seconds of one unit's flight to a carry slot.</summary>
    public const float FlightSeconds = 0.25f;

    /// <summary>Start delay added per unit of one hand-out.</summary>
    public const float FlightStaggerSeconds = 0.03f;

    /// <summary>The pop of a flying unit: up to this scale in the first part, back to 1 in the second.</summary>
    public const float PopScale = 1.3f, PopUpSeconds = 0.1f, PopDownSeconds = 0.2f;

    /// <summary>
    /// Hands finished units to <paramref name="actor"/>: one to each of its free carry slots, in
    /// order, while units last. The character is busy, with its collider off, until the last
    /// unit has landed. With every tray empty it is told not to wait here for more.
    /// </summary>
    public void GiveProduct(object actor)
    {
        if (actor is not Actor a || a.IsDestroyed || a.isTweening) return;
        float delay = 0f;
        Handout? handout = null;
        foreach (Slot carry in a.slots)
        {
            if (!carry.IsUnlock || !carry.IsEmpty) continue;
            Slot? full = slotAry.FirstFilled();
            if (full == null) break;
            lastTime = Clocks.GameSeconds;
            RestartGrow();
            a.isTweening = true;
            handout ??= new Handout(a);
            handout.SwitchCollider(false);
            Transform unit = full.Product!.transform;
            Vector3 start = unit.position;
            Vector3 startForward = unit.forward;
            unit.SetParent(null, true);
            unit.TweenMove(start, 0f);
            Fly(unit, carry, start, startForward, delay, handout);
            delay += FlightStaggerSeconds;
        }

        if (AllTraysEmpty()) a.dontWait = true;
        isFinish = false;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.GetComponent<Actor>() is not { } a) return;
        if (!a.isRest)
        {
            foreach (ProducerInput tray in piAry) tray.ProcessEnter(a);
        }

        TakeOutput(a);
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.GetComponent<Actor>() is not { } a) return;
        foreach (ProducerInput tray in piAry) tray.ProcessEnter(a);
        TakeOutput(a);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.GetComponent<Actor>() is not { } a) return;
        foreach (ProducerInput tray in piAry) tray.ProcessExit(a);
        line.Leave(a);
    }

    // One physics step of a character in the volume, after the trays have had their turn.
    private void TakeOutput(Actor a)
    {
        if (a.isTweening || !InReach(a)) return;
        line.Join(a);
        if (a.IsPlayer())
        {
            curTarget = a;
            GiveProduct(a);
            return;
        }

        if (!Wants(a)) return;
        Actor head = line.Head!;
        // A head out of reach, or one that does not want these goods (resting, or on another
        // task), leaves the line; it joins again at the back on its next step in the volume.
        if (!InReach(head) || !Wants(head))
        {
            line.SkipHead();
            return;
        }

        GiveProduct(head);
    }

    // The player takes whatever it is given; a worker only its task's goods, and none while resting.
    private bool Wants(Actor a) => a.IsPlayer() || (!a.isRest && a.GetCurTaskProduct() == Actor.TagOf(productName));

    // Ground-plane distance to the worker point, or, for the player at a self-growing producer,
    // to the producer itself (the player walks round a field rather than to one point).
    private bool InReach(Actor a)
    {
        if (a.IsDestroyed) return false;
        Vector3 reference = a.IsPlayer() && !IsMachine() && !IsFarm() ? transform.position : workerSlot.position;
        Vector3 p = a.transform.position;
        float dx = p.X - reference.X, dz = p.Z - reference.Z;
        return dx * dx + dz * dz <= checkDistance * checkDistance;
    }

    // A producer without trays never counts as empty.
    private bool AllTraysEmpty()
    {
        if (piAry.Length == 0) return false;
        foreach (ProducerInput tray in piAry)
        {
            if (!tray.IsEmpty()) return false;
        }

        return true;
    }

    // Straight line and a turn towards the slot over 0.25 s, then the unit is the slot's; the
    // pop (1.3 in 0.1 s, back to 1 in 0.2 s) ends the flight 0.3 s after its delay.
    private void Fly(Transform unit, Slot carry, Vector3 start, Vector3 startForward, float delay, Handout handout)
    {
        handout.Pending++;
        Transform slot = carry.transform;
        gameObject.World.Tweens.Float(0f, 1f, FlightSeconds, v =>
        {
            if (slot.gameObject.IsDestroyed) return;
            float t = Math.Clamp(v, 0f, 1f);
            unit.position = Vector3.Lerp(start, slot.position, t);
            Vector3 facing = Vector3.Lerp(startForward, slot.forward, t);
            if (facing.LengthSquared() > 1e-8f) unit.forward = Vector3.Normalize(facing);
        }).SetDelay(delay).BindTo(unit.gameObject).OnComplete(() =>
        {
            if (slot.gameObject.IsDestroyed)
            {
                GameObject.Destroy(unit.gameObject);
                return;
            }

            unit.SetParent(slot, false);
            unit.localPosition = Vector3.Zero;
            unit.forward = slot.forward;
        });
        unit.TweenScale(PopScale, PopUpSeconds).SetDelay(delay);
        unit.TweenScale(1f, PopDownSeconds).SetDelay(delay + PopUpSeconds).OnComplete(handout.OneLanded);
    }

    // One hand-out to one character: it stays busy until its last unit has landed.
    private sealed class Handout
    {
        private readonly Actor actor;

        public Handout(Actor actor)
        {
            this.actor = actor;
            Collider = actor.GetComponent<Collider>();
            OneLanded = Landed;
        }

        public Collider? Collider { get; }

        public void SwitchCollider(bool on)
        {
            if (Collider != null && !Collider.IsDestroyed) Collider.enabled = on;
        }

        public int Pending { get; set; }

        public Action OneLanded { get; }

        private void Landed()
        {
            if (--Pending > 0 || actor.IsDestroyed) return;
            actor.isTweening = false;
            SwitchCollider(true);
        }
    }
}
