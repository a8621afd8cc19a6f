/*
 * Assembles a farm out of plain boxes and spheres under a single object and returns the Producer
 * that runs it. Build works from the ground up: grass and fence, then the animals under a shrunken
 * pop root, then trough, nest, standing points and trigger, and finally the components, which are
 * given the transforms made earlier. Hens, Cows and Fence only add shapes to the transform they
 * are handed. Positions are local to the farm, whose origin is the middle of the pen at ground
 * level, with the front towards -z. Nothing is kept between calls.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A farm: a fenced pen of grass with its animals (the part that pops up when the farm is
/// unlocked), a feed trough at the front (the input tray, filled by farmers) and a straw nest
/// box at the side where the goods gather. The animals (hens, or cows for milk) bob while the farm works.
/// </summary>
public static class FarmModel
{
    /// <summary>Footprint of the pen, x by z.</summary>
    public const float Width = 3.4f, Depth = 2.6f;

    /// <summary>Seconds of one cycle.</summary>
    public const float CycleSeconds = 5f;

    /// <summary>
    /// TroughColor also paints the nest box, and AnimalColor serves hens and cows alike, so
    /// changing either alters both.
    /// </summary>
    private static readonly Color GrassColor = new(0.45f, 0.7f, 0.35f), FenceColor = new(0.92f, 0.88f, 0.78f),
        TroughColor = new(0.5f, 0.33f, 0.2f), StrawColor = new(0.9f, 0.78f, 0.4f), AnimalColor = new(0.98f, 0.98f, 0.96f), CombColor = new(0.9f, 0.15f, 0.15f),
        SpotColor = new(0.15f, 0.13f, 0.12f), MuzzleColor = new(0.95f, 0.7f, 0.7f);

    /// <summary>Builds a farm named <paramref name="name"/> that turns <paramref name="feed"/> into <paramref name="goods"/>.</summary>
    public static Producer Build(Transform parent, string name, ProductName goods, ProductName feed, Vector3 at)
    {
        Transform farm = ProducerParts.Child(parent, name, at);
        // Grass and fence hang here, outside the pop root, so they stand at full size while the
        // animals are still folded away.
        Transform model = ProducerParts.Child(farm, ProducerParts.ModelName, Vector3.Zero);
        ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(Width, 0.04f, Depth), GrassColor);
        Fence(model);

        // The animals start folded away: the unlock pops them up.
        Transform pop = ProducerParts.Child(farm, Producer.PopRootName, Vector3.Zero);
        // At a hundredth of full size a hen 0.96 tall shrinks to about 0.01, which the grass slab,
        // 0.04 high, hides completely.
        pop.localScale = new Vector3(0.01f);
        Transform animals = ProducerParts.Child(pop, "Animals", Vector3.Zero);
        // Only the goods decide the animals: anything other than milk gets hens, whatever the
        // feed.
        if (goods == ProductName.milk) Cows(animals);
        else Hens(animals);

        Transform trough = ProducerParts.Child(farm, "Trough", new Vector3(-0.5f, 0f, -Depth / 2f - 0.35f));
        ProducerParts.Part(trough, MeshShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.3f, 0.5f), TroughColor);
        // The tray shares the trough's x and z but hangs from the farm, so moving one means moving
        // the other. Its height of 0.5 clears the trough's top at 0.3 + 0.15 = 0.45.
        ProducerInput tray = ProducerParts.Tray(farm, "Input_" + Actor.TagOf(feed), PlaceableType.Farm, feed, new Vector3(-0.5f, 0.5f, -Depth / 2f - 0.35f), 4, 1, 1.2f);

        Transform nest = ProducerParts.Child(farm, "Nest", new Vector3(Width / 2f + 0.6f, 0f, -0.4f));
        ProducerParts.Part(nest, MeshShape.Box, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 1.7f), TroughColor);
        ProducerParts.Part(nest, MeshShape.Box, new Vector3(0f, 0.71f, 0f), new Vector3(0.8f, 0.04f, 1.6f), StrawColor);
        // These positions are relative to the nest: 0.75 lies just above the straw, whose top is
        // 0.71 + 0.02 = 0.73.
        Transform slots = ProducerParts.SlotGrid(nest, new Vector3(0f, 0.75f, -0.6f), 2, 4, 0.4f);

        ProducerParts.Child(farm, Producer.WorkerSlotName, new Vector3(Width / 2f + 0.6f, 0f, -Depth / 2f - 1f));
        ProducerParts.Child(farm, Producer.InputWorkerSlotName, new Vector3(-0.5f, 0f, -Depth / 2f - 1.1f));
        // Reaches past the pen to the front and the nest side: x from -2.5 to 3.3 and z from -3.3
        // to 1.7, which takes in both worker points, at (2.3, -2.3) and (-0.5, -2.4).
        ProducerParts.Trigger(farm.gameObject, new Vector3(0.4f, 1f, -0.8f), new Vector3(Width + 2.4f, 2f, Depth + 2.4f));
        Animator animator = ProducerParts.Animate(farm.gameObject, 1.2f);

        Producer producer = farm.gameObject.AddComponent<Producer>();
        producer.productName = goods;
        producer.slotRoot = slots;
        // A child of the farm rather than of the pop root, so the shrunken scale does not pull
        // this point to the ground.
        producer.inputSlot = ProducerParts.Child(farm, ProducerParts.InputSlotName, new Vector3(0f, 0.4f, 0.3f));
        producer.interval = CycleSeconds;
        ProducerModel look = farm.gameObject.AddComponent<ProducerModel>();
        look.animator = animator;
        // The pulse gets the animals' own transform, not its parent, which keeps it apart from the
        // scale the unlock changes.
        look.pulse = animals;
        _ = tray;
        return producer;
    }

    private static void Hens(Transform animals)
    {
        for (int i = 0; i < 3; i++)
        {
            // The remainder sets the middle hen 0.4 further back: z is 0.3, 0.7, 0.3.
            var at = new Vector3(-0.9f + i * 0.9f, 0f, 0.3f + (i % 2) * 0.4f);
            ProducerParts.Part(animals, MeshShape.Sphere, at + new Vector3(0f, 0.35f, 0f), new Vector3(0.55f, 0.5f, 0.7f), AnimalColor);
            ProducerParts.Part(animals, MeshShape.Sphere, at + new Vector3(0f, 0.72f, -0.25f), new Vector3(0.3f, 0.3f, 0.3f), AnimalColor);
            ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(0f, 0.9f, -0.25f), new Vector3(0.06f, 0.12f, 0.18f), CombColor);
        }
    }

    // Two spotted cows, each a long body on four legs with its head to the front.
    private static void Cows(Transform animals)
    {
        for (int i = 0; i < 2; i++)
        {
            var at = new Vector3(-0.75f + i * 1.5f, 0f, 0.2f + i * 0.35f);
            ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(0f, 0.75f, 0f), new Vector3(0.7f, 0.55f, 1.2f), AnimalColor);
            // Spots must poke out of the body to show: this one reaches x 0.36 against the body's
            // 0.35, and y 1.05 against 1.025.
            ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(0.2f, 0.9f, 0.2f), new Vector3(0.32f, 0.3f, 0.4f), SpotColor);
            ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(-0.2f, 0.7f, -0.25f), new Vector3(0.32f, 0.3f, 0.3f), SpotColor);
            ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(0f, 0.95f, -0.75f), new Vector3(0.42f, 0.4f, 0.42f), AnimalColor);
            ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(0f, 0.85f, -0.98f), new Vector3(0.34f, 0.18f, 0.06f), MuzzleColor);
            foreach (float x in new[] { -0.25f, 0.25f })
            {
                foreach (float z in new[] { -0.45f, 0.45f })
                {
                    // Legs end at 0.5, slightly inside the body, whose underside is at 0.475, so
                    // no gap shows.
                    ProducerParts.Part(animals, MeshShape.Box, at + new Vector3(x, 0.25f, z), new Vector3(0.12f, 0.5f, 0.12f), AnimalColor);
                }
            }
        }
    }

    private static void Fence(Transform model)
    {
        float hx = Width / 2f, hz = Depth / 2f;
        // Seven posts make six gaps, so the first and last land on the corners at x -1.7 and 1.7.
        for (int i = 0; i <= 6; i++)
        {
            float x = -hx + i * Width / 6f;
            ProducerParts.Part(model, MeshShape.Box, new Vector3(x, 0.35f, hz), new Vector3(0.1f, 0.7f, 0.1f), FenceColor);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(x, 0.35f, -hz), new Vector3(0.1f, 0.7f, 0.1f), FenceColor);
        }

        // Starts at 1 and stops before 4 because the corner posts already stand; the side posts
        // fall at z -0.65, 0 and 0.65.
        for (int i = 1; i < 4; i++)
        {
            float z = -hz + i * Depth / 4f;
            ProducerParts.Part(model, MeshShape.Box, new Vector3(-hx, 0.35f, z), new Vector3(0.1f, 0.7f, 0.1f), FenceColor);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(hx, 0.35f, z), new Vector3(0.1f, 0.7f, 0.1f), FenceColor);
        }

        foreach (float y in new[] { 0.3f, 0.6f })
        {
            ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, y, hz), new Vector3(Width, 0.06f, 0.05f), FenceColor);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(0f, y, -hz), new Vector3(Width, 0.06f, 0.05f), FenceColor);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(-hx, y, 0f), new Vector3(0.05f, 0.06f, Depth), FenceColor);
            ProducerParts.Part(model, MeshShape.Box, new Vector3(hx, y, 0f), new Vector3(0.05f, 0.06f, Depth), FenceColor);
        }
    }
}
