/*
 * Feeds pointer and key input to the joystick and checks where its knob and base sit and what
 * direction and distance it reports. xUnit builds the class anew for each case, so each gets its
 * own CharacterRig, from which rig.Stick makes the stick under test. Pointer positions are screen
 * pixels, while Knob and Base read local positions; Screen converts from the second to the first.
 * A drag needs a press and then a move, which is why the tests send at least two pointer calls
 * before asserting.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

/// <summary>The stick on a 1080 x 1920 canvas (one unit per pixel): base 200 units at the screen centre, reach 100.</summary>
public sealed class JoystickTests : IDisposable
{
    /// <summary>
    /// Half of 1080 x 1920, where the fixed base has its local origin.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);
    private readonly CharacterRig rig = CharacterRig.Create();

    public void Dispose() => rig.Dispose();

    private static Vector2 Knob(Joystick stick) => new(stick.thumb!.transform.localPosition.X, stick.thumb.transform.localPosition.Y);

    private static Vector2 Base(Joystick stick) => new(stick.background!.transform.localPosition.X, stick.background.transform.localPosition.Y);

    // Screen y runs down, the stick's y up.
    private static Vector2 Screen(Vector2 local) => new(Centre.X + local.X, Centre.Y - local.Y);

    [Theory]
    [InlineData(JoystickType.Normal, true)]
    [InlineData(JoystickType.PosCanChange, false)]
    [InlineData(JoystickType.FollowMove, false)]
    public void At_start_the_reach_is_half_the_base_the_pictures_take_no_touches_and_movable_sticks_hide(JoystickType type, bool shown)
    {
        Joystick stick = rig.Stick(type);

        Assert.Same(stick, Joystick.inst);
        Assert.Equal(100f, stick.maxDragDist);
        Assert.False(stick.background!.GetComponent<Image>()!.raycastTarget);
        Assert.False(stick.thumb!.GetComponent<Image>()!.raycastTarget);
        Assert.Equal(shown, stick.background.gameObject.activeSelf);
        Assert.Equal(shown, stick.thumb.gameObject.activeSelf);
    }

    // Finger offset from the base's centre -> knob, dir and dist; the fixed base never moves.
    [Theory]
    [InlineData(60f, 0f, 60f, 0f, 1f, 0f, 60f)]
    [InlineData(0f, 150f, 0f, 100f, 0f, 1f, 150f)]
    [InlineData(-30f, -40f, -30f, -40f, -0.6f, -0.8f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f)] // exactly at the centre: no direction, not a division by zero
    public void A_fixed_stick_puts_the_knob_under_the_finger_up_to_the_reach(float fx, float fy, float kx, float ky, float dx, float dy, float dist)
    {
        Joystick stick = rig.Stick(JoystickType.Normal);
        rig.Pointer(Centre, true);
        rig.Pointer(Screen(new Vector2(20f, 20f)), true); // the drag begins once the finger moves
        // Replaces the (20, 20) offset rather than adding to it. In the last case it also brings
        // the finger back to the centre while a drag is already running.
        rig.Pointer(Screen(new Vector2(fx, fy)), true);

        Assert.True(stick.inDrag);
        // Only the knob is held to the reach: a finger at (0, 150) leaves it at (0, 100), while
        // the distance still reads 150. A finger at (-30, -40) is 50 away, which gives the
        // direction (-0.6, -0.8).
        AssertNear(new Vector2(kx, ky), Knob(stick));
        AssertNear(new Vector2(dx, dy), stick.GetDir());
        Assert.Equal(dist, stick.GetDistance(), 3);
        Assert.Equal(Vector2.Zero, Base(stick));
    }

    [Theory]
    [InlineData(JoystickType.FollowMove, 30f)]
    [InlineData(JoystickType.PosCanChange, 0f)] // it only jumps to where the finger went down
    public void Only_a_following_stick_drags_its_base_by_how_far_the_finger_went_beyond_the_reach(JoystickType type, float baseShift)
    {
        Joystick stick = rig.Stick(type);
        Vector2 press = new(700f, 1200f);
        rig.Pointer(press, true);
        rig.Pointer(press + new Vector2(12f, 0f), true); // the drag begins: the base comes to the finger
        Vector2 start = Base(stick);
        // The finger is now at (712, 1200) on screen: 712 - 540 = 172 and 960 - 1200 = -240.
        AssertNear(new Vector2(172f, -240f), start);
        Assert.True(stick.background!.gameObject.activeSelf);

        rig.Pointer(Screen(start + new Vector2(130f, 0f)), true); // 30 beyond the reach

        // The following base moves by 130 - 100 = 30, which puts the knob, 100 from it, back under
        // the finger. The other kind keeps its base, so its knob stops 30 short.
        AssertNear(start + new Vector2(baseShift, 0f), Base(stick));
        AssertNear(new Vector2(100f, 0f), Knob(stick));
        // Both kinds report the distance from where the base stood before any shift, so it is 130
        // and not 100.
        Assert.Equal(130f, stick.GetDistance(), 3);
        AssertNear(Vector2.UnitX, stick.GetDir());
    }

    [Theory]
    [InlineData(JoystickType.Normal, true)]
    [InlineData(JoystickType.PosCanChange, false)]
    public void Lifting_the_finger_zeroes_dir_and_dist_at_once_and_the_knob_eases_back_a_tenth_per_frame(JoystickType type, bool shownAfter)
    {
        Joystick stick = rig.Stick(type);
        rig.Pointer(Centre, true);
        rig.Pointer(Centre + new Vector2(80f, 0f), true);
        Vector2 knob = Knob(stick);

        // Same position with the finger up, so any change comes from the release and not from a
        // move.
        rig.Pointer(Centre + new Vector2(80f, 0f), false);
        Assert.Equal((Vector2.Zero, 0f, false), (stick.GetDir(), stick.GetDistance(), stick.inDrag));
        // One easing step has already run when the release call returns. On the fixed stick the
        // knob goes from 80 to 72, and the next frame takes it to 64.8.
        AssertNear(knob * 0.9f, Knob(stick));
        rig.Step();
        AssertNear(knob * 0.81f, Knob(stick));
        Assert.Equal(shownAfter, stick.background!.gameObject.activeSelf);
    }

    [Fact]
    public void Hiding_the_stick_mid_drag_ends_the_drag_so_the_owner_does_not_walk_on()
    {
        Joystick stick = rig.Stick(JoystickType.Normal);
        rig.Pointer(Centre, true);
        rig.Pointer(Centre + new Vector2(60f, 0f), true);

        // The finger is still down and no release is sent, so the stick has to clear its own state
        // as it is switched off; no frame runs before the assert.
        stick.gameObject.SetActive(false);

        Assert.Equal((Vector2.Zero, 0f, false), (stick.GetDir(), stick.GetDistance(), stick.inDrag));
    }

    [Fact]
    public void The_movement_keys_report_a_full_reach_and_a_drag_wins_over_them()
    {
        Joystick stick = rig.Stick(JoystickType.Normal);
        rig.World.Input.SetKey(Key.Up, true);
        rig.Step();
        Assert.Equal((Vector2.UnitY, Joystick.KeyboardDistance, true), (stick.dir, stick.dist, stick.IsKeyboardDriven));

        // The Up key is still held, so a direction of purely X shows that the drag replaces the
        // keys instead of mixing with them.
        rig.Pointer(Centre, true);
        rig.Pointer(Centre + new Vector2(40f, 0f), true);
        Assert.Equal((Vector2.UnitX, 40f, false), (stick.dir, stick.dist, stick.IsKeyboardDriven));
    }

    /// <summary>
    /// Allows a thousandth of a unit, as scaled and normalised floats seldom match exactly.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
