using Mindvault.Content;
using Mindvault.Games.Memory;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.Dominoes;

/// <summary>
/// The tiles' pictures are the Memory atlas: its 20 pictures fill the first ten columns of both
/// atlas rows, as the Dominoes tiles read them. The menu's picture button shows two of them.
/// </summary>
public static class DominoesPictures
{
    private const int Cell = 128;
    // Raise when the drawing changes, so that a stale cached picture is not loaded.
    private const int Version = 1;
    private static readonly int[] IconPictures = [0, 2];

    public static Texture2D Atlas() => MemoryAtlas.Texture();

    /// <summary>Two pictures side by side, as on the two halves of a domino.</summary>
    public static Texture2D PicturesIcon(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"dominoes-pictures-{Version}", 2 * Cell, Cell, canvas =>
        {
            for (int i = 0; i < IconPictures.Length; i++)
            {
                canvas.Save();
                canvas.Translate(i * Cell, 0);
                canvas.Scale(Cell / MemoryAtlasPictures.Grid);
                MemoryAtlasPictures.Drawings[IconPictures[i]](canvas);
                canvas.Restore();
            }
        });
}
