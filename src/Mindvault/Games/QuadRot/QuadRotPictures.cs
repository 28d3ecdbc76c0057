using Mindvault.Content;
using Mindvault.Platform;
using Mindvault.Scenes;
using SkiaSharp;

namespace Mindvault.Games.QuadRot;

/// <summary>
/// QuadRot's own pictures: the turn mark of a trigger (two arrows chasing each other clockwise
/// round a ring, outlined dark so it reads on light tiles and on pictures alike) and the icons of
/// the two game types. The pictures of the picture looks are the shared puzzle pictures.
/// </summary>
public static class QuadRotPictures
{
    public const int MarkPixels = 128, IconPixels = 128;

    // Raise when a drawing changes, so that stale cached pictures are not loaded.
    private const int Version = 5;

    /// <summary>The mark of a cross's centre: its ring wide enough that a two-digit number stands clear inside it.</summary>
    public static Texture2D TurnMark(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"quadrot-mark-{Version}", MarkPixels, MarkPixels,
            canvas => DrawTurn(canvas, MarkPixels, Palette.Accent.ToSk(), Palette.Ink.ToSk().WithAlpha(170), 8f, MarkRadius));

    /// <summary>The type icon: the turn drawn dark with a light rim, over the tiles of the icon and the button alike.</summary>
    public static Texture2D TypeTurn(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"quadrot-turn-{Version}", IconPixels, IconPixels,
            canvas => DrawTurn(canvas, IconPixels, Palette.Ink.ToSk(), Palette.Icon.ToSk(), 8f, IconRadius));

    private const float MarkRadius = 41f, IconRadius = 34f;

    // Two arcs of 130° each, a head at the clockwise end of each, on a 100 × 100 grid.
    private static void DrawTurn(SKCanvas canvas, int pixels, SKColor colour, SKColor halo, float stroke, float radius)
    {
        canvas.Scale(pixels / IconPen.Grid);
        const float cx = 50f, cy = 50f, sweep = 130f, head = 14f;
        foreach (var (paintColour, width) in new[] { (halo, stroke + 5f), (colour, stroke) })
        {
            if (paintColour.Alpha == 0) continue;
            for (int k = 0; k < 2; k++)
            {
                float start = -80f + 180f * k;
                using var arc = IconPen.ArcPath(cx, cy, radius, start, sweep);
                var tip = IconPen.OnCircle(cx, cy, radius, start + sweep + 8f);
                float along = start + sweep + 90f;
                var left = IconPen.OnCircle(tip.X, tip.Y, head, along + 180f - 40f);
                var right = IconPen.OnCircle(tip.X, tip.Y, head, along + 180f + 40f);
                using var arrow = CanvasShapes.Polygon([left, tip, right], closed: false);
                canvas.StrokePath(arc, width, paintColour);
                canvas.StrokePath(arrow, width, paintColour);
            }
        }
    }
}
