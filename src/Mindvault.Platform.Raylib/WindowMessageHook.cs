using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Windows: counts left-button presses and releases, the paint requests that say the window
/// lost its picture, and key presses with whether Shift was held as each came, one message at a time, by placing a window procedure in front of GLFW's
/// (SetWindowLongPtr on the handle Raylib gives); every message then goes on to GLFW's own. Raylib
/// only compares the button before and after an event poll, so a press and its release within one
/// poll would leave no edge at all. If the procedure cannot be placed, the log says so once and
/// the window reads Raylib's edges and draws itself again once a second.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed unsafe partial class WindowMessageHook : IWindowEvents
{
    private const int WindowProcedure = -4;
    private const uint Paint = 0x000F, KeyDown = 0x0100, LeftButtonDown = 0x0201, LeftButtonUp = 0x0202;
    // The virtual keys of Shift, Control, Alt and the two Windows keys: presses of these are not keys of their own here.
    private const int ShiftKey = 0x10, ControlKey = 0x11, AltKey = 0x12, LeftWindowsKey = 0x5B, RightWindowsKey = 0x5C;

    private static nint previous;
    private static int presses, releases, paints;
    private static bool keyPressed, keyWithShift;

    private WindowMessageHook() { }

    public static IWindowEvents Install()
    {
        nint window = (nint)Raylib_cs.Raylib.GetWindowHandle();
        nint procedure = (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&OnMessage;
        previous = window == 0 ? 0 : SetWindowLongPtrW(window, WindowProcedure, procedure);
        if (previous == 0)
        {
            Log.Warning($"very quick mouse clicks may be missed and an idle window is drawn again once a second: the window's messages cannot be followed (error {Marshal.GetLastPInvokeError()})");
            return UnhookedEvents.Instance;
        }
        presses = releases = paints = 0;
        keyPressed = keyWithShift = false;
        return new WindowMessageHook();
    }

    public bool CountsClicks => true;

    public (bool Pressed, bool Released) TakeClicks()
    {
        var edges = (presses > 0, releases > 0);
        presses = releases = 0;
        return edges;
    }

    public bool HearsRefresh => true;

    public bool TakeRefresh()
    {
        bool asked = paints > 0;
        paints = 0;
        return asked;
    }

    public bool ReadsShiftOfKeys => true;

    // Not set up here: a settled window wakes at its idle frame rate to look.
    public bool CanWaitForEvents => false;
    public bool WaitForEvents(double seconds) => false;
    public bool ReadsPointer => false;
    public System.Numerics.Vector2 ReadPointer() => default;

    public (bool Pressed, bool WithShift) TakeKeyPresses()
    {
        var presses = (keyPressed, keyWithShift);
        keyPressed = keyWithShift = false;
        return presses;
    }

    /// <summary>On the window's thread, inside an event poll.</summary>
    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        switch (message)
        {
            case LeftButtonDown: presses++; break;
            case LeftButtonUp: releases++; break;
            case Paint: paints++; break;
            case KeyDown when (int)wParam is not (ShiftKey or ControlKey or AltKey or LeftWindowsKey or RightWindowsKey):
                keyPressed = true;
                // The key state as of this message, not as of the poll's end.
                keyWithShift |= GetKeyState(ShiftKey) < 0;
                break;
        }
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial short GetKeyState(int virtualKey);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);
}
