using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A shelf holds one kind of goods in a fixed row of slots. Stockers (the owner and clerks) put
/// goods on it and shoppers take them; the shelf decides from the characters in its trigger
/// volume whom it serves and moves every unit itself with the arc move. When it has empty slots
/// it queues itself at the level controller, which sends an idle clerk.
/// The shelf's object carries the tag of its goods and a child "WorkerSlot" (where a clerk stands).
/// It keeps the state, the lifecycle, the queries, filling and clearing and the engine's hooks;
/// whom it serves (<see cref="ShelfVolume"/>), the hand-offs (<see cref="ShelfHandoffs"/>) and
/// the stored state (<see cref="ShelfRecord"/>) are its collaborators.
/// </summary>
public sealed class Shelf : Behaviour, IShelf
{
    /// <summary>Name of the child where a clerk sent to fill the shelf stands.</summary>
    public const string WorkerSlotName = "WorkerSlot";

    /// <summary>Seconds from the shelf's start to its first empty check, and between later checks.</summary>
    public const float FirstCheckSeconds = 1f, CheckRepeatSeconds = 5f;

    /// <summary>Parent of the shelf's slots (set in the scene).</summary>
    public Transform? slotRoot;

    /// <summary>Every slot under <see cref="slotRoot"/>, in hierarchy order: the order slots fill and empty in.</summary>
    public Slot[] slotAry = Array.Empty<Slot>();

    /// <summary>The one kind of goods this shelf holds (set in the scene).</summary>
    public ProductName productName;

    /// <summary>Where shoppers stand to take goods (set in the scene).</summary>
    public List<Transform> slotCustomerList = new();

    /// <summary>The partner being served and the characters in the volume waiting for their turn.</summary>
    public readonly FacilityLine line = new();

    /// <summary>Characters in the volume waiting for their turn; index 0 is next.</summary>
    public IReadOnlyList<Actor> targetList => line.Waiting;

    /// <summary>The empty unlocked slots in <see cref="slotAry"/> order, as last rebuilt by <see cref="UpdateEmptySlots"/>.</summary>
    public readonly List<Slot> emptySlots = new();

    /// <summary>The character being served now, or null.</summary>
    public Actor? curTarget
    {
        get => line.Partner;
        set => line.Partner = value;
    }

    /// <summary>The shelf is queued at the level controller as an empty facility.</summary>
    public bool isWaitForPlace;

    /// <summary>Round-robin cursor into <see cref="slotCustomerList"/>.</summary>
    public int currCustomerSlotNum;

    /// <summary>Whether the owner is served (false while a thief is about).</summary>
    public bool isServerPlayer = true;

    private readonly ShelfHandoffs handoffs;
    private readonly ShelfVolume volume;
    private readonly ShelfRecord record;
    private Transform? workerSlot;

    /// <summary>A shelf with its collaborators; they reach the scene through it once it is attached.</summary>
    public Shelf()
    {
        handoffs = new ShelfHandoffs(this);
        volume = new ShelfVolume(this, handoffs);
        record = new ShelfRecord(this);
    }

    /// <inheritdoc />
    public PlaceableType MyType => PlaceableType.Shelf;

    /// <inheritdoc />
    public ProductName NeedProductName => productName;

    /// <inheritdoc />
    public Transform ActorInputSlot => workerSlot ?? transform;

    /// <summary>The shelf's stored key in the current market.</summary>
    public string SaveKey => record.SaveKey;

    /// <summary>The tag of this shelf's goods (the value's name).</summary>
    public string ProductTag => Actor.TagOf(productName);

    /// <inheritdoc />
    public int GetEmptySlotCount() => slotAry.EmptyCount();

    /// <summary>The number of unlocked slots that hold goods.</summary>
    public int GetProductCount() => slotAry.FilledCount();

    /// <summary>The number of slots, locked or not.</summary>
    public int GetTotalSlotCount() => slotAry.Length;

    /// <inheritdoc />
    public bool IsUnlock() => gameObject.activeSelf && enabled;

    /// <summary>
    /// The next place a shopper setting out for this shelf stands at: the cursor moves on by one
    /// and wraps, so the first call gives the second place when there are two or more. Null
    /// (with a warning) when the shelf has none.
    /// </summary>
    public Transform? GetCustomerSlotPosition()
    {
        int count = slotCustomerList.Count;
        if (count == 0)
        {
            Log.Warning($"Shelf '{name}': no customer positions; give the shelf at least one in slotCustomerList.");
            return null;
        }

        int next = currCustomerSlotNum + 1;
        currCustomerSlotNum = next < count ? Math.Clamp(next, 0, count - 1) : 0;
        return slotCustomerList[currCustomerSlotNum];
    }

    /// <summary>Answers "ServePlayer": whether the owner is served.</summary>
    public void ServePlayer(bool b) => isServerPlayer = b;

