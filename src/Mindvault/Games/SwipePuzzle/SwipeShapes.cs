using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.SwipePuzzle;

/// <summary>
/// The twenty shapes of the symmetry game on a 16 × 2 atlas: shape k &lt; 10 in column k of the
/// lower atlas row (pictures 0 … 9), shape k ≥ 10 in column k − 10 of the upper one (pictures
/// 16 … 25); atlas rows count from the image's bottom, as texture offsets do. Every shape is its
/// own mirror image, so a pair across the centre line reads as a true reflection; form and
/// colour both differ from shape to shape.
/// </summary>
public static class SwipeShapes
{
    public const int CellPixels = 128;
    private const int Columns = FillBoardSwipe.atlasColumns, Rows = 2;
    // Raise when a drawing changes, so that stale cached atlases are not loaded.
    private const int Version = 1;

    private static readonly SKColor Outline = new(48, 56, 70);

    // Each shape as a path in a unit cell (x right, y down), with its colour.
    private static readonly (Func<SKPath> path, SKColor colour)[] Shapes =
    [
        (() => Circle(0.5f, 0.5f, 0.36f), new(224, 82, 72)),
        (() => Poly((0.16f, 0.16f), (0.84f, 0.16f), (0.84f, 0.84f), (0.16f, 0.84f)), new(64, 132, 214)),
        (() => Poly((0.5f, 0.12f), (0.88f, 0.84f), (0.12f, 0.84f)), new(92, 176, 96)),
        (() => Poly((0.12f, 0.16f), (0.88f, 0.16f), (0.5f, 0.88f)), new(240, 176, 48)),
        (() => Poly((0.5f, 0.08f), (0.86f, 0.5f), (0.5f, 0.92f), (0.14f, 0.5f)), new(150, 92, 196)),
        (() => CanvasShapes.Star(new SKPoint(0.5f, 0.54f), 0.42f, 0.18f), new(248, 206, 40)),
        (Heart, new(222, 64, 120)),
        (() => Poly((0.38f, 0.1f), (0.62f, 0.1f), (0.62f, 0.38f), (0.9f, 0.38f), (0.9f, 0.62f), (0.62f, 0.62f),
            (0.62f, 0.9f), (0.38f, 0.9f), (0.38f, 0.62f), (0.1f, 0.62f), (0.1f, 0.38f), (0.38f, 0.38f)), new(40, 160, 160)),
        (() => Ring(0.5f, 0.5f, 0.38f, 0.2f), new(236, 128, 48)),
        (() => CanvasShapes.Star(new SKPoint(0.5f, 0.5f), 0.4f, 0.4f, 3), new(120, 140, 60)),
        (() => Regular(5, 0.42f), new(70, 100, 180)),
        (() => Poly((0.5f, 0.08f), (0.88f, 0.46f), (0.66f, 0.46f), (0.66f, 0.9f), (0.34f, 0.9f), (0.34f, 0.46f), (0.12f, 0.46f)), new(200, 60, 60)),
        (() => Poly((0.12f, 0.12f), (0.88f, 0.12f), (0.58f, 0.5f), (0.88f, 0.88f), (0.12f, 0.88f), (0.42f, 0.5f)), new(110, 84, 64)),
        (Drop, new(60, 150, 230)),
        (() => Poly((0.5f, 0.1f), (0.88f, 0.44f), (0.78f, 0.44f), (0.78f, 0.88f), (0.22f, 0.88f), (0.22f, 0.44f), (0.12f, 0.44f)), new(180, 110, 60)),
        (Bowl, new(250, 150, 170)),
        (() => Poly((0.3f, 0.2f), (0.7f, 0.2f), (0.9f, 0.8f), (0.1f, 0.8f)), new(90, 190, 150)),
        (() => CanvasShapes.Star(new SKPoint(0.5f, 0.5f), 0.42f, 0.22f, 6), new(170, 60, 170)),
        (() => Poly((0.12f, 0.3f), (0.5f, 0.62f), (0.88f, 0.3f), (0.88f, 0.56f), (0.5f, 0.88f), (0.12f, 0.56f)), new(30, 120, 90)),
        (() => Poly((0.5f, 0.1f), (0.74f, 0.5f), (0.5f, 0.9f), (0.26f, 0.5f)), new(230, 100, 40)),
    ];

    public static int Count => Shapes.Length;

