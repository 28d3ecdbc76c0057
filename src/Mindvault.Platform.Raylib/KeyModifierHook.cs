using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Reads Shift from each key press itself, in the modifier bits GLFW reports with it. Raylib only
/// says which keys are down after an event poll, and a window woken from its idle sleep polls
/// once, so a quick Shift + arrow (Shift down, the arrow down and up, Shift up, within a few
/// milliseconds) reaches the frame with Shift up again, and the arrow would read as a plain one.
/// GLFW's key callback setter is found in libraylib as the mouse button hook's is; Raylib's own
/// callback is still called after ours. If the hook cannot be placed, the log says so once and
/// Shift is read from the keys held.
/// </summary>
internal static unsafe class KeyModifierHook
{
    private const int Press = 1, ShiftBit = 0x0001;
    // GLFW's codes of the modifier keys themselves: both Shift, Control, Alt and Super keys.
    private const int FirstModifierKey = 340, LastModifierKey = 347;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibCallback;
    private static bool pressed, withShift;

    public static bool Installed { get; private set; }

    /// <summary>Call once the window is open, with what the mouse button hook located.</summary>
    public static void Install(Task<MouseButtonHook.Located> located)
    {
        Installed = false;
        pressed = withShift = false;
        if (!OperatingSystem.IsLinux()) return;
        if (Attach(located.Result) is { } problem) Log.Warning($"a quick Shift + key may be read without Shift: {problem}");
    }

    /// <summary>Whether a key other than a modifier went down since the last call, and whether Shift was held as it did.</summary>
    public static (bool Pressed, bool WithShift) TakePresses()
    {
        var presses = (pressed, withShift);
        pressed = withShift = false;
        return presses;
    }

    private static string? Attach(MouseButtonHook.Located located)
    {
        if (located.Problem != null) return located.Problem;
        nint window = located.Window();
        if (window == 0) return MouseButtonHook.NotGlfwWindow;
        var setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)located.SetKeyCallback;
        nint previous = setCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        if (previous == 0)
        {
            setCallback(window, 0);
            return "Raylib has no key callback to follow";
        }
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previous;
        Installed = true;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (action == Press && key is not (>= FirstModifierKey and <= LastModifierKey))
        {
            pressed = true;
            withShift |= (mods & ShiftBit) != 0;
        }
        raylibCallback(window, key, scancode, action, mods);
    }
}
