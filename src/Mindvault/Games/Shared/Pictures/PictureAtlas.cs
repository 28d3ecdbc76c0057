using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>
/// The tile pictures of Memory, Different and Dominoes: one atlas of 16 × 2 cells. Picture i lies in column i mod 16
/// of atlas row i div 16, and atlas rows count from the bottom of the image, as texture offsets
/// do, so pictures 0 … 15 fill the lower half and 16 … 31 the upper half. Picture 13 is the bomb. The
/// cache key is the one the atlas was first stored under, so pictures cached before are found.
/// </summary>
public static class PictureAtlas
{
    public const int Columns = 16;
    public const int Rows = 2;
    public const int BombIndex = 13;
    public const int DefaultCellPixels = 128;

    /// <summary>The atlas, drawn once per cell size and kept in the picture cache.</summary>
    public static Texture2D Texture(int cellPixels = DefaultCellPixels, PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate("memory-atlas-2", Columns * cellPixels, Rows * cellPixels, canvas => Draw(canvas, cellPixels));

    /// <summary>The indexes that hold a picture; the other cells are empty.</summary>
    public static IEnumerable<int> PictureIndexes => AtlasPictures.Drawings.Keys;

    /// <summary>Where a picture lies in the image, in pixels from the top-left.</summary>
    public static SKRectI PixelRegion(int index, int cellPixels = DefaultCellPixels)
    {
        int column = index % Columns;
        int rowFromBottom = index / Columns;
        int top = (Rows - 1 - rowFromBottom) * cellPixels;
        return new SKRectI(column * cellPixels, top, (column + 1) * cellPixels, top + cellPixels);
    }

    private static void Draw(SKCanvas canvas, int cellPixels)
    {
        foreach (var (index, draw) in AtlasPictures.Drawings)
        {
            var region = PixelRegion(index, cellPixels);
            canvas.Save();
            canvas.ClipRect(region);
            canvas.Translate(region.Left, region.Top);
            canvas.Scale(cellPixels / AtlasPictures.Grid);
            draw(canvas);
            canvas.Restore();
        }
    }
}
