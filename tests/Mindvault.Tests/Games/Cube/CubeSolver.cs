using Mindvault.Games.Cube;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Cube;

/// <summary>
/// A breadth-first search over (cube cell, which sides of the cube carry paint, which tiles
/// carry paint), one roll of one cell per step; written apart from the game so that it checks
/// the game rather than repeats it. The cube starts with all faces blank.
/// </summary>
internal static class CubeSolver
{
    // Sides of the cube by where they face: up, down, +x, −x, +y, −y (in cells).
    private const int Up = 0, Down = 1;
    private static readonly (int dx, int dy, int toward, int away)[] Rolls =
        [(1, 0, 2, 3), (-1, 0, 3, 2), (0, 1, 4, 5), (0, -1, 5, 4)];

    /// <summary>The cells of a shortest way to pick up all the paint, the start cell excluded; null when none exists.</summary>
    public static List<Vector2Int>? Solve(int[,] paint, Vector2Int start)
    {
        int w = paint.GetLength(0), h = paint.GetLength(1);
        long board = 0;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (paint[x, y] > 0) board |= 1L << (y * w + x);

        long first = Encode(start.y * w + start.x, 0, board);
        var parent = new Dictionary<long, long> { [first] = -1 };
        var queue = new Queue<long>();
        queue.Enqueue(first);
        while (queue.Count > 0)
        {
            long state = queue.Dequeue();
            var (cell, sides, tiles) = Decode(state);
            if (tiles == 0) return Path(parent, state, w);
            int cx = cell % w, cy = cell / w;
            foreach (var (dx, dy, toward, away) in Rolls)
            {
                int nx = cx + dx, ny = cy + dy;
                if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                int rolled = Roll(sides, toward, away);
                int next = ny * w + nx;
                long bit = 1L << next;
                bool tilePainted = (tiles & bit) != 0, facePainted = (rolled & (1 << Down)) != 0;
                long newTiles = tiles;
                if (tilePainted && !facePainted) { rolled |= 1 << Down; newTiles &= ~bit; }
                else if (!tilePainted && facePainted) { rolled &= ~(1 << Down); newTiles |= bit; }
                long encoded = Encode(next, rolled, newTiles);
                if (parent.TryAdd(encoded, state)) queue.Enqueue(encoded);
            }
        }
        return null;
    }

    // Tipping toward a side: it goes down, down goes to the far side, the far side up, up comes toward.
    private static int Roll(int sides, int toward, int away)
    {
        bool up = Has(sides, Up), down = Has(sides, Down), t = Has(sides, toward), a = Has(sides, away);
        int rest = sides & ~((1 << Up) | (1 << Down) | (1 << toward) | (1 << away));
        return rest | Bit(Down, t) | Bit(away, down) | Bit(Up, a) | Bit(toward, up);
    }

    private static bool Has(int sides, int side) => (sides & (1 << side)) != 0;
    private static int Bit(int side, bool set) => set ? 1 << side : 0;

    private static long Encode(int cell, int sides, long tiles) => ((long)cell << 38) | ((long)sides << 32) | tiles;
    private static (int cell, int sides, long tiles) Decode(long s) => ((int)(s >> 38), (int)((s >> 32) & 63), s & 0xFFFFFFFFL);

    private static List<Vector2Int> Path(Dictionary<long, long> parent, long end, int w)
    {
        var cells = new List<Vector2Int>();
        for (long s = end; parent[s] != -1; s = parent[s])
        {
            int cell = Decode(s).cell;
            cells.Add(new Vector2Int(cell % w, cell / w));
        }
        cells.Reverse();
        return cells;
    }
}
