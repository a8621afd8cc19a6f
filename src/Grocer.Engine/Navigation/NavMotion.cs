using System.Numerics;

namespace Grocer.Engine;

/// <summary>The speed and turning rules of an agent, as plain functions of the frame's values.</summary>
internal static class NavMotion
{
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>
    /// The speed for this frame: up from <paramref name="current"/> by the acceleration, capped
    /// by the top speed and by the speed from which the agent can still brake to a stop within
    /// <paramref name="toStop"/>. Zero acceleration means instant changes and no braking.
    /// </summary>
    public static float NextSpeed(float current, float top, float acceleration, float toStop, float deltaSeconds)
    {
        if (acceleration <= 0) return top;
        float v = MathF.Min(top, current + acceleration * deltaSeconds);
        return MathF.Min(v, MathF.Sqrt(2f * acceleration * MathF.Max(toStop, 0f)));
    }

    /// <summary>A rotation about Y only, turned from <paramref name="current"/>'s heading toward <paramref name="heading"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion TurnToward(Quaternion current, Vector3 heading, float maxDegrees)
    {
        if (maxDegrees <= 0) return current;
        float want = MathF.Atan2(heading.X, heading.Z) * RadToDeg;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, current);
        float have = forward.X * forward.X + forward.Z * forward.Z > 1e-8f ? MathF.Atan2(forward.X, forward.Z) * RadToDeg : want;
        float delta = want - have;
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        float yaw = have + Math.Clamp(delta, -maxDegrees, maxDegrees);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw / RadToDeg);
    }
}
