using System.Globalization;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// How a rank looks: one warm ramp from the cream of a plain tile through the accent orange and
/// deep reds to plum, so that a larger value always reads darker and warmer, with 2048 in gold
/// as the prize; the number in ink on light tiles and in off-white on dark ones; and a height
/// that grows with the rank. Blanks are slate stones with no number.
/// </summary>
public static class DoublingLook
{
    /// <summary>The body colour of each rank, 2 … 2048, then the blank.</summary>
    public static readonly Color[] colorSet =
    [
        Palette.Tile,                    // 2
        Color.FromBytes(240, 210, 146),  // 4
        Color.FromBytes(238, 180, 106),  // 8
        Color.FromBytes(236, 152, 92),   // 16
        Palette.Accent,                  // 32
        Color.FromBytes(206, 88, 72),    // 64
        Color.FromBytes(160, 52, 70),    // 128
        Color.FromBytes(140, 46, 100),   // 256
        Color.FromBytes(108, 46, 118),   // 512
        Color.FromBytes(66, 50, 126),    // 1024
        Color.FromBytes(232, 184, 72),   // 2048
        Color.FromBytes(116, 130, 150),  // blank: a slate stone, lighter than the cells
    ];

    /// <summary>The colour of a rank; the blank's for anything outside the ramp.</summary>
    public static Color GetTileColor(int ID) => colorSet[ID >= 0 && ID < colorSet.Length ? ID : DoublingBoard.tileblankID];

    /// <summary>
    /// The number of a rank in ink or off-white, whichever stands out more from its lit body; the
    /// deep ink where neither reads (the accent and the red next to it).
    /// </summary>
    public static Color GetTextColor(int ID)
    {
        var face = GetTileColor(ID);
        var ink = Palette.BestInk(face, Palette.Ink, Palette.Title);
        return Color.ContrastRatio(ink, Palette.AsLit(face)) >= ReadingContrast ? ink : Palette.BestInk(face, Palette.Ink, Palette.Title, Palette.DeepInk);
    }

    private const float ReadingContrast = 4.5f;

    /// <summary>What a tile of the rank shows: its value, nothing on a blank.</summary>
    public static string GetTileText(int ID) =>
        ID is >= 0 and <= DoublingBoard.tilemaxID ? DoublingBoard.GetTileNumber(ID).ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The local height of a rank in tile heights: 2 × rank + 2, so 2 is 2 high and 2048 is 22.</summary>
    public static float HeightUnits(int ID) => 2f * ID + 2f;
}
