/*
 * Checks that `OpenGl.IsSoftwareRenderer` recognises processor-based renderers by their name
 * string alone, without a window or graphics context. One hardware row also contains "LLVM", so
 * that word by itself must not count as a match.
 */
namespace Engine.Desktop.Tests;

public sealed class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Multisampling_is_left_off_only_for_renderers_that_draw_on_the_processor(string renderer, bool software)
        => Assert.Equal(software, OpenGl.IsSoftwareRenderer(renderer));
}
