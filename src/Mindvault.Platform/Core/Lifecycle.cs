/*
 * Keeps the registered behaviours of one world and decides when each of their steps may run.
 * Refresh compares what a behaviour should be with the live set and calls Awake, OnEnable or
 * OnDisable at once, whether an attach, an activation, a move or a change of Enabled led to it.
 * Start, Update and LateUpdate run instead in passes over a snapshot, and only started behaviours
 * are updated. Refresh and RunStarts record the new state before the callback, because user code
 * may re-enter here.
 */
namespace Mindvault.Platform;

/// <summary>Calls the life-cycle steps of behaviours: Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy.</summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Behaviour> behaviours = new();
    private Behaviour[] snapshot = Array.Empty<Behaviour>();
    private bool snapshotStale;
    /// <summary>
    /// Behaviours last found active and enabled. Refresh acts only on a difference from this set,
    /// so repeated checks do not repeat OnEnable or OnDisable.
    /// </summary>
    private readonly HashSet<Behaviour> live = new();

    public Lifecycle(World world) => this.world = world;

    public int Count => behaviours.Count;

    public void Attach(Behaviour b)
    {
        behaviours.Add(b);
        b.Registered = true;
        snapshotStale = true;
        Refresh(b);
    }

    public void Detach(Behaviour b)
    {
        if (!b.Registered) return;
        if (b.Awoken) SafeCall(b, b.OnDestroy);
        Unregister(b);
    }

    private void Unregister(Behaviour b)
    {
        b.Registered = false;
        live.Remove(b);
        behaviours.Remove(b);
        snapshotStale = true;
        world.Routines.StopAll(b);
        // Disabling stops routines but leaves delayed calls pending, so those are cancelled only
        // here.
        world.Routines.CancelDelays(b, null);
    }

    /// <summary>Rechecks liveness of every behaviour in a subtree after an activation or a move.</summary>
    public void HierarchyLiveChanged(GameObject root, bool _) => HierarchyMoved(root);

    public void HierarchyMoved(GameObject root)
    {
        // Walks copies, since the callbacks may change the components or children meanwhile.
        foreach (var c in root.ComponentList.ToArray())
            if (c is Behaviour b && b.Registered) Refresh(b);
        foreach (var child in root.Transform.Children.ToArray()) HierarchyMoved(child.GameObject);
    }

    public void SceneActivated(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) HierarchyMoved(root);
    }

    private void Refresh(Behaviour b)
    {
        bool active = !b.GameObject.IsDestroyed && b.GameObject.ActiveInHierarchy;
        if (active && !b.Awoken)
        {
            // Set before the call, so a Refresh triggered from inside Awake does not run Awake
            // again.
            b.Awoken = true;
            SafeCall(b, b.Awake);
            // Awake may have removed the behaviour or destroyed its object; going on would put it
            // back into the live set.
            if (!b.Registered || b.GameObject.IsDestroyed) return;
        }
        bool nowLive = active && b.Enabled;
        bool wasLive = live.Contains(b);
        if (nowLive == wasLive) return;
        if (nowLive)
        {
            live.Add(b);
            SafeCall(b, b.OnEnable);
        }
        else
        {
            live.Remove(b);
            world.Routines.StopAll(b);
            SafeCall(b, b.OnDisable);
        }
    }

    /// <summary>Enabling and disabling a behaviour from code goes through here.</summary>
    public void EnabledChanged(Behaviour b) { if (b.Registered) Refresh(b); }

    /// <summary>
    /// The array is rebuilt only after an attach or removal. A pass keeps walking the array it
    /// began with: a behaviour attached meanwhile waits for a later pass, and a removed one is
    /// still in it, hence the Registered checks.
    /// </summary>
    private Behaviour[] Snapshot()
    {
        if (snapshotStale)
        {
            snapshot = behaviours.ToArray();
            snapshotStale = false;
        }
        return snapshot;
    }

    public void RunStarts()
    {
        foreach (var b in Snapshot())
        {
            if (b.Started || !b.Registered || !b.IsLive) continue;
            // Set first, so a Start that throws is not tried again in the next pass.
            b.Started = true;
            SafeCall(b, b.Start);
        }
    }

    public void RunUpdates()
    {
        foreach (var b in Snapshot())
            if (b.Started && b.Registered && b.IsLive) SafeCall(b, b.Update);
    }

    public void RunLateUpdates()
    {
        foreach (var b in Snapshot())
            if (b.Started && b.Registered && b.IsLive) SafeCall(b, b.LateUpdate);
    }

    /// <summary>
    /// Runs before the object is marked destroyed. A behaviour that never became active gets
    /// neither callback, as it was never live or awoken.
    /// </summary>
    public void DestroyBehaviours(GameObject obj)
    {
        foreach (var c in obj.ComponentList)
        {
            if (c is not Behaviour b || !b.Registered) continue;
            if (live.Contains(b)) SafeCall(b, b.OnDisable);
            if (b.Awoken) SafeCall(b, b.OnDestroy);
            Unregister(b);
        }
    }

    /// <summary>
    /// A fault in one behaviour must not stop the frame loop for all the others: it is logged
    /// with the behaviour's name and the frame goes on.
    /// </summary>
    internal static void SafeCall(Behaviour b, Action step)
    {
        try { step(); }
        catch (Exception e) when (!b.GameObject.World.RethrowFaults)
        {
            Log.Error($"{b.GetType().Name} on \"{b.GameObject.Name}\": {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
