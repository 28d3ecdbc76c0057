using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers, before the window opens: the bundled
/// GLFW speaks X11 only, and a window that cannot reach its server takes the process down with
/// it. The question is the one GLFW asks (XOpenDisplay, authorisation included), bounded in time
/// so a server behind a silent network does not hang the start.
/// </summary>
public static class DisplayProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>True when the X server <paramref name="display"/> names accepts a connection within a few seconds.</summary>
    public static Task<bool> AnswersAsync(string? display)
    {
        if (string.IsNullOrEmpty(display)) return Task.FromResult(false);
        var probe = Task.Run(() => Connects(display));
        return Task.Run(() => probe.Wait(Patience) && probe.Result);
    }

    private static unsafe bool Connects(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return false;
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
            if (connection == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
