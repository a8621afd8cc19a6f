using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// How one kind of machine looks: the body it draws, the colour of its tables, the height where
/// its inputs vanish, and the lamp's colours. Each kind reads by shape and colour: the juicer's
/// jug and press, the mill's stones, the oven's chimney and glowing door, the pizza oven's dome,
/// the bagger's wheel and bean hopper, the cup machine's spout and dial, the florist's spool.
/// </summary>
public sealed class MachineLook
{
    private static readonly Color Trim = new(0.35f, 0.35f, 0.4f), Glass = new(0.72f, 0.88f, 0.95f), Steel = new(0.78f, 0.8f, 0.84f),
        Dark = new(0.2f, 0.2f, 0.24f), White = new(0.96f, 0.96f, 0.94f), Glow = new(1f, 0.55f, 0.15f), Ember = new(0.3f, 0.16f, 0.1f);

    private readonly Func<Transform, Transform, MachineParts> draw;

    private MachineLook(Func<Transform, Transform, MachineParts> draw, float intakeHeight)
    {
        this.draw = draw;
        IntakeHeight = intakeHeight;
    }

    /// <summary>Height of the point where inputs vanish and new units appear.</summary>
    public float IntakeHeight { get; }

    /// <summary>The tables' top colour; null keeps the steel of market 1's machine.</summary>
    public Color? TableTop { get; private init; }

    /// <summary>The lamp's colour while working and at rest.</summary>
    public Color LampOn { get; private init; } = new(0.35f, 0.95f, 0.35f);

    /// <summary>The lamp's colour at rest.</summary>
    public Color LampOff { get; private init; } = new(0.45f, 0.45f, 0.45f);

    /// <summary>Draws the body under <paramref name="body"/> (the part that throbs) and the moving parts under <paramref name="machine"/>.</summary>
    public MachineParts Draw(Transform machine, Transform body) => draw(machine, body);

