/*
 * Checks the culling volume that decides whether a part is drawn. A ViewVolume is built from a
 * camera and an aspect ratio and asked about bounding spheres, first at chosen places and then
 * over a grid compared with the camera's own projection. The last test checks the sphere that
 * BoundsOf derives from a model matrix.
 */
using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class ViewVolumeTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    [InlineData(20f, 0f, 10f, 1f, false)]
    [InlineData(-20f, 0f, 10f, 1f, false)]
    [InlineData(3.5f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 7f, 10f, 1f, false)]
    [InlineData(0f, -5f, 10f, 1f, true)]
    [InlineData(0f, 0f, 2000f, 1f, false)]
    public void A_part_is_drawn_only_when_its_bounding_sphere_reaches_into_the_view(float x, float y, float z, float radius, bool seen)
    {
        World.Boot();
        Camera camera = World.Current.CreateObject("Eye", Vector3.Zero).AddComponent<Camera>();

        // The ratio is width over height, 0.5625 for this portrait screen, so the view is narrower
        // than it is tall.
        var view = new ViewVolume(camera, 540f / 960f);

        // Radius matters as much as position: a sphere at z = -0.5 with radius 1 reaches past the
        // camera to z = 0.5 and is seen, while one at z = -5 stays wholly behind.
        Assert.Equal(seen, view.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Every_point_the_camera_projects_onto_the_screen_is_inside_the_view()
    {
        World.Boot();
        GameObject eye = World.Current.CreateObject("Eye", new Vector3(0, 11.5f, -9.5f));
        eye.transform.rotation = EulerAngles.ToQuaternion(new Vector3(48, 20, 0));
        Camera camera = eye.AddComponent<Camera>();
        var view = new ViewVolume(camera, 540f / 960f);
        var screen = new Vector2(540, 960);

        for (float x = -12; x <= 12; x += 1.5f)
        {
            for (float z = -12; z <= 12; z += 1.5f)
            {
                var p = new Vector3(x, 0, z);
                Vector3 s = camera.WorldToScreenPoint(p, screen);
                // Points behind the camera project to NaN, and the comparisons are then false, so
                // they drop out here.
                bool onScreen = s.Z > camera.nearClipPlane && s.X >= 0 && s.X <= 540 && s.Y >= 0 && s.Y <= 960;
                // The check runs one way only: culling may keep a point that is off screen, but
                // must not lose one that is on it. The small radius keeps the sphere close to a
                // bare point.
                if (onScreen) Assert.True(view.Sees(p, 0.01f), $"{p} is on screen at {s} but culled");
            }
        }
    }

    [Fact]
    public void The_bounds_of_a_scaled_shape_enclose_its_corners()
    {
        Matrix4x4 model = Matrix4x4.CreateScale(2, 4, 1) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 1, -3);

        var (centre, radius) = ViewVolume.BoundsOf(model);

        Assert.Equal(new Vector3(5, 1, -3), centre);
        // The corner is scaled to (1, 2, 0.5), and turning keeps its length, so the radius has to
        // be at least about 2.29.
        Vector3 corner = Vector3.Transform(new Vector3(0.5f, 0.5f, 0.5f), model);
        Assert.InRange(Vector3.Distance(centre, corner), 0f, radius + 1e-4f);
    }
}
