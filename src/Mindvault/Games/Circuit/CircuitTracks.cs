using Mindvault.Platform;

namespace Mindvault.Games.Circuit;

/// <summary>
/// Lays tracks over a board by random walks until they cover every cell exactly once. Each track
/// is the ordered array of its cells; its first and last cells become end tiles.
/// </summary>
public static class CircuitTracks
{
    public const int maxAttempts = 2001;
    private const int DirectionDraws = 13;

    /// <summary>The tracks, in the order they were laid; null when no attempt covered the board.</summary>
    public static List<Vector2Int[]>? GenerateCircuit(Vector2Int size)
    {
        int cells = size.x * size.y;
        // Counted once per call and changed only by the coverage test, as the walks expect.
        int filled = 0;
        for (int attempt = 0; attempt < maxAttempts; attempt++)
        {
            var tracks = new List<Vector2Int[]>();
            var taken = new bool[size.x, size.y];
            for (int stage = 0; stage <= cells / 2; stage++)
            {
                if (cells - filled <= 0) continue;
                bool laid = false;
                for (int call = 0; call < cells - filled && !laid; call++)
                    laid = GenerateSequence(size, tracks, ref taken);
                if (!laid) continue;
                filled = tracks.Sum(t => t.Length);
                if (filled == cells)
                {
                    Log.Info("Generate trys: " + attempt);
                    return tracks;
                }
                // A free cell with no free neighbour never joins a track: a walk that enters it
                // is stuck there before its second cell. This attempt cannot cover the board
                // any more, so the next one starts at once instead of walking on in vain.
                if (HasIsolatedFreeCell(size, taken)) break;
            }
        }
        Log.Error($"CIRCUIT NOT GENERATED! sz:{size.x}x{size.y}");
        return null;
    }

    /// <summary>
    /// One walk from a free seed cell (not part of the track) of a drawn length; a walk stuck
    /// before its second cell leaves no trace, one stuck later ends where it is.
    /// </summary>
    public static bool GenerateSequence(Vector2Int size, List<Vector2Int[]> tracks, ref bool[,] taken)
    {
        int cells = size.x * size.y;
        int length = Rng.Range(2, cells / 2);
        var seed = Vector2Int.Zero;
        for (int draw = 0; draw < 2 * cells; draw++)
        {
            seed = new Vector2Int(Rng.Range(0, size.x), Rng.Range(0, size.y));
            if (!taken[seed.x, seed.y]) break;
        }

        var copy = (bool[,])taken.Clone();
        var track = new List<Vector2Int>(length);
        var cur = seed;
        while (track.Count < length)
        {
            Vector2Int? next = null;
            for (int draw = 0; draw < DirectionDraws && next == null; draw++)
            {
                var candidate = Rng.Range(0, 4) switch
                {
                    0 => new Vector2Int(cur.x + 1, cur.y),
                    1 => new Vector2Int(cur.x - 1, cur.y),
                    2 => new Vector2Int(cur.x, cur.y + 1),
                    _ => new Vector2Int(cur.x, cur.y - 1),
                };
                if (OnBoard(size, candidate) && !copy[candidate.x, candidate.y]) next = candidate;
            }
            if (next is not { } step)
            {
                if (track.Count < 2) return false;
                break;
            }
            track.Add(step);
            copy[step.x, step.y] = true;
            cur = step;
        }
        tracks.Add(track.ToArray());
        taken = copy;
        return true;
    }

    public static bool HasIsolatedFreeCell(Vector2Int size, bool[,] taken)
    {
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
                if (!taken[x, y] && !FreeAt(size, taken, x + 1, y) && !FreeAt(size, taken, x - 1, y)
                    && !FreeAt(size, taken, x, y + 1) && !FreeAt(size, taken, x, y - 1))
                    return true;
        return false;
    }

    private static bool FreeAt(Vector2Int size, bool[,] taken, int x, int y) =>
        OnBoard(size, new Vector2Int(x, y)) && !taken[x, y];

    public static bool OnBoard(Vector2Int size, Vector2Int cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < size.x && cell.y < size.y;
}
