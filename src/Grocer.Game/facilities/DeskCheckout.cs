using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Serving the head of a desk's line. Packing: the customer's goods arc into a box on the
/// counter, the first 0.2 s after the start and each next one 0.1 s later (0.35 s each); 1 s
/// after the last start the box closes and goes to the customer. Payment: the price is laid down
/// as bills of 1 from the customer's cash point onto the money places, one place each from the
/// first empty one on (wrapping to place 0), the first 0.25 s after the payment begins and each
/// next one 0.1 s later; 0.1 s after the last start the customer is done and the line moves up.
/// A place piles at most <see cref="MaxPileBills"/> bills; more merge into its bottom bill.
/// </summary>
public sealed class DeskCheckout
{
    /// <summary>Start of the first unit's flight into the box, and the gap between two units.</summary>
    public const float PackFirstDelay = 0.2f, PackStagger = 0.1f;

    /// <summary>Seconds of a unit's flight into the box.</summary>
    public const float PackFlightSeconds = 0.35f;

    /// <summary>Seconds from the last unit's start to the payment.</summary>
    public const float PackWaitSeconds = 1f;

    /// <summary>Seconds of the box's move into the customer's hands.</summary>
    public const float BoxHandSeconds = 0.25f;

    /// <summary>Start of the first bill's move, the gap between two bills, and a bill's move.</summary>
    public const float BillFirstDelay = 0.25f, BillStagger = 0.1f, BillMoveSeconds = 0.3f;

    /// <summary>Height of one bill in a pile on a money place.</summary>
    public const float BillPileStep = 0.05f;

    /// <summary>
    /// Most bills a money place piles up: a bill landing on a full pile adds its value to the
    /// pile's bottom bill (a bundle) and goes back to the pool, so a desk nobody collects from
    /// holds a bounded number of bills whatever they are worth.
    /// </summary>
    public const int MaxPileBills = 8;

    private readonly CashierDesk desk;
    private readonly DeskBoxes boxes;
    private readonly DeskMoney money;

    // The units of the customer being packed, filled and read within the pack.
    private readonly List<GameObject> packed = new();
    private float waitSec;
    private int packedCount;

    /// <summary>The checkout of <paramref name="desk"/>, packing into <paramref name="boxes"/> and paying with <paramref name="money"/>'s bills.</summary>
    public DeskCheckout(CashierDesk desk, DeskBoxes boxes, DeskMoney money)
    {
        this.desk = desk;
        this.boxes = boxes;
        this.money = money;
    }

    /// <summary>
    /// Starts serving the head: nothing while neither a cashier nor the owner is at the desk (it is
    /// tried again every frame). Otherwise the goods are packed and the payment follows.
    /// </summary>
    public void CheckOut()
    {
        CashierDesk d = desk;
        if (!d.isHaveCashier && !d.isHavePlayer) return;
        if (d.curCustomer is not { IsDestroyed: false } c) return;
        c.SetCheckState(CheckState.Checking);

        Transform boxParent = d.boxPlaceSlot ?? d.transform;
        PackagingBox? b = boxes.Take();
        Transform packInto = boxParent;
        if (b != null)
        {
            Transform t = b.transform;
            t.SetParent(boxParent, false);
            t.localPosition = Vector3.Zero;
            t.localRotation = Quaternion.Identity;
            d.box = b.gameObject;
            d.boxSlots = b.boxSlots;
            packInto = t;
        }

        List<GameObject> goods = packed;
        c.GetProducts(goods);
        packedCount = goods.Count;
        bool counting = ScenesManager.ActivityRestTime > TimeSpan.Zero;
        float delay = PackFirstDelay;
        foreach (GameObject unit in goods)
        {
            if (counting) CheckLoverActivity(unit);
            Transform u = unit.transform;
            Vector3 world = u.position;
            u.SetParent(packInto, false);
            u.position = world;
            ArcMove.TweenHome(u, PackFlightSeconds).SetDelay(delay);
            delay += PackStagger;
        }

        waitSec = b?.CurrentStateSeconds ?? 0f;
        d.Invoke(CashierDesk.PayStepTimer, delay + PackWaitSeconds);
    }

    /// <summary>Counts one packed unit for the activity, when it has a goal for that goods (the caller checks that it still runs).</summary>
    public static void CheckLoverActivity(GameObject goods)
    {
        if (ScenesManager.activityDic.TryGetValue(goods.tag, out ActivityData? data)) data.curCount++;
    }

