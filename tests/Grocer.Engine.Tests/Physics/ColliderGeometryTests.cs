using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

public sealed class ColliderGeometryTests : TriggerFixture
{
    [Theory]
    // A 4 x 1 x 1 box turned 45 degrees about Y: inside along its length, outside across it (though inside its world box).
    [InlineData("long box turned 45", 1.2f, 0f, -1.2f, 0.1f, true)]
    [InlineData("long box turned 45", 1.2f, 0f, 1.2f, 0.1f, false)]
    // A unit box at local x = 1 under a parent scaled x2: centre at x = 2, reaching x = 3.
    [InlineData("box under stretched parent", 2.9f, 0f, 0f, 0.05f, true)]
    [InlineData("box under stretched parent", 3.2f, 0f, 0f, 0.05f, false)]
    // Local centre (0, 0, 2) on an object turned 90 degrees about Y lands at world (2, 0, 0).
    [InlineData("offset centre turned 90", 2f, 0f, 0f, 0.01f, true)]
    [InlineData("offset centre turned 90", 0f, 0f, 2f, 0.01f, false)]
    // Radius 0.5 on scale (1, 3, 1) becomes 1.5 in every direction.
    [InlineData("sphere on tall scale", 1.4f, 0f, 0f, 0.01f, true)]
    [InlineData("sphere on tall scale", 1.6f, 0f, 0f, 0.01f, false)]
    // Touching counts: a 2-unit box reaches x = 1, the probe reaches down to x = 1.
    [InlineData("unit-two box", 1.5f, 0f, 0f, 0.5f, true)]
    [InlineData("unit-two box", 1.5f, 0f, 0f, 0.49f, false)]
    // Closest point on a box corner: distance sqrt(0.5) from (1.5, 1.5, 0) to the corner (1, 1, 0).
    [InlineData("unit-two box", 1.5f, 1.5f, 0f, 0.70f, false)]
    [InlineData("unit-two box", 1.5f, 1.5f, 0f, 0.72f, true)]
    public void OverlapSphere_sees_each_volume_through_its_transform(string scene, float x, float y, float z, float radius, bool expected)
    {
        Build(scene);
        var found = new List<Collider>();

        int count = Engine.Physics.OverlapSphere(new Vector3(x, y, z), radius, found);

        Assert.Equal(expected ? 1 : 0, count);
        Assert.Equal(count, found.Count);
    }

    [Fact]
    public void OverlapSphere_skips_switched_off_volumes_and_triggers_when_asked_and_lists_by_registration()
    {
        GameObject solid = Box("solid", Vector3.Zero, Vector3.One, trigger: false);
        GameObject trigger = Sphere("trigger", Vector3.Zero, trigger: true);
        Box("disabled", Vector3.Zero, Vector3.One).GetComponent<Collider>()!.enabled = false;
        Box("inactive", Vector3.Zero, Vector3.One).SetActive(false);
        var found = new List<Collider> { trigger.GetComponent<Collider>()! };

        Engine.Physics.OverlapSphere(Vector3.Zero, 1, found);
        Assert.Equal([solid.GetComponent<Collider>()!, trigger.GetComponent<Collider>()!], found);

        Engine.Physics.OverlapSphere(Vector3.Zero, 1, found, includeTriggers: false);
        Assert.Equal([solid.GetComponent<Collider>()!], found);
    }

    [Theory]
    // A unit cube at the origin and a unit cube turned 45 degrees about Y: its corner reaches 0.707 along X.
    [InlineData(1.1f, 0f, false, true)]
    [InlineData(1.25f, 0f, false, false)]
    // Both turned 45 degrees, side by side diagonally: world boxes overlap, the volumes only when nearer than one unit.
    [InlineData(0.65f, 0.65f, true, true)]
    [InlineData(0.75f, 0.75f, true, false)]
    public void Turned_boxes_pair_only_when_their_oriented_volumes_meet(float x, float z, bool bothTurned, bool expected)
    {
        GameObject fixedBox = Box("fixed", Vector3.Zero, Vector3.One);
        if (bothTurned) fixedBox.transform.eulerAngles = new Vector3(0, 45, 0);
        GameObject turned = Box("turned", new Vector3(x, 0, z), Vector3.One, trigger: false);
        turned.transform.eulerAngles = new Vector3(0, 45, 0);

        StepOnce();

        Assert.Equal(expected ? ["enter turned 1"] : [], CallsOf(fixedBox));
    }

    [Theory]
    // Two cubes meeting edge to edge, crossed at right angles: the edges touch at a height of sqrt(2).
    // The whole pair is tilted so no face or world axis separates them, only the axis across both edges.
    [InlineData(1.30f, true)]
    [InlineData(1.50f, false)]
    [InlineData(1.80f, false)]
    public void Cubes_crossed_edge_to_edge_pair_only_when_the_edges_meet(float height, bool expected)
    {
        Quaternion tilt = Quaternion.CreateFromYawPitchRoll(0.5f, 0.6f, 0.3f);
        GameObject lower = Box("lower", Vector3.Zero, Vector3.One);
        lower.transform.rotation = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        GameObject upper = Box("upper", Vector3.Transform(new Vector3(0, height, 0), tilt), Vector3.One, trigger: false);
        upper.transform.rotation = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);

        StepOnce();

        Assert.Equal(expected ? ["enter upper 1"] : [], CallsOf(lower));
    }

    [Fact]
    public void Bounds_cover_the_turned_and_scaled_volume()
    {
        GameObject box = Box("box", new Vector3(1, 2, 3), new Vector3(4, 1, 2));
        box.transform.eulerAngles = new Vector3(0, 90, 0);
        GameObject ball = Sphere("ball", Vector3.Zero);
        ball.transform.localScale = new Vector3(1, 3, 2);

        Bounds boxBounds = box.GetComponent<Collider>()!.Bounds;
        Bounds ballBounds = ball.GetComponent<Collider>()!.Bounds;

        AssertNear(new Vector3(1, 2, 3), boxBounds.center);
        AssertNear(new Vector3(2, 1, 4), boxBounds.size);
        AssertNear(Vector3.Zero, ballBounds.center);
        AssertNear(new Vector3(3, 3, 3), ballBounds.size);
    }

    private void Build(string scene)
    {
        switch (scene)
        {
            case "long box turned 45":
                Box("b", Vector3.Zero, new Vector3(4, 1, 1)).transform.eulerAngles = new Vector3(0, 45, 0);
                break;
            case "box under stretched parent":
                GameObject parent = World.CreateObject("parent", Vector3.Zero);
                parent.transform.localScale = new Vector3(2, 1, 1);
                GameObject child = Box("b", Vector3.Zero, Vector3.One);
                child.transform.SetParent(parent.transform, false);
                child.transform.localPosition = new Vector3(1, 0, 0);
                break;
            case "offset centre turned 90":
                GameObject turned = Box("b", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
                turned.GetComponent<BoxCollider>()!.center = new Vector3(0, 0, 2);
                turned.transform.eulerAngles = new Vector3(0, 90, 0);
                break;
            case "sphere on tall scale":
                Sphere("s", Vector3.Zero).transform.localScale = new Vector3(1, 3, 1);
                break;
            case "unit-two box":
                Box("b", Vector3.Zero, new Vector3(2, 2, 2));
                break;
            default:
                throw new ArgumentException(scene);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
