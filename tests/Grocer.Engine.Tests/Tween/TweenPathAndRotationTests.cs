/*
 * Covers tweens that follow a path of points and tweens that turn an object, in local and in world
 * space. The path tests sample the position from a step callback or at half time, and the rotation
 * tests compare quaternions by the angle between them. Parents are moved or turned on purpose, so
 * that mixing up local and world space would change the result.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests;

public sealed class TweenPathAndRotationTests : TweenFixture
{
    public static TheoryData<Vector3[]> Paths => new()
    {
        new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 1), new Vector3(3, 2, -2) },
        // The carry arc: it begins at the current position, rises half the distance mid-way, lands on the slot.
        new[] { new Vector3(2, 0, 0), new Vector3(1, 1, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Local_path_passes_through_each_of_its_points_and_ends_on_the_last(Vector3[] points)
    {
        // The parent is far from the origin, so a path applied in world space would miss the
        // points by about a hundred units.
        Transform parent = Box("slot", new Vector3(100, 5, 0));
        Transform unit = world.CreateObject("unit", Vector3.Zero, parent).transform;
        unit.localPosition = new Vector3(2, 0, 0);
        // Holds the smallest distance seen to each point, starting at the maximum so that the
        // first step replaces it.
        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        unit.TweenLocalPath(points, 1f, resolution: 10).SetEase(Ease.Linear).OnStep(() =>
        {
            for (int i = 0; i < points.Length; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(points[i], unit.localPosition));
        });

        // Frames of 1 ms keep the distance between samples small, so a point on the path cannot
        // slip between two steps by more than the 0.01 tolerance.
        world.RunFrames(1, 0.001f);
        Near(new Vector3(2, 0, 0), unit.localPosition, 0.02f);
        world.RunFrames(1000, 0.001f);

        Assert.All(closest, d => Assert.True(d < 0.01f, $"missed a point by {d}"));
        Assert.Equal(points[^1], unit.localPosition);
    }

    [Fact]
    public void Local_path_keeps_an_even_speed_along_unevenly_spaced_points()
    {
        Transform unit = Box();
        // The stretches are 0.5 and 3.5 long. Giving each the same time would put the unit at 0.5
        // at half time, while even speed puts it at 2.
        var points = new[] { new Vector3(0.5f, 0, 0), new Vector3(4, 0, 0) };
        unit.TweenLocalPath(points, 1f).SetEase(Ease.Linear);

        Frames(5); // half the time: half the length of a straight run

        Near(2f, unit.localPosition.X, 0.05f);
    }

    [Fact]
    public void Rotation_turns_the_short_way_across_zero_degrees()
    {
        Transform box = Box();
        box.localEulerAngles = new Vector3(0, 350, 0);
        // From 350 to 10 degrees is 20 degrees through zero. Blending the raw angles would pass
        // 180 at half time instead of 0.
        box.TweenLocalRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);

        Frames(5);
        float halfWay = Angle(box.localRotation, Quaternion.Identity);
        Frames(5);

        Assert.True(halfWay < 0.1f, $"half way it is {halfWay} degrees from straight ahead");
        Assert.True(Angle(box.localRotation, EulerAngles.ToQuaternion(new Vector3(0, 10, 0))) < 0.01f);
    }

    [Fact]
    public void World_rotation_tween_reaches_its_target_under_a_turned_parent()
    {
        Transform parent = Box("parent");
        parent.localEulerAngles = new Vector3(0, 90, 0);
        Transform child = world.CreateObject("child", Vector3.Zero, parent).transform;
        Quaternion target = EulerAngles.ToQuaternion(new Vector3(0, 0, 45));
        // A quaternion and its negation describe the same rotation, so the sign-flipped target
        // must lead to the same orientation.
        child.TweenRotate(Quaternion.Negate(target), 0.3f);

        Frames(3);

        Assert.True(Angle(child.rotation, target) < 0.01f);
    }

    private static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as equal, and the cap at 1 keeps a rounding excess
        // from turning Acos into NaN. The dot product gives the cosine of half the angle, hence
        // the doubling: a 90 degree turn has a dot of about 0.707, whose arc cosine is 45.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
