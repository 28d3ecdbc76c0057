using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// The keys the program reads: Escape, the arrows, W/A/S/D beside them for the left hand, F11
/// for full screen, and the keys of keyboard play (Enter, Space, Tab and both Shift keys).
/// </summary>
public enum Key { Escape, Left, Right, Up, Down, W, A, S, D, F11, Enter, Space, Tab, LeftShift, RightShift, LeftControl, RightControl, Z, Y }

/// <summary>
/// Pointer and keys as the game sees them in one frame. The pointer is in window pixels with
/// the origin at the bottom-left corner and y up, the way screen points are measured by the camera.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyPressed = new bool[KeyCount];
    private readonly bool[] keyReleased = new bool[KeyCount];

    public Vector2 PointerPosition { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryPressed { get; private set; }
    public bool PrimaryReleased { get; private set; }

    /// <summary>
    /// How many clicks and key strokes the world has received so far, each counted as its button or
    /// key comes up: a tool that sends one can tell a state from after it from one from before.
    /// </summary>
    public int Received { get; private set; }

    /// <summary>How many frames have seen the player's pointer move, as <see cref="Received"/> counts clicks.</summary>
    public int PointerMoves { get; private set; }

    /// <summary>The player's own pointer moved this frame (a queued click's pointer does not count).</summary>
    public bool PointerMoved { get; private set; }

    private Vector2 playerPointer;
    private Vector2 clickPoint;
    private int clickFramesLeft;

    // Whether Shift was held as this frame's keys went down, where the backend can tell from the
    // key events themselves; null where it only knows the keys held now.
    private bool? shiftOfKeyPresses;

    public bool KeyHeld(Key key) => keyHeld[(int)key];

    /// <summary>
    /// Shift goes with this frame's keys: as the key presses themselves carried it, where the
    /// backend knows (a quick Shift + arrow can be over, Shift up again, before the frame looks),
    /// else as the Shift keys are held now.
    /// </summary>
    public bool ShiftHeld => shiftOfKeyPresses ?? (KeyHeld(Key.LeftShift) || KeyHeld(Key.RightShift));

    /// <summary>
    /// Control is held, or went down or up since the last frame: a quick Ctrl + key can be over,
    /// Control up again, before the frame looks, and the key still goes with it.
    /// </summary>
    public bool ControlHeld => ControlKeys.Any(k => KeyHeld(k) || KeyPressed(k) || KeyReleased(k));

    private static readonly Key[] ControlKeys = [Key.LeftControl, Key.RightControl];

    /// <summary>A key other than a modifier went down since the last frame; <paramref name="shift"/>: with Shift held as it did.</summary>
    public void SetShiftOfKeyPresses(bool shift) => shiftOfKeyPresses = (shiftOfKeyPresses ?? false) || shift;

    public bool KeyPressed(Key key) => keyPressed[(int)key];
    public bool KeyReleased(Key key) => keyReleased[(int)key];

    /// <summary>Starts a frame: edges of the last frame are cleared.</summary>
    public void BeginFrame()
    {
        PrimaryPressed = PrimaryReleased = false;
        shiftOfKeyPresses = null;
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
    }

    /// <summary>
    /// The pointer is over the window (or drags with a button held). Outside it nothing is under
    /// the pointer: the last place it had inside stays in <see cref="PointerPosition"/>, but no
    /// button may swell there.
    /// </summary>
    public bool PointerInWindow { get; private set; } = true;

    public void SetPointer(Vector2 position, bool inWindow = true)
    {
        PointerPosition = position;
        PointerInWindow = inWindow;
    }

    /// <summary>
    /// Sets the primary button. A press and a release that both happened since the last frame
    /// are kept as both edges, so a quick click is never lost.
    /// </summary>
    public void SetPrimary(bool held, bool pressed, bool released)
    {
        bool releasedNow = released || (!held && PrimaryHeld);
        if (releasedNow) Received++;
        PrimaryPressed |= pressed || (held && !PrimaryHeld);
        PrimaryReleased |= releasedNow;
        PrimaryHeld = held;
    }

    public void SetKey(Key key, bool held, bool pressed = false, bool released = false)
    {
        int k = (int)key;
        if (released || (!held && keyHeld[k])) Received++;
        keyPressed[k] |= pressed || (held && !keyHeld[k]);
        keyReleased[k] |= released || (!held && keyHeld[k]);
        keyHeld[k] = held;
    }

    /// <summary>
    /// A click at a screen point over the next two frames, as the pointer would make it: pressed
    /// there in the first, released there in the second. The keyboard's press of a button or tile.
    /// </summary>
    public void QueueClick(Vector2 point)
    {
        clickPoint = point;
        clickFramesLeft = 2;
    }

    /// <summary>Called right after the backend's poll: notes the player's pointer, then lays a queued click over it.</summary>
    public void ApplyQueuedClick()
    {
        PointerMoved = PointerPosition != playerPointer;
        if (PointerMoved) PointerMoves++;
        playerPointer = PointerPosition;
        if (clickFramesLeft == 0) return;
        SetPointer(clickPoint);
        if (clickFramesLeft == 2) SetPrimary(true, true, false);
        else SetPrimary(false, false, true);
        clickFramesLeft--;
    }
}

/// <summary>The running world's input, reached statically as game code expects.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerInWindow => State.PointerInWindow;
    public static bool PrimaryHeld => State.PrimaryHeld;
    public static bool PrimaryPressed => State.PrimaryPressed;
    public static bool PrimaryReleased => State.PrimaryReleased;
    public static bool KeyHeld(Key key) => State.KeyHeld(key);
    public static bool KeyPressed(Key key) => State.KeyPressed(key);
    public static bool KeyReleased(Key key) => State.KeyReleased(key);
    public static bool ShiftHeld => State.ShiftHeld;
    public static bool ControlHeld => State.ControlHeld;
    public static bool PointerMoved => State.PointerMoved;
}
