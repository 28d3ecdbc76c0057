using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Tweens of values that live outside a transform (colours of materials, sprites and texts,
/// plain numbers), sequences, and control of every tween of a target.
/// </summary>
public static class Tweens
{
    public static ValueTween<Color> Color(GameObject owner, Func<Color> get, Action<Color> set, Color to, float duration) =>
        owner.World.Tweens.Add(new ValueTween<Color>(owner, get, set, to, duration, Blends.Colour, Blends.AddColour));

    public static ValueTween<float> Float(GameObject owner, Func<float> get, Action<float> set, float to, float duration) =>
        owner.World.Tweens.Add(new ValueTween<float>(owner, get, set, to, duration, Blends.Float, (a, b) => a + b));

    public static ValueTween<Vector3> Vector(GameObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        owner.World.Tweens.Add(new ValueTween<Vector3>(owner, get, set, to, duration, Blends.Vector, Vector3.Add));

    /// <summary>An empty sequence in the running world; with an owner it dies with the owner.</summary>
    public static TweenSequence Sequence(GameObject? owner = null) =>
        (owner?.World ?? World.Current).Tweens.Add(new TweenSequence(owner));

    public static void Kill(GameObject target, bool complete = false) => target.World.Tweens.Kill(target, complete);
    public static void Kill(Transform target, bool complete = false) => Kill(target.GameObject, complete);

    public static bool IsTweening(GameObject target) => target.World.Tweens.IsTweening(target);
    public static bool IsTweening(Transform target) => IsTweening(target.GameObject);
}
