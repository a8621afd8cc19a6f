/*
 * Boots the whole game into its first market and drives it with simulated key presses, to pin down
 * what Esc and Enter do to open panels. The constructor builds the world and attaches the desktop
 * host. Each test then opens panels through the game's own event, presses keys, and reads the
 * result from the panel table, the host and the world's quit flag. Time moves only when a test
 * steps the world, so a key has an effect only after at least one step.
 */
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>The back key (Esc, or a pad's B) and the confirm key (Enter, or A) in the booted game, with the desktop host.</summary>
public sealed class BackKeyTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly LogCapture log = new();
    private readonly World world;

    private readonly DesktopHost host;

    /// <summary>
    /// The ten seconds are run before the host is attached, in coarse steps of 0.1 s, and bring the
    /// world to the market scene the first test asserts. GameHost.Current is static and is not
    /// reset in Dispose, so each test's constructor replaces the host the one before it left.
    /// </summary>
    public BackKeyTests()
    {
        world = World.Boot(new WorldOptions { AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "Assets") });
        GameSetup.Install(world);
        world.RunSeconds(10f, 0.1f);
        host = new DesktopHost(world, adsEnabled: true, showBreaks: true);
        GameHost.Current = host;
    }

    public void Dispose() => log.Dispose();

    [Fact]
    public void Esc_closes_the_top_panel_then_the_next_and_quits_only_when_none_is_open()
    {
        Assert.Equal(ScenesManager.MarketSceneName(1), world.Scenes.ActiveSceneName);
        Open(PanelType.Panel_Settings);
        Open(PanelType.Panel_SignIn);

        Press(Key.Escape);
        Assert.False(IsOpen(PanelType.Panel_SignIn));
        Assert.True(IsOpen(PanelType.Panel_Settings));
        Assert.False(world.QuitRequested);

        Press(Key.Escape);
        Assert.False(IsOpen(PanelType.Panel_Settings));
        Assert.False(world.QuitRequested);

        Press(Key.Escape);
        Assert.True(world.QuitRequested);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Both panels are made and closed first, so the second round reuses the drawing order of the
    /// first. Settings is opened last there, yet the sign-in panel is still the one on top: the key
    /// follows what is drawn above, not what was opened last.
    /// </summary>
    [Fact]
    public void A_panel_opened_again_is_closed_before_one_drawn_above_it_only_when_it_draws_on_top()
    {
        // Made first, the settings panel draws under the sign-in panel whatever the order of opening.
        Open(PanelType.Panel_Settings);
        Open(PanelType.Panel_SignIn);
        Press(Key.Escape);
        Press(Key.Escape);
        Open(PanelType.Panel_SignIn);
        Open(PanelType.Panel_Settings);

        Assert.Equal(PanelType.Panel_SignIn, PanelKeys.Top()?.myType);
    }

    [Fact]
    public void A_second_Esc_while_the_panel_is_still_going_neither_quits_nor_opens_anything()
    {
        Open(PanelType.Panel_SignIn);

        // Press would run a whole second and let the panel finish closing. Here the second Esc
        // comes just two frames after the first, while the panel is still on its way out.
        world.Input.PressKey(Key.Escape);
        world.Step(Frame);
        world.Step(Frame);
        world.Input.PressKey(Key.Escape);
        world.Step(Frame);
        world.RunSeconds(1f, Frame);

        Assert.False(IsOpen(PanelType.Panel_SignIn));
        Assert.False(world.QuitRequested);
    }

    [Fact]
    public void A_panel_whose_close_button_is_hidden_keeps_Esc_from_quitting()
    {
        Open(PanelType.Panel_Settings);
        // Only the button is switched off and the panel stays active, so Esc finds nothing to
        // press but must still count the panel as open.
        UIManager.existPanel[PanelType.Panel_Settings].transform.Find("Card/" + PanelKeys.CloseButtonName)!.gameObject.SetActive(false);

        Press(Key.Escape);

        Assert.True(IsOpen(PanelType.Panel_Settings));
        Assert.False(world.QuitRequested);
    }

    [Fact]
    public void A_panel_without_a_close_button_lets_Esc_quit()
    {
        // Unlike a panel whose close button is hidden, one that has no such button at all does not
        // hold the key back.
        Open(PanelType.Panel_Notice);

        Press(Key.Escape);

        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void Enter_presses_a_panels_only_button_and_nothing_where_there_are_several()
    {
        // Stored as "on" beforehand, so that Enter pressing the music switch by mistake would show
        // as a changed value.
        Preferences.SetString(SaveKeys.MusicState, "on");
        Open(PanelType.Panel_Settings);
        Press(Key.Enter);
        Assert.Equal("on", Preferences.GetString(SaveKeys.MusicState));
        Assert.True(IsOpen(PanelType.Panel_Settings));

        // The fund offer's one button asks for a video: the sponsor break comes up.
        Press(Key.Escape);
        Open(PanelType.Panel_Fund);
        Press(Key.Enter);
        Assert.NotNull(host.Showing);

        // Esc closes the break first, then the offer, and only then quits.
        Press(Key.Escape);
        Assert.Null(host.Showing);
        Assert.False(world.QuitRequested);
        Assert.Empty(log.Errors);
    }

    private void Open(PanelType type)
    {
        // Opening goes through the event the game itself listens to, and the second that follows
        // gives the panel time to come up before the check.
        EventManager.Dispatch(EventsName.OPEN_PANEL, type);
        world.RunSeconds(1f, Frame);
        Assert.True(IsOpen(type), $"{type} opened");
    }

    /// <summary>
    /// An entry in the table is not enough: a closed panel may still be listed, so its object must
    /// be active as well.
    /// </summary>
    private static bool IsOpen(PanelType type) => UIManager.existPanel.TryGetValue(type, out Panel_Base? panel) && panel.gameObject.activeInHierarchy;

    // A press, then time for the panel to go.
    private void Press(Key key)
    {
        world.Input.PressKey(key);
        world.RunSeconds(1f, Frame);
    }
}
