using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// An unlock spot: a pulsing marker on the floor with a price label. While the owner stands in
/// its trigger volume coins fly from the owner into it, one money unit every 0.03 s, until the
/// price is paid; then the spot hides and either shows its target (a facility, a worker, a floor
/// area, the van, the next-market mat) or, for an upgrade spot, raises a level of its character,
/// and shows the spots that follow it. What is still to pay is kept in <see cref="rest"/> and
/// stored at every full save, so leaving the spot or quitting keeps a partial payment.
/// This file holds the state, the lifecycle, the label and the save; paying and unlocking live
/// in the other parts of the class.
/// </summary>
public sealed partial class SceneObjectUnlock : Behaviour, IUnlockSpot
{
    /// <summary>Resource path of the coin that flies from the owner into a spot.</summary>
    public const string CoinTemplatePath = "Prefabs/Input_Coin";

    /// <summary>Seconds between two paid money units.</summary>
    public const float PayIntervalSeconds = 0.03f;

    /// <summary>The pulse: scale reached each way and the seconds each half takes.</summary>
    public const float PulseHigh = 1.1f, PulseLow = 0.9f, PulseHalfSeconds = 0.5f;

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

    private readonly WaitForSeconds payWait = new(PayIntervalSeconds);
    private bool hasReadRest;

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

    private string IconName()
    {
        if (target == null) return string.Empty;
        if (target.GetComponent<Shelf>() is { } shelf) return shelf.productName + "Icon";
        IProducer? producer = target.GetComponent<IProducer>() ?? target.GetComponentInParent<IProducer>(true);
        return producer != null ? producer.productName + "Icon" : string.Empty;
    }
}
