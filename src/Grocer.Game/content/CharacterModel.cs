using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Poses a mesh-part character after its animator each LateUpdate (after the animator has
/// stepped): the current state's pose at its clip position, blended into the next state's while
/// a transition runs, with a happy hop once a shopper on the object has been served. It moves only
/// the limb pivots and the body's height; the parts themselves are built by
/// <see cref="CharacterModelBuilder"/>. It decides nothing about which state plays.
/// </summary>
public sealed class CharacterModel : Behaviour
{
    /// <summary>The animator followed; when unset, the first one on the object or below it.</summary>
    public Animator? animator;

    /// <summary>The body pivot (at the hips); head and arms hang from it.</summary>
    public Transform? body;

    /// <summary>Limb pivots at the shoulders and hips.</summary>
    public Transform? leftArm, rightArm, leftLeg, rightLeg;

    /// <summary>The pose applied last.</summary>
    public CharacterModelPose CurrentPose { get; private set; }

    /// <summary>The shopper whose mood shows in the pose; when unset, the one above the model, if any.</summary>
    public CustomerAgent? shopper;

    private Vector3 bodyRest;
    private bool posed, shopperSought;

    /// <inheritdoc />
    protected override void Awake()
    {
        animator ??= gameObject.GetComponentInChildren<Animator>(true);
        body ??= transform.FindDeep(CharacterModelBuilder.BodyName);
        leftArm ??= transform.FindDeep(CharacterModelBuilder.LeftArmName);
        rightArm ??= transform.FindDeep(CharacterModelBuilder.RightArmName);
        leftLeg ??= transform.FindDeep(CharacterModelBuilder.LeftLegName);
        rightLeg ??= transform.FindDeep(CharacterModelBuilder.RightLegName);
        if (body != null) bodyRest = body.localPosition;
        ReadsEachFrame(animator, body);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator is not { IsDestroyed: false } a) return;
        AnimatorPose pose = a.Pose;
        if (pose.State == null) return;
        CharacterModelPose p = CharacterModelPose.For(pose.State.Name, pose.StateTime01);
        if (pose.NextState != null) p = p.Blend(CharacterModelPose.For(pose.NextState.Name, pose.NextStateTime01), pose.NextWeight);
        if (Served()) p = CharacterModelPose.Happy(p, pose.State.Name, pose.StateTime01);
        Apply(p);
    }

    // The shopper is added after the model on its template, so it is looked for on the first pose.
    private bool Served()
    {
        if (!shopperSought)
        {
            shopperSought = true;
            shopper ??= GetComponentInParent<CustomerAgent>(true);
        }

        return shopper is { checkState: CheckState.CheckFinish };
    }

    // Standing and carrying hold most limbs still: a part whose value is the one applied last is
    // left alone, since writing it again would only touch its transform and mark it changed.
    private void Apply(CharacterModelPose p)
    {
        CharacterModelPose last = CurrentPose;
        bool all = !posed;
        posed = true;
        CurrentPose = p;
        if (all || p.LeftArm != last.LeftArm) Swing(leftArm, p.LeftArm);
        if (all || p.RightArm != last.RightArm) Swing(rightArm, p.RightArm);
        if (all || p.LeftLeg != last.LeftLeg) Swing(leftLeg, p.LeftLeg);
        if (all || p.RightLeg != last.RightLeg) Swing(rightLeg, p.RightLeg);
        if (body != null && (all || p.BodyLift != last.BodyLift)) body.localPosition = bodyRest + new Vector3(0f, p.BodyLift, 0f);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb != null) limb.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
