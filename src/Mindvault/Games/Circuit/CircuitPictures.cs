using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.Circuit;

/// <summary>
/// The track atlas and its glow, 8 × 2 pictures each, picture i in column i mod 8 of atlas row
/// i div 8, rows counted from the image's bottom as texture offsets are. Every picture sits on a
/// dark plate; the track itself is white, so that the tile's tint shows it grey while it is not
/// connected and gold once it is. At rotation 0 an end opens to the right (the next column), a
/// straight runs across, a corner opens to the left and up (the next row). Picture 15 is the
/// blank plate every tile shows before its track is drawn.
/// </summary>
public static class CircuitPictures
{
    public const int CellPixels = 128, Columns = 8, Rows = 2;
    // Raise when a drawing changes, so that stale cached atlases are not loaded.
    private const int Version = 2;

    private static readonly SKColor Plate = new(34, 40, 52), Rim = new(70, 82, 100), Track = SKColors.White, Solder = new(200, 206, 214);
    private const float TrackWidth = 0.2f;
    // The track stops a few pixels short of the picture's edge, so that filtering never pulls in
    // a neighbour of the atlas; the gap between tiles is wider anyway.
    private const float Edge0 = 0.025f, Edge1 = 1f - Edge0;

    public static Texture2D Contacts(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"circuit-contacts-{Version}", Columns * CellPixels, Rows * CellPixels, canvas => Draw(canvas, glow: false));

    public static Texture2D ContactsGlow(PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"circuit-contacts-glow-{Version}", Columns * CellPixels, Rows * CellPixels, canvas => Draw(canvas, glow: true));

    private static void Draw(SKCanvas canvas, bool glow)
    {
        foreach (int picture in new[] { 0, 1, 2, 9, 10, CircuitPieces.blankPicture })
        {
            canvas.Save();
            canvas.Translate(picture % Columns * CellPixels, (Rows - 1 - picture / Columns) * CellPixels);
            canvas.Scale(CellPixels);
            // Round caps and blur stop at the picture's edge, clear of its neighbours.
            canvas.ClipRect(new SKRect(0.01f, 0.01f, 0.99f, 0.99f));
            if (glow) DrawGlow(canvas, picture);
            else DrawPiece(canvas, picture);
            canvas.Restore();
        }
    }

    internal static void DrawPiece(SKCanvas canvas, int picture)
    {
        canvas.FillRoundRect(new SKRect(0.02f, 0.02f, 0.98f, 0.98f), 0.12f, Plate);
        canvas.StrokeRoundRect(new SKRect(0.04f, 0.04f, 0.96f, 0.96f), 0.1f, 0.025f, Rim);
        if (picture == CircuitPieces.blankPicture) return;
        using (var path = TrackPath(picture))
        {
            using var paint = CanvasShapes.StrokePaint(Track, TrackWidth);
            paint.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(path, paint);
        }
        if (CircuitPieces.IsEnd(picture))
        {
            // The contact: a ring around a pad.
            canvas.FillCircle(new SKPoint(0.5f, 0.5f), 0.22f, Track);
            canvas.FillCircle(new SKPoint(0.5f, 0.5f), 0.1f, Plate);
        }
        // The second look of straights and corners carries solder points beside the track.
        if (picture is (int)TILECONTACTTYPE.LINENORMAL or (int)TILECONTACTTYPE.CORNERNORMAL)
            foreach (var (x, y) in new[] { (0.2f, 0.22f), (0.8f, 0.78f) })
                canvas.FillCircle(new SKPoint(x, y), 0.05f, Solder);
    }

    private static void DrawGlow(SKCanvas canvas, int picture)
    {
        if (picture == CircuitPieces.blankPicture) return;
        using var path = TrackPath(picture);
        using var paint = CanvasShapes.StrokePaint(SKColors.White, TrackWidth * 2.4f);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f);
        canvas.DrawPath(path, paint);
        if (CircuitPieces.IsEnd(picture))
        {
            using var pad = CanvasShapes.FillPaint(SKColors.White);
            pad.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f);
            canvas.DrawCircle(0.5f, 0.5f, 0.3f, pad);
        }
    }

    // The track's centre line in a unit cell at rotation 0 (y down, so "up" is y = 0).
    private static SKPath TrackPath(int picture)
    {
        var path = new SKPath();
        if (CircuitPieces.IsEnd(picture))
        {
            path.MoveTo(0.5f, 0.5f);
            path.LineTo(Edge1, 0.5f);
        }
        else if (CircuitPieces.IsStraight(picture))
        {
            path.MoveTo(Edge0, 0.5f);
            path.LineTo(Edge1, 0.5f);
        }
        else
        {
            path.MoveTo(Edge0, 0.5f);
            path.ArcTo(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), 90f, -90f, false);
            path.LineTo(0.5f, Edge0);
        }
        return path;
    }
}
