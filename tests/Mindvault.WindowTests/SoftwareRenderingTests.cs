/*
 * Checks SoftwareRendering.Likely row by row, handing it the variable lookup and the path check as
 * functions, so a row needs no real variable or device.
 */
using Mindvault.Platform.Raylib;

namespace Mindvault.WindowTests;

/// <summary>Multisampling is asked for only where a GPU will draw the window.</summary>
public class SoftwareRenderingTests
{
    /// <summary>
    /// A variable can outweigh a present device: with /dev/dri there, "1" expects true, while "0"
    /// expects false, just as unset does.
    /// </summary>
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
        // Only the row's own path is reported present: in the /dev/nvidia0 row /dev/dri is
        // missing, so that one device must be enough for false.
        Assert.Equal(software, SoftwareRendering.Likely(Environment, path => path == device));
    }
}
