using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a trash bin: a green bin with a rim, a dark opening, a white band with the recycling
/// arrows' colour and a lid hinged open at the back, on an object that holds the label
/// ("丢弃", hidden until someone is near), "WorkerSlot" in front (where workers stand) and the
/// <see cref="Trashbin"/> itself on a child just inside the opening, so the swallowed units
/// (its only children) show at the top. The bin's trigger covers the floor round it.
/// It faces -z in its own space.
/// </summary>
public static class TrashbinObject
{
    /// <summary>Diameter and height of the bin's body.</summary>
    public const float Diameter = 0.95f, Height = 1.05f;

    /// <summary>Name of the child holding the bin's behaviour, and of its label.</summary>
    public const string BinName = "Bin", LabelName = "TrashUI";

    /// <summary>The label's text.</summary>
    public const string LabelText = "丢弃";

    /// <summary>Where workers stand, in the bin's space.</summary>
    public static readonly Vector3 WorkerPoint = new(0f, 0f, -1.15f);

    /// <summary>Colours of the bin.</summary>
    public static readonly Color Body = new(0.2f, 0.55f, 0.3f), Rim = new(0.15f, 0.42f, 0.22f), Opening = new(0.08f, 0.1f, 0.09f),
        BandColor = new(0.94f, 0.95f, 0.92f), Arrows = new(0.2f, 0.55f, 0.3f), Pedal = new(0.35f, 0.36f, 0.38f);

    /// <summary>Builds the bin named <paramref name="name"/> under <paramref name="parent"/> at a local position and turn (degrees; 0 faces -z).</summary>
    public static Trashbin Build(Transform parent, string name, Vector3 position, float yawDegrees = 0f)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        o.transform.localEulerAngles = new Vector3(0f, yawDegrees, 0f);
        Transform t = o.transform;

        ProducerParts.Part(t, MeshShape.Cylinder, new Vector3(0f, Height / 2f, 0f), new Vector3(Diameter, Height, Diameter), Body);
        ProducerParts.Part(t, MeshShape.Cylinder, new Vector3(0f, Height - 0.03f, 0f), new Vector3(Diameter + 0.08f, 0.07f, Diameter + 0.08f), Rim);
        ProducerParts.Part(t, MeshShape.Cylinder, new Vector3(0f, Height + 0.005f, 0f), new Vector3(Diameter - 0.14f, 0.01f, Diameter - 0.14f), Opening);
        ProducerParts.Part(t, MeshShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(Diameter + 0.01f, 0.22f, Diameter + 0.01f), BandColor);
        for (int i = 0; i < 3; i++)
        {
            MeshPart arrow = ProducerParts.Part(t, MeshShape.Box, new Vector3(-0.12f + 0.12f * i, 0.55f, -Diameter / 2f - 0.005f), new Vector3(0.09f, 0.05f, 0.01f), Arrows);
            arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (60f * i - 60f) * MathF.PI / 180f);
        }

        ProducerParts.Part(t, MeshShape.Box, new Vector3(0f, 0.05f, -Diameter / 2f - 0.08f), new Vector3(0.3f, 0.06f, 0.2f), Pedal);
        BuildLid(t);
        BuildLabel(t, out GameObject label);
        ProducerParts.Child(t, Trashbin.WorkerSlotName, WorkerPoint);

        Transform bin = ProducerParts.Child(t, BinName, new Vector3(0f, Height - 0.12f, 0f));
        BoxCollider volume = bin.gameObject.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 0.9f - bin.localPosition.Y, -0.35f);
        volume.size = new Vector3(2.2f, 1.8f, 2.4f);
        Trashbin trashbin = bin.gameObject.AddComponent<Trashbin>();
        trashbin.myUI = label;
        return trashbin;
    }

    /// <summary>The floor the bin covers, for the walkable area.</summary>
    public static NavRect Footprint(Vector3 position) => NavRect.FromCenter(position, Diameter, Diameter);

    // The lid stands open, hinged at the back of the rim and leaning back.
    private static void BuildLid(Transform bin)
    {
        Transform hinge = ProducerParts.Child(bin, "Lid", new Vector3(0f, Height, Diameter / 2f));
        hinge.localEulerAngles = new Vector3(110f, 0f, 0f);
        ProducerParts.Part(hinge, MeshShape.Cylinder, new Vector3(0f, 0.03f, -Diameter / 2f), new Vector3(Diameter + 0.06f, 0.06f, Diameter + 0.06f), Rim);
        ProducerParts.Part(hinge, MeshShape.Box, new Vector3(0f, 0.08f, -Diameter + 0.05f), new Vector3(0.22f, 0.06f, 0.08f), Pedal);
    }

    private static void BuildLabel(Transform bin, out GameObject label)
    {
        Transform anchor = ProducerParts.Child(bin, LabelName, new Vector3(0f, Height + 1.1f, 0f));
        anchor.gameObject.AddComponent<WorldAnchor>();
        UIRect rect = anchor.gameObject.GetComponent<UIRect>()!;
        rect.sizeDelta = ProducerParts.LabelSize;
        Image back = anchor.gameObject.AddComponent<Image>();
        back.color = ProducerParts.LabelBack;
        back.raycastTarget = false;
        UIRect textRect = UIRect.Create("Text", anchor);
        textRect.StretchToParent();
        Text text = textRect.gameObject.AddComponent<Text>();
        text.fontSize = 40;
        text.bold = true;
        text.color = ProducerParts.LabelText;
        text.text = LabelText;
        label = anchor.gameObject;
        label.SetActive(false);
    }
}
