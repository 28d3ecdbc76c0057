using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// The twelve colours of the colour game, in the order the deal draws them: on the lit board every
/// two stay ΔE2000 20 apart, and about 16 with red-, green- or blue-blindness, and the matching
/// mark reads on each in one ink or the other.
/// </summary>
public static class SwipeColors
{
    public static readonly string[] colorSet =
    [
        "#424429FF", "#5F354BFF", "#2C10CEFF", "#306A82FF", "#91570AFF", "#70615CFF",
        "#9F84CDFF", "#A99008FF", "#7E9975FF", "#98C7D0FF", "#D6C9B7FF", "#BFD574FF",
    ];

    public static Color Of(int index) => Service.ColorFromHTML(colorSet[index]);
}
