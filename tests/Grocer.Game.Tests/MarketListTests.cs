/*
 * Checks how the market list is built from the Market table and the stored flags, how CurMarket
 * picks an entry, and how OPEN_NEXT_MARKET unlocks the next one. The table has four normal markets
 * and one lover market, and the list gains a NotOpen placeholder at its end. Stored flags are
 * written before Registry.Start, since the list is built there.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketListTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public MarketListTests() => game.WriteTable("Market", Tables.Market(1, 1, 1, 1, 2));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Projects each entry to a tuple, so that a whole list can be compared by value.
    /// </summary>
    private static IEnumerable<(int Id, MarketType Type, bool Unlocked, bool New)> Entries()
        => ScenesManager.marketDataList.Select(m => (m.id, m.type, m.isUnlock, m.isNewMarket));

    [Fact]
    public void Five_rows_make_six_entries_with_the_first_fourth_and_lover_rows_unlocked()
    {
        Registry.Start(game.World);

        // MarketCount leaves out the placeholder: it is 5 while the list has six entries.
        Assert.Equal(5, ScenesManager.MarketCount);
        Assert.Equal(new[]
        {
            (1, MarketType.Normal, true, false),
            (2, MarketType.Normal, false, false),
            (3, MarketType.Normal, false, false),
            (4, MarketType.Normal, true, false),
            (5, MarketType.Lover, true, false),
            (6, MarketType.NotOpen, false, false),
        }, Entries());
        Assert.Equal(5, LevelController.GetLoverMarket()!.id);
    }

    [Fact]
    public void Stored_flags_win_over_the_defaults_except_that_market_one_and_lover_markets_stay_open()
    {
        // Each tuple is id, unlock flag, new flag. Market 1 is stored as locked yet stays open,
        // but its new flag is honoured. Market 4 is open by default and the stored 0 locks it.
        // Lover market 5 ignores its 0, and placeholder 6 ignores both of its 1s. Market 3 has
        // nothing stored and keeps the defaults.
        foreach ((int id, int unlock, int isNew) in new[] { (1, 0, 1), (2, 1, 1), (4, 0, 0), (5, 0, 0), (6, 1, 1) })
        {
            Preferences.SetInt(SaveKeys.MarketUnlock(id), unlock);
            Preferences.SetInt(SaveKeys.MarketIsNew(id), isNew);
        }

        Registry.Start(game.World);

        Assert.Equal(new[]
        {
            (1, MarketType.Normal, true, true),
            (2, MarketType.Normal, true, true),
            (3, MarketType.Normal, false, false),
            (4, MarketType.Normal, false, false),
            (5, MarketType.Lover, true, false),
            (6, MarketType.NotOpen, false, false),
        }, Entries());
    }

    /// <summary>
    /// Valid ids run from 1 to 6, the placeholder included, so 0 and -3 give market 1 and 40 gives
    /// entry 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    [InlineData(40, 6)]
    public void CurMarket_clamps_the_current_id_to_the_list(int curMarketId, int expectedId)
    {
        Registry.Start(game.World);
        ScenesManager.CurMarketId = curMarketId;
        Assert.Equal(expectedId, ScenesManager.CurMarket!.id);
    }

    [Fact]
    public void CurMarket_is_null_until_the_list_is_built()
    {
        // The registry is deliberately not started here, so there is no list to clamp the id to.
        ScenesManager.CurMarketId = 2;
        Assert.Null(ScenesManager.CurMarket);
    }

    [Fact]
    public void Opening_the_next_market_unlocks_it_as_new_and_stores_it_at_once()
    {
        Registry.Start(game.World, 1, 2);
        Registry.Enter(game.World, 1);

        EventManager.Dispatch(EventsName.OPEN_NEXT_MARKET);

        // Ids start at 1 and list positions at 0, so index 1 is market 2.
        MarketData second = ScenesManager.marketDataList[1];
        Assert.True(second.isUnlock);
        Assert.True(second.isNewMarket);
        // Nothing asks for a save between the dispatch and the restart, so the flags must have
        // been stored by the unlock itself.
        game.Restart();
        Assert.Equal(1, Preferences.GetInt(SaveKeys.MarketUnlock(2)));
        Assert.Equal(1, Preferences.GetInt(SaveKeys.MarketIsNew(2)));
    }

    [Fact]
    public void Replaying_the_bus_unlock_of_a_market_opened_before_does_not_make_it_new_again()
    {
        // Market 2 starts as opened and already visited. Setting the new flag again on a repeated
        // unlock would offer its reward a second time.
        Preferences.SetInt(SaveKeys.MarketUnlock(2), 1);
        Preferences.SetInt(SaveKeys.MarketIsNew(2), 0);
        Registry.Start(game.World, 1, 2);
        Registry.Enter(game.World, 1);

        EventManager.Dispatch(EventsName.OPEN_NEXT_MARKET);

        Assert.False(ScenesManager.marketDataList[1].isNewMarket);
        Assert.Equal(0, Preferences.GetInt(SaveKeys.MarketIsNew(2)));
    }

    [Fact]
    public void Opening_the_next_market_from_the_last_real_one_opens_the_placeholder()
    {
        Registry.Start(game.World, 5);
        Registry.Enter(game.World, 5);

        EventManager.Dispatch(EventsName.OPEN_NEXT_MARKET);

        // Market 5 is the last table row, so the next entry is the placeholder with id 6.
        // Unlocking it changes its flag but not its NotOpen type.
        MarketData placeholder = ScenesManager.marketDataList[^1];
        Assert.Equal(MarketType.NotOpen, placeholder.type);
        Assert.True(placeholder.isUnlock);
    }
}
