using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Memory;

/// <summary>
/// The tile colours of the colour look. Colour k (a darker shade) and colour k + 10 (a lighter
/// shade of a neighbouring hue) form set k. Every dark colour is darker than every light one,
/// and the colours stay apart in lightness and the blue–yellow axis, so players with red–green
/// colour blindness can still tell them apart.
/// </summary>
public static class MemoryPalette
{
    private static readonly string[] Hex =
    [
        "#F06292FF", "#73361DFF", "#8C7C0AFF", "#5B873FFF", "#025E5DFF",
        "#2977ACFF", "#473796FF", "#932381FF", "#802345FF", "#6C6749FF",
        "#EA8E83FF", "#FA9D4DFF", "#D3F07BFF", "#CEF3C1FF", "#3BB1A9FF",
        "#A9E5FEFF", "#A993FEFF", "#F081DEFF", "#F5AAD0FF", "#EAC889FF",
    ];

    public static IReadOnlyList<Color> Colors { get; } = Hex.Select(Service.ColorFromHTML).ToArray();
}
