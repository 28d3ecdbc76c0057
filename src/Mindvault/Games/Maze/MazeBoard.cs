using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Games.Maze;

/// <summary>
/// A grid maze: cells (column, row), and the open passages between neighbouring cells (every
/// other neighbour is kept apart by a wall). The token starts in the top-left corner and leaves
/// through the bottom-right one.
/// </summary>
public sealed class MazeBoard
{
    /// <summary>The boards by field size, columns × rows: from a quick walk to a long one.</summary>
    public static readonly Vector2Int[] FieldSizes = [new(7, 4), new(9, 5), new(13, 7), new(17, 9)];

    private static readonly DIRECTION[] Directions = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    // east[x, y]: open between (x, y) and (x + 1, y); south[x, y]: open between (x, y) and (x, y + 1).
    private readonly bool[,] east;
    private readonly bool[,] south;

    public MazeBoard(Vector2Int size)
    {
        Width = Math.Max(1, size.x);
        Height = Math.Max(1, size.y);
        east = new bool[Width, Height];
        south = new bool[Width, Height];
    }

    public int Width { get; }
    public int Height { get; }
    public int CellCount => Width * Height;
    public Vector2Int Start => new(0, 0);
    public Vector2Int Exit => new(Width - 1, Height - 1);

    /// <summary>The board of a field size; an index outside the table takes the nearest size.</summary>
    public static Vector2Int SizeFor(int fieldSize) => FieldSizes[Math.Clamp(fieldSize, 0, FieldSizes.Length - 1)];

    public bool Contains(Vector2Int cell) => cell.x >= 0 && cell.y >= 0 && cell.x < Width && cell.y < Height;

    /// <summary>The neighbouring cell one step away; row 0 is at the top, so up lowers the row.</summary>
    public static Vector2Int Step(Vector2Int cell, DIRECTION direction) => direction switch
    {
        DIRECTION.LEFT => new(cell.x - 1, cell.y),
        DIRECTION.RIGHT => new(cell.x + 1, cell.y),
        DIRECTION.UP => new(cell.x, cell.y - 1),
        DIRECTION.DOWN => new(cell.x, cell.y + 1),
        _ => cell,
    };

    /// <summary>The cells beside a cell on the board, walls or not.</summary>
    public IEnumerable<Vector2Int> Neighbours(Vector2Int cell) =>
        Directions.Select(d => Step(cell, d)).Where(Contains);

    /// <summary>The neighbours a cell has an open passage to.</summary>
    public IEnumerable<Vector2Int> OpenNeighbours(Vector2Int cell) => Neighbours(cell).Where(n => IsOpen(cell, n));

    /// <summary>Whether two neighbouring cells are joined by a passage; false for cells that are not neighbours.</summary>
    public bool IsOpen(Vector2Int a, Vector2Int b)
    {
        if (!Contains(a) || !Contains(b)) return false;
        if (a.y == b.y && Math.Abs(a.x - b.x) == 1) return east[Math.Min(a.x, b.x), a.y];
        if (a.x == b.x && Math.Abs(a.y - b.y) == 1) return south[a.x, Math.Min(a.y, b.y)];
        return false;
    }

    /// <summary>Opens the passage between two neighbouring cells; false when they are no neighbours.</summary>
    public bool Open(Vector2Int a, Vector2Int b)
    {
        if (!Contains(a) || !Contains(b)) return false;
        if (a.y == b.y && Math.Abs(a.x - b.x) == 1) east[Math.Min(a.x, b.x), a.y] = true;
        else if (a.x == b.x && Math.Abs(a.y - b.y) == 1) south[a.x, Math.Min(a.y, b.y)] = true;
        else return false;
        return true;
    }

    /// <summary>The passages as plain text, one digit a cell, row by row: 1 open to the right, 2 open downwards, 3 both.</summary>
    public string Passages()
    {
        var text = new char[CellCount];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                text[y * Width + x] = (char)('0' + (east[x, y] ? 1 : 0) + (south[x, y] ? 2 : 0));
        return new string(text);
    }

    /// <summary>The maze of <see cref="Passages"/>; null when the text is not a perfect maze of this size.</summary>
    public static MazeBoard? FromPassages(Vector2Int size, string passages)
    {
        var board = new MazeBoard(size);
        if (board.Width != size.x || board.Height != size.y || passages.Length != board.CellCount) return null;
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width; x++)
            {
                int open = passages[y * board.Width + x] - '0';
                if (open is < 0 or > 3) return null;
                if ((open & 1) != 0 && !board.Open(new(x, y), new(x + 1, y))) return null;
                if ((open & 2) != 0 && !board.Open(new(x, y), new(x, y + 1))) return null;
            }
        bool perfect = board.PassageCount == board.CellCount - 1 && board.ShortestPath(board.Start, board.Exit).Count > 0;
        return perfect ? board : null;
    }

    /// <summary>The number of open passages; a perfect maze has one fewer than it has cells.</summary>
    public int PassageCount => east.Cast<bool>().Count(o => o) + south.Cast<bool>().Count(o => o);

    /// <summary>
    /// The cells a slide from <paramref name="from"/> to <paramref name="to"/> passes, in order,
    /// <paramref name="to"/> included: the two must share a row or a column with no wall between.
    /// Null when the slide is not possible (or goes nowhere).
    /// </summary>
    public IReadOnlyList<Vector2Int>? Line(Vector2Int from, Vector2Int to)
    {
        if (!Contains(from) || !Contains(to) || from == to || (from.x != to.x && from.y != to.y)) return null;
        int dx = Math.Sign(to.x - from.x), dy = Math.Sign(to.y - from.y);
        var cells = new List<Vector2Int>();
        for (var cell = from; cell != to;)
        {
            var next = new Vector2Int(cell.x + dx, cell.y + dy);
            if (!IsOpen(cell, next)) return null;
            cells.Add(next);
            cell = next;
        }
        return cells;
    }

    /// <summary>The shortest way through open passages from one cell to another, both ends included; empty when there is none.</summary>
    public IReadOnlyList<Vector2Int> ShortestPath(Vector2Int from, Vector2Int to)
    {
        if (!Contains(from) || !Contains(to)) return [];
        var cameFrom = new Vector2Int?[Width, Height];
        var queue = new Queue<Vector2Int>();
        cameFrom[from.x, from.y] = from;
        queue.Enqueue(from);
        while (queue.Count > 0 && cameFrom[to.x, to.y] == null)
        {
            var cell = queue.Dequeue();
            foreach (var next in OpenNeighbours(cell))
            {
                if (cameFrom[next.x, next.y] != null) continue;
                cameFrom[next.x, next.y] = cell;
                queue.Enqueue(next);
            }
        }
        if (cameFrom[to.x, to.y] == null) return [];
        var path = new List<Vector2Int> { to };
        for (var cell = to; cell != from;)
        {
            cell = cameFrom[cell.x, cell.y]!.Value;
            path.Add(cell);
        }
        path.Reverse();
        return path;
    }
}
