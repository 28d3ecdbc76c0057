/*
 * Checks two ways of recognising drawing by the processor: a guess from environment variables and
 * device paths, and a reading of the renderer's name. The guess gets both lookups as delegates, so
 * each row supplies its own surroundings.
 */
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

/// <summary>Multisampling is asked for only where a GPU will draw the window; the processor's drawing is told by the renderer's name.</summary>
public class SoftwareRenderingTests
{
    [Theory]
    [InlineData(null, null, "/dev/dri", false)]
    [InlineData(null, null, "/dev/nvidia0", false)]
    [InlineData(null, null, "", true)]
    [InlineData("1", null, "/dev/dri", true)]
    [InlineData("true", null, "/dev/dri", true)]
    [InlineData("0", null, "/dev/dri", false)]
    [InlineData("false", null, "/dev/dri", false)]
    [InlineData(null, "llvmpipe", "/dev/dri", true)]
    [InlineData(null, "softpipe", "/dev/dri", true)]
    [InlineData(null, "iris", "/dev/dri", false)]
    public void Is_told_by_the_environment_and_the_devices_present(string? alwaysSoftware, string? galliumDriver, string device, bool software)
    {
        string? Environment(string name) => name switch
        {
            "LIBGL_ALWAYS_SOFTWARE" => alwaysSoftware,
            "GALLIUM_DRIVER" => galliumDriver,
            _ => null,
        };
        // Only the row's own path exists. The values 1 and true force a yes, while 0 and false
        // leave the answer to the device; a GALLIUM_DRIVER counts only when it names a software
        // one.
        Assert.Equal(software, SoftwareRendering.Likely(Environment, path => path == device));
    }

    /// <summary>
    /// The Radeon's name contains LLVM just as llvmpipe's does, so matching on LLVM alone would
    /// misjudge a GPU.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void Reads_the_renderers_name(string renderer, bool software) =>
        Assert.Equal(software, SoftwareRendering.IsSoftwareRenderer(renderer));
}
