/*
 * Runs the checkout from a shopper reaching the head of the line, through packing and paying, to
 * the owner collecting the bills. Serving needs someone at the desk, so a test either sets
 * isHaveCashier or moves the owner to the worker slot. Timings are measured from the moment the
 * shopper's state turns to Checking, with a look just before and just after each expected time.
 * Other tests repeat paying or collecting to watch allocations, or add up the bills to prove that
 * no coin is lost or paid twice.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class CashierDeskTests
{
    /// <summary>
    /// One and a half frames. Running until t - Tick may overshoot by up to a frame and still ends
    /// before t; stepping 2 * Tick, three frames, then ends after it.
    /// </summary>
    private const float Tick = CheckoutRig.Frame * 1.5f;

    // A shopper standing at the head of the line with the goods it carries; returns the time the desk began serving it.
    private static float ServeAtHead(CheckoutRig rig, CustomerAgent c)
    {
        // The shopper must already stand at the head place, and somebody must be serving, or the
        // wait below doesn't end with Checking.
        rig.Desk.AddCheckList(c);
        return rig.RunUntil(() => c.checkState == CheckState.Checking);
    }

    private static CustomerAgent Carrying(CheckoutRig rig, params (ProductName Goods, int Count)[] items)
    {
        CustomerAgent c = rig.Shopper(rig.Desk.customerPosArray[0].position, items);
        // The shopper is sent to checkout before the goods are put in its hands, so it arrives as
        // one whose shopping is done.
        c.ToCheckout();
        foreach ((ProductName goods, int count) in items) CheckoutRig.Carry(c, goods, count);
        return c;
    }

    [Fact]
    public void A_shopper_at_the_head_waits_until_the_owner_stands_at_the_desk_then_four_units_are_packed_and_the_box_closes_at_1_6_s()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        CustomerAgent c = Carrying(rig, (ProductName.Tomato, 2), (ProductName.egg, 2));
        rig.Desk.AddCheckList(c);
        // With no one at the desk two full seconds change nothing, which shows that the wait is
        // for the server and not for a timer.
        rig.Step(2f);
        Assert.Equal(CheckState.ToCheck, c.checkState);

        rig.Owner.transform.position = rig.Desk.workerSlot!.position;
        float start = rig.RunUntil(() => c.checkState == CheckState.Checking);
        GameObject box = rig.Desk.box!;
        // The goods belong to the box as soon as checking starts, even while they still fly. The
        // tags tell them from the box's other children, such as its lid.
        Assert.Equal(4, box.transform.Children.Count(t => t.gameObject.tag is "Tomato" or "egg"));
        Assert.Empty(c.GetProducts());

        Animator lid = box.GetComponentInChildren<Animator>()!;
        rig.RunUntil(() => rig.Now >= start + 1.6f - Tick);
        Assert.False(lid.IsInState(PackagingBox.CloseState));
        rig.Step(2 * Tick);
        Assert.True(lid.IsInState(PackagingBox.CloseState));
        rig.Step(1f);
        Assert.Same(c.boxSlot, box.transform.parent);
    }

    [Fact]
    public void A_price_of_12_lays_12_bills_from_the_first_empty_place_wrapping_to_place_0_the_last_starting_at_1_35_s_and_the_line_moving_at_1_45_s()
    {
        using CheckoutRig rig = CheckoutRig.Create(3);
        // Places 0 to 2 hold a bill, so laying starts at place 3. Nine bills fill places 3 to 11
        // and the last three wrap to 0, 1 and 2, giving 2, 2, 2 and then nine ones.
        for (int place = 0; place < 3; place++) rig.Bills(place, 1);
        rig.Desk.isHaveCashier = true;
        CustomerAgent c = Carrying(rig, (ProductName.bread, 2));
        CustomerAgent next = rig.Shopper(CheckoutRig.SpawnAt);
        next.ToCheckout();
        Assert.Equal(12, c.mShoppingList.totalPrice);

        // Payment begins once the two loaves are packed: the first delay, a stagger for each of
        // the two, then the closing wait, counted from when serving began.
        float pay = ServeAtHead(rig, c) + CashierDesk.PackFirstDelay + 2 * CashierDesk.PackStagger + CashierDesk.PackWaitSeconds;
        rig.RunUntil(() => rig.Now >= pay + Tick);
        Vector3 cash = c.transform.FindDeep(CustomerAgent.CashSlotName)!.position;
        // Bills belong to their places from the start but wait at the shopper's cash slot until
        // their turn to fly. Counting those still there shows how many haven't left.
        int AtCash() => rig.Desk.moneySlotRoot!.gameObject.GetComponentsInChildren<Money>().Count(m => Vector3.Distance(m.transform.position, cash) < 1e-4f);
        Assert.Equal(new[] { 2, 2, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, rig.BillsPerPlace());
        Assert.Equal(12, AtCash());
        Assert.All(rig.Desk.moneySlotRoot!.gameObject.GetComponentsInChildren<Money>(), m => Assert.Equal(1, m.value));

        rig.RunUntil(() => rig.Now >= pay + 1.35f - Tick);
        // Just before 1.35 s a single bill is still waiting, so the others left earlier; just
        // after, none is.
        Assert.Equal(1, AtCash());
        rig.Step(2 * Tick);
        Assert.Equal(0, AtCash());

        rig.RunUntil(() => rig.Now >= pay + 1.45f - Tick);
        Assert.Equal(CheckState.Checking, c.checkState);
        rig.Step(2 * Tick);
        Assert.Equal(CheckState.CheckFinish, c.checkState);
        // The served shopper has left the line, and the one behind moves up to place 0 and becomes
        // the current customer.
        Assert.Same(next, Assert.Single(rig.Desk.customerCheckList));
        Assert.Equal(0, next.mSeq);
        Assert.Same(next, rig.Desk.curCustomer);
    }

    [Fact]
    public void The_owner_collects_5_bills_that_fly_in_0_03_s_apart_gets_5_and_is_released_at_0_35_s()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        for (int place = 0; place < 5; place++) rig.Bills(place, 1);
        float start = rig.Now;
        // Collecting locks the owner at once: the tween flag goes up and its collider goes off
        // until the last bill is in.
        rig.Desk.MoneyTween();
        Assert.True(rig.Owner.isTweening);
        Assert.False(rig.Owner.boxCollider!.enabled);

        rig.RunUntil(() => rig.Now >= start + 0.35f - Tick);
        // The money is complete slightly before the release, so being paid and being free to move
        // are two separate moments.
        Assert.Equal(5, rig.Owner.GetMoney());
        Assert.True(rig.Owner.isTweening);
        rig.Step(2 * Tick);
        Assert.False(rig.Owner.isTweening);
        Assert.True(rig.Owner.boxCollider!.enabled);
        Assert.All(rig.BillsPerPlace(), n => Assert.Equal(0, n));

        // The bills are still on their way to the pool when the owner is released, hence a little
        // more time before the lists are checked.
        rig.Step(0.2f);
        Assert.Empty(rig.Desk.removeList);
        Assert.True(MoneyPool.inst!.pool!.childCount >= 5, "collected bills go back to the pool");
    }

    // The desk's bills come back from the pool collection after collection: once each has flown
    // before, starting a collection makes no new callbacks, and each bill still pays once.
    [Fact]
    public void A_collection_of_pooled_bills_that_flew_before_starts_without_allocating_and_pays_each_bill_once()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        long allocated = 0;
        for (int round = 0; round < 8; round++)
        {
            for (int place = 0; place < 5; place++) rig.Bills(place, 1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Desk.MoneyTween();
            // Rounds 0 to 2 warm up the pool and the callbacks, and rounds 3 to 7 are counted. The
            // counter is read right after MoneyTween, so the frames stepped afterwards aren't part
            // of the measure.
            if (round >= 3) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            rig.Step(0.6f);
        }

        // 8 rounds of 5 bills worth 1 each.
        Assert.Equal(40, rig.Owner.GetMoney());
        Assert.Equal(0, allocated);
    }

    // A desk paying out again and again takes its bills back from the pool: once each has landed
    // on a place before, laying a price down makes no new list or callbacks, and every coin is kept.
    [Fact]
    public void Paying_out_pooled_bills_that_landed_before_allocates_nothing_and_keeps_every_coin()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Desk.isHaveCashier = true;
        CustomerAgent c = Carrying(rig, (ProductName.bread, 2));
        ServeAtHead(rig, c);
        // Stops the payment already scheduled for this shopper, so that it happens just when the
        // loop sends PayStep and the count stays exact.
        rig.Desk.CancelInvoke(CashierDesk.PayStepTimer);
        long allocated = 0;
        for (int round = 0; round < 7; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Desk.SendMessage("PayStep");
            if (round >= 3) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Keeps the pending CheckOver from ending this shopper's turn, since the same shopper
            // pays again in the next round.
            rig.Desk.CancelInvoke(nameof(CashierDesk.CheckOver));
            rig.Step(2f);
            // Clears the places and returns the bills to the pool, so the next payment finds them
            // ready for reuse.
            rig.Desk.MoneyTween();
            rig.Step(1f);
        }

        Assert.Equal(7 * c.mShoppingList.totalPrice, rig.Owner.GetMoney());
        Assert.Equal(0, allocated);
    }

    // A cashier serves while the owner stays away: the bills pile up, but beyond a pile's height
    // they merge into bundles, so the desk holds a bounded number of bills worth every coin paid,
    // and collecting or saving pays exactly that.
    [Theory]
    [InlineData("collect")]
    [InlineData("save")]
    [InlineData("timed save")]
    public void Bills_nobody_collects_merge_into_bundles_that_keep_every_coin(string payout)
    {
        using CheckoutRig rig = CheckoutRig.Create(3);
        rig.Desk.isHaveCashier = true;
        var line = new List<CustomerAgent>();
        for (int i = 0; i < 3; i++)
        {
            // Two loaves cost 12, so 40 cost 240 and three shoppers pay 720. The first starts at
            // the head of the line, the others have to walk in from the spawn point.
            CustomerAgent c = rig.Shopper(i == 0 ? rig.Desk.customerPosArray[0].position : CheckoutRig.SpawnAt, (ProductName.bread, 40));
            c.ToCheckout();
            line.Add(c);
        }

        rig.RunUntil(() => line.All(c => c.checkState == CheckState.CheckFinish), 120f);
        rig.Step(1f);
        Money[] lying = rig.Desk.moneySlotRoot!.gameObject.GetComponentsInChildren<Money>().ToArray();
        int paid = line.Sum(c => c.mShoppingList.totalPrice);
        Assert.Equal(3 * 240, paid);
        // The bills are fewer than the coins paid, so it is their values that must add up to 720
        // and not their number.
        Assert.Equal(paid, lying.Sum(m => m.value));
        Assert.InRange(lying.Length, 1, rig.Desk.moneySlotRoot.childCount * CashierDesk.MaxPileBills);
        Assert.All(rig.BillsPerPlace(), n => Assert.InRange(n, 0, CashierDesk.MaxPileBills));

        int before = rig.Owner.GetMoney();
        switch (payout)
        {
            case "collect":
                rig.Desk.MoneyTween();
                // Bills start CollectStagger apart, so the wait grows with how many lie there,
                // plus a second for the last flights to end.
                rig.Step(lying.Length * CashierDesk.CollectStagger + 1f);
                Assert.Equal(before + paid, rig.Owner.GetMoney());
                break;
            case "save":
                // Saving pays the owner within the call itself, so no time is stepped before the
                // check.
                rig.Controller.SaveAllData(Array.Empty<object>());
                Assert.Equal(before + paid, rig.Owner.GetMoney());
                break;
            default:
                // Here the desk returns the worth of its bills, and it is this sum, not the
                // owner's money, that must equal what was paid.
                Assert.Equal(paid, rig.Desk.SaveDataKeepingBills());
                break;
        }
    }

    [Fact]
    public void Pausing_twice_does_not_pay_the_bills_lying_at_the_desk_twice()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Bills(0, 4);
        rig.Bills(5, 3);

        rig.Controller.SaveAllData(Array.Empty<object>());
        // The first save already paid 4 + 3 and cleared the places, so the second finds nothing:
        // the owner has 7 and not 14.
        rig.Controller.SaveAllData(Array.Empty<object>());

        Assert.Equal(7, rig.Owner.GetMoney());
        Assert.All(rig.BillsPerPlace(), n => Assert.Equal(0, n));
        Assert.True(Preferences.HasKey(SaveKeys.PerMarket("CashierDesk_1", 1)));
    }
}
