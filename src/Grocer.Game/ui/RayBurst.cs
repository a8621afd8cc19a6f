using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The glow behind a reward: a soft disc and a burst of rays that turns slowly and breathes
/// (its size swings a little), on the unscaled clock so a paused game still shines.
/// </summary>
public sealed class RayBurst : Behaviour
{
    /// <summary>Degrees a second the rays turn.</summary>
    public const float TurnSpeed = 18f;

    /// <summary>Seconds of one breath, and how far the size swings either way.</summary>
    public const float BreathSeconds = 2.4f, BreathShare = 0.06f;

    private float angle, clock;

    /// <summary>Builds the glow (a disc and <paramref name="rays"/> pairs of opposite rays) of a diameter at a point of the parent's centre.</summary>
    public static RayBurst Build(Transform parent, float diameter, Vector2 position, int rays = 8)
    {
        UIRect holder = UIKit.Rect("Glow", parent, new Vector2(0.5f), new Vector2(diameter), position);
        Color glow = UISkin.GlowColor;
        UIKit.Disc("Halo", holder.transform, diameter * 0.62f, Vector2.Zero, glow with { a = glow.a * 0.8f });
        for (int i = 0; i < rays; i++)
        {
            Image ray = UIKit.Box("Ray", holder.transform, new Vector2(0.5f), new Vector2(diameter, diameter * 0.11f), Vector2.Zero, glow, diameter * 0.055f);
            ray.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / rays);
        }

        return holder.gameObject.AddComponent<RayBurst>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Clocks.UnscaledDeltaSeconds;
        angle = (angle + (TurnSpeed * dt)) % 360f;
        clock = (clock + dt) % BreathSeconds;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        float scale = 1f + (BreathShare * MathF.Sin(clock / BreathSeconds * 2f * MathF.PI));
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
