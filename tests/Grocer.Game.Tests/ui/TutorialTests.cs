/*
 * Runs the tutorial controller on a small test floor and follows its static step number,
 * TutorialController.curId. A rig builds the table, owner and controller; a test then adds
 * targets, moves the owner with StandAt and reads the step and the guide line. Steps count from 1,
 * so finishing the last of five leaves 6. Storing is checked by sending the quit event or quitting
 * the world, then reading the saved value or starting again. The last test uses the shipped
 * content instead of the rig.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The tutorial's steps: a line to each present target whose condition holds, done at the
/// step's ground distance, stored on APP_QUIT and resumed, switched off after the last step.
/// </summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Each tuple is target name, condition kind, condition value and finishing distance. Kind 0
    /// asks for nothing, so the line shows as soon as the target is present.
    /// </summary>
    private static readonly (string, int, string, float)[] FiveSteps =
    {
        ("A", 0, "", 1f), ("B", 0, "", 1f), ("C", 0, "", 1f), ("D", 0, "", 1f), ("E", 0, "", 1f),
    };

    private static readonly Vector3[] FivePlaces = { new(4f, 0f, 0f), new(4f, 0f, 6f), new(-5f, 0f, 6f), new(-5f, 0f, -4f), new(2f, 0f, -8f) };

    [Fact]
    public void Five_steps_lead_target_to_target_then_the_tutorial_switches_off_and_a_pause_stores_6()
    {
        using var rig = new TutorialRig(GameTestWorld.WithTempAssets(), FiveSteps);
        // Names the targets A to E to match the table. The third starts inactive, so step 3 first
        // has to wait for it.
        Transform[] targets = FivePlaces.Select((p, i) => rig.Target(((char)('A' + i)).ToString(), p, active: i != 2)).ToArray();
        rig.Step(2);
        Assert.Equal(1, TutorialController.curId);

        for (int i = 0; i < targets.Length; i++)
        {
            if (i == 2)
            {
                // A target not yet in the scene: the step waits, line hidden, owner standing on its place.
                rig.StandAt(FivePlaces[i]);
                Assert.False(rig.Shown);
                Assert.Equal(3, TutorialController.curId);
                // The owner leaves before the target appears; still standing on its place, the
                // owner would finish the step before the line could be checked.
                rig.StandAt(Vector3.Zero);
                targets[i].gameObject.SetActive(true);
                rig.Step();
            }

            Assert.True(rig.Shown, $"step {i + 1} shows its line");
            Assert.Same(targets[i], rig.Line.moveTarget);
            Assert.Equal(new Vector3(FivePlaces[i].X, TutorialLine.TargetHeight, FivePlaces[i].Z), rig.Line.lineRenderer!.GetPosition(0));
            Assert.Equal(new Vector3(rig.Owner.transform.position.X, TutorialLine.OwnerHeight, rig.Owner.transform.position.Z), rig.Line.lineRenderer.GetPosition(1));
            // Stopping 0.9 beside the target is inside the distance of 1. The index counts from 0
            // and the steps from 1, so finishing target 0 gives step 2 and finishing target 4
            // gives step 6.
            rig.StandAt(FivePlaces[i] + new Vector3(0.9f, 0f, 0f));
            Assert.Equal(i + 2, TutorialController.curId);
            if (i < targets.Length - 1) rig.StandAt(Vector3.Zero);
        }

        Assert.False(rig.Controller.gameObject.activeSelf);
        // The controller's object is already inactive here, yet the quit event must still store
        // the step.
        EventManager.Dispatch(EventsName.APP_QUIT, false);
        Assert.Equal(6, Preferences.GetInt(SaveKeys.TutorialId));
        Assert.Empty(rig.Game.Errors);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("Tomato", false)]
    [InlineData("egg", true)]
    public void A_carrying_step_shows_its_line_only_while_the_owner_carries_its_goods(string? carried, bool shown)
    {
        using var rig = new TutorialRig(GameTestWorld.WithTempAssets(), ("Shelf_Egg", 1, "egg", 1f), ("Desk", 0, "", 1f));
        rig.Target("Shelf_Egg", new Vector3(6f, 0f, 0f));
        if (carried != null) CharacterRig.Give(rig.Owner, 2, carried);
        rig.Step(3);

        Assert.Equal(shown, rig.Shown);
        Assert.Equal(1, TutorialController.curId);
    }

    [Fact]
    public void A_shown_line_stays_when_the_goods_are_put_down_until_the_step_is_done()
    {
        using var rig = new TutorialRig(GameTestWorld.WithTempAssets(), ("Shelf_Egg", 1, "egg", 1f), ("Desk", 0, "", 1f));
        rig.Target("Shelf_Egg", new Vector3(6f, 0f, 0f));
        CharacterRig.Give(rig.Owner, 1, "egg");
        rig.Step(2);
        // The goods only decide whether the line appears. With the eggs gone it stays up, and
        // arriving 0.5 from the shelf still finishes the step.
        foreach (GameObject egg in rig.Owner.GetProductsByTag("egg")) GameObject.DestroyImmediate(egg);
        rig.Step(3);
        Assert.True(rig.Shown);

        rig.StandAt(new Vector3(5.5f, 0f, 0f));
        Assert.Equal(2, TutorialController.curId);
    }

    [Theory]
    [InlineData(3f, 0.5f, true)] // a raised target right above: 3 units away in space, 0.5 on the ground
    [InlineData(-2f, 0.5f, true)]
    [InlineData(0f, 1.5f, false)]
    public void A_step_is_done_by_the_ground_distance_whatever_the_targets_height(float height, float apart, bool done)
    {
        using var rig = new TutorialRig(GameTestWorld.WithTempAssets(), ("Stage", 0, "", 1f), ("Next", 0, "", 1f));
        rig.Target("Stage", new Vector3(5f, height, 3f));
        rig.Step(2);
        Assert.True(rig.Shown);

        // Only x and z count: with height 3 and 0.5 apart the distance in space is about 3.04, yet
        // the step is done. No object exists for "Next", so finishing also hides the line.
        rig.StandAt(new Vector3(5f + apart, 0f, 3f));

        Assert.Equal(done ? 2 : 1, TutorialController.curId);
        Assert.Equal(!done, rig.Shown);
    }

    [Fact]
    public void Quitting_in_the_middle_of_step_3_resumes_at_step_3()
    {
        using var rig = new TutorialRig(GameTestWorld.WithFileStore(), FiveSteps);
        Transform[] targets = FivePlaces.Select((p, i) => rig.Target(((char)('A' + i)).ToString(), p)).ToArray();
        rig.Step(2);
        rig.StandAt(FivePlaces[0]);
        rig.StandAt(FivePlaces[1]);
        // Both steps are done by now. Going back to the origin keeps the owner away from the third
        // target, so step 3 is open when the quit event comes.
        rig.StandAt(Vector3.Zero);
        Assert.Equal(3, TutorialController.curId);
        Assert.True(rig.Shown);

        EventManager.Dispatch(EventsName.APP_QUIT, true);
        // Restart sets the static step back to 1 before building a new controller, so a 3
        // afterwards can only have come from the store.
        rig.Restart();

        Assert.Equal(3, TutorialController.curId);
        Assert.True(rig.Shown);
        Assert.Same(targets[2], rig.Line.moveTarget);
    }

    [Theory]
    [InlineData(6, true)] // all five done
    [InlineData(9, true)] // beyond the end (an older, longer table)
    [InlineData(5, false)]
    public void A_stored_step_past_the_table_keeps_the_tutorial_off_from_the_start(int stored, bool off)
    {
        var game = GameTestWorld.WithTempAssets();
        // Must come before the rig, whose constructor builds the controller. The stored number is
        // kept as it is: 9 stays 9 and is not cut down to 6.
        Preferences.SetInt(SaveKeys.TutorialId, stored);
        using var rig = new TutorialRig(game, FiveSteps);
        rig.Step(2);

        Assert.Equal(off, !rig.Controller.gameObject.activeSelf);
        Assert.Equal(stored, TutorialController.curId);
    }

    // A run that moved on to another market still stores the step when it quits.
    [Fact]
    public void The_step_survives_a_market_change_and_is_stored_when_the_program_quits_elsewhere()
    {
        using var game = GameTestWorld.WithShippedContent();
        MarketOneChain.Enter(game.World);
        // The step is set directly instead of being played, then has to outlast the load of market
        // 2 and be written on quit from there.
        TutorialController.curId = 4;

        game.World.Scenes.Load(ScenesManager.MarketSceneName(2));
        game.Run(1f, 0.1f);
        Assert.Equal(4, TutorialController.curId);
        game.World.NotifyQuit();

        Assert.Equal(4, TutorialSave.Load());
    }
}
