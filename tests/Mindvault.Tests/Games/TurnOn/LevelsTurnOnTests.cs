/*
 * Checks the built-in lights-out levels: their size and state range, that the solver can finish
 * them, which table a game type reads, and what comes back outside the tables. GetLevelMatrix
 * supplies the grids, indexed [column, row], and Rows turns them into text for comparison. The
 * solving itself is left to the helper in TurnOnSolverTests.
 */
using Mindvault.Games.TurnOn;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.TurnOn;

public class LevelsTurnOnTests
{
    /// <summary>
    /// Types 0 and 1 only, as these are the ones that start from a level. The scene tests use this
    /// list too.
    /// </summary>
    public static TheoryData<int, int, int> AllLevels()
    {
        var data = new TheoryData<int, int, int>();
        for (int size = 0; size < LevelsTurnOn.LevelSizeCount; size++)
            for (int type = 0; type <= 1; type++)
                for (int level = 0; level < LevelsTurnOn.LevelCount; level++)
                    data.Add(size, type, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryLevelFitsItsBoardAndIsSolvedByTheSolversSolution(int size, int gameType, int level)
    {
        var matrix = LevelsTurnOn.GetLevelMatrix(size, level, gameType);
        var fieldSize = TurnOnBoard.GetFieldSize(size);
        Assert.Equal(new Vector2Int(fieldSize.x, fieldSize.y), new Vector2Int(matrix.GetLength(0), matrix.GetLength(1)));
        Assert.All(matrix.Cast<int>(), s => Assert.InRange(s, 0, TurnOnBoard.StateCountFor(gameType) - 1));

        // The seed has no influence here: the cells must equal the level's, as the loop checks.
        var board = TurnOnStartBoard.Create(size, gameType, level, new RandomSource(0));
        for (int x = 0; x < board.boardX; x++)
            for (int y = 0; y < board.boardY; y++)
                Assert.Equal(matrix[x, y], board[x, y]);
        // Needed before the helper, which would accept a solved board without pressing anything.
        Assert.False(board.CheckWin());
        TurnOnSolverTests.SolveByFollowingHints(board);
    }

    [Theory]
    [InlineData(0, 0, "010/111", "112/122")]
    [InlineData(1, 4, "1001/1001", "0212/0121")]
    [InlineData(2, 6, "00100/01010/00100", "11211/22212/21112")]
    [InlineData(3, 3, "111110/101010/101000/100000", "200000/202222/212202/211100")]
    public void EvenTypesReadTheTwoStateTableAndOddTypesTheThreeState(int size, int level, string twoState, string threeState)
    {
        // The parity of the type picks the table: 0 and 2 have two states, 1 and 3 have three.
        foreach (var type in new[] { 0, 2 }) Assert.Equal(twoState, Rows(LevelsTurnOn.GetLevelMatrix(size, level, type)));
        foreach (var type in new[] { 1, 3 }) Assert.Equal(threeState, Rows(LevelsTurnOn.GetLevelMatrix(size, level, type)));
    }

    [Fact]
    public void The_8x6_levels_are_the_same_boards_every_time_and_differ_from_one_another()
    {
        foreach (var type in new[] { 0, 1 })
        {
            // ToList fixes the first set of grids, so the next line compares it with a second,
            // separate call for each level.
            var levels = Enumerable.Range(0, LevelsTurnOn.LevelCount).Select(l => Rows(LevelsTurnOn.GetLevelMatrix(4, l, type))).ToList();
            Assert.Equal(levels, Enumerable.Range(0, LevelsTurnOn.LevelCount).Select(l => Rows(LevelsTurnOn.GetLevelMatrix(4, l, type))));
            Assert.Equal(levels.Count, levels.Distinct().Count());
            Assert.All(levels, l => Assert.Equal(6, l.Split('/').Length));
        }
        // A change of the seeds or of the way a level is made shows here.
        Assert.Equal(First8x6TwoState, Rows(LevelsTurnOn.GetLevelMatrix(4, 0, 0)));
    }

    private const string First8x6TwoState = "10000000/11000000/11000100/10101110/00100000/10001110";

    [Theory]
    [InlineData(5, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(1, 8, 4, 2)]
    [InlineData(3, -1, 6, 4)]
    public void OutsideTheTablesTheGridIsEmptyOrAllZero(int size, int level, int columns, int rows)
    {
        // An unknown size gives a 0 x 0 grid, for which the check on the cells passes with nothing
        // to look at. A known size with a level outside 0 to 7 keeps its dimensions, such as 4 x 2
        // for size 1, and is filled with zeros.
        var matrix = LevelsTurnOn.GetLevelMatrix(size, level, 1);
        Assert.Equal((columns, rows), (matrix.GetLength(0), matrix.GetLength(1)));
        Assert.All(matrix.Cast<int>(), s => Assert.Equal(0, s));
    }

    /// <summary>
    /// Writes [1, 0] as the second digit of the first row: the first index is the column.
    /// </summary>
    private static string Rows(int[,] m) =>
        string.Join("/", Enumerable.Range(0, m.GetLength(1)).Select(y =>
            string.Concat(Enumerable.Range(0, m.GetLength(0)).Select(x => m[x, y]))));
}
