using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Drives a world without a window at a fixed time step: run frames, advance seconds, and
/// move, press and release the scripted pointer.
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(float step = 1f / 60f, int width = 1280, int height = 720, IPreferenceStore? preferences = null, int seed = 1,
        Func<bool>? reachability = null)
        : this((backend, clock, log, links) => new World(backend, clock, preferences ?? new MemoryPreferenceStore(), log,
            new AppServices(links, reachability: reachability), seed), step, width, height)
    {
    }

    /// <summary>Runs a world that <paramref name="start"/> makes on this runner's backend, clock, log and link recorder (a program's own start-up).</summary>
    public HeadlessRunner(Func<IBackend, IClock, ILogSink, IUrlLauncher, World> start, float step = 1f / 60f, int width = 1280, int height = 720)
    {
        Step = step;
        Backend = new HeadlessBackend(width, height);
        Clock = new SimulatedClock();
        Log = new MemoryLogSink();
        Links = new RecordingUrlLauncher();
        World = start(Backend, Clock, Log, Links);
        World.RethrowFaults = true;
    }

    /// <summary>Links the game asked to open; nothing is launched in tests.</summary>
    public RecordingUrlLauncher Links { get; }

    public float Step { get; }
    public HeadlessBackend Backend { get; }
    public SimulatedClock Clock { get; }
    public MemoryLogSink Log { get; }
    public World World { get; }

    /// <summary>Runs one frame after advancing the clock by one step.</summary>
    public void Frame()
    {
        Clock.Advance(Step);
        World.Frame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least this many seconds of game time have passed.</summary>
    public void Advance(double seconds)
    {
        double end = World.Time.Seconds + seconds - 1e-9;
        while (World.Time.Seconds < end) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double end = World.Time.Seconds + maxSeconds;
        while (!condition())
        {
            if (World.Time.Seconds >= end) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Moves the pointer (window pixels, origin bottom-left) and runs a frame.</summary>
    public void MovePointer(Vector2 position)
    {
        Backend.Pointer = position;
        Frame();
    }

    /// <summary>A tap: move there, press for one frame, release in the next.</summary>
    public void Tap(Vector2 position)
    {
        Backend.Pointer = position;
        Backend.PrimaryDown = true;
        Frame();
        Backend.PrimaryDown = false;
        Frame();
    }

    public void PressKey(Key key)
    {
        Backend.SetKey(key, true);
        Frame();
        Backend.SetKey(key, false);
        Frame();
    }
}
