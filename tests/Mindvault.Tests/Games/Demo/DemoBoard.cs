using Mindvault.Platform;

namespace Mindvault.Tests.Games.Demo;

/// <summary>
/// The demo's rules: every tile starts plain, a tap lights a plain tile (in order, only the one
/// numbered next), and the board is solved when all are lit.
/// </summary>
public sealed class DemoBoard
{
    private readonly bool[,] lit;
    private readonly bool inOrder;
    private int litCount;

    public DemoBoard(Vector2Int size, bool inOrder = false)
    {
        lit = new bool[Math.Max(0, size.x), Math.Max(0, size.y)];
        this.inOrder = inOrder;
    }

    public Vector2Int Size => new(lit.GetLength(0), lit.GetLength(1));

    public bool IsLit(Vector2Int cell) => Contains(cell) && lit[cell.x, cell.y];

    /// <summary>Lights a plain tile; false when the cell is off the board, already lit, or (in order) not the next.</summary>
    public bool Light(Vector2Int cell)
    {
        if (!Contains(cell) || lit[cell.x, cell.y]) return false;
        if (inOrder && Number(cell, lit.GetLength(0)) != litCount + 1) return false;
        lit[cell.x, cell.y] = true;
        litCount++;
        return true;
    }

    public bool Solved => lit.Cast<bool>().All(on => on);

    /// <summary>The number a tile shows: its place counted from 1 in reading order.</summary>
    public static int Number(Vector2Int cell, int columns) => cell.y * columns + cell.x + 1;

    private bool Contains(Vector2Int cell) => cell.x >= 0 && cell.y >= 0 && cell.x < lit.GetLength(0) && cell.y < lit.GetLength(1);
}
