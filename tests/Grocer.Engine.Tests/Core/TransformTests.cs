/*
 * Checks how transforms combine poses through parents, convert Euler angles, find objects by path,
 * tag or type, and number their siblings. Tests that create objects call World.Boot first, because
 * most objects here are made without naming a world. Poses are compared within a tolerance, as
 * rotations leave small rounding errors. The class shares a collection with the allocation tests,
 * so xUnit does not run them in parallel with one another.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_child_follows_its_rotated_scaled_parent_into_world_space()
    {
        World.Boot();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns +Z toward +X; scale 2 doubles the offset.
        AssertNear(new Vector3(12, 0, 0), child.transform.position);
        // forward stays one unit long: the parent's scale of 2 affects the child's offset but not
        // its direction.
        AssertNear(new Vector3(1, 0, 0), child.transform.forward);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_only_when_asked()
    {
        World.Boot();
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 1, 0);
        a.transform.eulerAngles = new Vector3(0, 45, 0);
        var b = new GameObject("b");
        b.transform.position = new Vector3(1, 2, 3);
        b.transform.eulerAngles = new Vector3(0, 30, 0);

        // Keeping the world pose means the local pose is recomputed under a, so b still reads (1,
        // 2, 3) and yaw 30 in world space.
        b.transform.SetParent(a.transform, worldPositionStays: true);
        AssertNear(new Vector3(1, 2, 3), b.transform.position);
        Assert.Equal(30f, b.transform.eulerAngles.Y, 2);

        var c = new GameObject("c");
        c.transform.position = new Vector3(1, 2, 3);
        c.transform.eulerAngles = new Vector3(0, 30, 0);
        // Here the old numbers are kept as the local pose instead, so the parent's turn is added:
        // 45 + 30 = 75 degrees of yaw.
        c.transform.SetParent(a.transform, worldPositionStays: false);
        AssertNear(new Vector3(1, 2, 3), c.transform.localPosition);
        AssertNear(a.transform.TransformPoint(new Vector3(1, 2, 3)), c.transform.position);
        Assert.Equal(75f, c.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        World.Boot();
        using var log = new LogCapture();
        var a = new GameObject("a");
        var b = new GameObject("b", a.transform);

        // b already hangs under a, so accepting this would close a loop that any walk up the
        // parents could never leave. The call is refused with a warning rather than an exception,
        // and a remains a root.
        a.transform.SetParent(b.transform);

        Assert.Null(a.transform.parent);
        Assert.Contains(log.Sink.At(LogLevel.Warning), w => w.Contains("own descendant"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(38f, 0f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(30f, 120f, 15f)]
    [InlineData(350f, 10f, 200f)]
    public void Euler_angles_round_trip_through_quaternions(float x, float y, float z)
    {
        Quaternion q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // Rotations are compared instead of angles, since different angle triples can describe the
        // same turn: a pitch of 350 equals one of -10.
        Quaternion back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // q and -q are the same rotation, hence the absolute value. A dot product above 0.9999
        // allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{EulerAngles.FromQuaternion(q)}");
    }

    [Fact]
    public void Positive_pitch_looks_down_and_yaw_turns_toward_plus_x()
    {
        // Pins the signs and axes against known vectors. The round trip alone would still pass if
        // both conversions had the same sign flipped.
        Vector3 pitched = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(90, 0, 0)));
        Vector3 yawed = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(0, 90, 0)));
        AssertNear(-Vector3.UnitY, pitched);
        AssertNear(Vector3.UnitX, yawed);
    }

    [Fact]
    public void Find_walks_paths_relative_to_an_object_and_from_a_scene_root()
    {
        World.Boot();
        var root = new GameObject("Market");
        var shelves = new GameObject("Shelves", root.transform);
        var shelf = new GameObject("Shelf_1", shelves.transform);
        var hidden = new GameObject("Hidden", shelves.transform);
        hidden.SetActive(false);

        // Transform.Find starts below the object, so the path leaves out "Market", and it returns
        // inactive children as well.
        Assert.Same(shelf.transform, root.transform.Find("Shelves/Shelf_1"));
        Assert.Same(hidden.transform, root.transform.Find("Shelves/Hidden"));
        Assert.Null(root.transform.Find("Shelves/Nope"));
        // The global find takes a path that starts with the root's own name, or a bare name at any
        // depth: Shelf_1 lies two levels below the root.
        Assert.Same(shelf, GameObject.Find("Market/Shelves/Shelf_1"));
        Assert.Same(shelf, GameObject.Find("Shelf_1"));
        // A global find returns active objects only.
        Assert.Null(GameObject.Find("Market/Shelves/Hidden"));
        Assert.Null(GameObject.Find("Hidden"));
    }

    // A path, and the name of the object it reaches from "Market" (null: none).
    [Theory]
    [InlineData("Shelves", "Shelves")]
    [InlineData("Shelves/Shelf", "Shelf")]
    [InlineData("Shelves/Shelf_1", "Shelf_1")]
    [InlineData("/Shelves//Shelf_1/", "Shelf_1")] // empty parts are skipped
    [InlineData("Shelves/Shelf_", null)]          // a name is matched whole, not by its start
    [InlineData("Shelves/Shelf_1/Lid", null)]
    [InlineData("Shelf_1", null)]                  // children only, not deeper
    [InlineData("", null)]
    public void A_path_is_matched_part_by_part_and_whole_names_only(string path, string? reached)
    {
        World.Boot();
        var root = new GameObject("Market");
        var shelves = new GameObject("Shelves", root.transform);
        // Shelf and Shelf_1 are siblings with a common start, so a match by prefix in either
        // direction would return the wrong one or find "Shelf_".
        _ = new GameObject("Shelf", shelves.transform);
        _ = new GameObject("Shelf_1", shelves.transform);

        Assert.Equal(reached, root.transform.Find(path)?.name);
    }

    [Fact]
    public void Finding_by_a_path_every_frame_makes_no_strings()
    {
        World.Boot();
        var root = new GameObject("Market");
        var shelf = new GameObject("Shelf_1", new GameObject("Shelves", root.transform).transform);
        // One lookup before measuring keeps first-use costs out of the count and proves that the
        // path resolves.
        Assert.Same(shelf.transform, root.transform.Find("Shelves/Shelf_1"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        int found = 0;
        for (int i = 0; i < 1000; i++)
        {
            // A nested and a single-part path are both tried, giving two hits per pass and 2000 in
            // all. Cutting the path into substrings would show up as allocated bytes.
            if (root.transform.Find("Shelves/Shelf_1") != null) found++;
            if (root.transform.Find("Shelves") != null) found++;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2000, found);
    }

    [Fact]
    public void Objects_are_found_by_tag_and_by_component_type_inactive_ones_when_asked()
    {
        World world = World.Boot();
        var a = new GameObject("a") { tag = "Money" };
        var b = new GameObject("b") { tag = "Money" };
        b.AddComponent(new Recorder());
        // From here b is inactive, so the tag search returns only a, and the type search sees b's
        // Recorder only with includeInactive.
        b.SetActive(false);

        Assert.Equal(new[] { a }, GameObject.FindGameObjectsWithTag("Money"));
        Assert.Empty(world.FindObjectsOfType<Recorder>());
        Assert.Single(world.FindObjectsOfType<Recorder>(includeInactive: true));
        // a and b are separate roots, so even with inactive objects included the search below a
        // must not reach b's component.
        Assert.Null(a.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Roots_report_their_order_after_roots_come_go_and_move()
    {
        World.Boot();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        var d = new GameObject("d");
        var child = new GameObject("child", d.transform);
        // Reading the indices before the changes matters: if they are remembered, the values from
        // this moment must not survive. d, for one, moves from 3 to 1. The child under d takes no
        // place among the roots.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { a, b, c, d }.Select(o => o.transform.GetSiblingIndex()));

        // No frame runs in this test, so b has to leave the roots at once rather than at a later
        // step.
        GameObject.DestroyImmediate(b);
        c.transform.SetParent(a.transform);
        child.transform.SetParent(null);
        var e = new GameObject("e");

        // Creation order among the roots that are left: a, d, child, e.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { a, d, child, e }.Select(o => o.transform.GetSiblingIndex()));
        // Counted among a's children, not among the roots: c is the only one there, so its index
        // is 0.
        Assert.Equal(0, c.transform.GetSiblingIndex());
    }

    /// <summary>
    /// Measures the distance between the two points, not each axis apart. A NaN in either vector
    /// fails the check, because comparing NaN with &lt; gives false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
