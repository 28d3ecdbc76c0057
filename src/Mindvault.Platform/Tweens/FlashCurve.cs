namespace Mindvault.Platform;

/// <summary>
/// Flashing curves: the value rises to the end, then drops back toward the start and rises
/// again once per flash, so it always settles on the end. Every stroke follows the base shape
/// (linear, in, out, in-out). A decay above 0 makes later flashes shallower, below 0 earlier ones.
/// </summary>
internal static class FlashCurve
{
    public static float Evaluate(float t, float flashes, float decay, Func<float, float> stroke)
    {
        int count = System.Math.Max(0, (int)MathF.Round(flashes));
        if (count == 0) return stroke(t);
        decay = System.Math.Clamp(decay, -1f, 1f);
        int strokes = 2 * count + 1;
        float w = t * strokes;
        int m = System.Math.Min((int)w, strokes - 1);
        float s = stroke(w - m);
        if (m == 0) return s;
        int flash = (m + 1) / 2;
        float depth = Depth(flash, count, decay);
        return m % 2 == 1 ? 1f - depth * s : 1f - depth + depth * s;
    }

    private static float Depth(int flash, int count, float decay) =>
        decay >= 0f
            ? 1f - decay * flash / count
            : 1f + decay * (count - flash + 1) / count;
}
