/*
 * Checks that the engine's own projection agrees with what Raylib draws. World points pass through
 * WorldMirror and cameras through SceneRenderer.ToCamera3D before Raylib projects them, and the
 * resulting pixel is compared with WorldToScreenPoint for the same unmirrored point. Each camera
 * test boots a world first, because MakeCamera creates its object in World.Current.
 */
using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;
using Raylib_cs;
using ECamera = Grocer.Engine.Camera;

namespace Grocer.Desktop.Tests;

public sealed class ScreenProjectionTests
{
    /// <summary>
    /// A portrait screen in pixels; its centre, (270, 480), is what the direction test below
    /// compares against.
    /// </summary>
    private static readonly Vector2 Screen = new(540, 960);

    public static TheoryData<Vector3, Vector3, Vector3> CamerasAndPoints => new()
    {
        // camera position, camera euler degrees, world point
        { new Vector3(0, 0, 0), Vector3.Zero, new Vector3(2, 0, 10) },
        { new Vector3(0, 0, 0), Vector3.Zero, new Vector3(-1, 1.5f, 6) },
        { new Vector3(0, 11.5f, -9.5f), new Vector3(48, 0, 0), new Vector3(2.4f, 0, -2.2f) },
        { new Vector3(0, 11.5f, -9.5f), new Vector3(48, 0, 0), new Vector3(-2.6f, 1.1f, 2.6f) },
        { new Vector3(3, 6, -4), new Vector3(35, -30, 0), new Vector3(0.5f, 0.2f, 1) },
    };

    [Theory]
    [MemberData(nameof(CamerasAndPoints))]
    public void The_engine_projection_lands_where_the_mirrored_renderer_draws(Vector3 cameraAt, Vector3 cameraEuler, Vector3 point)
    {
        World.Boot();
        ECamera camera = MakeCamera(cameraAt, cameraEuler);

        Vector3 engine = camera.WorldToScreenPoint(point, Screen);
        Vector2 drawn = Raylib.GetWorldToScreenEx(WorldMirror.Point(point), SceneRenderer.ToCamera3D(camera), (int)Screen.X, (int)Screen.Y);

        // A positive Z means the point lies in front of the camera; only then does a comparison of
        // pixels mean anything. Half a pixel of difference is allowed on each axis.
        Assert.True(engine.Z > 0);
        Assert.InRange(engine.X - drawn.X, -0.5f, 0.5f);
        Assert.InRange(engine.Y - drawn.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void With_the_camera_looking_along_plus_z_plus_x_is_on_the_right_and_plus_y_is_up()
    {
        World.Boot();
        ECamera camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        Vector2 right = Raylib.GetWorldToScreenEx(WorldMirror.Point(new Vector3(1, 0, 5)), SceneRenderer.ToCamera3D(camera), 540, 960);
        Vector2 up = Raylib.GetWorldToScreenEx(WorldMirror.Point(new Vector3(0, 1, 5)), SceneRenderer.ToCamera3D(camera), 540, 960);

        Assert.True(right.X > 270, $"+X drawn at x={right.X}");
        // Screen Y grows downwards, so a point above the centre has a Y smaller than 480.
        Assert.True(up.Y < 480, $"+Y drawn at y={up.Y}");
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 5), Screen).X > 270);
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_on_screen()
    {
        World.Boot();
        ECamera camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        Vector3 p = camera.WorldToScreenPoint(new Vector3(0, 0, -3), Screen);

        Assert.True(p.Z <= 0);
        // X is NaN behind the camera, so a range check such as X >= 0 fails by itself.
        Assert.True(float.IsNaN(p.X));
    }

    [Fact]
    public void The_mirror_keeps_a_models_handedness_so_culling_is_unchanged()
    {
        Matrix4x4 model = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(1, 2, 3);

        Matrix4x4 mirrored = WorldMirror.Model(model);

        // One reflection would flip the determinant's sign and turn front faces into back faces.
        // Here it must keep both sign and size: scaling by 1, 2 and 3 gives 6 before and after.
        Assert.Equal(model.GetDeterminant(), mirrored.GetDeterminant(), 3);
        // The translation moves from the fourth row to the fourth column, with X negated: M41 is
        // 1, so M14 must be -1.
        Assert.Equal(-model.M41, mirrored.M14, 5);
    }

    /// <summary>
    /// Needs a booted world. The angles are Euler degrees, and the field of view is fixed at 50 so
    /// that both projections start from the same lens.
    /// </summary>
    private static ECamera MakeCamera(Vector3 position, Vector3 euler)
    {
        GameObject o = World.Current.CreateObject("Camera", position);
        o.transform.rotation = EulerAngles.ToQuaternion(euler);
        ECamera camera = o.AddComponent<ECamera>();
        camera.fieldOfView = 50;
        return camera;
    }
}
