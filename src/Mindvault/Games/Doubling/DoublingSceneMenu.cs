using System.Numerics;
using Mindvault.Framework;
using Mindvault.Platform;
using Mindvault.Scenes;
using static Mindvault.Games.Doubling.GameDoubling;

namespace Mindvault.Games.Doubling;

/// <summary>
/// Doubling's option rows below the field sizes, in pictures: how far a tile goes (to the wall,
/// or one cell), the field (all free, or walled in by blank columns), and how many tiles a batch
/// brings (a few, a row's worth, two rows' worth).
/// </summary>
public static class DoublingSceneMenu
{
    public const string TypeButtonName = "btnGT", ModeButtonName = "btnGM", VariationButtonName = "btnGVar";
    public const int VariationCount = 3;

    public const float RowPitch = 14.5f, ButtonPitch = 21f;
    public static readonly Vector2 ButtonSize = new(18f, 12f);
    public static readonly SizeRowLayout SizeRow = new(1.5f * RowPitch, ButtonPitch, ButtonSize);

    private const float Cell = 2.6f;
    private static readonly Color Wall = Palette.Ink;
    private static readonly Color Blank = DoublingLook.GetTileColor(DoublingBoard.tileblankID);
    private static readonly Color Two = DoublingLook.GetTileColor(0);

    public static void Build(Transform menu)
    {
        var types = MenuButtons.Row(menu, GameCommon.rowGameTypes, 0.5f * RowPitch);
        // Side: the tiles lie against the wall they were pushed to.
        var side = Button(types, TypeButtonName, (int)GAMETYPE.SIDE, 2);
        WallAndTiles(side, [0f, 1f]);
        MenuButtons.Picture(side, "Arrow", Content.Icons.Back(64, Palette.Icon), new Vector3(4.2f, 0f, 0f), new Vector2(5f));
        // One cell: the tile has come one cell nearer and has the way still open.
        var oneCell = Button(types, TypeButtonName, (int)GAMETYPE.ONECELL, 2);
        WallAndTiles(oneCell, [1f]);
        MenuButtons.Picture(oneCell, "Arrow", Content.Icons.Previous(64, Palette.Icon), new Vector3(4.2f, 0f, 0f), new Vector2(5f));

        var modes = MenuButtons.Row(menu, GameCommon.rowGameModes, -0.5f * RowPitch);
        var rectangle = Button(modes, ModeButtonName, (int)FIELDTYPE.RECTANGLE, 2);
        Grid(rectangle, 4, 2, column => Two);
        var square = Button(modes, ModeButtonName, (int)FIELDTYPE.SQUARE, 2);
        Grid(square, 4, 2, column => column is 0 or 3 ? Blank : Two);

        var variations = MenuButtons.Row(menu, GameCommon.rowGameVariation, -1.5f * RowPitch);
        for (int v = 0; v < VariationCount; v++)
        {
            var plate = Button(variations, VariationButtonName, v, VariationCount);
            int tiles = 1 << v;
            Grid(plate, tiles, 1, column => Two);
        }
    }

    private static Transform Button(Transform row, string name, int id, int count) =>
        MenuButtons.Option(row, name, id, MenuButtons.Slot(id, count, ButtonPitch), ButtonSize);

    // A wall on the left and tiles on cells counted from it.
    private static void WallAndTiles(Transform plate, float[] cells)
    {
        float left = -5.5f;
        CommonShapes.Sprite(plate, "Wall", new Vector3(left, 0f, -0.1f), new Vector2(0.8f, Cell * 1.6f), null, Wall, sortOrder: 3);
        foreach (float cell in cells)
            CommonShapes.Sprite(plate, "Tile", new Vector3(left + 0.4f + Cell * (cell + 0.5f) + 0.2f, 0f, -0.1f), new Vector2(Cell * 0.85f), null, Two, sortOrder: 3);
    }

    private static void Grid(Transform plate, int columns, int rows, Func<int, Color> colour)
    {
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                var at = new Vector3((c - (columns - 1) / 2f) * Cell, ((rows - 1) / 2f - r) * Cell, -0.1f);
                CommonShapes.Sprite(plate, "Square", at, new Vector2(Cell * 0.85f), null, colour(c), sortOrder: 3);
            }
    }
}
