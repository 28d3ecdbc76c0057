namespace Mindvault.Platform.Raylib;

/// <summary>
/// The window's side that differs between the systems: the display, the native libraries'
/// settings, the hooks on the window's events, the C heap and the sound library's messages.
/// Chosen once (<see cref="WindowSystem.Current"/>); the rest of the backend never asks which system it is.
/// </summary>
internal interface IWindowSystem
{
    /// <summary>Said when no window can be shown.</summary>
    string NoDisplayMessage { get; }

    /// <summary>The library the few OpenGL calls Raylib does not offer are made through.</summary>
    string OpenGlLibrary { get; }

    /// <summary>First thing at start, before any library or thread starts: what the native libraries read from the environment.</summary>
    void BeforeLibraries(UserFolders folders);

    /// <summary>Whether a display answers, asked while the settings load; false ends the start with exit 1.</summary>
    Task<bool> DisplayAnswersAsync();

    /// <summary>Just before the window opens. False when the window system cannot be reached.</summary>
    bool BeforeOpen(bool drawnByProcessor);

    /// <summary>Once the window is open: its events counted one at a time, where that can be set up.</summary>
    IWindowEvents AfterOpen();

    /// <summary>Once the window is closed.</summary>
    void AfterClose();

    /// <summary>Hands memory the C libraries freed back to the system, where the C heap keeps it otherwise.</summary>
    void TrimNativeHeap();

    /// <summary>Before the sound device opens: the sound libraries' own failure messages are silenced.</summary>
    void QuietSoundLibraries();
}

/// <summary>What the window system told between event polls that Raylib's own state loses.</summary>
internal interface IWindowEvents
{
    /// <summary>Left-button presses and releases are counted as they come, so a press and its release in one poll both count.</summary>
    bool CountsClicks { get; }

    /// <summary>Whether the left button went down and up since the last call.</summary>
    (bool Pressed, bool Released) TakeClicks();

    /// <summary>The window system says when the window lost its picture.</summary>
    bool HearsRefresh { get; }

    /// <summary>Whether the window asked to be drawn again since the last call.</summary>
    bool TakeRefresh();

    /// <summary>Shift is read from each key press as it came, not from the keys held after a poll.</summary>
    bool ReadsShiftOfKeys { get; }

    /// <summary>Whether a key other than a modifier went down since the last call, and whether Shift was held as one did.</summary>
    (bool Pressed, bool WithShift) TakeKeyPresses();

    /// <summary>A settled window can sleep until its next event instead of waking to look.</summary>
    bool CanWaitForEvents { get; }

    /// <summary>Sleeps until the window has an event waiting or the time is up; true when an event came.</summary>
    bool WaitForEvents(double seconds);

    /// <summary>The pointer's place can be asked of the window system, not only learnt from its moves.</summary>
    bool ReadsPointer { get; }

    /// <summary>Where the pointer stands in the window now (pixels, origin top-left).</summary>
    System.Numerics.Vector2 ReadPointer();
}

/// <summary>No hook on the window's events: Raylib's edges are read once per event poll.</summary>
internal sealed class UnhookedEvents : IWindowEvents
{
    public static readonly UnhookedEvents Instance = new();
    public bool CountsClicks => false;
    public (bool Pressed, bool Released) TakeClicks() => (false, false);
    public bool HearsRefresh => false;
    public bool TakeRefresh() => false;
    public bool ReadsShiftOfKeys => false;
    public (bool Pressed, bool WithShift) TakeKeyPresses() => (false, false);
    public bool CanWaitForEvents => false;
    public bool WaitForEvents(double seconds) => false;
    public bool ReadsPointer => false;
    public System.Numerics.Vector2 ReadPointer() => default;
}

internal static class WindowSystem
{
    public static IWindowSystem Current { get; } = OperatingSystem.IsWindows() ? new WindowsWindowSystem() : new LinuxWindowSystem();
}
