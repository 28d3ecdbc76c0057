/*
 * Tests the icon files that IconTheme.Write puts into a folder: the PNGs by probing pixels and by
 * comparison with the window icon, the SVG by the fills of its rectangles, and a failed write
 * through the launcher's exit code. xUnit creates a new instance for each test case, so every test
 * works in its own temporary folder, which Dispose deletes afterwards.
 */
using System.Xml.Linq;
using Mindvault.Content;
using Mindvault.Scenes;
using Mindvault.Shell;
using SkiaSharp;

namespace Mindvault.Tests.Shell;

public sealed class IconThemeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mindvault-icon-theme-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static SKColor Pixel(SKBitmap bitmap, float x, float y) => bitmap.GetPixel((int)x, (int)y);

    [Fact]
    public void Every_size_is_the_window_icon_drawn_at_that_size()
    {
        Assert.Null(IconTheme.Write(folder));
        foreach (int size in IconTheme.PixelSizes)
        {
            using var bitmap = SKBitmap.Decode(Path.Combine(folder, $"{size}x{size}", "apps", "mindvault.png"));
            Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
            // Probe points are given on a 64-unit grid and scaled. At size 16 a unit is 0.25, so
            // the accent point (46, 18) becomes (11.5, 4.5), and the cast in Pixel cuts that to
            // pixel (11, 4).
            float unit = size / 64f;
            // The accent tile at the top right, a light tile at the centre, the plate between them, clear corners.
            Assert.Equal(Palette.Accent.ToSk(), Pixel(bitmap, 46 * unit, 18 * unit));
            Assert.Equal(Palette.Tile.ToSk(), Pixel(bitmap, 32 * unit, 32 * unit));
            Assert.Equal(Palette.Panel.ToSk(), Pixel(bitmap, 5 * unit, 32 * unit));
            Assert.Equal(0, Pixel(bitmap, 0, 0).Alpha);
        }

        // The window's own icon is the same picture, pixel for pixel.
        var window = WindowIcon.Picture(new PictureCache(null));
        // Decoding into the StraightRgba layout gives the file's bytes the same form as the window
        // picture, so the two arrays can be compared directly.
        using var file = SKBitmap.Decode(Path.Combine(folder, "64x64", "apps", "mindvault.png"), PictureCanvas.StraightRgba(64, 64));
        Assert.Equal(window.Pixels, file.Bytes);
    }

    [Fact]
    public void The_scalable_icon_is_an_svg_of_the_same_shapes()
    {
        Assert.Null(IconTheme.Write(folder));
        var svg = XDocument.Load(Path.Combine(folder, "scalable", "apps", "mindvault.svg")).Root!;
        // XDocument names include the namespace; a search for plain "rect" would find nothing.
        XNamespace ns = "http://www.w3.org/2000/svg";
        Assert.Equal(ns + "svg", svg.Name);
        Assert.Equal(("64", "64", "0 0 64 64"), ((string?)svg.Attribute("width"), (string?)svg.Attribute("height"), (string?)svg.Attribute("viewBox")));
        var fills = svg.Descendants(ns + "rect").Select(r => ((string?)r.Attribute("fill"))?.ToUpperInvariant()).ToList();
        string Hex(Mindvault.Platform.Color c) => $"#{c.R8:X2}{c.G8:X2}{c.B8:X2}";
        // The order of the rectangles counts: the plate first, then nine tiles with the accent as
        // the third, which makes ten fills in all.
        Assert.Equal([Hex(Palette.Panel), .. Enumerable.Repeat(Hex(Palette.Tile), 2), Hex(Palette.Accent), .. Enumerable.Repeat(Hex(Palette.Tile), 6)], fills);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_line_and_exit_1()
    {
        // A regular file already occupies the target path, so making the folder fails whatever
        // rights the user has. The last assertion checks that the file's content survives.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "not a folder");
        var errors = new StringWriter();
        Assert.Equal(Launcher.ExitNoIcons, Launcher.Run(["--write-icons", blocked], new StringWriter(), errors));
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"mindvault: could not write the icons into {blocked}: ", line);
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }
}
