using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Scenes;

/// <summary>
/// The program's icon: a dark rounded plate holding a 3 × 3 board of light tiles, one of them in
/// the accent colour. The window shows it at <see cref="Size"/>; the desktop's icon theme gets the
/// same shapes at every size and as a vector picture (<see cref="Shell.IconTheme"/>).
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>One rounded rectangle of the icon, on its <see cref="Size"/>-unit grid.</summary>
    public readonly record struct Shape(SKRect Rect, float Radius, Color Colour);

    /// <summary>The icon's shapes, back to front.</summary>
    public static IReadOnlyList<Shape> Shapes { get; } = MakeShapes();

    private static Shape[] MakeShapes()
    {
        var shapes = new List<Shape> { new(new SKRect(2, 2, Size - 2, Size - 2), 12, Palette.Panel) };
        const float margin = 10f, gap = 4f;
        float tile = (Size - 2 * margin - 2 * gap) / 3f;
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                float x = margin + column * (tile + gap), y = margin + row * (tile + gap);
                shapes.Add(new(new SKRect(x, y, x + tile, y + tile), 3, row == 0 && column == 2 ? Palette.Accent : Palette.Tile));
            }
        return [.. shapes];
    }

    public static Texture2D Picture(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate("window-icon", Size, Size, canvas => Draw(canvas, Size));

    /// <summary>Draws the icon into a square of <paramref name="size"/> pixels at the canvas's origin.</summary>
    public static void Draw(SKCanvas canvas, float size)
    {
        canvas.Save();
        canvas.Scale(size / Size);
        foreach (var shape in Shapes) canvas.FillRoundRect(shape.Rect, shape.Radius, shape.Colour.ToSk());
        canvas.Restore();
    }
}
