namespace Mindvault.Platform.Raylib;

/// <summary>
/// Tells, before the window exists, whether OpenGL will most likely be drawn by the processor
/// (Mesa's llvmpipe under Xvfb, a virtual machine without a graphics card). There multisampling
/// costs far more than it gives: four times the fill work on every frame, a slower first frame and
/// tens of megabytes of sample buffers, so the window asks for it only when a GPU is present.
/// </summary>
internal static class SoftwareRendering
{
    public static bool Likely(Func<string, string?> environment, Func<string, bool> pathExists)
    {
        if (environment("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } forced && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase))
            return true;
        if (environment("GALLIUM_DRIVER") is "llvmpipe" or "softpipe") return true;
        // A GPU shows up as a DRM device (Mesa, AMD, Intel, and NVIDIA's modesetting driver) or as
        // NVIDIA's own device node.
        if (!OperatingSystem.IsLinux()) return false;
        return !pathExists("/dev/dri") && !pathExists("/dev/nvidia0");
    }

    public static bool Likely() => Likely(Environment.GetEnvironmentVariable, p => Directory.Exists(p) || File.Exists(p));
}
