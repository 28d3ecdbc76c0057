using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.TurnOn;

/// <summary>The game's button on the selection screen: lights out: a 4 × 4 board of lamps, some glowing, some dark.</summary>
public static class TurnOnSelectPicture
{
    private static readonly Color Lamp = Color.FromBytes(244, 196, 72);

    public static Texture2D Draw() => MiniBoard.Picture("turnon", canvas =>
    {
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
        {
            bool on = (x + 2 * y) % 3 == 0 || (x, y) == (2, 2);
            MiniBoard.Tile(canvas, cell, on ? Lamp : Palette.ButtonFace);
            if (on) canvas.FillCircleGradient(new SKPoint(cell.MidX, cell.MidY), cell.Width * 0.34f, SKColors.White, Lamp.ToSk());
        });
    });
}