    /// <summary>The atlas, drawn once and kept in the picture cache.</summary>
    public static Texture2D Atlas(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"swipe-shapes-{Version}", Columns * CellPixels, Rows * CellPixels, Draw);

    /// <summary>The symmetry type's button: a heart on each side of a centre line.</summary>
    public static Texture2D MenuIcon(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"swipe-shapes-icon-{Version}", 2 * CellPixels, CellPixels, canvas =>
        {
            canvas.StrokeLine(new SKPoint(CellPixels, 8), new SKPoint(CellPixels, CellPixels - 8), 6f, new SKColor(236, 230, 216));
            foreach (float left in new[] { 0f, CellPixels })
            {
                canvas.Save();
                canvas.Translate(left + CellPixels * 0.1f, CellPixels * 0.1f);
                canvas.Scale(CellPixels * 0.8f);
                using var heart = Heart();
                using var fill = CanvasShapes.FillPaint(Shapes[6].colour);
                canvas.DrawPath(heart, fill);
                canvas.Restore();
            }
        });

    /// <summary>The atlas picture of shape k, as the deal numbers them.</summary>
    public static int PictureIndex(int shape) => SwipeDeal.ShapeImage(shape);

    private static void Draw(SKCanvas canvas)
    {
        for (int k = 0; k < Shapes.Length; k++)
        {
            int picture = PictureIndex(k);
            int column = picture % Columns, rowFromBottom = picture / Columns;
            canvas.Save();
            canvas.Translate(column * CellPixels, (Rows - 1 - rowFromBottom) * CellPixels);
            canvas.Scale(CellPixels);
            using var path = Shapes[k].path();
            using (var fill = CanvasShapes.FillPaint(Shapes[k].colour)) canvas.DrawPath(path, fill);
            using (var stroke = CanvasShapes.StrokePaint(Outline, 0.035f)) canvas.DrawPath(path, stroke);
            canvas.Restore();
        }
    }

    private static SKPath Poly(params (float x, float y)[] points) =>
        CanvasShapes.Polygon(points.Select(p => new SKPoint(p.x, p.y)).ToArray());

    // A regular polygon with a corner straight up.
    private static SKPath Regular(int corners, float radius) =>
        CanvasShapes.Polygon(Enumerable.Range(0, corners)
            .Select(i => -MathF.PI / 2f + i * 2f * MathF.PI / corners)
            .Select(a => new SKPoint(0.5f + radius * MathF.Cos(a), 0.54f + radius * MathF.Sin(a))).ToArray());

    private static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    private static SKPath Ring(float x, float y, float outer, float inner)
    {
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddCircle(x, y, outer);
        path.AddCircle(x, y, inner);
        return path;
    }

    private static SKPath Heart()
    {
        var path = new SKPath();
        path.MoveTo(0.5f, 0.88f);
        path.CubicTo(0.1f, 0.6f, 0.02f, 0.3f, 0.28f, 0.18f);
        path.CubicTo(0.4f, 0.13f, 0.48f, 0.2f, 0.5f, 0.3f);
        path.CubicTo(0.52f, 0.2f, 0.6f, 0.13f, 0.72f, 0.18f);
        path.CubicTo(0.98f, 0.3f, 0.9f, 0.6f, 0.5f, 0.88f);
        path.Close();
        return path;
    }

    private static SKPath Drop()
    {
        var path = new SKPath();
        path.MoveTo(0.5f, 0.08f);
        path.CubicTo(0.62f, 0.3f, 0.82f, 0.46f, 0.82f, 0.62f);
        path.CubicTo(0.82f, 0.82f, 0.66f, 0.92f, 0.5f, 0.92f);
        path.CubicTo(0.34f, 0.92f, 0.18f, 0.82f, 0.18f, 0.62f);
        path.CubicTo(0.18f, 0.46f, 0.38f, 0.3f, 0.5f, 0.08f);
        path.Close();
        return path;
    }

    // A bowl opening upwards: a half disc with a smaller half disc taken out.
    private static SKPath Bowl()
    {
        var path = new SKPath();
        path.MoveTo(0.1f, 0.34f);
        path.ArcTo(new SKRect(0.1f, -0.06f, 0.9f, 0.74f), 180f, -180f, false);
        path.LineTo(0.72f, 0.34f);
        path.ArcTo(new SKRect(0.28f, 0.12f, 0.72f, 0.56f), 0f, 180f, false);
        path.Close();
        return path;
    }
}
