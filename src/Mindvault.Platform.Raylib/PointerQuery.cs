using System.Numerics;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Asks the window system where the pointer stands now. GLFW learns the pointer's place in the
/// window only from its moves, so a window opened or moved under a pointer that stays still keeps
/// the place it had in the window before, and a click there without a move would land on what
/// shows at that old place. A click's frame asks instead (one round trip to the X server).
/// </summary>
internal static unsafe class PointerQuery
{
    private static nint window;
    private static delegate* unmanaged[Cdecl]<nint, double*, double*, void> getCursorPos;

    public static bool Installed => getCursorPos != null;

    /// <summary>Call once the window is open; without GLFW's function the pointer is taken from its moves alone.</summary>
    public static void Install(Task<MouseButtonHook.Located> located)
    {
        getCursorPos = null;
        var found = located.Result;
        window = found.Problem == null && found.GetCursorPos != 0 ? found.Window() : 0;
        if (window != 0) getCursorPos = (delegate* unmanaged[Cdecl]<nint, double*, double*, void>)found.GetCursorPos;
        else Log.Info("a click in a window opened or moved under a still pointer lands where the pointer last moved to: GLFW's pointer query was not found");
    }

    /// <summary>The pointer in window pixels (origin top-left), as the X server has it now.</summary>
    public static Vector2 Read()
    {
        double x, y;
        getCursorPos(window, &x, &y);
        return new Vector2((float)x, (float)y);
    }
}
