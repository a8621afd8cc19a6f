namespace Grocer.Desktop;

/// <summary>
/// Whether the window asks for 4x multisampling. A GPU smooths edges almost for free; a software
/// renderer (a virtual screen, a machine without a driver) pays for every sample on the CPU,
/// so there it is off unless --msaa on asks for it.
/// </summary>
internal static class MsaaChoice
{
    // Names that the software rasterisers of the usual GL stacks put in their renderer string.
    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe" };

    /// <summary>True when the GL renderer string names a software rasteriser.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The choice for the command line's <paramref name="asked"/> (null: not said) and the GL
    /// renderer string: asked wins; otherwise on unless the renderer is software. An unknown
    /// renderer (null) gets multisampling, as most desktops that hide the string have a GPU.
    /// </summary>
    public static bool Wanted(bool? asked, string? renderer) => asked ?? !IsSoftware(renderer);
}
