using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Different.GameDifferent;

namespace Mindvault.Games.Different;

/// <summary>
/// Different's option rows under the field sizes, in pictures: two halves with one odd tile, or
/// a mixed board with one colour that occurs once; then the tile look (numbers, colours, pictures).
/// </summary>
public static class DifferentMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM";

    private const float RowPitch = 20f, ButtonPitch = 25f, Cell = 3.2f;
    private static readonly Vector2 ButtonSize = new(22f, 16f);
    public static readonly SizeRowLayout SizeRow = new(RowPitch, ButtonPitch, ButtonSize);

    private static Color Swatch(int i) => Service.ColorFromHTML(FillBoardDifferent.colorSet[i]);

    public static void Build(Transform menu)
    {
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, 0f);
        // Halves: the right two columns repeat the left two but for one tile, with the line between.
        var halves = Button(types, TypeButtonName, (int)GAMETYPE.HALVES, 2);
        int[,] left = { { 2, 4 }, { 3, 5 } };
        for (int c = 0; c < 2; c++)
            for (int r = 0; r < 2; r++)
            {
                Square(halves, c - 1.6f, r, Swatch(left[c, r]));
                Square(halves, c + 0.6f, r, c == 1 && r == 1 ? Swatch(8) : Swatch(left[c, r]));
            }
        CommonShapes.Sprite(halves, "Line", new Vector3(0f, 0f, -0.1f), new Vector2(0.5f, Cell * 2.2f), null, Palette.Accent, sortOrder: 3);
        // No repeat: pairs of colours, mixed, and one colour alone.
        var unique = Button(types, TypeButtonName, (int)GAMETYPE.NOREPEAT, 2);
        int[] mixed = [2, 4, 3, 4, 8, 3, 2, 5];
        for (int i = 0; i < mixed.Length; i++) Square(unique, i % 4 - 1.5f, i / 4, Swatch(mixed[i]));

        var looks = MenuButtons.Row(menu, GameCommon.rowGameModes, -RowPitch);
        Button(looks, ModeButtonName, (int)TILETYPE.NUMBERS, 3, "12");
        var colours = Button(looks, ModeButtonName, (int)TILETYPE.COLORS, 3);
        int[] four = [2, 3, 4, 8];
        for (int i = 0; i < four.Length; i++) Square(colours, i % 2 - 0.5f, i / 2, Swatch(four[i]));
        Button(looks, ModeButtonName, (int)TILETYPE.IMAGES, 3, icon: "rate");
    }

    private static Transform Button(Transform row, string name, int id, int count, string? text = null, string? icon = null) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize, text, icon);

    // A small square centred c cells right of the middle, in row r from the top of two.
    private static void Square(Transform plate, float c, int r, Color colour) =>
        CommonShapes.Sprite(plate, "Square", new Vector3(c * Cell, (0.5f - r) * Cell, -0.1f), new Vector2(Cell * 0.82f), null, colour, sortOrder: 3);
}
