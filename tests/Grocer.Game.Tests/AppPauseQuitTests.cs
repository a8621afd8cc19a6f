/*
 * Checks what pausing, resuming and quitting do to the registry's event listeners and to the
 * market save. The constructor writes a two-market table before starting the registry, because the
 * market list is built from that table. The tests then drive the world through SetPaused and
 * NotifyQuit and judge the result by listener counts, by the APP_QUIT recorder, by log lines and
 * by stored keys.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class AppPauseQuitTests : IDisposable
{
    /// <summary>
    /// The order here fixes the order of the numbers in the expected count arrays.
    /// </summary>
    private static readonly EventsName[] RegistryEvents =
    {
        EventsName.XML_LOAD_DONE, EventsName.MOVETO_MARKET, EventsName.OPEN_NEXT_MARKET, EventsName.FASHION_BUY,
    };

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly EventRecorder quits;

    public AppPauseQuitTests()
    {
        game.WriteTable("Market", Tables.Market(1, 1));
        Registry.Start(game.World, 1, 2);
        quits = new EventRecorder(EventsName.APP_QUIT);
    }

    public void Dispose() => game.Dispose();

    private static int[] RegistryListenerCounts() => RegistryEvents.Select(EventManager.ListenerCount).ToArray();

    [Fact]
    public void The_registry_registers_each_of_its_listeners_once_at_creation()
        => Assert.Equal(new[] { 1, 1, 1, 1 }, RegistryListenerCounts());

    [Fact]
    public void Pausing_removes_the_registry_listeners_then_sends_app_quit()
    {
        // The counts are taken inside the APP_QUIT listener because order matters: reading them
        // after SetPaused returns would not show whether removal came before the event. A null
        // left here means the event never arrived and fails the comparison.
        int[]? countsWhenQuitArrived = null;
        EventManager.AddListener(EventsName.APP_QUIT, _ => countsWhenQuitArrived = RegistryListenerCounts());

        game.World.SetPaused(true);

        Assert.Equal(1, quits.Count);
        Assert.Equal(new[] { 0, 0, 0, 0 }, countsWhenQuitArrived);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 2);
        game.World.RunFrames(10, 0.1f);
        Assert.Equal(0, ScenesManager.CurMarketId);
    }

    [Fact]
    public void Each_resume_after_a_pause_registers_the_listeners_exactly_once()
    {
        // Three rounds expose a leak: one extra registration per resume would leave counts of 4
        // instead of 1.
        for (int round = 0; round < 3; round++)
        {
            game.World.SetPaused(true);
            game.World.SetPaused(false);
        }

        Assert.Equal(3, quits.Count);
        Assert.Equal(new[] { 1, 1, 1, 1 }, RegistryListenerCounts());
        var panels = new EventRecorder(EventsName.OPEN_PANEL);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, 1);
        Assert.Equal(1, panels.Count);
    }

    [Fact]
    public void Quitting_removes_the_registry_listeners_and_sends_app_quit()
    {
        game.World.NotifyQuit();

        Assert.Equal(1, quits.Count);
        Assert.Equal(new[] { 0, 0, 0, 0 }, RegistryListenerCounts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_and_quit_save_the_loaded_market(bool pause)
    {
        Registry.Enter(game.World, 1);
        if (pause) game.World.SetPaused(true);
        else game.World.NotifyQuit();

        Assert.True(game.Sink.Contains(LogLevel.Info, "SaveAllData end..."));
        // Stored keys are read after the restart, so the check rests on what the save committed.
        game.Restart();
        Assert.True(Preferences.HasKey(SaveKeys.LastExitTime));
        Assert.Equal(1, Preferences.GetInt(SaveKeys.MarketUnlock(1)));
    }

    [Fact]
    public void A_market_that_was_left_no_longer_saves_on_app_quit()
    {
        Registry.Enter(game.World, 1);
        Preferences.SetInt(SaveKeys.MarketUnlock(2), 1);
        Registry.Enter(game.World, 2);
        // Leaving market 1 logs a save of its own, so the log is emptied first. A second start
        // line after the pause would mean that market 1 still listens.
        game.Sink.Clear();

        game.World.SetPaused(true);

        Assert.Single(game.Sink.Lines, l => l.Message == "SaveAllData start...");
    }
}
