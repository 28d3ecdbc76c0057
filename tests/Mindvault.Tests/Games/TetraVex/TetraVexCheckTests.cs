/*
 * Checks the TetraVex rules without a scene: the solved test, the lighting of matching sides and
 * the shifting of the field. The solved test is compared with EdgeMatchSolver, which finds every
 * valid arrangement by itself, over many random orders of the same pieces. Helpers build boards
 * from chosen pieces and turn arrangements into comparable keys. Cells, the solver and the board
 * builders all use row order, and that shared order is what makes an index mean the same cell
 * everywhere.
 */
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;

namespace Mindvault.Tests.Games.TetraVex;

public class TetraVexCheckTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheSolvedTestAgreesWithABruteForceSolverOnAFullBoard(int seed)
    {
        // Two values: many arrangements match, so solved and unsolved ones both come up.
        var random = new RandomSource(seed);
        var board = TetraVexGenerator.Create(new TetraVexSettings(GAMEMODE.FULL, 0, 2), random);
        var cells = Cells(board.Width, board.Height).ToArray();
        var pieces = cells.Select(c => board[c]).ToArray();
        var solutions = EdgeMatchSolver.AllSolutions(pieces.Select(Sides).ToList(), board.Width, board.Height)
            .Select(Key).ToHashSet();
        // Without a solution every trial would expect false, and a test that never reports a win
        // would pass.
        Assert.NotEmpty(solutions);

        for (int trial = 0; trial < 400; trial++)
        {
            // Sorting the indices by random keys gives a permutation, so each piece is used
            // exactly once even when two keys are equal.
            var order = Enumerable.Range(0, pieces.Length).OrderBy(_ => random.Range(0, 1000)).ToArray();
            var arranged = Arrange(board.Width, board.Height, false, order.Select(i => pieces[i]).ToArray());
            // order[i] is the index of the piece in cell i, the same form in which the solver
            // lists its fields, so the keys can be compared directly.
            Assert.Equal(solutions.Contains(Key(order)), TetraVexCheck.IsSolved(arranged));
        }
    }

    [Fact]
    public void AClassicLeftFieldIsSolvedExactlyWhenTheSolverAcceptsItsNinePieces()
    {
        var random = new RandomSource(7);
        var dealt = TetraVexGenerator.Deal(new TetraVexSettings(GAMEMODE.CLASSIC, 0, 2), random);
        // The dealt puzzle occupies the left 3 × 3 cells, and these nine pieces are the only ones
        // given to the solver.
        var puzzle = Cells(3, 3).Select(c => dealt[c]).ToArray();
        var solutions = EdgeMatchSolver.AllSolutions(puzzle.Select(Sides).ToList(), 3, 3).Select(Key).ToHashSet();

        for (int trial = 0; trial < 300; trial++)
        {
            var order = Enumerable.Range(0, 9).OrderBy(_ => random.Range(0, 1000)).ToArray();
            var board = ClassicWithLeftField(order.Select(i => puzzle[i]).ToArray());
            Assert.Equal(solutions.Contains(Key(order)), TetraVexCheck.IsSolved(board));
        }
    }

    [Fact]
    public void AClassicLeftFieldWithOneEmptyCellIsNotSolvedThoughAllPlacedTilesAgree()
    {
        var dealt = TetraVexGenerator.Deal(new TetraVexSettings(GAMEMODE.CLASSIC, 0, 5), new RandomSource(2));
        var board = ClassicWithLeftField(Cells(3, 3).Select(c => dealt[c]).ToArray());
        // The complete field is shown to be solved first, so the later failure can come only from
        // the removed tile.
        Assert.True(TetraVexCheck.IsSolved(board));
        // Take the middle tile out into the right field.
        board.Swap(new Vector2Int(1, 1), new Vector2Int(4, 1));
        Assert.False(TetraVexCheck.IsSolved(board));
    }

    [Fact]
    public void SidesLightOnlyAgainstAMatchingNeighbourOfTheSameField()
    {
        var dealt = TetraVexGenerator.Deal(new TetraVexSettings(GAMEMODE.CLASSIC, 0, 1), new RandomSource(2));
        var board = ClassicWithLeftField(Cells(3, 3).Select(c => dealt[c]).ToArray());
        // One value: every two puzzle tiles that touch match. Move one to the right field too.
        board.Swap(new Vector2Int(2, 0), new Vector2Int(3, 0));
        // The flags are indexed by column, row and side, with the side's DIRECTION value as the
        // last index.
        var lit = new bool[6, 4, 4];
        TetraVexCheck.IsSolved(board, lit);

        for (int x = 0; x < 6; x++)
            for (int y = 0; y < 4; y++)
                foreach (var side in new[] { DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN })
                {
                    var n = Neighbour(new Vector2Int(x, y), side);
                    // Contains comes before the lookup because Neighbour can return a cell outside
                    // the board. With a single value the numbers always match, so only emptiness,
                    // the board's edge and the field boundary decide.
                    bool expected = !board[x, y].IsPlaceholder && board.Contains(n) && !board[n].IsPlaceholder
                        && Field(new Vector2Int(x, y)) == Field(n);
                    // Flags reported for empty cells are ignored, since there is no tile there to
                    // light.
                    bool shown = lit[x, y, (int)side] && !board[x, y].IsPlaceholder;
                    Assert.True(expected == shown, $"({x}, {y}) {side}");
                }
    }

    [Fact]
    public void BorderSidesOfAFullBoardAreAlwaysDimmed()
    {
        var board = TetraVexGenerator.Deal(new TetraVexSettings(GAMEMODE.FULL, 1, 1), new RandomSource(1));
        var lit = new bool[4, 3, 4];
        Assert.True(TetraVexCheck.IsSolved(board, lit));
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 3; y++)
            {
                // A side is lit exactly when a neighbour exists on it: with one value all inner
                // sides match, and only the border of the 4 × 3 board is left dark.
                Assert.Equal(x > 0, lit[x, y, (int)DIRECTION.LEFT]);
                Assert.Equal(x < 3, lit[x, y, (int)DIRECTION.RIGHT]);
                Assert.Equal(y > 0, lit[x, y, (int)DIRECTION.UP]);
                Assert.Equal(y < 2, lit[x, y, (int)DIRECTION.DOWN]);
            }
    }

    [Theory]
    [InlineData(DIRECTION.LEFT, "b c a / e f d")]
    [InlineData(DIRECTION.RIGHT, "c a b / f d e")]
    [InlineData(DIRECTION.UP, "d e f / a b c")]
    [InlineData(DIRECTION.DOWN, "d e f / a b c")]
    public void AFieldShiftTurnsEveryRowOrColumnByOneCell(DIRECTION direction, string after)
    {
        // On a new board each piece sits at its dealt cell, so it reads "a b c / d e f" before the
        // shift. With only two rows, up and down both exchange them and give the same result.
        var board = new TetraVexBoard(3, 2, classic: false);
        board.Slide(direction);
        Assert.Equal(after, Letters(board));
    }

    [Fact]
    public void FourShiftsOfAWideBoardBringItBack()
    {
        var board = new TetraVexBoard(4, 3, classic: false);
        var before = Letters(board);
        // Shifts along rows and along columns do not affect each other, so up cancels down and
        // left cancels right even when interleaved. Three rows and four columns make opposite
        // shifts differ, unlike the two rows above.
        board.Slide(DIRECTION.UP);
        board.Slide(DIRECTION.LEFT);
        board.Slide(DIRECTION.DOWN);
        board.Slide(DIRECTION.RIGHT);
        Assert.Equal(before, Letters(board));
    }

    // A board's pieces named a, b, c … by the cell they were dealt to, in row order.
    internal static string Letters(TetraVexBoard board) => string.Join(" / ", Enumerable.Range(0, board.Height).Select(y =>
        string.Join(" ", Enumerable.Range(0, board.Width).Select(x =>
            ((char)('a' + board[x, y].dealtAt.y * board.Width + board[x, y].dealtAt.x)).ToString()))));

    /// <summary>
    /// Row order, with x running fastest, puts cell (x, y) at index y * w + x, which matches the
    /// solver's numbering.
    /// </summary>
    private static IEnumerable<Vector2Int> Cells(int w, int h)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                yield return new Vector2Int(x, y);
    }

    /// <summary>
    /// The order left, right, up, down must match the solver's tuple, which is read by position;
    /// swapping two entries would compare the wrong sides.
    /// </summary>
    private static (int, int, int, int) Sides(TetraVexPiece p) =>
        (p[DIRECTION.LEFT], p[DIRECTION.RIGHT], p[DIRECTION.UP], p[DIRECTION.DOWN]);

    /// <summary>
    /// Arrays compare by reference in a set, so an order is joined into text to be compared by
    /// content.
    /// </summary>
    private static string Key(int[] order) => string.Join(",", order);

    // A board whose cells, in row order, hold the given pieces.
    private static TetraVexBoard Arrange(int w, int h, bool classic, TetraVexPiece[] inRowOrder)
    {
        var board = new TetraVexBoard(w, h, classic);
        for (int i = 0; i < inRowOrder.Length; i++)
        {
            var cell = new Vector2Int(i % w, i / w);
            // Only the four side numbers are copied into the new board's own arrays, so the source
            // pieces stay unchanged. The dealtAt values remain those of the new board and say
            // nothing about where a piece came from.
            Array.Copy(inRowOrder[i].sideNumbers, board[cell].sideNumbers, 4);
        }
        return board;
    }

    // A classic 6 × 4 board with the left field filled in row order and everything else empty.
    private static TetraVexBoard ClassicWithLeftField(TetraVexPiece[] left)
    {
        var board = new TetraVexBoard(6, 4, classic: true);
        // All cells are emptied before the left field is filled; the other way round would wipe
        // out the pieces just placed.
        foreach (var cell in Cells(6, 4)) board[cell].MakePlaceholder();
        for (int i = 0; i < left.Length; i++)
            Array.Copy(left[i].sideNumbers, board[i % 3, i / 3].sideNumbers, 4);
        return board;
    }

    /// <summary>
    /// The last arm handles DOWN. Rows count downward, so UP lowers y, and no bounds are checked:
    /// (0, 0) with LEFT gives (-1, 0), which callers must test.
    /// </summary>
    private static Vector2Int Neighbour(Vector2Int c, DIRECTION side) => side switch
    {
        DIRECTION.LEFT => new(c.x - 1, c.y),
        DIRECTION.RIGHT => new(c.x + 1, c.y),
        DIRECTION.UP => new(c.x, c.y - 1),
        _ => new(c.x, c.y + 1),
    };

    // 0 the left field, 1 the right field, 2 the last row of a 6 × 4 classic board.
    private static int Field(Vector2Int c) => c.y == 3 ? 2 : c.x < 3 ? 0 : 1;
}
