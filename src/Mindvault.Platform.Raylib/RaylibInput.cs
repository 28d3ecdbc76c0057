using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Reads the window's pointer and keys into the platform's input state (origin bottom-left, y up).
/// Raylib keeps a button's edge only until the next event poll, and the window polls several
/// times a frame, so the edges seen after every poll are latched until the frame takes them.
/// Where the window's events are counted one at a time the left button's edges come from there
/// instead, so a press and release within one poll still reach the frame, as both edges at once;
/// and where key presses are heard one at a time, Shift is taken from them, as they happened.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.F11, KeyboardKey.F11),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space),
        (Key.Tab, KeyboardKey.Tab),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.Z, KeyboardKey.Z),
        (Key.Y, KeyboardKey.Y),
    ];

    private readonly IWindowEvents events;
    private readonly bool[] keyPressed = new bool[Keys.Length];
    private readonly bool[] keyReleased = new bool[Keys.Length];
    private bool primaryPressed, primaryReleased;
    // A key went down since the last frame (as the key hook saw it), and whether Shift was held as one did.
    private bool keyWentDown, shiftAsKeyWentDown;
    private Vector2 lastPointer;
    // Where a click's frame found the pointer, while Raylib still reports the place it had then.
    private Vector2? askedPointer;
    private Vector2 reportedWhenAsked;

    public RaylibInput(IWindowEvents events) => this.events = events;

    /// <summary>
    /// The window was asked to close. Raylib clears its flag at the next event poll, and a frame
    /// polls more than once, so it is latched here: a request seen by any poll stays.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>A press or release waits to be taken: the frame should not sleep on it.</summary>
    public bool HasEdges { get; private set; }

    /// <summary>Call right after every event poll.</summary>
    /// <returns>True when the player did anything since the last poll: moved, pressed or released.</returns>
    public bool Latch()
    {
        CloseRequested |= WindowShouldClose();
        bool edges = false;
        (bool pressed, bool released) = events.CountsClicks
            ? events.TakeClicks()
            : ((bool)IsMouseButtonPressed(MouseButton.Left), (bool)IsMouseButtonReleased(MouseButton.Left));
        if (pressed) edges = primaryPressed = true;
        if (released) edges = primaryReleased = true;
        for (int i = 0; i < Keys.Length; i++)
        {
            if (IsKeyPressed(Keys[i].Raylib)) edges = keyPressed[i] = true;
            if (IsKeyReleased(Keys[i].Raylib)) edges = keyReleased[i] = true;
        }
        // The queue keeps a press even when its release came in the same poll.
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            int i = Array.FindIndex(Keys, k => (int)k.Raylib == code);
            if (i < 0) continue;
            edges = keyPressed[i] = true;
            if (!IsKeyDown(Keys[i].Raylib)) keyReleased[i] = true;
        }
        if (events.ReadsShiftOfKeys)
        {
            var (down, shift) = events.TakeKeyPresses();
            keyWentDown |= down;
            shiftAsKeyWentDown |= shift;
        }
        HasEdges |= edges;
        var pointer = GetMousePosition();
        bool moved = pointer != lastPointer;
        lastPointer = pointer;
        return edges || moved;
    }

    /// <summary>Hands the frame the pointer, the buttons held and every edge latched since the last frame.</summary>
    public void Poll(InputState input)
    {
        var mouse = Pointer();
        input.SetPointer(new Vector2(mouse.X, GetScreenHeight() - mouse.Y), IsCursorOnScreen() || IsMouseButtonDown(MouseButton.Left));
        input.SetPrimary(IsMouseButtonDown(MouseButton.Left), primaryPressed, primaryReleased);
        for (int i = 0; i < Keys.Length; i++)
            input.SetKey(Keys[i].Key, IsKeyDown(Keys[i].Raylib), keyPressed[i], keyReleased[i]);
        if (keyWentDown) input.SetShiftOfKeyPresses(shiftAsKeyWentDown);
        primaryPressed = primaryReleased = keyWentDown = shiftAsKeyWentDown = false;
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        HasEdges = false;
    }

    /// <summary>
    /// Raylib's pointer, learnt from moves; a frame with a click asks the window system instead,
    /// and that answer holds until the pointer moves again.
    /// </summary>
    private Vector2 Pointer()
    {
        var reported = GetMousePosition();
        if ((primaryPressed || primaryReleased) && events.ReadsPointer)
        {
            askedPointer = events.ReadPointer();
            reportedWhenAsked = reported;
        }
        else if (reported != reportedWhenAsked) askedPointer = null;
        return askedPointer ?? reported;
    }
}
