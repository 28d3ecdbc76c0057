using System.Numerics;

namespace Mindvault.Platform;

/// <summary>
/// A blow in the punch direction that swings back and forth with falling strength and
/// settles on the start. Vibrato is the number of extra swings (0: a single out-and-back);
/// elasticity (0 … 1) is how far the swings go past the start on the other side.
/// </summary>
public sealed class PunchTween : OffsetTween
{
    private readonly Vector3 punch;
    private readonly int halfWaves;
    private readonly float elasticity;

    internal PunchTween(Transform transform, OffsetChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, channel, duration)
    {
        this.punch = punch;
        halfWaves = 1 + 2 * System.Math.Max(0, vibrato);
        this.elasticity = System.Math.Clamp(elasticity, 0f, 1f);
    }

    protected override Vector3 Offset(float e)
    {
        float w = System.Math.Clamp(e, 0f, 1f) * halfWaves;
        int k = System.Math.Min((int)w, halfWaves - 1);
        float strength = (float)(halfWaves - k) / halfWaves;
        float side = k % 2 == 0 ? 1f : -elasticity;
        return punch * (strength * side * MathF.Sin(MathF.PI * (w - k)));
    }
}
