using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Where customers pay. Customers who have finished shopping line up on the desk's places; the
/// head is served while a cashier worker has come to the desk or the owner stands in its volume:
/// its goods fly into a box, the box closes and goes to the customer, and the price is laid down
/// as bills of 1 on the money places. The owner collects the bills by walking into the volume.
/// Scene parts: "CashierSlot" (where a cashier stands), "BoxTransformSlot" (where the box
/// appears), "Mat_Output" (its children are the money places) and the line's places.
/// This file holds the state, the lifecycle, the line and the spare boxes; the checkout and the
/// money live in the other parts of the class.
/// </summary>
public sealed partial class CashierDesk : Behaviour, ICashierDesk
{
    /// <summary>Names of the desk's scene parts.</summary>
    public const string CashierSlotName = "CashierSlot", BoxSlotName = "BoxTransformSlot", MoneyRootName = "Mat_Output";

    /// <summary>Name of the hidden child that keeps the spare boxes.</summary>
    public const string SpareBoxesName = "SpareBoxes";

    /// <summary>The running lover activity's rules, or null when there are none (nothing is counted).</summary>
    public static ILoverActivity? loverActivity;

    /// <summary>The checkout line, in order; index 0 is served.</summary>
    public readonly List<CustomerAgent> customerCheckList = new();

    /// <summary>The standing places of the line, place 0 at the counter (set in the scene).</summary>
    public Transform[] customerPosArray = Array.Empty<Transform>();

    /// <summary>Where a cashier worker stands ("CashierSlot").</summary>
    public Transform? workerSlot;

    /// <summary>Where the box appears ("BoxTransformSlot").</summary>
    public Transform? boxPlaceSlot;

    /// <summary>The served customer's "CashSlotTransform", where its bills start.</summary>
    public Transform? moneyBornSlot;

    /// <summary>"Mat_Output": its children are the money places.</summary>
    public Transform? moneySlotRoot;

    /// <summary>The current box's slots.</summary>
    public Transform[] boxSlots = Array.Empty<Transform>();

    /// <summary>The bill and box templates' resource paths.</summary>
    public string moneyTemplate = Money.TemplatePath, boxTemplate = PackagingBox.TemplatePath;

    /// <summary>The box of the current checkout.</summary>
    public GameObject? box;

    /// <summary>The last character seen in the volume.</summary>
    public Actor? curTarget;

    /// <summary>The cashier worker, or the owner when no worker has come yet.</summary>
    public Actor? curCashier;

    /// <summary>The customer at the counter.</summary>
    public CustomerAgent? curCustomer;

    /// <summary>Collected bills waiting to go back to the pool, one per frame.</summary>
    public readonly List<GameObject> removeList = new();

    /// <summary>The owner stands in the desk's volume.</summary>
    public bool isHavePlayer;

    /// <summary>A cashier worker has come to the desk; never cleared.</summary>
    public bool isHaveCashier;

    /// <summary>The bills of the current collection.</summary>
    public readonly List<Money> curTweMoneyAry = new();

    /// <summary>Cursor of <see cref="GetCustomerPos"/>.</summary>
    public int mcustomerPosNum;

    private readonly Stack<PackagingBox> spareBoxes = new();
    private Transform? spareBoxRoot;
    private Coroutine? removeRoutine;

    static CashierDesk() => World.Resetting += () => loverActivity = null;

    /// <inheritdoc />
    Transform ICashierDesk.workerSlot => workerSlot ?? transform;

    /// <inheritdoc />
    public bool IsUnlock() => gameObject.activeSelf && enabled;

    /// <summary>Answers the unlock spot's "Unlock": showing the desk is all it needs.</summary>
    public void Unlock()
    {
    }

    /// <summary>Answers the unlock spot's "LoadData": nothing of a desk is restored.</summary>
    public void LoadData()
    {
    }

    /// <inheritdoc />
    public void AddCheckList(Actor customer)
    {
        if (customer is not CustomerAgent c)
        {
            Log.Warning($"CashierDesk '{name}': '{customer.name}' is no customer; only customers queue at a desk.");
            return;
        }

        if (customerCheckList.Contains(c)) return;
        customerCheckList.Add(c);
        c.SetCheckState(CheckState.CheckQueue);
        c.mSeq = customerCheckList.Count - 1;
        Place(c);
    }

    /// <summary>The place at the cursor; the cursor moves on by one and wraps after the last place. Null without places.</summary>
    public Transform? GetCustomerPos()
    {
        if (customerPosArray.Length == 0) return null;
        if (mcustomerPosNum >= customerPosArray.Length) mcustomerPosNum = 0;
        Transform place = customerPosArray[mcustomerPosNum];
        mcustomerPosNum = (mcustomerPosNum + 1) % customerPosArray.Length;
        return place;
    }

    /// <summary>Takes back a box whose customer has left; it waits hidden for the next checkout.</summary>
    public void ReturnBox(PackagingBox b)
    {
        if (spareBoxes.Contains(b)) return;
        b.transform.SetParent(SpareBoxRoot, false);
        spareBoxes.Push(b);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        workerSlot ??= transform.Find(CashierSlotName);
        boxPlaceSlot ??= transform.Find(BoxSlotName);
        moneySlotRoot ??= transform.Find(MoneyRootName);
        if (workerSlot == null) Log.Warning($"CashierDesk '{name}': no child \"{CashierSlotName}\"; cashiers are sent to the desk's own position.");
        if (moneySlotRoot == null || moneySlotRoot.childCount == 0) Log.Warning($"CashierDesk '{name}': no money places under \"{MoneyRootName}\"; bills are laid at the desk itself.");
        if (customerPosArray.Length == 0) Log.Warning($"CashierDesk '{name}': no line places; customers queue at the desk itself.");
    }

    /// <inheritdoc />
    protected override void OnEnable() => removeRoutine = StartCoroutine(RemoveCollected());

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopCoroutine(removeRoutine);
        removeRoutine = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (curCustomer is { IsDestroyed: false } c && c.isPathComplete && c.CanCheckout()) CheckOut();
    }

    // To its place in the line (the last place for everyone beyond it); the head becomes the customer served next.
    private void Place(CustomerAgent c)
    {
        if (customerPosArray.Length > 0) c.MoveToNextTarget(customerPosArray[Math.Clamp(c.mSeq, 0, customerPosArray.Length - 1)]);
        else c.MoveToNextTarget(transform);
        if (c.mSeq != 0) return;
        curCustomer = c;
        c.SetCheckState(CheckState.ToCheck);
    }

    private PackagingBox? TakeBox()
    {
        while (spareBoxes.Count > 0)
        {
            PackagingBox spare = spareBoxes.Pop();
            if (!spare.IsDestroyed) return spare;
        }

        GameObject? o = gameObject.World.Resources.Instantiate(boxTemplate, SpareBoxRoot);
        PackagingBox? b = o?.GetComponent<PackagingBox>();
        if (b == null)
        {
            Log.Warning($"CashierDesk '{name}': the template \"{boxTemplate}\" gives no packaging box; goods are packed without one.");
            if (o != null) GameObject.Destroy(o);
            return null;
        }

        b.home = this;
        return b;
    }

    private Transform SpareBoxRoot
    {
        get
        {
            if (spareBoxRoot != null && !spareBoxRoot.gameObject.IsDestroyed) return spareBoxRoot;
            var o = new GameObject(SpareBoxesName, transform);
            o.SetActive(false);
            spareBoxRoot = o.transform;
            return spareBoxRoot;
        }
    }
}
