using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Scenes;

/// <summary>The window's icon: a dark rounded plate holding a 3 × 3 board of light tiles, one of them in the accent colour.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    public static Texture2D Picture(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate("window-icon", Size, Size, Draw);

    private static void Draw(SKCanvas canvas)
    {
        canvas.FillRoundRect(new SKRect(2, 2, Size - 2, Size - 2), 12, Palette.Panel.ToSk());
        const float margin = 10f, gap = 4f;
        float tile = (Size - 2 * margin - 2 * gap) / 3f;
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                float x = margin + column * (tile + gap), y = margin + row * (tile + gap);
                var colour = row == 0 && column == 2 ? Palette.Accent : Palette.Tile;
                canvas.FillRoundRect(new SKRect(x, y, x + tile, y + tile), 3, colour.ToSk());
            }
    }
}
