/*
 * Paints the button back to front on one canvas: the tiles, then the cube's top and right side,
 * then its front, so that each later shape covers what it overlaps.
 */
using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Cube;

/// <summary>The game's button on the selection screen: a cube standing on a 4 × 4 board, beside the painted cells it will roll over.</summary>
public static class CubeSelectPicture
{
    private static readonly Color Blue = Color.FromBytes(120, 172, 226);
    private static readonly Color BlueDark = Color.FromBytes(80, 128, 186);

    public static Texture2D Draw() => MiniBoard.Picture("cube", canvas =>
    {
        MiniBoard.Tiles(4, 4, (x, y, cell) =>
            MiniBoard.Tile(canvas, cell, (x, y) is (0, 0) or (3, 1) or (1, 3) ? Palette.Accent : Palette.Tile));
        var at = MiniBoard.Cell(1, 1, 4, 4);
        // The front is 4 larger than the cell each way and shifted right and down, so the top,
        // raised by the lift of 14, begins 2 below the cell's upper edge.
        var front = new SKRect(at.Left + 6, at.Top + 16, at.Right + 10, at.Bottom + 20);
        float lift = 14f;
        // Top and side share the slanted edge from the front's upper right corner; both must use
        // the same lift, or a gap opens.
        canvas.FillPath(CanvasShapes.Polygon([new(front.Left, front.Top), new(front.Left + lift, front.Top - lift), new(front.Right + lift, front.Top - lift), new(front.Right, front.Top)]), Blue.ToSk());
        canvas.FillPath(CanvasShapes.Polygon([new(front.Right, front.Top), new(front.Right + lift, front.Top - lift), new(front.Right + lift, front.Bottom - lift), new(front.Right, front.Bottom)]), Palette.Ink.ToSk());
        canvas.FillRoundRect(front, 4, BlueDark.ToSk());
    });
}
