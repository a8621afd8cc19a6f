/*
 * Runs the whole game from GameSetup.Install on the shipped content with a preference file, up to
 * and inside market one. Each test installs the game, steps it to a chosen moment, then inspects
 * the scene or triggers a pause or quit and reads the preferences after a restart. Records that a
 * test wants the game to find are stored before Install. Two tests stop at the exact step where
 * the market scene becomes active, when its objects have not yet read their records.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class BootFlowTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_boots_reads_every_table_and_enters_market_one_after_the_logo()
    {
        GameSetup.Install(game.World);
        game.World.Step(1f / 60f);
        // Four shipped market rows plus the not-open placeholder make five entries.
        Assert.Equal(5, ScenesManager.marketDataList.Count);

        // The two runs bracket the scene change: after about 5.5 seconds the boot scene is still
        // active, and by about 6.2 seconds market one must be.
        game.Run(5.5f, 1f / 60f);
        Assert.Equal(0, ScenesManager.CurMarketId);
        Assert.Equal("Boot", game.World.Scenes.ActiveSceneName);

        game.Run(0.7f, 1f / 60f);
        Assert.Equal(1, ScenesManager.CurMarketId);
        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
        Assert.True(LevelController.Exists);
        Assert.True(LevelController.inst!.transform.GetChild(0).gameObject.activeSelf, "the floor is shown");
        Assert.Same(XMLManager.GetTable("Machine_1"), LevelController.curMachineTable);
        Assert.NotNull(game.World.Find("XMLManager"));
        Assert.NotNull(game.World.Find("ScenesManager"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_the_game_in_market_one_writes_the_full_save()
    {
        GameSetup.Install(game.World);
        // 6.5 seconds lies past the 6.2 seconds by which market one is known to be loaded, so the
        // quit happens inside the market.
        game.Run(6.5f);

        game.World.NotifyQuit();

        game.Restart();
        Assert.Equal(game.Clock.Now, LevelController.LoadLastExitTime());
        Assert.Equal(MarketOneScene.StartBillCount, LevelController.LoadOriginMoney());
        Assert.Equal(1, Preferences.GetInt(SaveKeys.MarketUnlock(1)));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(SaveKeys.MarketIsNew(1), -1));
        Assert.Contains(game.Sink.Lines, l => l.Message == "SaveAllData end...");
        Assert.Empty(game.Errors);
        // The raw file is searched for the literal key names, so renaming a key in SaveKeys fails
        // here even though reads and writes through SaveKeys would still agree.
        string file = File.ReadAllText(game.PreferenceFile!);
        Assert.All(new[] { "lastExitTime", "originMoney", "market_1_unlock", "market_1_isNew" }, key => Assert.Contains($"\"{key}\"", file));
    }

    // The owner reads its record on its first frame in a market; a pause in the frame before
    // that must not store the unread defaults over the real record.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_or_quit_before_the_owner_has_read_its_record_keeps_the_stored_money(bool pause)
    {
        Preferences.SetString(SaveKeys.Player(OwnerObject.Name), "5|4|777");
        Preferences.Save();
        GameSetup.Install(game.World);
        while (game.World.Scenes.ActiveSceneName != ScenesManager.MarketSceneName(1)) game.World.Step(1f / 60f);
        // Guards the premise: the loop above stops on the first step that ends in Level1, and if
        // the owner had already started, the test would prove nothing.
        Assert.False(Player.inst!.IsStarted, "the owner has not read its record yet");

        if (pause) game.World.SetPaused(true);
        else game.World.NotifyQuit();

        Assert.Contains(game.Sink.Lines, l => l.Message == "SaveAllData end...");
        game.Restart();
        Assert.Equal("5|4|777", Preferences.GetString(SaveKeys.Player(OwnerObject.Name)));
        // Leaving out the owner's record must not cancel the other steps of the save.
        Assert.True(Preferences.HasKey(SaveKeys.LastExitTime), "the rest of the full save is stored");
    }

    // Facilities restore their goods when they first show or start; a pause in the market's first
    // frame must not store empty facilities over the real contents.
    [Fact]
    public void A_pause_in_the_first_frame_of_market_one_keeps_the_stored_goods_of_shelves_and_producers()
    {
        // Both keys carry the market id, so the values must be stored under market 1 to be the
        // ones its facilities restore.
        string shelf = SaveKeys.PerMarket("Shelf_Tomato", 1), machine = SaveKeys.PerMarket("Machine_TomatoSauce", 1);
        Preferences.SetInt(shelf, 5);
        Preferences.SetString(machine, "2|3|1");
        Preferences.Save();
        GameSetup.Install(game.World);
        while (game.World.Scenes.ActiveSceneName != ScenesManager.MarketSceneName(1)) game.World.Step(1f / 60f);

        game.World.SetPaused(true);

        game.Restart();
        Assert.Equal(5, Preferences.GetInt(shelf));
        Assert.Equal("2|3|1", Preferences.GetString(machine));
    }
}
