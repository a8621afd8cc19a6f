/*
 * Builds a fixed root, middle and leaf chain and compares what Transform reports for the leaf with
 * matrices multiplied independently here. BuildChain poses three objects through their local
 * setters and returns the leaf together with its expected world matrix, made by Local from each
 * object's local scale, rotation and position. The tests use that pair for point conversion and
 * round trips, then change something above the leaf to see whether a matrix read earlier is
 * brought up to date. GameObjects are constructed without naming a world, so each test calls
 * World.Boot before building the chain.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// World points through a chain of rotated, non-uniformly scaled parents, checked against the
/// product of the local matrices (scale, then rotation, then translation, child first).
/// </summary>
public sealed class TransformChainTests
{
    public static TheoryData<Vector3> Points => new()
    {
        Vector3.Zero,
        new Vector3(1, 0, 0),
        new Vector3(0.5f, -2, 3),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_of_a_child_lands_where_the_local_matrices_put_it(Vector3 local)
    {
        World.Boot();
        (Transform child, Matrix4x4 world) = BuildChain();

        AssertNear(Vector3.Transform(local, world), child.TransformPoint(local));
        AssertNear(Vector3.Transform(Vector3.Zero, world), child.position);
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void World_and_local_points_round_trip_through_the_chain(Vector3 point)
    {
        World.Boot();
        (Transform child, _) = BuildChain();

        AssertNear(point, child.InverseTransformPoint(child.TransformPoint(point)));
        // Writing a world position under rotated, stretched parents has to be turned into a local
        // one, so reading it back exercises the setter's inverse and the getter's forward path
        // together.
        child.position = point;
        AssertNear(point, child.position);
    }

    // Colliders read the three in one walk; a shape must not differ from the transform by a bit.
    [Fact]
    public void The_world_values_read_in_one_walk_are_exactly_the_properties()
    {
        World.Boot();
        (Transform leaf, _) = BuildChain();

        // Each level of the chain is compared, from the leaf with two parents above it to the root
        // with none.
        foreach (Transform t in new[] { leaf, leaf.parent!, leaf.parent!.parent! })
        {
            t.GetWorld(out Vector3 position, out Quaternion rotation, out Vector3 scale);
            // Tuple equality has no tolerance, so a different order of float operations in
            // GetWorld could already fail here.
            Assert.Equal((t.position, t.rotation, t.lossyScale), (position, rotation, scale));
        }
    }

    public static TheoryData<string> ChangesAbove => new()
    {
        "root moved",
        "middle turned",
        "root scaled",
        "leaf moved under the root",
        "middle read, then root moved",
    };

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void The_kept_world_matrix_follows_a_change_above_it_after_it_was_read(string change)
    {
        World.Boot();
        (Transform leaf, _) = BuildChain();
        Transform middle = leaf.parent!;
        Transform root = middle.parent!;
        // Reading the matrix before the change matters: without it the leaf's first read would
        // come after the change, and a stale kept value could not show up.
        _ = leaf.localToWorldMatrix;

        switch (change)
        {
            case "root moved": root.localPosition += new Vector3(5, 0, 0); break;
            case "middle turned": middle.localEulerAngles = new Vector3(0, 45, 0); break;
            case "root scaled": root.localScale = new Vector3(1, 1, 1); break;
            case "leaf moved under the root": leaf.SetParent(root, worldPositionStays: false); break;
            default:
                // The middle's matrix is read between the two moves, so it is current again while
                // the leaf's has not been read since; the root's later move must still reach the
                // leaf.
                middle.localPosition += Vector3.UnitY;
                _ = middle.localToWorldMatrix;
                root.localPosition += Vector3.UnitX;
                break;
        }

        // The expected matrix follows the parents as they are now, so after the leaf moves under
        // the root the loop multiplies by the root alone and leaves the middle out.
        Matrix4x4 expected = Local(leaf);
        for (Transform? t = leaf.parent; t != null; t = t.parent) expected *= Local(t);
        var probe = new Vector3(0.5f, -2, 3);
        AssertNear(Vector3.Transform(probe, expected), Vector3.Transform(probe, leaf.localToWorldMatrix));
        AssertNear(leaf.TransformPoint(probe), Vector3.Transform(probe, MeshPart.ObjectMatrix(leaf)));
    }

    // A non-uniformly scaled root, a turned middle with its own stretch, and a tilted leaf.
    private static (Transform Child, Matrix4x4 World) BuildChain()
    {
        var root = new GameObject("root").transform;
        Place(root, new Vector3(1, 2, 3), new Vector3(0, 30, 0), new Vector3(2, 1, 0.5f));
        var middle = new GameObject("middle", root).transform;
        Place(middle, new Vector3(0, 1, 2), new Vector3(0, 90, 0), new Vector3(1, 3, 1));
        var leaf = new GameObject("leaf", middle).transform;
        Place(leaf, new Vector3(1, 0, 1), new Vector3(10, 20, 30), Vector3.One);
        // With row vectors the leftmost matrix applies first, so a point passes through leaf,
        // middle and root in that order; swapping factors changes the result because the scales
        // are not uniform.
        return (leaf, Local(leaf) * Local(middle) * Local(root));
    }

    private static void Place(Transform t, Vector3 position, Vector3 euler, Vector3 scale)
    {
        t.localPosition = position;
        t.localEulerAngles = euler;
        t.localScale = scale;
    }

    private static Matrix4x4 Local(Transform t)
        => Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);

    /// <summary>
    /// The limit is an absolute distance, and a NaN in either vector fails the test because the
    /// comparison is then false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
