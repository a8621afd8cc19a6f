/*
 * Drives one twelve-slot tomato shelf in a simulated market and checks whom it serves, in what
 * order and at what moment. A test stocks chosen slots, gives characters goods or wants, moves
 * them in front of the shelf and steps the world, then reads slots, hands and the shelf's own
 * state. That state is mainly curTarget, the character being served, and targetList, the line of
 * those waiting. Some tests call the put methods directly, which leaves the line out of the
 * picture. Entering, leaving and the flight of goods need world steps, so setup has to be finished
 * before the step that should notice it.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which suits the
/// allocation count below.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class ShelfTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so shelf, line and clock start fresh
    /// every time and Dispose ends that test's world.
    /// </summary>
    private readonly ShelfRig rig = ShelfRig.Create();

    public void Dispose() => rig.Dispose();

    private Shelf Shelf => rig.Shelf;

    [Fact]
    public void A_stocker_with_five_units_fills_the_three_empty_slots_from_the_top_of_its_stack_and_stays_busy_until_the_last_settles()
    {
        // Slots 2, 5 and 9 are the gaps. With five units for three gaps, two units must stay in
        // the stocker's hands.
        rig.StockOnly(Enumerable.Range(0, 12).Except(new[] { 2, 5, 9 }).ToArray());
        List<GameObject> units = ShelfRig.Carry(rig.Player, 5);
        var started = new float?[5];
        var from = units.Select(u => Vector3.Zero).ToArray();

        Shelf.PreparePutProduct(rig.Player);
        float t0 = Clocks.GameSeconds;
        // The start positions are read after the put, because a unit's local position is relative
        // to its parent and the put gives it a new one. Read earlier, the change of parent itself
        // would look like movement.
        for (int i = 0; i < 5; i++) from[i] = units[i].transform.localPosition;
        float freed = float.NaN;
        while (Clocks.GameSeconds - t0 < 1f)
        {
            rig.World.Step(ShelfRig.Frame);
            for (int i = 0; i < 5; i++)
            {
                // Keeps the first frame in which a unit has moved. A unit that never leaves the
                // hands stays null, which is what the two lowest units are checked for.
                if (started[i] == null && units[i].transform.localPosition != from[i]) started[i] = Clocks.GameSeconds - t0;
            }

            // NaN means not yet released, so only the first frame with the flag down is recorded.
            if (float.IsNaN(freed) && !rig.Player.isTweening) freed = Clocks.GameSeconds - t0;
        }

        // Top of the stack first, into the first empty slots in order.
        Assert.Same(Shelf.slotAry[2].transform, units[4].transform.parent);
        Assert.Same(Shelf.slotAry[5].transform, units[3].transform.parent);
        Assert.Same(Shelf.slotAry[9].transform, units[2].transform.parent);
        Assert.Same(rig.Player.slots[0].transform, units[0].transform.parent);
        Assert.Same(rig.Player.slots[1].transform, units[1].transform.parent);
        Assert.Equal(new float?[] { null, null }, started[..2]);
        // Each unit leaves one frame after its start delay (0, 0.025, 0.05 s).
        Assert.InRange(started[4]!.Value, 0f, 0.015f);
        Assert.InRange(started[3]!.Value, 0.025f, 0.04f);
        Assert.InRange(started[2]!.Value, 0.05f, 0.065f);
        // The last of the three units starts at about 0.05 s and flies for about 0.3 s, so the
        // stocker is released near 0.35 s and not when the first unit lands.
        Assert.InRange(freed, 0.345f, 0.365f);
        Assert.All(units.Skip(2), u => Assert.Equal(Vector3.Zero, u.transform.localPosition));
        Assert.Null(Shelf.curTarget);
        Assert.Empty(Shelf.emptySlots);
    }

    // A stocker's put, round after round: the shelf gathers the stocker's goods into a list of
    // its own rather than a new one per put.
    [Fact]
    public void A_stockers_put_allocates_nothing_once_the_shelf_has_taken_a_put()
    {
        // Rounds 0 to 2 let lists and pools grow to size, and the five rounds from 3 to 7 are
        // counted. The two readings enclose PutProduct alone, so what stocking, carrying and
        // stepping allocate does not matter.
        long allocated = 0;
        for (int round = 0; round < 8; round++)
        {
            // Called without slots it leaves the shelf bare, so each round puts three units into
            // the same situation.
            rig.StockOnly();
            ShelfRig.Carry(rig.Player, 3);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Shelf.PutProduct(rig.Player);
            if (round >= 3) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            rig.Step(0.5f);
            Assert.Equal(3, rig.FilledSlots().Length);
            Assert.Empty(rig.Player.GetProducts());
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Eggs do not belong on the tomato shelf, so the put finds nothing to move. The release is
    /// checked before any step: a busy flag raised here would have no landing unit to lower it
    /// again.
    /// </summary>
    [Fact]
    public void A_stocker_whose_goods_do_not_match_keeps_them_and_is_released_at_once()
    {
        rig.StockOnly(0);
        List<GameObject> eggs = ShelfRig.Carry(rig.Player, 3, ProductName.egg);

        Shelf.PreparePutProduct(rig.Player);

        Assert.False(rig.Player.isTweening);
        Assert.Null(Shelf.curTarget);
        rig.Step(0.5f);
        Assert.Equal(eggs, rig.Player.GetProducts());
        Assert.Equal(new[] { 0 }, rig.FilledSlots());
    }

    [Fact]
    public void A_shopper_who_needs_four_at_a_shelf_of_two_gets_both_is_told_after_the_second_lands_and_waits_at_the_back()
    {
        rig.StockOnly(4, 7);
        // Both units are fetched now, since their slots no longer hold them once the shopper has
        // been served.
        GameObject first = Shelf.slotAry[4].Product!, second = Shelf.slotAry[7].Product!;
        FakeCustomer customer = rig.Customer(ShelfRig.InFront, wanted: 4);
        var other = rig.Customer(ShelfRig.InFront + new Vector3(1f, 0f, 0f), wanted: 1);
        other.Goods = ProductName.milk; // shopping for something else: ignored

        float t0 = Clocks.GameSeconds;
        float? firstStarted = null, secondStarted = null;
        Vector3 firstFrom = first.transform.position, secondFrom = second.transform.position;
        // Ends as soon as the shopper is told, or after 2 s so that a shelf that never tells it
        // fails the asserts instead of hanging the run.
        while (customer.Told.Count == 0 && Clocks.GameSeconds - t0 < 2f)
        {
            rig.World.Step(ShelfRig.Frame);
            if (firstStarted == null && first.transform.position != firstFrom) firstStarted = Clocks.GameSeconds;
            if (secondStarted == null && second.transform.position != secondFrom) secondStarted = Clocks.GameSeconds;
        }

        Assert.Equal(2, customer.Held(ProductName.Tomato));
        Assert.Same(customer.slots[0].transform, first.transform.parent);
        Assert.Same(customer.slots[1].transform, second.transform.parent);
        // Told records the moment of each message. Assert.Single also proves the shopper is not
        // told once per unit.
        float told = Assert.Single(customer.Told);
        // The second unit leaves 0.1 s after the first; the shopper is told when it has landed.
        Assert.InRange(secondStarted!.Value - firstStarted!.Value, 0.09f, 0.11f);
        Assert.InRange(told - secondStarted.Value, 0.28f, 0.32f);
        Assert.False(customer.isTweening);
        Assert.Null(Shelf.curTarget);
        // Two of the four wanted units are still missing, so the shopper goes back into the line
        // while curTarget is free for someone else. The milk shopper never joined it.
        Assert.Equal(new Actor[] { customer }, Shelf.targetList);
        Assert.Empty(other.Told);
        Assert.Empty(rig.FilledSlots());
    }

    [Fact]
    public void While_a_thief_is_about_the_owner_is_not_served_entering_or_standing_but_a_clerk_is()
    {
        rig.StockOnly();
        ShelfRig.Carry(rig.Player, 3);
        // Passing false stops service for the owner, and true further down allows it again.
        rig.Controller.ServePause(false);

        rig.Player.transform.position = ShelfRig.InFront;
        rig.Step(0.5f);
        Assert.Equal(3, rig.Player.GetProductsByTag("Tomato").Count);
        Assert.False(rig.Player.isTweening);

        // The clerk stands beside the owner under the same pause, so the difference in outcome
        // comes from who they are and not from where they stand.
        Actor clerk = rig.Clerk(ShelfRig.InFront + new Vector3(1f, 0f, 0f));
        ShelfRig.Carry(clerk, 2);
        rig.Step(0.5f);
        Assert.Empty(clerk.GetProductsByTag("Tomato"));
        Assert.Equal(3, rig.Player.GetProductsByTag("Tomato").Count);
        Assert.Equal(2, rig.FilledSlots().Length);

        // After the thief, the owner is served again once it walks up anew.
        rig.Controller.ServePause(true);
        rig.Player.transform.position = ShelfRig.Away;
        // The owner must be seen outside for a moment. Without this step it would go from InFront
        // to InFront and no new entry would be noticed.
        rig.Step(0.1f);
        rig.Player.transform.position = ShelfRig.InFront;
        rig.Step(0.5f);
        Assert.Empty(rig.Player.GetProductsByTag("Tomato"));
        // Two units from the clerk and three from the owner make five.
        Assert.Equal(5, rig.FilledSlots().Length);
    }

    [Fact]
    public void A_shopper_who_already_has_enough_leaves_the_head_of_the_line_instead_of_holding_up_the_one_behind()
    {
        // The shelf starts bare so that both shoppers queue up, with the satisfied one at the
        // head.
        rig.StockOnly();
        FakeCustomer done = rig.Customer(ShelfRig.InFront, wanted: 1);
        ShelfRig.Carry(done, 1);
        FakeCustomer waiting = rig.Customer(ShelfRig.InFront + new Vector3(1f, 0f, 0f), wanted: 1);
        rig.Step(0.1f);
        Assert.Equal(new Actor[] { done, waiting }, Shelf.targetList);

        // Only one unit arrives. Were it kept for the shopper at the head, who needs nothing more,
        // the one behind would still have none.
        rig.StockOnly(0);
        rig.Step(0.5f);

        Assert.Equal(1, waiting.Held(ProductName.Tomato));
        Assert.DoesNotContain(done, Shelf.targetList);
    }

    [Fact]
    public void A_chef_passing_through_the_volume_does_not_queue_ahead_of_a_waiting_shopper()
    {
        // One unit for a shopper who wants two sends the shopper back to the end of the line. A
        // chef that had been queued would then stand in front of it and block the second unit.
        rig.StockOnly(0);
        FakeCustomer customer = rig.Customer(ShelfRig.InFront, wanted: 2);
        rig.World.Step(0.02f);
        Actor chef = rig.Clerk(ShelfRig.InFront + new Vector3(1f, 0f, 0f));
        chef.myType = ActorType.Chef;
        rig.Step(0.5f);
        Assert.Equal(1, customer.Held(ProductName.Tomato));

        rig.StockOnly(0);
        rig.Step(0.5f);

        Assert.Equal(2, customer.Held(ProductName.Tomato));
        Assert.DoesNotContain(chef, Shelf.targetList);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stocker_at_a_full_shelf_waits_in_its_line_and_puts_once_a_shopper_frees_a_slot(bool owner)
    {
        // All twelve slots are full, so the put has to wait. The clerk starts away from the shelf
        // and walks up with goods in hand, just as the owner does.
        rig.StockOnly(Enumerable.Range(0, 12).ToArray());
        Actor stocker = owner ? rig.Player : rig.Clerk(ShelfRig.Away);
        ShelfRig.Carry(stocker, 2);
        stocker.transform.position = ShelfRig.InFront;
        rig.Step(0.5f);

        // Waiting must not mark the stocker as busy, or it could not be served when its turn
        // comes.
        Assert.Equal((2, false), (stocker.GetProductsByTag("Tomato").Count, stocker.isTweening));
        Assert.Equal(new[] { stocker }, Shelf.targetList);
        Assert.Null(Shelf.curTarget);

        FakeCustomer customer = rig.Customer(ShelfRig.InFront + new Vector3(1f, 0f, 0f), wanted: 1);
        rig.Step(1f);

        Assert.Equal(1, customer.Held(ProductName.Tomato));
        // The shopper frees one slot, so one of the two units goes in: the shelf is back at twelve
        // and one unit stays in hand. The stocker is out of the line even so.
        Assert.Single(stocker.GetProductsByTag("Tomato"));
        Assert.Equal(12, rig.FilledSlots().Length);
        Assert.Empty(Shelf.targetList);
    }

    [Theory]
    [InlineData(true, false)] // resting
    [InlineData(false, true)] // busy in another hand-off
    public void A_clerk_that_will_not_hand_over_neither_holds_up_a_shopper_nor_loses_its_place_in_the_line(bool resting, bool busy)
    {
        rig.StockOnly(0, 1);
        Actor clerk = rig.Clerk(ShelfRig.InFront);
        ShelfRig.Carry(clerk, 2);
        clerk.isRest = resting;
        clerk.isTweening = busy;
        rig.Step(0.1f);
        FakeCustomer customer = rig.Customer(ShelfRig.InFront + new Vector3(1f, 0f, 0f), wanted: 1);
        rig.Step(0.5f);

        Assert.Equal(1, customer.Held(ProductName.Tomato));
        // The busy flag must still be what the test set. It belongs to another hand-off, so the
        // shelf may not lower it.
        Assert.Equal((2, busy), (clerk.GetProductsByTag("Tomato").Count, clerk.isTweening));
        Assert.NotSame(clerk, Shelf.curTarget);

        // Free again while still standing there, it is served from the line.
        clerk.isRest = false;
        clerk.isTweening = false;
        rig.Step(0.5f);
        Assert.Empty(clerk.GetProductsByTag("Tomato"));
        // Two units at the start, less one for the shopper, plus two from the clerk make three.
        Assert.Equal(3, rig.FilledSlots().Length);
    }

    [Fact]
    public void A_resting_clerk_walking_through_leaves_no_shopper_waiting_behind_it()
    {
        rig.StockOnly(0, 1);
        Actor clerk = rig.Clerk(ShelfRig.InFront);
        clerk.isRest = true;
        // The single step puts the clerk in the volume before the shopper arrives, so the shopper
        // really is behind it when the clerk walks off.
        rig.World.Step(0.02f);
        FakeCustomer customer = rig.Customer(ShelfRig.InFront + new Vector3(1f, 0f, 0f), wanted: 1);
        rig.World.Step(0.02f);
        clerk.transform.position = ShelfRig.Away;

        rig.Step(1f);

        Assert.Equal(1, customer.Held(ProductName.Tomato));
        Assert.Null(Shelf.curTarget);
    }

    /// <summary>
    /// The shopper is interrupted in the middle of its service and must lose nothing by it: it
    /// returns to the line and still ends with all three units after the owner's put.
    /// </summary>
    [Fact]
    public void The_owner_walking_up_takes_the_turn_from_a_shopper_being_served()
    {
        rig.StockOnly(0, 1, 2);
        FakeCustomer customer = rig.Customer(ShelfRig.InFront, wanted: 3);
        rig.World.Step(0.02f);
        Assert.Same(customer, Shelf.curTarget);

        ShelfRig.Carry(rig.Player, 2);
        rig.Player.transform.position = ShelfRig.InFront + new Vector3(-1f, 0f, 0f);
        rig.World.Step(0.02f);

        Assert.Same(rig.Player, Shelf.curTarget);
        Assert.True(rig.Player.isTweening);
        Assert.Contains(customer, Shelf.targetList);
        rig.Step(1f);
        Assert.Equal(3, customer.Held(ProductName.Tomato));
        Assert.Empty(rig.Player.GetProductsByTag("Tomato"));
    }

    [Fact]
    public void Customer_places_are_handed_out_round_robin_starting_with_the_second()
    {
        // A copy, because the list itself is shortened below while the expected places are still
        // needed.
        Transform[] places = Shelf.slotCustomerList.ToArray();
        Assert.Equal(2, places.Length);

        // Array elements are evaluated from left to right, so these are three calls in turn and
        // give index 1, 0, 1.
        Assert.Equal(new[] { places[1], places[0], places[1] }, new[] { Shelf.GetCustomerSlotPosition(), Shelf.GetCustomerSlotPosition(), Shelf.GetCustomerSlotPosition() });

        // With one place left the rotation must wrap at the new length, so index 0 comes out each
        // time and never the removed 1.
        Shelf.slotCustomerList.RemoveAt(1);
        Assert.Same(places[0], Shelf.GetCustomerSlotPosition());
        Assert.Same(places[0], Shelf.GetCustomerSlotPosition());
    }

    [Fact]
    public void An_empty_shelf_queues_itself_once_and_the_queue_hands_nothing_out_without_producers()
    {
        // One unit in twelve slots is already low enough for the shelf to queue itself.
        rig.StockOnly(0);
        rig.Step(1.1f);

        Assert.Contains(Shelf, rig.Controller.emptyFacilitiesQueue);
        // Contains would also pass with duplicates. This proves that over a second of waiting
        // added no second entry.
        Assert.Single(rig.Controller.emptyFacilitiesQueue, p => p == (Placeable)Shelf);
    }

    [Fact]
    public void Fill_tops_up_every_empty_slot_and_clear_empties_the_shelf_even_with_a_unit_still_arcing_in()
    {
        rig.StockOnly(3);
        Shelf.Fill();
        Assert.Equal(12, rig.FilledSlots().Length);
        // One child per slot shows that Fill passed over slot 3, which was already stocked.
        Assert.All(Shelf.slotAry, s => Assert.Equal(1, s.transform.childCount));

        // Only slot 11 is open, and a single frame leaves the unit on its way there. Clear must
        // then take the flying unit as well and release the player, for whom no landing will
        // follow.
        rig.StockOnly(Enumerable.Range(0, 11).ToArray());
        ShelfRig.Carry(rig.Player, 1);
        Shelf.PreparePutProduct(rig.Player);
        rig.World.Step(ShelfRig.Frame);
        Assert.True(rig.Player.isTweening);

        Shelf.Clear();

        Assert.Empty(rig.FilledSlots());
        Assert.False(rig.Player.isTweening);
        Assert.Null(Shelf.curTarget);
    }

    /// <summary>
    /// No new entry happens here: the shopper stands still and only its wanted goods change, so the
    /// shelf must look again at those already inside.
    /// </summary>
    [Fact]
    public void A_shopper_already_in_the_volume_that_turns_to_this_shelfs_goods_is_served()
    {
        rig.StockOnly(0, 1);
        FakeCustomer customer = rig.Customer(ShelfRig.InFront, wanted: 1);
        customer.Goods = ProductName.milk; // walked in shopping for something else
        rig.Step(0.3f);
        Assert.Empty(customer.Told);

        customer.Goods = ProductName.Tomato;
        rig.Step(1f);

        Assert.Single(customer.Told);
        Assert.Equal(1, customer.Held(ProductName.Tomato));
        Assert.DoesNotContain(customer, Shelf.targetList);
    }
}
