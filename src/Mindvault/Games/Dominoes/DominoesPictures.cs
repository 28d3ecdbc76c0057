using Mindvault.Content;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// The tiles' pictures are the Memory atlas's: its 20 pictures fill the first ten columns of both
/// atlas rows, as the Dominoes tiles read them. Each wears a rim of the tile's cream, unseen on a
/// free tile and what keeps a dark picture (the navy anchor) clear on a paired one's dark grey.
/// The menu's picture button shows two of them.
/// </summary>
public static class DominoesPictures
{
    private const int Cell = 128;
    /// <summary>The cream rim around each picture, in atlas pixels.</summary>
    public const float RimPixels = 5f;
    // Raise when the drawing changes, so that a stale cached picture is not loaded.
    private const int Version = 3;
    private static readonly int[] IconPictures = [0, 2];

    public static Texture2D Atlas(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"dominoes-atlas-{Version}", PictureAtlas.Columns * Cell, PictureAtlas.Rows * Cell, canvas =>
        {
            var c = Palette.Tile;
            using var rim = new SKPaint
            {
                ImageFilter = SKImageFilter.CreateDilate(RimPixels, RimPixels,
                    SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(new SKColor(c.R8, c.G8, c.B8), SKBlendMode.SrcIn))),
            };
            foreach (var (index, draw) in AtlasPictures.Drawings)
            {
                var region = PictureAtlas.PixelRegion(index, Cell);
                canvas.Save();
                canvas.ClipRect(region);
                canvas.SaveLayer(rim);
                Picture(canvas, region, draw);
                canvas.Restore();
                Picture(canvas, region, draw);
                canvas.Restore();
            }
        });

    private static void Picture(SKCanvas canvas, SKRectI region, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Translate(region.Left, region.Top);
        canvas.Scale(Cell / AtlasPictures.Grid);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Two pictures side by side, as on the two halves of a domino.</summary>
    public static Texture2D PicturesIcon(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"dominoes-pictures-{Version}", 2 * Cell, Cell, canvas =>
        {
            for (int i = 0; i < IconPictures.Length; i++)
            {
                canvas.Save();
                canvas.Translate(i * Cell, 0);
                canvas.Scale(Cell / AtlasPictures.Grid);
                AtlasPictures.Drawings[IconPictures[i]](canvas);
                canvas.Restore();
            }
        });
}
