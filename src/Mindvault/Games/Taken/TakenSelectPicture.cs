using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Taken;

/// <summary>The game's button on the selection screen: the sliding puzzle: 1 to 15 on a 4 × 4 board with the last cell empty.</summary>
public static class TakenSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("taken", canvas =>
    {
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            int number = y * 4 + x + 1;
            if (number == 16) return;
            MiniBoard.Tile(canvas, cell, Palette.Tile);
            MiniBoard.Label(canvas, cell, number.ToString(), Palette.Ink, 0.5f);
        });
    });
}
