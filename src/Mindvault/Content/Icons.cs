/*
 * Keeps a table of drawing routines by name and turns an entry into a texture on request. The
 * fixed methods and the lookup by name both end in Cached, which picks the routine and hands the
 * picture cache a callback that runs it. The routines draw through an IconPen on its 100 × 100
 * grid, with y growing downwards, so no coordinate here depends on the picture size. The table's
 * keys tie it together: the fixed methods, the callers of Get and the cache keys use the same
 * strings, so a key must change in all those places at once.
 */
using Mindvault.Platform;
using SkiaSharp;

namespace Mindvault.Content;

/// <summary>
/// The line icons of the menus, each drawn once per size and colour and kept in the picture cache.
/// "Off" states are the plain icon with <see cref="Slash"/> drawn over it.
/// </summary>
public static class Icons
{
    public static Texture2D Play(int size, Color colour) => Cached("play", size, colour);
    public static Texture2D Help(int size, Color colour) => Cached("help", size, colour);
    public static Texture2D Reset(int size, Color colour) => Cached("reset", size, colour);
    public static Texture2D Speaker(int size, Color colour) => Cached("speaker", size, colour);
    public static Texture2D Music(int size, Color colour) => Cached("music", size, colour);
    /// <summary>The diagonal stroke that turns an icon into its "off" state, drawn over it.</summary>
    public static Texture2D Slash(int size, Color colour) => Cached("slash", size, colour);
    public static Texture2D View2D(int size, Color colour) => Cached("view-2d", size, colour);
    public static Texture2D View3D(int size, Color colour) => Cached("view-3d", size, colour);
    /// <summary>Four shapes: the switch that puts shapes on the colours.</summary>
    public static Texture2D Symbols(int size, Color colour) => Cached("symbols", size, colour);
    public static Texture2D Credits(int size, Color colour) => Cached("credits", size, colour);
    public static Texture2D Back(int size, Color colour) => Cached("back", size, colour);
    public static Texture2D AllGames(int size, Color colour) => Cached("all-games", size, colour);
    public static Texture2D Tips(int size, Color colour) => Cached("tips", size, colour);
    public static Texture2D Next(int size, Color colour) => Cached("next", size, colour);
    public static Texture2D Previous(int size, Color colour) => Cached("previous", size, colour);
    public static Texture2D Ok(int size, Color colour) => Cached("ok", size, colour);
    public static Texture2D Cancel(int size, Color colour) => Cached("cancel", size, colour);
    public static Texture2D Rate(int size, Color colour) => Cached("rate", size, colour);
    public static Texture2D Share(int size, Color colour) => Cached("share", size, colour);
    public static Texture2D Mail(int size, Color colour) => Cached("mail", size, colour);
    public static Texture2D Padlock(int size, Color colour) => Cached("padlock", size, colour);
    public static Texture2D Chain(int size, Color colour) => Cached("chain", size, colour);
    public static Texture2D Bomb(int size, Color colour) => Cached("bomb", size, colour);

    /// <summary>
    /// The table's own keys, so an entry added there shows up here by itself. That includes "undo",
    /// "redo", "up" and "chart", which have no method of their own and are reached through Get.
    /// </summary>
    public static IEnumerable<string> Names => Drawings.Keys;

    /// <summary>
    /// Draws the shape for both directions by reflecting x about the middle of the grid. Angles
    /// don't reflect with it, so the arc and the arrow head choose theirs by the flag.
    /// </summary>
    private static void TurnBack(IconPen p, bool mirrored)
    {
        // Mirrored, 28 becomes 72 and 62 becomes 38; y stays the same.
        float X(float x) => mirrored ? IconPen.Grid - x : x;
        // The bend below has its centre at y 58 and radius 18, so its ends fall at y 40 and y 76,
        // where the two straight strokes meet it. Change one of these numbers and the others must
        // follow.
        p.Line(X(28), 40, X(62), 40);
        // From the top of the bend round its outer side to the bottom, clockwise on screen either way.
        p.Arc(X(62), 58, 18, mirrored ? 90 : 270, 180);
        p.Line(X(62), 76, X(40), 76);
        p.ArrowHead(new SkiaSharp.SKPoint(X(28), 40), mirrored ? 0 : 180, 16);
    }

