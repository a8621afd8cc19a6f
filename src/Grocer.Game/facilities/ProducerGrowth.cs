using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The self-growing step of a producer without trays, every frame: without a grow visual a unit
/// is due one interval after the last was made or taken and grows in its slot; with one, a unit
/// grows at the pace of the animator's grow clip. Either way the producer idles once full.
/// </summary>
public sealed class ProducerGrowth
{
    /// <summary>Seconds a unit of a self-growing producer without a grow visual takes to grow.</summary>
    public const float GrowSeconds = 0.25f;

    private readonly Producer producer;
    private readonly ProducerUnits units;
    private Slot? growSlot;
    private bool growArmed;
    private bool warnedClip;

    /// <summary>The growing of <paramref name="producer"/>, making its units with <paramref name="units"/>.</summary>
    public ProducerGrowth(Producer producer, ProducerUnits units)
    {
        this.producer = producer;
        this.units = units;
    }

    /// <summary>The step of one frame.</summary>
    public void Grow()
    {
        Producer p = producer;
        Slot? slot = p.GetEmptySlot();
        if (slot == null)
        {
            p.SwitchToIdle();
            return;
        }

        if (p.growObj == null)
        {
            if (!growArmed) ArmGrow();
        }
        else if (p.curProduct == null)
        {
            p.curProduct = units.CreateAt(slot);
            if (p.curProduct != null)
            {
                growSlot = slot;
                p.Invoke(Producer.FinishGrowTimer, GrowTime());
            }
        }

        p.SwitchToWork();
    }

    /// <summary>A unit without a grow visual is due: it grows into the first free slot, if the producer is shown and has one.</summary>
    public void GrowDue()
    {
        growArmed = false;
        if (!producer.isActiveAndEnabled || producer.GetEmptySlot() is not { } slot) return;
        GrowOne(slot);
        producer.lastTime = Clocks.GameSeconds;
    }

    /// <summary>Drops a pending grow timer, so the next step arms it from the new start (a take, a boost switch).</summary>
    public void RestartGrow()
    {
        if (!growArmed) return;
        producer.CancelInvoke(Producer.GrowDueTimer);
        growArmed = false;
    }

    /// <summary>The grow visual's unit is grown: it settles into its slot, or goes when the slot has gone.</summary>
    public void FinishGrow()
    {
        GameObject? unit = producer.curProduct;
        Slot? slot = growSlot;
        producer.curProduct = null;
        growSlot = null;
        if (unit == null || unit.IsDestroyed) return;
        if (slot == null || slot.IsDestroyed)
        {
            GameObject.DestroyImmediate(unit);
            return;
        }

        unit.transform.localScale = Vector3.One;
        unit.transform.SetParent(slot.transform, true);
        unit.transform.localPosition = Vector3.Zero;
    }

    // The grow timer of a producer without a grow visual: due one interval after the last unit
    // was made or taken. It is armed from the grow step, so it waits while the producer is hidden
    // or full, and a take or a boost switch (RestartGrow) arms it again from the new start.
    private void ArmGrow()
    {
        growArmed = true;
        producer.Invoke(Producer.GrowDueTimer, Math.Max(0f, producer.lastTime + producer.interval - Clocks.GameSeconds));
    }

    // Its own method: the callback's captured slot would otherwise cost an allocation on every
    // frame of the grow step, not only when a unit is made.
    private void GrowOne(Slot slot)
    {
        GameObject? unit = units.CreateAt(slot);
        if (unit == null) return;
        Transform u = unit.transform;
        u.TweenScale(1f, GrowSeconds).SetDelay(Clocks.DeltaSeconds).OnComplete(() =>
        {
            if (!slot.IsDestroyed) u.SetParent(slot.transform, true);
        });
    }

    // The grow time is the second clip of the animator; without one the cycle time stands in.
    private float GrowTime()
    {
        IReadOnlyList<float>? clips = producer.animator?.ClipLengths;
        if (clips is { Count: >= 2 }) return clips[1];
        if (!warnedClip) Log.Warning($"Producer '{producer.name}' has a grow visual but its animator has fewer than two clips; it grows every {producer.interval} s instead. Give its controller an Idle and a Work clip.");
        warnedClip = true;
        return producer.interval;
    }
}
