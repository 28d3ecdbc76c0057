/*
 * Exercises the press puzzle's board without a scene: what one press changes, how often a press
 * must repeat to undo itself, the field sizes, the random shuffle and the stored levels. Most
 * tests build a board directly or through TurnOnStartBoard.Create, press it with Apply, then
 * compare cells or ask CheckWin. Fixed RandomSource seeds make each run repeatable. Rows and
 * SizesAndRandomTypes are also used by the solver tests, so changing the text format or the size
 * range changes those tests as well.
 */
using Mindvault.Games.TurnOn;
using Mindvault.Platform;
using Mindvault.Tests.Content;

namespace Mindvault.Tests.Games.TurnOn;

public class TurnOnBoardTests
{
    /// <summary>
    /// Collects the cells that are not at state 0. A set has no order, so this checks which tiles
    /// changed and not the sequence in which they did.
    /// </summary>
    private static HashSet<(int, int)> Lit(TurnOnBoard board)
    {
        var lit = new HashSet<(int, int)>();
        for (int x = 0; x < board.boardX; x++)
            for (int y = 0; y < board.boardY; y++)
                if (board[x, y] != 0) lit.Add((x, y));
        return lit;
    }

    /// <summary>
    /// Each row lists the pressed cell, then its left, right, upper and lower neighbours, leaving
    /// out those off the board. The order matters because the test also compares it with the list
    /// Apply returns. On the 4 × 3 board a press at (4, 1) has one neighbour inside, (3, 1), which
    /// still advances.
    /// </summary>
    public static TheoryData<int, int, (int, int)[]> Crosses => new()
    {
        { 0, 0, [(0, 0), (1, 0), (0, 1)] },                         // corner
        { 3, 2, [(3, 2), (2, 2), (3, 1)] },                         // opposite corner
        { 1, 0, [(1, 0), (0, 0), (2, 0), (1, 1)] },                 // edge
        { 1, 1, [(1, 1), (0, 1), (2, 1), (1, 0), (1, 2)] },         // inner
        { 4, 1, [(3, 1)] },                                          // just outside: only the neighbour inside
        { 9, 9, [] },                                                // far outside
    };

    [Theory]
    [MemberData(nameof(Crosses))]
    public void PressAdvancesTheTileAndItsDirectNeighboursOnTheBoard(int x, int y, (int, int)[] expected)
    {
        var board = new TurnOnBoard(4, 3, 2);
        var changed = board.Apply(new TurnOnPress(new Vector2Int(x, y)));
        Assert.Equal(expected.ToHashSet(), Lit(board));
        // Compares as a sequence, so Apply must report the changed cells in the order of the
        // table, each once.
        Assert.Equal(expected, changed.Select(c => (c.x, c.y)));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void PressingOneTileStateCountTimesRestoresTheBoard(int gameType, int presses)
    {
        // Ties the row's press count to the state count: types 0 and 2 have two states, types 1
        // and 3 have three.
        Assert.Equal(presses, TurnOnBoard.StateCountFor(gameType));
        var board = TurnOnStartBoard.Create(3, gameType, 4, new RandomSource(7));
        var before = Rows(board);
        var copy = board.Copy();
        for (int i = 0; i < presses; i++)
        {
            board.Apply(new TurnOnPress(new Vector2Int(2, 1)));
            // Fewer presses than there are states must leave a visible change; otherwise the final
            // comparison could pass on presses that do nothing.
            if (i < presses - 1) Assert.NotEqual(before, Rows(board));
            if (i < presses - 1) Assert.NotEqual(copy, board);
        }
        Assert.Equal(before, Rows(board));
        // The copy was taken before the presses and must still show the start, so the two boards
        // cannot share their cells.
        Assert.Equal(before, Rows(copy));
        Assert.Equal(copy, board);
        Assert.Equal(copy.GetHashCode(), board.GetHashCode());
    }

    [Fact]
    public void ThreeStatePressCyclesZeroOneTwo()
    {
        var board = new TurnOnBoard(3, 2, 3);
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            board.Apply(new TurnOnPress(new Vector2Int(0, 0)));
            // Watches (1, 0), a neighbour of the pressed corner, for one press more than a full
            // cycle to see it start again at 1.
            seen.Add(board[1, 0]);
        }
        Assert.Equal([1, 2, 0, 1], seen);
    }

    [Fact]
    public void FirstTwoStateLevelOfTheSmallestBoardIsSolvedByOnePressInTheMiddleOfRowOne()
    {
        // The level is 010/111. Pressing (1, 1) flips itself, (0, 1), (2, 1) and (1, 0), which are
        // exactly the four lit tiles.
        var board = TurnOnStartBoard.Create(0, 0, 0, new RandomSource(1));
        Assert.False(board.CheckWin());
        board.Apply(new TurnOnPress(new Vector2Int(1, 1)));
        Assert.True(board.CheckWin());
    }

