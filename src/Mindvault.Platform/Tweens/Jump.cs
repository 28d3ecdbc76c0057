using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Moves to a target with the ease, while hopping up by the jump power in one or more arcs;
/// the arcs follow plain time so each hop rises and falls evenly.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Vector3 to;
    private readonly float power;
    private readonly int jumps;
    private Vector3 start;
    private Vector3 end;

    internal JumpTween(Transform transform, bool local, Vector3 to, float power, int jumps, float duration)
        : base(transform.GameObject, duration)
    {
        this.transform = transform;
        this.local = local;
        this.to = to;
        this.power = power;
        this.jumps = System.Math.Max(1, jumps);
    }

    protected override void Capture()
    {
        start = Current;
        end = IsRelative ? start + to : to;
    }

    protected override void SwapEnds() => (start, end) = (end, start);

    private Vector3 Current
    {
        get => local ? transform.LocalPosition : transform.Position;
        set { if (local) transform.LocalPosition = value; else transform.Position = value; }
    }

    protected override void Apply(float t)
    {
        if (t >= 1f) { Current = end; return; }
        if (t <= 0f) { Current = start; return; }
        float hop = t * jumps - MathF.Floor(t * jumps);
        Current = Blends.Vector(start, end, Eased(t)) + Vector3.UnitY * (power * 4f * hop * (1f - hop));
    }
}
