/*
 * Paints four fixed tiles, with no dealt board behind them. MiniBoard supplies each cell, and the
 * callback cuts it into four wedges between its edges and its centre, coloured and numbered from
 * one small table.
 */
using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.TetraVex;

/// <summary>The game's button on the selection screen: edge-numbered tiles on a 2 × 2 board whose touching edges match.</summary>
public static class TetraVexSelectPicture
{
    private static readonly Color[] Colours =
        [Palette.Tile, Color.FromBytes(232, 176, 64), Color.FromBytes(120, 172, 226), Palette.Accent, Palette.Good];

    public static Texture2D Draw() => MiniBoard.Picture("tetravex", canvas =>
    {
        // Edges of each tile: top, right, bottom, left; neighbours share their touching numbers.
        int[][] edges = [[1, 3, 2, 4], [5, 1, 3, 3], [2, 4, 5, 1], [3, 2, 4, 4]];
        MiniBoard.Tiles(2, 2, (x, y, cell) =>
        {
            // The table runs row by row: cell (1, 0) reads entry 1, whose left 3 meets the right 3
            // of entry 0.
            var e = edges[y * 2 + x];
            var centre = new SKPoint(cell.MidX, cell.MidY);
            SKPoint[] corners = [new(cell.Left, cell.Top), new(cell.Right, cell.Top), new(cell.Right, cell.Bottom), new(cell.Left, cell.Bottom)];
            canvas.Save();
            using (var clip = new SKPath()) { clip.AddRoundRect(cell, 14, 14); canvas.ClipPath(clip, antialias: true); }
            // Corners run clockwise from the top left, in step with the edge order; for side 3 the
            // % 4 leads back to corner 0.
            for (int side = 0; side < 4; side++)
            {
                using var wedge = CanvasShapes.Polygon([corners[side], corners[(side + 1) % 4], centre]);
                // Edge numbers start at 1, so 1 to 5 map to indexes 0 to 4.
                canvas.FillPath(wedge, Colours[e[side] - 1].ToSk());
                canvas.StrokePath(wedge, 3, Palette.Cell.ToSk());
                var mid = new SKPoint((corners[side].X + corners[(side + 1) % 4].X + centre.X) / 3f, (corners[side].Y + corners[(side + 1) % 4].Y + centre.Y) / 3f);
                canvas.DrawTextCentred(e[side].ToString(), mid, cell.Height * 0.2f, Palette.Ink.ToSk(), bold: true);
            }
            canvas.Restore();
        }, gap: 10f);
    });
}
