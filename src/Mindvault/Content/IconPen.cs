using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// Draws line icons on a 100 × 100 design grid, whatever the picture size, with one stroke width
/// and round ends, so every icon has the same weight.
/// </summary>
public readonly struct IconPen
{
    public const float Grid = 100f;
    public const float StrokeWidth = 8f;

    private readonly SKCanvas canvas;
    private readonly SKColor colour;

    public IconPen(SKCanvas canvas, int size, SKColor colour)
    {
        this.canvas = canvas;
        this.colour = colour;
        canvas.Scale(size / Grid);
    }

    public void Line(float x1, float y1, float x2, float y2) =>
        canvas.StrokeLine(new SKPoint(x1, y1), new SKPoint(x2, y2), StrokeWidth, colour);

    /// <summary>A polyline through x, y pairs; closed when asked.</summary>
    public void Lines(bool closed, params float[] xy)
    {
        var points = new SKPoint[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        using var path = CanvasShapes.Polygon(points, closed);
        canvas.StrokePath(path, StrokeWidth, colour);
    }

    public void Path(SKPath path) => canvas.StrokePath(path, StrokeWidth, colour);

    public void Circle(float x, float y, float radius) => canvas.StrokeCircle(new SKPoint(x, y), radius, StrokeWidth, colour);

    public void Dot(float x, float y, float radius) => canvas.FillCircle(new SKPoint(x, y), radius, colour);

    public void RoundRect(float left, float top, float right, float bottom, float radius) =>
        canvas.StrokeRoundRect(new SKRect(left, top, right, bottom), radius, StrokeWidth, colour);

    /// <summary>An arc of a circle; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public void Arc(float x, float y, float radius, float startDegrees, float sweepDegrees)
    {
        using var path = ArcPath(x, y, radius, startDegrees, sweepDegrees);
        Path(path);
    }

    public static SKPath ArcPath(float x, float y, float radius, float startDegrees, float sweepDegrees)
    {
        var path = new SKPath();
        path.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), startDegrees, sweepDegrees);
        return path;
    }

    /// <summary>The point of a circle at an angle, in the same convention as <see cref="Arc"/>.</summary>
    public static SKPoint OnCircle(float x, float y, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new SKPoint(x + radius * MathF.Cos(radians), y + radius * MathF.Sin(radians));
    }

    /// <summary>An open arrow head whose tip is at the point, pointing along the direction in degrees.</summary>
    public void ArrowHead(SKPoint tip, float directionDegrees, float length)
    {
        var back = OnCircle(tip.X, tip.Y, length, directionDegrees + 180 - 42);
        var back2 = OnCircle(tip.X, tip.Y, length, directionDegrees + 180 + 42);
        Lines(false, back.X, back.Y, tip.X, tip.Y, back2.X, back2.Y);
    }

    public void Rotated(float degrees, float x, float y, Action<IconPen> draw)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, x, y);
        draw(this);
        canvas.Restore();
    }

    public void Fill(SKPath path) => canvas.FillPath(path, colour);
}
