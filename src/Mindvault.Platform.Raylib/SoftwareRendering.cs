using System.Globalization;
using System.Runtime.InteropServices;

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

    /// <summary>
    /// llvmpipe starts a drawing thread per processor. Past a few, more threads no longer make a
    /// frame sooner (the frame waits for the window's own thread), but each one adds its share of
    /// waking, waiting and handing over tiles: at 15 threads a frame costs half again the
    /// processor time it costs at four. Without the player's own setting, the driver is told to
    /// use at most this many.
    /// </summary>
    public const int DrawingThreads = 4;

    /// <summary>Caps llvmpipe's drawing threads unless LP_NUM_THREADS is set already; before the window opens.</summary>
    public static void LimitDrawingThreads() =>
        NativeEnvironment.SetUnlessSet("LP_NUM_THREADS", Math.Min(Environment.ProcessorCount, DrawingThreads).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Once the window is open: whether its OpenGL is drawn by the processor, from the driver's
    /// own name for its renderer (a GPU machine can still draw in software, under Xvfb say); the
    /// guess above when the name cannot be read.
    /// </summary>
    public static bool Confirmed()
    {
        try
        {
            if (Marshal.PtrToStringUTF8(OpenGl.GetString(OpenGl.Renderer)) is { } renderer)
                return IsSoftwareRenderer(renderer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return Likely();
    }

    public static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase) || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);
}
