namespace Mindvault.WindowTests;

/// <summary>
/// Tells whether a glyph or picture on screen reads the right way up: its ink (what differs from
/// the face it stands on) is cut to its bounds, brought to a small square and compared with the
/// same made from a reference drawn upright, once as it stands and once turned 180°.
/// </summary>
public static class InkMatch
{
    private const int Side = 24;

    /// <summary>A mask of ink, row by row from the top.</summary>
    public sealed record Mask(int Width, int Height, bool[] Ink)
    {
        public bool this[int x, int y] => Ink[y * Width + x];

        public Mask Turned() => new(Width, Height, Ink.Reverse().ToArray());
    }

    /// <summary>
    /// The pixels of a window rectangle that differ clearly from the face's colour, taken at the
    /// rectangle's edge. Ink that reaches the edge belongs to what lies around the face (a tile's
    /// rim, its neighbour) and is left out.
    /// </summary>
    public static Mask OnScreen(Picture shot, (int X, int Y) origin, Rect r)
    {
        var face = Median(Enumerable.Range(0, r.W).SelectMany(x => new[] { shot[origin.X + r.X + x, origin.Y + r.Y], shot[origin.X + r.X + x, origin.Y + r.Y + r.H - 1] }));
        var ink = new bool[r.W * r.H];
        for (int y = 0; y < r.H; y++)
            for (int x = 0; x < r.W; x++)
            {
                var p = shot[origin.X + r.X + x, origin.Y + r.Y + y];
                ink[y * r.W + x] = Math.Abs(p.R - face.R) + Math.Abs(p.G - face.G) + Math.Abs(p.B - face.B) > 120;
            }
        ClearFromEdge(ink, r.W, r.H);
        return new Mask(r.W, r.H, ink);
    }

    private static void ClearFromEdge(bool[] ink, int w, int h)
    {
        var todo = new Stack<int>();
        for (int x = 0; x < w; x++) { todo.Push(x); todo.Push((h - 1) * w + x); }
        for (int y = 0; y < h; y++) { todo.Push(y * w); todo.Push(y * w + w - 1); }
        while (todo.Count > 0)
        {
            int i = todo.Pop();
            if (!ink[i]) continue;
            ink[i] = false;
            int x = i % w, y = i / w;
            if (x > 0) todo.Push(i - 1);
            if (x < w - 1) todo.Push(i + 1);
            if (y > 0) todo.Push(i - w);
            if (y < h - 1) todo.Push(i + w);
        }
    }

    /// <summary>The opaque pixels of an RGBA picture (rows from the top) within a region.</summary>
    public static Mask Opaque(byte[] rgba, int width, int left, int top, int w, int h)
    {
        var ink = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                ink[y * w + x] = rgba[((top + y) * width + left + x) * 4 + 3] > 128;
        return new Mask(w, h, ink);
    }

    /// <summary>How alike two masks are once each is cut to its ink and brought to one square: 1 the same, 0 nothing shared.</summary>
    public static double Likeness(Mask a, Mask b)
    {
        var (sa, sb) = (Square(a), Square(b));
        double both = 0, either = 0;
        for (int i = 0; i < sa.Length; i++)
        {
            both += Math.Min(sa[i], sb[i]);
            either += Math.Max(sa[i], sb[i]);
        }
        return either == 0 ? 0 : both / either;
    }

    /// <summary>The share of ink in each cell of a <see cref="Side"/> × <see cref="Side"/> grid laid over the ink's bounds.</summary>
    private static double[] Square(Mask m)
    {
        int x0 = m.Width, y0 = m.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
                if (m[x, y]) (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        var cells = new double[Side * Side];
        if (x1 < 0) return cells;
        var counts = new int[Side * Side];
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cx = (x - x0) * Side / (x1 - x0 + 1), cy = (y - y0) * Side / (y1 - y0 + 1);
                counts[cy * Side + cx]++;
                if (m[x, y]) cells[cy * Side + cx]++;
            }
        for (int i = 0; i < cells.Length; i++)
            if (counts[i] > 0) cells[i] /= counts[i];
        return cells;
    }

    private static (int R, int G, int B) Median(IEnumerable<(int R, int G, int B)> colours)
    {
        var all = colours.ToArray();
        int Mid(Func<(int R, int G, int B), int> channel) => all.Select(channel).Order().ElementAt(all.Length / 2);
        return (Mid(c => c.R), Mid(c => c.G), Mid(c => c.B));
    }
}
