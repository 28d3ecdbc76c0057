/*
 * Checks the solver that turns a board into press hints. Solve returns the index of the
 * first-column pattern it used, or a negative number when it finds none, and leaves its result in
 * Hints, indexed by column and then row. Small boards have their exact hints checked, allMoves is
 * compared with a full list of patterns, and random boards are played to the end by
 * SolveByFollowingHints.
 */
using Mindvault.Games.TurnOn;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.TurnOn;

public class TurnOnSolverTests
{
    /// <summary>
    /// Plays the board the way a player who took a tip does: solve, press every tile as often as
    /// its hint says, and again, until the board is solved. Each round clears at least one more
    /// column, so a correct solver needs at most one round per column plus the first-column one.
    /// </summary>
    internal static void SolveByFollowingHints(TurnOnBoard board)
    {
        var solver = new TurnOnSolver();
        // Allows boardX + 2 rounds, one more than the bound above: five on a 3-column board. A
        // solver that makes no progress therefore fails below instead of looping forever.
        for (int round = 0; round <= board.boardX + 1 && !board.CheckWin(); round++)
        {
            var before = TurnOnBoardTests.Rows(board);
            Assert.True(solver.Solve(board) >= 0, $"no solution for {before}");
            // Solve must only read the board; the hints are pressed by the test itself.
            Assert.Equal(before, TurnOnBoardTests.Rows(board));
            for (int x = 0; x < board.boardX; x++)
                for (int y = 0; y < board.boardY; y++)
                    board.PressTile(x, y, Presses(solver.Hints[x, y]));
        }
        Assert.True(board.CheckWin(), $"still unsolved: {TurnOnBoardTests.Rows(board)}");
        // Solving the finished board must also wipe the hints left from the last round.
        solver.Solve(board);
        Assert.All(solver.Hints.Cast<string>(), hint => Assert.Equal("", hint));
    }

    /// <summary>
    /// The reverse of SolveGetPrintForTile. An unknown text throws, so a changed hint format cannot
    /// pass as zero presses.
    /// </summary>
    private static int Presses(string hint) => hint switch
    {
        "" => 0,
        "O" => 1,
        "O O" => 2,
        _ => throw new InvalidOperationException($"unexpected hint '{hint}'"),
    };

    /// <summary>
    /// Hint texts stop at two marks, since a third press of a three-state tile would bring it back;
    /// zero and below give an empty text.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "")]
    [InlineData(1, "O")]
    [InlineData(2, "O O")]
    [InlineData(3, "O O")]
    public void HintTexts(int presses, string text) => Assert.Equal(text, TurnOnSolver.SolveGetPrintForTile(presses));

    [Fact]
    public void TipOnTheFirstTwoStateLevelOfTheSmallestBoardHintsTheMiddleOfRowOneOnly()
    {
        var board = TurnOnStartBoard.Create(0, 0, 0, new RandomSource(1));
        var solver = new TurnOnSolver();
        // Index 0 is the pattern with no first-column presses, so the chase alone solves this
        // level.
        Assert.Equal(0, solver.Solve(board));
        var expected = new[,] { { "", "" }, { "", "O" }, { "", "" } }; // [column, row]
        Assert.Equal(expected, solver.Hints);
    }

    [Fact]
    public void SolutionNeedingFirstColumnPressesHintsThemThereOnly()
    {
        // Two-state 4 × 2 after one press of (0, 0): no chase from an untouched first column
        // clears it, the press itself does.
        var board = new TurnOnBoard(4, 2, 2);
        board.Apply(new TurnOnPress(new Vector2Int(0, 0)));
        var solver = new TurnOnSolver();
        // Index 1 is the pattern that presses row 0 of the first column once and leaves row 1
        // alone.
        Assert.Equal(1, solver.Solve(board));
        var expected = new[,] { { "O", "" }, { "", "" }, { "", "" }, { "", "" } };
        Assert.Equal(expected, solver.Hints);
    }

    [Fact]
    public void ThreeStateChaseHintsSayHowOftenToPress()
    {
        // Pressing (1, 0) once leaves (0, 0) at 1; clearing it needs two more presses of (1, 0).
        var board = new TurnOnBoard(3, 2, 3);
        board.Apply(new TurnOnPress(new Vector2Int(1, 0)));
        var solver = new TurnOnSolver();
        Assert.Equal(0, solver.Solve(board));
        // The tiles changed by the first press stand at 1, and 1 + 2 = 3 wraps to 0, so two
        // presses clear them together.
        Assert.Equal("O O", solver.Hints[1, 0]);
        Assert.Equal("", solver.Hints[1, 1]);
        Assert.Equal("", solver.Hints[2, 0]);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(3, 6)]
    public void CombinationTableHoldsEveryFirstColumnPatternOnce(int states, int rows)
    {
        var solver = new TurnOnSolver();
        // A blank board is enough, because solving it is what fills the table.
        solver.Solve(new TurnOnBoard(3, rows, states));
        var moves = solver.allMoves!;
        var patterns = Enumerable.Range(0, moves.GetLength(1))
            .Select(i => string.Concat(Enumerable.Range(0, rows).Select(j => moves[j, i])))
            .ToList();
        // Pattern n is n written in base states with the lowest digit at row 0. With 3 states and
        // 4 rows, n = 5 gives 2100. The comparison therefore fixes the order as well as the
        // completeness of the table, and the indexes Solve returns depend on that order.
        var all = Enumerable.Range(0, (int)Math.Pow(states, rows))
            .Select(n => string.Concat(Enumerable.Range(0, rows).Select(j => n / (int)Math.Pow(states, j) % states)));
        Assert.Equal(all, patterns);
    }

    [Fact]
    public void TableFollowsTheBoardKindWhenTheSolverMeetsAnotherBoard()
    {
        var solver = new TurnOnSolver();
        SolveOnce(solver, TurnOnStartBoard.Create(0, 0, 1, new RandomSource(1)));
        // Two states over 2 rows give 2² = 4 patterns; the three-state board with 4 rows below
        // gives 3⁴ = 81. A table kept from the first board would show here.
        Assert.Equal(4, solver.allMoves!.GetLength(1));
        SolveOnce(solver, TurnOnStartBoard.Create(3, 1, 2, new RandomSource(1)));
        Assert.Equal(81, solver.allMoves!.GetLength(1));
    }

    private static void SolveOnce(TurnOnSolver solver, TurnOnBoard board) => Assert.True(solver.Solve(board) >= 0);

    [Fact]
    public void SolvedBoardShowsNoHints()
    {
        var solver = new TurnOnSolver();
        var board = TurnOnStartBoard.Create(2, 1, 0, new RandomSource(1));
        solver.Solve(board);
        // There must be hints to begin with, or their absence after the blank board would prove
        // nothing.
        Assert.Contains(solver.Hints.Cast<string>(), h => h != "");
        solver.Solve(new TurnOnBoard(5, 3, 3));
        Assert.All(solver.Hints.Cast<string>(), h => Assert.Equal("", h));
    }

    public static TheoryData<int, int> SizesAndRandomTypes => TurnOnBoardTests.SizesAndRandomTypes();

    [Theory]
    [MemberData(nameof(SizesAndRandomTypes))]
    public void RandomBoardsAreSolvedByFollowingTheHints(int size, int gameType)
    {
        // Twelve seeds for each size and type, far fewer than in the board tests, as each board is
        // solved over several rounds.
        for (int seed = 0; seed < 12; seed++)
            SolveByFollowingHints(TurnOnStartBoard.Create(size, gameType, 0, new RandomSource(seed)));
    }
}
