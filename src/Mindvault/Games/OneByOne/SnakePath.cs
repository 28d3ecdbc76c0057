using Mindvault.Platform;

namespace Mindvault.Games.OneByOne;

/// <summary>
/// The paths of the path game: random walks over neighbouring cells that never enter a cell
/// twice. The walk starts beside its first cell, so it may pass over the start cell later.
/// </summary>
public static class SnakePath
{
    public const int DrawsPerStep = 13;
    // A walk fails now and then when it runs into a corner; after this many tries the path
    // is laid as a row-by-row serpentine, which always fits because paths are at most 2·X long.
    public const int MaxWalks = 5000;
    public const string warnGaveUp = "Break from random path: serpentine path used";

    /// <summary>Seconds between two tiles of a path flashing up.</summary>
    public const float FlashSeconds = 0.5f;

    /// <summary>One walk of <paramref name="steps"/> cells; null when 13 draws of a step find no free neighbour.</summary>
    public static List<Vector2Int>? Walk(int columns, int rows, int steps, RandomSource random)
    {
        int c = random.Range(0, columns);
        int d = random.Range(0, rows);
        var visited = new bool[columns, rows];
        var path = new List<Vector2Int>(steps);
        for (int step = 0; step < steps; step++)
        {
            Vector2Int? found = null;
            for (int draw = 0; draw < DrawsPerStep && found == null; draw++)
            {
                var cell = Neighbour(c, d, random.Range(0, 4));
                if (cell.x >= 0 && cell.x < columns && cell.y >= 0 && cell.y < rows && !visited[cell.x, cell.y]) found = cell;
            }
            if (found is not { } next) return null;
            path.Add(next);
            visited[next.x, next.y] = true;
            (c, d) = (next.x, next.y);
        }
        return path;
    }

    /// <summary>Walks until one succeeds, within a bound; the serpentine stands in when none does.</summary>
    public static List<Vector2Int> Generate(int columns, int rows, int steps, RandomSource random)
    {
        for (int attempt = 0; attempt < MaxWalks; attempt++)
        {
            var path = Walk(columns, rows, steps, random);
            if (path != null) return path;
        }
        Log.Warning(warnGaveUp);
        return Serpentine(columns, rows, steps);
    }

    /// <summary>Row 0 left to right, row 1 back, and so on: a path of neighbours over the whole board.</summary>
    public static List<Vector2Int> Serpentine(int columns, int rows, int steps)
    {
        var path = new List<Vector2Int>(steps);
        for (int i = 0; i < System.Math.Min(steps, columns * rows); i++)
        {
            int row = i / columns, along = i % columns;
            path.Add(new Vector2Int(row % 2 == 0 ? along : columns - 1 - along, row));
        }
        return path;
    }

    private static Vector2Int Neighbour(int c, int d, int direction) => direction switch
    {
        0 => new Vector2Int(c + 1, d),
        1 => new Vector2Int(c - 1, d),
        2 => new Vector2Int(c, d + 1),
        _ => new Vector2Int(c, d - 1),
    };
}
