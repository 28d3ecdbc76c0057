/*
 * Drawing helpers over SkiaSharp in three layers: paint factories, canvas extensions that draw one
 * shape, and builders that return paths. The canvas extensions create a paint from a factory, draw
 * with it and dispose it before returning, so they keep no state between calls. Paints and paths
 * returned by the public factories and builders belong to the caller, who disposes them. A path
 * from Polygon or Star can be passed to FillPath or StrokePath, which leave it undisposed for
 * reuse.
 */
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>The shapes the games draw: filled and stroked, always anti-aliased, strokes with round ends.</summary>
public static class CanvasShapes
{
    public static SKColor ToSk(this Color color) => new(color.R8, color.G8, color.B8, color.A8);

    public static SKPaint FillPaint(SKColor color) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width past each open end, so a line of width 6 is drawn 3 longer
    /// at both ends.
    /// </summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill that runs from <paramref name="from"/> to <paramref name="to"/> between two points.</summary>
    public static SKPaint LinearGradientPaint(SKPoint start, SKPoint end, SKColor from, SKColor to)
    {
        // The shader supplies the colours, but the paint's alpha still scales them; opaque white
        // leaves the gradient's own transparency unchanged.
        var paint = FillPaint(SKColors.White);
        // Clamp continues the end colours beyond the two points instead of repeating the gradient.
        paint.Shader = SKShader.CreateLinearGradient(start, end, [from, to], SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>
    /// Beyond the radius the outer colour continues, because the shader clamps.
    /// </summary>
    public static SKPaint RadialGradientPaint(SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        var paint = FillPaint(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);
        return paint;
    }

    public static void FillRoundRect(this SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = FillPaint(color);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>A rounded rectangle shaded from top to bottom, the usual face of a button or tile.</summary>
    public static void FillRoundRectGradient(this SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom)
    {
        // Both points share the same x, so the colour changes only with height.
        using var paint = LinearGradientPaint(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), top, bottom);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>
    /// The stroke is centred on the rectangle's edge: a width of 4 covers 2 outside and 2 inside,
    /// so inset the rectangle if the outline must stay within it.
    /// </summary>
    public static void StrokeRoundRect(this SKCanvas canvas, SKRect rect, float radius, float width, SKColor color)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void FillCircle(this SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var paint = FillPaint(color);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// The gradient and the circle share one radius, so the outer colour is reached exactly at the
    /// rim.
    /// </summary>
    public static void FillCircleGradient(this SKCanvas canvas, SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        using var paint = RadialGradientPaint(centre, radius, inner, outer);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// The radius runs to the middle of the stroke: radius 10 with width 4 covers 8 to 12.
    /// </summary>
    public static void StrokeCircle(this SKCanvas canvas, SKPoint centre, float radius, float width, SKColor color)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawCircle(centre, radius, paint);
    }

    public static void StrokeLine(this SKCanvas canvas, SKPoint from, SKPoint to, float width, SKColor color)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawLine(from, to, paint);
    }

    public static void StrokePath(this SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Filling treats an open contour as closed, so a polyline is filled as if its last point
    /// joined its first.
    /// </summary>
    public static void FillPath(this SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = FillPaint(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A closed path through the points, or an open one for a polyline.</summary>
    public static SKPath Polygon(ReadOnlySpan<SKPoint> points, bool closed = true)
    {
        var path = new SKPath();
        // Without points the path stays empty; reading the first point below would throw.
        if (points.Length == 0) return path;
        path.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i]);
        // Closing gives the last corner a round join like the others and draws the side back to
        // the first point.
        if (closed) path.Close();
        return path;
    }

    /// <summary>A star with its first tip straight up; a regular polygon when the two radii are equal.</summary>
    public static SKPath Star(SKPoint centre, float outerRadius, float innerRadius, int tips = 5)
    {
        // Tips and inner corners alternate, so 5 tips need 10 corners.
        var corners = new SKPoint[tips * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Canvas y grows downwards, so −90° points up. Each step is half the angle between
            // tips: with 5 tips, 36°, giving −90°, −54°, −18° and so on clockwise.
            var angle = -MathF.PI / 2 + i * MathF.PI / tips;
            // Even corners are tips. Equal radii make all corners count, so 5 tips give a
            // ten-sided polygon; pass 3 for a hexagon.
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
        }
        return Polygon(corners);
    }
}
