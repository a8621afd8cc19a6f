using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>Turning to face a direction, including the directions where the up hint gives no horizon.</summary>
public sealed class LookRotationTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Cases => new()
    {
        // direction, up hint, expected right, expected up
        { new Vector3(0, 0, 5), Vector3.UnitY, Vector3.UnitX, Vector3.UnitY },
        { new Vector3(1, 0, 0), Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitY },
        // Straight down or up with the usual up hint: the same frame as pitching by ±90 degrees.
        { new Vector3(0, -2, 0), Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ },
        { new Vector3(0, 3, 0), Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ },
        // A hint along the direction itself, or no hint at all, keeps the level frame.
        { new Vector3(1, 0, 0), Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY },
        { new Vector3(-1, 0, 0), Vector3.Zero, Vector3.UnitZ, Vector3.UnitY },
        { new Vector3(0, 0, -1), Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LookRotation_faces_the_direction_with_a_sensible_up(Vector3 direction, Vector3 up, Vector3 right, Vector3 expectedUp)
    {
        Quaternion q = Transform.LookRotation(direction, up);

        AssertNear(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, q));
        AssertNear(right, Vector3.Transform(Vector3.UnitX, q));
        AssertNear(expectedUp, Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void Straight_down_gives_the_same_rotation_as_a_pitch_of_ninety_degrees()
    {
        Quaternion look = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitY);
        Quaternion pitch = EulerAngles.ToQuaternion(new Vector3(90, 0, 0));

        Assert.True(MathF.Abs(Quaternion.Dot(look, pitch)) > 0.9999f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
