namespace Mindvault.Platform.Raylib;

/// <summary>
/// Starts GLFW on X11 before Raylib opens the window. Left to choose, GLFW falls back to its
/// null platform when the X server does not take the connection at that moment (it happened
/// under Xvfb while another client polled the server hard, a moment after the display probe had
/// connected): the window then "opens" without OpenGL, and Raylib, which does not look, calls
/// OpenGL functions that were never loaded and the program crashes. Held to X11, GLFW instead
/// says it failed; it is asked again a few times, and the window reports no display if it
/// still fails. Raylib's own start of GLFW then finds it started.
/// </summary>
internal static unsafe class GlfwOnX11
{
    private const int PlatformHint = 0x00050003, X11 = 0x00060004, True = 1;
    private const int Attempts = 5;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <returns>False only when GLFW was found and could not reach the X server.</returns>
    public static bool Start(MouseButtonHook.Located glfw)
    {
        if (glfw.Problem != null) return true; // Without GLFW's functions, Raylib starts it as before.
        var initHint = (delegate* unmanaged[Cdecl]<int, int, void>)glfw.InitHint;
        var init = (delegate* unmanaged[Cdecl]<int>)glfw.Init;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            initHint(PlatformHint, X11);
            if (init() == True) return true;
            if (attempt < Attempts) Thread.Sleep(Pause);
        }
        return false;
    }
}
