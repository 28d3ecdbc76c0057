using Mindvault.Platform;

namespace Mindvault.Games.TurnOn;

/// <summary>A player's press on a tile.</summary>
public readonly record struct TurnOnPress(Vector2Int Cell);

/// <summary>
/// The states of a lights-out board, [column, row]. A press advances the tile and its four
/// direct neighbours by one state, cyclically; the board is solved when every state is 0. Every
/// press of the player goes through <see cref="Apply"/>, and the view mirrors the cells it
/// returns. Two boards are equal when they have the same states and as many of them.
/// </summary>
public sealed class TurnOnBoard : IEquatable<TurnOnBoard>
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

    // The cells a press at `pos` changes, in the order it changes them.
    private IEnumerable<Vector2Int> PressCells(Vector2Int pos)
    {
        Vector2Int[] cross = [pos, new(pos.x - 1, pos.y), new(pos.x + 1, pos.y), new(pos.x, pos.y - 1), new(pos.x, pos.y + 1)];
        return cross.Where(c => Contains(c.x, c.y));
    }

    /// <summary>A press carried out: the cells whose state it advanced, in the order it advanced them.</summary>
    public IReadOnlyList<Vector2Int> Apply(TurnOnPress press)
    {
        var changed = PressCells(press.Cell).ToArray();
        foreach (var cell in changed) Advance(cell.x, cell.y, 1);
        return changed;
    }

    /// <summary>
    /// A press taken back: the same cells go back one state each, in the same order, as if the
    /// tile had been pressed once less (state 0 goes back to the last state).
    /// </summary>
    public IReadOnlyList<Vector2Int> ApplyBackwards(TurnOnPress press)
    {
        var changed = PressCells(press.Cell).ToArray();
        foreach (var cell in changed) Advance(cell.x, cell.y, StateCount - 1);
        return changed;
    }

    /// <summary>A board of its own with the same states, for keeping a position aside.</summary>
    public TurnOnBoard Copy()
    {
        var copy = new TurnOnBoard(boardX, boardY, StateCount);
        copy.CopyStatesFrom(states);
        return copy;
    }

    public bool Equals(TurnOnBoard? other) =>
        other != null && other.StateCount == StateCount && other.boardX == boardX && other.boardY == boardY
        && other.states.Cast<int>().SequenceEqual(states.Cast<int>());

    public override bool Equals(object? obj) => Equals(obj as TurnOnBoard);

    public override int GetHashCode() => states.Cast<int>().Aggregate(HashCode.Combine(boardX, boardY, StateCount), HashCode.Combine);

    /// <summary>The same as pressing the tile <paramref name="times"/> times over.</summary>
    public void PressTile(int x, int y, int times)
    {
        Advance(x, y, times);
        Advance(x - 1, y, times);
        Advance(x + 1, y, times);
        Advance(x, y - 1, times);
        Advance(x, y + 1, times);
    }

    // Advances one cell's state; a cell outside the board is left alone.
    private void Advance(int x, int y, int times)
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
                PressTile(x, y, 1);
            }
            if (!CheckWin()) return;
        }
        Log.Warning("Break from shuffle board well");
    }

    internal void CopyStatesTo(int[,] target) => Array.Copy(states, target, states.Length);

    internal void CopyStatesFrom(int[,] source) => Array.Copy(source, states, states.Length);
}
