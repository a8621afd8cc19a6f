/*
 * Checks that CameraShake moves a following camera slightly, brings it back to its exact place,
 * and does nothing when no camera exists. The first test settles the camera on a target, records
 * that position, and measures each frame's distance from it.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

public sealed class CameraShakeTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_vibration_through_the_host_trembles_the_camera_a_little_and_leaves_it_where_it_follows()
    {
        MainCameraController camera = CameraObject.Build(game.World);
        var target = new GameObject("Target", game.World);
        camera.Init(target.transform);
        // One frame puts the camera at its follow place; without it the move there would count as
        // shaking.
        game.World.Step(1f / 60f);
        Vector3 rest = camera.transform.position;

        CameraShake.Shake(200);
        var offsets = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            game.World.Step(1f / 60f);
            offsets.Add(Vector3.Distance(camera.transform.position, rest));
        }

        // Lets the shake run out after the ten sampled frames, about 0.17 s, before the resting
        // place is compared.
        game.Run(0.3f, 1f / 60f);

        Assert.Contains(offsets, d => d > 0.005f);
        Assert.All(offsets, d => Assert.True(d <= CameraShake.Amplitude * 1.5f, $"offset {d}"));
        Assert.Equal(rest, camera.transform.position);
    }

    [Fact]
    public void Without_a_camera_a_shake_does_nothing()
    {
        CameraShake.Shake(200);
        CameraShake.Stop();
        Assert.Empty(game.Errors);
    }
}
