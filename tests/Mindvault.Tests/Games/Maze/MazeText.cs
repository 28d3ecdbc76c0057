using Mindvault.Games.Maze;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Maze;

/// <summary>Small mazes written as text, and the check that a maze is perfect, made here apart from the game's own search.</summary>
internal static class MazeText
{
    /// <summary>
    /// A maze from rows of cells: a cell is "o"; between two cells of a row "-" is a passage and " "
    /// a wall; the line under a row has "|" under each cell open to the one below, " " for a wall.
    /// <code>
    /// "o-o o",
    /// "|   |",
    /// "o-o-o",
    /// </code>
    /// </summary>
    public static MazeBoard Parse(params string[] lines)
    {
        int width = (lines[0].Length + 1) / 2, height = (lines.Length + 1) / 2;
        var board = new MazeBoard(new Vector2Int(width, height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var row = lines[2 * y];
                if (x + 1 < width && row[2 * x + 1] == '-') board.Open(new(x, y), new(x + 1, y));
                if (y + 1 < height && lines[2 * y + 1].PadRight(2 * width)[2 * x] == '|') board.Open(new(x, y), new(x, y + 1));
            }
        return board;
    }

    /// <summary>Every cell reached from the start by a walk of our own through the open passages.</summary>
    public static int Reachable(MazeBoard board)
    {
        var seen = new HashSet<Vector2Int> { board.Start };
        var stack = new Stack<Vector2Int>(seen);
        while (stack.Count > 0)
        {
            var cell = stack.Pop();
            foreach (var next in new[] { new Vector2Int(cell.x + 1, cell.y), new(cell.x - 1, cell.y), new(cell.x, cell.y + 1), new(cell.x, cell.y - 1) })
                if (board.IsOpen(cell, next) && seen.Add(next)) stack.Push(next);
        }
        return seen.Count;
    }

    /// <summary>Open passages counted one by one over every pair of neighbours.</summary>
    public static int Passages(MazeBoard board)
    {
        int count = 0;
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width; x++)
            {
                if (board.IsOpen(new(x, y), new(x + 1, y))) count++;
                if (board.IsOpen(new(x, y), new(x, y + 1))) count++;
            }
        return count;
    }

    /// <summary>A spanning tree: one passage fewer than cells, and every cell reached.</summary>
    public static bool IsPerfect(MazeBoard board) =>
        Passages(board) == board.CellCount - 1 && Reachable(board) == board.CellCount;

    public static string Draw(MazeBoard board)
    {
        var lines = new List<string>();
        for (int y = 0; y < board.Height; y++)
        {
            lines.Add(string.Concat(Enumerable.Range(0, board.Width).Select(x =>
                "o" + (x + 1 < board.Width ? (board.IsOpen(new(x, y), new(x + 1, y)) ? "-" : " ") : ""))));
            if (y + 1 < board.Height)
                lines.Add(string.Concat(Enumerable.Range(0, board.Width).Select(x =>
                    (board.IsOpen(new(x, y), new(x, y + 1)) ? "|" : " ") + (x + 1 < board.Width ? " " : ""))));
        }
        return string.Join("\n", lines);
    }
}
