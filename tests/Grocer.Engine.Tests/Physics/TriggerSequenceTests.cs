/*
 * Checks which enter, stay and exit calls two overlapping colliders' objects receive, and on which
 * fixed step. Each test places a box and a ball through the fixture's helpers, advances the world
 * by fixed steps, then compares the recorded calls with a list built by Overlap, whose numbers are
 * the first step, the last step and the exit step, or null when no exit is due. Steps are counted
 * from the start of the test, so an added or removed step shifts the later numbers.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

public sealed class TriggerSequenceTests : TriggerFixture
{
    [Fact]
    public void A_sphere_passing_through_a_box_enters_stays_every_later_step_and_exits()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", new Vector3(-3.05f, 0, 0));
        // Disabled behaviours hear trigger calls too.
        var quiet = box.AddComponent<TriggerRecorder>();
        quiet.enabled = false;

        // Step k puts the ball at x = -3.05 + 0.1 k: it reaches the box (|x| <= 1.5) on steps 16 to 45.
        for (int k = 1; k <= 60; k++)
        {
            ball.transform.position = new Vector3(-3.05f + 0.1f * k, 0, 0);
            StepOnce();
        }

        Assert.Equal(Overlap("ball", 16, 45, 46), CallsOf(box));
        Assert.Equal(Overlap("box", 16, 45, 46), CallsOf(ball));
        Assert.Equal(Overlap("ball", 16, 45, 46), quiet.Calls);
    }

    [Fact]
    public void Several_fixed_steps_in_one_frame_each_notify()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        Sphere("ball", Vector3.Zero);

        // One call covers three fixed steps, so notifying once per frame instead of once per step
        // would leave only step 1 in the list.
        World.Step(GameTime.FixedStepSeconds * 3);

        Assert.Equal(Overlap("ball", 1, 3, null), CallsOf(box));
    }

    [Fact]
    public void The_other_collider_is_passed_to_each_side()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", Vector3.Zero);
        Collider? seenByBox = null, seenByBall = null;
        // The handlers must be in place before the first step, because the enter call comes only
        // once per overlap.
        box.GetComponent<TriggerRecorder>()!.OnEnter = (_, other) => seenByBox = other;
        ball.GetComponent<TriggerRecorder>()!.OnEnter = (_, other) => seenByBall = other;

        StepOnce();

        Assert.Same(ball.GetComponent<SphereCollider>(), seenByBox);
        Assert.Same(box.GetComponent<BoxCollider>(), seenByBall);
    }

    /// <summary>
    /// Each text must match a case in Switch, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> WaysToEndAnOverlap => new()
    {
        "deactivate ball", "deactivate box", "deactivate ball's parent", "disable ball collider",
        "disable box collider", "make box solid",
    };

    [Theory]
    [MemberData(nameof(WaysToEndAnOverlap))]
    public void Switching_a_side_off_ends_the_overlap_with_an_exit_to_both_and_back_on_enters_again(string way)
    {
        GameObject parent = World.CreateObject("parent", Vector3.Zero);
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", Vector3.Zero);
        ball.transform.SetParent(parent.transform);
        Steps(3);

        // Steps 1 to 3 overlap. The switch falls before step 4, which brings the exit; 5 and 6 are
        // silent; switching back falls before step 7, which enters anew.
        Switch(way, box, ball, parent, on: false);
        Steps(3);
        Switch(way, box, ball, parent, on: true);
        Steps(2);

        List<string> expected = [.. Overlap("ball", 1, 3, 4), .. Overlap("ball", 7, 8, null)];
        Assert.Equal(expected, CallsOf(box));
        // Both sides hear the same sequence, differing only in the name of the other object.
        Assert.Equal(expected.Select(c => c.Replace("ball", "box")), CallsOf(ball));
    }

    [Fact]
    public void A_destroyed_object_hears_nothing_and_the_survivor_hears_its_exit_on_the_next_step()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", Vector3.Zero);
        // The list is fetched while the ball still exists. It is the recorder's live list, since
        // steps 1 and 2 run afterwards and are still expected in it.
        List<string> ballCalls = CallsOf(ball);
        Steps(2);

        GameObject.DestroyImmediate(ball);
        Steps(2);

        Assert.Equal(Overlap("ball", 1, 2, 3), CallsOf(box));
        Assert.Equal(Overlap("box", 1, 2, null), ballCalls);
        // The pair itself must be forgotten too, not just stop being reported.
        Assert.Equal(0, World.Physics.OverlapCount);
    }

    [Fact]
    public void A_destroy_at_the_end_of_the_frame_ends_the_overlap_on_the_following_step()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", Vector3.Zero);
        StepOnce();

        // The ball is still there during the rest of this frame's steps.
        GameObject.Destroy(ball);
        // This single frame runs steps 2 and 3 with the ball still present; it goes at the end of
        // the frame, so the exit arrives on step 4.
        World.Step(GameTime.FixedStepSeconds * 2);
        StepOnce();

        Assert.Equal(Overlap("ball", 1, 3, 4), CallsOf(box));
    }

    [Fact]
    public void Removing_only_the_collider_still_tells_its_living_object_about_the_exit()
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = Sphere("ball", Vector3.Zero);
        StepOnce();

        // Only the component goes, and before step 2 runs. The ball keeps its recorder and so can
        // still hear the exit.
        World.Destroy(ball.GetComponent<SphereCollider>()!);
        Steps(2);

        Assert.Equal(Overlap("ball", 1, 1, 2), CallsOf(box));
        Assert.Equal(Overlap("box", 1, 1, 2), CallsOf(ball));
        Assert.Equal(1, World.Physics.ColliderCount);
    }

    /// <summary>
    /// One trigger on either side is enough. The last row puts two triggers on one object, which
    /// must not report itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    public void Only_pairs_with_a_trigger_on_different_objects_are_reported(bool firstIsTrigger, bool secondIsTrigger, bool sameObject, bool reported)
    {
        GameObject first = Box("first", Vector3.Zero, new Vector3(2, 2, 2), firstIsTrigger);
        GameObject second = first;
        // In the same-object case second stays an alias of first, and the sphere becomes a second
        // collider on it.
        if (sameObject) first.AddComponent<SphereCollider>().isTrigger = secondIsTrigger;
        else second = Sphere("second", Vector3.Zero, trigger: secondIsTrigger);

        Steps(3);

        Assert.Equal(reported ? Overlap("second", 1, 3, null) : [], CallsOf(first));
        // With one shared object its calls were already compared on the line above, so this side
        // is left empty.
        Assert.Equal(reported ? Overlap("first", 1, 3, null) : [], sameObject ? [] : CallsOf(second));
        Assert.Equal(reported ? 1 : 0, World.Physics.OverlapCount);
    }

    /// <summary>
    /// Passing false for on ends the overlap in the named way and true undoes it. For "make box
    /// solid" the flag goes to isTrigger, so false leaves a pair without any trigger.
    /// </summary>
    private static void Switch(string way, GameObject box, GameObject ball, GameObject parent, bool on)
    {
        switch (way)
        {
            case "deactivate ball": ball.SetActive(on); break;
            case "deactivate box": box.SetActive(on); break;
            case "deactivate ball's parent": parent.SetActive(on); break;
            case "disable ball collider": ball.GetComponent<Collider>()!.enabled = on; break;
            case "disable box collider": box.GetComponent<Collider>()!.enabled = on; break;
            case "make box solid": box.GetComponent<Collider>()!.isTrigger = on; break;
            default: throw new ArgumentException(way);
        }
    }
}
