using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A producer: a row of output slots that characters standing by take finished goods from.
/// Machines and farms turn one unit from every tray (<see cref="ProducerInput"/>) into one unit
/// per cycle; a producer without trays grows its goods at its own pace. Its level record
/// (<see cref="ProducerData"/>) says how many output and tray slots are open.
/// This file holds the fields, creation and the queries; the cycle, the hand-out to characters
/// and the level, unlock, boost and save operations live in the other parts of the class.
/// </summary>
public sealed partial class Producer : Behaviour, IProducer
{
    /// <summary>The integer parameter of a producer's animator: 0 works, 1 idles.</summary>
    public const string StateParameter = "StateValue";

    /// <summary>Values of <see cref="StateParameter"/>.</summary>
    public const int WorkValue = 0, IdleValue = 1;

    /// <summary>The animator's working and idle state names.</summary>
    public const string WorkStateName = "Work", IdleStateName = "Idle";

    /// <summary>Child names where characters stand: to take output, and to fill the trays.</summary>
    public const string WorkerSlotName = "WorkerSlot", OutputWorkerSlotName = "OutputWorkerSlot", InputWorkerSlotName = "InputWorkerSlot";

    /// <summary>Multiplier of <see cref="interval"/> while the output boost is on, for every producer (1 / the machine boost power).</summary>
    public static float intervalBuffFactor = 1f;

    /// <summary>Template path of the unit it makes; empty uses the goods template of <see cref="productName"/>.</summary>
    public string myProduct = string.Empty;

    /// <summary>Parent of the output slots.</summary>
    public Transform? slotRoot;

    /// <summary>Its animator (own, else the first below, else the first above); may be absent.</summary>
    public Animator? animator;

    /// <summary>The output slots under <see cref="slotRoot"/>, inactive ones included, in hierarchy order.</summary>
    public Slot[] slotAry = Array.Empty<Slot>();

    /// <summary>Where consumed inputs vanish and new units appear.</summary>
    public Transform? inputSlot;

    /// <summary>Declared for the scene; not used.</summary>
    public Transform? outputSlot;

    /// <summary>A growing visual shown while working; a producer with one and no trays grows at its animation's pace.</summary>
    public GameObject? growObj;

    /// <summary>Local rotation (degrees) given to units restored into the slots of a producer with a <see cref="growObj"/>.</summary>
    public Vector3 growOriginRotation;

    /// <summary>Reach for taking output, ground-plane distance.</summary>
    public float checkDistance = 3.5f;

    /// <summary>Its level record.</summary>
    public ProducerData? myData;

    /// <summary>Cycle time in seconds.</summary>
    public float interval = 4f;

    /// <summary><see cref="interval"/> kept while the boost runs.</summary>
    public float temp_Interval;

    /// <summary>Game time a self-growing producer last made a unit, or anybody last took one.</summary>
    public float lastTime;

    /// <summary>A machine cycle is in progress.</summary>
    public bool isRunning;

    /// <summary>Every open output slot is full: the machine stops polling its trays.</summary>
    public bool isFinish;

    /// <summary>The character taking output and the ones waiting to.</summary>
    public readonly FacilityLine line = new();

    /// <summary>Characters waiting to take output.</summary>
    public IReadOnlyList<Actor> targetList => line.Waiting;

    /// <summary>The character taking output now.</summary>
    public Actor? curTarget
    {
        get => line.Partner;
        set => line.Partner = value;
    }

    /// <summary>Its trays (children, inactive ones included).</summary>
    public ProducerInput[] piAry = Array.Empty<ProducerInput>();

    /// <summary>Always true; kept for the scene's shape.</summary>
    public bool isServePlayer = true;

    /// <summary>The unit a grow-animation producer is growing now.</summary>
    public GameObject? curProduct;

    /// <summary>The output boost is on.</summary>
    public bool bBuffer;

    private Transform? workerSlotValue;

    static Producer() => World.Resetting += () => intervalBuffFactor = 1f;

    /// <inheritdoc />
    public ProductName productName { get; set; }

