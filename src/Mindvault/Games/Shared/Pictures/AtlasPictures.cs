/*
 * Draws each picture of the atlas as vector shapes on a Skia canvas, with one method per picture,
 * reached through the Drawings table by atlas index. Coordinates are literals in a 100-unit square
 * and nothing here transforms the canvas, so size and position come from the transform it already
 * carries. Each method paints back to front, so the order of calls decides what hides what. Shape
 * and Disc lay a fill and then its outline, while Path and Rect build the geometry they or the raw
 * strokes use.
 */
using Mindvault.Content;
using SkiaSharp;

namespace Mindvault.Games.Shared;

/// <summary>
/// The drawings of the picture atlas on a 100 × 100 grid: flat, friendly shapes in one calm
/// palette, each with a dark outline so it reads on any tile colour at tile size.
/// </summary>
internal static class AtlasPictures
{
    /// <summary>
    /// Changing this rescales no drawing, because their coordinates are written out as numbers.
    /// </summary>
    public const float Grid = 100f;
    private const float Outline = 3.5f;

    private static readonly SKColor Ink = new(0x2B, 0x2D, 0x42);
    private static readonly SKColor Coral = new(0xE7, 0x6F, 0x51);
    private static readonly SKColor Amber = new(0xF4, 0xA2, 0x61);
    private static readonly SKColor Sand = new(0xE9, 0xC4, 0x6A);
    private static readonly SKColor Teal = new(0x2A, 0x9D, 0x8F);
    private static readonly SKColor Navy = new(0x26, 0x46, 0x53);
    private static readonly SKColor Sky = new(0x5F, 0xA8, 0xD3);
    private static readonly SKColor Plum = new(0x8E, 0x6B, 0xBE);
    private static readonly SKColor Rose = new(0xE5, 0x6B, 0x8A);
    private static readonly SKColor Leaf = new(0x6A, 0x99, 0x4E);
    private static readonly SKColor Bark = new(0x8D, 0x6E, 0x63);
    private static readonly SKColor Cream = new(0xFA, 0xF3, 0xE3);
    private static readonly SKColor Steel = new(0x9A, 0xA5, 0xB1);

    /// <summary>
    /// The keys have gaps, so an index without a picture must be tested for before it is read. A
    /// number entered twice would raise no error: the later entry replaces the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Action<SKCanvas>> Drawings = new Dictionary<int, Action<SKCanvas>>
    {
        [0] = Sun,
        [1] = LeafShape,
        [2] = Fish,
        [3] = StarShape,
        [4] = Heart,
        [5] = Moon,
        [6] = Drop,
        [7] = Key,
        [8] = Bell,
        [9] = House,
        [PictureAtlas.BombIndex] = Bomb,
        [16] = Tree,
        [17] = Cup,
        [18] = Anchor,
        [19] = Cloud,
        [20] = Flower,
        [21] = Apple,
        [22] = Note,
        [23] = Crown,
        [24] = Bolt,
        [25] = Snail,
    };

    /// <summary>
    /// Takes ownership of the path and disposes it, so pass a fresh one and don't use it
    /// afterwards. The outline goes on after the fill, which would otherwise cover its inner half.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath path, SKColor fill)
    {
        c.FillPath(path, fill);
        c.StrokePath(path, Outline, Ink);
        path.Dispose();
    }

    /// <summary>
    /// The radius runs to the middle of the outline, so a disc of 20 reaches 21.75.
    /// </summary>
    private static void Disc(SKCanvas c, float x, float y, float r, SKColor fill)
    {
        c.FillCircle(new SKPoint(x, y), r, fill);
        c.StrokeCircle(new SKPoint(x, y), r, Outline, Ink);
    }

    /// <summary>
    /// Skia returns null for a string it can't parse, so a typo shows only when that picture is
    /// drawn.
    /// </summary>
    private static SKPath Path(string svg) => SKPath.ParseSvgPathData(svg);

    /// <summary>
    /// Takes edges, not width and height: 43, 62, 57, 86 is 14 wide and 24 high.
    /// </summary>
    private static SKPath Rect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    private static void Sun(SKCanvas c)
    {
        for (int i = 0; i < 8; i++)
        {
            var from = IconPen.OnCircle(50, 50, 27, i * 45);
            var to = IconPen.OnCircle(50, 50, 40, i * 45);
            // The wide ink line under the narrow amber one leaves a rim of (9 − 3.5) / 2 = 2.75 on
            // each side.
            c.StrokeLine(from, to, 9, Ink);
            c.StrokeLine(from, to, 3.5f, Amber);
        }
        Disc(c, 50, 50, 20, Sand);
    }

