using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>Euler angles read back near a straight-up or straight-down pitch, where yaw and roll nearly merge.</summary>
public sealed class EulerNearVerticalTests
{
    [Theory]
    [InlineData(89f, 30f, 20f)]
    [InlineData(89.8f, 30f, 20f)]
    [InlineData(89.99f, 30f, 20f)]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-89.9f, 200f, 45f)]
    [InlineData(-90f, 30f, 20f)]
    public void Reading_and_writing_back_the_angles_keeps_the_rotation(float x, float y, float z)
    {
        World.Boot();
        var t = new GameObject("camera").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Quaternion start = t.rotation;

        // A camera script that nudges its angles every frame writes back what it read.
        for (int frame = 0; frame < 100; frame++) t.eulerAngles = t.eulerAngles;

        foreach (Vector3 axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            float drift = Vector3.Distance(Vector3.Transform(axis, start), Vector3.Transform(axis, t.rotation));
            Assert.True(drift < 1e-4f, $"axis {axis} drifted by {drift}");
        }
    }

    [Theory]
    [InlineData(89.8f)]
    [InlineData(89.99f)]
    [InlineData(-89.9f)]
    public void The_pitch_reads_back_as_it_was_set(float pitch)
    {
        Vector3 back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(pitch, 30f, 20f)));

        Assert.Equal(EulerAngles.Wrap(pitch), back.X, 0.002f);
    }
}
