namespace Mindvault.Tests.Content;

/// <summary>Measurements of rendered sound: peaks, clicks, the level of its first and last moments.</summary>
public static class Signal
{
    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    public static float Peak(ReadOnlySpan<float> x)
    {
        float peak = 0;
        foreach (var s in x) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The loudest sample of the first (or, negative, the last) so many seconds.</summary>
    public static float PeakOf(float[] x, int rate, double seconds)
    {
        int n = Math.Min(x.Length, (int)(Math.Abs(seconds) * rate));
        return Peak(seconds >= 0 ? x.AsSpan(0, n) : x.AsSpan(x.Length - n));
    }

    /// <summary>
    /// Clicks: samples whose step from the one before is above 0.02 of full scale and larger than
    /// 8 × the RMS step of the 10 ms around them.
    /// </summary>
    public static List<(int At, float Step)> Jumps(float[] x, int rate)
    {
        var found = new List<(int, float)>();
        if (x.Length < 2) return found;
        var squares = new double[x.Length + 1];
        for (int i = 1; i < x.Length; i++)
        {
            double d = x[i] - x[i - 1];
            squares[i + 1] = squares[i] + d * d;
        }
        int half = rate / 200;
        for (int i = 1; i < x.Length; i++)
        {
            float step = Math.Abs(x[i] - x[i - 1]);
            if (step <= 0.02f) continue;
            int from = Math.Max(1, i - half), to = Math.Min(x.Length - 1, i + half);
            double rms = Math.Sqrt((squares[to + 1] - squares[from]) / (to - from + 1));
            if (step > 8 * rms) found.Add((i, step));
        }
        return found;
    }

    /// <summary>The clicks where a loop's end runs into its start: <see cref="Jumps"/> over 20 ms on each side of the seam.</summary>
    public static List<(int At, float Step)> SeamJumps(float[] loop, int rate)
    {
        int n = Math.Min(rate / 50, loop.Length);
        return Jumps([.. loop[^n..], .. loop[..n]], rate);
    }
}
