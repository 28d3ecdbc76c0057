using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Tells when the window system lost the window's picture (the window was uncovered, restored or
/// mapped) and it must be drawn again, through GLFW's refresh callback, found in libraylib the
/// same way as the mouse button hook's. An idle window draws nothing, so this is what keeps it
/// from looking stale. If the hook cannot be placed, the log says so once and the window redraws
/// itself once a second instead.
/// </summary>
internal static unsafe class WindowRefreshHook
{
    private static delegate* unmanaged[Cdecl]<nint, void> previousCallback;
    private static int refreshes;

    public static bool Installed { get; private set; }

    /// <summary>Call once the window is open, with what the mouse button hook located.</summary>
    public static void Install(Task<MouseButtonHook.Located> located)
    {
        Installed = false;
        refreshes = 0;
        if (Attach(located.Result) is { } problem) Log.Warning($"an idle window is drawn again once a second: {problem}");
    }

    /// <summary>Whether the window asked to be drawn again since the last call.</summary>
    public static bool TakeRefresh()
    {
        bool asked = refreshes > 0;
        refreshes = 0;
        return asked;
    }

    private static string? Attach(MouseButtonHook.Located located)
    {
        if (located.Problem != null) return located.Problem;
        nint window = located.Window();
        if (window == 0) return MouseButtonHook.NotGlfwWindow;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)located.SetRefreshCallback;
        // Raylib sets none of its own today; if a later one does, it is still called.
        previousCallback = (delegate* unmanaged[Cdecl]<nint, void>)setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        Installed = true;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        refreshes++;
        if (previousCallback != null) previousCallback(window);
    }
}
