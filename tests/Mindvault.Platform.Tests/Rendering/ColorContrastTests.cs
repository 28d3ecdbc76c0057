/*
 * Compares the contrast ratio of colour pairs to two decimals; black on white gives (1 + 0.05) /
 * (0 + 0.05) = 21, and equal colours give 1.
 */
namespace Mindvault.Platform.Tests.Rendering;

public class ColorContrastTests
{
    [Theory]
    [InlineData("#000000", "#FFFFFF", 21.0)]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#00FF00", "#FFFFFF", 1.37)]
    [InlineData("#26303A", "#26303A", 1.0)]
    public void Contrast_ratio_is_the_same_either_way_round_and_matches_known_pairs(string a, string b, double expected)
    {
        Assert.True(Color.TryParseHtml(a, out var first));
        Assert.True(Color.TryParseHtml(b, out var second));
        Assert.Equal(expected, Color.ContrastRatio(first, second), 2);
    }
}
