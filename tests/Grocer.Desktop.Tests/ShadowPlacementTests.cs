/*
 * Checks the matrix that SceneRenderer.ShadowPlacement builds to lay a unit plane on the ground as
 * an object's shadow. Known points of the plane are sent through the matrix and compared with
 * where the object's position, facing and radii should put them.
 */
using System.Numerics;
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class ShadowPlacementTests
{
    // An oval shadow (1.8 across, 0.8 deep) under an object facing each way: the plane's corners
    // (±0.5, ±0.5) must land on the object's own right and forward, at the given radii.
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    [InlineData(180f, 0f, -1f, -1f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f, 1f)]
    public void An_oval_shadow_lies_along_the_objects_own_axes(float yaw, float fx, float fz, float rx, float rz)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        // Confirms the table's own forward for this yaw first, so a wrong row is not taken for a
        // wrong matrix.
        Assert.True(Vector3.Distance(forward, new Vector3(fx, 0f, fz)) < 1e-4f, $"test frame: forward {forward}");
        var at = new Vector3(2f, 1.5f, -3f);

        Matrix4x4 m = SceneRenderer.ShadowPlacement(at, forward, 1.8f, 0.8f, 0f);

        // The object's height of 1.5 is ignored: the shadow lies at 0.01.
        AssertNear(new Vector3(at.X, 0.01f, at.Z), Vector3.Transform(Vector3.Zero, m));
        AssertNear(new Vector3(at.X + rx * 1.8f, 0.01f, at.Z + rz * 1.8f), Vector3.Transform(new Vector3(0.5f, 0f, 0f), m));
        AssertNear(new Vector3(at.X + fx * 0.8f, 0.01f, at.Z + fz * 0.8f), Vector3.Transform(new Vector3(0f, 0f, 0.5f), m));
    }

    [Fact]
    public void A_round_shadow_stays_round_and_flat_under_a_tilted_object()
    {
        Vector3 tilted = Vector3.Normalize(new Vector3(0f, -0.9f, 0.3f));
        // A depth of 0 gives a round shadow using 0.5 both ways, and the lift of 0.2 adds to 0.01
        // for a height of 0.21. The forward's steep tilt must neither shorten nor tip the plane.
        Matrix4x4 m = SceneRenderer.ShadowPlacement(Vector3.Zero, tilted, 0.5f, 0f, 0.2f);

        AssertNear(new Vector3(0.5f, 0.21f, 0f), Vector3.Transform(new Vector3(0.5f, 0f, 0f), m));
        AssertNear(new Vector3(0f, 0.21f, 0.5f), Vector3.Transform(new Vector3(0f, 0f, 0.5f), m));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
