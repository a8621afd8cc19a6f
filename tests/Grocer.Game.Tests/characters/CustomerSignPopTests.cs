/*
 * Checks the short scale pop a shopper's sign plays when its content changes. The constructor
 * builds a bare sign by hand, shows a first wish and runs past PopSeconds, so each test starts
 * from a sign at rest. Each test then changes the sign, steps one frame to be inside the pop, and
 * checks that the scale ends at Rest.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

public sealed class CustomerSignPopTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Rest = new(0.02f);
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly CustomerUI sign;
    private readonly Picture tomato = new("UI/Icon/TomatoIcon"), milk = new("UI/Icon/milkIcon"), happy = new("UI/Icon/happyIcon");

    public CustomerSignPopTests()
    {
        var root = new GameObject("Sign", game.World);
        root.transform.localScale = Rest;
        sign = root.AddComponent<CustomerUI>();
        sign.reyuireTrans = new GameObject("Wanted", game.World);
        sign.reyuireTrans.transform.SetParent(root.transform, false);
        sign.checkTrans = new GameObject("Check", game.World);
        sign.checkTrans.transform.SetParent(root.transform, false);
        sign.productIcon = sign.reyuireTrans.AddComponent<Image>();
        sign.checkIcon = sign.checkTrans.AddComponent<Image>();
        sign.Wanted(tomato, "0/2");
        // Showing the first wish may itself start a pop; it has to be over, or the tests would
        // measure its remains.
        game.World.RunSeconds(CustomerUI.PopSeconds + 0.05f, Frame);
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<string, bool> Changes => new()
    {
        { "count", false },
        { "goods", true },
        { "cashier", true },
        { "cashier again", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_sign_pops_when_it_shows_something_new_and_settles_at_its_own_size(string change, bool pops)
    {
        // The cashier icon is shown and settled beforehand, so the same call in the switch brings
        // nothing new.
        if (change == "cashier again")
        {
            sign.CheckUI(happy);
            game.World.RunSeconds(CustomerUI.PopSeconds + 0.05f, Frame);
        }

        switch (change)
        {
            case "count": sign.Wanted(tomato, "1/2"); break;
            case "goods": sign.Wanted(milk, "0/1"); break;
            default: sign.CheckUI(happy); break;
        }

        game.World.Step(Frame);
        // A pop must show after one frame as a scale below 0.019, which is 95 % of 0.02; a sign
        // that doesn't pop stays at 0.02.
        Assert.Equal(pops, sign.transform.localScale.X < Rest.X * 0.95f);

        game.World.RunSeconds(CustomerUI.PopSeconds + 0.05f, Frame);
        Assert.Equal(Rest, sign.transform.localScale);
    }

    [Fact]
    public void A_sign_hidden_mid_pop_comes_back_at_its_own_size()
    {
        sign.CheckUI(happy);
        game.World.Step(Frame);
        // One frame into the pop the scale is still off, so hiding and showing must restore it
        // without any further frame.
        sign.gameObject.SetActive(false);
        sign.gameObject.SetActive(true);
        Assert.Equal(Rest, sign.transform.localScale);
    }
}
