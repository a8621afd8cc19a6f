using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// How one bed looks: its frame and post colours, the colour of the buds among its sprouts, and
/// the plant drawn at each place of the row (carrots, coffee bushes, daisies, roses, tulips).
/// </summary>
public sealed class BedPlant
{
    private static readonly Color Stem = new(0.25f, 0.5f, 0.2f), Leaf = new(0.3f, 0.65f, 0.28f), DarkLeaf = new(0.16f, 0.42f, 0.2f);

    private readonly Action<Transform, Vector3> draw;

    private BedPlant(Color frame, Color trim, Color bud, Action<Transform, Vector3> draw)
    {
        Frame = frame;
        Trim = trim;
        Bud = bud;
        this.draw = draw;
    }

    /// <summary>The frame's colour.</summary>
    public Color Frame { get; }

    /// <summary>The corner posts' colour.</summary>
    public Color Trim { get; }

    /// <summary>The colour of the buds that swell while the bed grows.</summary>
    public Color Bud { get; }

    /// <summary>Draws one plant standing on the soil at <paramref name="at"/> of <paramref name="model"/>.</summary>
    public void Draw(Transform model, Vector3 at) => draw(model, at);

    /// <summary>Carrots: orange shoulders in the soil under tall feathery tops.</summary>
    public static BedPlant Carrot() => new(new Color(0.55f, 0.36f, 0.2f), new Color(0.95f, 0.5f, 0.15f), new Color(0.95f, 0.5f, 0.15f), (m, at) =>
    {
        ProducerParts.Part(m, MeshShape.Cylinder, at + new Vector3(0f, 0.05f, 0f), new Vector3(0.28f, 0.14f, 0.28f), new Color(0.95f, 0.5f, 0.15f));
        for (int i = -1; i <= 1; i++)
        {
            ProducerParts.Part(m, MeshShape.Capsule, at + new Vector3(i * 0.12f, 0.42f, 0f), new Vector3(0.1f, 0.6f, 0.1f), Leaf);
        }
    });

    /// <summary>Coffee: round dark bushes dotted with red cherries.</summary>
    public static BedPlant Coffee() => new(new Color(0.4f, 0.26f, 0.16f), new Color(0.85f, 0.75f, 0.55f), new Color(0.8f, 0.15f, 0.12f), (m, at) =>
    {
        ProducerParts.Part(m, MeshShape.Cylinder, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.1f, 0.4f, 0.1f), new Color(0.4f, 0.28f, 0.18f));
        ProducerParts.Part(m, MeshShape.Sphere, at + new Vector3(0f, 0.7f, 0f), new Vector3(0.75f, 0.8f, 0.7f), DarkLeaf);
        ProducerParts.Part(m, MeshShape.Sphere, at + new Vector3(-0.2f, 0.75f, -0.3f), new Vector3(0.12f, 0.12f, 0.12f), new Color(0.8f, 0.15f, 0.12f));
        ProducerParts.Part(m, MeshShape.Sphere, at + new Vector3(0.18f, 0.55f, -0.3f), new Vector3(0.12f, 0.12f, 0.12f), new Color(0.8f, 0.15f, 0.12f));
    });

    /// <summary>Daisies: white petals round a yellow heart on a thin stem, in a white frame.</summary>
    public static BedPlant Daisy() => Flower(new Color(0.95f, 0.95f, 0.92f), new Color(0.98f, 0.85f, 0.2f), new Color(0.98f, 0.98f, 0.95f), (m, top) =>
    {
        ProducerParts.Part(m, MeshShape.Sphere, top, new Vector3(0.5f, 0.1f, 0.5f), new Color(0.98f, 0.98f, 0.95f));
        ProducerParts.Part(m, MeshShape.Sphere, top + new Vector3(0f, 0.05f, 0f), new Vector3(0.18f, 0.1f, 0.18f), new Color(0.98f, 0.8f, 0.15f));
    });

    /// <summary>Roses: deep red round buds among leaves, in a red frame.</summary>
    public static BedPlant Rose() => Flower(new Color(0.7f, 0.16f, 0.2f), new Color(0.95f, 0.9f, 0.9f), new Color(0.86f, 0.12f, 0.22f), (m, top) =>
    {
        ProducerParts.Part(m, MeshShape.Sphere, top, new Vector3(0.34f, 0.32f, 0.34f), new Color(0.86f, 0.12f, 0.22f));
        ProducerParts.Part(m, MeshShape.Sphere, top + new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.16f, 0.2f), new Color(0.66f, 0.06f, 0.14f));
    });

    /// <summary>Tulips: upright pink cups on tall stems, in a pink frame.</summary>
    public static BedPlant Tulip() => Flower(new Color(0.92f, 0.5f, 0.68f), new Color(0.98f, 0.95f, 0.7f), new Color(0.95f, 0.42f, 0.62f), (m, top) =>
    {
        ProducerParts.Part(m, MeshShape.Capsule, top + new Vector3(0f, 0.05f, 0f), new Vector3(0.26f, 0.4f, 0.26f), new Color(0.95f, 0.42f, 0.62f));
        ProducerParts.Part(m, MeshShape.Cylinder, top + new Vector3(0f, 0.22f, 0f), new Vector3(0.2f, 0.08f, 0.2f), new Color(0.85f, 0.3f, 0.5f));
    });

    private static BedPlant Flower(Color frame, Color trim, Color bud, Action<Transform, Vector3> head) => new(frame, trim, bud, (m, at) =>
    {
        ProducerParts.Part(m, MeshShape.Cylinder, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.06f, 0.8f, 0.06f), Stem);
        ProducerParts.Part(m, MeshShape.Sphere, at + new Vector3(0.12f, 0.3f, 0f), new Vector3(0.26f, 0.08f, 0.14f), Leaf);
        ProducerParts.Part(m, MeshShape.Sphere, at + new Vector3(-0.12f, 0.45f, 0f), new Vector3(0.26f, 0.08f, 0.14f), Leaf);
        head(m, at + new Vector3(0f, 0.85f, 0f));
    });
}
