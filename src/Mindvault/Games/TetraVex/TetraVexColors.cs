using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The colour of each edge value, and the ink its number is written in. Several of the ten
/// colours look alike to players who do not see all colours, so every triangle always shows its
/// number too, dark on the light colours and white on the dark ones.
/// </summary>
public static class TetraVexColors
{
    public const float Shade = 0.9f, Dimmed = 0.65f;

    private static readonly string[] Table =
    [
        "#666D85FF", "#FF0000FF", "#FF9E00FF", "#00FF00FF", "#00FFE8FF",
        "#006DFFFF", "#A700BAFF", "#FFF5DDFF", "#FBFF00FF", "#252525FF",
    ];

    public static readonly Color DarkInk = Color.FromBytes(34, 38, 48);
    public static readonly Color LightInk = Color.White;

    public static int Count => Table.Length;

    /// <summary>The ten colours, each parsed and then multiplied by 0.9 in all four channels.</summary>
    public static Color[] ColorSet() => Table.Select(hex => Service.ColorFromHTML(hex) * Shade).ToArray();

    /// <summary>The ink of a value's number on its full colour.</summary>
    public static Color InkFor(int value) =>
        value < 0 || value >= Table.Length ? DarkInk : InkOn(Service.ColorFromHTML(Table[value]) * Shade);

    /// <summary>
    /// Dark ink on a light colour, white on a dark one, judged as the board draws the colour: a
    /// dimmed side is also half transparent, so the dark room shows through it.
    /// </summary>
    public static Color InkOn(Color c) => Palette.BestInk(c, DarkInk, LightInk);
}
