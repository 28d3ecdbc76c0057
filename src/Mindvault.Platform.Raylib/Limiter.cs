namespace Mindvault.Platform.Raylib;

/// <summary>
/// A look-ahead peak limiter: the mix is delayed by <see cref="LookAhead"/> samples, and the gain
/// falls smoothly over that time before a peak arrives, so no sample ever leaves above
/// <see cref="Ceiling"/> and nothing is clipped; afterwards the gain recovers over about 60 ms.
/// Below the ceiling it changes nothing, and while silence passes it costs nothing.
/// </summary>
/// <remarks>
/// The gain each sample needs is held over the look-ahead window (the least of the window), eased
/// back up by the release, then averaged over the same window. Every value averaged for a sample is
/// at most what that sample needs, so the average is too; the average only ramps, so it never clicks.
/// </remarks>
public sealed class Limiter
{
    /// <summary>−0.5 dBFS.</summary>
    public const float Ceiling = 0.944f;
    /// <summary>1.45 ms at 44.1 kHz.</summary>
    public const int LookAhead = 64;

    private const int Window = LookAhead + 1;
    private static readonly double Release = 1 - Math.Exp(-1 / (0.06 * Mixer.SampleRate));

    private readonly float[] delay = new float[LookAhead];
    private readonly float[] needed = new float[Window];
    private readonly float[] eased = new float[Window];
    private int delayAt, windowAt;
    private int reducing;
    // In double: near 1 each step is smaller than a float can add.
    private double release = 1;
    private double easedSum = Window;
    private int quiet = Window;

    public Limiter()
    {
        Array.Fill(needed, 1f);
        Array.Fill(eased, 1f);
    }

    /// <summary>Nothing waits in the delay and the gain is whole: silence in gives silence out untouched.</summary>
    public bool AtRest => quiet >= Window && reducing == 0 && release == 1;

    public void Process(Span<float> samples)
    {
        if (Untouched(samples)) return;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float magnitude = MathF.Abs(x);
            quiet = magnitude == 0f ? Math.Min(quiet + 1, Window) : 0;

            float need = magnitude > Ceiling ? Ceiling / magnitude : 1f;
            if (needed[windowAt] < 1f) reducing--;
            needed[windowAt] = need;
            if (need < 1f) reducing++;
            float held = reducing == 0 ? 1f : Least(needed);

            release = Math.Min(held, release + (1 - release) * Release);
            if (release > 0.99999 && reducing == 0) release = 1;
            easedSum += (float)release - eased[windowAt];
            eased[windowAt] = (float)release;
            windowAt = windowAt + 1 == Window ? 0 : windowAt + 1;
            float gain = (float)Math.Min(1.0, easedSum / Window);

            float y = delay[delayAt] * gain;
            delay[delayAt] = x;
            delayAt = delayAt + 1 == LookAhead ? 0 : delayAt + 1;
            samples[i] = Math.Clamp(y, -Ceiling, Ceiling);
        }
        // Keeps rounding in the running sum from drifting.
        if (release == 1 && reducing == 0 && Array.TrueForAll(eased, e => e == 1f)) easedSum = Window;
    }

    /// <summary>
    /// With the gain whole and nothing here or in the window above the ceiling, the samples only
    /// pass the delay: the usual case while music plays, for a few operations a sample.
    /// </summary>
    private bool Untouched(Span<float> samples)
    {
        if (reducing != 0 || release != 1 || easedSum != Window) return false;
        float peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        if (peak > Ceiling) return false;
        for (int i = 0; i < samples.Length; i++)
        {
            (samples[i], delay[delayAt]) = (delay[delayAt], samples[i]);
            delayAt = delayAt + 1 == LookAhead ? 0 : delayAt + 1;
        }
        windowAt = (windowAt + samples.Length) % Window;
        quiet = peak == 0 ? Math.Min(quiet + samples.Length, Window) : 0;
        return true;
    }

    private static float Least(float[] values)
    {
        float least = 1f;
        foreach (var v in values) least = Math.Min(least, v);
        return least;
    }
}
