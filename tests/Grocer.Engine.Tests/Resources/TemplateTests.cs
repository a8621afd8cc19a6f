/*
 * Checks that instantiating a template applies the requested world position after the template's
 * builder has run but before Awake and OnEnable.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Resources;

public sealed class TemplateTests
{
    [Fact]
    public void An_object_made_at_a_place_is_there_before_its_behaviours_wake()
    {
        World world = World.Boot();
        var seen = new List<Vector3>();
        world.Resources.RegisterTemplate("Prefabs/Customer", root =>
        {
            root.transform.localPosition = new Vector3(0, 5, 0);
            root.AddComponent(new HomeKeeper { Seen = seen });
        });
        var parent = world.CreateObject("Market", new Vector3(10, 0, 0));

        GameObject? customer = world.Resources.Instantiate("Prefabs/Customer", new Vector3(1, 2, 3), Quaternion.Identity, parent.transform);

        // The position is in world space: read as local to the parent at x = 10 it would give (11,
        // 2, 3).
        Assert.Equal(new Vector3(1, 2, 3), customer!.transform.position);
        // One entry comes from Awake and one from OnEnable; neither may show the template's own
        // (0, 5, 0).
        Assert.Equal(new[] { new Vector3(1, 2, 3), new Vector3(1, 2, 3) }, seen);
    }

    private sealed class HomeKeeper : Behaviour
    {
        public List<Vector3> Seen { get; set; } = new();

        protected override void Awake() => Seen.Add(transform.position);

        protected override void OnEnable() => Seen.Add(transform.position);
    }
}
