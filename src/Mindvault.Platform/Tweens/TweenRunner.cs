namespace Mindvault.Platform;

/// <summary>
/// Advances every running tween once a frame, in the order they were made. A tween made
/// while the tweens step starts in the next frame; a tween dies with its target.
/// </summary>
public sealed class TweenRunner
{
    private readonly World world;
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> madeWhileStepping = new();
    private bool stepping;

    internal TweenRunner(World world)
    {
        this.world = world;
        world.Objects.Destroyed += KillTweensOf;
    }

    /// <summary>Tweens that are playing (a delay counts); the window draws frames while it is above 0.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var t in tweens) if (t.Sequence == null && IsRunning(t)) count++;
            foreach (var t in madeWhileStepping) if (t.Sequence == null && IsRunning(t)) count++;
            return count;
        }
    }

    /// <summary>Playing tweens that are not ambient: what a world waits for before it counts as settled.</summary>
    public int BusyCount => tweens.Count(IsBusy) + madeWhileStepping.Count(IsBusy);

    /// <summary>The busy tweens by target, one line each.</summary>
    public IEnumerable<string> Busy() =>
        tweens.Concat(madeWhileStepping).Where(IsBusy).Select(t => $"{KindOf(t)} of {t.Target?.Name ?? "the world"}");

    // "ValueTween<Color>", not "ValueTween`1": what a tween changes reads in its line.
    private static string KindOf(Tween t)
    {
        var type = t.GetType();
        if (!type.IsGenericType) return type.Name;
        return $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(",", type.GetGenericArguments().Select(a => a.Name))}>";
    }

    public bool IsTweening(GameObject target)
    {
        foreach (var t in tweens) if (t.Target == target && IsRunning(t)) return true;
        foreach (var t in madeWhileStepping) if (t.Target == target && IsRunning(t)) return true;
        return false;
    }

    /// <summary>Kills every tween of the target, optionally jumping each to its end first.</summary>
    public void Kill(GameObject target, bool complete = false)
    {
        foreach (var t in Of(target)) t.Kill(complete);
    }

    public void KillAll()
    {
        foreach (var t in tweens) t.Kill();
        foreach (var t in madeWhileStepping) t.Kill();
    }

    internal T Add<T>(T tween) where T : Tween
    {
        if (tween.Target is { IsDestroyed: true }) tween.Kill();
        else (stepping ? madeWhileStepping : tweens).Add(tween);
        return tween;
    }

    internal void Step(float delta)
    {
        float realDelta = System.Math.Min(world.Time.RealDelta, world.Time.MaxDelta);
        stepping = true;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (t.IsKilled || t.Sequence != null) continue;
                StepOne(t, t.IgnoreTimeScale ? realDelta : delta);
            }
        }
        finally
        {
            stepping = false;
        }
        tweens.RemoveAll(t => t.IsKilled);
        if (madeWhileStepping.Count > 0)
        {
            tweens.AddRange(madeWhileStepping);
            madeWhileStepping.Clear();
        }
    }

    private void StepOne(Tween t, float delta)
    {
        try { t.Advance(delta); }
        catch (Exception e) when (!world.RethrowFaults)
        {
            Log.Error($"tween of {t.Target?.ToString() ?? "world"}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            t.Kill();
        }
    }

    // A member of a sequence runs while its sequence does.
    private static bool IsRunning(Tween t) =>
        !t.IsKilled && (t.Sequence is { } s ? !s.IsKilled && s.IsPlaying : t.IsPlaying);

    // A tween to the value its target already has moves nothing on screen, however long it runs.
    private static bool IsBusy(Tween t) => t.Sequence == null && !t.IsAmbient && IsRunning(t) && !t.ChangesNothing;

    // A snapshot: completing one tween may start or kill others.
    private List<Tween> Of(GameObject target)
    {
        var list = new List<Tween>();
        foreach (var t in tweens) if (t.Target == target && !t.IsKilled) list.Add(t);
        foreach (var t in madeWhileStepping) if (t.Target == target && !t.IsKilled) list.Add(t);
        return list;
    }

    private void KillTweensOf(GameObject obj)
    {
        foreach (var t in tweens) if (t.Target == obj) t.Kill();
        foreach (var t in madeWhileStepping) if (t.Target == obj) t.Kill();
    }
}
