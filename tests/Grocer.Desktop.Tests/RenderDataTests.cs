/*
 * Checks the data a renderer reads from a world: the main camera and its projection, the registry
 * of mesh parts, their visibility and their world matrices. xUnit builds a new instance of the
 * class for each test, so each one boots its own World and sees only the objects it creates
 * itself. Cameras and parts are made through AddComponent and found again through Camera and
 * RenderRegistry, with no window opened here.
 */
using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

[Collection(Grocer.Desktop.Tests.AllocationCollection.Name)]
public sealed class RenderDataTests
{
    private readonly World world = World.Boot();

    [Fact]
    public void Projecting_world_anchors_through_the_main_camera_allocates_nothing()
    {
        // A disabled camera made first gives the lookup one to reject while allocations are being
        // counted.
        world.CreateObject("spare eye", Vector3.Zero).AddComponent<Camera>().enabled = false;
        GameObject eye = world.CreateObject("eye", new Vector3(0, 5, -10));
        eye.tag = "MainCamera";
        eye.AddComponent<Camera>();
        world.Input.ScreenSize = new Vector2(540, 960);
        // One projection ahead of the count keeps one-time work, such as compiling the method, out
        // of the measurement.
        Camera.ProjectWithMain(world, Vector3.Zero);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Camera.ProjectWithMain(world, new Vector3(i % 7, 0, i % 5));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A zero count would prove little if no camera had been found, so the origin must also
        // project as visible.
        Assert.True(Camera.ProjectWithMain(world, Vector3.Zero).Visible);
    }

    [Fact]
    public void Destroyed_parts_leave_the_registry_and_the_rest_stay_drawable()
    {
        var parts = new List<MeshPart>();
        var objects = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            GameObject o = world.CreateObject("p" + i, Vector3.Zero);
            objects.Add(o);
            parts.Add(o.AddComponent<MeshPart>());
        }

        GameObject.Destroy(objects[1]);
        world.Destroy(parts[3]);
        // The step lets the two Destroy calls above take effect; DestroyImmediate comes after it
        // and must work without one.
        world.Step(0.02f);
        GameObject.DestroyImmediate(objects[0]);

        IReadOnlyList<MeshPart> registered = RenderRegistry.For(world).Parts;
        // p0, p1 and p3 are gone, whether the object or just its part was destroyed. Sorting by
        // name leaves the registry's order open.
        Assert.Equal(new[] { "p2", "p4" }, registered.Select(p => p.name).OrderBy(n => n));
        GameObject late = world.CreateObject("late", Vector3.Zero);
        late.AddComponent<MeshPart>();
        // The survivors p2 and p4 plus the late part make 3, so registering still works after
        // removals.
        Assert.Equal(3, RenderRegistry.For(world).Parts.Count);
    }

    [Fact]
    public void A_part_is_visible_only_while_enabled_and_active_in_the_hierarchy()
    {
        GameObject parent = world.CreateObject("shelf", Vector3.Zero);
        GameObject child = world.CreateObject("goods", Vector3.Zero, parent.transform);
        MeshPart part = child.AddComponent<MeshPart>();

        Assert.True(part.IsVisible);
        // Only the parent is switched off; the child's own active flag is untouched.
        parent.SetActive(false);
        Assert.False(part.IsVisible);
        parent.SetActive(true);
        part.enabled = false;
        Assert.False(part.IsVisible);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_usable_one_else_the_first_usable()
    {
        Camera first = world.CreateObject("a", Vector3.Zero).AddComponent<Camera>();
        Camera tagged = world.CreateObject("b", Vector3.Zero).AddComponent<Camera>();
        tagged.tag = "MainCamera";

        Assert.Same(tagged, Camera.MainOf(world));
        // The tag counts only on a usable camera, so disabling this one hands the role to the
        // untagged first.
        tagged.enabled = false;
        Assert.Same(first, Camera.MainOf(world));
        first.gameObject.SetActive(false);
        Assert.Null(Camera.MainOf(world));
    }

    [Fact]
    public void A_part_follows_its_object_offset_turned_and_scaled()
    {
        GameObject o = world.CreateObject("crate", new Vector3(10, 0, 0));
        o.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        o.transform.localScale = new Vector3(2, 2, 2);
        MeshPart part = o.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(1, 0.5f, 0), new Vector3(1, 1, 1), Color.white);

        // The offset (1, 0.5, 0) doubles to (2, 1, 0), turns to (0, 1, -2) and moves with the
        // object to (10, 1, -2).
        Vector3 centre = Vector3.Transform(Vector3.Zero, part.WorldMatrix);

        // Local +X turned a quarter about Y points along -Z, at twice the scale.
        Assert.Equal(10f, centre.X, 4);
        Assert.Equal(1f, centre.Y, 4);
        Assert.Equal(-2f, centre.Z, 4);
    }
}
