/*
 * Checks the level record of a producer: the slot counts it derives, the prices it charges and the
 * level at which it stops, plus the price lookup of a product line. Levelling up takes its money
 * from the player, so those tests build one and set its balance before the first call. The rest
 * compares plain values and runs no frames.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

public sealed class ProducerDataTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();

    public void Dispose() => rig.Dispose();

    private static ProducerData Record(string costs, string levels, int idx = 0)
        => new(1, "", "", idx, false, StringUtil.SplitToIntList(costs), StringUtil.SplitToIntList(levels));

    /// <summary>
    /// The index counts from 0 and the level from 1: in "4|6|8", index 2 is level 3 with 8 slots,
    /// the maximum. The last row shows that ':' separates values just as '|' does.
    /// </summary>
    [Theory]
    [InlineData("4|6|8", 0, 1, 3, 4, 4, 8, false)]
    [InlineData("4|6|8", 2, 3, 3, 4, 8, 8, true)]
    [InlineData("3", 0, 1, 1, 3, 3, 3, true)]
    [InlineData("4:6|8", 1, 2, 3, 4, 6, 8, false)]
    public void Derived_values_follow_the_slot_levels(string levels, int idx, int curLevel, int maxLevel, int defaultSlots, int curSlots, int maxSlots, bool isMax)
    {
        ProducerData d = Record("100|200", levels, idx);

        Assert.Equal((curLevel, maxLevel, defaultSlots, curSlots, maxSlots, isMax), (d.CurLevel, d.MaxLevel, d.DefaultSlotCount, d.CurUnlockSlotCount, d.MaxSlotCount, d.IsMaxLevel));
    }

    [Fact]
    public void Levelling_up_charges_each_price_in_turn_and_stops_at_the_last_level()
    {
        Player player = rig.Player();
        player.SetMoney(1000);
        ProducerData d = Record("100|200", "4|6|8");

        // 1000 - 100 = 900, then 900 - 200 = 700. At the last level the next price reads -1, and a
        // further call changes neither money nor index.
        d.LevelUp();
        Assert.Equal((900, 1, 200), (player.GetMoney(), d.curSlotLevelIdx, d.GetCurLvUpCost()));
        d.LevelUp();
        Assert.Equal((700, 2, true, -1), (player.GetMoney(), d.curSlotLevelIdx, d.IsMaxLevel, d.GetCurLvUpCost()));
        d.LevelUp();
        Assert.Equal((700, 2), (player.GetMoney(), d.curSlotLevelIdx));
    }

    [Fact]
    public void A_level_without_a_price_is_the_last_one_a_machine_can_reach()
    {
        Player player = rig.Player();
        player.SetMoney(50);
        ProducerData d = Record("", "4|6|8"); // a machine without a table row: one price of 0

        Assert.False(d.IsMaxLevel);
        // The single price of 0 is charged, so the balance stays 50 and the index moves to 1. A
        // third slot level exists, but with no price for it the record already counts as maxed.
        d.LevelUp();
        Assert.Equal((50, 1, -1), (player.GetMoney(), d.curSlotLevelIdx, d.GetCurLvUpCost()));
        Assert.True(d.IsMaxLevel, "level 2 has no price, so the upgrade panel and MACHINE_LEVEL_UP must treat it as the top");
        d.LevelUp();
        Assert.Equal((50, 1), (player.GetMoney(), d.curSlotLevelIdx));
    }

    [Fact]
    public void The_price_of_a_line_comes_from_the_product_table_and_is_0_without_a_row()
    {
        XMLManager.LoadTables(new[] { new TextAsset("Product", Tables.Doc("Product", "<property name=\"Tomato\" price=\"2\" />")) });

        // The line's own price of 99 differs from the table's 2 on purpose, to show that the table
        // wins.
        Assert.Equal(2, new Product { productName = ProductName.Tomato, price = 99 }.Price);
        Assert.Equal(0, new Product { productName = ProductName.pizzaSlice }.Price);
    }
}
