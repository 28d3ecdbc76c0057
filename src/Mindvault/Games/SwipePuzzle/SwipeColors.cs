using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>The twelve colours of the colour game, in the order the deal draws them.</summary>
public static class SwipeColors
{
    public static readonly string[] colorSet =
    [
        "#E0F0F0FF", "#666D85FF", "#00A600FF", "#E99000FF", "#0058CFFF", "#C4F0A6FF",
        "#00BFAEFF", "#7B0089FF", "#FFFF00FF", "#B00000FF", "#252525FF", "#837465FF",
    ];

    public static Color Of(int index) => Service.ColorFromHTML(colorSet[index]);
}
