using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// Draws with an <see cref="SKCanvas"/> into a bitmap and hands the result over as a straight-alpha
/// RGBA <see cref="Texture2D"/>. Skia blends in premultiplied alpha, so the picture is drawn that way
/// and converted once at the end; otherwise anti-aliased edges would come out darkened.
/// </summary>
public static class PictureCanvas
{
    public static SKImageInfo StraightRgba(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Draws on a transparent canvas of the given size and returns the picture.</summary>
    public static Texture2D Render(int width, int height, string name, Action<SKCanvas> draw)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        using var straight = new SKBitmap(StraightRgba(width, height));
        using (var from = bitmap.PeekPixels())
        using (var to = straight.PeekPixels())
        {
            if (!from.ReadPixels(to)) throw new InvalidOperationException("Skia could not convert the picture to straight RGBA");
        }
        var rgba = straight.Bytes;
        return new Texture2D(width, height, rgba, name);
    }
}
