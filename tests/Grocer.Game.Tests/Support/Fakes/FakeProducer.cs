/*
 * Stands in for a producer in tests: the test sets the state that the queries report, and the
 * commands are recorded for later assertions.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A producer whose goods, lock, stock and tray needs the test sets; it keeps the record it is given.</summary>
public sealed class FakeProducer : Behaviour, IProducer
{
    public ProductName productName { get; set; }

    public Transform workerSlot => transform;

    public bool Unlocked { get; set; } = true;

    public bool Ready { get; set; } = true;

    public List<ProductName> Inputs { get; } = new();

    public ProducerData? Data { get; private set; }

    public List<bool> OutputBuffs { get; } = new();

    public int LevelUps { get; private set; }

    public List<string>? SaveLog { get; set; }

    /// <summary>
    /// Without a record it reports the maximum level, so callers that check this first will not
    /// level it up.
    /// </summary>
    public bool IsMaxLevel => Data?.IsMaxLevel ?? true;

    public bool IsUnlock() => Unlocked;

    public bool HaveProduct() => Ready;

    public bool HaveInputSlot() => Inputs.Count > 0;

    public bool IsInputNeed(ProductName p) => Inputs.Contains(p);

    public void InitData(ProducerData data) => Data = data;

    public void LevelUp()
    {
        LevelUps++;
        // Needs InitData first, otherwise this throws. The record is shared with whoever passed it
        // in, so they see the raised index too.
        Data!.curSlotLevelIdx++;
    }

    public void SetOutputBuff(bool b) => OutputBuffs.Add(b);

    public void SaveData() => SaveLog?.Add(name);
}
