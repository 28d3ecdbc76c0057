using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Moves a channel of a transform (position, rotation, scale) by an offset around the value it
/// had at the start; the offset is zero at the end, so the channel ends exactly where it began.
/// </summary>
public abstract class OffsetTween : Tween
{
    private readonly Transform transform;
    private readonly OffsetChannel channel;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private Vector3 startScale;

    protected OffsetTween(Transform transform, OffsetChannel channel, float duration) : base(transform.GameObject, duration)
    {
        this.transform = transform;
        this.channel = channel;
    }

    /// <summary>The offset at eased progress e; zero at 1.</summary>
    protected abstract Vector3 Offset(float e);

    protected override void Capture()
    {
        startPosition = transform.LocalPosition;
        startRotation = transform.LocalRotation;
        startScale = transform.LocalScale;
    }

    protected override void Apply(float t)
    {
        var offset = t >= 1f ? Vector3.Zero : Offset(Eased(t));
        switch (channel)
        {
            case OffsetChannel.Position: transform.LocalPosition = startPosition + offset; break;
            case OffsetChannel.Rotation: transform.LocalRotation = offset == Vector3.Zero ? startRotation : startRotation * Angles.Euler(offset); break;
            case OffsetChannel.Scale: transform.LocalScale = startScale + offset; break;
        }
    }
}

public enum OffsetChannel { Position, Rotation, Scale }
