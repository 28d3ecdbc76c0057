using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>
/// The states of a lights-out board, [column, row]. A press advances the tile and its four
/// direct neighbours by one state, cyclically; the board is solved when every state is 0.
/// </summary>
public sealed class TurnOnBoard
{
    private const int ShufflePresses = 100;
    private const int MaxShufflePasses = 1001;

    public static readonly IReadOnlyList<Vector2Int> FieldSizes = [new(3, 2), new(4, 2), new(5, 3), new(6, 4), new(8, 6)];

    private readonly int[,] states;

    public TurnOnBoard(int boardX, int boardY, int stateCount)
    {
        states = new int[Math.Max(0, boardX), Math.Max(0, boardY)];
        // A single state would make every press a no-op and every state count a division by zero.
        StateCount = Math.Max(2, stateCount);
    }

    public int boardX => states.GetLength(0);
    public int boardY => states.GetLength(1);

    /// <summary>2 for a two-state board, 3 for a three-state one.</summary>
    public int StateCount { get; }

    public int this[int x, int y]
    {
        get => states[x, y];
        set => states[x, y] = value;
    }

    /// <summary>Columns × rows of a field size; 0 × 0 for an index that has none.</summary>
    public static Vector2Int GetFieldSize(int szindex) =>
        szindex >= 0 && szindex < FieldSizes.Count ? FieldSizes[szindex] : Vector2Int.Zero;

    /// <summary>Even game types play two states, odd ones three.</summary>
    public static int StateCountFor(int gameType) => (gameType & 1) == 0 ? 2 : 3;

    /// <summary>Types 0 and 1 play the fixed levels; the types above play random boards of the same kind.</summary>
    public static bool IsRandomType(int gameType) => gameType > 1;

    public bool Contains(int x, int y) => x >= 0 && x < boardX && y >= 0 && y < boardY;

    /// <summary>The cells a press at <paramref name="pos"/> changes, in the order it changes them.</summary>
    public IEnumerable<Vector2Int> PressCells(Vector2Int pos)
    {
        Vector2Int[] cross = [pos, new(pos.x - 1, pos.y), new(pos.x + 1, pos.y), new(pos.x, pos.y - 1), new(pos.x, pos.y + 1)];
        return cross.Where(c => Contains(c.x, c.y));
    }

    public void PressTile(Vector2Int pos) => PressTile(pos.x, pos.y, 1);

    /// <summary>The same as pressing the tile <paramref name="times"/> times over.</summary>
    public void PressTile(int x, int y, int times)
    {
        InverseFind(x, y, times);
        InverseFind(x - 1, y, times);
        InverseFind(x + 1, y, times);
        InverseFind(x, y - 1, times);
        InverseFind(x, y + 1, times);
    }

    /// <summary>Advances one cell's state; a cell outside the board is left alone.</summary>
    public void InverseFind(int x, int y) => InverseFind(x, y, 1);

    private void InverseFind(int x, int y, int times)
    {
        if (!Contains(x, y)) return;
        states[x, y] = (states[x, y] + times) % StateCount;
    }

    public bool CheckWin()
    {
        foreach (var state in states)
            if (state != 0) return false;
        return true;
    }

    /// <summary>
    /// Random presses from the current position, so the board stays solvable; a pass that ends
    /// solved is followed by another on top. A board that keeps ending solved (one without cells)
    /// gives up after a bounded number of passes.
    /// </summary>
    public void ShuffleBoard(RandomSource random)
    {
        for (int pass = 0; pass < MaxShufflePasses; pass++)
        {
            for (int i = 0; i < ShufflePresses; i++)
            {
                int x = random.Range(0, boardX);
                int y = random.Range(0, boardY);
                PressTile(new Vector2Int(x, y));
            }
            if (!CheckWin()) return;
        }
        Log.Warning("Break from shuffle board well");
    }

    internal void CopyStatesTo(int[,] target) => Array.Copy(states, target, states.Length);

    internal void CopyStatesFrom(int[,] source) => Array.Copy(source, states, states.Length);
}
