/*
 * Runs the shipped start screen from the logo to the request for market one. The timed test adds
 * up its runs, checking at 1.9, 2.1, 3.1 and 5.7 s which of the two objects is shown and whether
 * MOVETO_MARKET has been sent.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Content;

public sealed class BootSplashTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A dot is added only once the value has passed 0.5 or 1, so 0.5 still gives one dot and 1
    /// still gives two.
    /// </summary>
    [Theory]
    [InlineData(0f, "登录中.")]
    [InlineData(0.5f, "登录中.")]
    [InlineData(0.51f, "登录中..")]
    [InlineData(1f, "登录中..")]
    [InlineData(1.2f, "登录中...")]
    public void The_login_text_grows_a_dot_every_half_step(float value, string expected)
        => Assert.Equal(expected, BootSplash.LoginTextFor(value));

    [Fact]
    public void The_logo_shows_for_two_seconds_then_the_login_text_until_market_one_is_asked_for()
    {
        GameSetup.Install(game.World);
        var moves = new EventRecorder(EventsName.MOVETO_MARKET);
        GameObject logo = game.World.Find("UIRoot/Logo")!;
        Transform login = game.World.Find("UIRoot")!.transform.Find("Loggingin")!;

        game.Run(1.9f, 0.1f);
        Assert.True(logo.activeSelf);
        Assert.False(login.gameObject.activeSelf);

        game.Run(0.2f, 0.1f);
        Assert.False(logo.activeSelf);
        Assert.True(login.gameObject.activeSelf);
        game.Run(1.0f, 0.1f);
        Assert.StartsWith("登录中", login.Find("Text_Loggingin")!.GetComponent<Text>()!.text);
        Assert.Equal(0, moves.Count);

        // The request must fall between 3.1 and 5.7 s, and Single makes sure it is sent only once.
        game.Run(2.6f, 0.1f);
        Assert.False(login.gameObject.activeSelf);
        Assert.Equal(new object[] { 1 }, Assert.Single(moves.Calls).Args);
    }
}
