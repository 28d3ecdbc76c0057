using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Different;

/// <summary>
/// The pictures on Different's option buttons: two halves with one odd tile, a mixed board with
/// one colour that occurs once, and the colours look.
/// </summary>
public static class DifferentOptionSigns
{
    private const float Cell = 3.2f;

    private static Color Swatch(int i) => Service.ColorFromHTML(FillBoardDifferent.colorSet[i]);

    /// <summary>Halves: the right two columns repeat the left two but for one tile, with the line between.</summary>
    public static void Halves(Transform plate)
    {
        int[,] left = { { 2, 4 }, { 3, 5 } };
        for (int c = 0; c < 2; c++)
            for (int r = 0; r < 2; r++)
            {
                Square(plate, c - 1.6f, r, Swatch(left[c, r]));
                Square(plate, c + 0.6f, r, c == 1 && r == 1 ? Swatch(8) : Swatch(left[c, r]));
            }
        CommonShapes.Sprite(plate, "Line", new Vector3(0f, 0f, -0.1f), new Vector2(0.5f, Cell * 2.2f), null, Palette.Accent, sortOrder: 3);
    }

    /// <summary>No repeat: pairs of colours, mixed, and one colour alone.</summary>
    public static void NoRepeat(Transform plate)
    {
        int[] mixed = [2, 4, 3, 4, 8, 3, 2, 5];
        for (int i = 0; i < mixed.Length; i++) Square(plate, i % 4 - 1.5f, i / 4, Swatch(mixed[i]));
    }

    public static void Colours(Transform plate)
    {
        int[] four = [2, 3, 4, 8];
        for (int i = 0; i < four.Length; i++) Square(plate, i % 2 - 0.5f, i / 2, Swatch(four[i]));
    }

    // A small square centred c cells right of the middle, in row r from the top of two.
    private static void Square(Transform plate, float c, int r, Color colour) =>
        CommonShapes.Sprite(plate, "Square", new Vector3(c * Cell, (0.5f - r) * Cell, -0.1f), new Vector2(Cell * 0.82f), null, colour, sortOrder: 3);
}
