namespace Mindvault.Content;

/// <summary>
/// How loud a sound is heard, in LUFS: the integrated loudness of the broadcast loudness meter
/// (K-weighted, 400 ms blocks every 100 ms, gated at −70 LUFS and 10 LU under the mean). The music
/// is made to one loudness with it, so no track comes in louder than the one before.
/// </summary>
public static class Loudness
{
    public const double Silent = -70;

    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        int block = sampleRate * 4 / 10, hop = sampleRate / 10;
        var powers = new List<double>();
        // A sound shorter than a block is measured whole.
        if (weighted.Length < block) powers.Add(MeanSquare(weighted));
        for (int at = 0; at + block <= weighted.Length; at += hop) powers.Add(MeanSquare(weighted.AsSpan(at, block)));

        var audible = powers.Where(p => Lufs(p) > Silent).ToList();
        if (audible.Count == 0) return Silent;
        double gate = Lufs(audible.Average()) - 10;
        return Lufs(audible.Where(p => Lufs(p) > gate).Average());
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    private static double MeanSquare(ReadOnlySpan<double> x)
    {
        double sum = 0;
        foreach (var v in x) sum += v * v;
        return x.Length == 0 ? 0 : sum / x.Length;
    }

    /// <summary>The meter's weighting: a shelf of +4 dB above about 1.7 kHz, then a high-pass near 38 Hz.</summary>
    private static double[] KWeighted(ReadOnlySpan<float> x, int rate)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        var y = new double[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = highPass.Next(shelf.Next(x[i]));
        return y;
    }

    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
