using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A machine: a painted body with a hopper on top, a feed table per input tray on its left (the
/// first next to the body, the others further left) and an output table on its right, a wheel on its front that spins and a lamp that lights
/// while it works (the body also throbs). Chefs fill the tray from the front left and take the
/// goods at the front right.
/// </summary>
public static class MachineModel
{
    /// <summary>Footprint of the body and both tables of a one-tray machine, x by z.</summary>
    public const float Width = 5.4f, Depth = 1.6f;

    /// <summary>How much wider each further tray makes the machine (its own feed table, on the left).</summary>
    public const float TrayStep = 2.2f;

    /// <summary>Tray and output grids: columns by rows (the most any level opens).</summary>
    public const int Columns = 5, Rows = 2;

    /// <summary>Seconds of one cycle.</summary>
    public const float CycleSeconds = 4f;

    private const float TableX = 1.95f, TableHeight = 0.75f;

    private static readonly Color BodyColor = new(0.85f, 0.28f, 0.22f), TrimColor = new(0.35f, 0.35f, 0.4f),
        TableColor = new(0.62f, 0.64f, 0.68f), HopperColor = new(0.95f, 0.75f, 0.25f), WheelColor = new(0.2f, 0.2f, 0.24f), SpokeColor = new(0.95f, 0.95f, 0.95f);

    /// <summary>Width of a machine with <paramref name="trays"/> trays.</summary>
    public static float WidthFor(int trays) => Width + (Math.Max(trays, 1) - 1) * TrayStep;

    /// <summary>Where the middle of a machine with <paramref name="trays"/> trays lies, relative to its body.</summary>
    public static float CentreXFor(int trays) => -(Math.Max(trays, 1) - 1) * TrayStep / 2f;

    /// <summary>Builds a machine named <paramref name="name"/> that turns <paramref name="input"/> into <paramref name="goods"/>.</summary>
    public static Producer Build(Transform parent, string name, ProductName goods, ProductName input, Vector3 at)
        => Build(parent, name, goods, new[] { input }, at);

    /// <summary>
    /// Builds a machine named <paramref name="name"/> that turns one unit from each tray, one tray
    /// per entry of <paramref name="inputs"/>, into <paramref name="goods"/>.
    /// </summary>
    public static Producer Build(Transform parent, string name, ProductName goods, IReadOnlyList<ProductName> inputs, Vector3 at)
    {
        Transform machine = ProducerParts.Child(parent, name, at);
        Transform body = ProducerParts.Child(machine, ProducerParts.ModelName, Vector3.Zero);
        ProducerParts.Part(body, MeshShape.Box, new Vector3(0f, 0.85f, 0f), new Vector3(1.8f, 1.7f, 1.4f), BodyColor);
        ProducerParts.Part(body, MeshShape.Box, new Vector3(0f, 0.08f, 0f), new Vector3(1.9f, 0.16f, 1.5f), TrimColor);
        ProducerParts.Part(body, MeshShape.Box, new Vector3(0f, 1.2f, -0.71f), new Vector3(1.2f, 0.5f, 0.02f), TrimColor);
        ProducerParts.Part(body, MeshShape.Cylinder, new Vector3(-0.4f, 1.95f, 0f), new Vector3(0.8f, 0.5f, 0.8f), HopperColor);
        ProducerParts.Part(body, MeshShape.Cylinder, new Vector3(-0.4f, 1.75f, 0f), new Vector3(0.4f, 0.2f, 0.4f), TrimColor);
        MeshPart lamp = ProducerParts.Part(body, MeshShape.Sphere, new Vector3(0.55f, 1.85f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Color(0.45f, 0.45f, 0.45f));

        // The wheel faces the camera: its turning axis is the body's z.
        Transform wheelMount = ProducerParts.Child(machine, "WheelMount", new Vector3(0f, 0.6f, -0.74f));
        wheelMount.localRotation = EulerAngles.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Transform wheel = ProducerParts.Child(wheelMount, "Wheel", Vector3.Zero);
        ProducerParts.Part(wheel, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.06f, 0.7f), WheelColor);
        ProducerParts.Part(wheel, MeshShape.Box, new Vector3(0f, 0.04f, 0f), new Vector3(0.62f, 0.03f, 0.1f), SpokeColor);
        ProducerParts.Part(wheel, MeshShape.Box, new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.03f, 0.62f), SpokeColor);

        for (int k = 0; k < inputs.Count; k++) Table(machine, k == 0 ? "InputTable" : "InputTable" + (k + 1), -TableX - k * TrayStep);
        Table(machine, "OutputTable", TableX);
        for (int k = 0; k < inputs.Count; k++)
        {
            ProducerParts.Tray(machine, "Input_" + Actor.TagOf(inputs[k]), PlaceableType.Machine, inputs[k], new Vector3(-TableX - k * TrayStep, TableHeight + 0.05f, -0.2f), Columns, Rows, 1.3f);
        }

        Transform slots = ProducerParts.SlotGrid(machine, new Vector3(TableX, TableHeight + 0.05f, -0.2f), Columns, Rows, 0.4f);
        Transform inputPoint = ProducerParts.Child(machine, ProducerParts.InputSlotName, new Vector3(-0.4f, 1.9f, 0f));

        ProducerParts.Child(machine, Producer.WorkerSlotName, new Vector3(TableX, 0f, -Depth / 2f - 0.8f));
        ProducerParts.Child(machine, Producer.InputWorkerSlotName, new Vector3(-TableX, 0f, -Depth / 2f - 0.8f));
        float centreX = CentreXFor(inputs.Count);
        ProducerParts.GroundShadow(machine, new Vector3(centreX, 0f, -0.05f), WidthFor(inputs.Count), Depth);
        ProducerParts.Trigger(machine.gameObject, new Vector3(centreX, 1f, -0.8f), new Vector3(WidthFor(inputs.Count) + 1.2f, 2f, Depth + 2.6f));
        Animator animator = ProducerParts.Animate(machine.gameObject, 1f);

        Producer producer = machine.gameObject.AddComponent<Producer>();
        producer.productName = goods;
        producer.slotRoot = slots;
        producer.inputSlot = inputPoint;
        producer.interval = CycleSeconds;
        ProducerModel look = machine.gameObject.AddComponent<ProducerModel>();
        look.animator = animator;
        look.spinner = wheel;
        look.pulse = body;
        look.lamp = lamp;
        look.puff = ProducerParts.Puff(machine, new Vector3(0.3f, 2.35f, 0f));
        return producer;
    }

    private static void Table(Transform machine, string name, float x)
    {
        Transform table = ProducerParts.Child(machine, name, new Vector3(x, 0f, -0.1f));
        ProducerParts.Part(table, MeshShape.Box, new Vector3(0f, TableHeight, 0f), new Vector3(2.1f, 0.1f, 1.2f), TableColor);
        ProducerParts.Part(table, MeshShape.Box, new Vector3(0f, TableHeight / 2f, 0f), new Vector3(1.9f, TableHeight, 1.0f), TrimColor);
    }
}
