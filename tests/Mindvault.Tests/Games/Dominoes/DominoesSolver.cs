using Mindvault.Games.Dominoes;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Dominoes;

/// <summary>
/// An exhaustive search, independent of the game's code, for a way to cut a board of values into
/// dominoes that are all different: the first empty cell pairs with its right or lower neighbour.
/// </summary>
internal static class DominoesSolver
{
    public static bool CanBeTiled(int[,] values) => Tilings(values).Any();

    /// <summary>Every such cut, as each cell's partner; found lazily, one at a time.</summary>
    public static IEnumerable<Vector2Int[,]> Tilings(int[,] values)
    {
        int columns = values.GetLength(0), rows = values.GetLength(1);
        var partners = new Vector2Int[columns, rows];
        var used = new bool[columns, rows];
        var seen = new HashSet<(int, int)>();
        return Search(0);

        IEnumerable<Vector2Int[,]> Search(int from)
        {
            int cell = from;
            while (cell < columns * rows && used[cell % columns, cell / columns]) cell++;
            if (cell == columns * rows)
            {
                yield return (Vector2Int[,])partners.Clone();
                yield break;
            }
            int x = cell % columns, y = cell / columns;
            foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
            {
                if (nx >= columns || ny >= rows || used[nx, ny]) continue;
                int a = values[x, y], b = values[nx, ny];
                var key = (Math.Min(a, b), Math.Max(a, b));
                if (!seen.Add(key)) continue;
                used[x, y] = used[nx, ny] = true;
                partners[x, y] = new Vector2Int(nx, ny);
                partners[nx, ny] = new Vector2Int(x, y);
                foreach (var tiling in Search(cell + 1)) yield return tiling;
                used[x, y] = used[nx, ny] = false;
                seen.Remove(key);
            }
        }
    }

    /// <summary>A board of values written row by row, rows split by "/".</summary>
    public static int[,] Parse(string board)
    {
        var rows = board.Split('/').Select(r => r.Trim().Split(' ').Select(int.Parse).ToArray()).ToArray();
        var values = new int[rows[0].Length, rows.Length];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[0].Length; x++)
                values[x, y] = rows[y][x];
        return values;
    }
}
