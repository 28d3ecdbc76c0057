using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>The game's button on the selection screen: rows of colours on a 4 × 4 board, one row shifted out of place, with its arrow.</summary>
public static class SwipePuzzleSelectPicture
{
    private static readonly Color Blue = Color.FromBytes(96, 150, 210);

    public static Texture2D Draw() => MiniBoard.Picture("swipepuzzle", canvas =>
    {
        Color[] rows = [Palette.Accent, Palette.Good, Blue, Palette.Tile];
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
            MiniBoard.Tile(canvas, cell, y == 1 && x == 0 ? rows[2] : y == 2 && x == 0 ? rows[1] : rows[y]));
        var left = MiniBoard.Cell(0, 1, 4, 4);
        var right = MiniBoard.Cell(0, 2, 4, 4);
        var from = new SKPoint(left.MidX, left.MidY + 8);
        var to = new SKPoint(right.MidX, right.MidY - 8);
        canvas.StrokeLine(from, to, 9, Palette.Ink.ToSk());
        canvas.FillPath(CanvasShapes.Polygon([new(to.X - 14, to.Y - 6), new(to.X + 14, to.Y - 6), new(to.X, to.Y + 12)]), Palette.Ink.ToSk());
    });
}
