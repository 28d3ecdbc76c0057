using Mindvault.Content;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>
/// A geometric mosaic: triangles whose colours drift from warm at the left to cool at the right and
/// light at the top to deep at the bottom, so every place has its own shade, with a rosette in the middle.
/// </summary>
internal static class PuzzlePicturesMosaic
{
    private const float W = PuzzlePictures.Width, H = PuzzlePictures.Height;
    private const int Columns = 12, Rows = 8;

    public static void Draw(SKCanvas canvas)
    {
        float cw = W / Columns, ch = H / Rows;
        // Behind the triangles, so that their soft shared edges show no gaps.
        canvas.Clear(new SKColor(120, 110, 130));
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                float x = c * cw, y = r * ch;
                SKPoint a = new(x, y), b = new(x + cw, y), d = new(x, y + ch), e = new(x + cw, y + ch);
                // The diagonal alternates like a quilt, so that neighbouring squares read differently.
                bool flip = (c + r) % 2 == 0;
                using (var first = flip ? CanvasShapes.Polygon([a, b, e]) : CanvasShapes.Polygon([a, b, d]))
                    canvas.FillPath(first, Shade(c, r, 0));
                using (var second = flip ? CanvasShapes.Polygon([a, e, d]) : CanvasShapes.Polygon([b, e, d]))
                    canvas.FillPath(second, Shade(c, r, 1));
            }
        for (int c = 0; c <= Columns; c++) canvas.StrokeLine(new SKPoint(c * cw, 0), new SKPoint(c * cw, H), 2f, new SKColor(255, 250, 240, 120));
        for (int r = 0; r <= Rows; r++) canvas.StrokeLine(new SKPoint(0, r * ch), new SKPoint(W, r * ch), 2f, new SKColor(255, 250, 240, 120));

        var centre = new SKPoint(W / 2f, H / 2f);
        SKColor[] rings = [new(40, 50, 80), new(250, 240, 220), new(230, 120, 80), new(250, 240, 220), new(60, 140, 160)];
        for (int i = 0; i < rings.Length; i++) canvas.FillCircle(centre, 150 - i * 26, rings[i]);
        using (var star = CanvasShapes.Star(centre, 46, 20, 8)) canvas.FillPath(star, new SKColor(250, 200, 80));
        canvas.FillCircle(centre, 12, new SKColor(40, 50, 80));
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.PI / 6f;
            var dot = new SKPoint(centre.X + MathF.Cos(angle) * 137, centre.Y + MathF.Sin(angle) * 137);
            canvas.FillCircle(dot, 6, new SKColor(250, 200, 80));
        }
        // Corner fans mark the four corners apart.
        Fan(canvas, new SKPoint(0, 0), 0, new SKColor(250, 240, 220, 200));
        Fan(canvas, new SKPoint(W, 0), 90, new SKColor(40, 50, 80, 160));
        Fan(canvas, new SKPoint(W, H), 180, new SKColor(250, 200, 80, 200));
        Fan(canvas, new SKPoint(0, H), 270, new SKColor(230, 120, 80, 200));
    }

    // Hue by column, lightness by row, and a small step between the two triangles of a square.
    private static SKColor Shade(int column, int row, int half)
    {
        float hue = 20f + 200f * column / (Columns - 1) + ((column * 7 + row * 3) % 5) * 6f;
        float light = 72f - 34f * row / (Rows - 1) - half * 7f;
        return SKColor.FromHsl(hue % 360f, 58f, light);
    }

    private static void Fan(SKCanvas canvas, SKPoint corner, float startAngle, SKColor colour)
    {
        using var paint = CanvasShapes.StrokePaint(colour, 5f);
        paint.Style = SKPaintStyle.Stroke;
        for (int i = 1; i <= 3; i++)
        {
            float radius = 22f * i;
            canvas.DrawArc(new SKRect(corner.X - radius, corner.Y - radius, corner.X + radius, corner.Y + radius), startAngle, 90, false, paint);
        }
    }
}
