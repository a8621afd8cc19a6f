using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// An unlock spot: a pulsing marker on the floor with a price label. While the owner stands in
/// its trigger volume coins fly from the owner into it, one money unit every 0.03 s, until the
/// price is paid; then the spot hides and either shows its target (a facility, a worker, a floor
/// area, the van, the next-market mat) or, for an upgrade spot, raises a level of its character,
/// and shows the spots that follow it. What is still to pay is kept in <see cref="rest"/> and
/// stored at every full save, so leaving the spot or quitting keeps a partial payment.
/// It keeps the state, the lifecycle, the label, the save and the upgrade; paying
/// (<see cref="SpotPayment"/>) and the target's pop-in (<see cref="SpotUnlockPop"/>) are its
/// collaborators.
/// </summary>
public sealed class SceneObjectUnlock : Behaviour, IUnlockSpot
{
    /// <summary>Resource path of the coin that flies from the owner into a spot.</summary>
    public const string CoinTemplatePath = "Prefabs/Input_Coin";

    /// <summary>Seconds between two paid money units.</summary>
    public const float PayIntervalSeconds = 0.03f;

    /// <summary>The pulse: scale reached each way and the seconds each half takes.</summary>
    public const float PulseHigh = 1.1f, PulseLow = 0.9f, PulseHalfSeconds = 0.5f;

    /// <summary>Height above the owner at which a coin starts, and the seconds of its flight.</summary>
    public const float CoinStartHeight = 2f, CoinFlightSeconds = 0.2f;

    /// <summary>Seconds after a player upgrade before the next spots show.</summary>
    public const float PlayerUpgradeFinishSeconds = 2f;

    /// <summary>Seconds of each leg of the camera's look at a hired or upgraded worker.</summary>
    public const float FocusSeconds = 1f;

    /// <summary>Name of the mat that opens the list of markets (in market 1).</summary>
    public const string NextMartMatName = "Mat_NextMart";

    /// <summary>Tag of the delivery van, whose unlock opens the next market.</summary>
    public const string BusTag = "Bus";

    /// <summary>The pop-in: the nudge along the target's forward axis, and the seconds of the move back, of the scale's delay and of the scale.</summary>
    public const float PopNudge = 0.01f, PopMoveSeconds = 0.25f, PopScaleDelaySeconds = 0.1f, PopScaleSeconds = 0.25f;

    /// <summary>The price, from the unlock table.</summary>
    public int cost;

    /// <summary>Money still to pay.</summary>
    public int rest;

    /// <summary>For an upgrade spot, the level it buys (set in the scene).</summary>
    public int upgradeNo;

    /// <summary>The pulsing loop.</summary>
    public TweenSequence s;

    /// <summary>The spots shown once this one is paid (built from the unlock table).</summary>
    public List<GameObject> nextUnlockList = new();

    /// <summary>An upgrade spot (set in the scene).</summary>
    public bool isUpgrade;

    /// <summary>Which upgrade (set in the scene).</summary>
    public UpgradeType upgradeType = UpgradeType.None;

    /// <summary>Its label, found among its children.</summary>
    public UnlockUI? unclockui;

    private readonly SpotPayment payment;
    private readonly SpotUnlockPop pop;
    private bool hasReadRest;

    /// <summary>A spot with its collaborators; they reach the scene through it once it is attached.</summary>
    public SceneObjectUnlock()
    {
        payment = new SpotPayment(this);
        pop = new SpotUnlockPop(this);
    }

    /// <summary>What the spot unlocks or upgrades (set in the scene; the player for the player's upgrades).</summary>
    public GameObject? target { get; set; }

    /// <summary>The share of the price paid so far, 0 to 1 (1 for a spot that costs nothing).</summary>
    public float PaidShare => cost <= 0 ? 1f : Math.Clamp(1f - (float)rest / cost, 0f, 1f);

    /// <summary>The spot's stored key in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(name, ScenesManager.CurMarketId);

    // A spot the scene showed before the chain gave it its price asks the new price from then on.
    int IUnlockSpot.cost
    {
        get => cost;
        set
        {
            cost = value;
            if (!hasReadRest) return;
            LoadData();
            SetUI();
        }
    }

    bool IUnlockSpot.isUpgrade => isUpgrade;

    UpgradeType IUnlockSpot.upgradeType => upgradeType;

    int IUnlockSpot.upgradeNo => upgradeNo;

    List<GameObject> IUnlockSpot.nextUnlockList => nextUnlockList;

    /// <summary>
    /// Refreshes the label: the money still to pay, beside the icon of the goods the target deals
    /// in (a shelf's goods, else those of a producer on or above the target), with the money
    /// picture when the target is a character.
    /// </summary>
    public void SetUI()
    {
        if (unclockui == null) return;
        unclockui.ShowUI(IconName(), rest, target != null && target.GetComponent<Actor>() != null);
    }

    /// <summary>
    /// <see cref="rest"/> = the stored remainder, or <see cref="cost"/> when none is stored. A
    /// stored value outside 0 to the price (a table whose price changed, a damaged file) is
    /// brought into it with a warning; one that is no number asks the full price.
    /// </summary>
    public void LoadData()
    {
        int price = Math.Max(cost, 0);
        rest = FacilitySave.LoadUnlockSpot(name, ScenesManager.CurMarketId, price) ?? price;
        hasReadRest = true;
    }

