/*
 * Checks how MsaaChoice.Wanted combines the command line's answer with the renderer's name.
 */
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class MsaaChoiceTests
{
    /// <summary>
    /// A null answer leaves the choice to the renderer's name, and an unknown renderer counts as
    /// hardware. The last two rows show an explicit answer winning in both directions.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 19.1.7, 256 bits)", false)]
    [InlineData(null, "softpipe", false)]
    [InlineData(null, "Software Rasterizer", false)]
    [InlineData(null, "Mesa DRI swrast", false)]
    [InlineData(null, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 17.0.6, DRM 3.54)", true)]
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(null, null, true)]
    [InlineData(true, "llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData(false, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Multisampling_is_off_on_a_software_renderer_unless_the_command_line_says(bool? asked, string? renderer, bool expected)
    {
        Assert.Equal(expected, MsaaChoice.Wanted(asked, renderer));
    }
}
