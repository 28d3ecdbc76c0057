using Mindvault.Platform;

namespace Mindvault.Games.Cube;

/// <summary>
/// The paint of a Cube board, [column, row]: 0 a blank tile, above 0 a painted one (1, or 2 plus
/// the level for a level's own paint), and the cell the cube starts on. The board is solved when
/// no painted tile is left, that is when the cube's six faces carry all the paint.
/// </summary>
public sealed class CubeBoard
{
    public const int PaintedTiles = 6;

    public static readonly IReadOnlyList<Vector2Int> FieldSizes = [new(5, 3), new(6, 4), new(8, 6)];

    private readonly int[,] paint;

    public CubeBoard(int boardX, int boardY)
    {
        paint = new int[System.Math.Max(0, boardX), System.Math.Max(0, boardY)];
    }

    public int boardX => paint.GetLength(0);
    public int boardY => paint.GetLength(1);

    /// <summary>The cell the cube is placed on when the board comes up; (0, 0) unless the board names one.</summary>
    public Vector2Int StartCell { get; set; }

    public int this[int x, int y]
    {
        get => paint[x, y];
        set => paint[x, y] = value;
    }

    public int this[Vector2Int cell]
    {
        get => paint[cell.x, cell.y];
        set => paint[cell.x, cell.y] = value;
    }

    /// <summary>Columns × rows by stored field size; 0 × 0 for a size that is not offered.</summary>
    public static Vector2Int GetFieldSize(int szindex) =>
        szindex >= 0 && szindex < FieldSizes.Count ? FieldSizes[szindex] : new Vector2Int(0, 0);

    public bool Contains(int x, int y) => x >= 0 && x < boardX && y >= 0 && y < boardY;
    public bool Contains(Vector2Int cell) => Contains(cell.x, cell.y);

    /// <summary>Toggles a tile: a blank one becomes painted (1), any painted one blank. Nothing off the board.</summary>
    public void InverseFind(int x, int y)
    {
        if (!Contains(x, y)) return;
        int next = paint[x, y] + 1;
        paint[x, y] = next > 1 ? 0 : next;
    }

    public bool CheckWin() => PaintedCount == 0;

    public int PaintedCount
    {
        get
        {
            int count = 0;
            foreach (int value in paint)
                if (value > 0) count++;
            return count;
        }
    }
}
