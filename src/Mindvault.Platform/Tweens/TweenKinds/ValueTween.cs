namespace Mindvault.Platform;

/// <summary>A value read and written through a getter and setter, blended from start to end.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly T to;
    private readonly Func<T, T, float, T> blend;
    private readonly Func<T, T, T> add;
    private T start;
    private T end;

    internal ValueTween(GameObject? target, Func<T> get, Action<T> set, T to, float duration,
        Func<T, T, float, T> blend, Func<T, T, T> add)
        : base(target, duration)
    {
        this.get = get;
        this.set = set;
        this.to = to;
        this.blend = blend;
        this.add = add;
    }

    public T StartValue => start;
    public T EndValue => end;

    protected override void Capture()
    {
        start = get();
        end = IsRelative ? add(start, to) : to;
    }

    protected override void SwapEnds() => (start, end) = (end, start);

    protected override bool EndsMeet => EqualityComparer<T>.Default.Equals(start, end);

    protected override void Apply(float t)
    {
        float e = Eased(t);
        // The ends are set exactly, not as a blend that is off by rounding.
        set(e == 0f ? start : e == 1f ? end : blend(start, end, e));
    }
}
