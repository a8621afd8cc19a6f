using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// A producer's stored state: the units in its open output slots, then per tray the units in its
/// open slots, then, for a machine, its level index, joined by "|" (a running cycle's goods
/// included), under its name and the market id.
/// </summary>
public sealed class ProducerRecord
{
    /// <summary>Producers whose restore is skipped when their first slot is already filled.</summary>
    public const string KeepFilledName = "Plant_FlowerTulip";

    private readonly Producer producer;
    private readonly ProducerCycle cycle;
    private readonly ProducerUnits units;

    /// <summary>The record of <paramref name="producer"/>, counting the goods <paramref name="cycle"/> holds.</summary>
    public ProducerRecord(Producer producer, ProducerCycle cycle, ProducerUnits units)
    {
        this.producer = producer;
        this.cycle = cycle;
        this.units = units;
    }

    /// <summary>The stored key of the producer in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(producer.name, ScenesManager.CurMarketId);

    /// <summary>Stores <see cref="SaveText"/>'s numbers under the producer's key.</summary>
    public void SaveData()
    {
        Span<int> trays = producer.piAry.Length <= 16 ? stackalloc int[producer.piAry.Length] : new int[producer.piAry.Length];
        FillTrayCounts(trays);
        FacilitySave.SaveProducer(producer.name, ScenesManager.CurMarketId, StoredOutputCount(), trays, StoredLevelIdx());
    }

    /// <summary>
    /// The stored form: output count, each tray's count, and the level index of a machine. A
    /// running cycle's inputs count in their trays and a unit flying to its slot in the output,
    /// so a save at any moment keeps every unit. When a tray was refilled during the cycle and
    /// could not take its input back, the cycle counts as its finished unit instead: a cycle only
    /// starts with an output slot free, so that unit always has a place.
    /// </summary>
    public string SaveText() => FacilitySave.ProducerText(StoredOutputCount(), StoredTrayCounts(), StoredLevelIdx());

    /// <summary>
    /// Restores the stored state: the units of the output and the trays, and a machine's level,
    /// whose slots are opened again. A record that is not a list of whole numbers restores an
    /// empty producer, with a warning; the stored value stays.
    /// </summary>
    public void LoadData()
    {
        Producer p = producer;
        if (p.name.Contains(KeepFilledName, StringComparison.Ordinal) && p.slotAry.Length > 0 && !p.slotAry[0].IsEmpty) return;
        // An unreadable record is warned about by the store's reader; the producer starts empty.
        if (FacilitySave.LoadProducer(p.name, ScenesManager.CurMarketId) is not { } numbers)
        {
            p.SwitchToWork();
            return;
        }

        int count = numbers[0];
        if (count <= 0) p.SwitchToWork();
        else p.SwitchToIdle();
        Vector3? rotation = p.growObj != null ? p.growOriginRotation : null;
        for (int i = 0; i < Math.Min(count, p.slotAry.Length); i++) units.PlaceStored(p.slotAry[i], rotation);
        for (int t = 0; t < p.piAry.Length; t++) p.piAry[t].CreateProduct(t + 1 < numbers.Count ? numbers[t + 1] : 0);
        int levelAt = p.piAry.Length + 1;
        if (p.IsMachine() && p.myData != null && levelAt < numbers.Count)
        {
            p.myData.curSlotLevelIdx = Math.Clamp(numbers[levelAt], 0, p.myData.MaxLevel - 1);
            p.OpenSlots();
        }
    }

    private int StoredOutputCount() => cycle.HeldOutputCount() + (CycleOverfillsTrays() ? 1 : 0);

    private int[] StoredTrayCounts()
    {
        var counts = new int[producer.piAry.Length];
        FillTrayCounts(counts);
        return counts;
    }

    private void FillTrayCounts(Span<int> counts)
    {
        bool cycleAsOutput = CycleOverfillsTrays();
        for (int i = 0; i < counts.Length; i++)
        {
            ProducerInput tray = producer.piAry[i];
            counts[i] = cycleAsOutput ? tray.GetInputCount() : cycle.HeldInputCount(tray);
        }
    }

    private int? StoredLevelIdx() => producer.IsMachine() ? producer.myData?.curSlotLevelIdx ?? 0 : null;

    // True while a running cycle holds an input that its refilled tray has no open slot for.
    private bool CycleOverfillsTrays()
    {
        foreach (ProducerInput tray in producer.piAry)
        {
            if (cycle.HeldInputCount(tray) > tray.GetUnlockCount()) return true;
        }

        return false;
    }
}
