namespace Mindvault.Platform;

/// <summary>
/// Tweens and calls placed on one timeline: appended one after another, joined to run with the
/// one before, or inserted at a time. Members are played by the sequence, not on their own,
/// and read their start values when the sequence reaches them.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(double at, Tween tween)> members = new();
    private readonly List<(double at, Action action)> calls = new();
    private double length;
    private double lastStart;
    private double lastTime = -1;

    internal TweenSequence(GameObject? target) : base(target, 0f) => Ease = Ease.Linear;

    public override float Duration => (float)length;

    public TweenSequence Append(Tween tween) => Insert((float)length, tween);

    /// <summary>Runs with the member added last, from the same start.</summary>
    public TweenSequence Join(Tween tween) => Insert((float)lastStart, tween);

    public TweenSequence Insert(float at, Tween tween)
    {
        if (tween.Sequence != null || tween.IsKilled || tween == this)
        {
            Log.Warning("a tween can join only one sequence, once, while alive");
            return this;
        }
        if (tween.Loops < 0)
        {
            Log.Warning("an endless tween in a sequence plays once");
            tween.Loops = 1;
        }
        tween.Sequence = this;
        members.Add((at, tween));
        lastStart = at;
        length = System.Math.Max(length, at + tween.FullDuration);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        length += System.Math.Max(0f, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action action) => InsertCallback((float)length, action);

    public TweenSequence InsertCallback(float at, Action action)
    {
        calls.Add((at, action));
        length = System.Math.Max(length, at);
        return this;
    }

    protected override void Capture() { }

    protected override void Apply(float t)
    {
        double time = Eased(t) * length;
        // Members not reached yet go back to their start, latest first, before the reached ones
        // play in order, so a later member of the same value never overrides an earlier one.
        for (int i = members.Count - 1; i >= 0; i--)
            if (time < members[i].at) members[i].tween.Seek(time - members[i].at);
        foreach (var (at, tween) in members)
            if (time >= at) tween.Seek(time - at);
        FireCalls(time);
    }

    private void FireCalls(double time)
    {
        if (time > lastTime)
            foreach (var (at, action) in calls.ToArray())
                if (at > lastTime && at <= time) action();
        lastTime = time;
    }
}
