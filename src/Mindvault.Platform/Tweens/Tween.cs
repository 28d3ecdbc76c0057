namespace Mindvault.Platform;

public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Every other loop runs back from the end to the start.</summary>
    Yoyo,
}

/// <summary>
/// One animated value of one target over a duration. The timeline runs from 0 to
/// <see cref="Duration"/> × loops after the delay; kinds turn a loop's progress into a value.
/// </summary>
public abstract class Tween
{
    private const double EndTolerance = 1e-6;

    private double position;
    private double delayLeft;
    private bool captured;
    private bool started;
    private bool ambient;

    protected Tween(GameObject? target, float duration)
    {
        Target = target;
        Duration = System.Math.Max(0f, duration);
    }

    /// <summary>The object this tween belongs to; destroying it kills the tween.</summary>
    public GameObject? Target { get; }
    public virtual float Duration { get; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>The ease's parameter; null for the curve's own default.</summary>
    public float? Overshoot { get; internal set; }
    public float Period { get; internal set; }
    /// <summary>Number of loops; −1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public bool IsRelative { get; internal set; }
    public bool AutoKill { get; internal set; } = true;
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>Idle motion with no end that anyone waits for: it never keeps a world from being settled. An endless loop is ambient by itself.</summary>
    public bool IsAmbient
    {
        get => ambient || Loops < 0;
        internal set => ambient = value;
    }

    public bool IsPlaying { get; private set; } = true;
    public bool IsBackwards { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>Seconds into the animation, delay excluded, across loops.</summary>
    public float Elapsed => (float)position;

    internal TweenSequence? Sequence { get; set; }
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    /// <summary>The whole length with delay and loops, as a sequence places it.</summary>
    internal double FullDuration => Delay + Duration * System.Math.Max(1, Loops);

    private double Total => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Reads the start from the target and works out the end.</summary>
    protected abstract void Capture();

    /// <summary>Shows the value at linear progress t of one loop.</summary>
    protected abstract void Apply(float t);

    /// <summary>For "from" tweens: the given value becomes the start and the current one the end.</summary>
    protected virtual void SwapEnds() { }

    /// <summary>Whether the start and the end it captured are the same value.</summary>
    protected virtual bool EndsMeet => false;

    /// <summary>Under way from a value to that same value, with nothing to call: it changes nothing while it runs.</summary>
    internal bool ChangesNothing => captured && EndsMeet && UpdateCallback == null && CompleteCallback == null;

    protected float Eased(float t) => EaseCurve.Evaluate(Ease, t, Overshoot, Period);

    internal void MakeFrom()
    {
        if (started) return;
        CaptureOnce();
        SwapEnds();
        Apply(0f);
    }

    internal void ResetDelay() => delayLeft = Delay;

    /// <summary>The runner's step for a tween that is not inside a sequence.</summary>
    internal void Advance(float delta)
    {
        if (IsKilled || !IsPlaying) return;
        if (Target is { IsDestroyed: true }) { Kill(); return; }
        if (!IsBackwards && delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return;
            delta = (float)-delayLeft;
            delayLeft = 0;
        }
        BeginOnce();
        position += IsBackwards ? -delta : delta;
        if (!IsBackwards && position >= Total - EndTolerance) { Finish(); return; }
        if (IsBackwards && position <= EndTolerance) { ReachStart(); return; }
        Render();
        UpdateCallback?.Invoke();
    }

    /// <summary>A sequence moves its members to a time measured from their place in it, delay included.</summary>
    internal void Seek(double time)
    {
        if (IsKilled) return;
        if (Target is { IsDestroyed: true }) { Kill(); return; }
        double p = time - Delay;
        if (p < 0)
        {
            if (captured && position > 0) { position = 0; Render(); }
            return;
        }
        BeginOnce();
        bool reachesEnd = p >= Total - EndTolerance;
        position = reachesEnd ? Total : p;
        Render();
        UpdateCallback?.Invoke();
        if (reachesEnd && !IsComplete)
        {
            IsComplete = true;
            CompleteCallback?.Invoke();
        }
        else if (!reachesEnd) IsComplete = false;
    }

    /// <summary>Jumps to the end and fires completion (an endless loop ends on its end value).</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete) return;
        BeginOnce();
        Finish();
    }

    /// <summary>Stops the tween for good, where it stands, without completion unless asked.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete) Complete();
        IsKilled = true;
        IsPlaying = false;
    }

    /// <summary>Runs back from the current point to the start.</summary>
    public void PlayBackwards()
    {
        if (IsKilled) return;
        IsBackwards = true;
        IsComplete = false;
        IsPlaying = true;
    }

    /// <summary>Runs on toward the end from the current point.</summary>
    public void PlayForward()
    {
        if (IsKilled) return;
        IsBackwards = false;
        IsPlaying = position < Total - EndTolerance || !started;
    }

    public void Pause() => IsPlaying = false;

    public void Play() { if (!IsKilled && !IsComplete) IsPlaying = true; }

    /// <summary>Plays again from the start, delay included (a tween kept with auto-kill off).</summary>
    public void Restart()
    {
        if (IsKilled) return;
        position = 0;
        delayLeft = Delay;
        IsComplete = false;
        IsBackwards = false;
        IsPlaying = true;
        if (captured) Render();
    }

    private void CaptureOnce()
    {
        if (captured) return;
        captured = true;
        Capture();
    }

    private void BeginOnce()
    {
        CaptureOnce();
        if (started) return;
        started = true;
        StartCallback?.Invoke();
    }

    private void Finish()
    {
        if (Loops >= 0) position = Total;
        Apply(FinalProgress());
        UpdateCallback?.Invoke();
        IsComplete = true;
        IsPlaying = false;
        CompleteCallback?.Invoke();
        if (AutoKill) Kill();
    }

    private void ReachStart()
    {
        position = 0;
        Apply(0f);
        UpdateCallback?.Invoke();
        IsPlaying = false;
        if (AutoKill) Kill();
    }

    // Yoyo with an even number of loops ends where it began.
    private float FinalProgress() => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private void Render()
    {
        if (Duration <= 0f) { Apply(position > 0 ? FinalProgress() : 0f); return; }
        double loops = position / Duration;
        long loop = (long)System.Math.Floor(loops);
        double local = position - loop * (double)Duration;
        // The exact end of a loop shows that loop's end, not the next loop's start.
        if (loop > 0 && local < EndTolerance) { loop--; local = Duration; }
        float t = (float)(local / Duration);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        Apply(t);
    }
}