    /// <inheritdoc />
    public void WaitForPlace() => isWaitForPlace = true;

    /// <summary>Answers "Unlock"; showing the shelf is all its unlock needs.</summary>
    public void Unlock()
    {
    }

    /// <summary>Queues the shelf at the level controller when a slot is empty (the controller queues it once).</summary>
    public void CheckSlotsEmptyNoWait()
    {
        if (LevelController.inst is not { IsDestroyed: false } controller) return;
        foreach (Slot s in slotAry)
        {
            if (s.IsEmpty) controller.EmptyObjEnque(this);
        }
    }

    /// <summary>The same as <see cref="CheckSlotsEmptyNoWait"/>, unless the shelf is queued already.</summary>
    public void CheckSlotsEmpty()
    {
        if (!isWaitForPlace) CheckSlotsEmptyNoWait();
    }

    /// <summary>Rebuilds <see cref="emptySlots"/>: the empty unlocked slots, in order.</summary>
    public void UpdateEmptySlots()
    {
        slotAry.CollectEmpty(emptySlots);
    }

    /// <summary>Fills every empty slot at once (locked ones too); a partner that is not busy loses its turn.</summary>
    public void Fill()
    {
        foreach (Slot s in slotAry)
        {
            if (s.IsEmpty) ProductPrefab.Create(productName, s.transform);
        }

        UpdateEmptySlots();
        if (curTarget != null && !curTarget.isTweening) curTarget = null;
    }

    /// <summary>
    /// Destroys every unit on the shelf at once. A unit still arcing in is first brought to its
    /// end, so the character whose put or purchase waits on it is released.
    /// </summary>
    public void Clear()
    {
        foreach (Slot s in slotAry)
        {
            while (s.Product is { } unit)
            {
                unit.transform.KillTweens(true);
                GameObject.DestroyImmediate(unit);
            }
        }

        UpdateEmptySlots();
    }

    /// <summary>Begins a stocker's put: with room on the shelf it asks the stocker to unload; without, the stocker waits its turn.</summary>
    public void PreparePutProduct(Actor a) => handoffs.PreparePutProduct(a);

    /// <inheritdoc />
    public void PutProduct(object o) => handoffs.PutProduct(o);

    /// <summary>Hands units to a shopper; see <see cref="ShelfHandoffs.Give"/>.</summary>
    public void GiveProduct<TCustomer>(TCustomer customer, Action? callback) where TCustomer : Actor, IShelfCustomer
        => handoffs.Give(customer, customer, callback);

    /// <summary>Stores the filled slots; see <see cref="ShelfRecord.SaveData"/>.</summary>
    public void SaveData() => record.SaveData();

    /// <summary>Puts back the stored units once (the unlock spots' "LoadData"); see <see cref="ShelfRecord.LoadData"/>.</summary>
    public void LoadData() => record.LoadData();

    /// <summary>Registers the shelf as unlocked at the level controller (the first one starts the shoppers).</summary>
    public void OnShelfUnclock()
    {
        if (LevelController.inst is { IsDestroyed: false } controller) controller.OnShelfUnclock(this);
        else Log.Warning($"Shelf '{name}': there is no level controller to register with; place the shelf below the market's controller.");
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        slotAry = slotRoot != null ? slotRoot.gameObject.GetComponentsInChildren<Slot>(true).ToArray() : Array.Empty<Slot>();
        if (slotRoot == null) Log.Warning($"Shelf '{name}': no slotRoot; the shelf holds nothing. Set slotRoot to the parent of its slots.");
        workerSlot = transform.Find(WorkerSlotName);
        if (workerSlot == null) Log.Warning($"Shelf '{name}': no child \"{WorkerSlotName}\"; clerks are sent to the shelf's own position.");
        if (gameObject.tag != ProductTag) Log.Warning($"Shelf '{name}': its tag \"{gameObject.tag}\" is not its goods' name \"{ProductTag}\"; tag the shelf with it.");
    }

    // The first time the shelf shows (its unlock): register, start the empty checks, open every
    // slot and bring back what it held at the last save.
    /// <inheritdoc />
    protected override void Start()
    {
        OnShelfUnclock();
        InvokeRepeating(nameof(CheckSlotsEmptyNoWait), FirstCheckSeconds, CheckRepeatSeconds);
        foreach (Slot s in slotAry) s.IsUnlock = true;
        LoadData();
        UpdateEmptySlots();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (emptySlots.Count == 0 || !isWaitForPlace) return;
        isWaitForPlace = false;
        CheckSlotsEmptyNoWait();
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.GetComponent<Actor>() is { } a) volume.Enter(a);
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (curTarget != null) return;
        if (other.gameObject.GetComponent<Actor>() is { } a) volume.Stay(a);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.GetComponent<Actor>() is { } a) line.Leave(a);
    }
}
