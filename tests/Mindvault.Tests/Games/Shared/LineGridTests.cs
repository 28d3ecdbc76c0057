/*
 * Checks the rotation rules of line boards on the model alone, with no scene or pointer. The
 * exchanges that LineRotation lists are compared with what LineGrid does to its cells, and each
 * move is paired with its reversal. Boards are compared through Cells, a snapshot of the dealt
 * index on each cell, or through the board's own equality. The random generator is seeded before
 * each deal or scramble, so the results repeat.
 */
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Games.SwipePuzzle;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Shared;

/// <summary>The rules of a board whose rows and columns rotate: the moves, their reversal, copies and equality.</summary>
public class LineGridTests
{
    private static readonly DIRECTION[] Ways = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    [Theory]
    [InlineData(DIRECTION.LEFT, -1, 0)]
    [InlineData(DIRECTION.RIGHT, 1, 0)]
    [InlineData(DIRECTION.UP, 0, 1)]
    [InlineData(DIRECTION.DOWN, 0, -1)]
    [InlineData(DIRECTION.NONE, 0, 0)]
    public void TheDragOriginMovesWithTheLine(DIRECTION dir, int dx, int dy) =>
        Assert.Equal(new Vector2Int(dx, dy), LineRotation.OriginShift(dir));

    [Fact]
    public void RowsGrowingTowardsMinusZTurnTheVerticalExchanges()
    {
        // A single column of three cells leaves two exchanges to compare. With a, b, c at y 0 to
        // 2, exchanging 1 and 2 gives a, c, b, and then 0 and 1 gives c, a, b: everything moves
        // one y up and the last wraps round. The order of the exchanges matters.
        var size = new Vector2Int(1, 3);
        var up = LineRotation.Exchanges(size, Vector2Int.Zero, DIRECTION.UP, TileAlign.DOWNTOUP).ToList();
        var down = LineRotation.Exchanges(size, Vector2Int.Zero, DIRECTION.DOWN, TileAlign.UPTODOWN).ToList();
        Assert.Equal([(new Vector2Int(0, 1), new Vector2Int(0, 2)), (new Vector2Int(0, 0), new Vector2Int(0, 1))], up);
        Assert.Equal(up, down);
    }


    [Theory]
    [InlineData(TileAlign.UPTODOWN)]
    [InlineData(TileAlign.DOWNTOUP)]
    public void EveryMoveIsTakenBackByItsReversalAndReportsTheExchangesItMade(TileAlign rows)
    {
        // Unequal sides make a mix-up of columns and rows show.
        var size = new Vector2Int(4, 3);
        var grid = new LineGrid(size, rows);
        Rng.Seed(2);
        grid.ScrambleByLines();
        // This one snapshot serves all the moves, because each pass below takes its own move back
        // before the next begins.
        var start = Cells(grid);
        foreach (var way in Ways)
            for (int x = 0; x < size.x; x++)
                for (int y = 0; y < size.y; y++)
                {
                    var move = new LineMove(new Vector2Int(x, y), way);
                    var before = Cells(grid);
                    var exchanges = grid.Apply(move);
                    Assert.Equal(LineRotation.Exchanges(size, move.Cell, way, rows), exchanges);
                    // The exchanges, made on the cells as they were, give the board after the move.
                    foreach (var (a, b) in exchanges) (before[a.x, a.y], before[b.x, b.y]) = (before[b.x, b.y], before[a.x, a.y]);
                    // The exchanges were replayed on the earlier snapshot, so this compares two
                    // independent ways to the same board.
                    Assert.Equal(before, Cells(grid));
                    grid.Apply(move.Reversed());
                    Assert.Equal(start, Cells(grid));
                }
        Assert.Empty(grid.Apply(new LineMove(Vector2Int.Zero, DIRECTION.NONE)));
    }

    [Fact]
    public void ACopyIsABoardOfItsOwnEqualUntilEitherMoves()
    {
        Rng.Seed(9);
        var board = SwipeDeal.Create(1, (int)GameSwipe.GAMETYPE.COLORS);
        var copy = board.Copy();
        Assert.Equal(board, copy);
        Assert.Equal(board.GetHashCode(), copy.GetHashCode());

        // The copy moves first, which must leave the board unchanged; the same move on the board
        // then makes them equal again.
        var move = new LineMove(new Vector2Int(2, 1), DIRECTION.LEFT);
        copy.Apply(move);
        Assert.NotEqual(board, copy);
        board.Apply(move);
        Assert.Equal(board, copy);

        // The same tiles on the same cells but other faces: another board.
        Assert.Equal(SolvedColours(board.size, seed: 10), SolvedColours(board.size, seed: 10));
        Assert.NotEqual(SolvedColours(board.size, seed: 10), SolvedColours(board.size, seed: 11));
    }

    private static SwipeBoard SolvedColours(Vector2Int size, int seed)
    {
        // Seeding right before the deal makes the colours depend on the seed alone.
        Rng.Seed(seed);
        return SwipeDeal.Deal(size, (int)GameSwipe.GAMETYPE.COLORS);
    }

    private static int[,] Cells(LineGrid grid)
    {
        var cells = new int[grid.size.x, grid.size.y];
        for (int x = 0; x < grid.size.x; x++)
            for (int y = 0; y < grid.size.y; y++)
                cells[x, y] = grid.DealtAt(new Vector2Int(x, y));
        return cells;
    }
}
