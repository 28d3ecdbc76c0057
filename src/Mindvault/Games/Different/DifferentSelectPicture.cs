using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Different;

/// <summary>
/// The game's button on the selection screen: a board split in two halves as the game's is, every
/// tile with the same dot but one, whose dot is of another colour and shape, seen at a glance.
/// </summary>
public static class DifferentSelectPicture
{
    public const int Columns = 4, Rows = 4;
    public static readonly (int X, int Y) OddCell = (2, 1);

    public static Texture2D Draw() => MiniBoard.Picture("different", canvas =>
    {
        MiniBoard.Tiles(Columns, Rows, (x, y, cell) =>
        {
            MiniBoard.Tile(canvas, cell, Palette.Tile);
            float r = cell.Width * 0.3f;
            if ((x, y) == OddCell)
                canvas.FillRoundRect(new SKRect(cell.MidX - r, cell.MidY - r, cell.MidX + r, cell.MidY + r), r * 0.3f, Palette.Good.ToSk());
            else
                canvas.FillCircle(new SKPoint(cell.MidX, cell.MidY), r, Palette.Accent.ToSk());
        });
        // The line between the halves, as on the board.
        float middle = (MiniBoard.Cell(Columns / 2 - 1, 0, Columns, Rows).Right + MiniBoard.Cell(Columns / 2, 0, Columns, Rows).Left) / 2f;
        canvas.FillRoundRect(new SKRect(middle - 2f, MiniBoard.Margin - 6f, middle + 2f, MiniBoard.Size - MiniBoard.Margin + 6f), 2f, Palette.Accent.ToSk());
    });
}
