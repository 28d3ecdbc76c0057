/*
 * Both pictures go through Draw, which paints the three cells and then runs the caller's arcs on
 * the same canvas. The cache key joins name and colour, so each colour gets its own picture and
 * two drawings must not share a name.
 */
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.Cube;

/// <summary>The pictures of the two game modes: three cells, and one long arc over them (a jump) or an arc per cell (a roll).</summary>
public static class CubePictures
{
    private const int Size = 128;
    private const float CellTop = 66f, CellSide = 22f, ArcBase = 58f;
    /// <summary>
    /// With a width of 22 the cells' centres lie at 19, 50 and 81; the arcs and arrow heads use
    /// these numbers, so they must move with the cells.
    /// </summary>
    private static readonly float[] CellLeft = [8f, 39f, 70f];

    public static Texture2D Jump(Color colour) => Draw("cube-jump", colour, pen =>
    {
        pen.Arc(50f, ArcBase, 31f, 180f, 180f);
        pen.ArrowHead(new SKPoint(81f, ArcBase), 90f, 14f);
    });

    public static Texture2D Roll(Color colour) => Draw("cube-roll", colour, pen =>
    {
        // 34.5 ± 15.5 spans 19 to 50 and 65.5 ± 15.5 spans 50 to 81, so the arcs meet over the
        // middle cell.
        pen.Arc(34.5f, ArcBase, 15.5f, 180f, 180f);
        pen.Arc(65.5f, ArcBase, 15.5f, 180f, 180f);
        pen.ArrowHead(new SKPoint(81f, ArcBase), 90f, 12f);
    });

    private static Texture2D Draw(string name, Color colour, Action<IconPen> arcs) =>
        PictureCache.Shared.GetOrCreate($"{name}-{colour}", Size, Size, canvas =>
        {
            var ink = colour.ToSk();
            var pen = new IconPen(canvas, Size, ink);
            foreach (float left in CellLeft)
                canvas.FillRoundRect(new SKRect(left, CellTop, left + CellSide, CellTop + CellSide), 4f, ink);
            arcs(pen);
        });
}
