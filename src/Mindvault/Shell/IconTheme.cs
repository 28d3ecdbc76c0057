using System.Globalization;
using System.Text;
using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Shell;

/// <summary>
/// The program's icon for the desktop's icon theme, drawn by <see cref="WindowIcon"/> so the menu,
/// the dock and the window show the same picture: a PNG at each usual size and one scalable SVG,
/// laid out as a hicolor theme folder (<c>48x48/apps/mindvault.png</c>, <c>scalable/apps/mindvault.svg</c>).
/// </summary>
public static class IconTheme
{
    public const string IconName = "mindvault";
    public static readonly int[] PixelSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The files' paths inside a theme folder, each with its size (null for the scalable one).</summary>
    public static IEnumerable<(string RelativePath, int? Size)> Files() =>
        PixelSizes.Select(size => (Path.Combine($"{size}x{size}", "apps", IconName + ".png"), (int?)size))
            .Append((Path.Combine("scalable", "apps", IconName + ".svg"), null));

    /// <summary>Writes every file into <paramref name="folder"/>, making the folders on the way.</summary>
    /// <returns>Null when all were written, else what went wrong.</returns>
    public static string? Write(string folder)
    {
        try
        {
            foreach (var (relative, size) in Files())
            {
                var path = Path.Combine(folder, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var bytes = size is { } pixels ? Png(pixels) : Svg();
                SafeFile.Replace(path, stream => stream.Write(bytes), flushToDisk: false);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public static byte[] Png(int size)
    {
        var picture = PictureCanvas.Render(size, size, IconName, canvas => WindowIcon.Draw(canvas, size));
        using var image = SKImage.FromPixelCopy(PictureCanvas.StraightRgba(size, size), picture.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The same shapes as an SVG document on the icon's own grid.</summary>
    public static byte[] Svg()
    {
        static string N(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        var svg = new StringBuilder();
        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{WindowIcon.Size}\" height=\"{WindowIcon.Size}\" viewBox=\"0 0 {WindowIcon.Size} {WindowIcon.Size}\">\n");
        foreach (var (rect, radius, colour) in WindowIcon.Shapes)
            svg.Append($"  <rect x=\"{N(rect.Left)}\" y=\"{N(rect.Top)}\" width=\"{N(rect.Width)}\" height=\"{N(rect.Height)}\" rx=\"{N(radius)}\" fill=\"#{colour.R8:x2}{colour.G8:x2}{colour.B8:x2}\"/>\n");
        svg.Append("</svg>\n");
        return Encoding.UTF8.GetBytes(svg.ToString());
    }
}
