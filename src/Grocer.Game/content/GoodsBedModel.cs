using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A bed that grows its goods by itself: a painted frame of dark soil with a row of plants drawn
/// by its <see cref="BedPlant"/>, a goods unit in front of each, and sprouts between them that
/// swell while the bed grows (its grow visual). Characters take the goods from the front.
/// </summary>
public static class GoodsBedModel
{
    /// <summary>Footprint, x by z.</summary>
    public const float Width = 3.6f, Depth = 1.4f;

    /// <summary>Seconds one unit takes to grow (the work clip).</summary>
    public const float GrowSeconds = 3f;

    /// <summary>Number of plants (and output slots).</summary>
    public const int PlantCount = 4;

    private static readonly Color SoilColor = new(0.3f, 0.2f, 0.13f), SproutColor = new(0.5f, 0.82f, 0.35f);

    /// <summary>Builds a bed of <paramref name="goods"/> named <paramref name="name"/> whose plants <paramref name="plant"/> draws.</summary>
    public static Producer Build(Transform parent, string name, ProductName goods, Vector3 at, BedPlant plant)
    {
        Transform bed = ProducerParts.Child(parent, name, at);
        Transform model = ProducerParts.Child(bed, ProducerParts.ModelName, Vector3.Zero);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(Width, 0.4f, Depth), plant.Frame);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.41f, 0f), new Vector3(Width - 0.2f, 0.02f, Depth - 0.2f), SoilColor);
        for (int i = 0; i < 2; i++)
        {
            // Corner posts in the trim colour tell the beds apart from the side as well.
            float x = (i == 0 ? -1f : 1f) * (Width / 2f - 0.1f);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(x, 0.3f, -Depth / 2f + 0.1f), new Vector3(0.22f, 0.6f, 0.22f), plant.Trim);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(x, 0.3f, Depth / 2f - 0.1f), new Vector3(0.22f, 0.6f, 0.22f), plant.Trim);
        }

        float spacing = (Width - 0.8f) / (PlantCount - 1);
        Transform slots = ProducerParts.Child(bed, ProducerParts.SlotsName, Vector3.Zero);
        for (int i = 0; i < PlantCount; i++)
        {
            float x = -(Width - 0.8f) / 2f + i * spacing;
            plant.Draw(model, new Vector3(x, 0.42f, 0.15f));
            Transform slot = ProducerParts.Child(slots, "Slot" + i, new Vector3(x, 0.6f, -0.35f));
            slot.gameObject.AddComponent<Slot>().IsUnlock = false;
        }

        Transform sprouts = ProducerParts.Child(bed, "Grow", new Vector3(0f, 0.42f, -0.05f));
        for (int i = 0; i < PlantCount - 1; i++)
        {
            float x = -(Width - 0.8f) / 2f + (i + 0.5f) * spacing;
            ProducerParts.Part(sprouts, MeshShape.Sphere, new Vector3(x, 0.12f, 0f), new Vector3(0.26f, 0.26f, 0.26f), SproutColor);
            ProducerParts.Part(sprouts, MeshShape.Sphere, new Vector3(x + 0.1f, 0.22f, 0.05f), new Vector3(0.16f, 0.2f, 0.16f), plant.Bud);
        }

        return ProducerParts.SelfGrowing(bed, slots, sprouts, goods, Width, Depth, Depth + 3.6f, GrowSeconds);
    }
}
