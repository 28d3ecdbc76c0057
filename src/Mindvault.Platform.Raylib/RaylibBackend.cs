using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mindvault.Platform.Raylib;

/// <summary>
/// The real window: draws the object tree lit, feeds mouse and keys into the input state, paces
/// frames, skips drawing while nothing changes, and captures the screen.
/// </summary>
public sealed class RaylibBackend : IBackend, IScreenCapture, IDisposable
{
    private readonly RaylibInput input;
    private readonly IWindowEvents events;
    private readonly IdleGate idle = new();
    private readonly FramePacer pacer;
    private readonly FontAtlas font;
    private readonly SceneDrawer drawer;
    private int appliedVSync = -1;
    private World? lastWorld;
    private double lastDrawnAt;
    private bool settledTrimmed;
    private double lastTrimAt;
    private bool closed;

    /// <summary>Without the refresh hook nothing says when the window lost its picture: it is drawn again this often.</summary>
    private const double UnhookedRefreshSeconds = 1.0;
    /// <summary>Quiet this long after a drawn frame, the window has settled.</summary>
    private const double SettledSeconds = 1.0;
    /// <summary>
    /// While frames are drawn, the C heap hands back what was freed this often (a fraction of a
    /// millisecond each): llvmpipe frees a large frame's working memory once frames get small,
    /// and glibc would keep it.
    /// </summary>
    private const double TrimEverySeconds = 0.5;

    // The window still holds its last frame when the next begins, so a frame may draw only what
    // changed: where the processor draws and the driver copies the picture out rather than
    // flipping buffers (seen once the first frame is shown). A GPU is always drawn whole.
    private readonly bool keepsFrames;

    private RaylibBackend(FontAtlas font, bool backBufferKept, IWindowEvents events)
    {
        this.font = font;
        this.events = events;
        input = new RaylibInput(events);
        bool software = SoftwareRendering.Confirmed();
        keepsFrames = software && backBufferKept;
        drawer = new SceneDrawer(font, lightPerVertex: software, drawsInParts: keepsFrames);
        TextMeasure = new AtlasTextMeasure(font);
        pacer = new FramePacer(Stopwatch.StartNew(), input, events);
    }

    /// <summary>Said when no font with Cyrillic letters is installed.</summary>
    public static string MissingFontMessage => SystemFonts.MissingMessage;

    /// <summary>Said when there is no display to open the window on.</summary>
    public static string NoDisplayMessage => WindowSystem.Current.NoDisplayMessage;

    /// <summary>
    /// First thing at start, before any library or other thread starts: sets what the native
    /// libraries read from the environment, for the folders the program decided on.
    /// </summary>
    public static void BeforeLibraries(UserFolders folders) => WindowSystem.Current.BeforeLibraries(folders);

    /// <summary>Whether a display answers, asked before the window opens (where the system has one to ask).</summary>
    public static Task<bool> DisplayAnswersAsync() => WindowSystem.Current.DisplayAnswersAsync();

    /// <summary>
    /// Opens a resizable window (full screen: at the monitor's size), with 4× multisampling when a GPU draws it; Escape is left to the
    /// game. The fonts are found and prepared while the window opens. Null when either fails; the
    /// failure says which.
    /// </summary>
    public static RaylibBackend? Open(int width, int height, out OpenFailure failure, string title = "Mindvault", bool fullscreen = false)
    {
        var fonts = FontAtlas.PrepareAsync();
        var flags = ConfigFlags.ResizableWindow;
        bool software = SoftwareRendering.Likely();
        if (!software) flags |= ConfigFlags.Msaa4xHint;
        if (fullscreen) flags |= ConfigFlags.FullscreenMode;
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        var system = WindowSystem.Current;
        bool reached = system.BeforeOpen(software);
        // At 0 x 0 a full screen window takes the monitor's own size.
        if (reached) InitWindow(fullscreen ? 0 : width, fullscreen ? 0 : height, title);
        bool windowReady = reached && IsWindowReady();
        DateTime? shownAt = windowReady ? ShowBlack() : null;
        bool backBufferKept = windowReady && BackBufferHolds(StartBlack);
        var prepared = fonts.Result;
        failure = new OpenFailure(MissingFont: prepared == null, NoWindow: !windowReady);
        if (!failure.Any)
        {
            SetWindowMinSize(640, 400);
            SetExitKey(KeyboardKey.Null);
            // Raylib's own frame wait spins part of the time; the pacer sleeps instead.
            SetTargetFPS(0);
            var events = system.AfterOpen();
            return new RaylibBackend(FontAtlas.Upload(prepared!), backBufferKept, events) { WindowedSize = (width, height), FirstFrameShownAt = shownAt };
        }
        if (prepared != null) FontAtlas.Discard(prepared);
        if (windowReady) CloseWindow();
        system.AfterClose();
        return null;
    }

    // A black a step off true black: after the swap it tells a kept frame from a fresh buffer.
    private static readonly Raylib_cs.Color StartBlack = new(1, 1, 1, 255);

    /// <summary>
    /// Every start is black until its scene fades in, so the window shows black at once, while the
    /// fonts go up and the scene is made, rather than nothing for those tens of milliseconds.
    /// </summary>
    private static DateTime ShowBlack()
    {
        BeginDrawing();
        ClearBackground(StartBlack);
        EndDrawing();
        return DateTime.Now;
    }

