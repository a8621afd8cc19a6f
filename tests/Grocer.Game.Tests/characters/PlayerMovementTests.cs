/*
 * Covers how the owner walks and which pose it shows, both by calling Move directly and by feeding
 * touches and keys through the rig and its joystick. Move turns a direction and a drag length into
 * a step for the last frame, while the pose follows the touch, the cargo and the thief flag
 * separately. That is why several tests check the position and the animator state side by side.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class PlayerMovementTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Player player;

    public PlayerMovementTests() => player = rig.Player();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(25f, 5f)]
    [InlineData(50f, 9f)]
    [InlineData(80f, 9f)]
    public void Move_speed_grows_from_1_at_the_centre_to_curSpeed_at_50_units(float len, float expectedSpeed)
    {
        // The speed rises in a straight line and stops growing at 50: 1 + (9 - 1) * 25 / 50 = 5,
        // and a length of 80 still gives 9. Over a frame of 0.1 s that is a step of 0.5 or 0.9.
        player.curSpeed = 9f;
        Vector3 before = player.transform.position;

        player.Move(new Vector2(1f, 0f), len); // the last frame was 0.1 s long

        Assert.Equal(expectedSpeed * CharacterRig.Frame, player.transform.position.X - before.X, 4);
        Assert.Equal(before.Z, player.transform.position.Z, 5);
    }

    [Fact]
    public void The_sticks_up_walks_along_world_z_and_the_owner_faces_the_step()
    {
        player.Move(new Vector2(0f, 1f), 80f);

        Assert.True(player.transform.position.Z > 0.4f);
        Assert.Equal(0f, player.transform.position.X, 5);
        Assert.True(Vector3.Dot(player.transform.forward, Vector3.UnitZ) > 0.9999f);
        Assert.Equal(0f, player.transform.position.Y);
    }

    [Fact]
    public void A_finger_at_the_centre_neither_moves_nor_turns_the_owner()
    {
        // Starts turned by 90 degrees, so a reset to the default facing on a zero direction would
        // be noticed.
        player.transform.rotation = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
        Quaternion facing = player.transform.rotation;

        player.Move(Vector2.Zero, 0f);

        Assert.Equal(Vector3.Zero, player.transform.position);
        Assert.Equal(facing, player.transform.rotation);
    }

    // Touch (without a drag the stick reports no direction), cargo and thief -> the pose reached.
    [Theory]
    [InlineData(true, false, false, "Run")]
    [InlineData(true, true, false, "Run_Carry")]
    [InlineData(false, false, false, "Idle")]
    [InlineData(false, true, false, "Idle_Carry")]
    [InlineData(true, false, true, "Run_Net")]
    [InlineData(false, true, true, "Run_Net")]
    public void The_owners_pose_follows_touch_cargo_and_the_thief(bool touched, bool carrying, bool thief, string expected)
    {
        rig.Stick(JoystickType.FollowMove);
        if (carrying) CharacterRig.Give(player, 1);
        // The thief outranks the other two inputs: both rows that set it expect Run_Net, one with
        // a touch and no cargo, the other with cargo and no touch.
        player.isHaveThief = thief;
        // The pointer stays at the same place, so the touch never becomes a drag, and five rounds
        // give the animator time to reach the pose.
        for (int i = 0; i < 5; i++) rig.Pointer(new Vector2(540f, 1500f), touched);

        Assert.Equal(expected, player.animator!.CurrentStateName);
        Assert.Equal(Vector3.Zero, player.transform.position); // touched but not dragged: no direction
    }

    [Fact]
    public void A_held_movement_key_walks_the_owner_like_a_full_drag_and_letting_go_stops_it()
    {
        Joystick stick = rig.Stick(JoystickType.FollowMove);
        rig.World.Input.SetKey(Key.W, true);
        rig.World.Input.SetKey(Key.D, true);
        rig.Run(1f);

        Assert.True(stick.IsKeyboardDriven);
        Assert.Equal(Joystick.KeyboardDistance, stick.GetDistance());
        Vector3 walked = player.transform.position;
        // Keys must give full speed from the first frames on, so one second covers curSpeed units
        // to one decimal.
        Assert.Equal(player.curSpeed * 1f, new Vector2(walked.X, walked.Z).Length(), 1);
        Assert.Equal(walked.X, walked.Z, 3); // diagonal keys: a unit direction between x and z
        Assert.True(player.IsRunState());

        rig.World.Input.SetKey(Key.W, false);
        rig.World.Input.SetKey(Key.D, false);
        // The release is only seen when a frame runs, so the resting position is read after this
        // step and not before it.
        rig.Step();
        Vector3 stopped = player.transform.position;
        rig.Run(0.5f);

        Assert.Equal((Vector2.Zero, 0f), (stick.GetDir(), stick.GetDistance()));
        Assert.Equal(stopped, player.transform.position);
        Assert.True(player.IsIdleState());
    }

    [Fact]
    public void Without_a_joystick_a_touch_poses_the_owner_but_moves_nothing()
    {
        rig.Pointer(new Vector2(10f, 10f), true);
        // No stick was created in this test, so there is no direction to walk in; the run pose
        // comes from the touch alone.
        rig.Run(0.5f);

        Assert.Equal(Vector3.Zero, player.transform.position);
        Assert.True(player.IsRunState());
    }
}
