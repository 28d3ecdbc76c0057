namespace Mindvault.Platform.Raylib;

/// <summary>
/// Doubles a sample rate: the samples stay, and a new one is worked out halfway between each two from
/// the 16 around it, a 31-tap half-band filter (windowed sinc, Kaiser β = 8). Below 5 kHz it is flat
/// to 0.001 dB, and the mirror images the doubling makes above 17 kHz stay more than 80 dB down.
/// </summary>
internal static class HalfBand
{
    // Pairs of samples each side; the sum below is written out for these eight.
    private const int Taps = 8;
    private const double Beta = 8;
    private static readonly float[] Weights = MakeWeights();

    /// <summary>The value halfway between <paramref name="pcm"/>[at] and the sample after it.</summary>
    public static float Between(short[] pcm, int at, bool loop)
    {
        var w = Weights.AsSpan(0, Taps);
        if (at >= Taps - 1 && at + Taps < pcm.Length)
        {
            // Away from the ends, in one stretch the compiler can see whole.
            var x = pcm.AsSpan(at - (Taps - 1), 2 * Taps);
            return (w[0] * (x[7] + x[8]) + w[1] * (x[6] + x[9]) + w[2] * (x[5] + x[10]) + w[3] * (x[4] + x[11])
                + w[4] * (x[3] + x[12]) + w[5] * (x[2] + x[13]) + w[6] * (x[1] + x[14]) + w[7] * (x[0] + x[15])) * (1f / 32768f);
        }
        float sum = 0;
        for (int k = 0; k < Taps; k++) sum += w[k] * (Sample(pcm, at - k, loop) + Sample(pcm, at + 1 + k, loop));
        return sum * (1f / 32768f);
    }

    private static float Sample(short[] pcm, int at, bool loop)
    {
        if ((uint)at < (uint)pcm.Length) return pcm[at];
        if (!loop) return 0f;
        at %= pcm.Length;
        return pcm[at < 0 ? at + pcm.Length : at];
    }

    /// <summary>sinc(k + ½) under the window, for the pairs of samples k before and after; together they pass DC whole.</summary>
    private static float[] MakeWeights()
    {
        var weights = new double[Taps];
        for (int k = 0; k < Taps; k++)
        {
            double t = k + 0.5;
            double window = BesselI0(Beta * Math.Sqrt(1 - t / Taps * (t / Taps))) / BesselI0(Beta);
            weights[k] = (k % 2 == 0 ? 1 : -1) / (Math.PI * t) * window;
        }
        double sum = weights.Sum();
        return weights.Select(w => (float)(w / (2 * sum))).ToArray();
    }

    private static double BesselI0(double x)
    {
        double sum = 1, term = 1;
        for (int k = 1; k < 40; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }
}
