/*
 * Paints 24 white symbols into one 1024 by 384 picture, eight to a row, and obtains it through a
 * picture cache under a versioned name. Atlas walks the Drawings table, and an entry's position
 * there is its cell number. Entries draw in a 100 by 100 square with y pointing down, which Atlas
 * moves and scales onto the cell. The helpers below the table build paths and paint them with the
 * shared ink and paints.
 */
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// The shapes that go with the colours when the symbols switch is on: bold, plain figures that
/// need no language and stay apart at a few pixels (filled against hollow, round against
/// pointed), white on clear, so the layer's colour gives them their ink. Cell 0 is the top-left.
/// </summary>
public static class SymbolAtlas
{
    public const int Columns = 8, Rows = 3;
    /// <summary>
    /// Matches the number of entries in Drawings. The loop in Atlas runs over Drawings itself, so a
    /// 25th entry would start at y = 384, just below the picture, until Rows grows.
    /// </summary>
    public const int Count = Columns * Rows;
    private const int Cell = 128;
    private const float Grid = 100f, Stroke = 13f;
    // Raise when a drawing changes, so that a stale cached picture is not loaded.
    private const int Version = 3;

    /// <summary>
    /// Positions in Drawings, so they must change when an entry is inserted or moved ahead of them.
    /// Cross, 9, lies in column 1 of row 1.
    /// </summary>
    public const int Disc = 0, Triangle = 4, Cross = 9;

    public static Texture2D Atlas(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"symbols-{Version}", Columns * Cell, Rows * Cell, canvas =>
        {
            for (int i = 0; i < Drawings.Length; i++)
            {
                canvas.Save();
                // Moves in pixels before the scale applies: cell 9 starts at (128, 128). Scaling
                // first would stretch that offset by 1.28 as well.
                canvas.Translate(i % Columns * Cell, i / Columns * Cell);
                canvas.Scale(Cell / Grid);
                Drawings[i](canvas);
                canvas.Restore();
            }
        });

    private static readonly SKColor Ink = SKColors.White;

    private static readonly Action<SKCanvas>[] Drawings =
    [
        c => c.FillCircle(new SKPoint(50, 50), 34, Ink),
        c => c.StrokeCircle(new SKPoint(50, 50), 29, Stroke, Ink),
        c => c.DrawRect(new SKRect(20, 20, 80, 80), Fill),
        c => c.DrawRect(new SKRect(24, 24, 76, 76), Outline),
        c => Solid(c, Points(50, 14, 88, 82, 12, 82)),
        c => Hollow(c, Points(50, 22, 80, 76, 20, 76)),
        c => Solid(c, Points(50, 10, 90, 50, 50, 90, 10, 50)),
        c => Hollow(c, Points(50, 18, 82, 50, 50, 82, 18, 50)),
        c => { c.DrawRect(new SKRect(39, 12, 61, 88), Fill); c.DrawRect(new SKRect(12, 39, 88, 61), Fill); },
        c => { Bar(c, 18, 18, 82, 82); Bar(c, 82, 18, 18, 82); },
        c => { using var star = CanvasShapes.Star(new SKPoint(50, 54), 42, 18); c.FillPath(star, Ink); },
        c => Solid(c, Points(12, 18, 88, 18, 50, 86)),
        c => c.DrawRect(new SKRect(10, 38, 90, 62), Fill),
        c => { c.FillCircle(new SKPoint(28, 50), 17, Ink); c.FillCircle(new SKPoint(72, 50), 17, Ink); },
        c => { c.FillCircle(new SKPoint(50, 24), 15, Ink); c.FillCircle(new SKPoint(25, 70), 15, Ink); c.FillCircle(new SKPoint(75, 70), 15, Ink); },
        c => c.DrawRect(new SKRect(38, 10, 62, 90), Fill),
        c => { using var heart = SKPath.ParseSvgPathData("M50 86 C20 64 8 46 14 30 C20 14 42 12 50 30 C58 12 80 14 86 30 C92 46 80 64 50 86 Z"); c.FillPath(heart, Ink); },
        c => Crescent(c),
        c => { c.StrokeCircle(new SKPoint(50, 50), 32, 10f, Ink); c.FillCircle(new SKPoint(50, 50), 13, Ink); },
        c => { using var dome = SKPath.ParseSvgPathData("M12 66 A38 38 0 0 1 88 66 Z"); c.FillPath(dome, Ink); },
        c => { foreach (var (x, y) in new[] { (29f, 29f), (71f, 29f), (29f, 71f), (71f, 71f) }) c.FillCircle(new SKPoint(x, y), 14, Ink); },
        c => { using var v = Points(14, 70, 50, 30, 86, 70, false); c.StrokePath(v, 17f, Ink); },
        c => { Solid(c, Points(16, 12, 84, 12, 50, 50)); Solid(c, Points(16, 88, 84, 88, 50, 50)); },
        c => Solid(c, Points(12, 36, 54, 36, 54, 14, 90, 50, 54, 86, 54, 64, 12, 64)),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so Ink has to stay above these two paints.
    /// Drawings may stand earlier because its lambdas read them only when run.
    /// </summary>
    private static readonly SKPaint Fill = CanvasShapes.FillPaint(Ink);
    private static readonly SKPaint Outline = CanvasShapes.StrokePaint(Ink, Stroke);

    private static SKPath Points(params float[] xy) => Points(xy, true);

    /// <summary>
    /// Lets three corners be left open, as the chevron needs; six plain numbers go to the params
    /// overload and are closed.
    /// </summary>
    private static SKPath Points(float x1, float y1, float x2, float y2, float x3, float y3, bool closed) =>
        Points([x1, y1, x2, y2, x3, y3], closed);

    private static SKPath Points(float[] xy, bool closed)
    {
        var points = new SKPoint[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return CanvasShapes.Polygon(points, closed);
    }

    private static void Crescent(SKCanvas c)
    {
        using var disc = new SKPath();
        disc.AddCircle(46, 50, 38);
        using var bite = new SKPath();
        bite.AddCircle(64, 42, 30);
        // The bite reaches past the disc's upper right edge, so the difference is an open
        // crescent, not a disc with a hole. Op gives null when it fails, and the cell then stays
        // blank.
        using var moon = disc.Op(bite, SKPathOp.Difference);
        if (moon != null) c.FillPath(moon, Ink);
    }

    /// <summary>
    /// Takes over the path and disposes it, as Hollow does, so pass a fresh one.
    /// </summary>
    private static void Solid(SKCanvas c, SKPath path)
    {
        c.FillPath(path, Ink);
        path.Dispose();
    }

    private static void Hollow(SKCanvas c, SKPath path)
    {
        c.DrawPath(path, Outline);
        path.Dispose();
    }

    private static void Bar(SKCanvas c, float x1, float y1, float x2, float y2)
    {
        // Has a paint of its own because the cap is changed, which on the shared Outline would
        // carry over to other symbols.
        using var paint = CanvasShapes.StrokePaint(Ink, 20f);
        paint.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(x1, y1, x2, y2, paint);
    }
}
