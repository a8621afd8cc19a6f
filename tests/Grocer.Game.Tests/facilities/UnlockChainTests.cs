/*
 * Checks how the rows of an unlock table become a chain of paid spots, and how that chain comes
 * back from stored entries. Each test builds a market through UnlockRig, sometimes with its own
 * table, extra scene objects or preferences written before the level starts. A row is matched to a
 * spot by its target, and for upgrades also by type and level; its nextStep rows become the spot's
 * nextUnlockList. A bought target shows, its spot disappears and the following spots appear with
 * what is left to pay. Stored entries must therefore be in place before the level is entered.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

public sealed class UnlockChainTests
{
    /// <summary>
    /// The order matters: the bool arrays in the tests below list what is shown in exactly this
    /// order.
    /// </summary>
    private static readonly string[] Watched = { "Shelf_A", "Tile_B", "Spot_A", "Spot_B", "Spot_C" };

    [Theory]
    [InlineData("3|2")]
    [InlineData("3:2")]
    public void An_upgrade_row_matches_the_spot_of_its_type_and_level_on_its_worker_and_a_named_row_the_hire_spot(string unlockType)
    {
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"Shelf_A\" unlockPrice=\"80\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Clerk_1\" unlockPrice=\"60\" nextStep=\"3\" />",
            $"<property id=\"3\" name=\"\" targetName=\"Clerk_1\" unlockType=\"{unlockType}\" unlockPrice=\"45\" />");
        using UnlockRig rig = UnlockRig.Create(table, root =>
        {
            // Five candidates share one worker: three differ only in upgrade type or level, and
            // the hire spot has neither. A match on the worker's name alone would price the wrong
            // one.
            Actor clerk = MarketFixture.AddWorker(root, "Clerk_1", ActorType.Clerk, hired: false);
            UnlockSpotObject.Build(root, "Clerk_Slot2", clerk.gameObject, new Vector3(0f, 0f, -3f), UpgradeType.Slot, 2);
            UnlockSpotObject.Build(root, "Clerk_Speed1", clerk.gameObject, new Vector3(0f, 0f, -3f), UpgradeType.Speed, 1);
            UnlockSpotObject.Build(root, "Clerk_Speed2", clerk.gameObject, new Vector3(0f, 0f, -3f), UpgradeType.Speed, 2);
            UnlockSpotObject.Build(root, "Clerk_Hire", clerk.gameObject, new Vector3(0f, 0f, -3f));
        });

        // The row's type and level pick Clerk_Speed2 at 45, with either separator. Spots without a
        // row keep a cost of 0.
        Assert.Equal(new[] { 0, 0, 45, 60 }, new[] { "Clerk_Slot2", "Clerk_Speed1", "Clerk_Speed2", "Clerk_Hire" }.Select(n => rig.Spot(n).cost));
        Assert.Same(rig.Spot("Clerk_Speed2"), rig.Controller.GetUnlockObj("Clerk_1", UpgradeType.Speed, 2));
        Assert.Equal(new[] { rig.Find("Clerk_Hire") }, rig.Spot("Spot_A").nextUnlockList);
        Assert.Equal(new[] { rig.Find("Clerk_Speed2") }, rig.Spot("Clerk_Hire").nextUnlockList);
    }

    [Fact]
    public void At_level_start_a_stored_shelf_shows_with_its_goods_and_its_next_spots_are_replayed_in_turn()
    {
        using UnlockRig rig = UnlockRig.Create(beforeEnter: () =>
        {
            // A target's entry means it is bought, here with five goods on the shelf. A spot's
            // entry means it is still being paid for, here with 7 to go.
            Preferences.SetInt("Shelf_A_Lv1", 5);
            Preferences.SetInt("Spot_B_Lv1", 7);
            Preferences.SetString("Player", "4|5|33"); // one slot above the default of 3: the slot upgrade is bought
        });
        rig.Step(0.5f);

        Shelf shelf = rig.Find("Shelf_A").GetComponent<Shelf>()!;
        Assert.True(shelf.IsUnlock());
        Assert.Equal(5, shelf.GetProductCount());
        // The shelf shows and its spot is gone. Spot_B follows it, while Spot_C stays hidden
        // because its slot upgrade is already bought.
        Assert.Equal(new[] { true, false, false, true, false }, Watched.Select(rig.Shown));
        Assert.Equal(7, rig.Spot("Spot_B").rest);
        Assert.Equal("7", rig.Spot("Spot_B").unclockui!.text1!.text);
        Assert.Equal(33, rig.Owner.GetMoney());
    }

    [Fact]
    public void A_spot_the_scene_shows_before_the_chain_priced_it_asks_the_tables_price_not_nothing()
    {
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"Shelf_A\" unlockPrice=\"80\" nextStep=\"2\" />",
            "<property id=\"2\" name=\"Early\" unlockPrice=\"9\" />");
        using UnlockRig rig = UnlockRig.Create(table, root =>
        {
            var target = new GameObject("Early", root);
            target.AddComponent<StoreTile>();
            target.SetActive(false);
            // The spot is switched on while the scene is still being built, before the table has
            // given it a price.
            UnlockSpotObject.Build(root, "Spot_Early", target, new Vector3(0f, 0f, -4f)).gameObject.SetActive(true);
        });

        // The remainder has to follow the price. Were rest left at 0, there would be nothing to
        // pay and walking on would open the target for free.
        Assert.Equal((9, 9), (rig.Spot("Spot_Early").cost, rig.Spot("Spot_Early").rest));
        rig.Walk(new Vector3(0f, 0f, -4f), 0.5f);
        Assert.False(rig.Find("Early").activeSelf);
    }

    [Fact]
    public void A_table_of_a_single_row_builds_no_chain()
    {
        using UnlockRig rig = UnlockRig.Create(UnlockRig.Table("<property id=\"1\" name=\"Shelf_A\" unlockPrice=\"80\" nextStep=\"2\" />"));

        // Even the spot the row names stays unpriced and hidden, so nothing can be bought.
        Assert.Null(rig.Controller.firstUnlockObj);
        Assert.All(Watched, n => Assert.False(rig.Shown(n)));
        Assert.Equal(0, rig.Spot("Spot_A").cost);
    }

    [Fact]
    public void A_row_that_matches_no_spot_is_reported_once_and_the_rows_after_it_take_its_place()
    {
        // Row 2 matches nothing, and both row 1 and row 4 lead to it. Its own next step, row 3,
        // must take its place in both lists, yet it is reported only once.
        string table = UnlockRig.Table(
            "<property id=\"1\" name=\"Shelf_A\" unlockPrice=\"80\" nextStep=\"2|4\" />",
            "<property id=\"2\" name=\"Ghost\" unlockPrice=\"15\" nextStep=\"3\" />",
            "<property id=\"3\" name=\"Tile_B\" unlockPrice=\"20\" />",
            "<property id=\"4\" name=\"\" targetName=\"Player\" unlockType=\"2|1\" unlockPrice=\"10\" nextStep=\"2\" />");
        using UnlockRig rig = UnlockRig.Create(table);

        Assert.Single(rig.Game.Warnings, w => w.Contains("MarketUnlock_1 row 2", StringComparison.Ordinal));
        Assert.Equal(new[] { rig.Find("Spot_B"), rig.Find("Spot_C") }, rig.Spot("Spot_A").nextUnlockList);
        Assert.Equal(new[] { rig.Find("Spot_B") }, rig.Spot("Spot_C").nextUnlockList);

        // Exactly the price of the shelf, so the purchase goes through and shows that the patched
        // links also work in play.
        rig.Owner.SetMoney(80);
        rig.Walk(UnlockRig.SpotAAt, 3f);
        Assert.True(rig.Shown("Shelf_A") && rig.Shown("Spot_B") && rig.Shown("Spot_C"));
    }

    // Shelf_A opens Tile_B and Tile_D, Tile_B opens Tile_D too; the owner's slot C follows Tile_B.
    private static readonly string Branches = UnlockRig.Table(
        "<property id=\"1\" name=\"Shelf_A\" unlockPrice=\"80\" nextStep=\"2|4\" />",
        "<property id=\"2\" name=\"Tile_B\" unlockPrice=\"20\" nextStep=\"3|4\" />",
        "<property id=\"3\" name=\"\" targetName=\"Player\" unlockType=\"2|1\" unlockPrice=\"10\" />",
        "<property id=\"4\" name=\"Tile_D\" unlockPrice=\"30\" />");

    /// <summary>
    /// An entry further down the chain proves that the spots leading to it were bought, provided
    /// there is only one way to reach it. Spot_C is reached through Tile_B alone and Tile_B through
    /// Shelf_A alone, so a stored remainder for Spot_C counts both as bought. Spot_D then shows
    /// too, since Tile_B and Shelf_A open it.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> LostEntries => new()
    {
        // stored keys, targets that count as bought without their entry, spots shown
        { "the tile after the shelf", new[] { "Tile_B_Lv1" }, new[] { "Shelf_A" }, new[] { "Spot_C", "Spot_D" } },
        { "a remainder two spots on", new[] { "Spot_C_Lv1" }, new[] { "Shelf_A", "Tile_B" }, new[] { "Spot_C", "Spot_D" } },
        { "both entries lost before a shown tile", new[] { "Tile_D_Lv1", "Spot_C_Lv1" }, new[] { "Shelf_A", "Tile_B" }, new[] { "Spot_C" } },
        // Tile_D is reached from Shelf_A as well, so it says nothing of Tile_B
        { "a tile reached another way", new[] { "Shelf_A_Lv1", "Tile_D_Lv1" }, Array.Empty<string>(), new[] { "Spot_B" } },
        { "nothing stored", Array.Empty<string>(), Array.Empty<string>(), new[] { "Spot_A" } },
    };

    [Theory]
    [MemberData(nameof(LostEntries))]
    public void A_spot_whose_entry_was_lost_while_spots_after_it_are_stored_counts_as_bought_with_a_warning(string what, string[] stored, string[] lost, string[] shown)
    {
        using UnlockRig rig = UnlockRig.Create(Branches, AddTileD, () =>
        {
            foreach (string key in stored)
            {
                // Spots store a number, the remainder to pay, and targets store a string, so the
                // two kinds of key are written differently.
                if (key.StartsWith("Spot_", StringComparison.Ordinal)) Preferences.SetInt(key, 4);
                else Preferences.SetString(key, key == "Shelf_A_Lv1" ? "0" : string.Empty);
            }
        });
        rig.Step(0.5f);

        string[] spots = { "Spot_A", "Spot_B", "Spot_C", "Spot_D" };
        // Compared by hand so that a failure names the case and lists the spots that did show.
        Assert.True(shown.SequenceEqual(spots.Where(rig.Shown)), what + ": shown " + string.Join(",", spots.Where(rig.Shown)));
        // Targets with an entry must be open as well as those inferred. Cutting four characters
        // takes off "_Lv1", so "Tile_B_Lv1" gives Tile_B. Spot entries are left out because they
        // stand for something not yet bought.
        foreach (string target in lost.Concat(stored.Where(k => !k.StartsWith("Spot_", StringComparison.Ordinal)).Select(k => k[..^4])))
        {
            Assert.True(rig.Shown(target), $"{what}: {target} is open");
        }

        // Single throws unless a warning names exactly one of the two targets. Both sides are
        // sorted, as the order of the warnings is not part of the rule.
        Assert.Equal(lost.Order(), rig.Game.Warnings.Where(w => w.Contains("counts as bought", StringComparison.Ordinal))
            .Select(w => new[] { "Shelf_A", "Tile_B" }.Single(t => w.Contains($"'{t}_Lv1'", StringComparison.Ordinal))).Order());
        if (lost.Contains("Shelf_A")) Assert.True(rig.Find("Shelf_A").GetComponent<Shelf>()!.IsUnlock(), what + ": the shelf works");

        // The next save stores the entries again.
        rig.Controller.SaveAllData(Array.Empty<object>());
        Assert.All(lost, t => Assert.True(Preferences.HasKey(t + "_Lv1"), $"{what}: {t} stored again"));
    }

    /// <summary>
    /// Adds the fourth target that the branching table needs. It is hidden before its spot is
    /// built, so it starts out as not yet bought.
    /// </summary>
    private static void AddTileD(Transform root)
    {
        var tile = new GameObject("Tile_D", root);
        tile.AddComponent<StoreTile>();
        UnlockSpotObject.HideTarget(tile);
        UnlockSpotObject.Build(root, "Spot_D", tile, new Vector3(0f, 0f, 4f));
    }

    [Fact]
    public void A_save_and_a_restart_restore_the_same_unlocked_things_spot_remainders_and_money()
    {
        using UnlockRig rig = UnlockRig.Create();
        // The money pays for the shelf and runs out part way through Spot_B, which leaves 5 to
        // pay: a half-paid spot is the state most easily lost in a restart.
        rig.Owner.SetMoney(95);
        rig.Walk(UnlockRig.SpotAAt, 3f);
        rig.Walk(UnlockRig.Away);
        rig.Walk(UnlockRig.SpotBAt, 1f);
        rig.Walk(UnlockRig.Away);
        // Added only after the owner has left the spot, so the 7 stays as money and is not paid
        // in.
        rig.Owner.AddMoney(7, true);
        var before = Snapshot(rig);
        Assert.Equal(new[] { true, false, false, true, true }, before.Shown);
        Assert.Equal((5, 10, 7), (before.RestB, before.RestC, before.Money));

        rig.SaveAndRestart();
        rig.Step(0.5f);

        var after = Snapshot(rig);
        // The arrays are compared on their own because an array inside a tuple is compared by
        // reference, and two snapshots never share one.
        Assert.Equal(before.Shown, after.Shown);
        Assert.Equal((before.RestB, before.RestC, before.Money), (after.RestB, after.RestC, after.Money));
        Assert.Equal(UnlockRig.Away, rig.Owner.transform.position);
        Assert.True(rig.Find("Shelf_A").GetComponent<Shelf>()!.IsUnlock());
    }

    /// <summary>
    /// Takes plain values and no scene objects, so the first snapshot stays valid after the
    /// restart. The second looks everything up again by name.
    /// </summary>
    private static (bool[] Shown, int RestB, int RestC, int Money) Snapshot(UnlockRig rig)
        => (Watched.Select(rig.Shown).ToArray(), rig.Spot("Spot_B").rest, rig.Spot("Spot_C").rest, rig.Owner.GetMoney());
}
