/*
 * Exercises the ScenesManager getters against small Settings, Product and Tutorial tables,
 * covering present rows, missing rows and a value that does not parse. The constructor writes the
 * table files first and then adds an XMLManager, which reads them on being added; the getters then
 * answer from those loaded tables. xUnit builds a new instance for each test case, so the files
 * are written and read afresh before every one.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class TableGetterTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public TableGetterTests()
    {
        // NewMarketReward, ThiefSpeed and LoginGift are left out on purpose, and no Buff table is
        // written: the missing-row test depends on both.
        game.WriteTable("Settings", Tables.Settings(("StartMoney", "120"), ("PlayerDefaultCapacity", "4"), ("PlayerMaxCapacity", "9"), ("CustomerSpeed", "2.5"), ("DailyReward", "100|3|50")));
        game.WriteTable("Product", Tables.Doc("Product", "<property name=\"bread\" price=\"6\" />", "<property name=\"egg\" price=\"cheap\" />"));
        game.WriteTable("Tutorial", Tables.Doc("Tutorial", "<property id=\"1\" target_name=\"Shelf_A\" condi_type=\"1\" condi_value=\"egg\" check_dis=\"1.5\" />"));
        new GameObject("XMLManager").AddComponent<XMLManager>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Getters_read_their_row_and_pairs_come_back_as_fresh_arrays()
    {
        Assert.Equal(120, ScenesManager.GetStartMoney());
        Assert.Equal(2.5f, ScenesManager.GetCustomerSpeed());
        Assert.Equal("100|3|50", ScenesManager.GetDailyReward());
        int[] pair = ScenesManager.GetPlayerCapacity();
        Assert.Equal(new[] { 4, 9 }, pair);
        // Spoils the returned array; if the getter handed out a shared one, the next call would
        // return 99 and 9.
        pair[0] = 99;
        Assert.Equal(new[] { 4, 9 }, ScenesManager.GetPlayerCapacity());
        Assert.Equal("Shelf_A", ScenesManager.GetTutorialTargetNameById(1));
        Assert.Equal(1, ScenesManager.GetTutorialCondiTypeById(1));
        Assert.Equal("egg", ScenesManager.GetTutorialCondiValById(1));
        Assert.Equal(1.5f, ScenesManager.GetTutorialCheckDisById(1));
        Assert.Equal(1, ScenesManager.GetTutorialCount());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_missing_row_logs_one_error_naming_table_and_row_and_gives_the_column_default()
    {
        Assert.Equal(int.MinValue, ScenesManager.GetNewMarketReward());
        // The repeated call must give the same default without a second error, as the collection
        // below has one entry for this row.
        Assert.Equal(int.MinValue, ScenesManager.GetNewMarketReward());
        Assert.True(float.IsNaN(ScenesManager.GetThiefSpeed()));
        Assert.Equal(string.Empty, ScenesManager.GetLoginGift());
        Assert.True(float.IsNaN(ScenesManager.GetBuffDuration()));
        Assert.Equal(string.Empty, ScenesManager.GetTutorialTargetNameById(7));
        Assert.Equal(int.MinValue, ScenesManager.GetTutorialCondiTypeById(7));

        // Seven calls leave five errors, in call order: the repeated reward and the second column
        // of tutorial id 7 add none.
        Assert.Collection(game.Errors,
            e => Assert.Contains("'Settings' has no row \"NewMarketReward\"", e),
            e => Assert.Contains("'Settings' has no row \"ThiefSpeed\"", e),
            e => Assert.Contains("'Settings' has no row \"LoginGift\"", e),
            e => Assert.Contains("'Buff' has no row \"BuffDuration\"", e),
            e => Assert.Contains("'Tutorial' has no row with id 7", e));
    }

    /// <summary>
    /// Names match case-sensitively, so "Bread" misses the "bread" row. Unlike a missing setting, a
    /// missing product gives 0 without an error.
    /// </summary>
    [Theory]
    [InlineData("bread", 6)]
    [InlineData("pizzaSlice", 0)]
    [InlineData("Bread", 0)]
    public void GetProductPrice_is_the_row_price_and_zero_without_a_row(string product, int price)
    {
        Assert.Equal(price, ScenesManager.GetProductPrice(product));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_product_price_that_is_not_an_integer_is_zero_and_reported()
    {
        Assert.Equal(0, ScenesManager.GetProductPrice("egg"));
        Assert.Contains("\"egg\"", Assert.Single(game.Warnings));
        Assert.Empty(game.Errors);
    }
}
