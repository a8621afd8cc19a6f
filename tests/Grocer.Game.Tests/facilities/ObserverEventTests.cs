/*
 * Listens to the events sent for checkouts, packed goods, paid spots and saves, and checks their
 * payloads, their number and their order. Hear subscribes a list to an event, so it has to be
 * called before the action under test. ServedShopper sets up a checkout that then runs by stepping
 * the rig. The last test repeats the same actions with no listener and looks for warnings in the
 * log.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

/// <summary>The events the game sends for observers outside it (run reports): payloads, and silence without a listener.</summary>
public sealed class ObserverEventTests
{
    private static List<object[]> Hear(EventsName name)
    {
        var heard = new List<object[]>();
        EventManager.AddListener(name, heard.Add);
        return heard;
    }

    /// <summary>
    /// The goods carried match the shopping list, two tomatoes and two eggs, so the desk has four
    /// units to pack. The caller must still step the rig for the checkout to happen.
    /// </summary>
    private static CustomerAgent ServedShopper(CheckoutRig rig)
    {
        rig.Desk.isHaveCashier = true;
        CustomerAgent c = rig.Shopper(rig.Desk.customerPosArray[0].position, (ProductName.Tomato, 2), (ProductName.egg, 2));
        c.ToCheckout();
        CheckoutRig.Carry(c, ProductName.Tomato, 2);
        CheckoutRig.Carry(c, ProductName.egg, 2);
        rig.Desk.AddCheckList(c);
        return c;
    }

    [Fact]
    public void A_checkout_is_heard_once_with_its_desk_goods_and_price_each_unit_as_it_is_packed_and_the_saves_start_and_end()
    {
        using CheckoutRig rig = CheckoutRig.Create(2);
        List<object[]> packed = Hear(EventsName.GOODS_PACKED), over = Hear(EventsName.CHECKOUT_OVER), started = Hear(EventsName.SAVE_STARTED), ended = Hear(EventsName.SAVE_ENDED);
        CustomerAgent c = ServedShopper(rig);
        rig.Step(5f);

        object[] args = Assert.Single(over);
        Assert.Equal(new object[] { rig.Desk, 4, c.mShoppingList.totalPrice }, args);
        // Sorting makes the check independent of packing order. Ordinal comparison puts capitals
        // before small letters, hence Tomato ahead of egg.
        Assert.Equal(new[] { "Tomato", "Tomato", "egg", "egg" }, packed.Select(a => Assert.IsType<string>(a[1])).Order(StringComparer.Ordinal));
        Assert.All(packed, a => Assert.Same(rig.Desk, a[0]));

        // Two filled lists would show only that both events came. This listener looks at the
        // started list at the moment the end is announced, which proves the order.
        bool startedBeforeEnd = false;
        EventManager.AddListener(EventsName.SAVE_ENDED, _ => startedBeforeEnd = started.Count == 1);
        rig.Controller.SaveAllData(Array.Empty<object>());
        Assert.True(startedBeforeEnd);
        Assert.Single(ended);
    }

    [Fact]
    public void A_spot_paid_in_full_is_heard_once_with_the_spot_before_its_target_shows()
    {
        using UnlockRig rig = UnlockRig.Create();
        // Starts as true so that the check for false below fails if the event never comes. The
        // listener overwrites it with what is shown at the moment of the event.
        bool targetShown = true;
        var heard = new List<object>();
        EventManager.AddListener(EventsName.SPOT_PAID, a =>
        {
            heard.AddRange(a);
            targetShown = rig.Shown("Shelf_A");
        });
        rig.Owner.SetMoney(80);
        rig.Walk(UnlockRig.SpotAAt, 3f);

        Assert.Equal(new object[] { rig.Spot("Spot_A") }, heard);
        Assert.False(targetShown);
        Assert.True(rig.Shown("Shelf_A"));
    }

    private static readonly string[] ObserverEvents =
        { nameof(EventsName.CHECKOUT_OVER), nameof(EventsName.GOODS_PACKED), nameof(EventsName.SPOT_PAID), nameof(EventsName.SAVE_STARTED), nameof(EventsName.SAVE_ENDED) };

    /// <summary>
    /// The whole text must match, so other warnings in the log do not count.
    /// </summary>
    private static bool WarnsOfObserverEvent(string warning) => ObserverEvents.Any(e => warning == "No one listen " + e + " event!");

    [Fact]
    public void Without_a_listener_checkouts_spots_and_saves_warn_of_nothing()
    {
        // The block disposes the checkout rig before the unlock rig is created, so the two never
        // exist side by side.
        using (CheckoutRig rig = CheckoutRig.Create(2))
        {
            ServedShopper(rig);
            rig.Step(5f);
            rig.Controller.SaveAllData(Array.Empty<object>());
            // This line proves that the save ran to its end; without it, the missing warnings
            // could simply mean that nothing happened.
            Assert.Contains(rig.Game.Sink.Lines, l => l.Message == "SaveAllData end...");
            Assert.DoesNotContain(rig.Game.Warnings, WarnsOfObserverEvent);
        }

        using UnlockRig unlock = UnlockRig.Create();
        unlock.Owner.SetMoney(80);
        unlock.Walk(UnlockRig.SpotAAt, 3f);
        Assert.True(unlock.Shown("Shelf_A"));
        Assert.DoesNotContain(unlock.Game.Warnings, WarnsOfObserverEvent);
    }
}
