using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A machine with one table per input on its left, each holding the tray of one input goods,
/// its body (drawn by its <see cref="MachineLook"/>) in the middle and an output table on its
/// right. It runs a cycle only with a unit on every tray. Its origin is the middle of its
/// footprint, which grows by a table for every further input.
/// </summary>
public static class GoodsMachineModel
{
    /// <summary>Depth of the footprint; the width is <see cref="WidthFor"/>.</summary>
    public const float Depth = 1.6f;

    /// <summary>Tray and output grids: columns by rows (the most any level opens).</summary>
    public const int Columns = 5, Rows = 2;

    /// <summary>Seconds of one cycle.</summary>
    public const float CycleSeconds = 4f;

    private const float TableWidth = 2.1f, BodyWidth = 1.8f, TableHeight = 0.75f;

    private static readonly Color TableColor = new(0.62f, 0.64f, 0.68f), LegColor = new(0.35f, 0.35f, 0.4f);

    /// <summary>Width of the footprint of a machine with <paramref name="trays"/> inputs.</summary>
    public static float WidthFor(int trays) => trays * TableWidth + BodyWidth + TableWidth;

    /// <summary>Builds a machine named <paramref name="name"/> that turns one unit of each of <paramref name="inputs"/> into <paramref name="goods"/>.</summary>
    public static Producer Build(Transform parent, string name, ProductName goods, IReadOnlyList<ProductName> inputs, Vector3 at, MachineLook look)
    {
        float left = -WidthFor(inputs.Count) / 2f;
        float bodyX = left + inputs.Count * TableWidth + BodyWidth / 2f, outputX = bodyX + (BodyWidth + TableWidth) / 2f;
        Transform machine = ProducerParts.Child(parent, name, at);
        Transform body = ProducerParts.Child(machine, ProducerParts.ModelName, new Vector3(bodyX, 0f, 0f));
        MachineParts parts = look.Draw(machine, body);

        for (int i = 0; i < inputs.Count; i++)
        {
            float x = left + (i + 0.5f) * TableWidth;
            Table(machine, "InputTable" + i, x, look.TableTop ?? TableColor);
            ProducerParts.Tray(machine, "Input_" + Actor.TagOf(inputs[i]), PlaceableType.Machine, inputs[i], new Vector3(x, TableHeight + 0.05f, -0.2f), Columns, Rows, 1.3f);
        }

        Table(machine, "OutputTable", outputX, look.TableTop ?? TableColor);
        Transform slots = ProducerParts.SlotGrid(machine, new Vector3(outputX, TableHeight + 0.05f, -0.2f), Columns, Rows, 0.4f);
        Transform inputPoint = ProducerParts.Child(machine, ProducerParts.InputSlotName, new Vector3(bodyX, look.IntakeHeight, 0f));

        ProducerParts.Child(machine, Producer.WorkerSlotName, new Vector3(outputX, 0f, -Depth / 2f - 0.8f));
        ProducerParts.Child(machine, Producer.InputWorkerSlotName, new Vector3(left + inputs.Count * TableWidth / 2f, 0f, -Depth / 2f - 0.8f));
        ProducerParts.Trigger(machine.gameObject, new Vector3(0f, 1f, -0.8f), new Vector3(WidthFor(inputs.Count) + 0.6f, 2f, Depth + 2.6f));
        ProducerParts.GroundShadow(machine, new Vector3(0f, 0f, -0.05f), WidthFor(inputs.Count), Depth);
        Animator animator = ProducerParts.Animate(machine.gameObject, 1f);

        Producer producer = machine.gameObject.AddComponent<Producer>();
        producer.productName = goods;
        producer.slotRoot = slots;
        producer.inputSlot = inputPoint;
        producer.interval = CycleSeconds;
        ProducerModel model = machine.gameObject.AddComponent<ProducerModel>();
        model.animator = animator;
        model.spinner = parts.Spinner;
        model.pulse = body;
        model.lamp = parts.Lamp;
        model.puff = ProducerParts.Puff(machine, new Vector3(bodyX, look.IntakeHeight + 0.55f, 0f));
        model.lampOn = look.LampOn;
        model.lampOff = look.LampOff;
        return producer;
    }

    private static void Table(Transform machine, string name, float x, Color top)
    {
        Transform table = ProducerParts.Child(machine, name, new Vector3(x, 0f, -0.1f));
        ProducerParts.Part(table, MeshShape.Box, new Vector3(0f, TableHeight, 0f), new Vector3(TableWidth - 0.1f, 0.1f, 1.2f), top);
        ProducerParts.Part(table, MeshShape.Box, new Vector3(0f, TableHeight / 2f, 0f), new Vector3(TableWidth - 0.3f, TableHeight, 1.0f), LegColor);
    }
}
