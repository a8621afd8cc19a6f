/*
 * Checks that SetParent with worldPositionStays recomputes the local pose so that the child's
 * points do not move in world space. The test records five transformed points, moves the child
 * under a turned and scaled parent, compares, then moves it back out and compares again.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>Moving an object under another parent while keeping its world pose: every point stays put.</summary>
public sealed class ReparentKeepsWorldTests
{
    /// <summary>
    /// Under uneven scale, only turns that line the axes up avoid shear, which position, rotation
    /// and scale cannot express. In the first row the child's X lies along the parent's Z, so its
    /// local scale becomes (1/0.5, 2/1, 3/2) = (2, 2, 1.5). The last row scales evenly, so any turn
    /// works.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Parents => new()
    {
        // parent euler, parent scale, child euler (turns that keep the axes aligned with a stretched parent)
        { Vector3.Zero, new Vector3(2, 1, 0.5f), new Vector3(0, 90, 0) },
        { new Vector3(90, 0, 0), new Vector3(1, 4, 2), new Vector3(0, 90, 0) },
        { new Vector3(0, 180, 0), new Vector3(3, 1, 1), new Vector3(90, 0, 90) },
        { new Vector3(0, 45, 0), new Vector3(2, 2, 2), new Vector3(10, 20, 30) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void Moving_under_a_stretched_parent_and_back_out_keeps_every_point(Vector3 parentEuler, Vector3 parentScale, Vector3 childEuler)
    {
        World.Boot();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(4, 0, -1);
        parent.eulerAngles = parentEuler;
        parent.localScale = parentScale;
        var child = new GameObject("child").transform;
        child.position = new Vector3(1, 2, 3);
        child.eulerAngles = childEuler;
        child.localScale = new Vector3(1, 2, 3);
        Vector3[] before = Corners(child);

        child.SetParent(parent, worldPositionStays: true);
        AssertSame(before, Corners(child));

        child.SetParent(null, worldPositionStays: true);
        AssertSame(before, Corners(child));
    }

    /// <summary>
    /// The origin and the three unit points fix position, rotation and scale together, so comparing
    /// points avoids comparing quaternions, where q and -q are the same turn.
    /// </summary>
    private static Vector3[] Corners(Transform t)
        => new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One }.Select(t.TransformPoint).ToArray();

    private static void AssertSame(Vector3[] expected, Vector3[] actual)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-4f, $"corner {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
