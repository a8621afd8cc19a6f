using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>A press during the logo or the login skips both, on the starts where skipping is allowed.</summary>
public sealed class BootSkipTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithShippedContent();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, bool, float, Action<InputState>> Presses => new()
    {
        // what is pressed, whether skipping is allowed, when (s)
        { "a key during the logo", true, 0.5f, i => i.PressKey(Key.Space) },
        { "a click during the logo", true, 1f, Click },
        { "a key during the login", true, 3f, i => i.PressKey(Key.M) },
        { "a key on the first start", false, 0.5f, i => i.PressKey(Key.Space) },
        { "a click on the first start", false, 3f, Click },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_skips_the_logo_and_login_only_when_allowed(string what, bool allowed, float at, Action<InputState> press)
    {
        UIBootSequence.SkipAllowed = allowed;
        GameSetup.Install(game.World);
        game.World.RunSeconds(at, Frame);
        GameObject logo = UIManager.inst!.transform.Find(UIManager.LogoName)!.gameObject;

        press(game.World.Input);
        game.World.RunSeconds(0.1f, Frame);
        game.World.Input.SetPointer(new Vector2(270f, 480f), false);
        press(game.World.Input); // a second press changes nothing
        game.World.RunSeconds(0.1f, Frame);
        game.World.Input.SetPointer(new Vector2(270f, 480f), false);
        game.World.RunSeconds(1.4f, Frame);

        float now = at + 1.6f;
        if (allowed)
        {
            Assert.False(logo.activeSelf, what);
            Assert.False(UIManager.inst.loggingIn!.activeSelf, what);
            Assert.Equal(1, ScenesManager.CurMarketId);
        }
        else
        {
            Assert.Equal(now < UIManager.LogoSeconds, logo.activeSelf);
            Assert.Equal(0, ScenesManager.CurMarketId);
        }

        // Either way the start tip comes, and the run goes on into market 1 with no errors.
        game.World.RunSeconds(8f, Frame);
        Assert.Equal(1, ScenesManager.CurMarketId);
        Assert.True(UIManager.inst.begin!.activeSelf, what);
        Assert.Empty(game.Errors);
    }

    private static void Click(InputState input) => input.SetPointer(new Vector2(270f, 480f), true);
}