    /// <summary>Where characters stand to take output: child "WorkerSlot", else "OutputWorkerSlot", else the producer.</summary>
    public Transform workerSlot
    {
        get => workerSlotValue ?? transform;
        set => workerSlotValue = value;
    }

    /// <summary>The kind, from the first tray.</summary>
    public ProducerType Kind => IsMachine() ? ProducerType.Machine : IsFarm() ? ProducerType.Farm : ProducerType.Plant;

    /// <inheritdoc />
    public bool IsMaxLevel => myData?.IsMaxLevel ?? true;

    /// <summary>Keeps the level record and opens the slots of the trays and the output for its level.</summary>
    public void InitData(ProducerData data)
    {
        myData = data;
        Init();
    }

    /// <summary>Collects the trays, tells them their owner and opens every slot the level allows.</summary>
    public void Init()
    {
        CollectTrays();
        foreach (ProducerInput tray in piAry) tray.myProducer = this;
        OpenSlots();
    }

    /// <summary>True when the first tray is a machine tray.</summary>
    public bool IsMachine() => FirstTrayType() == PlaceableType.Machine;

    /// <summary>True when the first tray is a farm tray.</summary>
    public bool IsFarm() => FirstTrayType() == PlaceableType.Farm;

    /// <inheritdoc />
    public bool IsUnlock() => myData?.isUnlock ?? false;

    /// <inheritdoc />
    public bool IsInputNeed(ProductName p)
    {
        if (!gameObject.activeInHierarchy) CollectTrays();
        foreach (ProducerInput tray in piAry)
        {
            if (tray.needProductName == p) return true;
        }

        return false;
    }

    /// <inheritdoc />
    public bool HaveInputSlot()
    {
        // A producer still hidden has not woken, so its trays are looked up here (the level's map is built then).
        if (!gameObject.activeInHierarchy) CollectTrays();
        return piAry.Length > 0;
    }

    /// <inheritdoc />
    public bool HaveProduct() => !slotAry.AllEmpty();

    /// <summary>Units in open output slots.</summary>
    public int GetProductCount() => slotAry.FilledCount();

    /// <summary>Per tray, the units in its open slots.</summary>
    public int[] GetInputsCnt()
    {
        var counts = new int[piAry.Length];
        for (int i = 0; i < piAry.Length; i++) counts[i] = piAry[i].GetInputCount();
        return counts;
    }

    /// <summary>The first open, empty output slot no new unit is flying to, or null.</summary>
    public Slot? GetEmptySlot() => slotAry.FirstEmpty(isArriving ??= arriving.Contains);

    /// <inheritdoc />
    protected override void Awake()
    {
        slotAry = (slotRoot ?? transform).gameObject.GetComponentsInChildren<Slot>(true).ToArray();
        animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true) ?? GetComponentInParent<Animator>(true);
        workerSlotValue ??= transform.Find(WorkerSlotName) ?? transform.Find(OutputWorkerSlotName);
        CollectTrays();
        if (piAry.Length == 0) lastTime = Clocks.GameSeconds;
        // A producer hidden when the level gave it its record wakes only when shown.
        InitSlots();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        foreach (ProducerInput tray in piAry) tray.enabled = true;
        if (GetComponent<Collider>() is { } c) c.enabled = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (piAry.Length > 0) PollTrays();
        else Grow();
    }

    // An inactive producer does not list its trays as awake children, so they are looked up again.
    private PlaceableType? FirstTrayType()
    {
        if (!gameObject.activeInHierarchy) CollectTrays();
        return piAry.Length > 0 ? piAry[0].myType : null;
    }

    private void CollectTrays() => piAry = gameObject.GetComponentsInChildren<ProducerInput>(true).ToArray();

    // The first CurUnlockSlotCount slots of the output and of every tray; nothing is ever closed.
    private void OpenSlots()
    {
        foreach (ProducerInput tray in piAry) tray.InitSlots();
        InitSlots();
    }

    private void InitSlots()
    {
        if (myData == null) return;
        int n = Math.Min(myData.CurUnlockSlotCount, slotAry.Length);
        for (int i = 0; i < n; i++) slotAry[i].IsUnlock = true;
    }
}
