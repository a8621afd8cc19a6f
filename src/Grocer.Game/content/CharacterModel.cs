using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Poses a mesh-part character after its animator each LateUpdate (after the animator has
/// stepped): the current state's pose at its clip position, blended into the next state's while
/// a transition runs. It moves only the limb pivots and the body's height; the parts themselves
/// are built by <see cref="CharacterModelBuilder"/>. It decides nothing about which state plays.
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

    private Vector3 bodyRest;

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
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator is not { IsDestroyed: false } a) return;
        AnimatorPose pose = a.Pose;
        if (pose.State == null) return;
        CharacterModelPose p = CharacterModelPose.For(pose.State.Name, pose.StateTime01);
        if (pose.NextState != null) p = p.Blend(CharacterModelPose.For(pose.NextState.Name, pose.NextStateTime01), pose.NextWeight);
        Apply(p);
    }

    private void Apply(CharacterModelPose p)
    {
        CurrentPose = p;
        Swing(leftArm, p.LeftArm);
        Swing(rightArm, p.RightArm);
        Swing(leftLeg, p.LeftLeg);
        Swing(rightLeg, p.RightLeg);
        if (body != null) body.localPosition = bodyRest + new Vector3(0f, p.BodyLift, 0f);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb != null) limb.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
