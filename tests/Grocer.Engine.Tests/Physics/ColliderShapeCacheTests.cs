using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

/// <summary>
/// A collider keeps its world volume between fixed steps and computes it again only after a
/// change: every change of its own transform, of any parent's, of its parent itself and of its
/// own volume must show in the very next step, also after it stood still for a while.
/// </summary>
public sealed class ColliderShapeCacheTests : TriggerFixture
{
    // The ball hangs 1 unit along +X below "arm", which hangs below "root"; both start at the origin.
    // The box trigger (2 x 2 x 2) sits around x = 1, so the ball starts inside it; each way moves
    // the ball (or its volume) well clear of the box.
    public static TheoryData<string> WaysToLeave => new()
    {
        "ball position", "ball world position", "arm position", "root position", "root rotation",
        "arm rotation", "root scale", "re-parent under far", "new parent moved", "ball centre",
        "move while inactive",
    };

    // Each way brings a ball that stood clear of the box into it.
    public static TheoryData<string> WaysToArrive => new()
    {
        "ball position", "root position", "root scale", "ball scale", "ball radius", "box position",
        "box size", "box centre", "re-parent under far",
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_change_that_takes_the_ball_out_ends_the_overlap_on_the_next_step(string way)
    {
        (GameObject root, GameObject arm, GameObject ball, GameObject box, GameObject far) = Build(new Vector3(1, 0, 0));
        Steps(5);

        Leave(way, root, arm, ball, far);
        Steps(2);

        Assert.Equal(Overlap("ball", 1, 5, 6), CallsOf(box));
        Assert.False(ball.GetComponent<Collider>()!.Bounds.Intersects(box.GetComponent<Collider>()!.Bounds), way);
    }

    [Theory]
    [MemberData(nameof(WaysToArrive))]
    public void A_change_that_brings_the_ball_in_starts_the_overlap_on_the_next_step(string way)
    {
        (GameObject root, _, GameObject ball, GameObject box, GameObject far) = Build(new Vector3(4, 0, 0));
        Steps(5);
        Assert.Empty(CallsOf(box));

        Arrive(way, root, ball, box, far);
        Steps(2);

        Assert.Equal(Overlap("ball", 6, 7, null), CallsOf(box));
    }

    [Fact]
    public void The_bounds_follow_a_parent_that_moves_every_step()
    {
        (GameObject root, _, GameObject ball, _, _) = Build(new Vector3(1, 0, 0));
        Collider c = ball.GetComponent<Collider>()!;
        for (int i = 1; i <= 5; i++)
        {
            root.transform.position = new Vector3(0, 0, i);
            StepOnce();
            Assert.Equal(new Vector3(1, 0, i), c.Bounds.center);
        }
    }

    private (GameObject Root, GameObject Arm, GameObject Ball, GameObject Box, GameObject Far) Build(Vector3 boxAt)
    {
        GameObject root = World.CreateObject("root", Vector3.Zero);
        GameObject arm = World.CreateObject("arm", Vector3.Zero, root.transform);
        GameObject ball = Sphere("ball", Vector3.Zero, radius: 0.25f);
        ball.transform.SetParent(arm.transform, false);
        ball.transform.localPosition = new Vector3(1, 0, 0);
        GameObject box = Box("box", boxAt, new Vector3(2, 2, 2));
        GameObject far = World.CreateObject("far", new Vector3(0, 0, 40));
        return (root, arm, ball, box, far);
    }

    private static void Leave(string way, GameObject root, GameObject arm, GameObject ball, GameObject far)
    {
        Transform t = ball.transform;
        switch (way)
        {
            case "ball position": t.localPosition = new Vector3(6, 0, 0); break;
            case "ball world position": t.position = new Vector3(0, 0, -6); break;
            case "arm position": arm.transform.localPosition = new Vector3(0, 5, 0); break;
            case "root position": root.transform.position = new Vector3(-8, 0, 0); break;
            case "root rotation": root.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); break;
            case "arm rotation": arm.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI); break;
            case "root scale": root.transform.localScale = new Vector3(8, 8, 8); break;
            case "re-parent under far": t.SetParent(far.transform, false); break;
            case "new parent moved":
                t.SetParent(far.transform, true);
                far.transform.position = new Vector3(0, 0, 50);
                break;
            case "ball centre": ball.GetComponent<SphereCollider>()!.center = new Vector3(0, 0, 6); break;
            case "move while inactive":
                root.SetActive(false);
                root.transform.position = new Vector3(0, 0, 9);
                root.SetActive(true);
                break;
            default: throw new ArgumentException(way);
        }
    }

    private static void Arrive(string way, GameObject root, GameObject ball, GameObject box, GameObject far)
    {
        switch (way)
        {
            case "ball position": ball.transform.localPosition = new Vector3(3.5f, 0, 0); break;
            case "root position": root.transform.position = new Vector3(3, 0, 0); break;
            case "root scale": root.transform.localScale = new Vector3(3.5f, 3.5f, 3.5f); break;
            case "ball scale": ball.transform.localScale = new Vector3(10, 10, 10); break;
            case "box position": box.transform.position = new Vector3(1.5f, 0, 0); break;
            case "ball radius": ball.GetComponent<SphereCollider>()!.radius = 2.5f; break;
            case "box size": box.GetComponent<BoxCollider>()!.size = new Vector3(6.5f, 2, 2); break;
            case "box centre": box.GetComponent<BoxCollider>()!.center = new Vector3(-2.5f, 0, 0); break;
            case "re-parent under far":
                far.transform.position = new Vector3(3, 0, 0);
                ball.transform.SetParent(far.transform, false);
                break;
            default: throw new ArgumentException(way);
        }
    }
}
