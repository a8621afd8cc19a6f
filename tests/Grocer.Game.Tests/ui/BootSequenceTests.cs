/*
 * Plays the game's start-up on the shipped content in 1/60 s steps and checks what is visible at
 * which game time. GameSetup.Install builds the scene, and the tests then only step the world and
 * read the objects under the UI root. One test times the logo, login text, loading panel, market
 * move and tip; another follows the bonus pickup from the boot scene into the first market.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

public sealed class BootSequenceTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private sealed class CountingLoading : Panel_Loading
    {
        /// <summary>
        /// Game times at which the panel opened. The number of entries is the number of opens, and
        /// equal entries mean opens within the same frame.
        /// </summary>
        public readonly List<float> opens = new();

        public override void OnOpen()
        {
            opens.Add(Clocks.GameSeconds);
            base.OnOpen();
        }
    }

    /// <summary>
    /// Each upper bound belongs to the shorter text: 0.5 still shows one dot and 0.51 shows two, 1
    /// still shows two and 1.2 shows three.
    /// </summary>
    [Theory]
    [InlineData(0f, "登录中.")]
    [InlineData(0.5f, "登录中.")]
    [InlineData(0.51f, "登录中..")]
    [InlineData(1f, "登录中..")]
    [InlineData(1.2f, "登录中...")]
    [InlineData(1.5f, "登录中...")]
    public void The_login_text_grows_a_dot_every_half_step(float value, string expected)
        => Assert.Equal(expected, UIManager.LoginTextFor(value));

    [Fact]
    public void The_boot_shows_the_logo_the_login_text_the_loading_panel_three_times_enters_market_one_at_5_6_s_and_the_tip_at_7_s()
    {
        // Sorts before the game's own loading template, so it is the one used.
        game.World.Resources.RegisterTemplate(UIManager.panelPath + "/0_CountingLoading", root =>
        {
            // The normal loading layout is built under the counting subclass, so the boot sequence
            // runs the real panel behaviour.
            LoadingLayout.Build(root);
            root.AddComponent<CountingLoading>().myType = PanelType.Panel_Loading;
        });
        // The recorder has to listen before GameSetup.Install, so that no move sent during the
        // boot can be missed.
        var moves = new EventRecorder(EventsName.MOVETO_MARKET);
        GameSetup.Install(game.World);
        Transform root = game.World.Find(UIRootObject.Name)!.transform;
        GameObject logo = root.Find(UIManager.LogoName)!.gameObject, login = root.Find(UIManager.LoggingInName)!.gameObject, tip = root.Find(UIManager.BeginName)!.gameObject;
        Text loginText = root.Find(UIManager.LoggingInTextPath)!.GetComponent<Text>()!;
        var texts = new HashSet<string>();
        // A value of -1 means not seen yet; the loop stores only the first frame in which each
        // change is visible.
        float logoGone = -1f, loginShown = -1f, loginGone = -1f, tipShown = -1f;

        while (Clocks.GameSeconds < 7.5f)
        {
            game.World.Step(Frame);
            float t = Clocks.GameSeconds;
            if (logoGone < 0f && !logo.activeSelf) logoGone = t;
            if (loginShown < 0f && login.activeSelf) loginShown = t;
            if (login.activeSelf && t < UIManager.LoginEndSeconds) texts.Add(loginText.text);
            if (loginShown > 0f && loginGone < 0f && !login.activeSelf) loginGone = t;
            if (tipShown < 0f && tip.activeSelf) tipShown = t;
        }

        // A change may show up to one frame early or two frames late, since time advances in whole
        // steps and rounding can shift the frame.
        Assert.InRange(logoGone, 2f - Frame, 2f + 2 * Frame);
        Assert.InRange(loginShown, 2f - Frame, 2f + 2 * Frame);
        Assert.Equal(new[] { "登录中.", "登录中..", "登录中..." }, texts.Order());
        (float moveTime, object[] moveArgs) = Assert.Single(moves.Calls);
        Assert.Equal(new object[] { 1 }, moveArgs);
        Assert.InRange(moveTime, 5.6f - Frame, 5.6f + 2 * Frame);
        Assert.InRange(loginGone, 5.6f - Frame, 5.6f + 2 * Frame);
        Assert.InRange(tipShown, 7f - Frame, 7f + 2 * Frame);

        var loading = (CountingLoading)UIManager.existPanel[PanelType.Panel_Loading];
        Assert.Equal(3, loading.opens.Count);
        Assert.InRange(loading.opens[0], 5f - Frame, 5f + 2 * Frame);
        // The second and third opens carry exactly the time of the market move, so all three
        // happen in the same frame.
        Assert.All(loading.opens.Skip(1), o => Assert.Equal(moveTime, o));
        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);

        game.Run(1.1f, Frame);
        Assert.False(loading.gameObject.activeSelf, "closed at 7 s: 1 s at 100%, then 0.5 s of fading");
        Assert.DoesNotContain(game.Sink.Lines, l => l.Message.StartsWith("No one listen", StringComparison.Ordinal));
        Assert.Empty(game.Errors);

        tip.GetComponent<Button>()!.onClick.Invoke();
        Assert.False(tip.activeSelf);
    }

    [Fact]
    public void The_count_bonus_pickup_made_in_the_boot_scene_stands_in_market_one_and_the_owner_walking_into_it_opens_the_bonus_panel()
    {
        GameSetup.Install(game.World);
        // Nine seconds is well past the market move at 5.6 s, so the scene change is over.
        game.Run(9f, Frame);
        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
        MainUI hud = UIManager.inst!.transform.Find(UIManager.MainMenuName)!.GetComponent<MainUI>()!;
        GameObject pickup = hud.count_bonus_go!;
        Assert.False(pickup.IsDestroyed, "kept across the scene load");

        // Called directly instead of waiting for the bonus offer's timer.
        hud.ShowCountBounsGo();
        Assert.True(pickup.activeSelf);
        Vector3 at = pickup.GetComponent<CountBonus>()!.showPosition;
        Assert.True(game.World.Navigation.IsWalkable(at with { Y = 0f }), "the owner can reach it");
        // The owner is put on the pickup at floor height, and the short run gives the world frames
        // in which to notice the contact.
        Player.inst!.transform.position = at with { Y = 0f };
        game.Run(0.2f, Frame);

        Assert.True(UIManager.existPanel[PanelType.Panel_AddCountBonus].gameObject.activeSelf);
        Assert.Empty(game.Errors);
    }
}
