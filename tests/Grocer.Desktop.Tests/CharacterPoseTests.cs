/*
 * Checks limb poses at two levels: LimbPose.For as a plain calculation from state and time, then
 * CharacterPoser.Apply, which turns a built shopper's limbs to match its animator. The world tests
 * boot and step a world, call Apply, and read back where a limb that hung straight down now
 * points.
 */
using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class CharacterPoseTests
{
    /// <summary>
    /// Angles are in degrees, and a negative one lifts the limb forward. Run at 0.25 puts the left
    /// arm at 30 and the right at -30 with the legs mirrored; at 0.75 all four signs flip.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0.25f, 4f, -4f, 0f, 0f)]
    [InlineData("Run", 0.25f, 30f, -30f, -30f, 30f)]
    [InlineData("Run", 0.75f, -30f, 30f, 30f, -30f)]
    [InlineData("Idle_Carry", 0.25f, -75f, -75f, 0f, 0f)]
    [InlineData("Run_Carry", 0.25f, -75f, -75f, -30f, 30f)]
    [InlineData("Run_Net", 0.25f, 30f, -150f, -30f, 30f)]
    [InlineData("Catch_Net", 0f, -160f, -160f, 0f, 0f)]
    [InlineData("Catch_Net", 1f, -50f, -50f, 0f, 0f)]
    public void Each_state_has_its_limb_pose(string state, float time01, float leftArm, float rightArm, float leftLeg, float rightLeg)
    {
        LimbPose pose = LimbPose.For(state, time01, 30f);

        Assert.Equal(leftArm, pose.LeftArm, 3);
        Assert.Equal(rightArm, pose.RightArm, 3);
        Assert.Equal(leftLeg, pose.LeftLeg, 3);
        Assert.Equal(rightLeg, pose.RightLeg, 3);
    }

    [Fact]
    public void The_renderer_swings_a_characters_limbs_from_its_animator()
    {
        World world = World.Boot();
        GameObject shopper = ShopperModel.Build(world, "Shopper", Color.white);
        Animator animator = shopper.GetComponent<Animator>()!;
        world.Step(0.02f);
        animator.Play("Idle_Carry");
        world.Step(0.02f);

        CharacterPoser.Apply(world);

        Transform arm = shopper.transform.Find("LeftArm")!;
        Vector3 hand = Vector3.Transform(-Vector3.UnitY, arm.localRotation);
        Assert.True(hand.Z > 0.9f, $"a carrying arm points forward, got {hand}");
        Vector3 foot = Vector3.Transform(-Vector3.UnitY, shopper.transform.Find("LeftLeg")!.localRotation);
        Assert.True(foot.Y < -0.99f, $"a standing leg hangs down, got {foot}");
    }

    [Fact]
    public void During_a_transition_the_pose_blends_towards_the_next_state()
    {
        World world = World.Boot();
        GameObject shopper = ShopperModel.Build(world, "Shopper", Color.white);
        Animator animator = shopper.GetComponent<Animator>()!;
        world.Step(0.02f);
        animator.CrossFade("Idle_Carry", 1f);
        // 25 frames of 0.02 s make 0.5 s, half of the 1 s cross-fade. Halfway to the carry's -75
        // is near -37, so the range below rejects both end poses.
        world.RunFrames(25, 0.02f);

        CharacterPoser.Apply(world);

        float angle = AngleDegrees(shopper.transform.Find("RightArm")!.localRotation);
        Assert.InRange(angle, -60f, -15f);
        Assert.InRange(animator.TransitionWeight, 0.3f, 0.7f);
    }

    /// <summary>
    /// Turns a hanging limb by q and measures it in the YZ plane: straight down gives 0, straight
    /// forward along +Z gives -90.
    /// </summary>
    private static float AngleDegrees(Quaternion q)
    {
        Vector3 hand = Vector3.Transform(-Vector3.UnitY, q);
        return -MathF.Atan2(hand.Z, -hand.Y) * 180f / MathF.PI;
    }
}
