/*
 * Poses a built character model through its animator and measures where its limbs end up. Each
 * test plays a state, steps the world so the model can follow, and reads either the joint angles
 * in CurrentPose or the position of a hand or foot through Reach.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class CharacterModelTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly CharacterModel model;
    private readonly Animator animator;

    public CharacterModelTests()
    {
        var character = new GameObject("Owner");
        model = CharacterModelBuilder.Build(character.transform);
        animator = model.GetComponent<Animator>()!;
    }

    public void Dispose() => game.Dispose();

    // Where the end of a limb 0.7 below its pivot is, relative to the pivot, in the character's space.
    private Vector3 Reach(string limbName)
    {
        Transform limb = model.transform.FindDeep(limbName)!;
        // Taking the pivot off a world point leaves a world offset, which matches the character's
        // own axes only while the character is not turned.
        return limb.TransformPoint(new Vector3(0f, -0.7f, 0f)) - limb.position;
    }

    [Theory]
    [InlineData("Idle_Carry", 0.5f, 0.5f)]
    [InlineData("Idle", -0.05f, -0.05f)]
    public void Carrying_holds_both_hands_out_in_front(string state, float leftAtLeast, float rightAtLeast)
    {
        animator.Play(state);
        game.World.RunFrames(3, 0.1f);

        // With a reach of 0.7, a hand 0.5 in front means the arm is raised by about 46 degrees.
        Assert.True(Reach("LeftArm").Z >= leftAtLeast && Reach("RightArm").Z >= rightAtLeast, $"{Reach("LeftArm")} {Reach("RightArm")}");
        Assert.InRange(Reach("LeftLeg").Z, -0.01f, 0.01f);
    }

    [Fact]
    public void Running_swings_arms_and_legs_against_each_other_through_the_clip()
    {
        animator.Play("Run");
        var leftHand = new List<float>();
        // Fourteen steps of 0.05 s sample 0.7 s of the clip, enough to see the hand at both ends
        // of its swing.
        for (int frame = 0; frame < 14; frame++)
        {
            game.World.Step(0.05f);
            CharacterModelPose p = model.CurrentPose;
            Assert.Equal(-p.LeftArm, p.RightArm, 3);
            Assert.Equal(-p.LeftArm, p.LeftLeg, 3);
            leftHand.Add(Reach("LeftArm").Z);
        }

        // At a reach of 0.7 these limits stand for a swing of about 25 to 40 degrees.
        Assert.InRange(leftHand.Max(), 0.3f, 0.45f);
        Assert.InRange(leftHand.Min(), -0.45f, -0.3f);
    }

    [Fact]
    public void The_net_pose_raises_the_right_arm_and_a_switch_blends_over_the_fade()
    {
        animator.Play("Idle");
        game.World.Step(0.1f);
        animator.SetBool("Idle_RunNet", true);
        // Read 0.1 s into the fade: the angle must have left rest but still be over one degree
        // short of the raised pose, which is negative. The next 0.4 s complete it.
        game.World.RunFrames(2, 0.05f);
        float midway = model.CurrentPose.RightArm;
        game.World.RunFrames(4, 0.1f);

        Assert.InRange(midway, CharacterModelPose.NetRaisedDegrees + 1f, -1f);
        Assert.True(Reach("RightArm").Y > 0.4f, Reach("RightArm").ToString());
    }
}