    /// <summary>Stores <see cref="rest"/>; a spot shown this frame reads its own first, so it never stores a remainder it has not read.</summary>
    public void SaveData()
    {
        if (!hasReadRest) LoadData();
        FacilitySave.SaveUnlockSpot(name, ScenesManager.CurMarketId, rest);
    }

    /// <summary>Deletes the spot's key when there is one.</summary>
    public void DeleteData()
    {
        if (Preferences.HasKey(SaveKey)) FacilitySave.DeleteUnlockSpot(name, ScenesManager.CurMarketId);
    }

    /// <summary>True when <paramref name="o"/> is a clerk, chef, farmer or cashier (hired or not).</summary>
    public static bool IsWorker(GameObject? o)
        => o?.GetComponent<Actor>()?.Kind is ActorType.Clerk or ActorType.Chef or ActorType.Farmer or ActorType.Cashier;

    /// <summary>
    /// The first game behaviour of <paramref name="o"/> (its logic, not an engine part such as an
    /// animator or a navigation agent), or null.
    /// </summary>
    public static Behaviour? OwnBehaviour(GameObject o)
    {
        foreach (Component c in o.Components)
        {
            if (c is Behaviour b && IsGameBehaviour(b)) return b;
        }

        return null;
    }

    /// <summary>
    /// The behaviour that answers for <paramref name="o"/>: its own first game behaviour, else the
    /// first one above it, stopping below the level controller (which answers for no target).
    /// </summary>
    public static Behaviour? AnsweringBehaviour(GameObject o)
    {
        if (OwnBehaviour(o) is { } own) return own;
        for (Transform? t = o.transform.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<LevelController>() != null) return null;
            if (OwnBehaviour(t.gameObject) is { } above) return above;
        }

        return null;
    }

    /// <summary>The payment routine, started by name when the owner enters and stopped by name when the owner leaves.</summary>
    public IEnumerator DoPay() => payment.Pay();

    /// <summary>
    /// Shows the target with its behaviour switched off, pops it in, and then switches it on and
    /// sends it "Unlock". A target without a behaviour of its own wakes the one above it instead.
    /// The next-market mat in market 1 sends UNLOCK_MARKETS_BTN, the van OPEN_NEXT_MARKET, a
    /// machine UNLOCK_UPGRADE_MACHINE_BTN once it is on.
    /// </summary>
    public void Unlock() => pop.Unlock();

    /// <summary>
    /// Ends a pop-in still running at once, so the target is switched on and counts as unlocked:
    /// the full save calls it first, so a quit during the pop-in keeps the purchase.
    /// </summary>
    public void FinishUnlock() => pop.FinishUnlock();

    /// <summary>Raises the target character's speed or carry slots, and in a group of spots keeps this one alone in view.</summary>
    public void Upgrade()
    {
        Actor? a = target?.GetComponent<Actor>();
        if (a == null)
        {
            Log.Warning($"Upgrade spot '{name}' has no character as its target; nothing is upgraded.");
        }
        else if (upgradeType == UpgradeType.Speed)
        {
            a.UpgradeSpeed();
        }
        else if (upgradeType == UpgradeType.Slot)
        {
            a.UnlockOneSlot();
        }

        GetComponentInParent<SceneObjectUnlockGroup>(true)?.SwitchVisibleItem(this);
    }

    /// <summary>Shows every spot of <see cref="nextUnlockList"/> that still exists.</summary>
    public void ShowNext()
    {
        foreach (GameObject next in nextUnlockList)
        {
            if (next is { IsDestroyed: false }) next.SetActive(true);
        }
    }

    /// <summary>Asks the target to hide its upgrade marker and shows the next spots.</summary>
    public void OnUpgradeFinish()
    {
        if (target is { IsDestroyed: false } t) t.SendMessage("HideUpGradeUI");
        ShowNext();
    }

    /// <inheritdoc />
    protected override void Awake() => unclockui ??= GetComponentInChildren<UnlockUI>(true);

    // The first showing: the full price, then what was stored; the pulse runs from here on.
    /// <inheritdoc />
    protected override void Start()
    {
        rest = Math.Max(cost, 0);
        s = Tweens.Sequence()
            .Append(transform.TweenScale(PulseHigh, PulseHalfSeconds))
            .Append(transform.TweenScale(PulseLow, PulseHalfSeconds))
            .SetLoops(-1, LoopType.Restart)
            .BindTo(gameObject);
        LoadData();
        SetUI();
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.GetComponent<Player>() == null) return;
        StopCoroutine(nameof(DoPay));
        StartCoroutine(nameof(DoPay));
    }

    // Only the owner leaving stops the payment: a worker or shopper crossing the spot while the
    // owner stands on it does not.
    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.GetComponent<Player>() != null) StopCoroutine(nameof(DoPay));
    }

    private static bool IsGameBehaviour(Behaviour b) => b.GetType().Assembly != typeof(Behaviour).Assembly;

    private string IconName()
    {
        if (target == null) return string.Empty;
        if (target.GetComponent<Shelf>() is { } shelf) return shelf.productName + "Icon";
        IProducer? producer = target.GetComponent<IProducer>() ?? target.GetComponentInParent<IProducer>(true);
        return producer != null ? producer.productName + "Icon" : string.Empty;
    }
}
