using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Making goods: the machine cycle (poll the trays, take one unit from every tray, wait
/// <see cref="interval"/>, put a new unit into the first empty open slot) and the self-growing
/// step of producers without trays, with or without a grow visual; and the switches between the
/// working and the idle animation.
/// </summary>
public sealed partial class Producer
{
    /// <summary>Seconds a consumed input takes to shrink into the input point, and a new unit to fly to its slot.</summary>
    public const float InputSeconds = 0.3f, ProduceSeconds = 0.3f;

    /// <summary>Seconds a unit of a self-growing producer without a grow visual takes to grow.</summary>
    public const float GrowSeconds = 0.25f;

    // The trays whose unit the running cycle has taken, and the output slots a new unit is
    // flying to: both are still the machine's goods, for its save and its free-slot test.
    private readonly List<ProducerInput> cycleInputs = new();
    private readonly List<Slot> arriving = new();

    // Made once: a method group passed on every grow step would be a new delegate each frame.
    private Predicate<Slot>? isArriving;

    private Slot? growSlot;
    private bool growArmed;
    private bool warnedClip, warnedTemplate;

    /// <summary>
    /// A tray reports a unit (the tray's "InputReady"): unless a cycle runs or the output is
    /// full, the cycle starts; with two or more trays only once every tray is ready, and then
    /// one unit is taken from each.
    /// </summary>
    public void InputReady(object tray)
    {
        if (isRunning || GetEmptySlot() == null) return;
        isFinish = false;
        if (piAry.Length < 2)
        {
            SwitchToWork();
            DoInput(tray as ProducerInput);
            isRunning = true;
            StartCycle();
            return;
        }

        foreach (ProducerInput t in piAry)
        {
            if (!t.IsReady) return;
        }

        SwitchToWork();
        foreach (ProducerInput t in piAry) DoInput(t);
        StartCycle();
        isRunning = true;
        foreach (ProducerInput t in piAry) t.isReady = false;
    }

    /// <summary>Shows the grow visual and plays the working state.</summary>
    public void SwitchToWork()
    {
        if (growObj != null && !growObj.activeSelf) growObj.SetActive(true);
        if (animator != null && !animator.IsInState(WorkStateName)) animator.SetInteger(StateParameter, WorkValue);
    }

    /// <summary>Hides the grow visual and plays the idle state (not while the boost runs).</summary>
    public void SwitchToIdle()
    {
        if (growObj != null && growObj.activeSelf) growObj.SetActive(false);
        if (animator != null && !animator.IsInState(IdleStateName) && !bBuffer) animator.SetInteger(StateParameter, IdleValue);
    }

    /// <summary>Full once no open output slot is empty.</summary>
    public void CheckFinish() => isFinish = GetEmptySlot() == null;

    // Unless full or running, every tray looks at its slots and reports (ready or idle).
    private void PollTrays()
    {
        if (isFinish || isRunning) return;
        foreach (ProducerInput tray in piAry) tray.CheckInputReady();
    }

    // The length is read now, so a boost that starts later does not shorten this cycle.
    private void StartCycle() => Invoke(nameof(DoProduce), interval);

    private void DoInput(ProducerInput? tray)
    {
        GameObject? material = tray?.GetMaterial();
        if (tray == null || material == null)
        {
            Log.Warning("get material failed from ProducerInput - " + name);
            return;
        }

        Transform unit = material.transform;
        unit.SetParent(inputSlot ?? transform, true);
        unit.TweenMove(unit.position, 0f);
        unit.TweenLocalMove(Vector3.Zero, InputSeconds);
        unit.TweenScale(0f, InputSeconds).OnComplete(() => GameObject.DestroyImmediate(material));
        cycleInputs.Add(tray);
        if (!tray.isWaitForPlace) tray.CheckSlotsEmptyNoWait();
    }

    private void DoProduce()
    {
        cycleInputs.Clear();
        Slot? slot = GetEmptySlot();
        if (slot != null)
        {
            Transform from = inputSlot ?? transform;
            GameObject? unit = CreateUnit(from);
            if (unit != null)
            {
                Transform u = unit.transform;
                u.position = from.position;
                u.localScale = Vector3.Zero;
                u.TweenScale(1f, ProduceSeconds);
                // The slot is the unit's from now on: a cycle starting before it lands must not count on it.
                arriving.Add(slot);
                u.TweenMove(slot.transform.position, ProduceSeconds).OnComplete(() =>
                {
                    arriving.Remove(slot);
                    if (slot.IsDestroyed) return;
                    u.SetParent(slot.transform, true);
                    CheckFinish();
                });
            }
        }
        else
        {
            SwitchToIdle();
        }

        isRunning = false;
    }

    // Output units counting the ones still flying to their slots.
    private int HeldOutputCount() => GetProductCount() + arriving.Count;

    // A tray's units counting the one the running cycle took from it.
    private int HeldInputCount(ProducerInput tray) => tray.GetInputCount() + (cycleInputs.Contains(tray) ? 1 : 0);

    // The self-growing step, every frame.
    private void Grow()
    {
        Slot? slot = GetEmptySlot();
        if (slot == null)
        {
            SwitchToIdle();
            return;
        }

        if (growObj == null)
        {
            if (!growArmed) ArmGrow();
        }
        else if (curProduct == null)
        {
            curProduct = CreateAt(slot);
            if (curProduct != null)
            {
                growSlot = slot;
                Invoke(nameof(FinishGrow), GrowTime());
            }
        }

        SwitchToWork();
    }

    // The grow timer of a producer without a grow visual: due one interval after the last unit
    // was made or taken. It is armed from the grow step, so it waits while the producer is hidden
    // or full, and a take or a boost switch (RestartGrow) arms it again from the new start.
    private void ArmGrow()
    {
        growArmed = true;
        Invoke(nameof(GrowDue), Math.Max(0f, lastTime + interval - Clocks.GameSeconds));
    }

    private void GrowDue()
    {
        growArmed = false;
        if (!isActiveAndEnabled || GetEmptySlot() is not { } slot) return;
        GrowOne(slot);
        lastTime = Clocks.GameSeconds;
    }

    private void RestartGrow()
    {
        if (!growArmed) return;
        CancelInvoke(nameof(GrowDue));
        growArmed = false;
    }

    // Its own method: the callback's captured slot would otherwise cost an allocation on every
    // frame of the grow step, not only when a unit is made.
    private void GrowOne(Slot slot)
    {
        GameObject? unit = CreateAt(slot);
        if (unit == null) return;
        Transform u = unit.transform;
        u.TweenScale(1f, GrowSeconds).SetDelay(Clocks.DeltaSeconds).OnComplete(() =>
        {
            if (!slot.IsDestroyed) u.SetParent(slot.transform, true);
        });
    }

    private void FinishGrow()
    {
        GameObject? unit = curProduct;
        Slot? slot = growSlot;
        curProduct = null;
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

    // The grow time is the second clip of the animator; without one the cycle time stands in.
    private float GrowTime()
    {
        IReadOnlyList<float>? clips = animator?.ClipLengths;
        if (clips is { Count: >= 2 }) return clips[1];
        if (!warnedClip) Log.Warning($"Producer '{name}' has a grow visual but its animator has fewer than two clips; it grows every {interval} s instead. Give its controller an Idle and a Work clip.");
        warnedClip = true;
        return interval;
    }

    // A unit at the slot's position, scale 0, as a child of the producer.
    private GameObject? CreateAt(Slot slot)
    {
        GameObject? unit = CreateUnit(transform);
        if (unit == null) return null;
        unit.transform.position = slot.transform.position;
        unit.transform.localScale = Vector3.Zero;
        return unit;
    }

    private GameObject? CreateUnit(Transform parent)
    {
        string path = string.IsNullOrEmpty(myProduct) ? ProductPrefab.PathOf(productName) : myProduct;
        GameObject? unit = gameObject.World.Resources.Instantiate(path, parent);
        if (unit == null)
        {
            if (!warnedTemplate) Log.Warning($"Producer '{name}': no template at \"{path}\"; it makes nothing. Register the goods template.");
            warnedTemplate = true;
            return null;
        }

        unit.tag = Actor.TagOf(productName);
        return unit;
    }
}
