/*
 * Drives shoppers through a CheckoutRig market and checks list drawing, the walk from shelf to
 * desk, pooling, the customer cap and the queue. A shopper comes either from GenerateCustomer,
 * which draws its list, or from rig.Shopper, which is given a fixed one. Both take it from the
 * spawner's pool, so what an earlier visit leaves on a shopper matters to the next. The rig has
 * stopped the spawner's rhythm, so Assert.Single can pick out the shopper just made. Two tests add
 * up the bytes allocated over repeated visits, after some warm-up rounds.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class CustomerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_list_has_one_item_per_shelf_up_to_three_never_two_from_one_shelf_and_costs_what_its_items_cost(int shelves)
    {
        using CheckoutRig rig = CheckoutRig.Create(shelves);
        var sizes = new HashSet<int>();
        var used = new HashSet<ProductName>();
        CustomerAgent? first = null;
        // The draw varies from visit to visit, so 300 visits are made to let each list size and
        // each shelf's goods turn up before the sets are compared below.
        for (int i = 0; i < 300; i++)
        {
            rig.Customers.GenerateCustomer();
            CustomerAgent c = Assert.Single(rig.Customers.currCustomerList);
            first ??= c;
            Assert.Same(first, c); // the pool's one shopper serves every visit
            List<Goods> items = c.mShoppingList.goodsList;
            sizes.Add(items.Count);
            Assert.Equal(items.Count, items.Select(g => g.product!.productName).Distinct().Count());
            Assert.All(items, g => Assert.InRange(g.count, 1, 3));
            // The total is count times price over the items: two Tomato at 2 and one egg at 3 must
            // give 7.
            Assert.Equal(items.Sum(g => g.count * CheckoutRig.Stock.First(s => s.Goods == g.product!.productName).Price), c.mShoppingList.totalPrice);
            used.UnionWith(items.Select(g => g.product!.productName));
            // Releasing takes the shopper off the current list, so the next visit again finds
            // exactly one there.
            c.OnRelease();
        }

        // With five shelves the sizes seen must be 1, 2 and 3; with two shelves just 1 and 2, as a
        // list can't have more items than there are shelves.
        Assert.Equal(Enumerable.Range(1, Math.Min(shelves, 3)), sizes.Order());
        Assert.Equal(CheckoutRig.Stock.Take(shelves).Select(s => s.Goods).Order(), used.Order());
        Assert.DoesNotContain(rig.Game.Errors, e => !e.StartsWith("Table '", StringComparison.Ordinal)); // the rig's tables are partial
    }

    // Steady play hands the pooled shopper out again and again: drawing its list from the
    // restockable shelves makes no new list, predicate or closure.
    [Fact]
    public void Handing_out_a_pooled_shopper_with_a_fresh_list_allocates_nothing()
    {
        using CheckoutRig rig = CheckoutRig.Create(3);
        long allocated = 0;
        for (int i = 0; i < 60; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Customers.GenerateCustomer();
            // The first ten visits are warm-up, in which buffers may still grow; the other 50 must
            // add up to zero. The counter is read before the asserts, whose own allocations would
            // spoil the sum.
            if (i >= 10) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            CustomerAgent c = Assert.Single(rig.Customers.currCustomerList);
            Assert.NotEmpty(c.mShoppingList.goodsList);
            c.OnRelease();
            rig.Step(0.1f);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_shopper_shops_its_list_from_the_last_item_to_the_first_then_queues_at_the_desk_with_what_it_wanted()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        // Stocked shelves let the shopper take its goods at once; no producer or worker refills
        // them here.
        foreach (Shelf s in rig.Shelves) s.Fill();
        CustomerAgent c = rig.Shopper(CheckoutRig.SpawnAt, (ProductName.Tomato, 1), (ProductName.egg, 2));

        var visited = new List<ProductName>();
        rig.RunUntil(() =>
        {
            // Called before each frame, the condition notes the current goods only when they
            // differ from the last noted, so a long stay at one shelf counts as one visit.
            if (c.currGoods.product is { } p && (visited.Count == 0 || visited[^1] != p.productName)) visited.Add(p.productName);
            return c.checkState == CheckState.ToCheck;
        });

        Assert.Equal(new[] { ProductName.egg, ProductName.Tomato }, visited);
        // The two eggs come first because the last item of the list is fetched first.
        Assert.Equal(new[] { "egg", "egg", "Tomato" }, c.GetProducts().Select(p => p.tag));
        Assert.Same(c, Assert.Single(rig.Desk.customerCheckList));
        Assert.Same(c, rig.Desk.curCustomer);
    }

    // Shopping visit after visit: the shelf asks each shopper for its free slots and the sign
    // shows each count, neither making a new list or text once the pooled shopper has shopped.
    [Fact]
    public void Shopping_a_list_again_and_again_allocates_nothing_once_the_pooled_shopper_has_shopped()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        long allocated = 0;
        for (int round = 0; round < 8; round++)
        {
            foreach (Shelf s in rig.Shelves) s.Fill();
            CustomerAgent c = rig.Shopper(CheckoutRig.SpawnAt, (ProductName.Tomato, 2), (ProductName.egg, 3));
            long before = GC.GetAllocatedBytesForCurrentThread();
            // At most 3000 frames of 0.01 s, so 30 s, are stepped. The plain loop keeps the
            // measured stretch free of the delegate that a call to RunUntil would create.
            for (int frame = 0; frame < 3000 && c.checkState != CheckState.ToCheck; frame++) rig.World.Step(CheckoutRig.Frame);
            // Rounds 0 to 2 are warm-up; the sum covers the five rounds after them.
            if (round >= 3) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(CheckState.ToCheck, c.checkState);
            Assert.Equal(5, c.GetProducts().Count);
            // The desk still lists the shopper on arrival, so it is taken out by hand and the next
            // round starts with an empty line.
            rig.Desk.customerCheckList.Remove(c);
            c.OnRelease();
            rig.Step(0.5f);
        }

        Assert.Equal(0, allocated);
    }

    // With two shelves of one goods a list draws that goods twice; as two items the shopper,
    // which counts what it holds by goods, would take the first item's count for done and stand
    // at the shelf for good.
    [Fact]
    public void Goods_drawn_from_two_shelves_of_the_same_goods_are_one_item_and_the_shopper_gets_them_all()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        foreach (Shelf s in rig.Shelves) s.Fill();
        CustomerAgent c = rig.Shopper(CheckoutRig.SpawnAt, (ProductName.Tomato, 1), (ProductName.egg, 1), (ProductName.Tomato, 3));

        // The second Tomato entry adds to the first, 1 + 3 = 4, and the merged item keeps the
        // first one's place ahead of egg.
        Assert.Equal(new[] { (ProductName.Tomato, 4), (ProductName.egg, 1) }, c.mShoppingList.goodsList.Select(g => (g.product!.productName, g.count)));
        rig.RunUntil(() => c.checkState == CheckState.ToCheck);

        Assert.Equal(4, c.GetProducts().Count(p => p.tag == "Tomato"));
        Assert.Same(c, Assert.Single(rig.Desk.customerCheckList));
    }

    // A shopper that walks through the exit still holding goods (it never paid for them) is
    // handed out again from the pool: the next visit starts empty-handed and packs only what it takes.
    [Fact]
    public void A_shopper_leaving_with_goods_in_hand_comes_back_from_the_pool_empty_handed()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        foreach (Shelf s in rig.Shelves) s.Fill();
        CustomerAgent c = rig.Shopper(CheckoutRig.SpawnAt, (ProductName.Tomato, 2));
        // Units are put straight on the slots, so the shopper holds unpaid goods without having
        // gone to a shelf or the desk.
        CheckoutRig.Carry(c, ProductName.Tomato, 2);
        List<GameObject> carried = c.GetProducts();
        // This point lies inside the exit's trigger volume, so a few frames are enough for the
        // shopper to be taken as gone.
        c.transform.position = CheckoutRig.ExitAt;
        rig.Step(0.1f);
        Assert.Empty(rig.Customers.currCustomerList);
        Assert.All(carried, u => Assert.True(u.IsDestroyed, "a unit carried out stays in the world"));

        CustomerAgent again = rig.Shopper(CheckoutRig.SpawnAt, (ProductName.egg, 1));
        Assert.Same(c, again);
        Assert.Empty(again.GetProducts());
        rig.RunUntil(() => again.checkState == CheckState.ToCheck);
        Assert.Equal(new[] { "egg" }, again.GetProducts().Select(p => p.tag));
    }

    [Fact]
    public void The_customer_boost_doubles_the_cap_fills_it_at_once_and_halves_it_again()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        Customers customers = rig.Customers;
        // The cap of 7 is the rig's CustomerOriginCount setting.
        Assert.Equal(7, customers.maxCount);

        customers.CustomerCountBuff(true);
        Assert.Equal(14, customers.maxCount);
        Assert.Equal(14, customers.currCustomerList.Count);
        // Switching the boost on twice must not double twice: the cap stays 14 and doesn't become
        // 28.
        customers.CustomerCountBuff(true);
        Assert.Equal(14, customers.maxCount);

        customers.CustomerCountBuff(false);
        Assert.Equal(7, customers.maxCount);
    }

    [Fact]
    public void A_clerk_hired_during_the_customer_boost_keeps_its_share_of_the_cap_when_the_boost_ends()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        Customers customers = rig.Customers;
        customers.CustomerCountBuff(true);

        CharacterRig.Build<CapClerk>(rig.World, rig.Controller.transform, "Clerk", CheckoutRig.Away);
        // The clerk raises the cap in OnStart, so frames have to pass before the cap is read.
        rig.Step(0.1f);
        // The clerk's 2 joins the base before the doubling, giving 18; adding it to the doubled
        // cap would give 16, and halving that would leave 8 instead of 9.
        Assert.Equal(2 * (7 + 2), customers.maxCount);

        customers.CustomerCountBuff(false);
        Assert.Equal(7 + 2, customers.maxCount);
    }

    [Fact]
    public void Shoppers_beyond_the_line_places_stand_at_the_last_one_and_only_the_head_is_served_next()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        Transform[] places = rig.Desk.customerPosArray;
        var line = new List<CustomerAgent>();
        // Two shoppers more than there are places, so the clamping to the last place is tested
        // with more than one of them.
        for (int i = 0; i < places.Length + 2; i++)
        {
            CustomerAgent c = rig.Shopper(CheckoutRig.SpawnAt);
            rig.Desk.AddCheckList(c);
            line.Add(c);
        }

        for (int i = 0; i < line.Count; i++)
        {
            // With four places, for example, the shoppers at index 3, 4 and 5 would all be sent to
            // place 3, while mSeq still counts on.
            Vector3 place = places[Math.Min(i, places.Length - 1)].position;
            Assert.Equal(i, line[i].mSeq);
            // Only X and Z are compared, so a difference in height between place and destination
            // doesn't matter.
            Assert.Equal(new Vector2(place.X, place.Z), new Vector2(line[i].curDest.X, line[i].curDest.Z));
        }

        Assert.Same(line[0], rig.Desk.curCustomer);
        Assert.Equal(CheckState.ToCheck, line[0].checkState);
        Assert.All(line.Skip(1), c => Assert.Equal(CheckState.CheckQueue, c.checkState));
    }

    // A worker of kind Clerk that, as a clerk does when it starts, raises the customer cap.
    private sealed class CapClerk : Actor
    {
        public override ActorType Kind => ActorType.Clerk;

        protected override void OnAwake()
        {
            base.OnAwake();
            myType = ActorType.Clerk;
        }

        protected override void OnStart()
        {
            base.OnStart();
            // The amount is read from the settings, where the rig sets CustomerIncrementCount to
            // 2; without a spawner the call is skipped.
            Customers.Instance?.SetExtraCustomerCount(ScenesManager.GetCustomerIncrement());
        }
    }
}
