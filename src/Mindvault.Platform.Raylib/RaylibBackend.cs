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
    private readonly RaylibInput input = new();
    private readonly IdleGate idle = new();
    private readonly FramePacer pacer;
    private readonly FontAtlas font;
    private readonly SceneDrawer drawer;
    private int appliedVSync = -1;
    private World? lastWorld;
    private double lastDrawnAt;
    private bool trimmed;
    private bool closed;

    /// <summary>Without the refresh hook nothing says when the window lost its picture: it is drawn again this often.</summary>
    private const double UnhookedRefreshSeconds = 1.0;
    /// <summary>Quiet this long after a drawn frame, the start is over.</summary>
    private const double SettledSeconds = 1.0;

    private RaylibBackend(FontAtlas font)
    {
        this.font = font;
        drawer = new SceneDrawer(font);
        TextMeasure = new AtlasTextMeasure(font);
        pacer = new FramePacer(Stopwatch.StartNew(), input);
    }

    /// <summary>Said when no font with Cyrillic letters is installed.</summary>
    public const string MissingFontMessage = SystemFonts.MissingMessage;

    /// <summary>
    /// Opens a resizable window, with 4× multisampling when a GPU draws it; Escape is left to the
    /// game. The fonts are found and prepared while the window opens. Null when either fails; the
    /// failure says which.
    /// </summary>
    public static RaylibBackend? Open(int width, int height, out OpenFailure failure, string title = "Mindvault", bool fullscreen = false)
    {
        var fonts = FontAtlas.PrepareAsync();
        var flags = ConfigFlags.ResizableWindow;
        if (!SoftwareRendering.Likely()) flags |= ConfigFlags.Msaa4xHint;
        if (fullscreen) flags |= ConfigFlags.FullscreenMode;
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        var clickHook = MouseButtonHook.LocateAsync();
        InitWindow(width, height, title);
        bool windowReady = IsWindowReady();
        var prepared = fonts.Result;
        failure = new OpenFailure(MissingFont: prepared == null, NoWindow: !windowReady);
        if (!failure.Any)
        {
            SetWindowMinSize(640, 400);
            SetExitKey(KeyboardKey.Null);
            // Raylib's own frame wait spins part of the time; the pacer sleeps instead.
            SetTargetFPS(0);
            MouseButtonHook.Install(clickHook);
            WindowRefreshHook.Install(clickHook);
            return new RaylibBackend(FontAtlas.Upload(prepared!));
        }
        if (prepared != null) FontAtlas.Discard(prepared);
        if (windowReady) CloseWindow();
        return null;
    }

    public ITextMeasure TextMeasure { get; }

    /// <summary>The sound device, if the program made one; synchronised at the end of every frame.</summary>
    public RaylibAudio? Audio { get; set; }

    /// <summary>Animations that do not mark changes themselves; while any is busy every frame is drawn.</summary>
    public List<IActivitySource> ActivitySources { get; } = new();

    /// <summary>When the first frame reached the window (its buffers swapped); null until then.</summary>
    public DateTime? FirstFrameShownAt { get; private set; }

    /// <summary>The user asked to close the window (its close button, or the window manager).</summary>
    public bool CloseRequested => closed || WindowShouldClose();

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
        bool exposed = WindowRefreshHook.Installed ? WindowRefreshHook.TakeRefresh() : pacer.Seconds - lastDrawnAt >= UnhookedRefreshSeconds;
        bool draw = idle.ShouldDraw(ChangeTracker.Stamp, busy, (GetScreenWidth(), GetScreenHeight()), exposed);
        if (draw)
        {
            BeginDrawing();
            drawer.Draw(world);
            EndDrawing();
            FramesDrawn++;
            lastDrawnAt = pacer.Seconds;
            FirstFrameShownAt ??= DateTime.Now;
        }
        pacer.Wait(world.TargetFrameRate, polled: draw);
        if (!trimmed && !draw && pacer.Seconds - lastDrawnAt > SettledSeconds)
        {
            // Start-up (the font bake, the first shader builds) leaves freed memory behind; once the
            // window has settled, hand it back.
            trimmed = true;
            NativeHeap.Trim();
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

    /// <summary>
    /// Draws the current frame and writes it as a PNG. The file appears whole or not at all: it is
    /// written under a temporary name and renamed.
    /// </summary>
    public bool CaptureTo(string pngPath)
    {
        if (closed || lastWorld == null) return false;
        var full = Path.GetFullPath(pngPath);
        var temp = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileNameWithoutExtension(full)}.{Environment.ProcessId}.tmp.png");
        BeginDrawing();
        drawer.Draw(lastWorld);
        var image = LoadImageFromScreen();
        EndDrawing();
        input.Latch();
        idle.Invalidate();
        try
        {
            bool written = ExportImage(image, temp);
            if (!written) return false;
            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (IOException e)
        {
            Log.Warning($"screen capture to {full} failed: {e.Message}");
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"screen capture to {full} failed: {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
            if (File.Exists(temp)) File.Delete(temp);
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
    }

    public void Dispose() => Close();
}
