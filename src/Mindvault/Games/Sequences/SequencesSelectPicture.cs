using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Sequences;

/// <summary>The game's button on the selection screen: numbers scattered on a 3 × 3 board, the first two of the row already tapped.</summary>
public static class SequencesSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("sequences", canvas =>
    {
        int[] numbers = [4, 1, 7, 9, 5, 2, 6, 3, 8];
        MiniBoard.Tiles(3, 3, (x, y, cell) =>
        {
            int n = numbers[y * 3 + x];
            bool tapped = n <= 2;
            MiniBoard.Tile(canvas, cell, tapped ? Palette.Good : Palette.Tile);
            MiniBoard.Label(canvas, cell, n.ToString(), tapped ? Palette.Title : Palette.Ink);
        });
    });
}
