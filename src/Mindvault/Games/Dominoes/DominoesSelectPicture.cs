using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Dominoes;

/// <summary>The game's button on the selection screen: tiles of dots on a 4 × 4 board, two of them already paired into dominoes.</summary>
public static class DominoesSelectPicture
{
    // Where the dots of one to six stand on a tile, in thirds of its side.
    private static readonly (int X, int Y)[][] Spots =
    [
        [(1, 1)], [(0, 0), (2, 2)], [(0, 0), (1, 1), (2, 2)], [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)], [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
    ];

    private static void Pips(SKCanvas canvas, SKRect cell, int count, Color colour)
    {
        float step = cell.Width / 4f;
        foreach (var (x, y) in Spots[count - 1])
            canvas.FillCircle(new SKPoint(cell.Left + step * (x + 1), cell.Top + step * (y + 1)), step * 0.36f, colour.ToSk());
    }

    public static Texture2D Draw() => MiniBoard.Picture("dominoes", canvas =>
    {
        int[] pips = [1, 3, 2, 5, 4, 6, 1, 2, 6, 2, 5, 3, 3, 4, 1, 6];
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            bool paired = (x, y) is (0, 0) or (1, 0) or (3, 2) or (3, 3);
            MiniBoard.Tile(canvas, cell, paired ? Palette.Accent : Palette.Tile);
            Pips(canvas, cell, pips[y * 4 + x], paired ? Palette.Title : Palette.Ink);
        }, gap: 6f);
    });
}
