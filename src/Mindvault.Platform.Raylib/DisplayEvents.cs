using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Lets a settled window sleep until something happens to it (a move, a click, a key, an
/// uncovered part) or its time is up, rather than waking on a clock to look: it waits on the X
/// connection itself, GLFW's display found through the same symbol table as the mouse button
/// hook's. Events Xlib has already read count as arrived, so none waits behind the sleep.
/// Without it a frame sleeps its budget and then looks, as before.
/// </summary>
internal static unsafe partial class DisplayEvents
{
    private const short PollIn = 0x1;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollFd* fds, nuint count, int timeoutMs);

    private static nint display;
    private static int connection = -1;
    private static delegate* unmanaged[Cdecl]<nint, int> pending;

    public static bool Installed => connection >= 0;

    /// <summary>Call once the window is open; logs one line when the window cannot wait on its events.</summary>
    public static void Install(Task<MouseButtonHook.Located> located)
    {
        connection = -1;
        if (!OperatingSystem.IsLinux()) return;
        if (Attach(located.Result) is { } problem) Log.Info($"a settled window wakes at its idle frame rate to look for input: {problem}");
    }

    private static string? Attach(MouseButtonHook.Located located)
    {
        if (located.Problem != null) return located.Problem;
        if (located.GetX11Display == 0) return "GLFW's X display was not found";
        display = ((delegate* unmanaged[Cdecl]<nint>)located.GetX11Display)();
        if (display == 0) return "GLFW has no X display";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XPending", out var xPending)
            || !NativeLibrary.TryGetExport(x11, "XConnectionNumber", out var xConnectionNumber))
            return "libX11 was not found";
        pending = (delegate* unmanaged[Cdecl]<nint, int>)xPending;
        int fd = ((delegate* unmanaged[Cdecl]<nint, int>)xConnectionNumber)(display);
        if (fd < 0) return "the X connection has no file";
        connection = fd;
        return null;
    }

    /// <summary>Sleeps until the window has an event waiting or the time is up; true when an event came.</summary>
    public static bool Wait(double seconds)
    {
        if (pending(display) > 0) return true;
        var watch = new PollFd { Fd = connection, Events = PollIn };
        return Poll(&watch, 1, (int)System.Math.Ceiling(seconds * 1000)) > 0;
    }
}