    /// <summary>Whether the buffer drawn into next still holds the frame just shown (one pixel of it).</summary>
    private static unsafe bool BackBufferHolds(Raylib_cs.Color shown)
    {
        byte* pixel = stackalloc byte[4];
        try { OpenGl.ReadPixels(0, 0, 1, 1, OpenGl.Rgba, OpenGl.UnsignedByte, pixel); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
        return pixel[0] == shown.R && pixel[1] == shown.G && pixel[2] == shown.B;
    }

    public ITextMeasure TextMeasure { get; }

    /// <summary>The sound device, if the program made one; synchronised at the end of every frame.</summary>
    public RaylibAudio? Audio { get; set; }

    /// <summary>Animations that do not mark changes themselves; while any is busy every frame is drawn.</summary>
    public List<IActivitySource> ActivitySources { get; } = new();

    /// <summary>When the first frame reached the window (its buffers swapped); null until then.</summary>
    public DateTime? FirstFrameShownAt { get; private set; }

    /// <summary>The user asked to close the window (its close button, or the window manager).</summary>
    public bool CloseRequested => closed || input.CloseRequested || WindowShouldClose();

    /// <summary>The window covers its monitor.</summary>
    public bool IsFullscreen => IsWindowFullscreen();

    /// <summary>The size the window goes back to when it leaves full screen.</summary>
    public (int Width, int Height) WindowedSize { get; private set; }

    /// <summary>Full screen at the monitor's own size, or back to the window as it was.</summary>
    public void ToggleFullScreen()
    {
        if (IsWindowFullscreen())
        {
            ToggleFullscreen();
            SetWindowSize(WindowedSize.Width, WindowedSize.Height);
            return;
        }
        WindowedSize = (GetScreenWidth(), GetScreenHeight());
        int monitor = GetCurrentMonitor();
        SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        ToggleFullscreen();
    }

    /// <summary>Frames drawn to the window so far.</summary>
    public int FramesDrawn { get; private set; }

    public int ScreenWidth => GetScreenWidth();
    public int ScreenHeight => GetScreenHeight();

    public void PollInput(InputState state)
    {
        pacer.BeginFrame();
        input.Poll(state);
    }

    public void Present(World world)
    {
        lastWorld = world;
        ApplyVSync(world);
        bool busy = world.Tweens.ActiveCount > 0 || ParticleDrawer.AnyAlive(world) || ActivitySources.Exists(s => s.IsBusy(world));
        bool exposed = events.HearsRefresh ? events.TakeRefresh() : pacer.Seconds - lastDrawnAt >= UnhookedRefreshSeconds;
        bool draw = idle.ShouldDraw(ChangeTracker.Stamp, busy, (GetScreenWidth(), GetScreenHeight()), exposed);
        if (draw)
        {
            BeginDrawing();
            drawer.Draw(world, keepsPicture: keepsFrames && !exposed);
            EndDrawing();
            FramesDrawn++;
            lastDrawnAt = pacer.Seconds;
            settledTrimmed = false;
            FirstFrameShownAt ??= DateTime.Now;
            if (lastDrawnAt - lastTrimAt >= TrimEverySeconds)
            {
                lastTrimAt = lastDrawnAt;
                WindowSystem.Current.TrimNativeHeap();
            }
        }
        // Settled: nothing drawn for a while and nothing moving. Then the next frame is needed only
        // for input, or for the next routine or delayed call that is due.
        double settledSleep = !draw && !busy && pacer.Seconds - lastDrawnAt > SettledSeconds ? world.Routines.SecondsToNextStep() : 0;
        pacer.Wait(world.TargetFrameRate, polled: draw, settledSleep);
        if (!settledTrimmed && !draw && pacer.Seconds - lastDrawnAt > SettledSeconds)
        {
            // Drawing (the start's font bake, shader builds and scene making; a game's animations)
            // leaves freed memory behind; once the window has settled, hand it back: a full
            // compacting collection (a few milliseconds, while nothing is drawn) returns the managed
            // heap's free space, then the C heap's.
            settledTrimmed = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            WindowSystem.Current.TrimNativeHeap();
        }
        Audio?.Sync(world);
    }

    private void ApplyVSync(World world)
    {
        if (world.VSyncCount == appliedVSync) return;
        appliedVSync = world.VSyncCount;
        if (appliedVSync > 0) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Gives the window its icon (taskbar, window list); the picture is copied.</summary>
    public unsafe void SetIcon(Platform.Texture2D picture)
    {
        fixed (byte* pixels = picture.Pixels)
            SetWindowIcon(new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Draws the current frame and writes it as a PNG; a failure is logged.</summary>
    public bool CaptureTo(string pngPath)
    {
        var problem = Capture(pngPath);
        if (problem != null) Log.Warning($"screen capture failed: {problem}");
        return problem == null;
    }

    /// <summary>
    /// Draws the current frame and writes it as a PNG through <see cref="SafeFile"/>: the file
    /// appears whole or not at all, and only a regular file is replaced.
    /// </summary>
    /// <returns>Null when written, else what went wrong.</returns>
    public unsafe string? Capture(string pngPath)
    {
        if (closed || lastWorld == null) return "the window is not drawing";
        BeginDrawing();
        drawer.Draw(lastWorld, keepsPicture: false);
        var image = LoadImageFromScreen();
        EndDrawing();
        input.Latch();
        idle.Invalidate();
        byte[] png;
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png"u8) data = ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) return "the picture could not be encoded";
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            MemFree(data);
        }
        finally
        {
            UnloadImage(image);
        }
        try
        {
            SafeFile.Replace(pngPath, stream => stream.Write(png), flushToDisk: false);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Frees what the GPU holds and closes the window.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        drawer.Dispose();
        font.Dispose();
        CloseWindow();
        WindowSystem.Current.AfterClose();
    }

    public void Dispose() => Close();
}
