using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A machine's cycle: poll the trays, take one unit from every tray, wait the producer's
/// interval, put a new unit into the first empty open slot. It keeps the goods a running cycle
/// holds (the taken inputs, the units flying to their slots) for the save and the free-slot test.
/// </summary>
public sealed class ProducerCycle
{
    /// <summary>Seconds a consumed input takes to shrink into the input point, and a new unit to fly to its slot.</summary>
    public const float InputSeconds = 0.3f, ProduceSeconds = 0.3f;

    private readonly Producer producer;
    private readonly ProducerUnits units;

    // The trays whose unit the running cycle has taken, and the output slots a new unit is
    // flying to: both are still the machine's goods, for its save and its free-slot test.
    private readonly List<ProducerInput> cycleInputs = new();
    private readonly List<Slot> arriving = new();
    private readonly CallPool<GameObject> eaten = new(GoodsPool.Give);
    private readonly CallPool<(Transform, Slot)> landed;

    // Made once: a method group passed on every grow step would be a new delegate each frame.
    private Predicate<Slot>? isArriving;

    /// <summary>The cycle of <paramref name="producer"/>, making its units with <paramref name="units"/>.</summary>
    public ProducerCycle(Producer producer, ProducerUnits units)
    {
        this.producer = producer;
        this.units = units;
        landed = new CallPool<(Transform, Slot)>(p => Landed(p.Item1, p.Item2));
    }

    /// <summary>The first open, empty output slot no new unit is flying to, or null.</summary>
    public Slot? FirstFreeSlot() => producer.slotAry.FirstEmpty(isArriving ??= arriving.Contains);

    /// <summary>Output units counting the ones still flying to their slots.</summary>
    public int HeldOutputCount() => producer.GetProductCount() + arriving.Count;

    /// <summary>A tray's units counting the one the running cycle took from it.</summary>
    public int HeldInputCount(ProducerInput tray) => tray.GetInputCount() + (cycleInputs.Contains(tray) ? 1 : 0);

    /// <summary>The producer's "InputReady": see <see cref="Producer.InputReady"/>.</summary>
    public void InputReady(object tray)
    {
        Producer p = producer;
        if (p.isRunning || p.GetEmptySlot() == null) return;
        p.isFinish = false;
        if (p.piAry.Length < 2)
        {
            p.SwitchToWork();
            DoInput(tray as ProducerInput);
            p.isRunning = true;
            StartCycle();
            return;
        }

        // A tray's ready flag is its last report; the cycle needs a unit lying in every tray now.
        foreach (ProducerInput t in p.piAry)
        {
            if (!t.IsReady || t.GetMaterial() == null) return;
        }

        p.SwitchToWork();
        foreach (ProducerInput t in p.piAry) DoInput(t);
        StartCycle();
        p.isRunning = true;
        foreach (ProducerInput t in p.piAry) t.isReady = false;
    }

    /// <summary>Unless full or running, every tray looks at its slots and reports (ready or idle).</summary>
    public void PollTrays()
    {
        if (producer.isFinish || producer.isRunning) return;
        foreach (ProducerInput tray in producer.piAry) tray.CheckInputReady();
    }

    /// <summary>The end of a cycle: the new unit flies into the first free slot, or the machine idles when there is none.</summary>
    public void Produce()
    {
        Producer p = producer;
        cycleInputs.Clear();
        Slot? slot = p.GetEmptySlot();
        if (slot != null)
        {
            Transform from = p.inputSlot ?? p.transform;
            GameObject? unit = units.Create(from);
            if (unit != null)
            {
                Transform u = unit.transform;
                u.position = from.position;
                u.localScale = Vector3.Zero;
                u.TweenScale(1f, ProduceSeconds);
                // The slot is the unit's from now on: a cycle starting before it lands must not count on it.
                arriving.Add(slot);
                u.TweenMove(slot.transform.position, ProduceSeconds).OnComplete(landed.With((u, slot)));
            }
        }
        else
        {
            p.SwitchToIdle();
        }

        p.isRunning = false;
    }

    private void Landed(Transform u, Slot slot)
    {
        arriving.Remove(slot);
        if (slot.IsDestroyed) return;
        u.SetParent(slot.transform, true);
        producer.CheckFinish();
    }

    // The length is read now, so a boost that starts later does not shorten this cycle.
    private void StartCycle() => producer.Invoke(Producer.DoProduceTimer, producer.interval);

    private void DoInput(ProducerInput? tray)
    {
        GameObject? material = tray?.GetMaterial();
        if (tray == null || material == null)
        {
            Log.Warning("get material failed from ProducerInput - " + producer.name);
            return;
        }

        Transform unit = material.transform;
        unit.SetParent(producer.inputSlot ?? producer.transform, true);
        unit.TweenMove(unit.position, 0f);
        unit.TweenLocalMove(Vector3.Zero, InputSeconds);
        unit.TweenScale(0f, InputSeconds).OnComplete(eaten.With(material));
        cycleInputs.Add(tray);
        if (!tray.isWaitForPlace) tray.CheckSlotsEmptyNoWait();
    }
}
