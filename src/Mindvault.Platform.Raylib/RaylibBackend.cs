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
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FontAtlas font;
    private readonly SceneDrawer drawer;
    private double frameStart;
    private int appliedFrameRate = -1;
    private int appliedVSync = -1;
    private World? lastWorld;
    private bool closed;

    private RaylibBackend(FontAtlas font)
    {
        this.font = font;
        drawer = new SceneDrawer(font);
    }

    /// <summary>Opens a resizable window with 4× multisampling; Escape is left to the game.</summary>
    public static RaylibBackend Open(int width, int height, string title = "Mindvault", bool fullscreen = false)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (fullscreen) flags |= ConfigFlags.FullscreenMode;
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, title);
        if (!IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is a display available?)");
        SetWindowMinSize(640, 400);
        SetExitKey(KeyboardKey.Null);

        var font = FontAtlas.Load(out var error);
        if (font == null)
        {
            CloseWindow();
            throw new InvalidOperationException(error);
        }
        return new RaylibBackend(font);
    }

    /// <summary>The sound device, if the program made one; synchronised at the end of every frame.</summary>
    public RaylibAudio? Audio { get; set; }

    /// <summary>Animations that do not mark changes themselves; while any is busy every frame is drawn.</summary>
    public List<IActivitySource> ActivitySources { get; } = new();

    /// <summary>The user asked to close the window (its close button, or the window manager).</summary>
    public bool CloseRequested => closed || WindowShouldClose();

    public int ScreenWidth => GetScreenWidth();
    public int ScreenHeight => GetScreenHeight();

    public void PollInput(InputState state)
    {
        frameStart = clock.Elapsed.TotalSeconds;
        input.Poll(state);
    }

    public void Present(World world)
    {
        lastWorld = world;
        ApplyPacing(world);
        bool busy = world.Input.Activity || world.Tweens.ActiveCount > 0 || ParticleDrawer.AnyAlive(world)
                    || ActivitySources.Exists(s => s.IsBusy(world));
        if (idle.ShouldDraw(ChangeTracker.Stamp, busy, clock.Elapsed.TotalSeconds))
        {
            BeginDrawing();
            drawer.Draw(world);
            EndDrawing();
        }
        else
        {
            // Nothing to show: keep the loop alive at the frame rate without touching the GPU.
            double budget = 1.0 / System.Math.Max(1, world.TargetFrameRate);
            double left = budget - (clock.Elapsed.TotalSeconds - frameStart);
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
            PollInputEvents();
        }
        Audio?.Sync(world);
    }

    private void ApplyPacing(World world)
    {
        if (world.TargetFrameRate != appliedFrameRate)
        {
            appliedFrameRate = world.TargetFrameRate;
            SetTargetFPS(System.Math.Max(0, appliedFrameRate));
        }
        if (world.VSyncCount != appliedVSync)
        {
            appliedVSync = world.VSyncCount;
            if (appliedVSync > 0) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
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
