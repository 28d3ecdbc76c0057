using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>The object grows from nothing to its own scale when it starts.</summary>
public sealed class AnimScaleIN : Behaviour
{
    public float time = 0.5f;

    protected override void Start()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform.TweenScale(scale, time).SetEase(Ease.OutBack);
    }
}
