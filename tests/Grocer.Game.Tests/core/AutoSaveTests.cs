using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// The timed save: a full save every interval of game time that leaves the desks' bills lying for
/// the player, yet stores their value, so a run killed after it keeps them.
/// </summary>
public sealed class AutoSaveTests
{
    private static int SaveCount(GameTestWorld game) => game.Sink.At(LogLevel.Info).Count(l => l == "SaveAllData start...");

    private static int StoredPlayerMoney() => int.Parse(Preferences.GetString("Player").Split('|')[2]);

    [Theory]
    [InlineData(2f, 9.9f, 4)] // at 2, 4, 6 and 8 s after the controller starts
    [InlineData(3f, 2.5f, 0)] // none before the first interval has passed
    [InlineData(0f, 30f, 0)] // 0 turns timed saves off
    [InlineData(-1f, 30f, 0)]
    public void The_market_saves_every_interval_of_game_time_and_not_at_all_with_0(float interval, float seconds, int expectedSaves)
    {
        using GameTestWorld game = GameTestWorld.WithTempAssets();
        LevelController.autoSaveSeconds = interval;
        MarketFixture.Enter(game, 1, _ => { }, withPlayer: true);
        game.Sink.Clear();

        game.Run(seconds, 0.05f);

        Assert.Equal(expectedSaves, SaveCount(game));
        Assert.DoesNotContain(game.Errors, e => e.Contains("SaveAllData", StringComparison.Ordinal));
    }

    [Fact]
    public void The_interval_is_back_at_60_s_after_a_boot()
    {
        LevelController.autoSaveSeconds = 5f;
        using GameTestWorld game = GameTestWorld.WithTempAssets();
        Assert.Equal(60f, LevelController.autoSaveSeconds);
    }

    // A timed save must not collect the player's bills for them, and a kill right after it must
    // not lose them: they stay on the desk and their value is in the stored money.
    [Fact]
    public void A_timed_save_leaves_the_desk_bills_lying_but_stores_their_value_with_the_money()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Owner.AddMoney(20, false);
        rig.Bills(0, 4);
        rig.Bills(5, 3);

        rig.Controller.AutoSave();

        Assert.Equal(20, rig.Owner.GetMoney());
        Assert.Equal(7, rig.BillsPerPlace().Sum());
        Assert.Equal(27, StoredPlayerMoney());
        Assert.True(Preferences.HasKey(SaveKeys.PerMarket("CashierDesk_1", 1)));

        // A second timed save counts them once; collecting them then and saving stores the same sum.
        rig.Controller.AutoSave();
        Assert.Equal(27, StoredPlayerMoney());
        rig.Desk.MoneyTween();
        rig.Step(0.5f);
        Assert.Equal(27, rig.Owner.GetMoney());
        rig.Controller.AutoSave();
        Assert.Equal(27, StoredPlayerMoney());

        // What a crash right after the timed save brings back: the store as committed.
        rig.Game.Restart();
        Assert.Equal(27, StoredPlayerMoney());
    }

    [Fact]
    public void A_bill_flying_to_the_owner_during_a_timed_save_is_stored_once_and_still_lands()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Bills(0, 5);
        rig.Desk.MoneyTween();
        rig.Step(0.25f); // flights of 0.2 s starting 0.03 s apart: two landed, three still fly

        rig.Controller.AutoSave();

        int landed = rig.Owner.GetMoney();
        Assert.InRange(landed, 1, 4);
        Assert.Equal(5 - landed, rig.BillsPerPlace().Sum());
        Assert.Equal(5, StoredPlayerMoney());
        rig.Step(0.5f);
        Assert.Equal(5, rig.Owner.GetMoney());
    }

    [Fact]
    public void The_full_save_on_quit_still_credits_the_desk_bills_and_takes_them_off_the_desk()
    {
        using CheckoutRig rig = CheckoutRig.Create(1);
        rig.Owner.AddMoney(20, false);
        rig.Bills(0, 4);
        rig.Controller.AutoSave();

        EventManager.Dispatch(EventsName.APP_QUIT);

        Assert.Equal(24, rig.Owner.GetMoney());
        Assert.All(rig.BillsPerPlace(), n => Assert.Equal(0, n));
        rig.Game.Restart();
        Assert.Equal(24, StoredPlayerMoney());
    }
}
