using Mindvault.Platform;

namespace Mindvault.Games.Doubling;

/// <summary>
/// A Doubling board as plain numbers, for writing a game down and reading it back: its size and
/// rules, its ranks in row order (entry x + columns·y), its score, and its random source as the
/// seed and the draws taken, so the board read back brings the same new tiles.
/// </summary>
public sealed record DoublingSavedBoard(int Columns, int Rows, bool OneCell, int SpawnCount, int[] RowOrder, int Score, int Seed, long Draws)
{
    /// <summary>More draws than any game takes: a source is replayed draw by draw, so a damaged count must not hang the reading.</summary>
    public const long MaxDraws = 100_000_000;

    public static DoublingSavedBoard Of(DoublingBoard board) => new(board.Columns, board.Rows, board.OneCell, board.SpawnCount,
        Enumerable.Range(0, board.Columns * board.Rows).Select(i => board[i % board.Columns, i / board.Columns]).ToArray(),
        board.Score, board.Random.Seed, board.Random.Draws);

    /// <summary>The board these numbers describe; null, with the reason logged, when they describe none this game deals.</summary>
    public DoublingBoard? ToBoard()
    {
        string? fault = Fault();
        if (fault != null)
        {
            Log.Error("A saved Doubling board is refused: " + fault);
            return null;
        }
        var board = new DoublingBoard(Columns, Rows, OneCell, SpawnCount, RandomSource.Resumed(Seed, Draws), Score);
        for (int i = 0; i < RowOrder.Length; i++) board[i % Columns, i / Columns] = RowOrder[i];
        return board;
    }

    private string? Fault()
    {
        if (!DoublingBoard.FieldSizes.Contains(new Vector2Int(Columns, Rows))) return $"no board is {Columns} × {Rows}";
        if (SpawnCount < 1 || SpawnCount > Columns * Rows) return $"a batch of {SpawnCount}";
        if (RowOrder == null || RowOrder.Length != Columns * Rows) return $"not {Columns * Rows} cells";
        if (RowOrder.Any(rank => rank is < DoublingBoard.Empty or > DoublingBoard.tileblankID)) return "a rank no tile has";
        if (Score is < 0 or > DoublingBoard.MaxScore) return $"a score of {Score}";
        if (Draws is < 0 or > MaxDraws) return $"{Draws} draws";
        return null;
    }
}
