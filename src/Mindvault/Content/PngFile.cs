using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>PNG encoding of straight-alpha RGBA pictures. PNG stores straight alpha, so pixels come back exactly.</summary>
public static class PngFile
{
    public static byte[] Encode(Texture2D picture)
    {
        var info = PictureCanvas.StraightRgba(picture.Width, picture.Height);
        using var image = SKImage.FromPixelCopy(info, picture.Pixels, info.RowBytes);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The pixels of a PNG file of exactly the expected size, or null when it is damaged or another size.</summary>
    public static byte[]? Decode(string path, int width, int height)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height) return null;

        // A cut-off file decodes as "incomplete input" with the rest left blank: treat that as damaged too.
        var info = PictureCanvas.StraightRgba(width, height);
        using var bitmap = new SKBitmap(info);
        return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success ? bitmap.Bytes : null;
    }
}
