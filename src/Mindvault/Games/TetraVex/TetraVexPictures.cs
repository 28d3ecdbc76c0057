using Mindvault.Content;
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Games.TetraVex;

/// <summary>
/// The pictures of TetraVex's menu and arrows, drawn as strokes on the 100-unit icon grid: the
/// field-shift arrow, and one sign per game type (no clock, a stopwatch, a stopwatch racing a flag).
/// </summary>
public static class TetraVexPictures
{
    public const int Pixels = 128;

    /// <summary>An arrow pointing right; the arrow buttons turn it to their direction.</summary>
    public static Texture2D Arrow(Color colour) => Draw("arrow", colour, p =>
    {
        p.Line(22, 50, 76, 50);
        p.ArrowHead(new SKPoint(78, 50), 0, 26);
    });

    public static Texture2D TypeSign(GameTetraVex.GAMETYPE type, Color colour) => type switch
    {
        GameTetraVex.GAMETYPE.NOLIMITS => Draw("no-limits", colour, p =>
        {
            // A figure of eight lying down: no end to the time.
            p.Circle(33, 50, 15);
            p.Circle(67, 50, 15);
        }),
        GameTetraVex.GAMETYPE.TIME => Draw("time", colour, Stopwatch),
        _ => Draw("challenge", colour, p =>
        {
            Stopwatch(p);
            // A small flag at the top right: the time to beat.
            p.Line(80, 14, 80, 44);
            p.Lines(true, 80, 14, 96, 20, 80, 27);
        }),
    };

    private static void Stopwatch(IconPen p)
    {
        p.Circle(46, 56, 28);
        p.Line(46, 28, 46, 18);
        p.Line(38, 14, 54, 14);
        p.Line(46, 56, 46, 40);
        p.Line(46, 56, 58, 62);
    }

    private static Texture2D Draw(string name, Color colour, Action<IconPen> draw) =>
        PictureCache.Shared.GetOrCreate($"tetravex-{name}-{colour}", Pixels, Pixels, canvas => draw(new IconPen(canvas, Pixels, colour.ToSk())));
}
