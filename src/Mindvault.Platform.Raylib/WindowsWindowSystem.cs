using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// Windows: no display to ask (the window's own failure to open says there is none), the window's
/// messages counted through its window procedure, the system timer at 1 ms while the window is
/// open, and nothing to trim or silence.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsWindowSystem : IWindowSystem
{
    private const uint TimerMilliseconds = 1;
    private bool timerSet;

    public string NoDisplayMessage => "the window could not be opened: no display, or no OpenGL 3.3 driver for it";

    public string OpenGlLibrary => "opengl32.dll";

    public void BeforeLibraries(UserFolders folders) { }

    public Task<bool> DisplayAnswersAsync() => Task.FromResult(true);

    /// <summary>
    /// The frame pacer sleeps a few milliseconds at a time; at the system timer's default 15.6 ms
    /// a 60 Hz frame would often sleep through two frames' time.
    /// </summary>
    public bool BeforeOpen(bool drawnByProcessor)
    {
        timerSet = TimeBeginPeriod(TimerMilliseconds) == 0;
        return true;
    }

    public IWindowEvents AfterOpen() => WindowMessageHook.Install();

    public void AfterClose()
    {
        if (timerSet) TimeEndPeriod(TimerMilliseconds);
        timerSet = false;
    }

    public void TrimNativeHeap() { }

    public void QuietSoundLibraries() { }

    [LibraryImport("winmm.dll", EntryPoint = "timeBeginPeriod")]
    private static partial uint TimeBeginPeriod(uint milliseconds);

    [LibraryImport("winmm.dll", EntryPoint = "timeEndPeriod")]
    private static partial uint TimeEndPeriod(uint milliseconds);
}
