using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Walks its object back and forth between two points on the floor, turning to face the way it
/// goes and swinging the limbs of a <see cref="ShopperModel"/>. A stand-in for a navigation
/// agent and an animator; it knows nothing about obstacles.
/// </summary>
internal sealed class ShowroomWalker : Behaviour
{
    private const float SpeedPerSecond = 1.6f;
    private const float TurnDegreesPerSecond = 360f;
    private const float StrideDegrees = 32f;
    private const float StridesPerSecond = 1.6f;

    private Transform? leftArm, rightArm, leftLeg, rightLeg;
    private bool towardB = true;
    private float phase;

    /// <summary>One end of the walk.</summary>
    public Vector3 PointA { get; set; }

    /// <summary>The other end of the walk.</summary>
    public Vector3 PointB { get; set; }

    /// <inheritdoc />
    protected override void Start()
    {
        leftArm = transform.Find("LeftArm");
        rightArm = transform.Find("RightArm");
        leftLeg = transform.Find("LeftLeg");
        rightLeg = transform.Find("RightLeg");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.deltaTime;
        Vector3 target = towardB ? PointB : PointA;
        Vector3 to = target - transform.position;
        to.Y = 0;
        float distance = to.Length();
        if (distance < 0.05f)
        {
            towardB = !towardB;
            return;
        }

        Vector3 direction = to / distance;
        Quaternion facing = Transform.LookRotation(direction, Vector3.UnitY);
        float turn = TurnDegreesPerSecond * dt * MathF.PI / 180f;
        transform.rotation = RotateTowards(transform.rotation, facing, turn);
        transform.position += direction * MathF.Min(distance, SpeedPerSecond * dt);

        phase += dt * StridesPerSecond * MathF.Tau;
        float swing = MathF.Sin(phase) * StrideDegrees;
        Swing(leftArm, swing);
        Swing(rightArm, -swing);
        Swing(leftLeg, -swing);
        Swing(rightLeg, swing);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb != null) limb.localRotation = EulerAngles.ToQuaternion(new Vector3(degrees, 0, 0));
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxRadians)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot);
        if (angle <= maxRadians || angle < 1e-5f) return to;
        return Quaternion.Slerp(from, to, maxRadians / angle);
    }
}
