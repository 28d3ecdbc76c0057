/*
 * Checks the QuadRot board model and its scramble without a scene. Solved makes a board in order,
 * Apply turns a block or a cross by a quarter and reports whether anything moved, and
 * QuadRotScramble makes such turns at random and returns their centres. Four turns of one centre
 * bring a board back, so three undo one; several tests use this to return to a known board. Boards
 * compare by value, and the row-order tests check that a board survives being written out and read
 * back.
 */
using Mindvault.Games.QuadRot;
using Mindvault.Platform;
using Mindvault.Tests.Content;
using static Mindvault.Games.QuadRot.GameQuadRot;

namespace Mindvault.Tests.Games.QuadRot;

public class QuadRotBoardTests
{
    /// <summary>
    /// IDs run along the rows from 1, so the home of a tile is ID = columns × y + x + 1.
    /// </summary>
    private static readonly Vector2Int Board4x2 = new(4, 2), Board5x3 = new(5, 3), Board8x6 = new(8, 6);

    [Fact]
    public void ABlockTurnCarriesEachTileOneStepClockwiseAroundTheCorner()
    {
        var board = QuadRotBoard.Solved(Board4x2);
        board.Apply(new QuadRotMove(GAMETYPE.QUAD, new Vector2Int(0, 0)));

        Assert.Equal(1, board.IdAt(new Vector2Int(1, 0)));
        Assert.Equal(2, board.IdAt(new Vector2Int(1, 1)));
        Assert.Equal(4 + 2, board.IdAt(new Vector2Int(0, 1)));
        Assert.Equal(4 + 1, board.IdAt(new Vector2Int(0, 0)));
        // Cells outside the block must keep their tiles; these two lie in the columns next to it.
        Assert.All(new[] { new Vector2Int(2, 0), new Vector2Int(3, 1) }, c => Assert.True(board.InPlace(c)));
    }

    [Fact]
    public void ACrossTurnCarriesTheNeighboursAroundAStillCentre()
    {
        var board = QuadRotBoard.Solved(Board5x3);
        var turn = board.Apply(new QuadRotMove(GAMETYPE.CROSS, new Vector2Int(2, 1)));

        // W (1, 1) = 7 goes north, N (2, 0) = 3 east, E (3, 1) = 9 south, S (2, 2) = 13 west.
        Assert.Equal(7, board.IdAt(new Vector2Int(2, 0)));
        Assert.Equal(3, board.IdAt(new Vector2Int(3, 1)));
        Assert.Equal(9, board.IdAt(new Vector2Int(2, 2)));
        Assert.Equal(13, board.IdAt(new Vector2Int(1, 1)));
        Assert.Equal(8, board.IdAt(new Vector2Int(2, 1)));
        // The centre stays still and must therefore be missing from the list of moved cells.
        Assert.DoesNotContain(new Vector2Int(2, 1), turn.moved);
    }