    private static void LeafShape(SKCanvas c)
    {
        Shape(c, Path("M22 78 C18 44 40 20 80 18 C82 56 60 80 22 78 Z"), Leaf);
        // Starts just outside the leaf's tip at (22, 78), so one line makes both stalk and vein.
        c.StrokeLine(new SKPoint(20, 82), new SKPoint(66, 34), Outline, Ink);
    }

    private static void Fish(SKCanvas c)
    {
        // The tail goes first: its point at x = 62 lies under the body, which reaches 70.
        Shape(c, Path("M62 50 L88 32 L84 50 L88 68 Z"), Amber);
        Shape(c, Path("M12 50 C24 28 56 26 70 50 C56 74 24 72 12 50 Z"), Sky);
        c.FillCircle(new SKPoint(28, 46), 4, Ink);
    }

    private static void StarShape(SKCanvas c) => Shape(c, CanvasShapes.Star(new SKPoint(50, 54), 40, 17), Sand);

    private static void Heart(SKCanvas c) =>
        Shape(c, Path("M50 84 C26 66 12 52 14 36 C16 20 38 14 50 32 C62 14 84 20 86 36 C88 52 74 66 50 84 Z"), Rose);

    private static void Moon(SKCanvas c)
    {
        // Both arcs bulge left between the same two points. These are 56.4 apart, so the inner
        // radius of 28 is just too short and is enlarged to fit, giving a half circle.
        var moon = Path("M60 14 A36 36 0 1 0 86 64 A28 28 0 1 1 60 14 Z");
        Shape(c, moon, Plum);
        c.FillCircle(new SKPoint(74, 28), 3.5f, Sand);
    }

    private static void Drop(SKCanvas c)
    {
        Shape(c, Path("M50 12 C62 32 76 46 76 62 A26 26 0 0 1 24 62 C24 46 38 32 50 12 Z"), Sky);
        c.StrokeLine(new SKPoint(38, 62), new SKPoint(40, 72), 4, Cream);
    }

    private static void Key(SKCanvas c)
    {
        Shape(c, Path("M44 46 L86 46 L86 56 L80 56 L80 66 L70 66 L70 56 L44 56 Z"), Sand);
        Disc(c, 30, 51, 18, Sand);
        // The hole is painted cream, not cut out, so the tile doesn't show through.
        Disc(c, 30, 51, 7, Cream);
    }

    private static void Bell(SKCanvas c)
    {
        Disc(c, 50, 80, 7, Amber);
        Shape(c, Path("M50 14 C30 14 26 34 26 50 C26 62 18 68 16 74 L84 74 C82 68 74 62 74 50 C74 34 70 14 50 14 Z"), Sand);
        Disc(c, 50, 12, 4, Amber);
    }

    private static void House(SKCanvas c)
    {
        Shape(c, Rect(24, 46, 76, 86, 3), Cream);
        // Covers the top edge of the walls, which start at 46 while the roof comes down to 50.
        Shape(c, Path("M14 50 L50 16 L86 50 Z"), Coral);
        Shape(c, Rect(43, 62, 57, 86, 2), Bark);
    }

    private static void Tree(SKCanvas c)
    {
        Shape(c, Rect(43, 60, 57, 88, 2), Bark);
        Shape(c, Path("M50 10 L80 48 L64 48 L84 70 L16 70 L36 48 L20 48 Z"), Leaf);
    }

    private static void Cup(SKCanvas c)
    {
        // The handle is a full ring; the body drawn next hides its left part.
        c.StrokeCircle(new SKPoint(72, 50), 11, 9, Ink);
        c.StrokeCircle(new SKPoint(72, 50), 11, 3.5f, Coral);
        Shape(c, Path("M18 32 L76 32 L70 74 C68 80 64 82 58 82 L36 82 C30 82 26 80 24 74 Z"), Coral);
        c.StrokeLine(new SKPoint(36, 12), new SKPoint(36, 24), Outline, Steel);
        c.StrokeLine(new SKPoint(50, 10), new SKPoint(50, 24), Outline, Steel);
        c.StrokeLine(new SKPoint(64, 12), new SKPoint(64, 24), Outline, Steel);
    }

    private static void Anchor(SKCanvas c)
    {
        // All ink strokes come before any navy one; outlining each part in turn would draw ink
        // across the joints.
        foreach (var (width, colour) in new[] { (13f, Ink), (6f, Navy) })
        {
            using var hook = Path("M18 56 C22 74 36 84 50 84 C64 84 78 74 82 56");
            c.StrokePath(hook, width, colour);
            c.StrokeLine(new SKPoint(50, 28), new SKPoint(50, 84), width, colour);
            c.StrokeLine(new SKPoint(34, 40), new SKPoint(66, 40), width, colour);
        }
        Disc(c, 50, 20, 8, Cream);
    }

