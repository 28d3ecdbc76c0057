/*
 * Scores how far apart colours look to normal vision and to three simulated colour deficiencies. A
 * colour goes through Seen, which linearises it and applies the vision's matrix, then Lab, then
 * DeltaE2000; Distance chains these for two colours. Worst runs Distance over a whole list and
 * returns the closest pair, which the look tests hold against their limits. Nothing is mutated, so
 * calls can come in any order.
 */
using Mindvault.Platform;

namespace Mindvault.Tests.Scenes;

/// <summary>
/// The numeric value of a member picks its matrix in Matrices, so both must keep the same order.
/// </summary>
public enum Vision { Normal, Protan, Deutan, Tritan }

/// <summary>
/// How far apart two colours look: CIEDE2000 between sRGB colours (D65), for normal vision and
/// with protanopia, deuteranopia or tritanopia simulated at full severity by the matrices of
/// Machado, Oliveira and Fernandes (2009), applied in linear RGB.
/// </summary>
public static class ColourVision
{
    /// <summary>
    /// Normal has to stay first: the look tests read the first result as normal vision and hold the
    /// rest to the simulated limit.
    /// </summary>
    public static readonly Vision[] All = [Vision.Normal, Vision.Protan, Vision.Deutan, Vision.Tritan];

    /// <summary>
    /// Each row sums to 1 within rounding, so greys pass through every vision practically
    /// unchanged.
    /// </summary>
    private static readonly double[][,] Matrices =
    [
        new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        new double[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        new double[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        new double[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    ];

    public static double Distance(Color a, Color b, Vision vision = Vision.Normal) =>
        DeltaE2000(Lab(Seen(a, vision)), Lab(Seen(b, vision)));

    /// <summary>The colour as the vision sees it, in linear RGB clamped to the display's range.</summary>
    public static (double R, double G, double B) Seen(Color c, Vision vision)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        var m = Matrices[(int)vision];
        // Some coefficients are negative or above 1, so results can leave the range: pure red for
        // Tritan gives 1.2555 and -0.0784, clamped to 1 and 0.
        return (Clamp(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b),
                Clamp(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b),
                Clamp(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b));
    }

    public static (double L, double A, double B) Lab((double R, double G, double B) linear)
    {
        var (r, g, b) = linear;
        // Dividing by the white point brings white to about 1 on each axis, which makes L 100 and
        // both A and B about 0. The y row already sums to 1.
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>CIEDE2000 with kL = kC = kH = 1 (Sharma, Wu and Dalal's formulation).</summary>
    public static double DeltaE2000((double L, double A, double B) p, (double L, double A, double B) q)
    {
        double c1 = Math.Sqrt(p.A * p.A + p.B * p.B), c2 = Math.Sqrt(q.A * q.A + q.B * q.B);
        double cMean = (c1 + c2) / 2, c7 = Math.Pow(cMean, 7);
        // Near grey c7 is almost 0, so g is about 0.5 and the A axis is stretched by half; at high
        // chroma g falls towards 0.
        double g = 0.5 * (1 - Math.Sqrt(c7 / (c7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * p.A, a2 = (1 + g) * q.A;
        double cp1 = Math.Sqrt(a1 * a1 + p.B * p.B), cp2 = Math.Sqrt(a2 * a2 + q.B * q.B);
        double h1 = Hue(p.B, a1), h2 = Hue(q.B, a2);

        double dL = q.L - p.L, dC = cp2 - cp1;
        // Takes the short way round the hue circle: from 350 to 10 the difference is -340, which
        // becomes 20. A grey has no hue, so the difference is then 0.
        double dh = cp1 * cp2 == 0 ? 0 : Math.Abs(h2 - h1) <= 180 ? h2 - h1 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 + 360;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(Rad(dh / 2));

        double lMean = (p.L + q.L) / 2, cpMean = (cp1 + cp2) / 2;
        // With a grey, Hue gave 0 for it, so the sum is the other colour's hue. Otherwise the mean
        // lies on the shorter arc: 350 and 10 give 0, not 180.
        double hMean = cp1 * cp2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Rad(hMean - 30)) + 0.24 * Math.Cos(Rad(2 * hMean))
                   + 0.32 * Math.Cos(Rad(3 * hMean + 6)) - 0.20 * Math.Cos(Rad(4 * hMean - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        double cp7 = Math.Pow(cpMean, 7);
        double rc = 2 * Math.Sqrt(cp7 / (cp7 + Math.Pow(25, 7)));
        double l50 = (lMean - 50) * (lMean - 50);
        double sl = 1 + 0.015 * l50 / Math.Sqrt(20 + l50), sc = 1 + 0.045 * cpMean, sh = 1 + 0.015 * cpMean * t;
        double rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        double kl = dL / sl, kc = dC / sc, kh = dH / sh;
        return Math.Sqrt(kl * kl + kc * kc + kh * kh + rt * kc * kh);
    }

    public sealed record Pair(int First, int Second, Vision Vision, double Distance)
    {
        public override string ToString() => $"{Vision}: colours {First} and {Second}, ΔE2000 {Distance:0.0}";
    }

    /// <summary>The closest pair of the colours for the vision.</summary>
    public static Pair Worst(IReadOnlyList<Color> colours, Vision vision)
    {
        Pair? worst = null;
        for (int i = 0; i < colours.Count; i++)
            for (int j = i + 1; j < colours.Count; j++)
            {
                double d = Distance(colours[i], colours[j], vision);
                if (worst == null || d < worst.Distance) worst = new Pair(i, j, vision, d);
            }
        // Fewer than two colours form no pair, and the infinite distance then passes any minimum.
        return worst ?? new Pair(0, 0, vision, double.PositiveInfinity);
    }

    private static double Linear(float channel)
    {
        double c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double Clamp(double v) => Math.Clamp(v, 0, 1);
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    private static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
    private static double Rad(double degrees) => degrees * Math.PI / 180;
}
