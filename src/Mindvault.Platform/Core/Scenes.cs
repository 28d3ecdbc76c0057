namespace Mindvault.Platform;

/// <summary>A named set of root objects, built by code and activated as a whole.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsActivated { get; internal set; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject obj) { if (!roots.Contains(obj)) roots.Add(obj); }
    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    public override string ToString() => Name;
}

/// <summary>A scene load in the background: progress to 0.9 while it builds, then 1 once activated.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, int priority)
    {
        SceneName = name;
        Priority = priority;
    }

    public string SceneName { get; }
    public int Priority { get; set; }
    public Scene? Scene { get; internal set; }
    public float Progress { get; internal set; }

    /// <summary>While false the built scene waits at progress 0.9; loads after it are built but activate only after it.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
    public event Action<SceneLoad>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}

/// <summary>The scenes of a world: builders by name, loaded scenes, background loads, unload and merge.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoad> queue = new();
    private Scene? building;

    internal SceneManager(World world) => this.world = world;

    /// <summary>The scene that new objects go to: the one being built, else the active scene.</summary>
    public Scene? SceneForNewObjects => building ?? ActiveScene;

    /// <summary>The scene that objects made outside any build belong to: the first loaded one.</summary>
    public Scene? ActiveScene { get; set; }

    public IReadOnlyList<Scene> Loaded => loaded;
    public IEnumerable<string> LoadedNames => loaded.Select(s => s.Name);
    public bool IsLoading => queue.Count > 0;

    /// <summary>The scenes whose background load has not finished, in the order they were started.</summary>
    public IEnumerable<string> Loading => queue.Select(q => q.SceneName);

    public void Register(string name, Action<Scene> build) => builders[name] = build;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetLoaded(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Builds and activates a scene now.</summary>
    public Scene? Load(string name)
    {
        var scene = Build(name);
        if (scene != null) Activate(scene);
        return scene;
    }

    /// <summary>Starts a background load; it advances on the frame loop.</summary>
    public SceneLoad LoadInBackground(string name, int priority = 0)
    {
        var op = new SceneLoad(name, priority);
        int at = queue.FindIndex(q => q.Priority < priority && q.Scene == null);
        if (at < 0) queue.Add(op); else queue.Insert(at, op);
        return op;
    }

    /// <summary>Destroys a loaded scene with all its objects.</summary>
    public void Unload(string name)
    {
        var scene = GetLoaded(name);
        if (scene == null) { Log.Warning($"scene not loaded: {name}"); return; }
        foreach (var root in scene.Roots.ToArray()) world.Objects.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = loaded.FirstOrDefault();
    }

    /// <summary>Moves every root object of one loaded scene into another; the source scene goes away.</summary>
    public void Merge(string source, string destination)
    {
        var src = GetLoaded(source);
        var dst = GetLoaded(destination);
        if (src == null || dst == null || src == dst) { Log.Warning($"cannot merge scene {source} into {destination}"); return; }
        foreach (var root in src.Roots.ToArray())
        {
            src.RemoveRoot(root);
            root.MoveToScene(dst);
            dst.AddRoot(root);
        }
        src.IsLoaded = false;
        loaded.Remove(src);
        if (ActiveScene == src) ActiveScene = dst;
        if (dst.IsActivated) world.Lifecycle.SceneActivated(dst);
    }

    /// <summary>
    /// One step of the background loads: build the first load not built yet (one a frame), then
    /// activate, in the order started, every load at the front that is built and allowed. A held
    /// load so delays the activation of the loads after it but not their building, and loads
    /// allowed together activate in the same frame.
    /// </summary>
    internal void Advance()
    {
        if (queue.Count == 0) return;
        var unbuilt = queue.Find(q => q.Scene == null);
        if (unbuilt != null)
        {
            unbuilt.Scene = Build(unbuilt.SceneName);
            if (unbuilt.Scene == null) { queue.Remove(unbuilt); Finish(unbuilt); }
            else unbuilt.Progress = 0.9f;
        }
        while (queue.Count > 0 && queue[0] is { Scene: not null, AllowActivation: true } op && op != unbuilt)
        {
            queue.RemoveAt(0);
            Activate(op.Scene!);
            Finish(op);
        }
    }

    private static void Finish(SceneLoad op)
    {
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    private Scene? Build(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"unknown scene: {name}");
            return null;
        }
        var scene = new Scene(name);
        loaded.Add(scene);
        ActiveScene ??= scene;
        var outer = building;
        building = scene;
        try { build(scene); }
        finally { building = outer; }
        return scene;
    }

    private void Activate(Scene scene)
    {
        scene.IsActivated = true;
        ChangeTracker.Mark();
        world.Lifecycle.SceneActivated(scene);
    }
}