    /// <summary>Finishes the customer at the counter and moves the line up; the next becomes the one served.</summary>
    public void CheckOver()
    {
        CashierDesk d = desk;
        if (d.curCustomer is not { IsDestroyed: false } c || c.checkState != CheckState.Checking) return;
        c.FinshCheckout();
        d.customerCheckList.Remove(c);
        // Asked first: the payload's array and boxes are built before the call would ask.
        if (EventManager.ListenerCount(EventsName.CHECKOUT_OVER) > 0) EventManager.Dispatch(EventsName.CHECKOUT_OVER, d, packedCount, c.mShoppingList.totalPrice);
        foreach (CustomerAgent next in d.customerCheckList)
        {
            next.mSeq--;
            d.Place(next);
        }
    }

    /// <summary>The end of packing: the box closes and goes to the customer, and the price is laid down.</summary>
    public void PayStep()
    {
        CashierDesk d = desk;
        if (d.curCustomer is not { IsDestroyed: false } c || c.checkState != CheckState.Checking) return;
        if (d.box != null && d.box.GetComponent<PackagingBox>() is { } b)
        {
            b.Close();
            Transform t = b.transform;
            t.SetParent(c.boxSlot ?? c.transform, true);
            t.TweenLocalMove(Vector3.Zero, BoxHandSeconds).SetDelay(waitSec);
            t.TweenLocalRotate(Vector3.Zero, BoxHandSeconds).SetDelay(waitSec);
            d.box = null;
        }

        d.moneyBornSlot = c.transform.FindDeep(CustomerAgent.CashSlotName) ?? c.transform;
        float e = LayBills(c.mShoppingList.totalPrice);
        d.Invoke(nameof(CashierDesk.CheckOver), e);
    }

    // Lays down <count> bills of 1 from the cash point, one per place from the first empty one
    // on; returns the delay that would follow the last bill.
    private float LayBills(int count)
    {
        float e = BillFirstDelay;
        if (count <= 0) return e;
        CashierDesk d = desk;
        Transform places = d.moneySlotRoot ?? d.transform;
        int placeCount = d.moneySlotRoot?.childCount ?? 0;
        int k = FirstEmptyPlace();
        Transform from = d.moneyBornSlot ?? d.transform;
        List<GameObject> bills = money.TakeBills(count);
        foreach (GameObject bill in bills)
        {
            if (k >= placeCount) k = 0;
            Transform place = placeCount > 0 ? places.GetChild(k) : places;
            Transform t = bill.transform;
            t.SetParent(from, false);
            t.localPosition = Vector3.Zero;
            t.localRotation = Quaternion.Identity;
            if (bill.GetComponent<Money>() is { } m)
            {
                m.value = 1;
                m.isTweening = false;
            }

            t.SetParent(place, true);
            Tween move = t.TweenLocalMove(new Vector3(0f, BillPileStep * Math.Min(place.childCount - 1, MaxPileBills), 0f), BillMoveSeconds).SetDelay(e);
            t.TweenLocalRotate(Vector3.Zero, BillMoveSeconds).SetDelay(e);
            if (bill.GetComponent<Money>() is { } landing)
            {
                if (landing.landing is not { InFlight: false } way) landing.landing = way = new BillLanding(landing);
                way.Follow(move, this, place);
            }

            e += BillStagger;
            k++;
        }

        return e;
    }

    // A bill has landed on its place: on a pile beyond its height its value joins the bundle at
    // the bottom. A bill already flying to the owner, or moved off the place, is left alone, and
    // so is a pile whose every other bill is on its way to the owner.
    internal void Settle(Money bill, Transform place)
    {
        if (bill.IsDestroyed || bill.isTweening || bill.transform.parent != place || place.childCount <= MaxPileBills) return;
        for (int i = 0; i < place.childCount; i++)
        {
            if (place.GetChild(i).gameObject.GetComponent<Money>() is not { isTweening: false } bundle || bundle == bill) continue;
            bundle.value = (int)Math.Min((long)bundle.value + bill.value, int.MaxValue);
            bill.value = 0;
            money.ReturnBill(bill.gameObject);
            return;
        }
    }

    // Counts the money places from the first while each holds a bill.
    private int FirstEmptyPlace()
    {
        Transform? root = desk.moneySlotRoot;
        if (root == null) return 0;
        int k = 0;
        while (k < root.childCount && root.GetChild(k).childCount > 0) k++;
        return k;
    }
}
