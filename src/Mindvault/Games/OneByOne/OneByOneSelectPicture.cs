using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.OneByOne;

/// <summary>The game's button on the selection screen: a 4 × 4 board on which three tiles have come up in order, numbered 1, 2, 3.</summary>
public static class OneByOneSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("onebyone", canvas =>
    {
        (int X, int Y)[] chain = [(0, 3), (1, 2), (3, 1)];
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            int step = Array.IndexOf(chain, (x, y));
            MiniBoard.Tile(canvas, cell, step >= 0 ? Palette.Accent : Palette.Tile);
            if (step >= 0) MiniBoard.Label(canvas, cell, (step + 1).ToString(), Palette.Title);
        });
    });
}
