using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The trigger volume of a producer: it lets the trays take goods from the characters inside,
/// then hands finished units to them. The player is served whenever it is in reach; a worker
/// only when its task is for these goods and it is not resting, in the order they arrived. Each
/// unit flies 0.25 s to a free carry slot with a small pop (and the collect sound as it sets
/// off), 0.03 s after the one before.
/// </summary>
public sealed class ProducerHandout
{
    /// <summary>Seconds of one unit's flight to a carry slot.</summary>
    public const float FlightSeconds = 0.25f;

    /// <summary>Start delay added per unit of one hand-out.</summary>
    public const float FlightStaggerSeconds = 0.03f;

    /// <summary>The pop of a flying unit: up to this scale in the first part, back to 1 in the second.</summary>
    public const float PopScale = 1.3f, PopUpSeconds = 0.1f, PopDownSeconds = 0.2f;

    private readonly Producer producer;
    private readonly ProducerGrowth growth;
    private readonly Stack<UnitFlight> flights = new();
    private readonly List<CarryHandout> handouts = new();

    /// <summary>The hand-out of <paramref name="producer"/>; a take restarts <paramref name="growth"/>'s timer.</summary>
    public ProducerHandout(Producer producer, ProducerGrowth growth)
    {
        this.producer = producer;
        this.growth = growth;
    }

    /// <summary>The producer's <see cref="Producer.GiveProduct"/>.</summary>
    public void GiveProduct(object actor)
    {
        if (actor is not Actor a || a.IsDestroyed || a.isTweening) return;
        float delay = 0f;
        CarryHandout? handout = null;
        foreach (Slot carry in a.slots)
        {
            if (!carry.IsUnlock || !carry.IsEmpty) continue;
            Slot? full = producer.slotAry.FirstFilled();
            if (full == null) break;
            producer.lastTime = Clocks.GameSeconds;
            growth.RestartGrow();
            a.isTweening = true;
            handout ??= HandoutFor(a);
            handout.SwitchCollider(false);
            Transform unit = full.Product!.transform;
            Vector3 start = unit.position;
            unit.SetParent(null, true);
            unit.TweenMove(start, 0f);
            Fly(unit, carry, delay, handout);
            delay += FlightStaggerSeconds;
        }

        if (AllTraysEmpty()) a.dontWait = true;
        producer.isFinish = false;
    }

    /// <summary>A character enters the volume: unless resting it may fill the trays, then it may take output.</summary>
    public void Enter(Actor a)
    {
        if (!a.isRest)
        {
            foreach (ProducerInput tray in producer.piAry) tray.ProcessEnter(a);
        }

        TakeOutput(a);
    }

    /// <summary>A character stays in the volume: it may fill the trays, then it may take output.</summary>
    public void Stay(Actor a)
    {
        foreach (ProducerInput tray in producer.piAry) tray.ProcessEnter(a);
        TakeOutput(a);
    }

    /// <summary>A character leaves the volume, and the trays' and the output's lines.</summary>
    public void Exit(Actor a)
    {
        foreach (ProducerInput tray in producer.piAry) tray.ProcessExit(a);
        producer.line.Leave(a);
    }

    // One physics step of a character in the volume, after the trays have had their turn.
    private void TakeOutput(Actor a)
    {
        if (a.isTweening || !InReach(a)) return;
        FacilityLine line = producer.line;
        line.Join(a);
        if (a.IsPlayer())
        {
            producer.curTarget = a;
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
    private bool Wants(Actor a) => a.IsPlayer() || (!a.isRest && a.GetCurTaskProduct() == Actor.TagOf(producer.productName));

    // Ground-plane distance to the worker point, or, for the player at a self-growing producer,
    // to the producer itself (the player walks round a field rather than to one point).
    private bool InReach(Actor a)
    {
        if (a.IsDestroyed) return false;
        Producer p = producer;
        Vector3 reference = a.IsPlayer() && !p.IsMachine() && !p.IsFarm() ? p.transform.position : p.workerSlot.position;
        Vector3 pos = a.transform.position;
        float dx = pos.X - reference.X, dz = pos.Z - reference.Z;
        return dx * dx + dz * dz <= p.checkDistance * p.checkDistance;
    }

    // A finished hand-out to the same character serves again: one per character that takes goods here.
    private CarryHandout HandoutFor(Actor a)
    {
        foreach (CarryHandout h in handouts)
        {
            if (h.Actor == a && h.Pending == 0) return h;
        }

        var made = new CarryHandout(a);
        handouts.Add(made);
        return made;
    }

    // A producer without trays never counts as empty.
    private bool AllTraysEmpty()
    {
        if (producer.piAry.Length == 0) return false;
        foreach (ProducerInput tray in producer.piAry)
        {
            if (!tray.IsEmpty()) return false;
        }

        return true;
    }

    // Straight line and a turn towards the slot over 0.25 s, then the unit is the slot's; the
    // pop (1.3 in 0.1 s, back to 1 in 0.2 s) ends the flight 0.3 s after its delay.
    private void Fly(Transform unit, Slot carry, float delay, CarryHandout handout)
    {
        handout.Pending++;
        GameSounds.PlayCollect();
        UnitFlight flight = flights.TryPop(out UnitFlight? spare) ? spare : new UnitFlight(flights);
        flight.Set(unit, carry.transform);
        producer.gameObject.World.Tweens.Float(0f, 1f, FlightSeconds, flight.Step)
            .SetDelay(delay).BindTo(unit.gameObject).OnComplete(flight.Landed);
        unit.TweenScale(PopScale, PopUpSeconds).SetDelay(delay);
        unit.TweenScale(1f, PopDownSeconds).SetDelay(delay + PopUpSeconds).OnComplete(handout.OneLanded);
    }
}
