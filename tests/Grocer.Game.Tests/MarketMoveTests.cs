/*
 * Drives market moves from the MOVETO_MARKET event to the loaded scene and checks what happens on
 * the way: the loading panel, the save of the market being left, the half-second wait, the owner's
 * state and the new-market reward. The constructor starts a small world from hand-written tables
 * and then records OPEN_PANEL events in a shared recorder. Tests dispatch a request or call
 * Registry.Enter, then advance the game clock themselves with Step and RunFrames, so delays are
 * counted in frames of 0.1 seconds. Refused requests are checked by what stays unchanged.
 */
using Grocer.Engine;
using System.Numerics;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// xUnit builds a new instance for each test and disposes it afterwards, so every test begins with
/// its own world and an empty panel list.
/// </summary>
public sealed class MarketMoveTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly EventRecorder panels;

    public MarketMoveTests()
    {
        // The tables are written before the start so they exist when it runs. The reward of 500
        // set here is the amount the new-market test expects back.
        game.WriteTable("Market", Tables.Market(1, 1, 1, 2));
        game.WriteTable("Settings", Tables.Settings(("NewMarketReward", "500")));
        Registry.Start(game.World, 1, 2, 4);
        // Created after the start, so it holds only panels opened from here on.
        panels = new EventRecorder(EventsName.OPEN_PANEL);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_move_opens_the_loading_panel_and_loads_the_market_scene_half_a_second_later()
    {
        float requestedAt = Clocks.GameSeconds;
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 1);
        Assert.Equal(new object[] { PanelType.Panel_Loading }, Assert.Single(panels.Calls).Args);

        // Four frames of 0.1 reach 0.4 seconds, still short of the delay; the single step further
        // down makes it 0.5. Market id 0 means none has been entered yet.
        game.World.RunFrames(4, 0.1f);
        Assert.Equal(0, ScenesManager.CurMarketId);
        Assert.Equal("Boot", game.World.Scenes.ActiveSceneName);

        game.World.Step(0.1f);
        Assert.Equal(1, ScenesManager.CurMarketId);
        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
        Assert.True(LevelController.Exists);
        Assert.Equal(0.5f, Clocks.GameSeconds - requestedAt, 3);
    }

    [Fact]
    public void A_second_request_for_the_market_being_entered_loads_it_once()
    {
        int loads = 0;
        game.World.Scenes.SceneLoaded += _ => loads++;
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 1);
        // The second request arrives at 0.1 seconds, while the first is still waiting. Running on
        // to 1.1 seconds passes the moment either one would load, so a duplicate would show in the
        // count.
        game.World.Step(0.1f);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 1);

        game.World.RunFrames(10, 0.1f);

        Assert.Single(panels.Calls);
        Assert.Equal(1, loads);
        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_move_empties_the_owners_hands_and_shows_the_owner_in_the_new_market()
    {
        Registry.Enter(game.World, 1);
        // The list counts from zero, so index 1 is market 2. Without the unlock the request would
        // be ignored, as the locked case below shows.
        ScenesManager.marketDataList[1].isUnlock = true;
        Player player = CharacterRig.Build<Player>(game.World, null, "Player", Vector3.Zero);
        // The owner has to outlive the scene switch to be checked afterwards. Hiding it before the
        // move means that finding it active proves the move showed it.
        GameObject.DontDestroyOnLoad(player.gameObject);
        GameObject carried = CharacterRig.Product(player.slots[0]);
        player.gameObject.SetActive(false);

        EventManager.Dispatch(EventsName.MOVETO_MARKET, 2);
        game.World.RunFrames(6, 0.1f);

        Assert.Equal("Level2", game.World.Scenes.ActiveSceneName);
        Assert.True(carried.IsDestroyed);
        Assert.True(player.gameObject.activeSelf);
    }

    [Fact]
    public void The_owner_is_shown_in_the_new_market_even_when_a_scene_loaded_listener_fails()
    {
        Registry.Enter(game.World, 1);
        ScenesManager.marketDataList[1].isUnlock = true;
        Player player = CharacterRig.Build<Player>(game.World, null, "Player", Vector3.Zero);
        GameObject.DontDestroyOnLoad(player.gameObject);
        player.gameObject.SetActive(false);
        // The exception must end up in the error log without stopping the steps that show the
        // owner.
        EventManager.AddListener(EventsName.SCENE_LOADED, _ => throw new InvalidOperationException("broken listener"));

        EventManager.Dispatch(EventsName.MOVETO_MARKET, 2);
        game.World.RunFrames(6, 0.1f);

        Assert.True(player.gameObject.activeSelf);
        Assert.Contains(game.Errors, e => e.Contains("broken listener"));
    }

    /// <summary>
    /// Each case pairs a label, used only in the failure message, with the raw event arguments, so
    /// missing and wrongly typed ids can be sent too.
    /// </summary>
    public static TheoryData<string, object[]> IgnoredRequests => new()
    {
        { "the current market", new object[] { 1 } },
        { "a locked market", new object[] { 2 } },
        { "the not-open placeholder", new object[] { 5 } },
        { "a market beyond the list", new object[] { 9 } },
        { "no market id", Array.Empty<object>() },
        { "a text id", new object[] { "2" } },
    };

    [Theory]
    [MemberData(nameof(IgnoredRequests))]
    public void A_move_request_is_ignored_for(string request, object[] payload)
    {
        Registry.Enter(game.World, 1);
        // Entering market 1 can leave panels and log lines of its own; clearing both leaves only
        // what the request causes.
        panels.Calls.Clear();
        game.Sink.Clear();

        EventManager.Dispatch(EventsName.MOVETO_MARKET, payload);
        game.World.RunFrames(10, 0.1f);

        Assert.True(panels.Count == 0, $"{request}: no loading panel");
        Assert.Equal(1, ScenesManager.CurMarketId);
        // A refusal has to come before the save begins, not just before the scene changes.
        Assert.DoesNotContain(game.Sink.Lines, l => l.Message.Contains("SaveAllData start"));
    }

    [Fact]
    public void A_move_to_an_open_market_without_a_scene_is_ignored_with_a_warning()
    {
        // Index 2 is market 3. Unlocking it leaves the missing scene as the reason for the
        // refusal.
        ScenesManager.marketDataList[2].isUnlock = true;
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 3);
        game.World.RunFrames(10, 0.1f);

        Assert.Equal(0, panels.Count);
        Assert.Equal(0, ScenesManager.CurMarketId);
        Assert.Contains(game.Warnings, w => w.Contains("no scene 'Level3'"));
    }

    [Fact]
    public void A_move_saves_the_market_being_left_before_the_loading_panel_opens()
    {
        Registry.Enter(game.World, 1);
        bool savedBeforePanel = false;
        // The listener looks at the log at the instant the panel opens, so a save that finished
        // later would leave the flag false.
        EventManager.AddListener(EventsName.OPEN_PANEL, _ => savedBeforePanel = game.Sink.Contains(LogLevel.Info, "SaveAllData end..."));

        EventManager.Dispatch(EventsName.MOVETO_MARKET, 4);

        Assert.True(savedBeforePanel);
        Assert.True(Preferences.HasKey(SaveKeys.MarketUnlock(1)));
    }

    [Fact]
    public void A_new_market_offers_its_reward_half_a_second_after_its_scene_loaded()
    {
        Preferences.SetInt(SaveKeys.MarketIsNew(4), 1);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 4);
        // Five frames bring the clock to the load itself, so the time read next is the start of
        // the reward's own delay. Clearing the calls drops the loading panel.
        game.World.RunFrames(5, 0.1f);
        float loadedAt = Clocks.GameSeconds;
        panels.Calls.Clear();

        game.World.RunFrames(4, 0.1f);
        Assert.Equal(0, panels.Count);
        game.World.Step(0.1f);

        (float at, object[] args) = Assert.Single(panels.Calls);
        Assert.Equal(new object[] { PanelType.Panel_Reward, RewardType.NewMarket, 500 }, args);
        Assert.Equal(0.5f, at - loadedAt, 3);
    }

    [Fact]
    public void A_market_whose_reward_was_taken_and_saved_offers_no_reward_on_the_next_entry()
    {
        Preferences.SetInt(SaveKeys.MarketIsNew(4), 1);
        Registry.Enter(game.World, 4);
        game.World.RunFrames(5, 0.1f);
        ScenesManager.CurMarket!.isNewMarket = false; // the reward panel closes
        Registry.Enter(game.World, 1); // leaving saves market 4
        panels.Calls.Clear();

        Registry.Enter(game.World, 4);
        // One full second is twice the reward delay, so an offer would have appeared by now. Other
        // panels may open.
        game.World.RunFrames(10, 0.1f);

        Assert.DoesNotContain(panels.Calls, c => Equals(c.Args[0], PanelType.Panel_Reward));
    }

    [Fact]
    public void Every_finished_scene_load_announces_itself()
    {
        var loaded = new EventRecorder(EventsName.SCENE_LOADED);
        Registry.Enter(game.World, 1);
        Registry.Enter(game.World, 4);
        Assert.Equal(2, loaded.Count);
    }
}