    /// <summary>A juicer: a body in the fruit's colour, a glass jug on top and a press that turns above it.</summary>
    public static MachineLook Juicer(Color fruit) => new((m, b) =>
    {
        Box(b, new Vector3(0f, 0.7f, 0f), new Vector3(1.6f, 1.4f, 1.3f), Mix(fruit, White, 0.25f));
        Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(1.7f, 0.16f, 1.4f), Trim);
        Box(b, new Vector3(0f, 0.9f, -0.66f), new Vector3(1.2f, 0.35f, 0.02f), fruit);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0f, 1.75f, 0f), new Vector3(0.8f, 0.7f, 0.8f), Glass);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0f, 1.55f, 0f), new Vector3(0.7f, 0.3f, 0.7f), fruit);
        Transform press = ProducerParts.Child(m, "Press", b.localPosition + new Vector3(0f, 2.2f, 0f));
        ProducerParts.Part(press, MeshShape.Sphere, Vector3.Zero, new Vector3(0.7f, 0.35f, 0.7f), fruit);
        ProducerParts.Part(press, MeshShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.75f, 0.08f, 0.12f), White);
        return new MachineParts(press, Lamp(b, new Vector3(0.55f, 1.55f, -0.5f)));
    }, 1.9f);

    /// <summary>A mill: a stone body with two millstones on top, the upper one turning.</summary>
    public static MachineLook Mill() => new((m, b) =>
    {
        Color stone = new(0.62f, 0.6f, 0.56f), wood = new(0.55f, 0.38f, 0.22f);
        Box(b, new Vector3(0f, 0.75f, 0f), new Vector3(1.7f, 1.5f, 1.4f), stone);
        Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(1.8f, 0.16f, 1.5f), wood);
        Box(b, new Vector3(0f, 1.2f, -0.71f), new Vector3(0.9f, 0.45f, 0.02f), wood);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0f, 1.62f, 0f), new Vector3(1.3f, 0.22f, 1.3f), Dark);
        ProducerParts.Part(b, MeshShape.Capsule, new Vector3(-0.45f, 0.45f, -0.75f), new Vector3(0.45f, 0.6f, 0.4f), new Color(0.93f, 0.9f, 0.82f));
        Transform stoneTop = ProducerParts.Child(m, "Millstone", b.localPosition + new Vector3(0f, 1.85f, 0f));
        ProducerParts.Part(stoneTop, MeshShape.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.24f, 1.2f), new Color(0.5f, 0.48f, 0.45f));
        ProducerParts.Part(stoneTop, MeshShape.Box, new Vector3(0.4f, 0.3f, 0f), new Vector3(0.12f, 0.4f, 0.12f), wood);
        ProducerParts.Part(stoneTop, MeshShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.3f, 0.12f, 0.3f), new Color(0.9f, 0.78f, 0.45f));
        return new MachineParts(stoneTop, Lamp(b, new Vector3(0.5f, 1.2f, -0.72f)));
    }, 1.9f);

    /// <summary>A bread oven: a brick body with a dark door whose window glows while baking, a chimney and loaves on top.</summary>
    public static MachineLook Oven() => new((m, b) => OvenBody(b, new Color(0.72f, 0.3f, 0.2f), new Color(0.8f, 0.56f, 0.3f)), 1.2f)
    {
        LampOn = Glow,
        LampOff = Ember,
    };

    /// <summary>A pizza oven: a domed brick oven on a base, its round mouth glowing while it bakes.</summary>
    public static MachineLook PizzaOven() => new((m, b) =>
    {
        Color brick = new(0.78f, 0.42f, 0.26f);
        Box(b, new Vector3(0f, 0.4f, 0f), new Vector3(1.8f, 0.8f, 1.5f), new Color(0.55f, 0.5f, 0.48f));
        ProducerParts.Part(b, MeshShape.Sphere, new Vector3(0f, 0.95f, 0.05f), new Vector3(1.7f, 1.4f, 1.4f), brick);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0.35f, 1.75f, 0.25f), new Vector3(0.28f, 0.6f, 0.28f), Trim);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(-0.5f, 0.84f, -0.6f), new Vector3(0.5f, 0.05f, 0.5f), new Color(0.95f, 0.75f, 0.35f));
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(-0.5f, 0.87f, -0.6f), new Vector3(0.38f, 0.03f, 0.38f), new Color(0.85f, 0.2f, 0.15f));
        MeshPart mouth = ProducerParts.Part(b, MeshShape.Sphere, new Vector3(0.2f, 1.0f, -0.62f), new Vector3(0.75f, 0.5f, 0.2f), Ember);
        return new MachineParts(null, mouth);
    }, 1.2f)
    {
        LampOn = Glow,
        LampOff = Ember,
    };

    /// <summary>A coffee bagger: a brown body under a hopper of beans, a wheel turning on its front and a bag at its foot.</summary>
    public static MachineLook CoffeeBagger() => new((m, b) =>
    {
        Color brown = new(0.5f, 0.32f, 0.2f);
        Box(b, new Vector3(0f, 0.85f, 0f), new Vector3(1.7f, 1.7f, 1.4f), brown);
        Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(1.8f, 0.16f, 1.5f), Trim);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0f, 1.95f, 0f), new Vector3(1f, 0.5f, 1f), new Color(0.9f, 0.82f, 0.6f));
        ProducerParts.Part(b, MeshShape.Sphere, new Vector3(0f, 2.2f, 0f), new Vector3(0.9f, 0.3f, 0.9f), new Color(0.3f, 0.18f, 0.1f));
        ProducerParts.Part(b, MeshShape.Box, new Vector3(0.5f, 0.35f, -0.8f), new Vector3(0.4f, 0.55f, 0.25f), new Color(0.62f, 0.42f, 0.26f));
        return new MachineParts(FrontWheel(m, b, 0.7f, White), Lamp(b, new Vector3(-0.55f, 1.5f, -0.71f)));
    }, 2f);

    /// <summary>A coffee-cup machine: a steel espresso body with cups on top, a spout over a cup and a turning dial.</summary>
    public static MachineLook CupMachine() => new((m, b) =>
    {
        Color red = new(0.75f, 0.18f, 0.16f);
        Box(b, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.3f), Steel);
        Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(1.7f, 0.16f, 1.4f), red);
        Box(b, new Vector3(0f, 1.45f, -0.66f), new Vector3(1.6f, 0.3f, 0.04f), red);
        Box(b, new Vector3(0f, 0.95f, -0.8f), new Vector3(0.3f, 0.2f, 0.3f), Dark);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0f, 0.55f, -0.8f), new Vector3(0.26f, 0.3f, 0.26f), White);
        for (int i = -1; i <= 1; i++) ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(i * 0.45f, 1.75f, 0f), new Vector3(0.3f, 0.3f, 0.3f), White);
        return new MachineParts(FrontWheel(m, b, 0.4f, red, new Vector3(-0.5f, 0.95f, 0f)), Lamp(b, new Vector3(0.55f, 1.0f, -0.66f)));
    }, 1.4f);

    /// <summary>A florist's table: a wooden counter with a vase of mixed flowers and a ribbon spool that turns as it ties.</summary>
    public static MachineLook BouquetTable() => new((m, b) =>
    {
        Color wood = new(0.75f, 0.55f, 0.35f), pink = new(0.95f, 0.5f, 0.7f);
        Box(b, new Vector3(0f, 0.5f, 0f), new Vector3(1.7f, 1f, 1.3f), wood);
        Box(b, new Vector3(0f, 1.03f, 0f), new Vector3(1.8f, 0.08f, 1.4f), new Color(0.9f, 0.78f, 0.6f));
        Box(b, new Vector3(0f, 0.55f, -0.66f), new Vector3(1.5f, 0.2f, 0.02f), pink);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0.45f, 1.35f, 0.2f), new Vector3(0.35f, 0.55f, 0.35f), new Color(0.4f, 0.6f, 0.85f));
        Color[] heads = { new(0.98f, 0.98f, 0.95f), new(0.86f, 0.12f, 0.22f), new(0.95f, 0.42f, 0.62f) };
        for (int i = 0; i < heads.Length; i++)
        {
            ProducerParts.Part(b, MeshShape.Sphere, new Vector3(0.3f + i * 0.15f, 1.8f + (i % 2) * 0.12f, 0.2f), new Vector3(0.25f), heads[i]);
        }

        Transform spool = ProducerParts.Child(m, "Spool", b.localPosition + new Vector3(-0.4f, 1.07f, -0.1f));
        ProducerParts.Part(spool, MeshShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.5f, 0.3f, 0.5f), pink);
        ProducerParts.Part(spool, MeshShape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(0.56f, 0.08f, 0.1f), White);
        return new MachineParts(spool, Lamp(b, new Vector3(0.7f, 1.15f, -0.5f)));
    }, 1.3f)
    {
        TableTop = new Color(0.9f, 0.78f, 0.6f),
        LampOn = new Color(1f, 0.45f, 0.75f),
    };

    private static MachineParts OvenBody(Transform b, Color brick, Color loaf)
    {
        Box(b, new Vector3(0f, 0.8f, 0f), new Vector3(1.7f, 1.6f, 1.4f), brick);
        Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(1.8f, 0.16f, 1.5f), Trim);
        Box(b, new Vector3(0f, 0.85f, -0.71f), new Vector3(1.2f, 0.9f, 0.02f), Dark);
        ProducerParts.Part(b, MeshShape.Cylinder, new Vector3(0.5f, 1.95f, 0.3f), new Vector3(0.35f, 0.7f, 0.35f), Trim);
        ProducerParts.Part(b, MeshShape.Capsule, new Vector3(-0.3f, 1.7f, 0f), new Vector3(0.35f, 0.25f, 0.7f), loaf);
        MeshPart window = ProducerParts.Part(b, MeshShape.Box, new Vector3(0f, 0.95f, -0.73f), new Vector3(0.8f, 0.4f, 0.02f), Ember);
        return new MachineParts(null, window);
    }

    private static MeshPart Box(Transform t, Vector3 at, Vector3 size, Color color) => ProducerParts.Part(t, MeshShape.Box, at, size, color);

    private static MeshPart Lamp(Transform body, Vector3 at) => ProducerParts.Part(body, MeshShape.Sphere, at, new Vector3(0.25f), new Color(0.45f, 0.45f, 0.45f));

    // A wheel facing the camera on the body's front: its turning axis is the body's z.
    private static Transform FrontWheel(Transform machine, Transform body, float size, Color spokes, Vector3? offset = null)
    {
        Transform mount = ProducerParts.Child(machine, "WheelMount", body.localPosition + (offset ?? new Vector3(0f, 0.6f, 0f)) + new Vector3(0f, 0f, -0.74f));
        mount.localRotation = EulerAngles.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Transform wheel = ProducerParts.Child(mount, "Wheel", Vector3.Zero);
        ProducerParts.Part(wheel, MeshShape.Cylinder, Vector3.Zero, new Vector3(size, 0.06f, size), Dark);
        ProducerParts.Part(wheel, MeshShape.Box, new Vector3(0f, 0.04f, 0f), new Vector3(size * 0.9f, 0.03f, 0.1f), spokes);
        ProducerParts.Part(wheel, MeshShape.Box, new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.03f, size * 0.9f), spokes);
        return wheel;
    }

    private static Color Mix(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t);
}
