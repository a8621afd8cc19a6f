using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One input tray of a machine or farm: it accepts one kind of goods from the characters in the
/// producer's volume (arcing them onto its slots), tells its producer when it holds a unit, and
/// queues itself at the level controller while it has room, so a chef or farmer refills it.
/// Its hand-offs with characters: whom it asks to unload, and the put itself (matching units arc
/// onto the empty open slots, 0.025 s apart).
/// </summary>
public sealed class ProducerInput : Behaviour, Placeable
{
    /// <summary>Seconds after a put before the tray reports to its producer.</summary>
    public const float ReadyDelaySeconds = 0.2f;

    /// <summary>The first check for room, and the time between checks, in seconds.</summary>
    public const float FirstCheckSeconds = 1f, CheckEverySeconds = 3f;

    /// <summary>The owner; set by the producer's Init.</summary>
    public Producer? myProducer;

    /// <summary>Parent of the tray's slots.</summary>
    public Transform? slotRoot;

    /// <summary>Machine or farm: whom the level controller sends to refill it.</summary>
    public PlaceableType myType = PlaceableType.Machine;

    /// <summary>The goods it accepts.</summary>
    public ProductName needProductName;

    /// <summary>Declared for the scene; not used.</summary>
    public bool produceFlag;

    /// <summary>It holds a unit and has told its producer.</summary>
    public bool isReady;

    /// <summary>It is queued at the level controller.</summary>
    public bool isWaitForPlace;

    // A put's end frees the carrier; the callbacks serve again.
    private readonly CallPool<Actor> putEnds = new(static a => a.isTweening = false);
    private readonly CallPool<Slot> closeUps = new(ArcMove.CloseUp);

    // The carrier's units of a put, filled and read within it.
    private readonly List<GameObject> carried = new();

    /// <summary>The tray's slots under <see cref="slotRoot"/>, in hierarchy order.</summary>
    public Slot[] slotAry = Array.Empty<Slot>();

    /// <summary>The partner and the characters waiting to put goods in.</summary>
    public readonly FacilityLine line = new();

    /// <summary>Characters waiting to put goods in.</summary>
    public IReadOnlyList<Actor> targetList => line.Waiting;

    /// <summary>The current partner.</summary>
    public Actor? curTarget
    {
        get => line.Partner;
        set => line.Partner = value;
    }

    /// <summary>The empty open slots, as last rebuilt by <see cref="UpdateEmptySlots"/>.</summary>
    public readonly List<Slot> emptySlots = new();

    /// <summary>The count label over the tray, or null.</summary>
    public ProducerUI? producterUI;

    /// <summary>True once it holds a unit and has reported it.</summary>
    public bool IsReady => isReady;

    /// <inheritdoc />
    public PlaceableType MyType => myType;

    /// <inheritdoc />
    public ProductName NeedProductName => needProductName;

    /// <inheritdoc />
    public Transform ActorInputSlot
        => (myProducer ?? GetComponentInParent<Producer>(true))?.transform.Find(Producer.InputWorkerSlotName) ?? transform;

    /// <summary>The tag the accepted goods carry.</summary>
    public string NeedTag => Actor.TagOf(needProductName);

    /// <inheritdoc />
    public int GetEmptySlotCount() => slotAry.EmptyCount();

    /// <summary>Units in its open slots.</summary>
    public int GetInputCount() => slotAry.FilledCount();

    /// <summary>Its open slots.</summary>
    public int GetUnlockCount() => slotAry.OpenCount();

    /// <summary>True when no slot holds a unit.</summary>
    public bool IsEmpty() => slotAry.AllEmpty();

    /// <summary>The unit in the first slot that holds one, open or not.</summary>
    public GameObject? GetMaterial() => slotAry.FirstFilled()?.Product;

    /// <inheritdoc />
    public void WaitForPlace() => isWaitForPlace = true;

    /// <summary>Rebuilds <see cref="emptySlots"/>: the empty open slots in order.</summary>
    public void UpdateEmptySlots()
    {
        slotAry.CollectEmpty(emptySlots);
    }

    /// <summary>Queues the tray at the level controller while an open slot is empty.</summary>
    public void CheckSlotsEmptyNoWait()
    {
        if (GetEmptySlotCount() > 0 && LevelController.inst is { IsDestroyed: false } controller) controller.EmptyObjEnque(this);
    }

