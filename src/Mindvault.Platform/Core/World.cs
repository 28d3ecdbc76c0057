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
        Seed = seed ?? Environment.TickCount;
        Random = new RandomSource(Seed);
        Deals = new DealRandom(Seed);
        Objects = new ObjectRegistry(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        Bodies = new BodyRunner(this);
        Slots = new WorldSlots(this);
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

    /// <summary>The session's seed: given (a test, <c>--seed</c>) or taken from the clock.</summary>
    public int Seed { get; }

    /// <summary>The source of looks and sounds (shakes, sound picks, music): drawn as often as time and frames go.</summary>
    public RandomSource Random { get; set; }

    /// <summary>The games' numbers: each board from its own source, so a seed replays a session's boards.</summary>
    public DealRandom Deals { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public BodyRunner Bodies { get; }
    public AudioSettings Audio { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>What the code on top of the platform keeps for this world alone, one object of each type.</summary>
    public WorldSlots Slots { get; }

    /// <summary>
    /// Nothing moves or waits to happen: no scene loads, and no tween, routine, delayed call or
    /// body is running and no behaviour says it is still on its way (<see cref="ISettling"/>), apart
    /// from the ambient tweens and background routines and calls that idle motion and watchers are
    /// marked as (they never end, so they do not count).
    /// </summary>
    public bool IsSettled => !Scenes.IsLoading && Tweens.BusyCount == 0 && Routines.BusyCount == 0 && Bodies.MovingCount == 0
        && !SettlingBehaviours().Any();

    /// <summary>What keeps the world from being settled, one line each, for a message that says why it still moves.</summary>
    public IReadOnlyList<string> Unsettled()
    {
        var busy = new List<string>();
        busy.AddRange(Scenes.Loading.Select(name => $"loading scene {name}"));
        busy.AddRange(Tweens.Busy());
        busy.AddRange(Routines.Busy());
        if (Bodies.MovingCount > 0) busy.Add($"{Bodies.MovingCount} moving bodies");
        busy.AddRange(SettlingBehaviours().Select(b => $"{b.GetType().Name} of {b.GameObject.Name}"));
        return busy;
    }

    private IEnumerable<Behaviour> SettlingBehaviours() =>
        Objects.AllComponents<ISettling>().OfType<Behaviour>().Where(b => b.IsLive && ((ISettling)b).Settling);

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
        Rng.Current = Deals.Current;
        Rng.Effects = Random;
        Platform.App.Current = App;
    }

    /// <summary>A new board of <paramref name="game"/> is dealt: from now on the game draws from that board's own source.</summary>
    public void BeginDeal(string game)
    {
        var source = Deals.Begin(game);
        if (current == this) Rng.Current = source;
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
