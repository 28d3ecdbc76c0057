using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Different;

/// <summary>The game's button on the selection screen: sixteen equal circles and one that is not quite the same.</summary>
public static class DifferentSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("different", canvas =>
    {
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            MiniBoard.Tile(canvas, cell, Palette.Tile);
            bool odd = (x, y) == (2, 1);
            canvas.FillCircle(new SKPoint(cell.MidX, cell.MidY), cell.Width * (odd ? 0.26f : 0.32f), (odd ? Palette.AccentHover : Palette.Accent).ToSk());
        });
    });
}
