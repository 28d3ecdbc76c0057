using Mindvault.Content;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Framework;

/// <summary>
/// The small diagram under the TetraVex rules: two tiles whose touching edges carry the same
/// number, each number in the colour and ink the board gives it, so the rules teach the board's
/// colours. Drawn once and cached.
/// </summary>
public static class DialogRulesPictures
{
    public const int TetraVexWidth = 512, TetraVexHeight = 256;

    private static readonly SKColor Outline = new(255, 255, 255);
    private static readonly SKColor Match = new(64, 170, 96);

    // Raise when the drawing changes, so that a stale cached picture is not loaded.
    private const int Version = 2;

    public static Texture2D TetraVex(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"rules-tetravex-{Version}", TetraVexWidth, TetraVexHeight, DrawTetraVex);

    private static void DrawTetraVex(SKCanvas canvas)
    {
        const float size = 220f, gap = 10f;
        float top = (TetraVexHeight - size) / 2f;
        // Half the gap lies each side of the middle: 256 - 5 - 220 = 31, so the second tile spans
        // 261 to 481 and leaves 31 on the right too.
        float left = TetraVexWidth / 2f - gap / 2f - size;
        // Edges in the order top, right, bottom, left; the right of the first matches the left of the second.
        DrawEdgeTile(canvas, new SKRect(left, top, left + size, top + size), [3, 5, 1, 7]);
        DrawEdgeTile(canvas, new SKRect(left + size + gap, top, left + 2 * size + gap, top + size), [2, 8, 4, 5]);

        // Drawn after both tiles so it lies over them; at 68.75 either side of the seam it
        // encloses both 5s, centred about 45 from it.
        float seam = TetraVexWidth / 2f, middle = TetraVexHeight / 2f;
        canvas.StrokeRoundRect(new SKRect(seam - size / 3.2f, middle - size / 3.6f, seam + size / 3.2f, middle + size / 3.6f),
            18f, 6f, Match);
    }

    private static void DrawEdgeTile(SKCanvas canvas, SKRect rect, int[] edges)
    {
        var centre = new SKPoint(rect.MidX, rect.MidY);
        SKPoint[] corners = [new(rect.Left, rect.Top), new(rect.Right, rect.Top), new(rect.Right, rect.Bottom), new(rect.Left, rect.Bottom)];
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(rect, 22f, 22f);
            canvas.ClipPath(clip, antialias: true);
        }
        for (int side = 0; side < 4; side++)
        {
            using var triangle = CanvasShapes.Polygon([corners[side], corners[(side + 1) % 4], centre]);
            canvas.FillPath(triangle, (TetraVexColors.ColorSet()[edges[side]] with { A = 1f }).ToSk());
            canvas.StrokeLine(corners[side], centre, 4f, Outline);
        }
        canvas.Restore();
        canvas.StrokeRoundRect(rect, 22f, 5f, Outline);

        float reach = rect.Width * 0.32f;
        SKPoint[] labels = [new(centre.X, centre.Y - reach), new(centre.X + reach, centre.Y), new(centre.X, centre.Y + reach), new(centre.X - reach, centre.Y)];
        for (int side = 0; side < 4; side++)
            canvas.DrawTextCentred(edges[side].ToString(System.Globalization.CultureInfo.InvariantCulture), labels[side], 50f,
                TetraVexColors.InkFor(edges[side]).ToSk(), bold: true);
    }
}
