namespace Grocer.Game;

/// <summary>
/// One pose of the mesh-part character: how far each limb swings from hanging straight down
/// (degrees about the limb's x axis; negative swings the hand or foot forward) and how far the
/// body is lifted. Poses come from the character's animation state and its clip position; this
/// type only computes them, it touches no scene object.
/// </summary>
public readonly record struct CharacterModelPose(float LeftArm, float RightArm, float LeftLeg, float RightLeg, float BodyLift)
{
    /// <summary>Arm and leg swing of a run, degrees either way.</summary>
    public const float StrideDegrees = 35f;

    /// <summary>Arms held out level in front, the hands under the carried stack.</summary>
    public const float CarryArmDegrees = -85f;

    /// <summary>Arms thrown up in joy.</summary>
    public const float CheerArmDegrees = -160f;

    /// <summary>Height of a happy hop.</summary>
    public const float HopLift = 0.14f;

    /// <summary>The arm that holds the net up and ahead.</summary>
    public const float NetRaisedDegrees = -150f;

    /// <summary>The net arm at the end of the catching swing.</summary>
    public const float NetLoweredDegrees = -45f;

    /// <summary>The thief's arm holding the sack over its shoulder.</summary>
    public const float SackArmDegrees = -190f;

    /// <summary>Height of a breath while standing.</summary>
    public const float BreathLift = 0.02f;

    /// <summary>Bounce of the body at each step of a run.</summary>
    public const float StepLift = 0.06f;

    /// <summary>
    /// The pose of a state ("Idle", "Run", "Idle_Carry", "Run_Carry", "Run_Net", "Catch_Net", and
    /// the thief's "Idle_Happy_Carry", "Run_Happy_Carry" and "Caught") at
    /// <paramref name="time01"/> through its clip; unknown states stand still.
    /// </summary>
    public static CharacterModelPose For(string? stateName, float time01)
    {
        float phase = 2f * MathF.PI * time01;
        float swing = StrideDegrees * MathF.Sin(phase);
        float breath = BreathLift * 0.5f * (1f - MathF.Cos(phase));
        float step = StepLift * MathF.Abs(MathF.Sin(phase));
        return stateName switch
        {
            "Idle" => new(0f, 0f, 0f, 0f, breath),
            "Run" => new(swing, -swing, -swing, swing, step),
            "Idle_Carry" => new(CarryArmDegrees, CarryArmDegrees, 0f, 0f, breath),
            "Run_Carry" => new(CarryArmDegrees, CarryArmDegrees, -swing, swing, step),
            "Run_Net" => new(swing, NetRaisedDegrees, -swing, swing, step),
            "Catch_Net" => new(0f, NetRaisedDegrees + (NetLoweredDegrees - NetRaisedDegrees) * Math.Clamp(time01, 0f, 1f), 0f, 0f, 0f),
            // The thief: a gleeful bounce and a wave with the free hand, the sack over a shoulder.
            ThiefAnimator.IdleState => new(SackArmDegrees, -40f + 25f * MathF.Sin(2f * phase), 0f, 0f, 3f * breath),
            ThiefAnimator.RunState => new(SackArmDegrees, -swing, -1.2f * swing, 1.2f * swing, step),
            // Caught: both hands go up and the knees give a little.
            ThiefAnimator.CaughtState => new(-170f * Math.Clamp(3f * time01, 0f, 1f), -170f * Math.Clamp(3f * time01, 0f, 1f), -20f, 20f, -0.12f * Math.Clamp(2f * time01, 0f, 1f)),
            _ => default,
        };
    }

    /// <summary>
    /// The pose of a character pleased with itself (a served shopper) in a state at
    /// <paramref name="time01"/>: <paramref name="pose"/> with a hop at every step, twice a
    /// standing clip, and the arms up and waving unless they hold something.
    /// </summary>
    public static CharacterModelPose Happy(CharacterModelPose pose, string? stateName, float time01)
    {
        float phase = 2f * MathF.PI * time01;
        bool standing = stateName is "Idle" or "Idle_Carry";
        float hop = HopLift * MathF.Abs(MathF.Sin(standing ? 2f * phase : phase));
        CharacterModelPose happy = pose with { BodyLift = pose.BodyLift + hop };
        if (stateName is "Idle_Carry" or "Run_Carry") return happy;
        float wave = 15f * MathF.Sin(2f * phase);
        return happy with { LeftArm = CheerArmDegrees + wave, RightArm = CheerArmDegrees - wave };
    }

    /// <summary>This pose moved <paramref name="weight"/> (0..1) of the way to <paramref name="other"/>.</summary>
    public CharacterModelPose Blend(CharacterModelPose other, float weight)
    {
        float w = Math.Clamp(weight, 0f, 1f);
        return new(
            Lerp(LeftArm, other.LeftArm, w),
            Lerp(RightArm, other.RightArm, w),
            Lerp(LeftLeg, other.LeftLeg, w),
            Lerp(RightLeg, other.RightLeg, w),
            Lerp(BodyLift, other.BodyLift, w));
    }

    private static float Lerp(float a, float b, float w) => a + (b - a) * w;
}
