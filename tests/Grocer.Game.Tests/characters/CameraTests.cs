/*
 * Tests how MainCameraController places itself relative to a target, eases after a walking one,
 * cuts to a distant one and runs a FocusOn flight. The constructor creates the camera before any
 * player, because a starting player makes itself the camera's target. The tests then advance in
 * frames of 0.1 s and compare positions with target + FollowDirection * distance. A focus has
 * three timed phases, out, hold and back, and then calls its callback.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class CameraTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly MainCameraController camera;

    public CameraTests()
    {
        camera = new GameObject("Main Camera", rig.World).AddComponent<MainCameraController>();
        // A round distance keeps the expected offsets readable: 10 straight up at angle 0, 10
        // along +z at angle 90.
        camera.distance = 10f;
    }

    public void Dispose() => rig.Dispose();

    // angle -> camera offset from the target and the direction it looks along.
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f, -1f, 0f)]
    [InlineData(90f, 0f, 0f, 10f, 0f, 0f, -1f)]
    public void The_camera_keeps_its_angle_and_distance_to_the_target(float angle, float ox, float oy, float oz, float lx, float ly, float lz)
    {
        Transform target = rig.Point("Target", new Vector3(1f, 0f, 2f));
        camera.Init(target);
        // Set after Init, so the angle has to be taken up by the next frame's placement and not
        // fixed when the target is set.
        camera.angle = angle;
        rig.Step();

        AssertNear(target.position + new Vector3(ox, oy, oz), camera.transform.position);
        AssertNear(new Vector3(lx, ly, lz), camera.transform.forward);
    }

    [Fact]
    public void The_scene_angle_sits_behind_the_target_so_the_sticks_up_walks_up_the_screen_at_pitch_38()
    {
        Transform target = rig.Point("Target", Vector3.Zero);
        camera.Init(target);
        rig.Step();

        Vector3 forward = camera.transform.forward;
        Assert.True(camera.transform.position.Z < 0f);
        // The forward vector has length 1 and its Y is minus the sine of the downward pitch, so
        // the arcsine gives the angle back.
        Assert.Equal(38f, MathF.Asin(-forward.Y) * 180f / MathF.PI, 3);
        Assert.True(Vector3.Dot(camera.transform.up, Vector3.UnitZ) > 0f); // world +z is up on the screen
        Assert.True(Vector3.Dot(camera.transform.right, Vector3.UnitX) > 0.9999f);
    }

    [Fact]
    public void A_focus_of_2_1_1_s_flies_out_holds_on_the_focus_flies_back_and_lasts_4_s()
    {
        Player player = rig.Player();
        // No Init is called here: starting the player was enough to make it the target.
        Assert.Same(player.transform, camera.target);
        rig.Step();
        Vector3 home = camera.transform.position;
        Transform thief = rig.Point("Thief", new Vector3(6f, 0f, 8f));
        float? completedAt = null;

        camera.FocusOn(thief, 2f, 1f, 1f, () => completedAt = Clocks.GameSeconds);
        float start = Clocks.GameSeconds;
        Assert.True(camera.isTweening);
        // The player is switched off for the whole focus and must be on again when it ends.
        Assert.False(player.enabled);

        rig.Run(1f);
        float halfway = Vector3.Distance(camera.transform.position, thief.position + camera.offset);
        // The measured distance is what is left to fly. Halfway through the 2 s flight more than
        // 90 % remains, which a constant speed would not give.
        Assert.True(halfway > 0.9f * Vector3.Distance(home, thief.position + camera.offset)); // slow start

        // Now 2.5 s in, inside the hold that lasts from 2 s to 3 s.
        rig.Run(1.5f); // the hold follows the focus, also when it moves
        Assert.False(camera.isTweening);
        Assert.Equal(0, rig.World.Tweens.ActiveCount); // the hold is a wait: nothing tweens the camera
        Assert.Same(thief, camera.target);
        thief.position += new Vector3(1f, 0f, 0f);
        rig.Step();
        AssertNear(thief.position + camera.FollowDirection * camera.distance, camera.transform.position);

        rig.Run(1.3f); // 3.9 s
        Assert.Null(completedAt);
        Assert.True(camera.isTweening);
        // The frame that reaches 2 + 1 + 1 = 4 s must complete the focus, restore the target and
        // re-enable the player.
        rig.Step();
        Assert.Equal(4f, completedAt!.Value - start, 3);
        AssertNear(home, camera.transform.position);
        Assert.Same(player.transform, camera.target);
        Assert.True(player.enabled);
    }

    [Fact]
    public void A_focus_without_flight_time_jumps_at_once_and_still_holds_and_returns()
    {
        Player player = rig.Player();
        rig.Step();
        Vector3 home = camera.transform.position;
        Transform thief = rig.Point("Thief", new Vector3(-4f, 0f, 3f));
        int completions = 0;

        // With 0 s out, 1 s hold and 1 s back the focus ends after 2 s; the 2.2 s run below covers
        // that with room to spare.
        camera.FocusOn(thief, 0f, 1f, 1f, () => completions++);
        Vector3 offset = camera.offset;
        rig.Step();
        AssertNear(thief.position + offset, camera.transform.position);

        rig.Run(2.1f);
        Assert.Equal(1, completions);
        AssertNear(home, camera.transform.position);
    }

    // A walking owner (steps a frame along x), then standing: the camera trails, never passes
    // its follow place, and settles on it.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void The_camera_eases_after_a_walking_owner_without_passing_its_follow_place(float step)
    {
        Transform owner = rig.Point("Owner", Vector3.Zero);
        camera.Init(owner);
        rig.Step();
        Vector3 lift = camera.FollowDirection * camera.distance;

        for (int i = 0; i < 20; i++)
        {
            owner.position += new Vector3(step, 0f, 0f);
            rig.Step();
            // The follow direction has no sideways part, so the plain difference in x is how far
            // the camera trails.
            float lag = owner.position.X - camera.transform.position.X;
            // Below 0 the camera would have overtaken its place; above one step it would be
            // falling behind the walk.
            Assert.InRange(lag, 0f, step);
        }

        // Guards the other extreme: a camera that copied the owner's position would pass the range
        // check with a lag of 0.
        Assert.True(owner.position.X - camera.transform.position.X > step * 0.01f, "the camera is held rigidly to the owner");

        // Once the owner stands, the lag may shrink but not grow or change sign. The first frame
        // has nothing to compare with, hence the huge start value.
        float last = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            rig.Step();
            float lag = owner.position.X - camera.transform.position.X;
            Assert.InRange(lag, 0f, last);
            last = lag;
        }

        AssertNear(owner.position + lift, camera.transform.position);
    }

    // A new target and a jump (a market change) are cut to, not flown to.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_cuts_to_a_new_target_and_to_a_jump(bool newTarget)
    {
        Transform owner = rig.Point("Owner", Vector3.Zero);
        camera.Init(owner);
        rig.Step();
        Transform next = newTarget ? rig.Point("Next", new Vector3(20f, 0f, 30f)) : owner;
        if (newTarget) camera.Init(next);
        else owner.position = new Vector3(20f, 0f, 30f);
        // A single frame is allowed, so any easing towards the new place would fail the check.
        rig.Step();

        AssertNear(next.position + camera.FollowDirection * camera.distance, camera.transform.position);
    }

    [Fact]
    public void A_focus_flight_leaves_slowly_never_passes_the_focus_and_comes_to_rest()
    {
        Player player = rig.Player();
        rig.Step();
        Vector3 home = camera.transform.position;
        Transform thief = rig.Point("Thief", new Vector3(6f, 0f, 8f));
        camera.FocusOn(thief, 2f, 1f, 1f, null);
        Vector3 goal = thief.position + camera.offset;
        float whole = Vector3.Distance(home, goal);

        var covered = new List<float>();
        // Twenty frames of 0.1 s are exactly the 2 s flight out.
        for (int i = 0; i < 20; i++)
        {
            rig.Step();
            covered.Add(Vector3.Distance(home, camera.transform.position) / whole);
        }

        // The covered share must not fall from frame to frame; the small margin above 1 is for
        // float rounding.
        for (int i = 1; i < covered.Count; i++) Assert.InRange(covered[i], covered[i - 1], 1f + 1e-4f);
        // A constant speed would cover 1/20, or 5 %, per frame. The first frame must stay under 1
        // % and the last under 5 %.
        Assert.True(covered[0] < 0.01f, $"first frame covered {covered[0]}");
        Assert.True(covered[^1] - covered[^2] < 0.05f, $"last frame covered {covered[^1] - covered[^2]}");
        Assert.Equal(1f, covered[^1], 3);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        // The constructor gives the camera no target, so three frames must leave this position
        // exactly as set.
        camera.transform.position = new Vector3(3f, 4f, 5f);
        rig.Run(0.3f);
        Assert.Equal(new Vector3(3f, 4f, 5f), camera.transform.position);
    }

    /// <summary>
    /// Compares by distance, so the tolerance of 0.001 is for the whole vector and not per axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
