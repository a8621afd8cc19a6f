/*
 * Makes five objects a frame for 600 frames and takes the oldest away again, so that only the
 * newest 20 keep their render components. No frame is drawn, so the registry has to close its gaps
 * while objects are made, removed and stepped. The slot count at the end shows whether it did, for
 * each way of removal that Remove offers.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Rendering;

public sealed class RenderRegistryCompactionTests
{
    // Nothing reads the render lists in a headless run; the gaps that parts, shadows and cameras
    // leave must still close, or every unit of goods ever made keeps a slot for good.
    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy immediate")]
    [InlineData("remove component")]
    public void A_world_that_is_never_drawn_keeps_its_render_lists_as_small_as_what_lives(string how)
    {
        World world = World.Boot();
        RenderRegistry registry = RenderRegistry.For(world);
        var live = new Queue<GameObject>();
        for (int frame = 0; frame < 600; frame++)
        {
            for (int i = 0; i < 5; i++)
            {
                GameObject o = world.CreateObject("goods", Vector3.Zero);
                o.AddComponent<MeshPart>();
                o.AddComponent<BlobShadow>();
                if (i == 0) o.AddComponent<Camera>();
                live.Enqueue(o);
            }

            while (live.Count > 20) Remove(world, live.Dequeue(), how);
            world.Step(1f / 60f);
        }

        // The last 20 objects come from four frames and hold four cameras: 20 * 2 + 4 = 44, so 44
        // to 59 slots pass. Without compaction there would be 3000 * 2 + 600 = 6600.
        int alive = live.Count * 2 + live.Count(o => o.GetComponent<Camera>() != null);
        Assert.InRange(registry.SlotCount, alive, alive + 15);
    }

    private static void Remove(World world, GameObject o, string how)
    {
        switch (how)
        {
            case "destroy":
                GameObject.Destroy(o);
                break;
            case "destroy immediate":
                GameObject.DestroyImmediate(o);
                break;
            default:
                // The object itself stays in the world; the copy lets the component list change
                // during the loop.
                foreach (Component c in o.Components.ToArray())
                {
                    if (c is MeshPart or BlobShadow or Camera) world.Destroy(c);
                }

                break;
        }
    }
}
