using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Scenes;

/// <summary>
/// The tiny boards on the selection screen's game buttons: a dark plate with a board of rounded
/// tiles on it, each game painting its own tiles. Drawn once and cached like every picture.
/// </summary>
public static class MiniBoard
{
    public const int Size = 256;
    public const float Margin = 22f, Gap = 8f;
    // Raise when a drawing changes, so that stale cached pictures are not loaded.
    private const int Version = 4;

    /// <summary>The picture of one game: the plate, then what <paramref name="draw"/> puts on it.</summary>
    public static Texture2D Picture(string name, Action<SKCanvas> draw, PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"select-{name}-{Version}", Size, Size, canvas =>
        {
            canvas.FillRoundRect(new SKRect(4, 4, Size - 4, Size - 4), 30, Palette.Cell.ToSk());
            draw(canvas);
        });

    /// <summary>The default button picture: a 3 × 3 board with one tile in the accent colour.</summary>
    public static Texture2D Plain() => Picture("plain", canvas =>
        Tiles(3, 3, (x, y, cell) => Tile(canvas, cell, x == 2 && y == 0 ? Palette.Accent : Palette.Tile)));

    /// <summary>Cell (column, row) of a columns × rows board filling the plate, row 0 at the top.</summary>
    public static SKRect Cell(int column, int row, int columns, int rows, float gap = Gap)
    {
        float inner = Size - 2 * Margin;
        float w = (inner - (columns - 1) * gap) / columns, h = (inner - (rows - 1) * gap) / rows;
        float x = Margin + column * (w + gap), y = Margin + row * (h + gap);
        return new SKRect(x, y, x + w, y + h);
    }

    /// <summary>Calls <paramref name="each"/> for every cell of a columns × rows board, row by row.</summary>
    public static void Tiles(int columns, int rows, Action<int, int, SKRect> each, float gap = Gap)
    {
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
                each(column, row, Cell(column, row, columns, rows, gap));
    }

    /// <summary>A tile: a rounded face a little lighter at the top, as the lit tiles look.</summary>
    public static void Tile(SKCanvas canvas, SKRect cell, Color colour)
    {
        var face = colour.ToSk();
        var top = new SKColor(Lift(face.Red), Lift(face.Green), Lift(face.Blue), face.Alpha);
        canvas.FillRoundRectGradient(cell, cell.Width * 0.16f, top, face);
    }

    /// <summary>A number or sign centred on a cell.</summary>
    public static void Label(SKCanvas canvas, SKRect cell, string text, Color colour, float share = 0.58f) =>
        canvas.DrawTextCentred(text, new SKPoint(cell.MidX, cell.MidY), cell.Height * share, colour.ToSk(), cell.Width * 0.8f, bold: true);

    private static byte Lift(byte channel) => (byte)Math.Min(255, channel + 18);
}
