using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A plant bed: a wooden frame of dark soil with a row of plants, a goods unit hanging from
/// each, and young sprouts between them that swell while the bed grows (its grow visual). It
/// grows its goods by itself at the pace of its work clip; characters take them from the front.
/// </summary>
public static class PlantBedModel
{
    /// <summary>Footprint, x by z.</summary>
    public const float Width = 3.2f, Depth = 1.4f;

    /// <summary>Seconds one unit takes to grow (the work clip).</summary>
    public const float GrowSeconds = 3f;

    /// <summary>Number of plants (and output slots).</summary>
    public const int PlantCount = 3;

    private static readonly Color FrameColor = new(0.55f, 0.36f, 0.2f), SoilColor = new(0.3f, 0.2f, 0.13f),
        StemColor = new(0.25f, 0.5f, 0.2f), LeafColor = new(0.3f, 0.65f, 0.28f), SproutColor = new(0.5f, 0.82f, 0.35f);

    /// <summary>Builds a bed of <paramref name="goods"/> named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static Producer Build(Transform parent, string name, ProductName goods, Vector3 at)
    {
        Transform bed = ProducerParts.Child(parent, name, at);
        Transform model = ProducerParts.Child(bed, ProducerParts.ModelName, Vector3.Zero);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(Width, 0.4f, Depth), FrameColor);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.41f, 0f), new Vector3(Width - 0.2f, 0.02f, Depth - 0.2f), SoilColor);

        float spacing = (Width - 0.6f) / (PlantCount - 1);
        Transform slots = ProducerParts.Child(bed, ProducerParts.SlotsName, Vector3.Zero);
        for (int i = 0; i < PlantCount; i++)
        {
            float x = -(Width - 0.6f) / 2f + i * spacing;
            ProducerParts.Part(model, MeshShape.Cylinder, new Vector3(x, 0.75f, 0.1f), new Vector3(0.08f, 0.7f, 0.08f), StemColor);
            ProducerParts.Part(model, MeshShape.Sphere, new Vector3(x, 1.15f, 0.15f), new Vector3(0.7f, 0.5f, 0.6f), LeafColor);
            ProducerParts.Part(model, MeshShape.Sphere, new Vector3(x + 0.2f, 0.85f, 0.15f), new Vector3(0.35f, 0.25f, 0.3f), LeafColor);
            Transform slot = ProducerParts.Child(slots, "Slot" + i, new Vector3(x, 0.75f, -0.2f));
            slot.gameObject.AddComponent<Slot>().IsUnlock = false;
        }

        Transform sprouts = ProducerParts.Child(bed, "Grow", new Vector3(0f, 0.42f, -0.3f));
        for (int i = 0; i < PlantCount - 1; i++)
        {
            float x = -(Width - 0.6f) / 2f + (i + 0.5f) * spacing;
            ProducerParts.Part(sprouts, MeshShape.Sphere, new Vector3(x, 0.15f, 0f), new Vector3(0.3f, 0.3f, 0.3f), SproutColor);
            ProducerParts.Part(sprouts, MeshShape.Sphere, new Vector3(x + 0.12f, 0.25f, 0.05f), new Vector3(0.2f, 0.22f, 0.2f), SproutColor);
        }

        return ProducerParts.SelfGrowing(bed, slots, sprouts, goods, Width, Depth, Depth + 3.6f, GrowSeconds);
    }
}
