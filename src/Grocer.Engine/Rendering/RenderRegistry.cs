namespace Grocer.Engine;

/// <summary>
/// The render data of one world: every mesh part, blob shadow and camera attached to an
/// object, kept as they are added and removed so a renderer walks them without searching the
/// scene each frame. It holds data only; it draws nothing and ignores active flags (the
/// renderer checks those). Removed entries leave gaps that close when a list is read and at the
/// end of every world step, so a world that is never drawn (headless) stays as small as its parts.
/// </summary>
public sealed class RenderRegistry
{
    private readonly ComponentRegistry<MeshPart> parts = new(static p => ref p.renderSlot);
    private readonly ComponentRegistry<BlobShadow> shadows = new(static s => ref s.renderSlot);
    private readonly ComponentRegistry<Camera> cameras = new(static c => ref c.renderSlot);

    internal RenderRegistry()
    {
    }

    /// <summary>The registry of a world.</summary>
    public static RenderRegistry For(World world) => world.RenderData;

    /// <summary>Every mesh part, in the order they were added.</summary>
    public IReadOnlyList<MeshPart> Parts => parts.Members;

    /// <summary>Every blob shadow, in the order they were added.</summary>
    public IReadOnlyList<BlobShadow> Shadows => shadows.Members;

    /// <summary>Every camera, in the order they were added.</summary>
    public IReadOnlyList<Camera> Cameras => cameras.Members;

    /// <summary>Slots held by the three lists, gaps of removed entries included.</summary>
    internal int SlotCount => parts.SlotCount + shadows.SlotCount + cameras.SlotCount;

    /// <summary>Closes the gaps of removed entries; the world calls it where no walk runs.</summary>
    internal void Compact()
    {
        parts.Compact();
        shadows.Compact();
        cameras.Compact();
    }

    internal void Add(MeshPart part) => parts.Add(part);

    internal void Remove(MeshPart part) => parts.Remove(part);

    internal void Add(BlobShadow shadow) => shadows.Add(shadow);

    internal void Remove(BlobShadow shadow) => shadows.Remove(shadow);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
