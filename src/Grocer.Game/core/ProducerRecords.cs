using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The level records of a market's producers, built at level start from the machine table, and
/// the machine level-up requested by the upgrade panel.
/// </summary>
public sealed class ProducerRecords
{
    private static readonly List<int> DefaultSlotLevels = new() { 4, 6, 8 };

    private readonly FacilityRegistry registry;

    /// <summary>The records of the producers of <paramref name="registry"/>, empty until <see cref="Build"/>.</summary>
    public ProducerRecords(FacilityRegistry registry) => this.registry = registry;

    /// <summary>Producer data id to producer, filled by <see cref="Build"/>.</summary>
    public Dictionary<int, IProducer> ById { get; } = new();

    /// <summary>
    /// Builds each registered producer's level record from its row of <paramref name="machineTable"/>
    /// (by object name) and hands it over; ids are positions in the producer list from 1. Tomato
    /// producers have one level of 3 slots, wheat producers one of 1, milk producers start at level 2.
    /// </summary>
    public void Build(XMLTable? machineTable)
    {
        Producer.intervalBuffFactor = BoostIntervalFactor();
        ById.Clear();
        List<IProducer> producers = registry.Producers;
        for (int i = 0; i < producers.Count; i++)
        {
            IProducer producer = producers[i];
            XMLTableRow? row = machineTable?.GetRowByName(producer.gameObject.name);
            string tableName = machineTable?.tableName ?? string.Empty;
            List<int> costs = row != null ? TableCells.IntList(tableName, row, "price") : StringUtil.SplitToIntList(null);
            List<int> levels = producer.productName switch
            {
                ProductName.Tomato => new List<int> { 3 },
                ProductName.wheat => new List<int> { 1 },
                _ => row != null ? TableCells.IntList(tableName, row, "capacity") : new List<int>(DefaultSlotLevels),
            };
            int startLevel = producer.productName == ProductName.milk ? 1 : 0;
            var data = new ProducerData(i + 1, row?.GetString("nameCN") ?? string.Empty, row?.GetString("icon") ?? string.Empty, startLevel, false, costs, levels);
            producer.InitData(data);
            ById.TryAdd(data.id, producer);
        }
    }

    /// <summary>
    /// The share of a producer's cycle time left while the output boost runs: 1 / the Buff
    /// table's "MachineBuffPower". A power that is missing or not above 0 leaves the time as it
    /// is (with a warning), since a factor of 0 or below would make producers run every frame.
    /// </summary>
    public static float BoostIntervalFactor()
    {
        float power = ScenesManager.GetMachineBuffPower();
        if (power > 0f && float.IsFinite(power)) return 1f / power;
        Log.Warning($"Buff \"MachineBuffPower\" is {power}; give a number above 0. The output boost leaves cycle times as they are.");
        return 1f;
    }

    /// <summary>Handles MACHINE_LEVEL_UP [int id]: levels the machine up unless it is unknown or at its last level, then sends MACHINE_LEVEL_UP_SUCCESS [id].</summary>
    public void OnMachineLvUp(object[] args)
    {
        if (args == null || args.Length == 0 || args[0] is not int id)
        {
            Log.Warning("MACHINE_LEVEL_UP: the payload must be [int machine id]; request ignored.");
            return;
        }

        if (!ById.TryGetValue(id, out IProducer? producer) || producer.IsMaxLevel) return;
        producer.LevelUp();
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP_SUCCESS, id);
    }
}
