/*
 * Checks the pixels that PictureCanvas.Render makes from a drawing callback. Each test draws on a
 * small canvas and then reads the returned byte array, either one pixel at a time through Pixel or
 * by scanning the alpha bytes.
 */
using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Tests.Content;

public class PictureCanvasTests
{
    private static (byte R, byte G, byte B, byte A) Pixel(Texture2D picture, int x, int y)
    {
        // Four bytes per pixel, row after row: in a 64 wide picture (32, 32) starts at byte (32 *
        // 64 + 32) * 4 = 8320.
        var i = (y * picture.Width + x) * 4;
        return (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
    }

    [Fact]
    public void A_red_circle_is_red_inside_transparent_outside_and_not_darkened_at_its_edge()
    {
        // The fractional radius puts the rim at x = 11.7 and 52.3, inside a pixel, so row 32 has
        // partly covered pixels to check.
        var picture = PictureCanvas.Render(64, 64, "circle", c => c.FillCircle(new SKPoint(32, 32), 20.3f, SKColors.Red));

        Assert.Equal((255, 0, 0, 255), Pixel(picture, 32, 32));
        Assert.Equal((0, 0, 0, 0), Pixel(picture, 0, 0));

        var edge = Enumerable.Range(0, 64).Select(x => Pixel(picture, x, 32)).Where(p => p.A is > 0 and < 255).ToList();
        Assert.NotEmpty(edge);
        // Straight alpha: a half-covered pixel is still full red, only less opaque.
        Assert.All(edge, p => Assert.Equal((255, 0, 0), (p.R, p.G, p.B)));
    }

    [Fact]
    public void Rows_run_from_the_top()
    {
        var picture = PictureCanvas.Render(8, 8, "top", c => c.FillRoundRect(new SKRect(0, 0, 8, 2), 0, SKColors.Blue));

        Assert.Equal((0, 0, 255, 255), Pixel(picture, 4, 0));
        Assert.Equal((0, 0, 0, 0), Pixel(picture, 4, 7));
    }

    [Fact]
    public void Text_in_the_system_font_draws_latin_and_cyrillic()
    {
        Assert.NotNull(SystemFonts.Find(bold: false));
        foreach (var word in new[] { "Play", "Играть" })
        {
            var picture = PictureCanvas.Render(160, 48, word, c => c.DrawTextCentred(word, new SKPoint(80, 24), 32, SKColors.Black));
            // Byte i * 4 + 3 is alpha, so one fully opaque pixel shows that something was drawn.
            Assert.Contains(Enumerable.Range(0, 160 * 48), i => picture.Pixels[i * 4 + 3] == 255);
        }
    }
}
