using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Memory;

/// <summary>The game's button on the selection screen: two tiles of a 4 × 3 board turned up, showing the same star; the rest face down.</summary>
public static class MemorySelectPicture
{
    private static readonly Color Star = Color.FromBytes(232, 176, 64);

    public static Texture2D Draw() => MiniBoard.Picture("memory", canvas =>
    {
        MiniBoard.Tiles(4, 3, (x, y, cell) =>
        {
            bool open = (x, y) is (1, 0) or (2, 2);
            MiniBoard.Tile(canvas, cell, open ? Palette.Tile : Palette.ButtonFace);
            if (open) canvas.FillPath(CanvasShapes.Star(new SKPoint(cell.MidX, cell.MidY + 2), cell.Width * 0.36f, cell.Width * 0.16f), Star.ToSk());
            else canvas.FillCircle(new SKPoint(cell.MidX, cell.MidY), cell.Width * 0.1f, Palette.Panel.ToSk());
        });
    });
}
