namespace Grocer.Engine;

/// <summary>
/// Tells a layout group what size a child wants, or to leave it out. A negative preferred size
/// means "not set": the child's current size is used.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>Wanted width in the parent's units, or negative for none.</summary>
    public float preferredWidth { get; set; } = -1f;

    /// <summary>Wanted height in the parent's units, or negative for none.</summary>
    public float preferredHeight { get; set; } = -1f;

    /// <summary>True: layout groups neither place nor count this child.</summary>
    public bool ignoreLayout { get; set; }
}
