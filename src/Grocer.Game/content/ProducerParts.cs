using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The pieces the producer models share: mesh parts, named points, grids of closed slots (the
/// level opens them), trays with their count label, the trigger volume and the animator.
/// </summary>
public static class ProducerParts
{
    /// <summary>Child names of a producer's parts.</summary>
    public const string SlotsName = "Slots", InputSlotName = "InputSlot", LabelName = "ProducerUI", ModelName = "Model";

    /// <summary>Size of the count label, canvas units.</summary>
    public static readonly Vector2 LabelSize = new(130f, 60f);

    /// <summary>Colours of the count label.</summary>
    public static readonly Color LabelBack = new(0.12f, 0.14f, 0.2f, 0.8f), LabelText = new(1f, 1f, 1f);

    /// <summary>Adds a coloured primitive to <paramref name="o"/>.</summary>
    public static MeshPart Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);

    /// <summary>A soft oval shadow on the ground under a producer's footprint (<paramref name="width"/> by <paramref name="depth"/>, centred at <paramref name="centre"/>).</summary>
    public static BlobShadow GroundShadow(Transform producer, Vector3 centre, float width, float depth)
    {
        BlobShadow shade = Child(producer, "Shade", centre).gameObject.AddComponent<BlobShadow>();
        (shade.Radius, shade.DepthRadius, shade.Opacity) = (width / 2f + 0.3f, depth / 2f + 0.4f, 0.38f);
        return shade;
    }

    /// <summary>A puff for a machine's model (<see cref="ProducerModel.puff"/>): a clear cloud at <paramref name="top"/>, seen only while it works.</summary>
    public static MeshPart Puff(Transform machine, Vector3 top)
    {
        Transform at = Child(machine, "Puff", top);
        return Part(at, MeshShape.Sphere, Vector3.Zero, new Vector3(0.42f, 0.34f, 0.42f), new Color(0.97f, 0.97f, 0.99f, 0f));
    }

    /// <summary>An empty child at a local position.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = localPosition;
        return o.transform;
    }

    /// <summary>
    /// A "Slots" child holding <paramref name="columns"/> x <paramref name="rows"/> slots, row by
    /// row from the front left, <paramref name="spacing"/> apart, all closed until a level opens them.
    /// </summary>
    public static Transform SlotGrid(Transform parent, Vector3 origin, int columns, int rows, float spacing)
    {
        Transform root = Child(parent, SlotsName, origin);
        float left = -(columns - 1) * spacing / 2f;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                Transform slot = Child(root, "Slot" + (r * columns + c), new Vector3(left + c * spacing, 0f, r * spacing));
                slot.gameObject.AddComponent<Slot>().IsUnlock = false;
            }
        }

        return root;
    }

    /// <summary>A tray of <paramref name="need"/> with its slot grid and a count label above it.</summary>
    public static ProducerInput Tray(Transform producer, string name, PlaceableType type, ProductName need, Vector3 at, int columns, int rows, float labelHeight)
    {
        Transform tray = Child(producer, name, at);
        tray.gameObject.tag = Actor.TagOf(need);
        ProducerInput input = tray.gameObject.AddComponent<ProducerInput>();
        input.myType = type;
        input.needProductName = need;
        input.slotRoot = SlotGrid(tray, Vector3.Zero, columns, rows, 0.4f);
        input.producterUI = CountLabel(tray, labelHeight);
        return input;
    }

    /// <summary>A world-anchored "held/open" label over <paramref name="parent"/>.</summary>
    public static ProducerUI CountLabel(Transform parent, float height)
    {
        Transform label = Child(parent, LabelName, new Vector3(0f, height, 0f));
        label.gameObject.AddComponent<WorldAnchor>();
        UIRect rect = label.gameObject.GetComponent<UIRect>()!;
        rect.sizeDelta = LabelSize;
        Image back = label.gameObject.AddComponent<Image>();
        back.color = LabelBack;
        back.raycastTarget = false;
        UIRect textRect = UIRect.Create("Text", label);
        textRect.StretchToParent();
        Text text = textRect.gameObject.AddComponent<Text>();
        text.fontSize = 40;
        text.bold = true;
        text.color = LabelText;
        text.text = "0/0";
        ProducerUI ui = label.gameObject.AddComponent<ProducerUI>();
        ui.text = text;
        return ui;
    }

    /// <summary>The trigger volume through which the producer notices characters.</summary>
    public static void Trigger(GameObject producer, Vector3 centre, Vector3 size)
    {
        BoxCollider box = producer.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = centre;
        box.size = size;
    }

    /// <summary>The producer's animator with a work clip of <paramref name="workSeconds"/>.</summary>
    public static Animator Animate(GameObject producer, float workSeconds)
    {
        Animator animator = producer.AddComponent<Animator>();
        animator.controller = ProducerAnimator.CreateController(workSeconds);
        return animator;
    }

    /// <summary>
    /// Makes a producer that grows its goods by itself: the worker's place in front, the volume
    /// where goods change hands (<paramref name="volumeDepth"/> deep), the work clip, and the
    /// producer and its look with <paramref name="grow"/> as the visual shown while it grows.
    /// </summary>
    public static Producer SelfGrowing(Transform producer, Transform slots, Transform grow, ProductName goods, float width, float depth, float volumeDepth, float growSeconds)
    {
        grow.gameObject.SetActive(false);
        Child(producer, Producer.WorkerSlotName, new Vector3(0f, 0f, -depth / 2f - 0.8f));
        Trigger(producer.gameObject, new Vector3(0f, 1f, -1f), new Vector3(width + 1.6f, 2f, volumeDepth));
        Animator animator = Animate(producer.gameObject, growSeconds);

        Producer p = producer.gameObject.AddComponent<Producer>();
        p.productName = goods;
        p.slotRoot = slots;
        p.inputSlot = slots;
        p.growObj = grow.gameObject;
        p.interval = growSeconds;
        ProducerModel look = producer.gameObject.AddComponent<ProducerModel>();
        look.animator = animator;
        look.grow = grow;
        return p;
    }

    /// <summary>Keeps characters out of the producer's footprint, <paramref name="width"/> by <paramref name="depth"/> round its position.</summary>
    public static void Block(World world, Vector3 centre, float width, float depth)
        => world.Navigation.Area?.AddObstacle(NavRect.FromCenter(centre, width, depth));
}
