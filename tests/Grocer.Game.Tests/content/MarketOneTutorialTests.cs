using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>Market 1's tutorial markers: where a fresh start is led, and steps whose thing is already done.</summary>
public sealed class MarketOneTutorialTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithShippedContent();

    public void Dispose() => game.Dispose();

    // As a run resuming at the step would start: the step set, no line shown yet.
    private void ResumeAt(int step)
    {
        TutorialController.curId = step;
        Line.moveTarget = null;
        Line.gameObject.SetActive(false);
    }

    private TutorialLine Line => game.World.FindObjectsOfType<TutorialLine>(true)[0];

    [Fact]
    public void A_fresh_start_leads_to_the_middle_of_the_start_money_then_to_the_first_spot()
    {
        MarketOneChain.Enter(game.World);
        game.Run(0.2f, MarketOneChain.Frame);

        Assert.Equal(1, TutorialController.curId);
        Assert.Equal(MarketOneTutorial.StartMoneyName, Line.moveTarget?.name);
        Vector3 middle = Line.moveTarget!.position;
        Assert.Equal(0f, middle.X, 2);
        Assert.Equal(MarketOneScene.BornPoint.Z + 7f, middle.Z, 2);

        // Walking up the bills picks them all up; the next line leads to the first spot.
        Player.inst!.transform.position = MarketOneScene.BornPoint + new Vector3(0f, 0f, 5f);
        game.Run(2f, MarketOneChain.Frame);
        Assert.Equal(2, TutorialController.curId);
        Assert.Equal("Unlock_Shelf_Tomato", Line.moveTarget?.name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_spot_bought_before_its_step_passes_it_at_once_and_a_spot_not_shown_yet_waits()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.PayOnly(game.World, "Unlock_Shelf_Tomato");
        ResumeAt(4); // the desk's spot, not shown before the bed's is paid
        game.Run(1f, MarketOneChain.Frame);
        Assert.Equal(4, TutorialController.curId);
        Assert.False(Line.gameObject.activeSelf);

        ResumeAt(2); // the shelf's spot, paid above, the owner far from it
        game.Run(1f, MarketOneChain.Frame);

        Assert.Equal(3, TutorialController.curId);
        Assert.Equal("Unlock_Farm_Tomato", Line.moveTarget?.name);
    }
}
