using System.Numerics;

namespace Mindvault.Platform;

/// <summary>A rotation turned along the shortest arc to a target quaternion.</summary>
public sealed class QuaternionTween : Tween
{
    private readonly Func<Quaternion> get;
    private readonly Action<Quaternion> set;
    private readonly Quaternion to;
    private Quaternion start;
    private Quaternion end;

    internal QuaternionTween(GameObject target, Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float duration)
        : base(target, duration)
    {
        this.get = get;
        this.set = set;
        this.to = to;
    }

    protected override void Capture()
    {
        start = get();
        end = IsRelative ? start * to : to;
    }

    protected override void SwapEnds() => (start, end) = (end, start);

    protected override void Apply(float t)
    {
        float e = Eased(t);
        set(e == 0f ? start : e == 1f ? end : Quaternion.Slerp(start, end, e));
    }
}

/// <summary>
/// Turns a transform by Euler angles on top of its local rotation; the angles are taken as
/// they stand, so −450° about z is a turn and a quarter through every angle in between.
/// </summary>
public sealed class RotateByTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 by;
    private Quaternion start;
    private Vector3 angles;

    internal RotateByTween(Transform transform, Vector3 by, float duration) : base(transform.GameObject, duration)
    {
        this.transform = transform;
        this.by = by;
    }

    protected override void Capture()
    {
        start = transform.LocalRotation;
        angles = by;
    }

    // From: start turned by the angles and come back to the rotation it has now.
    protected override void SwapEnds()
    {
        start *= Angles.Euler(by);
        angles = -by;
    }

    protected override void Apply(float t)
    {
        float e = Eased(t);
        transform.LocalRotation = e == 0f ? start : start * Angles.Euler(angles * e);
    }
}