    /// <summary>
    /// The 8 × 6 cases use (6, 4), the last centre that still has the cells it needs: column 7 and
    /// row 5 are the edges.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, 4, 2, 0, 0)]
    [InlineData(GAMETYPE.QUAD, 8, 6, 6, 4)]
    [InlineData(GAMETYPE.CROSS, 5, 3, 3, 1)]
    [InlineData(GAMETYPE.CROSS, 8, 6, 6, 4)]
    public void FourTurnsOfOneCentreRestoreTheBoard(GAMETYPE type, int columns, int rows, int x, int y)
    {
        var board = QuadRotBoard.Solved(new Vector2Int(columns, rows));
        var at = new Vector2Int(x, y);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(board.Apply(new QuadRotMove(type, at)).Turned);
            // Checked after one, two and three turns, so a turn of the wrong size, such as a half
            // turn, cannot pass.
            Assert.False(board.isSolved);
        }
        board.Apply(new QuadRotMove(type, at));
        Assert.True(board.isSolved);
    }

    [Theory]
    [InlineData(GAMETYPE.QUAD, 0, 0, 1, 0)]
    [InlineData(GAMETYPE.CROSS, 1, 1, 2, 1)]
    public void ACopyKeepsItsPositionWhileTheBoardTurnsOn(GAMETYPE type, int firstX, int firstY, int x, int y)
    {
        var board = QuadRotBoard.Solved(Board5x3);
        board.Apply(new QuadRotMove(type, new Vector2Int(firstX, firstY)));
        var before = board.Copy();
        Assert.Equal(before, board);

        var move = new QuadRotMove(type, new Vector2Int(x, y));
        board.Apply(move);
        Assert.NotEqual(before, board);
        // Shows that the copy holds the turned position, not a solved one: after the block turn
        // (0, 1) has tile 7 instead of 6, after the cross turn (1, 2) has tile 8 instead of 12.
        Assert.False(before.InPlace(new Vector2Int(firstX, firstY + 1)));
        // Together with the turn above these make four, which brings the board back to the copied
        // position.
        for (int i = 0; i < 3; i++) board.Apply(move);

        Assert.Equal(before, board);
        // Equal boards must have equal hashes, or they could not be found again in a set or
        // dictionary.
        Assert.Equal(before.GetHashCode(), board.GetHashCode());
    }

    [Theory]
    [InlineData(GAMETYPE.QUAD, 3)]
    [InlineData(GAMETYPE.CROSS, 4)]
    public void AScrambledBoardWrittenInRowOrderReadsBackTheSame(GAMETYPE type, int seed)
    {
        var board = QuadRotBoard.Solved(Board5x3);
        QuadRotScramble.Apply(board, type, new RandomSource(seed));

        var read = QuadRotBoard.FromRowOrder(Board5x3, board.ToRowOrder());

        Assert.Equal(board, read);
        // Index = 5 × y + x: the end of row 0 is entry 4 and the start of row 1 is entry 5, which
        // would differ if the board were written by columns.
        Assert.Equal(board.IdAt(new Vector2Int(4, 0)), board.ToRowOrder()[4]);
        Assert.Equal(board.IdAt(new Vector2Int(0, 1)), board.ToRowOrder()[5]);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 })] // wrong count
    [InlineData(new[] { 1, 2, 2, 4 })] // a repeat
    [InlineData(new[] { 0, 1, 2, 3 })] // outside 1 … N
    public void NumbersThatAreNotABoardAreRefused(int[] numbers)
    {
        // Must be in place before the call, since it collects the error that goes with the null
        // result.
        using var log = new CapturedLog();
        Assert.Null(QuadRotBoard.FromRowOrder(new Vector2Int(2, 2), numbers));
        Assert.Contains(log.Lines.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// A block is named by its top left cell and needs one to the right and one below, so the last
    /// column and row drop out. A cross needs all four neighbours, which leaves the inner cells and
    /// none on 4 × 2.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, 4, 2, "0,0 1,0 2,0")]
    [InlineData(GAMETYPE.CROSS, 5, 3, "1,1 2,1 3,1")]
    [InlineData(GAMETYPE.CROSS, 4, 2, "")]
    public void TriggersStandOnEveryCentreThatCanTurn(GAMETYPE type, int columns, int rows, string cells)
    {
        var size = new Vector2Int(columns, rows);
        var triggers = QuadRotBoard.TriggerCells(type, size).Select(c => $"{c.x},{c.y}");
        Assert.Equal(cells, string.Join(" ", triggers));
    }

    /// <summary>
    /// The block cases take the last column and the last row of 4 × 2; the cross cases take the
    /// left, right and top edge of 5 × 3 and a cell outside it.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, 3, 0)]
    [InlineData(GAMETYPE.QUAD, 0, 1)]
    [InlineData(GAMETYPE.CROSS, 0, 1)]
    [InlineData(GAMETYPE.CROSS, 4, 1)]
    [InlineData(GAMETYPE.CROSS, 2, 0)]
    [InlineData(GAMETYPE.CROSS, -1, -1)]
    public void ACentreOffTheTurnableCellsMovesNothing(GAMETYPE type, int x, int y)
    {
        var board = QuadRotBoard.Solved(type == GAMETYPE.QUAD ? Board4x2 : Board5x3);
        Assert.False(board.Apply(new QuadRotMove(type, new Vector2Int(x, y))).Turned);
        Assert.True(board.isSolved);
    }

    [Theory]
    [InlineData(GAMETYPE.QUAD, 1)]
    [InlineData(GAMETYPE.QUAD, 2)]
    [InlineData(GAMETYPE.CROSS, 3)]
    public void TheScrambleIsUndoneByTurningItsCentresBackInReverse(GAMETYPE type, int seed)
    {
        var board = QuadRotBoard.Solved(Board8x6);
        var centres = QuadRotScramble.Apply(board, type, new RandomSource(seed));

        Assert.Equal(QuadRotScramble.Steps, centres.Count);
        // A centre that cannot turn would do nothing, and the recorded list would then hold more
        // turns than were made.
        Assert.All(centres, c => Assert.True(board.CanTurn(type, c)));
        Assert.False(board.isSolved);
        // Last turn first, each undone by three more quarter turns; in another order overlapping
        // turns would not cancel.
        foreach (var at in centres.Reverse())
            for (int i = 0; i < 3; i++) board.Apply(new QuadRotMove(type, at));
        Assert.True(board.isSolved);
    }

    [Fact]
    public void AScrambleThatComesBackToTheSolvedBoardGoesOnAndIsStillUndoneInReverse()
    {
        // With this seed the first hundred turns of the 4 × 2 board end solved.
        const int SolvedAfterOnePass = 1632;
        var first = QuadRotBoard.Solved(Board4x2);
        var random = new RandomSource(SolvedAfterOnePass);
        for (int i = 0; i < QuadRotScramble.Steps; i++) QuadRotScramble.ShuffleField(first, GAMETYPE.QUAD, random);
        // Guards the seed: it works for the present order of random draws, and if that changes
        // this fails first and another seed has to be found.
        Assert.True(first.isSolved);

        var board = QuadRotBoard.Solved(Board4x2);
        var centres = QuadRotScramble.Apply(board, GAMETYPE.QUAD, new RandomSource(SolvedAfterOnePass));

        Assert.False(board.isSolved);
        // The same seed repeats the solved first pass, so a second full pass follows. The centres
        // of both are returned, because an undo from the final board has to start with the later
        // ones.
        Assert.Equal(2 * QuadRotScramble.Steps, centres.Count);
        foreach (var at in centres.Reverse())
            for (int i = 0; i < 3; i++) board.Apply(new QuadRotMove(GAMETYPE.QUAD, at));
        Assert.True(board.isSolved);
    }

    /// <summary>
    /// The values are type, size asked and size played. A cross game moves from size 0 to 1, while
    /// a size that has centres is kept.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, 0, 0)]
    [InlineData(GAMETYPE.CROSS, 0, 1)]
    [InlineData(GAMETYPE.CROSS, 2, 2)]
    public void ACrossGameSkipsTheBoardWithoutCentres(GAMETYPE type, int asked, int played) =>
        Assert.Equal(played, QuadRotBoardSizes.Playable(asked, type));
}
