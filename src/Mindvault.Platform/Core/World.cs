namespace Mindvault.Platform;

/// <summary>
/// One running instance of the platform: objects, scenes, time, input, routines, tweens and
/// bodies, advanced together by <see cref="Frame"/>. The window runs one; every test makes its own.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    public World(IBackend backend, IClock clock, IPreferenceStore? preferences = null, ILogSink? log = null,
        AppServices? app = null, int? seed = null)
    {
        Backend = backend;
        Clock = clock;
        Preferences = preferences ?? new MemoryPreferenceStore();
        LogSink = log ?? new ConsoleLogSink();
        App = app ?? new AppServices();
        Random = new RandomSource(seed ?? Environment.TickCount);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        Bodies = new BodyRunner(this);
        Time.Begin(clock);
        MakeCurrent();
    }

    /// <summary>The world running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running on this thread");
    public static World? CurrentOrNull => current;

    public IBackend Backend { get; }
    public IClock Clock { get; }
    public IPreferenceStore Preferences { get; }
    public ILogSink LogSink { get; }
    public AppServices App { get; }

    /// <summary>The one random source of the world; a seed makes a whole session reproducible.</summary>
    public RandomSource Random { get; set; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public BodyRunner Bodies { get; }
    public AudioSettings Audio { get; } = new();
    internal Lifecycle Lifecycle { get; }

    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; }

    /// <summary>In tests a fault in game code should fail the test instead of being logged.</summary>
    public bool RethrowFaults { get; set; }

    /// <summary>Makes this the world that the static facades (Time, Input, Prefs, Log, Rng, App) read on this thread.</summary>
    public void MakeCurrent()
    {
        current = this;
        Log.Sink = LogSink;
        Prefs.Store = Preferences;
        Rng.Current = Random;
        Platform.App.Current = App;
    }

    /// <summary>
    /// One frame, in this order: input, time, starts, updates, routines and delayed calls (and
    /// background scene loads), tweens, late updates, bodies, drawing, end-of-frame routines,
    /// deferred destroys.
    /// </summary>
    public void Frame()
    {
        MakeCurrent();
        Input.BeginFrame();
        Backend.PollInput(Input);
        Input.ApplyQueuedClick();
        Time.Advance(Clock);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scenes.Advance();
        Routines.RunRegular();
        Tweens.Step(Time.Delta);
        Lifecycle.RunLateUpdates();
        Bodies.Step(Time.Delta);
        Backend.Present(this);
        Routines.RunEndOfFrame();
        Objects.RunDeferredDestroys();
    }
}
