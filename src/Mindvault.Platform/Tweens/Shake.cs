using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// Random offsets within the strength on each axis, moved between smoothly, that fade out over
/// the duration (unless fading is off) and come back to the start at the end.
/// Vibrato is the number of offsets per second.
/// </summary>
public sealed class ShakeTween : OffsetTween
{
    private readonly Vector3 strength;
    private readonly float vibrato;
    private readonly bool fadeOut;
    private readonly System.Random random;
    private Vector3[] points = Array.Empty<Vector3>();

    internal ShakeTween(Transform transform, OffsetChannel channel, float duration, Vector3 strength, float vibrato, bool fadeOut, System.Random random)
        : base(transform, channel, duration)
    {
        this.strength = strength;
        this.vibrato = vibrato;
        this.fadeOut = fadeOut;
        this.random = random;
    }

    protected override void Capture()
    {
        base.Capture();
        int segments = System.Math.Max(2, (int)MathF.Ceiling(MathF.Max(0f, vibrato) * Duration));
        points = new Vector3[segments + 1];
        for (int i = 1; i < segments; i++)
        {
            float fade = fadeOut ? 1f - (float)i / segments : 1f;
            points[i] = new Vector3(Signed(), Signed(), Signed()) * strength * fade;
        }
    }

    private float Signed() => (float)(random.NextDouble() * 2 - 1);

    protected override Vector3 Offset(float e)
    {
        int segments = points.Length - 1;
        float w = System.Math.Clamp(e, 0f, 1f) * segments;
        int i = System.Math.Min((int)w, segments - 1);
        return Vector3.Lerp(points[i], points[i + 1], w - i);
    }
}
