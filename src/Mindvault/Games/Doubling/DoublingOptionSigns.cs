using System.Numerics;
using Mindvault.Platform;
using Mindvault.Scenes;

namespace Mindvault.Games.Doubling;

/// <summary>
/// The pictures on Doubling's option buttons: how far a tile goes (to the wall, or one cell), the
/// field (all free, or walled in by blank columns), and how many tiles a batch brings.
/// </summary>
public static class DoublingOptionSigns
{
    private const float Cell = 2.6f;
    private static readonly Color Wall = Palette.Ink;
    private static Color Blank => DoublingLook.GetTileColor(DoublingBoard.tileblankID);
    private static Color Two => DoublingLook.GetTileColor(0);

    /// <summary>Side: the tiles lie against the wall they were pushed to.</summary>
    public static void Side(Transform plate)
    {
        WallAndTiles(plate, [0f, 1f]);
        MenuButtons.Picture(plate, "Arrow", Content.Icons.Back(64, Palette.Icon), new Vector3(4.2f, 0f, 0f), new Vector2(5f));
    }

    /// <summary>One cell: the tile has come one cell nearer and has the way still open.</summary>
    public static void OneCell(Transform plate)
    {
        WallAndTiles(plate, [1f]);
        MenuButtons.Picture(plate, "Arrow", Content.Icons.Previous(64, Palette.Icon), new Vector3(4.2f, 0f, 0f), new Vector2(5f));
    }

    public static void Rectangle(Transform plate) => Grid(plate, 4, 2, column => Two);

    public static void Square(Transform plate) => Grid(plate, 4, 2, column => column is 0 or 3 ? Blank : Two);

    /// <summary>A batch of 1, 2 or 4 tiles for the variations 0, 1 and 2.</summary>
    public static void Batch(Transform plate, int variation) => Grid(plate, 1 << variation, 1, column => Two);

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
