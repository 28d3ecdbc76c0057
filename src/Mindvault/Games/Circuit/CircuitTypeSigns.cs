using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.Circuit;

/// <summary>
/// The pictures of the game-type buttons, made of the board's own track pieces: a corner piece
/// with a quarter-turn arrow (turn), a row of straight pieces over a two-way arrow (slide), and
/// a shorter row ending in a corner, with both arrows (both). 3 : 2, arrows in the icon colour.
/// </summary>
public static class CircuitTypeSigns
{
    public const int Width = 192, Height = 128;
    // Raise when a drawing changes, so that stale cached pictures are not loaded.
    private const int Version = 2;
    private const float Stroke = 0.07f;

    public static Texture2D For(GameCircuit.GAMETYPE type, Color arrows, PictureCache? cache = null) =>
        (cache ?? PictureCache.Shared).GetOrCreate($"circuit-type-{type}-{arrows}-{Version}", Width, Height, canvas =>
        {
            canvas.Scale(Height);
            var ink = arrows.ToSk();
            switch (type)
            {
                case GameCircuit.GAMETYPE.ROTATE:
                    Piece(canvas, (int)TILECONTACTTYPE.CORNERCONTACT, 0.47f, 0.3f, 0.56f);
                    TurnArrow(canvas, new SKPoint(0.75f, 0.58f), 0.46f, ink);
                    break;
                case GameCircuit.GAMETYPE.SLIDE:
                    Row(canvas, 3, (int)TILECONTACTTYPE.LINECONTACT);
                    SlideArrow(canvas, ink);
                    break;
                default:
                    Row(canvas, 2, (int)TILECONTACTTYPE.CORNERCONTACT);
                    SlideArrow(canvas, ink);
                    TurnArrow(canvas, new SKPoint(1.2f, 0.36f), 0.2f, ink);
                    break;
            }
        });

    // Straight pieces side by side in the upper part from the left, the last one as given.
    private static void Row(SKCanvas canvas, int count, int last)
    {
        for (int i = 0; i < count; i++)
            Piece(canvas, i < count - 1 ? (int)TILECONTACTTYPE.LINECONTACT : last, 0.09f + i * 0.44f, 0.12f, 0.44f);
    }

    private static void Piece(SKCanvas canvas, int picture, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size);
        CircuitPictures.DrawPiece(canvas, picture);
        canvas.Restore();
    }

    // An arc over the top, clockwise from the left, with a head at its end.
    private static void TurnArrow(SKCanvas canvas, SKPoint centre, float radius, SKColor ink)
    {
        using var path = new SKPath();
        path.AddArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), 200f, 125f);
        Arrow(canvas, path, ink, headAtStart: false);
    }

    // A two-way arrow across the bottom.
    private static void SlideArrow(SKCanvas canvas, SKColor ink)
    {
        using var path = new SKPath();
        path.MoveTo(0.2f, 0.8f);
        path.LineTo(1.3f, 0.8f);
        Arrow(canvas, path, ink, headAtStart: true);
    }

    private static void Arrow(SKCanvas canvas, SKPath path, SKColor ink, bool headAtStart)
    {
        canvas.StrokePath(path, Stroke, ink);
        using var measure = new SKPathMeasure(path);
        Head(canvas, measure, measure.Length, 1f, ink);
        if (headAtStart) Head(canvas, measure, 0f, -1f, ink);
    }

    // A filled head at a point of the path, pointing along it (or back against it).
    private static void Head(SKCanvas canvas, SKPathMeasure measure, float at, float way, SKColor ink)
    {
        measure.GetPositionAndTangent(at, out var tip, out var tangent);
        var d = new SKPoint(tangent.X * way, tangent.Y * way);
        var n = new SKPoint(-d.Y, d.X);
        const float length = 0.16f, half = 0.1f;
        var tipOut = new SKPoint(tip.X + d.X * length * 0.5f, tip.Y + d.Y * length * 0.5f);
        var baseCentre = new SKPoint(tip.X - d.X * length * 0.5f, tip.Y - d.Y * length * 0.5f);
        using var head = CanvasShapes.Polygon([tipOut, new SKPoint(baseCentre.X + n.X * half, baseCentre.Y + n.Y * half), new SKPoint(baseCentre.X - n.X * half, baseCentre.Y - n.Y * half)]);
        canvas.FillPath(head, ink);
    }
}
