/*
 * Checks the drawn icons and the symbol atlas by reading their pixels, four bytes each with alpha
 * last. The icon tests ask for each known name, and for one unknown, with a picture cache in a
 * temporary folder of the test's own. The atlas test cuts the picture into cells and compares
 * their painted shapes with each other.
 */
using Mindvault.Content;
using Mindvault.Platform;

namespace Mindvault.Tests.Content;

public sealed class IconsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mindvault-icons-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The cases come from the icon list itself, so a newly added name is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> AllNames => new(Icons.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_icon_is_drawn_in_its_colour_with_a_clear_margin(string name)
    {
        const int size = 128;
        var icon = Icons.Get(name, size, new Color(0.2f, 0.6f, 1f), new PictureCache(root))!;

        var opaque = 0;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var i = (y * size + x) * 4;
            var alpha = icon.Pixels[i + 3];
            if (alpha == 0) continue;
            // Nothing touches the border, so no stroke is cut off by the picture's edge.
            Assert.InRange(x, 2, size - 3);
            // Together with the check on x this allows 2 to 125 at size 128, a clear border two
            // pixels wide.
            Assert.InRange(y, 2, size - 3);
            // Straight alpha keeps the colour at soft edges (fainter pixels carry too much rounding to judge).
            if (alpha >= 64)
            {
                // The requested colour in bytes is 0.2 × 255 = 51, 0.6 × 255 = 153 and 255, with a
                // tolerance of 5 for rounding.
                Assert.InRange(icon.Pixels[i], 51 - 5, 51 + 5);
                Assert.InRange(icon.Pixels[i + 1], 153 - 5, 153 + 5);
                Assert.InRange(icon.Pixels[i + 2], 250, 255);
            }
            if (alpha == 255) opaque++;
        }
        // More than 128 of the 16384 pixels must be fully opaque, so an empty or merely faint
        // picture fails.
        Assert.True(opaque > size, $"{name} draws next to nothing");
    }

    [Fact]
    public void An_unknown_icon_is_a_warning_not_a_crash()
    {
        using var log = new CapturedLog();
        Assert.Null(Icons.Get("no-such-icon", 64, Color.White, new PictureCache(root)));
        Assert.True(log.Lines.Contains("no-such-icon"));
    }
}

public class SymbolAtlasTests
{
    /// <summary>Every shape paints a fair part of its cell, and no two paint the same pixels.</summary>
    [Fact]
    public void Every_shape_is_drawn_and_differs_from_every_other()
    {
        var atlas = SymbolAtlas.Atlas();
        int cell = atlas.Width / SymbolAtlas.Columns;
        var masks = new List<bool[]>();
        for (int i = 0; i < SymbolAtlas.Count; i++)
        {
            // Shapes fill the atlas row by row: with 8 columns, shape 10 would stand in column 2
            // of row 1.
            int left = i % SymbolAtlas.Columns * cell, top = i / SymbolAtlas.Columns * cell;
            var mask = new bool[cell * cell];
            for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++)
                    mask[y * cell + x] = atlas.Pixels[((top + y) * atlas.Width + left + x) * 4 + 3] >= 128;
            // A pixel counts as painted from half opacity upwards, so faint soft edges do not
            // enlarge the shape.
            double share = mask.Count(m => m) / (double)mask.Length;
            Assert.True(share is > 0.08 and < 0.75, $"shape {i} paints {share:P0} of its cell");
            // The list holds only earlier shapes, so each pair is compared once.
            foreach (var (other, j) in masks.Select((m, j) => (m, j)))
            {
                double differ = mask.Zip(other).Count(p => p.First != p.Second) / (double)mask.Length;
                Assert.True(differ > 0.05, $"shapes {j} and {i} differ in {differ:P0} of the cell");
            }
            // Added after the comparison, since a mask compared with itself would differ by 0 and
            // fail.
            masks.Add(mask);
        }
    }
}
