using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Circuit;

/// <summary>The game's button on the selection screen: a track laid over a 3 × 3 board of tiles, joining two contacts.</summary>
public static class CircuitSelectPicture
{
    public static Texture2D Draw() => MiniBoard.Picture("circuit", canvas =>
    {
        MiniBoard.Tiles(3, 3, (x, y, cell) => MiniBoard.Tile(canvas, cell, Palette.Tile));
        SKPoint At(int x, int y) { var c = MiniBoard.Cell(x, y, 3, 3); return new SKPoint(c.MidX, c.MidY); }
        using var track = CanvasShapes.Polygon([At(0, 0), At(2, 0), At(2, 1), At(0, 1), At(0, 2), At(2, 2)], closed: false);
        canvas.StrokePath(track, 16, Palette.Ink.ToSk());
        canvas.StrokePath(track, 6, Palette.Accent.ToSk());
        canvas.FillCircle(At(0, 0), 16, Palette.Good.ToSk());
        canvas.FillCircle(At(2, 2), 16, Palette.Good.ToSk());
    });
}
