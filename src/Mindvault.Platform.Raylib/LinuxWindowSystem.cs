/*
 * Window start-up runs in two steps around the opening of the window. BeforeOpen starts the search
 * for GLFW's functions, keeps its task in a field and waits for the result to start GLFW;
 * AfterOpen hands the same task to each hook, then returns a view of them. That view holds no
 * state of its own: its members forward to the static hooks, each capability flag telling whether
 * the matching call has a hook behind it.
 */
namespace Mindvault.Platform.Raylib;

/// <summary>
/// Linux: an X11 display asked before the window opens, GLFW started on X11, its callbacks reached
/// through libraylib's symbol table, glibc's heap trimmed, ALSA's messages silenced.
/// </summary>
internal sealed class LinuxWindowSystem : IWindowSystem
{
    private Task<MouseButtonHook.Located>? glfw;

    public string NoDisplayMessage => "no display found: run inside a desktop session or under xvfb-run";

    public string OpenGlLibrary => "libGL.so.1";

    public void BeforeLibraries(UserFolders folders)
    {
        if (!folders.HasHome) SoundServerFolders.KeepOutOfMissingHome();
    }

    public Task<bool> DisplayAnswersAsync() => DisplayProbe.AnswersAsync(Environment.GetEnvironmentVariable("DISPLAY"));

    public bool BeforeOpen(bool drawnByProcessor)
    {
        ComposeTable.LeaveEmpty();
        if (drawnByProcessor) SoftwareRendering.LimitDrawingThreads();
        glfw = MouseButtonHook.LocateAsync();
        // Blocks until the search is done, so the hooks placed after opening find the task already
        // completed.
        return GlfwOnX11.Start(glfw.Result);
    }

    public IWindowEvents AfterOpen()
    {
        // Searches afresh only when BeforeOpen has not run and left a task.
        var located = glfw ?? MouseButtonHook.LocateAsync();
        MouseButtonHook.Install(located);
        WindowRefreshHook.Install(located);
        // Needs the open window: with a window handle of 0 it places no callback and Shift is read
        // from the keys held.
        KeyModifierHook.Install(located);
        DisplayEvents.Install(located);
        PointerQuery.Install(located);
        return new GlfwEvents();
    }

    public void AfterClose() { }

    public void TrimNativeHeap() => NativeHeap.Trim();

    public void QuietSoundLibraries() => AlsaErrors.Silence();

    /// <summary>The GLFW callbacks, as far as they could be placed.</summary>
    private sealed class GlfwEvents : IWindowEvents
    {
        public bool CountsClicks => MouseButtonHook.Installed;
        public (bool Pressed, bool Released) TakeClicks() => MouseButtonHook.TakeEdges();
        public bool HearsRefresh => WindowRefreshHook.Installed;
        public bool TakeRefresh() => WindowRefreshHook.TakeRefresh();
        public bool ReadsShiftOfKeys => KeyModifierHook.Installed;
        /// <summary>
        /// Reading clears the record, so a second call before another key press returns false for
        /// both.
        /// </summary>
        public (bool Pressed, bool WithShift) TakeKeyPresses() => KeyModifierHook.TakePresses();
        public bool CanWaitForEvents => DisplayEvents.Installed;
        public bool WaitForEvents(double seconds) => DisplayEvents.Wait(seconds);
        public bool ReadsPointer => PointerQuery.Installed;
        public System.Numerics.Vector2 ReadPointer() => PointerQuery.Read();
    }
}