    /// <summary>Reports to the producer: ready when an open slot holds a unit, else idle.</summary>
    public void CheckInputReady()
    {
        if (GetInputCount() > 0)
        {
            isReady = true;
            myProducer?.InputReady(this);
        }
        else
        {
            myProducer?.SwitchToIdle();
            isReady = false;
        }
    }

    /// <summary>Opens the first slots the producer's level allows; none is ever closed.</summary>
    public void InitSlots()
    {
        if (myProducer?.myData is { } data) slotAry.OpenFirst(data.CurUnlockSlotCount);
    }

    /// <summary>Creates <paramref name="count"/> units of its goods into its first slots (a restore).</summary>
    public void CreateProduct(int count)
    {
        for (int i = 0; i < Math.Min(count, slotAry.Length); i++)
        {
            if (!slotAry[i].IsEmpty) continue;
            GameObject? unit = gameObject.World.Resources.Instantiate(ProductPrefab.PathOf(needProductName), slotAry[i].transform);
            if (unit == null) break;
            unit.tag = NeedTag;
            unit.transform.localPosition = Vector3.Zero;
            unit.transform.localRotation = Quaternion.Identity;
        }

        UpdateEmptySlots();
    }

    /// <summary>
    /// A character is in the producer's volume (entering, or each physics step it stays):
    /// customers are ignored; while another partner is busy it waits in line; otherwise it
    /// becomes the partner and is asked to unload when the tray has room.
    /// </summary>
    public void ProcessEnter(Actor a)
    {
        if (a == null || a.IsCustomer()) return;
        if (a != curTarget && curTarget is { isTweening: true })
        {
            line.Join(a);
            return;
        }

        // A busy character is in a hand-off already (taking this producer's output, say); asking
        // it to unload would clear its busy flag under the running flights. It is asked again on
        // a later step.
        if (a.isTweening) return;
        curTarget = a;
        UpdateEmptySlots();
        if (emptySlots.Count == 0) return;
        if (!a.isRest && !Carries(a))
        {
            // Nothing to give: the answer the put would make, without the round trip by name.
            isWaitForPlace = false;
            CheckSlotsEmptyNoWait();
            return;
        }

        a.PreparePut(gameObject);
    }

    /// <summary>A character left the volume: the next in line, if any, becomes the partner.</summary>
    public void ProcessExit(Actor a)
    {
        line.Remove(a);
        if (a == curTarget && line.Head != null) line.HeadTakesTurn();
        else curTarget = null;
    }

    /// <inheritdoc />
    public void PutProduct(object o)
    {
        if (o is not Actor a || a.IsDestroyed) return;
        List<GameObject> products = carried;
        a.GetProductsByTag(NeedTag, products);
        if (products.Count > 0)
        {
            if (emptySlots.Count == 0)
            {
                a.isTweening = false;
                return;
            }

            a.isTweening = true;
            ArcMove.PutInto(products, emptySlots, closeUps, putEnds.With(a));
            UpdateEmptySlots();
            Invoke(nameof(ReportReady), ReadyDelaySeconds);
        }
        else
        {
            a.isTweening = false;
        }

        isWaitForPlace = false;
        CheckSlotsEmptyNoWait();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        slotAry = (slotRoot ?? transform).gameObject.GetComponentsInChildren<Slot>(true).ToArray();
        producterUI ??= gameObject.GetComponentInChildren<ProducerUI>(true);
        gameObject.tag = NeedTag;
        // A tray whose producer was hidden when it got its record wakes only when shown.
        InitSlots();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        gameObject.tag = NeedTag;
        InvokeRepeating(nameof(CheckSlotsEmptyNoWait), FirstCheckSeconds, CheckEverySeconds);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        producterUI?.ShowCount(GetInputCount(), GetUnlockCount());
        if (emptySlots.Count == 0 || line.Head is not { } head || curTarget == null || !curTarget.IsEmpty()) return;
        if (head.isTweening) return;
        line.HeadTakesTurn();
        head.PreparePut(gameObject);
    }

    private void ReportReady()
    {
        isReady = true;
        myProducer?.InputReady(this);
    }

    // Any unit with the tray's tag on the character, locked slots included (as the put takes them).
    private bool Carries(Actor a) => a.Stack.Carries(NeedTag);
}
