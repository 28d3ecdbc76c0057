using System.Collections;

namespace Mindvault.Platform;

/// <summary>Wait this many seconds of game time.</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Wait this many seconds of real time, whatever the time scale.</summary>
public sealed record WaitRealSeconds(float Seconds);

/// <summary>Resume after everything of this frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resume once the condition is false.</summary>
public sealed record WaitWhile(Func<bool> Condition);

/// <summary>Resume once the condition is true.</summary>
public sealed record WaitUntil(Func<bool> Condition);

/// <summary>A stepwise operation that the frame loop resumes; yield a wait, another routine, a nested enumerator, or null for the next frame.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    internal object? Waiting;
    internal double ResumeAt;
    internal int LastStepFrame;

    internal Routine(Behaviour? owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Behaviour? Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs until the next wait; returns false when finished.</summary>
    internal bool Step(World world)
    {
        LastStepFrame = world.Time.FrameCount;
        Waiting = null;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (!world.RethrowFaults)
            {
                Log.Error($"routine of {Owner?.ToString() ?? "world"}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                IsDone = true;
                return false;
            }
            if (!more) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    ResumeAt = world.Time.Seconds + w.Seconds;
                    Waiting = w;
                    return true;
                case WaitRealSeconds w:
                    ResumeAt = world.Time.RealSeconds + w.Seconds;
                    Waiting = w;
                    return true;
                default:
                    Waiting = top.Current;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    /// <summary>True when the wait is over and the routine should resume in the regular phase.</summary>
    internal bool Ready(World world) => Waiting switch
    {
        null => world.Time.FrameCount > LastStepFrame,
        WaitSeconds => world.Time.Seconds >= ResumeAt - 1e-9,
        WaitRealSeconds => world.Time.RealSeconds >= ResumeAt - 1e-9,
        WaitWhile w => !w.Condition(),
        WaitUntil u => u.Condition(),
        Routine other => other.IsDone,
        WaitEndOfFrame => false,
        _ => world.Time.FrameCount > LastStepFrame,
    };
}

/// <summary>Runs the routines and delayed calls of a world, once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> delays = new();

    private sealed record DelayedCall(Behaviour? Owner, Action Action, double Due, string? Name, long Order)
    {
        public bool Cancelled { get; set; }
    }

    private long order;

    internal RoutineRunner(World world) => this.world = world;

    public int ActiveCount => routines.Count + delays.Count;

    public Routine Start(Behaviour? owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        if (owner != null && !owner.IsLive)
        {
            Log.Warning($"routine not started: {owner} is inactive");
            r.Stop();
            return r;
        }
        if (r.Step(world)) routines.Add(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.Stop();
    }

    public void Delay(Behaviour? owner, Action action, float seconds, string? name = null) =>
        delays.Add(new DelayedCall(owner, action, world.Time.Seconds + System.Math.Max(0f, seconds), name, order++));

    public void CancelDelays(Behaviour owner, string? name)
    {
        foreach (var d in delays)
            if (d.Owner == owner && (name == null || d.Name == name)) d.Cancelled = true;
    }

    public bool HasDelay(Behaviour owner, string name) =>
        delays.Any(d => !d.Cancelled && d.Owner == owner && d.Name == name);

    /// <summary>
    /// Seconds until a routine or a delayed call next has work: 0 while a routine looks at every
    /// frame (waits for the next one, for its end, or on a condition); infinity when nothing waits.
    /// </summary>
    public double SecondsToNextStep()
    {
        double next = double.PositiveInfinity;
        foreach (var r in routines)
        {
            if (r.IsDone) continue;
            switch (r.Waiting)
            {
                case WaitSeconds: next = System.Math.Min(next, r.ResumeAt - world.Time.Seconds); break;
                case WaitRealSeconds: next = System.Math.Min(next, r.ResumeAt - world.Time.RealSeconds); break;
                default: return 0;
            }
        }
        foreach (var d in delays)
            if (!d.Cancelled) next = System.Math.Min(next, d.Due - world.Time.Seconds);
        return System.Math.Max(0, next);
    }

    /// <summary>The regular phase: resumes routines whose wait is over, then calls delayed operations that are due.</summary>
    internal void RunRegular()
    {
        if (routines.Count > 0)
        {
            // By index up to the count at the start: routines started meanwhile are appended and wait for
            // the next frame, and finished ones are only removed afterwards, so nothing is copied.
            for (int i = 0, count = routines.Count; i < count; i++)
            {
                var r = routines[i];
                if (r.IsDone || !OwnerAlive(r.Owner)) { r.Stop(); continue; }
                // Started or resumed earlier in this frame: never twice in one frame.
                if (r.LastStepFrame == world.Time.FrameCount) continue;
                if (r.Ready(world)) r.Step(world);
            }
            routines.RemoveAll(r => r.IsDone);
        }
        RunDueDelays();
    }

    private void RunDueDelays()
    {
        if (delays.Count == 0) return;
        double now = world.Time.Seconds;
        // Most frames have delays pending but none due: find that out without allocating.
        bool any = false;
        foreach (var d in delays) if (d.Due <= now + 1e-9 || d.Cancelled) { any = true; break; }
        if (!any) return;
        var due = delays.Where(d => d.Due <= now + 1e-9 || d.Cancelled).OrderBy(d => d.Due).ThenBy(d => d.Order).ToArray();
        foreach (var d in due)
        {
            delays.Remove(d);
            if (d.Cancelled || (d.Owner != null && d.Owner.IsDestroyed)) continue;
            try { d.Action(); }
            catch (Exception e) when (!world.RethrowFaults)
            {
                Log.Error($"delayed call of {d.Owner?.ToString() ?? "world"}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    /// <summary>The end-of-frame phase: resumes routines that waited for it.</summary>
    internal void RunEndOfFrame()
    {
        if (routines.Count == 0) return;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone || r.Waiting is not WaitEndOfFrame) continue;
            if (!OwnerAlive(r.Owner)) { r.Stop(); continue; }
            // Iterating a snapshot: a routine that yields end-of-frame again resumes at the end of the next frame.
            r.Step(world);
        }
        routines.RemoveAll(r => r.IsDone);
    }

    private static bool OwnerAlive(Behaviour? owner) => owner == null || (owner.Registered && owner.IsLive);
}
