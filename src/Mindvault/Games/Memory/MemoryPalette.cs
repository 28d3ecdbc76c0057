using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Memory;

/// <summary>
/// The tile colours of the colour look, from the darkest to the lightest; colour k and colour
/// k + 10 form set k. Chosen for the lit board: as the light brightens them (by about a seventh)
/// every two stay at least ΔE2000 20 apart, and as far apart as twenty colours can (about 12)
/// with red-, green- or blue-blindness; no channel comes near white under the light, which would
/// flatten the light ones together. Past that the symbols switch gives each colour a shape.
/// </summary>
public static class MemoryPalette
{
    private static readonly string[] Hex =
    [
        "#4D3F39FF", "#890809FF", "#3317C3FF", "#0D494FFF", "#A1076AFF",
        "#575C3CFF", "#42608AFF", "#964DCFFF", "#CC4107FF", "#7F6F76FF",
        "#27853EFF", "#D1676BFF", "#119D9CFF", "#818DCFFF", "#C19834FF",
        "#ABA396FF", "#D1A7CBFF", "#21D57FFF", "#C9D30DFF", "#AFD5C6FF",
    ];

    public static IReadOnlyList<Color> Colors { get; } = Hex.Select(Service.ColorFromHTML).ToArray();
}
