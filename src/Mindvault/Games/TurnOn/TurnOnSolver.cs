namespace Mindvault.Games.TurnOn;

/// <summary>
/// Works out a solution by trying every way of pressing the first column and chasing the
/// remaining lights column by column into the last one; a way that leaves the last column
/// clear solves the board. The hints it writes say how often to press a tile next.
/// </summary>
public sealed class TurnOnSolver
{
    private int movesStateCount;
    private int[,] savedField = new int[0, 0];

    /// <summary>
    /// The first-column press combinations, [row, combination]: entry [j, i] is digit j (least
    /// significant first) of i written in base s. Built on first use for the board's kind.
    /// </summary>
    public int[,]? allMoves { get; private set; }

    /// <summary>The combination that solved the board last; tried first, so an unchanged solution costs one trial.</summary>
    public int lastsolvepos { get; private set; } = -1;

    /// <summary>The hint text of every tile, [column, row], from the last <see cref="Solve"/>.</summary>
    public string[,] Hints { get; private set; } = new string[0, 0];

    private int CombinationCount => allMoves?.GetLength(1) ?? 0;

    /// <summary>The hint for a number of presses on one tile.</summary>
    public static string SolveGetPrintForTile(int index) => index switch
    {
        <= 0 => "",
        1 => "O",
        _ => "O O",
    };

    /// <summary>
    /// Finds a solution of <paramref name="board"/> and writes its next step as hints: the
    /// first-column presses when the solution needs any, otherwise the presses that chase the
    /// first unsolved column into the next. The board is left as it was. Reports the
    /// combination found, −1 when none solves the board.
    /// </summary>
    public int Solve(TurnOnBoard board)
    {
        Hints = EmptyHints(board);
        int a = lastsolvepos >= 0 && lastsolvepos < CombinationCountFor(board)
            ? SolveProcessAllMoves(board, lastsolvepos)
            : -1;
        if (a < 0) a = SolveProcessAllMoves(board, -1);
        if (a == 0) SolveField(board, true);
        lastsolvepos = a;
        return a;
    }

    /// <summary>
    /// Tries the first-column combination <paramref name="trymove"/>, or every one in order when
    /// it is negative. On success writes the first-column hints of the combination and reports
    /// it; otherwise −1. Trials run on a copy of the saved states, never on the board.
    /// </summary>
    public int SolveProcessAllMoves(TurnOnBoard board, int trymove)
    {
        var moves = MovesFor(board);
        if (Hints.GetLength(0) != board.boardX || Hints.GetLength(1) != board.boardY) Hints = EmptyHints(board);
        SaveField(board);

        int count = moves.GetLength(1);
        if (trymove >= count) return -1;
        int first = trymove >= 0 ? trymove : 0;
        int last = trymove >= 0 ? trymove : count - 1;
        var trial = new TurnOnBoard(board.boardX, board.boardY, board.StateCount);
        for (int i = first; i <= last; i++)
        {
            trial.CopyStatesFrom(savedField);
            for (int j = 0; j < board.boardY; j++)
                trial.PressTile(0, j, moves[j, i]);
            SolveField(trial, false);
            if (!CheckSolve(trial)) continue;
            for (int j = 0; j < board.boardY && board.boardX > 0; j++)
                Hints[0, j] = SolveGetPrintForTile(moves[j, i]);
            return i;
        }
        return -1;
    }

    /// <summary>
    /// Column by column from the second, presses each tile until the tile to its left is clear;
    /// with <paramref name="printHints"/> it only writes those presses as hints, for the first
    /// column that needs any, and presses nothing.
    /// </summary>
    public void SolveField(TurnOnBoard board, bool printHints)
    {
        int s = board.StateCount;
        for (int x = 1; x < board.boardX; x++)
        {
            bool hinted = false;
            for (int y = 0; y < board.boardY; y++)
            {
                int left = board[x - 1, y];
                if (left == 0) continue;
                int presses = (s - left) % s;
                if (printHints)
                {
                    Hints[x, y] = SolveGetPrintForTile(presses);
                    hinted = true;
                }
                else board.PressTile(x, y, presses);
            }
            if (hinted) return;
        }
    }

    /// <summary>True when the last column is clear: after a chase that means the whole board is.</summary>
    public static bool CheckSolve(TurnOnBoard board)
    {
        int x = board.boardX - 1;
        for (int y = 0; y < board.boardY && x >= 0; y++)
            if (board[x, y] != 0) return false;
        return true;
    }

    private static int CombinationCountFor(TurnOnBoard board)
    {
        int count = 1;
        for (int j = 0; j < board.boardY; j++) count *= board.StateCount;
        return count;
    }

    private int[,] MovesFor(TurnOnBoard board)
    {
        if (allMoves != null && movesStateCount == board.StateCount && allMoves.GetLength(0) == board.boardY)
            return allMoves;
        int s = board.StateCount, rows = board.boardY;
        var moves = new int[rows, CombinationCountFor(board)];
        for (int i = 0; i < moves.GetLength(1); i++)
            for (int j = 0, rest = i; j < rows; j++, rest /= s)
                moves[j, i] = rest % s;
        movesStateCount = s;
        allMoves = moves;
        return moves;
    }

    private void SaveField(TurnOnBoard board)
    {
        if (savedField.GetLength(0) != board.boardX || savedField.GetLength(1) != board.boardY)
            savedField = new int[board.boardX, board.boardY];
        board.CopyStatesTo(savedField);
    }

    private static string[,] EmptyHints(TurnOnBoard board)
    {
        var hints = new string[board.boardX, board.boardY];
        for (int x = 0; x < board.boardX; x++)
            for (int y = 0; y < board.boardY; y++)
                hints[x, y] = "";
        return hints;
    }
}
