/*
 * Checks the rules' board by itself, with no scene, clicks or clock. A move is applied to a small
 * 3x2 board, and the reported change is compared with what really moved. Copies serve as the
 * snapshots to compare with, so the last test, which shows that a copy shares no state with its
 * board, supports the first.
 */
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Tests.Games.TetraVex.TetraVexCheckTests;

namespace Mindvault.Tests.Games.TetraVex;

public class TetraVexBoardTests
{
    /// <summary>
    /// The first two rows are plain exchanges, and the others are turns, for which both cells stay
    /// at (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 1, DIRECTION.NONE)]
    [InlineData(1, 1, 1, 0, DIRECTION.NONE)]
    [InlineData(0, 0, 0, 0, DIRECTION.LEFT)]
    [InlineData(0, 0, 0, 0, DIRECTION.RIGHT)]
    [InlineData(0, 0, 0, 0, DIRECTION.UP)]
    [InlineData(0, 0, 0, 0, DIRECTION.DOWN)]
    public void AMoveReportsWhatItChangedAndItsReverseTakesItBack(int fx, int fy, int tx, int ty, DIRECTION turned)
    {
        var move = new TetraVexMove(new(fx, fy), new(tx, ty), turned);
        var board = new TetraVexBoard(3, 2, classic: false);
        var before = board.Copy();
        var change = board.Apply(move);

        // The tiles are shown by replaying the reported exchanges; they must end where the board did.
        var replayed = before.Copy();
        // The exchanges are replayed in the order reported, since a turn is a chain of swaps and
        // another order could leave the pieces elsewhere.
        foreach (var (a, b) in change.Exchanges) replayed.Swap(a, b);
        Assert.True(replayed.SameAs(board));
        foreach (var (from, to) in change.Wraps) Assert.Equal(before[from].dealtAt, board[to].dealtAt);
        // A turn wraps one piece round per row or column.
        int lines = !move.IsTurn ? 0 : move.Turned is DIRECTION.LEFT or DIRECTION.RIGHT ? board.Height : board.Width;
        Assert.Equal(lines, change.Wraps.Count);

        // Without this check, a move that did nothing would pass the reversal below.
        Assert.False(board.SameAs(before));
        board.Apply(move.Reversed);
        Assert.True(board.SameAs(before));
    }

    /// <summary>
    /// The cases are a cell with itself, column 3 where the columns run from 0 to 2, and a negative
    /// column.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(-1, 0, 0, 0)]
    public void AnExchangeWithItselfOrOffTheBoardChangesNothing(int fx, int fy, int tx, int ty)
    {
        var board = new TetraVexBoard(3, 2, classic: false);
        var change = board.Apply(TetraVexMove.Exchange(new(fx, fy), new(tx, ty)));
        Assert.Empty(change.Exchanges);
        Assert.Equal("a b c / d e f", Letters(board));
    }

    [Fact]
    public void ACopyMovesApartFromItsBoardAndComparesByPiecesAndValues()
    {
        var board = new TetraVexBoard(3, 2, classic: true);
        var copy = board.Copy();
        Assert.True(copy.SameAs(board));

        copy.Apply(TetraVexMove.Exchange(new(0, 0), new(1, 0)));
        Assert.Equal("a b c / d e f", Letters(board));
        Assert.False(copy.SameAs(board));

        var changed = new TetraVexBoard(3, 2, classic: true);
        // One side value differs while the pieces stay in place, so SameAs must look at the values
        // as well as the order.
        changed[0, 0][DIRECTION.LEFT] = 5;
        Assert.False(changed.SameAs(board));
        var values = board.Copy();
        values[0, 0][DIRECTION.LEFT] = 5;
        // The write to the copy must not reach the board, so a copy needs pieces with side values
        // of their own. The form counts too: the same size in the other form is not the same
        // board.
        Assert.Equal(0, board[0, 0][DIRECTION.LEFT]);
        Assert.False(new TetraVexBoard(3, 2, classic: false).SameAs(board));
    }
}
