using SkiaSharp;

namespace Mindvault.Content;

/// <summary>Text on a picture, in the system font, placed by its visual centre or its baseline.</summary>
public static class CanvasText
{
    public static SKFont Font(float size, bool bold = false) =>
        new(PictureFont.Typeface(bold), size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>The largest size up to <paramref name="size"/> at which the text fits the width.</summary>
    public static float FitSize(string text, float size, float maxWidth, bool bold = false)
    {
        using var font = Font(size, bold);
        var width = font.MeasureText(text);
        return width <= maxWidth || width <= 0 ? size : size * maxWidth / width;
    }

    public static void DrawText(this SKCanvas canvas, string text, float x, float baseline, float size, SKColor color,
        SKTextAlign align = SKTextAlign.Left, bool bold = false)
    {
        using var font = Font(size, bold);
        using var paint = CanvasShapes.FillPaint(color);
        canvas.DrawText(text, x, baseline, align, font, paint);
    }

    /// <summary>Centres one line of text on a point, shrinking it to fit <paramref name="maxWidth"/>.</summary>
    public static void DrawTextCentred(this SKCanvas canvas, string text, SKPoint centre, float size, SKColor color,
        float maxWidth = float.PositiveInfinity, bool bold = false)
    {
        using var font = Font(FitSize(text, size, maxWidth, bold), bold);
        using var paint = CanvasShapes.FillPaint(color);
        var metrics = font.Metrics;
        var baseline = centre.Y - (metrics.Ascent + metrics.Descent) / 2;
        canvas.DrawText(text, centre.X, baseline, SKTextAlign.Center, font, paint);
    }
}