    /// <summary>An icon by name, for menus that pick icons from data; null (and a warning) for an unknown name.</summary>
    public static Texture2D? Get(string name, int size, Color colour, PictureCache? cache = null)
    {
        // Cached indexes the table directly and would throw on an unknown name, so names from data
        // are checked first. The match is case-sensitive: "play" is found, "Play" is not.
        if (!Drawings.TryGetValue(name, out var draw))
        {
            Log.Warning($"there is no icon called '{name}'");
            return null;
        }
        return Cached(name, size, colour, cache);
    }

    private static Texture2D Cached(string name, int size, Color colour, PictureCache? cache = null)
    {
        // Throws if the name has no entry, even when a picture is already cached, because the
        // lookup comes before the cache is asked.
        var draw = Drawings[name];
        var sk = colour.ToSk();
        // The size isn't part of the key text but goes to the cache as width and height. The pen
        // scales the canvas when it is constructed, so it must be made just once per canvas.
        return (cache ?? PictureCache.Shared).GetOrCreate($"icon-{name}-{colour}", size, size, canvas => draw(new IconPen(canvas, size, sk)));
    }

    private static readonly Dictionary<string, Action<IconPen>> Drawings = new()
    {
        ["play"] = p => p.Lines(true, 34, 22, 78, 50, 34, 78),

        ["help"] = p =>
        {
            // From the left (180°) clockwise over the top to 405°, that is 45°, ending near (62,
            // 48); the two lines then carry the same path down to the stem.
            using var hook = IconPen.ArcPath(50, 36, 17, 180, 225);
            hook.LineTo(50, 57);
            hook.LineTo(50, 64);
            p.Path(hook);
            p.Dot(50, 81, 5.5f);
        },

        ["reset"] = p =>
        {
            // The arc ends at 585°, that is 225° at the upper left, leaving a gap of 75° before
            // its start at 300°. Adding 90° to the end angle gives the clockwise tangent, 315°, so
            // the head points up and to the right.
            const float start = 300, sweep = 285;
            p.Arc(50, 52, 30, start, sweep);
            // The head sits at the end of the arc and follows its clockwise course.
            p.ArrowHead(IconPen.OnCircle(50, 52, 30, start + sweep), start + sweep + 90, 16);
        },

        // A hook-shaped arrow turning back to the left; redo is its mirror image.
        ["undo"] = p => TurnBack(p, mirrored: false),
        ["redo"] = p => TurnBack(p, mirrored: true),

        ["speaker"] = p =>
        {
            p.Lines(true, 14, 40, 28, 40, 46, 24, 46, 76, 28, 60, 14, 60);
            // Starting at −45° and sweeping 90° centres both waves on the direction to the right.
            p.Arc(48, 50, 14, -45, 90);
            p.Arc(48, 50, 28, -45, 90);
        },

        ["music"] = p =>
        {
            p.Rotated(-20, 44, 72, q => q.Dot(44, 72, 13));
            // The stem's foot is about 11 from the centre of the head, inside its radius of 13, so
            // the two join without a gap.
            p.Line(55, 70, 55, 20);
            using var flag = new SKPath();
            flag.MoveTo(55, 20);
            flag.CubicTo(58, 34, 78, 32, 76, 52);
            p.Path(flag);
        },

        ["slash"] = p => p.Line(16, 16, 84, 84),

        ["symbols"] = p =>
        {
            p.Circle(31, 31, 13);
            p.Lines(true, 69, 17, 84, 44, 54, 44);
            p.RoundRect(18, 56, 44, 82, 3);
            p.Line(69, 56, 69, 82);
            p.Line(56, 69, 82, 69);
        },

        ["view-2d"] = p => p.RoundRect(22, 22, 78, 78, 6),

        ["view-3d"] = p =>
        {
            p.Lines(true, 18, 38, 62, 38, 62, 82, 18, 82);
            // The back edges are the front square's corners moved by (20, −20); only the top and
            // right faces are drawn.
            p.Lines(false, 18, 38, 38, 18, 82, 18, 62, 38);
            p.Lines(false, 82, 18, 82, 62, 62, 82);
        },

        ["credits"] = p =>
        {
            p.Circle(50, 50, 38);
            p.Dot(50, 31, 5.5f);
            p.Line(50, 46, 50, 70);
        },

        ["back"] = p =>
        {
            p.Line(78, 50, 22, 50);
            p.Lines(false, 44, 28, 22, 50, 44, 72);
        },

        ["all-games"] = p =>
        {
            // Boxes of 26 at 18 and 56 end at 44 and 82, which leaves equal margins of 18 on both
            // sides.
            foreach (var (x, y) in new[] { (18f, 18f), (56f, 18f), (18f, 56f), (56f, 56f) })
                p.RoundRect(x, y, x + 26, y + 26, 5);
        },

        ["tips"] = p =>
        {
            // The ends of the bulb's arc, at 135° and 45°, computed so that the neck lines start
            // exactly where the arc stops. The 270° sweep runs over the top and leaves the opening
            // at the bottom.
            var left = IconPen.OnCircle(50, 40, 24, 135);
            var right = IconPen.OnCircle(50, 40, 24, 45);
            p.Arc(50, 40, 24, 135, 270);
            p.Line(left.X, left.Y, 42, 68);
            p.Line(right.X, right.Y, 58, 68);
            p.Line(40, 72, 60, 72);
            p.Line(44, 84, 56, 84);
        },

        ["next"] = p => p.Lines(false, 38, 22, 66, 50, 38, 78),

        ["previous"] = p => p.Lines(false, 62, 22, 34, 50, 62, 78),

        ["up"] = p =>
        {
            p.Line(50, 84, 50, 20);
            p.Lines(false, 26, 42, 50, 18, 74, 42);
        },

        // The results view: a rising line of dots over an axis.
        ["chart"] = p =>
        {
            p.Lines(false, 16, 16, 16, 84, 86, 84);
            p.Lines(false, 28, 66, 46, 52, 60, 58, 78, 28);
            // The dots repeat the corners of the line above, so move both together.
            foreach (var (x, y) in new[] { (28f, 66f), (46f, 52f), (60f, 58f), (78f, 28f) }) p.Dot(x, y, 7);
        },

        ["ok"] = p => p.Lines(false, 22, 52, 41, 71, 78, 30),

        ["cancel"] = p =>
        {
            p.Line(26, 26, 74, 74);
            p.Line(74, 26, 26, 74);
        },

        ["rate"] = p =>
        {
            using var star = CanvasShapes.Star(new SKPoint(50, 54), 38, 16);
            p.Path(star);
        },

        ["share"] = p =>
        {
            p.Lines(false, 70, 24, 28, 50, 70, 76);
            foreach (var (x, y) in new[] { (70f, 24f), (28f, 50f), (70f, 76f) }) p.Dot(x, y, 11);
        },

        ["mail"] = p =>
        {
            p.RoundRect(14, 26, 86, 74, 7);
            p.Lines(false, 20, 32, 50, 54, 80, 32);
        },

        ["padlock"] = p =>
        {
            p.RoundRect(24, 46, 76, 84, 8);
            using var shackle = new SKPath();
            shackle.MoveTo(34, 46);
            shackle.LineTo(34, 34);
            // The oval's left edge is (34, 34), where the line before ends, and half a turn over
            // the top leads to (66, 34). Passing false continues the same contour instead of
            // starting a new one.
            shackle.ArcTo(new SKRect(34, 18, 66, 50), 180, 180, false);
            shackle.LineTo(66, 46);
            p.Path(shackle);
            p.Dot(50, 62, 5);
            p.Line(50, 64, 50, 72);
        },

        ["chain"] = p =>
        {
            // Two links along the diagonal, overlapping like links of a real chain.
            p.Rotated(-45, 36, 64, q => q.RoundRect(14, 53, 58, 75, 11));
            // Each link turns about its own centre, so a moved box needs its pivot moved too. The
            // centres lie about 39.6 apart and a link is 44 long, hence the overlap.
            p.Rotated(-45, 64, 36, q => q.RoundRect(42, 25, 86, 47, 11));
        },

        ["bomb"] = p =>
        {
            p.Circle(42, 60, 26);
            // Starts on the rim of the body, at its upper right, and ends where the fuse begins.
            p.Line(60, 42, 66, 36);
            using var fuse = new SKPath();
            fuse.MoveTo(66, 36);
            fuse.CubicTo(70, 24, 78, 28, 80, 20);
            p.Path(fuse);
            using var spark = CanvasShapes.Star(new SKPoint(84, 15), 11, 4, 4);
            p.Fill(spark);
        },
    };
}
