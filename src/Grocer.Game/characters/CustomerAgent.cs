using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A shopper: walks to the shelf of each item of its list in turn (from the list's last item to
/// its first), waits there until the shelf has handed over what it wants, queues at the first
/// cashier desk, pays, and walks out through the "Destination" volume, where it goes back to its
/// spawner's pool. It never runs the worker machine and stores nothing.
/// It keeps the state, the lifecycle and walking; its shopping (<see cref="CustomerShopping"/>)
/// and its checkout and leaving (<see cref="CustomerLeaving"/>) are its collaborators.
/// </summary>
public sealed class CustomerAgent : Actor, IShelfCustomer
{
    /// <summary>Turning speed and acceleration given to the navigation agent.</summary>
    public const float CustomerAngularSpeed = 180f, CustomerAcceleration = 5f;

    /// <summary>Seconds of the turn to the target's facing on arrival.</summary>
    public const float TurnSeconds = 1f;

    /// <summary>Names of the child the desk attaches the box to and of the one bills leave from.</summary>
    public const string BoxSlotName = "BoxSlot", CashSlotName = "CashSlotTransform";

    // Used only when the Settings table lacks a usable "CustomerSpeed".
    private const float FallbackCustomerSpeed = 2.5f;

    /// <summary>The spawner that owns the shopper.</summary>
    public Customers? customers;

    /// <summary>The list being shopped (the shopper's own, refilled at each hand-out).</summary>
    public ShoppingList mShoppingList = new();

    /// <summary>The item being shopped for.</summary>
    public Goods currGoods;

    /// <summary>Units of <see cref="currGoods"/> held (shown on the sign).</summary>
    public int currGoodsCount;

    /// <summary>Where the desk attaches the packed box.</summary>
    public Transform? boxSlot;

    /// <summary>Checkout progress.</summary>
    public CheckState checkState = CheckState.None;

    /// <summary>The sign over the head.</summary>
    public CustomerUI? customerUI;

    /// <summary>Place in the desk's line (0 is served next); read and written by the desk.</summary>
    public int mSeq = -1;

    /// <summary>Arrived and turned at the current target.</summary>
    public bool isPathComplete;

    /// <summary>No turning tween is running.</summary>
    public bool isRotateOver = true;

    /// <summary>The facing (Euler degrees) to take on arrival.</summary>
    public Vector3 mTargetRotation = new(0f, 0f, 1f);

    private readonly CustomerShopping shopping;
    private readonly CustomerLeaving leaving;
    private Tween turn;
    private Action? onTurned;

    /// <summary>A shopper with its collaborators; they reach the scene through it once it is attached.</summary>
    public CustomerAgent()
    {
        leaving = new CustomerLeaving(this);
        shopping = new CustomerShopping(this, leaving);
    }

    /// <inheritdoc />
    public override ActorType Kind => ActorType.Customer;

    /// <inheritdoc />
    public ProductName? CurrentGoodsName => checkState == CheckState.None ? currGoods.product?.productName : null;

    /// <summary>
    /// Starts a shopper handed out by the spawner: it stands at <paramref name="position"/> with
    /// nothing done yet and, when <paramref name="list"/> has items, sets out for the last one.
    /// </summary>
    public void Init(ShoppingList list, Vector3 position)
    {
        mShoppingList = list;
        ResetForShopping();
        if (agent != null && agent.enabled) agent.Warp(position);
        else transform.position = position;
        curDest = position;
        if (list.goodsList.Count == 0) return;
        currGoods = list.GetGood();
        ToGetGoods(currGoods);
    }

    /// <summary>Walks to the shelf of <paramref name="goods"/> and shows what is wanted.</summary>
    public void ToGetGoods(Goods goods) => shopping.ToGetGoods(goods);

    /// <inheritdoc />
    public void GetEmptySlotByProductName(ProductName pName, List<Slot> into) => shopping.GetEmptySlotByProductName(pName, into);

    /// <inheritdoc />
    public bool IsFinish(ProductName pName) => shopping.IsFinish(pName);

    /// <inheritdoc />
    public void GetProduct(ProductName productName) => shopping.GetProduct(productName);

    /// <summary>Shows the cashier icon and joins the line of the market's first desk.</summary>
    public void ToCheckout() => leaving.ToCheckout();

    /// <summary>True within 1 unit of its place and waiting to be served.</summary>
    public bool CanCheckout() => CheckDest() && checkState == CheckState.ToCheck;

    /// <summary>Sets the checkout progress (the desk's steps).</summary>
    public void SetCheckState(CheckState state) => checkState = state;

    /// <summary>The desk has finished: the happy icon, and off to the exit.</summary>
    public void FinshCheckout() => leaving.FinshCheckout();

    /// <summary>Leaves the market for the spawner's pool; see <see cref="CustomerLeaving.OnRelease"/>.</summary>
    public void OnRelease() => leaving.OnRelease();

    /// <summary>
    /// Heads for <paramref name="point"/>: the agent walks there, the facing to take on arrival is
    /// the point's, and the arrival is to come. A turn still running is dropped, so it cannot
    /// mark the new walk as done.
    /// </summary>
    public void MoveToNextTarget(Transform point)
    {
        turn.Kill();
        isRotateOver = true;
        curDest = point.position;
        mTargetRotation = Positive(point.eulerAngles);
        isPathComplete = false;
        WalkTo(curDest);
    }

    /// <summary>True within 1 unit of the destination on the ground plane.</summary>
    public bool CheckDest()
    {
        Vector3 own = transform.position;
        curDest.Y = own.Y;
        return Vector3.DistanceSquared(own, curDest) < 1f;
    }

    /// <summary>Turns to <paramref name="eulerDegrees"/> over <paramref name="seconds"/>; when done the arrival is complete.</summary>
    public void AdjustRotation(Vector3 eulerDegrees, float seconds)
    {
        isRotateOver = false;
        turn = transform.TweenRotate(eulerDegrees, seconds).OnComplete(onTurned ??= OnTurned);
    }

    /// <inheritdoc />
    protected override void OnAwake()
    {
        angularSpeed = CustomerAngularSpeed;
        acceleration = CustomerAcceleration;
        base.OnAwake();
        myType = ActorType.Customer;
        isRotateOver = true;
        float speed = ScenesManager.GetCustomerSpeed();
        if (agent != null) agent.speed = float.IsFinite(speed) && speed > 0f ? speed : FallbackCustomerSpeed;
        customerUI ??= gameObject.GetComponentInChildren<CustomerUI>(true);
        boxSlot ??= transform.FindDeep(BoxSlotName);
    }

    /// <summary>Every slot opens; levels and storage do not apply to shoppers.</summary>
    protected override void OnStart()
    {
        foreach (Slot s in slots) s.IsUnlock = true;
    }

    /// <summary>
    /// Walking: on arrival within 1 unit the agent stops, the pose becomes idle-carry and the
    /// shopper turns to the target's facing; on the way it keeps the run-carry pose. Nothing while
    /// it stands (arrived) or turns.
    /// </summary>
    protected override void OnUpdate()
    {
        if (isPathComplete || !isRotateOver) return;
        if (CheckDest())
        {
            if (agent != null) agent.enabled = false;
            SwitchToIdleCarryState();
            AdjustRotation(mTargetRotation, TurnSeconds);
        }
        else if (!IsRunCarryState())
        {
            SwitchToRunCarryState();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name == Customers.DestinationName) OnRelease();
    }

    /// <summary>Drops a turn still running.</summary>
    internal void StopTurn() => turn.Kill();

    /// <summary>Walks to <paramref name="destination"/> in the run-carry pose.</summary>
    internal void WalkTo(Vector3 destination)
    {
        curDest = destination;
        if (agent != null)
        {
            agent.enabled = true;
            agent.SetDestination(destination);
        }

        SwitchToRunCarryState();
    }

    private void ResetForShopping()
    {
        turn.Kill();
        isRotateOver = true;
        isPathComplete = false;
        isTweening = false;
        checkState = CheckState.None;
        mSeq = -1;
        currGoods = Goods.Empty;
        currGoodsCount = 0;
    }

    private void OnTurned()
    {
        isPathComplete = true;
        isRotateOver = true;
    }

    private static Vector3 Positive(Vector3 euler) => new(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));

    private static float Positive(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
