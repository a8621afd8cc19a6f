namespace Grocer.Desktop;

/// <summary>
/// Swing angles of the four limbs about the character's left-right axis, in degrees: 0 hangs
/// straight down, -90 points forward. The order matches <see cref="Grocer.Engine.PoseRig.LimbNames"/>.
/// </summary>
internal readonly record struct LimbPose(float LeftArm, float RightArm, float LeftLeg, float RightLeg)
{
    /// <summary>The pose of an animation state at a point of its clip (0..1), by the state's name:
    /// "Catch" swings both arms down from overhead, "Net" holds the right arm up, "Carry" holds both
    /// arms forward, "Run"/"Walk" swing arms and legs once per clip, anything else stands.</summary>
    public static LimbPose For(string state, float time01, float strideDegrees)
    {
        float phase = MathF.Sin(time01 * MathF.Tau);
        float stride = phase * strideDegrees;
        bool moving = state.Contains("Run", StringComparison.Ordinal) || state.Contains("Walk", StringComparison.Ordinal);
        float leftLeg = moving ? -stride : 0f, rightLeg = moving ? stride : 0f;

        if (state.Contains("Catch", StringComparison.Ordinal))
        {
            float arms = -160f + (110f * Math.Clamp(time01 * 2f, 0f, 1f));
            return new LimbPose(arms, arms, 0f, 0f);
        }

        if (state.Contains("Net", StringComparison.Ordinal)) return new LimbPose(moving ? stride : 0f, -150f, leftLeg, rightLeg);
        if (state.Contains("Carry", StringComparison.Ordinal)) return new LimbPose(-75f, -75f, leftLeg, rightLeg);
        if (moving) return new LimbPose(stride, -stride, leftLeg, rightLeg);

        float sway = phase * 4f;
        return new LimbPose(sway, -sway, 0f, 0f);
    }

    /// <summary>Blends towards <paramref name="to"/> by <paramref name="weight"/> (0..1).</summary>
    public LimbPose Blend(LimbPose to, float weight)
    {
        float w = Math.Clamp(weight, 0f, 1f);
        return new LimbPose(
            LeftArm + ((to.LeftArm - LeftArm) * w),
            RightArm + ((to.RightArm - RightArm) * w),
            LeftLeg + ((to.LeftLeg - LeftLeg) * w),
            RightLeg + ((to.RightLeg - RightLeg) * w));
    }

    /// <summary>The angle of the limb with the index in <see cref="Grocer.Engine.PoseRig.LimbNames"/>.</summary>
    public float this[int limb] => limb switch
    {
        0 => LeftArm,
        1 => RightArm,
        2 => LeftLeg,
        _ => RightLeg,
    };
}
