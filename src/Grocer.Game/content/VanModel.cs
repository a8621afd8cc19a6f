using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A delivery van, nose toward +x: a white box body with a stripe in the market's colour and the
/// shop's sign, a cab with a rounded nose and brow, a dark windscreen and side windows,
/// headlights, bumpers and four wheels.
/// </summary>
public static class VanModel
{
    /// <summary>Length (x) and width (z) of the van.</summary>
    public const float Length = 4.6f, Width = 2.1f;

    private static readonly Color BodyColor = new(0.96f, 0.96f, 0.94f), StripeColor = new(0.2f, 0.6f, 0.35f), GlassColor = new(0.2f, 0.3f, 0.42f),
        TyreColor = new(0.12f, 0.12f, 0.13f), HubColor = new(0.75f, 0.75f, 0.78f), LightColor = new(1f, 0.95f, 0.6f), BumperColor = new(0.3f, 0.3f, 0.33f),
        SignColor = new(0.98f, 0.78f, 0.22f);

    /// <summary>Adds the van's parts to <paramref name="van"/>, its origin on the ground at the van's centre.</summary>
    public static void Build(Transform van) => Build(van, StripeColor);

    /// <summary>As <see cref="Build(Transform)"/>, the stripe in <paramref name="stripe"/>.</summary>
    public static void Build(Transform van, Color stripe)
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The cargo box at the back, the lower cab at the front.
        Part(van, MeshShape.Box, new Vector3(-0.65f, 1.35f, 0f), new Vector3(3.1f, 1.9f, Width), BodyColor);
        Part(van, MeshShape.Box, new Vector3(1.55f, 1.0f, 0f), new Vector3(1.4f, 1.2f, Width - 0.05f), BodyColor);
        Part(van, MeshShape.Box, new Vector3(1.2f, 1.85f, 0f), new Vector3(0.7f, 0.5f, Width - 0.1f), BodyColor);
        Part(van, MeshShape.Box, new Vector3(1.72f, 1.75f, 0f), new Vector3(0.5f, 0.45f, Width - 0.2f), GlassColor);
        // Capsules lying across the van round off the nose and the windscreen's top.
        Part(van, MeshShape.Capsule, new Vector3(2.05f, 1.28f, 0f), new Vector3(0.64f, Width - 0.05f, 0.64f), BodyColor).LocalRotation = along;
        Part(van, MeshShape.Capsule, new Vector3(1.58f, 1.98f, 0f), new Vector3(0.24f, Width - 0.1f, 0.24f), BodyColor).LocalRotation = along;
        Part(van, MeshShape.Box, new Vector3(-0.65f, 2.32f, 0f), new Vector3(3.0f, 0.04f, 0.6f), stripe);
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * (Width / 2f + 0.005f);
            Part(van, MeshShape.Box, new Vector3(-0.65f, 1.0f, z), new Vector3(3.1f, 0.3f, 0.01f), stripe);
            Part(van, MeshShape.Box, new Vector3(-0.65f, 1.75f, z), new Vector3(1.6f, 0.5f, 0.01f), SignColor);
            Part(van, MeshShape.Box, new Vector3(1.45f, 1.7f, side * (Width / 2f - 0.02f)), new Vector3(0.6f, 0.4f, 0.02f), GlassColor);
        }

        Part(van, MeshShape.Box, new Vector3(Length / 2f - 0.05f, 0.55f, 0f), new Vector3(0.12f, 0.25f, Width), BumperColor);
        Part(van, MeshShape.Box, new Vector3(-Length / 2f + 0.05f, 0.55f, 0f), new Vector3(0.12f, 0.25f, Width), BumperColor);
        foreach (float z in new[] { -0.7f, 0.7f })
        {
            Part(van, MeshShape.Box, new Vector3(Length / 2f - 0.02f, 0.95f, z), new Vector3(0.05f, 0.2f, 0.3f), LightColor);
        }

        foreach (float x in new[] { -1.4f, 1.45f })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var wheel = new GameObject("Wheel", van);
                wheel.transform.localPosition = new Vector3(x, 0.4f, side * (Width / 2f - 0.1f));
                wheel.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
                Part(wheel.transform, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.3f, 0.8f), TyreColor);
                Part(wheel.transform, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.4f, 0.32f, 0.4f), HubColor);
            }
        }
    }

    private static MeshPart Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
