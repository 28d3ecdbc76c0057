using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.AllInOne;

/// <summary>The game's button on the selection screen: four tiles, each a little of another game: a number, a star, a lamp and a track.</summary>
public static class AllInOneSelectPicture
{
    private static readonly Color Star = Color.FromBytes(232, 176, 64);

    public static Texture2D Draw() => MiniBoard.Picture("allinone", canvas =>
    {
        MiniBoard.Tiles(2, 2, (x, y, cell) => MiniBoard.Tile(canvas, cell, (x + y) % 2 == 0 ? Palette.Tile : Palette.ButtonFace), gap: 12f);
        var a = MiniBoard.Cell(0, 0, 2, 2, 12f);
        MiniBoard.Label(canvas, a, "2", Palette.Ink, 0.6f);
        var b = MiniBoard.Cell(1, 0, 2, 2, 12f);
        canvas.FillPath(CanvasShapes.Star(new SKPoint(b.MidX, b.MidY + 3), b.Width * 0.34f, b.Width * 0.15f), Star.ToSk());
        var c = MiniBoard.Cell(0, 1, 2, 2, 12f);
        canvas.FillCircleGradient(new SKPoint(c.MidX, c.MidY), c.Width * 0.32f, SKColors.White, Star.ToSk());
        var d = MiniBoard.Cell(1, 1, 2, 2, 12f);
        using var track = CanvasShapes.Polygon([new(d.Left + 16, d.MidY), new(d.MidX, d.MidY), new(d.MidX, d.Bottom - 16)], closed: false);
        canvas.StrokePath(track, 10, Palette.Accent.ToSk());
    });
}
