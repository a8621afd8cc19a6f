using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What a producer does on request: level up, unlock (with its pop), the output boost, and its
/// stored state: the units in its open output slots, then per tray the units in its open slots,
/// then, for a machine, its level index, joined by "|" (a running cycle's goods included).
/// </summary>
public sealed partial class Producer
{
    /// <summary>Factor of the animator's playback speed while the boost runs.</summary>
    public const float BoostAnimationSpeed = 5f;

    /// <summary>The farm's pop when unlocked: delay, length and the name of the model part that pops.</summary>
    public const float PopDelaySeconds = 0.1f, PopSeconds = 0.25f;

    /// <summary>The part of a farm's model that pops up when it is unlocked.</summary>
    public const string PopRootName = "PopRoot";

    /// <summary>Producers whose restore is skipped when their first slot is already filled.</summary>
    public const string KeepFilledName = "Plant_FlowerTulip";

    /// <summary>The stored key of this producer in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(name, ScenesManager.CurMarketId);

    /// <inheritdoc />
    public void LevelUp()
    {
        if (myData == null)
        {
            Log.Warning($"Producer '{name}' has no level record to level up; it gets one at level start.");
            return;
        }

        myData.LevelUp();
        OpenSlots();
    }

    /// <summary>The unlock spot's "Unlock": the record is marked unlocked, a farm pops up, and the animator plays idle then work.</summary>
    public void Unlock()
    {
        if (myData != null) myData.isUnlock = true;
        else Log.Error(name + " producer data is null.");

        if (IsFarm() && transform.FindDeep(PopRootName) is { } pop)
        {
            pop.TweenScale(1f, PopSeconds).SetDelay(PopDelaySeconds).SetEase(Ease.OutBack);
        }

        if (animator != null)
        {
            animator.SetInteger(StateParameter, IdleValue);
            Invoke(nameof(PlayWork), PopDelaySeconds);
        }
    }

    /// <inheritdoc />
    public void SetOutputBuff(bool b)
    {
        // A repeated switch would keep the boosted time as the normal one (and speed the
        // animation up again), so only real changes count.
        if (b == bBuffer) return;
        RestartGrow();
        if (b)
        {
            temp_Interval = interval;
            interval *= intervalBuffFactor;
            if (animator != null)
            {
                animator.SetInteger(StateParameter, WorkValue);
                animator.speed *= BoostAnimationSpeed;
            }
        }
        else
        {
            interval = temp_Interval;
            if (animator != null)
            {
                animator.SetInteger(StateParameter, IdleValue);
                animator.speed /= BoostAnimationSpeed;
            }
        }

        bBuffer = b;
    }

    /// <inheritdoc />
    public void SaveData() => FacilitySave.SaveProducer(name, ScenesManager.CurMarketId, StoredOutputCount(), StoredTrayCounts(), StoredLevelIdx());

    /// <summary>
    /// The stored form: output count, each tray's count, and the level index of a machine. A
    /// running cycle's inputs count in their trays and a unit flying to its slot in the output,
    /// so a save at any moment keeps every unit. When a tray was refilled during the cycle and
    /// could not take its input back, the cycle counts as its finished unit instead: a cycle only
    /// starts with an output slot free, so that unit always has a place.
    /// </summary>
    public string SaveText() => FacilitySave.ProducerText(StoredOutputCount(), StoredTrayCounts(), StoredLevelIdx());

    private int StoredOutputCount() => HeldOutputCount() + (CycleOverfillsTrays() ? 1 : 0);

    private int[] StoredTrayCounts()
    {
        bool cycleAsOutput = CycleOverfillsTrays();
        return piAry.Select(tray => cycleAsOutput ? tray.GetInputCount() : HeldInputCount(tray)).ToArray();
    }

    private int? StoredLevelIdx() => IsMachine() ? myData?.curSlotLevelIdx ?? 0 : null;

    /// <summary>
    /// Restores the stored state (the unlock machinery's "LoadData"): the units of the output and
    /// the trays, and a machine's level, whose slots are opened again. A record that is not a
    /// list of whole numbers restores an empty producer, with a warning; the stored value stays.
    /// </summary>
    public void LoadData()
    {
        if (name.Contains(KeepFilledName, StringComparison.Ordinal) && slotAry.Length > 0 && !slotAry[0].IsEmpty) return;
        // An unreadable record is warned about by the store's reader; the producer starts empty.
        if (FacilitySave.LoadProducer(name, ScenesManager.CurMarketId) is not { } numbers)
        {
            SwitchToWork();
            return;
        }

        int count = numbers[0];
        if (count <= 0) SwitchToWork();
        else SwitchToIdle();
        Vector3? rotation = growObj != null ? growOriginRotation : null;
        for (int i = 0; i < Math.Min(count, slotAry.Length); i++) PlaceStored(slotAry[i], rotation);
        for (int t = 0; t < piAry.Length; t++) piAry[t].CreateProduct(t + 1 < numbers.Count ? numbers[t + 1] : 0);
        int levelAt = piAry.Length + 1;
        if (IsMachine() && myData != null && levelAt < numbers.Count)
        {
            myData.curSlotLevelIdx = Math.Clamp(numbers[levelAt], 0, myData.MaxLevel - 1);
            OpenSlots();
        }
    }

    // True while a running cycle holds an input that its refilled tray has no open slot for.
    private bool CycleOverfillsTrays()
    {
        foreach (ProducerInput tray in piAry)
        {
            if (HeldInputCount(tray) > tray.GetUnlockCount()) return true;
        }

        return false;
    }

    private void PlayWork() => animator?.SetInteger(StateParameter, WorkValue);

    private void PlaceStored(Slot slot, Vector3? localRotation)
    {
        if (!slot.IsEmpty) return;
        GameObject? unit = gameObject.World.Resources.Instantiate(ProductPrefab.PathOf(productName), slot.transform);
        if (unit == null) return;
        unit.tag = Actor.TagOf(productName);
        unit.transform.localPosition = Vector3.Zero;
        unit.transform.localRotation = localRotation is { } r ? EulerAngles.ToQuaternion(r) : Quaternion.Identity;
    }
}
