/*
 * Checks the look of the characters by geometry instead of by rendered pictures. Dressed builds
 * the shared body and puts on one outfit, after which Parts, Bounds and VisibleEyes measure its
 * mesh parts in world space. With these the tests cover draw budgets, whether the eyes can be
 * seen, how hats sit and where carrying hands end up. Tests of movement start an animator state
 * and step the world, or ask CharacterModelPose for a pose directly. Figures stay at the origin
 * facing +Z, and the camera rays and stack positions rely on that.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class CharacterLookTests : IDisposable
{
    // The markets' camera looks down at 38 degrees, the showroom's at 58 onto its cast; a figure
    // facing the camera shows its face along these rays.
    private static readonly Vector3[] ToCamera = { Up(38f), Up(58f) }, ToMarketCamera = { Up(38f) };

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each name must be one that Dressed handles: a named case, or text ending in the digit of a
    /// shopper variant.
    /// </summary>
    public static TheoryData<string> Cast() => new() { "Owner", "Cashier", "Clerk", "Chef", "Farmer", "Thief", "Shopper0", "Shopper3", "Shopper5" };

    private static Transform Dressed(string who)
    {
        var o = new GameObject(who);
        CharacterModelBuilder.Build(o.transform);
        switch (who)
        {
            case "Owner": OwnerLook.Dress(o.transform); break;
            case "Thief": ThiefLook.Dress(o.transform); break;
            case "Cashier": WorkerLook.Dress(o.transform, ActorType.Cashier); break;
            case "Clerk": WorkerLook.Dress(o.transform, ActorType.Clerk); break;
            case "Chef": WorkerLook.Dress(o.transform, ActorType.Chef); break;
            case "Farmer": WorkerLook.Dress(o.transform, ActorType.Farmer); break;
            // The last character gives the variant and the next number the skin: "Shopper3" is
            // dressed as variant 3 with skin 4. A name without a case that does not end in a digit
            // would yield a meaningless index.
            default: int v = who[^1] - '0'; CustomerLook.Dress(o.transform, v, v + 1); break;
        }

        return o.transform;
    }

    /// <summary>
    /// Unit vector from the figure towards a camera looking down at the given angle; 38 degrees
    /// gives about (0, 0.62, 0.79). Its length of 1 lets Hits treat its ray parameter as a world
    /// distance.
    /// </summary>
    private static Vector3 Up(float degrees) => new(0f, MathF.Sin(degrees * MathF.PI / 180f), MathF.Cos(degrees * MathF.PI / 180f));

    private static List<MeshPart> Parts(Transform t) => t.gameObject.GetComponentsInChildren<MeshPart>(true);

    // Instances the renderer draws: a capsule is a cylinder and two domes.
    private static int Instances(Transform t) => Parts(t).Sum(p => p.Shape == MeshShape.Capsule ? 3 : 1);

    /// <summary>
    /// Shoppers are checked in every pairing of variant and skin, since both are passed to Dress
    /// and either could add parts. They have the tightest limit, 12 instances against 22 for the
    /// staff and 26 for the thief.
    /// </summary>
    [Fact]
    public void Every_shopper_stays_within_its_draw_budget_and_the_others_near_theirs()
    {
        for (int variant = 0; variant < CustomerLook.Variants.Length; variant++)
        {
            for (int skin = 0; skin < CustomerLook.Skins.Length; skin++)
            {
                var o = new GameObject("Shopper");
                CharacterModelBuilder.Build(o.transform);
                CustomerLook.Dress(o.transform, variant, skin);
                Assert.True(Instances(o.transform) <= 12, $"shopper {variant}/{skin}: {Instances(o.transform)}");
            }
        }

        foreach (string who in new[] { "Owner", "Cashier", "Clerk", "Chef", "Farmer" }) Assert.True(Instances(Dressed(who)) <= 22, $"{who}: {Instances(Dressed(who))}");
        Assert.True(Instances(Dressed("Thief")) <= 26, $"thief: {Instances(Dressed("Thief"))}");
    }

    /// <summary>
    /// VisibleEyes returns the worst of the views, so two eyes must be clear at 38 and at 58
    /// degrees.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cast))]
    public void Both_eyes_show_to_the_camera(string who)
        => Assert.True(VisibleEyes(Dressed(who)) >= 2, $"{who}: {VisibleEyes(Dressed(who))} eyes seen");

    [Theory]
    [InlineData("01_StrawHat")]
    [InlineData("02_Cap")]
    [InlineData("03_ChefHat")]
    [InlineData("04_TopHat")]
    [InlineData("05_CowboyHat")]
    [InlineData("06_Wreath")]
    [InlineData("07_Crown")]
    [InlineData("08_BunnyEars")]
    public void A_worn_hat_sits_on_the_owners_head_and_leaves_the_face_seen(string hatName)
    {
        Transform owner = Dressed("Owner");
        // Only parts sitting directly on the head's transform are measured, so anything attached
        // to its children does not enlarge the head.
        Transform head = owner.FindDeep(CharacterModelBuilder.HeadName)!;
        (Vector3 headMin, Vector3 headMax) = Bounds(Parts(head).Where(p => p.transform == head));
        // The hat models have to be registered before Instantiate can find them by path.
        FashionModels.Register(game.World);
        GameObject hat = game.World.Resources.Instantiate(Wardrobe.ModelFolder + "/" + hatName, owner.FindDeep(CharacterModelBuilder.HatSlotName))!;
        (Vector3 hatMin, Vector3 hatMax) = Bounds(Parts(hat.transform));

        Vector3 middle = (hatMin + hatMax) / 2f - head.position;
        // The hat's lowest point must lie between the head's origin and its top: higher and it
        // would float, lower and it would sink over the face.
        Assert.True(hatMin.Y <= headMax.Y && hatMin.Y >= head.position.Y, $"hat from {hatMin.Y}, head to {headMax.Y}");
        Assert.True(hatMax.Y > headMax.Y, $"hat to {hatMax.Y}, head to {headMax.Y}");
        Assert.True(MathF.Abs(middle.X) < 0.1f && MathF.Abs(middle.Z) < 0.15f, $"hat's middle off the head by {middle}");
        // Just the 38-degree view is required under a hat; leaving the argument out would demand
        // the 58-degree one as well.
        Assert.True(VisibleEyes(owner, ToMarketCamera) >= 2, $"{VisibleEyes(owner, ToMarketCamera)} eyes seen under the hat");
    }

    [Theory]
    [InlineData("Owner", "Idle_Carry")]
    [InlineData("Owner", "Run_Carry")]
    [InlineData("Shopper2", "Idle_Carry")]
    [InlineData("Shopper2", "Run_Carry")]
    public void Carrying_hands_meet_the_stack_in_front_of_the_body(string who, string state)
    {
        Transform character = Dressed(who);
        Vector3 stack = who == "Owner" ? OwnerObject.StackBase : CustomerObject.StackBase;
        // The body's front is measured right after this, before any step. Only opaque spheres with
        // a height offset below 0.6 count, which keeps other shapes and higher parts from pushing
        // that front forward.
        character.FindDeep(CharacterModelBuilder.ModelName)!.GetComponent<Animator>()!.Play(state);
        (_, Vector3 bodyMax) = Bounds(Parts(character.FindDeep(CharacterModelBuilder.BodyName)!).Where(p => p.Shape == MeshShape.Sphere && p.Color.a > 0.99f && p.LocalOffset.Y < 0.6f));
        // Twelve steps of 0.07 s cover 0.84 s of the animation, and the hands must fit the stack
        // in each sampled frame.
        for (int frame = 0; frame < 12; frame++)
        {
            game.World.Step(0.07f);
            foreach (string arm in new[] { CharacterModelBuilder.LeftArmName, CharacterModelBuilder.RightArmName })
            {
                // The hand is a point straight below the shoulder in the arm's own space, so
                // TransformPoint carries it along with the arm's swing.
                Vector3 hand = character.FindDeep(arm)!.TransformPoint(new Vector3(0f, -FigureLook.HandBelowShoulder, 0f));
                Assert.True(MathF.Abs(hand.Y - stack.Y) < 0.12f, $"{arm} at height {hand.Y}, the stack from {stack.Y}");
                // Hands must be in front of the body without reaching beyond the stack's base
                // point, which can be compared with world positions because the figure stands at
                // the origin.
                Assert.True(hand.Z > bodyMax.Z && hand.Z <= stack.Z, $"{arm} at depth {hand.Z}: body to {bodyMax.Z}, stack at {stack.Z}");
            }
        }
    }

    [Fact]
    public void A_served_shopper_hops_and_keeps_its_box_in_its_hands()
    {
        // Two figures with the same look and animation, so the shopper set on one of them is what
        // accounts for a difference in height.
        Transform plain = Dressed("Shopper1"), served = Dressed("Shopper1");
        var agentHolder = new GameObject("Served");
        // Switched off before the agent is added, so the agent serves as a holder of its
        // checkState and does not act as a live shopper.
        agentHolder.SetActive(false);
        CustomerAgent agent = agentHolder.AddComponent<CustomerAgent>();
        agent.checkState = CheckState.CheckFinish;
        served.FindDeep(CharacterModelBuilder.ModelName)!.GetComponent<CharacterModel>()!.shopper = agent;
        foreach (Transform t in new[] { plain, served }) t.FindDeep(CharacterModelBuilder.ModelName)!.GetComponent<Animator>()!.Play("Run_Carry");

        float plainTop = 0f, servedTop = 0f;
        for (int frame = 0; frame < 16; frame++)
        {
            game.World.Step(0.05f);
            // The highest point over 0.8 s is kept for each figure, as the run moves the body too
            // and single frames could catch the two at different phases.
            plainTop = MathF.Max(plainTop, plain.FindDeep(CharacterModelBuilder.BodyName)!.localPosition.Y);
            servedTop = MathF.Max(servedTop, served.FindDeep(CharacterModelBuilder.BodyName)!.localPosition.Y);
            // Checked in each frame: the hop may lift the body but must not take the left arm out
            // of its carrying angle.
            Assert.Equal(CharacterModelPose.CarryArmDegrees, served.FindDeep(CharacterModelBuilder.ModelName)!.GetComponent<CharacterModel>()!.CurrentPose.LeftArm, 2);
        }

        Assert.True(servedTop > plainTop + 0.1f, $"served {servedTop}, plain {plainTop}");
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    public void A_happy_figure_with_free_hands_throws_them_up(string state)
    {
        // Samples the first second in steps of 0.1 without animator or world, since the pose is
        // computed from the state name and the time.
        for (float t = 0f; t < 1f; t += 0.1f)
        {
            CharacterModelPose p = CharacterModelPose.Happy(CharacterModelPose.For(state, t), state, t);
            Assert.True(p.LeftArm < -120f && p.RightArm < -120f, $"{state} at {t}: {p}");
        }
    }

    // Eyes (the figure's dark ovals) whose front point has a clear line to the camera past every
    // other part, the fewest seen from any of the cameras (both when none are given).
    private static int VisibleEyes(Transform character, Vector3[]? cameras = null)
    {
        // See-through parts and flat planes are left out, so they neither hide an eye nor count as
        // one.
        List<MeshPart> parts = Parts(character).Where(p => p.Color.a > 0.99f && p.Shape != MeshShape.Plane).ToList();
        int fewest = int.MaxValue;
        foreach (Vector3 toCamera in cameras ?? ToCamera)
        {
            int seen = 0;
            foreach (MeshPart eye in parts.Where(p => p.transform.name == CharacterModelBuilder.HeadName && p.Color == FigureLook.Eyes))
            {
                // Takes the eye's front pole and moves it 0.005 towards the camera, so that the
                // ray starts just off the surface instead of inside what the eye is set into.
                Vector3 front = Vector3.Transform(new Vector3(0f, 0f, 0.5f), eye.WorldMatrix) + toCamera * 0.005f;
                if (!parts.Any(p => p != eye && Hits(p, front, toCamera))) seen++;
            }

            fewest = Math.Min(fewest, seen);
        }

        return fewest;
    }

    // Whether a ray from a point meets a part, in the part's unit space (extent 1, centred).
    private static bool Hits(MeshPart part, Vector3 from, Vector3 direction)
    {
        // A part flattened to zero size in some direction has no inverse matrix and counts as not
        // blocking.
        if (!Matrix4x4.Invert(part.WorldMatrix, out Matrix4x4 toUnit)) return false;
        // The direction is transformed without translation and deliberately not normalised: o + d
        // * t is then the unit-space image of the world point t along the ray. The loop thus tests
        // points 0.005 apart over a distance of 4.
        Vector3 o = Vector3.Transform(from, toUnit), d = Vector3.TransformNormal(direction, toUnit);
        for (float t = 0f; t < 4f; t += 0.005f)
        {
            Vector3 p = o + d * t;
            // Unit shapes have a radius of 0.5, hence 0.25 for the squared distance. Shapes other
            // than spheres and cylinders, capsules included, are tested as boxes.
            bool inside = part.Shape switch
            {
                MeshShape.Sphere => p.LengthSquared() <= 0.25f,
                MeshShape.Cylinder => p.X * p.X + p.Z * p.Z <= 0.25f && MathF.Abs(p.Y) <= 0.5f,
                _ => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f,
            };
            if (inside) return true;
        }

        return false;
    }

    /// <summary>
    /// The six poles of the unit sphere. Box corners would overstate a sphere, lying about 0.87
    /// from the centre instead of 0.5; the poles are exact while the part's axes line up with the
    /// world's.
    /// </summary>
    private static readonly Vector3[] SphereReach = { new(0.5f, 0f, 0f), new(-0.5f, 0f, 0f), new(0f, 0.5f, 0f), new(0f, -0.5f, 0f), new(0f, 0f, 0.5f), new(0f, 0f, -0.5f) };

    /// <summary>
    /// The three bits of c choose the sign on X, Y and Z: 5 is binary 101 and gives (0.5, -0.5,
    /// 0.5).
    /// </summary>
    private static readonly Vector3[] BoxCorners = Enumerable.Range(0, 8).Select(c => new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f)).ToArray();

    private static (Vector3 Min, Vector3 Max) Bounds(IEnumerable<MeshPart> parts)
    {
        // Starts inverted so that the first point replaces both. Without parts the inverted pair
        // is returned, so a hat with no parts fails the height check against the head.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshPart part in parts)
        {
            foreach (Vector3 unit in part.Shape == MeshShape.Sphere ? SphereReach : BoxCorners)
            {
                Vector3 w = Vector3.Transform(unit, part.WorldMatrix);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }

        return (min, max);
    }
}
