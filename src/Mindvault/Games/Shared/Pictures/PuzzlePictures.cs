using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>
/// The pictures of the puzzles that put pieces in order: a mountain lake at dusk, a lighthouse on a cliff, a hot-air
/// balloon over hills and a geometric mosaic. Each has something to place in every part of the
/// frame, so that even the pieces of the largest board can be told apart. Drawn once and cached.
/// </summary>
public static class PuzzlePictures
{
    /// <summary>The aspect of the boards that show them, as they stand on screen.</summary>
    public const int Width = 768, Height = 512;

    // Raise when a drawing changes, so that stale cached pictures are not loaded.
    private const int Version = 1;

    private static readonly (string name, Action<SKCanvas> draw)[] Drawings =
    [
        ("lake", PuzzlePicturesLake.Draw),
        ("lighthouse", PuzzlePicturesLighthouse.Draw),
        ("balloon", PuzzlePicturesBalloon.Draw),
        ("mosaic", PuzzlePicturesMosaic.Draw),
    ];

    public static int Count => Drawings.Length;

    public static IReadOnlyList<string> Names => Drawings.Select(d => d.name).ToArray();

    /// <summary>
    /// Every picture, in the order of the look buttons after the numbers; a cached one is read
    /// when a board first shows it.
    /// </summary>
    public static Texture2D[] All(PictureCache? cache = null) =>
        Drawings.Select(d => (cache ?? PictureCache.Shared).GetOnFirstUse(Key(d.name), Width, Height, d.draw)).ToArray();

    /// <summary>
    /// The same pictures at half the size, drawn so, for the look buttons: sharp there, and a
    /// quarter of the memory of the full ones.
    /// </summary>
    public static Texture2D[] Miniatures(PictureCache? cache = null) =>
        Drawings.Select(d => (cache ?? PictureCache.Shared).GetOrCreate(Key(d.name), Width / 2, Height / 2, canvas =>
        {
            canvas.Scale(0.5f);
            d.draw(canvas);
        })).ToArray();

    private static string Key(string name) => $"taken-{name}-{Version}";
}

/// <summary>Small drawing helpers the pictures share.</summary>
internal static class PictureStrokes
{
    public static void FillRect(this SKCanvas canvas, SKRect rect, SKColor top, SKColor bottom)
    {
        using var paint = CanvasShapes.LinearGradientPaint(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), top, bottom);
        canvas.DrawRect(rect, paint);
    }

    public static void FillPathGradient(this SKCanvas canvas, SKPath path, float top, float bottom, SKColor from, SKColor to)
    {
        using var paint = CanvasShapes.LinearGradientPaint(new SKPoint(0, top), new SKPoint(0, bottom), from, to);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft round glow that fades to nothing at its rim.</summary>
    public static void Glow(this SKCanvas canvas, SKPoint centre, float radius, SKColor colour)
    {
        using var paint = CanvasShapes.RadialGradientPaint(centre, radius, colour, colour.WithAlpha(0));
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A ridge line through the points, closed down to the bottom of the picture.</summary>
    public static SKPath Ridge(float bottom, params SKPoint[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, bottom);
        foreach (var p in points) path.LineTo(p);
        path.LineTo(points[^1].X, bottom);
        path.Close();
        return path;
    }

    /// <summary>Rolling hills: a smooth curve through the points, closed down to the bottom.</summary>
    public static SKPath Hills(float bottom, params SKPoint[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, bottom);
        path.LineTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            float mid = (a.X + b.X) / 2f;
            path.CubicTo(mid, a.Y, mid, b.Y, b.X, b.Y);
        }
        path.LineTo(points[^1].X, bottom);
        path.Close();
        return path;
    }

    /// <summary>A cloud of overlapping discs resting on a flat base.</summary>
    public static void Cloud(this SKCanvas canvas, float x, float y, float size, SKColor colour)
    {
        using var paint = CanvasShapes.FillPaint(colour);
        canvas.DrawCircle(x, y, size * 0.55f, paint);
        canvas.DrawCircle(x + size * 0.6f, y - size * 0.25f, size * 0.7f, paint);
        canvas.DrawCircle(x + size * 1.3f, y, size * 0.5f, paint);
        canvas.DrawRoundRect(new SKRect(x - size * 0.3f, y - size * 0.1f, x + size * 1.7f, y + size * 0.45f), size * 0.3f, size * 0.3f, paint);
    }

    /// <summary>A small pine: stacked triangles on a trunk, its foot at (x, y).</summary>
    public static void Pine(this SKCanvas canvas, float x, float y, float height, SKColor colour)
    {
        float w = height * 0.36f;
        for (int tier = 0; tier < 3; tier++)
        {
            float top = y - height + tier * height * 0.22f;
            float foot = top + height * 0.42f;
            float half = w * (0.55f + tier * 0.22f);
            using var tri = CanvasShapes.Polygon([new(x, top), new(x + half, foot), new(x - half, foot)]);
            canvas.FillPath(tri, colour);
        }
        using var trunk = CanvasShapes.FillPaint(colour);
        canvas.DrawRect(new SKRect(x - height * 0.03f, y - height * 0.15f, x + height * 0.03f, y), trunk);
    }

    /// <summary>A bird far away: two soft wing strokes.</summary>
    public static void Bird(this SKCanvas canvas, float x, float y, float span, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(x - span, y - span * 0.15f);
        path.QuadTo(x - span * 0.45f, y - span * 0.55f, x, y);
        path.QuadTo(x + span * 0.45f, y - span * 0.55f, x + span, y - span * 0.15f);
        canvas.StrokePath(path, span * 0.16f, colour);
    }
}