    private static void Cloud(SKCanvas c)
    {
        var cloud = new SKPath();
        cloud.AddCircle(34, 56, 18);
        cloud.AddCircle(56, 44, 24);
        cloud.AddCircle(74, 60, 14);
        cloud.AddRoundRect(new SKRect(16, 56, 88, 74), 9, 9);
        // Merges the overlapping parts into one contour; otherwise the outline would also run
        // through the inside of the cloud.
        using var united = cloud.Simplify();
        cloud.Dispose();
        // Grey-blue, not white: a white cloud vanishes on the cream tiles.
        Shape(c, new SKPath(united), Steel);
    }

    private static void Flower(SKCanvas c)
    {
        c.StrokeLine(new SKPoint(50, 56), new SKPoint(50, 92), 7, Ink);
        c.StrokeLine(new SKPoint(50, 56), new SKPoint(50, 92), 3, Leaf);
        // Neighbouring petal centres are about 20 apart and the petals 26 wide, so they overlap;
        // the centre disc hides where they meet.
        for (int i = 0; i < 5; i++)
        {
            var p = IconPen.OnCircle(50, 40, 17, i * 72 - 90);
            Disc(c, p.X, p.Y, 13, Rose);
        }
        Disc(c, 50, 40, 10, Sand);
    }

    private static void Apple(SKCanvas c)
    {
        Shape(c, Path("M50 32 C34 20 14 28 16 52 C18 74 34 88 50 82 C66 88 82 74 84 52 C86 28 66 20 50 32 Z"), Coral);
        c.StrokeLine(new SKPoint(50, 32), new SKPoint(54, 14), Outline + 1, Bark);
        Shape(c, Path("M56 20 C62 10 74 10 80 14 C74 22 64 24 56 20 Z"), Leaf);
    }

    private static void Note(SKCanvas c)
    {
        Shape(c, Path("M40 22 L80 12 L80 24 L40 34 Z"), Navy);
        c.StrokeLine(new SKPoint(40, 28), new SKPoint(40, 72), 6, Ink);
        c.StrokeLine(new SKPoint(80, 18), new SKPoint(80, 62), 6, Ink);
        // The heads reach x = 41 and 81, just past the stems at 40 and 80, so they join.
        Disc(c, 30, 74, 11, Plum);
        Disc(c, 70, 64, 11, Plum);
    }

    private static void Crown(SKCanvas c)
    {
        Shape(c, Path("M16 74 L12 30 L34 50 L50 22 L66 50 L88 30 L84 74 Z"), Sand);
        Shape(c, Rect(16, 72, 84, 84, 3), Amber);
        Disc(c, 50, 58, 6, Rose);
    }

    private static void Bolt(SKCanvas c) => Shape(c, Path("M58 8 L22 56 L46 56 L38 92 L78 40 L54 40 Z"), Amber);

    private static void Snail(SKCanvas c)
    {
        Shape(c, Path("M10 80 L78 80 C88 80 92 72 90 62 L84 40 L78 40 L76 62 L10 70 Z"), Sand);
        Disc(c, 44, 52, 26, Teal);
        // An open line that is only stroked, so it bypasses Shape, which would fill it, and is
        // disposed here.
        using var spiral = Path("M44 52 C44 46 52 46 52 52 C52 60 38 60 38 52 C38 40 58 40 58 52 C58 66 32 66 32 52");
        c.StrokePath(spiral, Outline, Ink);
        c.FillCircle(new SKPoint(81, 38), 3.5f, Ink);
    }

    private static void Bomb(SKCanvas c)
    {
        using var fuse = Path("M62 30 C68 18 78 16 84 22");
        c.StrokePath(fuse, 7, Ink);
        c.StrokePath(fuse, 3, Bark);
        // Hides the fuse's lower end, and the ball drawn next covers the bottom of this neck.
        Shape(c, Rect(52, 24, 70, 40, 3), Steel);
        Disc(c, 44, 60, 28, Navy);
        c.StrokeLine(new SKPoint(30, 52), new SKPoint(36, 44), 5, Steel);
        // The spark has no outline, so it is filled directly and must be disposed by hand.
        var spark = CanvasShapes.Star(new SKPoint(86, 18), 10, 4, 6);
        c.FillPath(spark, Amber);
        spark.Dispose();
    }
}
