using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.QuadRot;

/// <summary>The game's button on the selection screen: four colour quarters on a 4 × 4 board, the middle block turned, with its turning arrow.</summary>
public static class QuadRotSelectPicture
{
    private static readonly Color Blue = Color.FromBytes(96, 150, 210);

    public static Texture2D Draw() => MiniBoard.Picture("quadrot", canvas =>
    {
        Color[] quarters = [Palette.Accent, Palette.Good, Blue, Palette.Tile];
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            int quarter = (y / 2) * 2 + x / 2;
            // The middle 2 × 2 block is turned a quarter, so its tiles stand in the wrong quarters.
            if (x is 1 or 2 && y is 1 or 2) quarter = (x == 1, y == 1) switch { (true, true) => 2, (false, true) => 0, (false, false) => 1, _ => 3 };
            MiniBoard.Tile(canvas, cell, quarters[quarter]);
        });
        var centre = new SKPoint(MiniBoard.Size / 2f, MiniBoard.Size / 2f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(centre.X - 40, centre.Y - 40, centre.X + 40, centre.Y + 40), 200, 250);
        canvas.StrokePath(arc, 12, Palette.Ink.ToSk());
        canvas.FillPath(CanvasShapes.Polygon([new(centre.X - 52, centre.Y - 6), new(centre.X - 24, centre.Y - 6), new(centre.X - 38, centre.Y + 14)]), Palette.Ink.ToSk());
    });
}
