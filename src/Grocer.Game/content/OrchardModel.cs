using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// An orchard bed: two fruit trees on a patch of grass inside a low hedge, their crowns dotted
/// with the fruit they bear. The goods hang in a row in front of the trunks, and small fruit
/// swells in the crowns while the trees grow (their grow visual).
/// </summary>
public static class OrchardModel
{
    /// <summary>Footprint, x by z.</summary>
    public const float Width = 3.8f, Depth = 1.8f;

    /// <summary>Seconds one unit takes to grow (the work clip).</summary>
    public const float GrowSeconds = 3.5f;

    /// <summary>Number of trees and goods hanging from each.</summary>
    public const int TreeCount = 2, FruitPerTree = 3;

    private static readonly Color GrassColor = new(0.42f, 0.68f, 0.32f), HedgeColor = new(0.24f, 0.5f, 0.24f),
        TrunkColor = new(0.45f, 0.3f, 0.18f), CrownColor = new(0.28f, 0.6f, 0.26f);

    /// <summary>Builds an orchard of <paramref name="goods"/>, whose fruit shows in <paramref name="fruit"/>.</summary>
    public static Producer Build(Transform parent, string name, ProductName goods, Vector3 at, Color fruit)
    {
        Transform orchard = ProducerParts.Child(parent, name, at);
        Transform model = ProducerParts.Child(orchard, ProducerParts.ModelName, Vector3.Zero);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.04f, 0f), new Vector3(Width, 0.08f, Depth), GrassColor);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.2f, Depth / 2f - 0.1f), new Vector3(Width, 0.4f, 0.2f), HedgeColor);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(-Width / 2f + 0.1f, 0.2f, 0f), new Vector3(0.2f, 0.4f, Depth), HedgeColor);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(Width / 2f - 0.1f, 0.2f, 0f), new Vector3(0.2f, 0.4f, Depth), HedgeColor);

        Transform slots = ProducerParts.Child(orchard, ProducerParts.SlotsName, Vector3.Zero);
        Transform blossoms = ProducerParts.Child(orchard, "Grow", Vector3.Zero);
        for (int t = 0; t < TreeCount; t++)
        {
            float x = (t == 0 ? -1f : 1f) * Width / 4f;
            ProducerParts.Part(model, MeshShape.Cylinder, new Vector3(x, 0.7f, 0.3f), new Vector3(0.24f, 1.4f, 0.24f), TrunkColor);
            ProducerParts.Part(model, MeshShape.Sphere, new Vector3(x, 1.75f, 0.3f), new Vector3(1.6f, 1.2f, 1.3f), CrownColor);
            ProducerParts.Part(model, MeshShape.Sphere, new Vector3(x - 0.45f, 1.45f, 0.1f), new Vector3(0.8f, 0.7f, 0.8f), CrownColor);
            for (int f = 0; f < 4; f++)
            {
                var dot = new Vector3(x - 0.5f + f * 0.33f, 1.5f + (f % 2) * 0.4f, -0.32f);
                ProducerParts.Part(model, MeshShape.Sphere, dot, new Vector3(0.2f), fruit);
            }

            for (int f = 0; f < FruitPerTree; f++)
            {
                Transform slot = ProducerParts.Child(slots, "Slot" + (t * FruitPerTree + f), new Vector3(x - 0.4f + f * 0.4f, 0.55f, -0.55f));
                slot.gameObject.AddComponent<Slot>().IsUnlock = false;
            }

            ProducerParts.Part(blossoms, MeshShape.Sphere, new Vector3(x + 0.35f, 1.25f, -0.35f), new Vector3(0.14f), fruit);
            ProducerParts.Part(blossoms, MeshShape.Sphere, new Vector3(x - 0.2f, 2.1f, -0.25f), new Vector3(0.14f), fruit);
        }

        return ProducerParts.SelfGrowing(orchard, slots, blossoms, goods, Width, Depth, Depth + 3.4f, GrowSeconds);
    }
}
