using System.Runtime.CompilerServices;

namespace Grocer.Engine;

/// <summary>
/// The render data of one world: every mesh part, blob shadow and camera attached to an
/// object, kept as they are added and removed so a renderer walks them without searching the
/// scene each frame. It holds data only; it draws nothing and ignores active flags (the
/// renderer checks those).
/// </summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<World, RenderRegistry> registries = new();
    private readonly List<MeshPart> parts = new();
    private readonly List<BlobShadow> shadows = new();
    private readonly List<Camera> cameras = new();

    /// <summary>The registry of a world (made on first use).</summary>
    public static RenderRegistry For(World world) => registries.GetValue(world, _ => new RenderRegistry());

    /// <summary>Every mesh part, in no particular order.</summary>
    public IReadOnlyList<MeshPart> Parts => parts;

    /// <summary>Every blob shadow, in no particular order.</summary>
    public IReadOnlyList<BlobShadow> Shadows => shadows;

    /// <summary>Every camera, in the order they were added.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    internal void Add(MeshPart part)
    {
        part.RegistryIndex = parts.Count;
        parts.Add(part);
    }

    internal void Remove(MeshPart part)
    {
        int index = part.RegistryIndex;
        if (index < 0 || index >= parts.Count || parts[index] != part) return;

        // Swap with the last so removing stays cheap however many parts there are.
        MeshPart last = parts[^1];
        parts[index] = last;
        last.RegistryIndex = index;
        parts.RemoveAt(parts.Count - 1);
        part.RegistryIndex = -1;
    }

    internal void Add(BlobShadow shadow) => shadows.Add(shadow);

    internal void Remove(BlobShadow shadow) => shadows.Remove(shadow);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
