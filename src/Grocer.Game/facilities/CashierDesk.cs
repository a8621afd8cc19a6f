using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Where customers pay. Customers who have finished shopping line up on the desk's places; the
/// head is served while a cashier worker has come to the desk or the owner stands in its volume:
/// its goods fly into a box, the box closes and goes to the customer, and the price is laid down
/// as bills of 1 on the money places. The owner collects the bills by walking into the volume.
/// Scene parts: "CashierSlot" (where a cashier stands), "BoxTransformSlot" (where the box
/// appears), "Mat_Output" (its children are the money places) and the line's places.
/// It keeps the state, the lifecycle, the line and the engine's hooks; the checkout
/// (<see cref="DeskCheckout"/>), the money (<see cref="DeskMoney"/>) and the spare boxes
/// (<see cref="DeskBoxes"/>) are its collaborators.
/// </summary>
public sealed class CashierDesk : Behaviour, ICashierDesk
{
    /// <summary>Names of the desk's scene parts.</summary>
    public const string CashierSlotName = "CashierSlot", BoxSlotName = "BoxTransformSlot", MoneyRootName = "Mat_Output";

    /// <summary>Name of the hidden child that keeps the spare boxes.</summary>
    public const string SpareBoxesName = "SpareBoxes";

    /// <summary>The packing's timing: see <see cref="DeskCheckout"/>.</summary>
    public const float PackFirstDelay = DeskCheckout.PackFirstDelay, PackStagger = DeskCheckout.PackStagger, PackWaitSeconds = DeskCheckout.PackWaitSeconds;

    /// <summary>Most bills a money place piles up: see <see cref="DeskCheckout.MaxPileBills"/>.</summary>
    public const int MaxPileBills = DeskCheckout.MaxPileBills;

    /// <summary>Gap between the starts of two bills' flights to the owner.</summary>
    public const float CollectStagger = DeskMoney.CollectStagger;

    // The timer's target: the scheduler calls methods of the behaviour by name.
    internal const string PayStepTimer = nameof(PayStep);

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

    private readonly DeskBoxes boxes;
    private readonly DeskMoney money;
    private readonly DeskCheckout checkout;
    private Coroutine? removeRoutine;

    /// <summary>A desk with its collaborators; they reach the scene through it once it is attached.</summary>
    public CashierDesk()
    {
        boxes = new DeskBoxes(this);
        money = new DeskMoney(this);
        checkout = new DeskCheckout(this, boxes, money);
    }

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
    public void ReturnBox(PackagingBox b) => boxes.Return(b);

    /// <summary>Starts serving the head of the line; see <see cref="DeskCheckout.CheckOut"/>.</summary>
    public void CheckOut() => checkout.CheckOut();

    /// <summary>Counts one packed unit for the running activity, when it has a goal for that goods.</summary>
    public void CheckLoverActivity(GameObject goods) => DeskCheckout.CheckLoverActivity(goods);

    /// <summary>Finishes the customer at the counter and moves the line up; the next becomes the one served.</summary>
    public void CheckOver() => checkout.CheckOver();

    /// <summary>Collects the bills on the money places; see <see cref="DeskMoney.MoneyTween"/>.</summary>
    public void MoneyTween() => money.MoneyTween();

    /// <summary>One bill's flight to <paramref name="target"/>; see <see cref="DeskMoney.DoMoneyTween"/>.</summary>
    public Tween DoMoneyTween(Money bill, Transform target, Vector3 from, float delay) => money.DoMoneyTween(bill, target, from, delay);

    /// <summary>The collection is over: the owner is free again and its collider back on; a bill still on its way arrives now.</summary>
    public void MoneyTweenAllDone() => money.MoneyTweenAllDone();

    /// <summary>Marks the desk unlocked in the store and credits the owner with every bill lying at it; see <see cref="DeskMoney.SaveData"/>.</summary>
    public void SaveData() => money.SaveData();

    /// <inheritdoc />
    public int SaveDataKeepingBills() => money.SaveDataKeepingBills();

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
    protected override void OnEnable() => removeRoutine = StartCoroutine(money.RemoveCollected());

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

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null) return;
        curTarget = a;
        if (a.IsPlayer())
        {
            isHavePlayer = true;
            curCashier ??= a;
            MoneyTween();
        }
        else if (a.IsCashier())
        {
            curCashier = a;
            isHaveCashier = true;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        if (curTweMoneyAry.Count > 0 || !money.HasBills()) return;
        if (other.gameObject.GetComponent<Actor>() is { } a && a.IsPlayer()) MoneyTween();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        // The owner's own collider goes off while it collects: that is no leaving.
        if (money.Collecting || other.gameObject.GetComponent<Actor>() is not { } a || !a.IsPlayer()) return;
        isHavePlayer = false;
        a.isTweening = false;
    }

    /// <summary>To its place in the line (the last place for everyone beyond it); the head becomes the customer served next.</summary>
    internal void Place(CustomerAgent c)
    {
        if (customerPosArray.Length > 0) c.MoveToNextTarget(customerPosArray[Math.Clamp(c.mSeq, 0, customerPosArray.Length - 1)]);
        else c.MoveToNextTarget(transform);
        if (c.mSeq != 0) return;
        curCustomer = c;
        c.SetCheckState(CheckState.ToCheck);
    }

    private void PayStep() => checkout.PayStep();
}