    /// <summary>
    /// Only indexes 0 to 4 have a size; one past either end gives 0 × 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(1, 4, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 6, 4)]
    [InlineData(4, 8, 6)]
    [InlineData(5, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void FieldSizes(int index, int columns, int rows) =>
        Assert.Equal(new Vector2Int(columns, rows), TurnOnBoard.GetFieldSize(index));

    public static TheoryData<int, int> SizesAndRandomTypes()
    {
        var data = new TheoryData<int, int>();
        for (int size = 0; size <= 4; size++)
            foreach (var type in new[] { 2, 3 }) data.Add(size, type);
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndRandomTypes))]
    public void RandomBoardsAreNeverHandedOverSolvedAndKeepTheirStatesInRange(int size, int gameType)
    {
        int states = TurnOnBoard.StateCountFor(gameType);
        for (int seed = 0; seed < 300; seed++)
        {
            var board = TurnOnStartBoard.Create(size, gameType, 0, new RandomSource(seed));
            Assert.Equal(TurnOnBoard.GetFieldSize(size), new Vector2Int(board.boardX, board.boardY));
            Assert.False(board.CheckWin(), $"seed {seed}");
            for (int x = 0; x < board.boardX; x++)
                for (int y = 0; y < board.boardY; y++)
                    Assert.InRange(board[x, y], 0, states - 1);
        }
    }

    [Fact]
    public void ShuffleOfTheSmallestBoardRetriesUntilItIsNotSolved()
    {
        // A two-state 3 × 2 board has few positions, so some seeds end a pass solved.
        var retried = Enumerable.Range(0, 500).Where(seed =>
        {
            // Plays a single pass of 100 presses by hand, drawing the column before the row, to
            // find seeds whose pass ends solved. Presses reach only 16 of the 64 positions here,
            // so 500 seeds give plenty of chances.
            var random = new RandomSource(seed);
            var board = new TurnOnBoard(3, 2, 2);
            for (int i = 0; i < 100; i++) board.Apply(new TurnOnPress(new Vector2Int(random.Range(0, 3), random.Range(0, 2))));
            return board.CheckWin();
        }).ToList();
        // Without a seed that ends solved, the loop below would check nothing and still pass.
        Assert.NotEmpty(retried);
        foreach (var seed in retried)
        {
            var board = new TurnOnBoard(3, 2, 2);
            board.ShuffleBoard(new RandomSource(seed));
            Assert.False(board.CheckWin(), $"seed {seed}");
        }
    }

    [Fact]
    public void ShuffleOfABoardWithoutCellsGivesUpWithAWarning()
    {
        using var log = new CapturedLog();
        // With no cells, no press can ever make the board unsolved, so the retries need an end of
        // their own.
        var board = new TurnOnBoard(0, 0, 2);
        board.ShuffleBoard(new RandomSource(3));
        Assert.Contains(log.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message == "Break from shuffle board well");
    }

    [Theory]
    [InlineData(0, 0, 0, "010/111")]
    [InlineData(3, 1, 7, "222222/202022/202022/222010")]
    public void LevelTypesStartFromTheirLevel(int size, int gameType, int level, string expected) =>
        Assert.Equal(expected, Rows(TurnOnStartBoard.Create(size, gameType, level, new RandomSource(5))));

    [Theory]
    [InlineData(4, 0, 0)] // no levels on the largest board
    [InlineData(4, 1, 3)]
    [InlineData(2, 0, 8)] // a stored level beyond the eight
    [InlineData(1, 1, -1)]
    public void LevelTypesWithoutALevelStartFromAnUnsolvedRandomBoard(int size, int gameType, int level)
    {
        // The fallback must still follow the requested type: size and state count stay those of
        // the size index and game type.
        var board = TurnOnStartBoard.Create(size, gameType, level, new RandomSource(11));
        Assert.Equal(TurnOnBoard.GetFieldSize(size), new Vector2Int(board.boardX, board.boardY));
        Assert.Equal(TurnOnBoard.StateCountFor(gameType), board.StateCount);
        Assert.False(board.CheckWin());
    }

    /// <summary>
    /// Writes one digit per tile, columns left to right and rows joined by "/", so 010/111 is a 3 ×
    /// 2 board with (1, 0) lit in the top row.
    /// </summary>
    internal static string Rows(TurnOnBoard board) =>
        string.Join("/", Enumerable.Range(0, board.boardY).Select(y =>
            string.Concat(Enumerable.Range(0, board.boardX).Select(x => board[x, y]))));
}
