/*
 * Drives the owner on and off unlock spots and checks the rules behind them: how money moves into
 * the remainder, what is stored, what opens, and which sounds and interface events follow. A test
 * gives UnlockRig an unlock table and, where needed, extra scene objects, then sets the owner's
 * money and walks him onto a spot for a chosen time. These times matter, since several checks fall
 * between the payment and a delayed effect. Recorders are installed after the rig is created, so
 * they count only what the walk causes.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

public sealed class UnlockSpotTests
{
    [Fact]
    public void Paying_50_into_a_spot_of_80_keeps_30_and_30_more_opens_the_shelf_and_its_next_spots()
    {
        using UnlockRig rig = UnlockRig.Create();
        SceneObjectUnlock spot = rig.Spot("Spot_A");
        Assert.True(spot.gameObject.activeSelf);
        rig.Owner.SetMoney(50);

        // Long enough for all 50 coins to go in; the spot then waits with 80 - 50 = 30 left.
        rig.Walk(UnlockRig.SpotAAt, 2.5f);
        Assert.Equal(0, rig.Owner.GetMoney());
        Assert.Equal(30, spot.rest);
        Assert.Equal("30", spot.unclockui!.text!.text);
        Assert.True(spot.gameObject.activeSelf);
        Assert.False(rig.Shown("Shelf_A"));

        rig.Walk(UnlockRig.Away);
        // Ten more than the remaining 30, so the 10 left over show that the spot takes no more
        // than it still needs.
        rig.Owner.SetMoney(40);
        rig.Walk(UnlockRig.SpotAAt, 1.5f);

        Assert.Equal(10, rig.Owner.GetMoney());
        Assert.False(spot.gameObject.activeSelf);
        Shelf shelf = rig.Find("Shelf_A").GetComponent<Shelf>()!;
        Assert.True(shelf.IsUnlock());
        Assert.Equal(Vector3.One, shelf.transform.localScale);
        Assert.Contains(shelf, rig.Controller.unclockShelfList);
        Assert.True(rig.Shown("Spot_B") && rig.Shown("Spot_C"));
        // The stored remainder is removed once the spot is paid off; a key left behind would still
        // describe a debt on an open shelf.
        Assert.False(Preferences.HasKey("Spot_A_Lv1"));
        Assert.DoesNotContain(rig.Game.Errors, e => !e.Contains("has no row", StringComparison.Ordinal)); // the fixture's tables are short
    }

    [Fact]
    public void The_owner_leaving_stops_the_payment_and_a_worker_crossing_the_spot_does_not()
    {
        using UnlockRig rig = UnlockRig.Create();
        SceneObjectUnlock spot = rig.Spot("Spot_A");
        rig.Owner.SetMoney(100);
        Actor clerk = MarketFixture.AddWorker(rig.Controller.transform, "Clerk", ActorType.Clerk);
        BoxCollider box = clerk.gameObject.AddComponent<BoxCollider>();
        // The clerk gets a collider of his own, so he overlaps the spot together with the owner.
        box.size = Vector3.One;
        clerk.transform.position = UnlockRig.SpotAAt;

        rig.Walk(UnlockRig.SpotAAt, 0.3f);
        // The clerk leaves while the owner stays. If his exit were taken for the owner's, the
        // payment would stop here.
        clerk.transform.position = UnlockRig.Away + new Vector3(3f, 0f, 0f);
        rig.Step(0.3f);
        int paid = 100 - rig.Owner.GetMoney();
        // The lower bound shows that coins kept flowing, the upper one that the spot is still
        // open, so there is a payment left to interrupt.
        Assert.InRange(paid, 12, 80 - 1);
        Assert.Equal(80 - paid, spot.rest);

        // A short wait lets the spot notice that the owner has gone; only then is the remainder
        // read as the value that must hold.
        rig.Walk(UnlockRig.Away, 0.05f);
        int left = spot.rest;
        rig.Step(1f);
        Assert.Equal(left, spot.rest);
        // Money spent must equal the drop in the remainder: with 60 left the owner has paid 20 and
        // holds 80.
        Assert.Equal(100 - (80 - left), rig.Owner.GetMoney());
    }

    /// <summary>
    /// The mat raises its event in market 1 and none in market 2, while the target with the bus tag
    /// raises a different one in market 2.
    /// </summary>
    public static TheoryData<string, string, int, EventsName[]> Targets => new()
    {
        { "Mat_NextMart", "Untagged", 1, new[] { EventsName.UNLOCK_MARKETS_BTN } },
        { "Mat_NextMart", "Untagged", 2, Array.Empty<EventsName>() },
        { "Van", SceneObjectUnlock.BusTag, 2, new[] { EventsName.OPEN_NEXT_MARKET } },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Unlocking_the_next_market_mat_or_the_van_tells_the_interface(string targetName, string tag, int market, EventsName[] expected)
    {
        string table = UnlockRig.Table(
            $"<property id=\"1\" name=\"{targetName}\" unlockPrice=\"5\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Shelf_A\" unlockPrice=\"80\" />");
        using UnlockRig rig = UnlockRig.Create(table, root =>
        {
            var tile = new GameObject("Area", root);
            // The target sits inside an area tile and starts inactive, so the test also covers a
            // target that is not a direct child of the market root.
            tile.AddComponent<StoreTile>();
            var target = new GameObject(targetName, tile.transform) { tag = tag };
            target.SetActive(false);
            UnlockSpotObject.Build(root, "Spot_Target", target, new Vector3(0f, 0f, -4f));
        }, marketId: market);
        EventsName[] watched = { EventsName.UNLOCK_MARKETS_BTN, EventsName.OPEN_NEXT_MARKET, EventsName.UNLOCK_UPGRADE_MACHINE_BTN };
        Dictionary<EventsName, EventRecorder> recorders = watched.ToDictionary(e => e, e => new EventRecorder(e));
        rig.Owner.SetMoney(5);

        rig.Walk(new Vector3(0f, 0f, -4f), 1f);

        Assert.True(rig.Find("Area").transform.Find(targetName)!.gameObject.activeSelf);
        // The filter keeps the order of the watched array, and an event that was not expected
        // makes the lists differ.
        Assert.Equal(expected, watched.Where(e => recorders[e].Count > 0));
        // Guards against an event being raised twice for one unlock, which the list of names above
        // would not show.
        Assert.All(recorders.Values, r => Assert.InRange(r.Count, 0, 1));
        Assert.True(rig.Shown("Spot_A"));
    }

    [Fact]
    public void A_spot_priced_0_opens_as_soon_as_the_owner_steps_on_it_without_money()
    {
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"Tile_B\" unlockPrice=\"0\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Shelf_A\" unlockPrice=\"80\" />");
        using UnlockRig rig = UnlockRig.Create(table);
        var sounds = Characters.HostRecorder.Install();

        rig.Walk(UnlockRig.SpotBAt, 0.1f);

        Assert.True(rig.Shown("Tile_B"));
        Assert.False(rig.Shown("Spot_B"));
        Assert.True(rig.Shown("Spot_A"));
        Assert.Equal(0, rig.Owner.GetMoney());
        // A floor tile plays the area sound and not the small one.
        Assert.Equal((1, 0), (sounds.AreaUnlockSounds, sounds.SmallUnlockSounds));
    }

    /// <summary>
    /// Columns are the case, the stored value, the remainder expected and whether a warning is due.
    /// 4294967326 is 2^32 + 30, so a plain cast to 32 bits would give a believable 30; the full
    /// price of 80 is expected instead. NaN and infinity also fall back to the price, and a
    /// negative value becomes 0.
    /// </summary>
    public static TheoryData<string, PreferenceValue, int, bool> StoredRemainders => new()
    {
        { "30 of 80", RawStore.Int(30), 30, false },
        { "more than the price", RawStore.Int(200), 80, true },
        { "2147483648, one past the 32-bit range", RawStore.Int(2147483648), 80, true },
        { "wider than 32 bits, wrapping to 30", RawStore.Int(4294967326), 80, true },
        { "negative", RawStore.Int(-40), 0, true },
        { "NaN", RawStore.Float(double.NaN), 80, true },
        { "infinity", RawStore.Float(double.PositiveInfinity), 80, true },
    };

    // Spot_A costs 80; a damaged remainder is brought into 0 .. 80 with a warning, never wrapped.
    [Theory]
    [MemberData(nameof(StoredRemainders))]
    public void A_stored_remainder_is_read_within_0_and_the_price_and_one_out_of_it_is_said(string what, PreferenceValue stored, int rest, bool warns)
    {
        using UnlockRig rig = UnlockRig.Create(beforeEnter: () => RawStore.Replace(("Spot_A_Lv1", stored)));
        // The owner has no money, so the remainder cannot fall by payment and the value checked is
        // the one read from the store.
        rig.Walk(UnlockRig.SpotAAt, 0.5f);

        Assert.Equal(rest, rig.Spot("Spot_A").rest);
        // Only the negative case ends at 0, and with nothing left to pay the shelf opens without a
        // coin.
        Assert.Equal(rest == 0, rig.Shown("Shelf_A"));
        Assert.True(warns == rig.Game.Warnings.Any(w => w.Contains("Spot_A_Lv1", StringComparison.Ordinal)), what);
    }

    [Fact]
    public void A_spot_stored_with_nothing_left_to_pay_opens_on_entry_without_charging_again()
    {
        // A save during the last coin's wait stores a remainder of 0 for a spot still shown.
        using UnlockRig rig = UnlockRig.Create(beforeEnter: () => Preferences.SetInt("Spot_A_Lv1", 0));
        Assert.True(rig.Shown("Spot_A"));
        // The money is there so that a second charge would show: one coin taken would leave less
        // than 50.
        rig.Owner.SetMoney(50);

        rig.Walk(UnlockRig.SpotAAt, 1f);

        Assert.True(rig.Shown("Shelf_A"));
        Assert.Equal(50, rig.Owner.GetMoney());
    }

    [Fact]
    public void Buying_the_owners_slot_upgrade_opens_a_slot_with_the_success_sound_and_shows_the_next_spots_2_s_later()
    {
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"\" targetName=\"Player\" unlockType=\"2|1\" unlockPrice=\"10\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Tile_B\" unlockPrice=\"20\" />");
        using UnlockRig rig = UnlockRig.Create(table);
        var sounds = Characters.HostRecorder.Install();
        int slots = rig.Owner.curUnlockSlotCount;
        rig.Owner.SetMoney(10);

        // Long enough to pay 10 coins but shorter than the upgrade's finishing delay, so the slot
        // is open while the next spot is still hidden.
        rig.Walk(UnlockRig.SpotCAt, 0.6f);
        Assert.Equal(slots + 1, rig.Owner.curUnlockSlotCount);
        Assert.Equal((1, 0, 0), (sounds.SuccessSounds, sounds.SmallUnlockSounds, sounds.AreaUnlockSounds));
        Assert.False(rig.Shown("Spot_C"));
        Assert.False(rig.Shown("Spot_B"));

        // Part of this delay has already run, so waiting its full length again is sure to pass its
        // end.
        rig.Step(SceneObjectUnlock.PlayerUpgradeFinishSeconds);
        Assert.True(rig.Shown("Spot_B"));
    }

    [Fact]
    public void Hiring_a_worker_shows_it_and_the_next_spots_once_the_camera_has_looked_at_it_and_back()
    {
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"Clerk_1\" unlockPrice=\"4\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Tile_B\" unlockPrice=\"20\" />");
        // Assigned by the scene builder, which runs inside Create, so it is set by the time the
        // test uses it.
        Actor? clerk = null;
        using UnlockRig rig = UnlockRig.Create(table, root =>
        {
            clerk = MarketFixture.AddWorker(root, "Clerk_1", ActorType.Clerk, hired: false);
            clerk.transform.localPosition = new Vector3(6f, 0f, 6f);
            UnlockSpotObject.Build(root, "Clerk_Hire", clerk.gameObject, new Vector3(0f, 0f, -4f));
        });
        // The camera is added after the rig because it follows the owner, who exists only once
        // Create has returned.
        var camera = new GameObject("Main Camera", rig.World).AddComponent<MainCameraController>();
        camera.Init(rig.Owner.transform);
        rig.Owner.SetMoney(4);

        rig.Walk(new Vector3(0f, 0f, -4f), 0.5f);
        // The worker is hired at once; only the next spots wait for the camera, which is still
        // moving here.
        Assert.True(clerk!.IsUnlock());
        Assert.True(camera.isTweening);
        Assert.False(rig.Shown("Spot_B"));

        rig.Step(3f * SceneObjectUnlock.FocusSeconds);
        Assert.True(rig.Shown("Spot_B"));
        // The camera must follow the owner again and his component must be enabled, or the player
        // would be left without control after the look.
        Assert.Same(rig.Owner.transform, camera.target);
        Assert.True(rig.Owner.enabled);
    }

    [Fact]
    public void A_machine_bought_at_its_spot_is_unlocked_and_opens_the_machine_upgrades_once_it_has_popped_in()
    {
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"Machine_Sauce\" unlockPrice=\"3\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Tile_B\" unlockPrice=\"20\" />");
        Producer? machine = null;
        using UnlockRig rig = UnlockRig.Create(table, root =>
        {
            machine = MachineModel.Build(root, "Machine_Sauce", ProductName.tomatoSauce, ProductName.Tomato, new Vector3(0f, 0f, 10f));
            UnlockSpotObject.HideTarget(machine.gameObject);
            UnlockSpotObject.Build(root, "Machine_Spot", machine.gameObject, new Vector3(0f, 0f, -4f));
        });
        var opened = new EventRecorder(EventsName.UNLOCK_UPGRADE_MACHINE_BTN);
        rig.Owner.SetMoney(3);

        // Just long enough to pay 3 coins and show the machine while it is still popping in, so
        // the upgrade event must not have been raised yet.
        rig.Walk(new Vector3(0f, 0f, -4f), 0.12f);
        Assert.True(machine!.gameObject.activeSelf);
        Assert.Equal(0, opened.Count);

        rig.Step(0.5f);
        Assert.True(machine.IsUnlock());
        Assert.Equal(Vector3.One, machine.transform.localScale);
        Assert.Equal(1, opened.Count);
    }
}
