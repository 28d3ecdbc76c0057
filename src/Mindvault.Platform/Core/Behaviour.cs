using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Mindvault.Platform;

/// <summary>
/// A component with a life cycle: Awake when it first becomes live, Start before its first
/// Update, Update and LateUpdate every frame while active and enabled, OnDestroy at the end.
/// Its methods stay visible to reflection, so a named message or a delayed call finds them.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Registered;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            ChangeTracker.Mark();
            if (Registered) GameObject.World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Active in the tree, enabled, and not destroyed.</summary>
    public bool IsLive => enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected World World => GameObject.World;

    /// <summary>Starts a stepwise routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    /// <summary>A routine that watches or idles and that nothing waits for: the world counts as settled while it runs.</summary>
    public Routine StartBackgroundRoutine(IEnumerator steps) => World.Routines.Start(this, steps, background: true);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls an operation after a delay in seconds of game time; cancelled with the behaviour.</summary>
    public void Invoke(Action action, float delaySeconds) => World.Routines.Delay(this, action, delaySeconds);

    /// <summary>Calls a method of this behaviour by name after a delay.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        World.Routines.Delay(this, () => Messages.Call(this, methodName, null), delaySeconds, methodName);

    /// <summary>A delayed call that nothing waits for (a far-off return to idle): the world counts as settled while it is pending.</summary>
    public void InvokeBackground(Action action, float delaySeconds) =>
        World.Routines.Delay(this, action, delaySeconds, background: true);

    public void CancelInvoke() => World.Routines.CancelDelays(this, null);
    public void CancelInvoke(string methodName) => World.Routines.CancelDelays(this, methodName);
    public bool IsInvoking(string methodName) => World.Routines.HasDelay(this, methodName);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
