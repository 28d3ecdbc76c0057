/*
 * Checks that the tile colours can be told apart, with normal vision and with two kinds of colour
 * blindness. Seen turns a colour into linear RGB, applies a simulation matrix if there is one and
 * converts the result to CIE Lab, where DeltaE measures the distance between two colours. The
 * palette holds the first variants of the sets in its first half and the second variants, in the
 * same order, in its second.
 */
using Mindvault.Games.Memory;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Memory;

public class MemoryPaletteTests
{
    // Viénot, Brettel and Mollon's dichromat simulation, in linear RGB.
    private static readonly float[,] Protan = { { 0.11238f, 0.88762f, 0f }, { 0.11238f, 0.88762f, 0f }, { 0.00401f, -0.00401f, 1f } };
    /// <summary>
    /// The first two rows are equal, so red and green come out the same and just lightness and blue
    /// still separate colours.
    /// </summary>
    private static readonly float[,] Deutan = { { 0.29275f, 0.70725f, 0f }, { 0.29275f, 0.70725f, 0f }, { -0.02234f, 0.02234f, 1f } };

    /// <summary>
    /// Undoes the sRGB transfer curve. The matrices here and in Lab hold for linear light and would
    /// give wrong distances on the stored values.
    /// </summary>
    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    private static (double L, double A, double B) Lab(double r, double g, double b)
    {
        // The divisors are the D65 white point, whose Y is 1, so white comes out near L = 100 with
        // A and B near 0.
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        double y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        double z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static (double L, double A, double B) Seen(Color c, float[,]? simulation)
    {
        double[] rgb = [Linear(c.R), Linear(c.G), Linear(c.B)];
        if (simulation != null)
            rgb = Enumerable.Range(0, 3).Select(i => simulation[i, 0] * rgb[0] + simulation[i, 1] * rgb[1] + simulation[i, 2] * rgb[2]).ToArray();
        return Lab(rgb[0], rgb[1], rgb[2]);
    }

    /// <summary>
    /// This is the plain Euclidean distance in Lab (CIE76).
    /// </summary>
    private static double DeltaE((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    [Theory]
    [InlineData("normal vision", 30)]
    [InlineData("protanopia", 14)]
    [InlineData("deuteranopia", 14)]
    public void EveryTwoColoursStayApart(string vision, double minimum)
    {
        // An unknown name falls through to no simulation, so a misspelt case would silently test
        // normal vision.
        var simulation = vision switch { "protanopia" => Protan, "deuteranopia" => Deutan, _ => null };
        var seen = MemoryPalette.Colors.Select(c => Seen(c, simulation)).ToArray();
        for (int i = 0; i < seen.Length; i++)
            for (int j = i + 1; j < seen.Length; j++)
                Assert.True(DeltaE(seen[i], seen[j]) >= minimum,
                    $"colours {i} and {j} are only ΔE {DeltaE(seen[i], seen[j]):0.0} apart for {vision}");
    }

    [Fact]
    public void TheSecondVariantOfEverySetIsTheLighterShade()
    {
        var colors = MemoryPalette.Colors;
        Assert.True(colors.Count >= 18 && colors.Count % 2 == 0);
        int half = colors.Count / 2;
        var lightness = colors.Select(c => Seen(c, null).L).ToArray();
        // Every dark tile is darker than every light one, so lightness alone tells the halves apart.
        Assert.True(lightness.Take(half).Max() + 4 < lightness.Skip(half).Min());
        // The check above compares the halves as wholes with a gap of 4; this one asks for 5
        // between the two shades of one set, k and k + half.
        for (int k = 0; k < half; k++) Assert.True(lightness[k + half] - lightness[k] >= 5, $"set {k}");
    }
}
