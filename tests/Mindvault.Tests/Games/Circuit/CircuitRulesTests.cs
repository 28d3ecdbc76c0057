using Mindvault.Games.Circuit;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using static Mindvault.Games.Circuit.GameCircuit;
using DIRECTION = Mindvault.Framework.DIRECTION;

namespace Mindvault.Tests.Games.Circuit;

public class CircuitRulesTests
{
    private static readonly Vector2Int[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    // Our own walk, blind to the generator's bookkeeping: every cell holds a piece, and from each
    // end the openings lead through tiles that open back until a second end; together the walks
    // cover every cell exactly once.
    public static void AssertSolvedTracksCoverTheBoard(CircuitBoard board)
    {
        var size = board.size;
        var seen = new int[size.x, size.y];
        int ends = 0;
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
            {
                var cell = new Vector2Int(x, y);
                int picture = board.PictureAt(cell);
                Assert.True(CircuitPieces.IsEnd(picture) || CircuitPieces.IsStraight(picture) || CircuitPieces.IsCorner(picture), $"picture {picture} on {cell}");
                // A walk starts only at an end that no earlier walk has reached, so each track is
                // walked once, from whichever end the scan meets first.
                if (!CircuitPieces.IsEnd(picture) || seen[x, y] > 0) continue;
                // Both ends are counted at once, because the walk below either finishes at a
                // second end or fails an assertion.
                ends += 2;
                var (prev, cur) = (cell, cell);
                seen[x, y]++;
                while (true)
                {
                    // At the start prev equals cur, so nothing is filtered and the end's single
                    // opening is taken. Later the way back is dropped, which leaves one opening of
                    // a straight or a corner.
                    var outs = CircuitPieces.Openings(board.PictureAt(cur), board.RotationAt(cur))
                        .Where(s => new Vector2Int(cur.x + s.x, cur.y + s.y) != prev).ToList();
                    Assert.Single(outs);
                    var next = new Vector2Int(cur.x + outs[0].x, cur.y + outs[0].y);
                    Assert.True(board.OnBoard(next), $"{cur} opens off the board");
                    // The neighbour must open back: a step of (1, 0) from (1, 0) to (2, 0) needs
                    // the opening (-1, 0) on (2, 0).
                    Assert.Contains(new Vector2Int(-outs[0].x, -outs[0].y), CircuitPieces.Openings(board.PictureAt(next), board.RotationAt(next)));
                    seen[next.x, next.y]++;
                    (prev, cur) = (cur, next);
                    if (CircuitPieces.IsEnd(board.PictureAt(cur))) break;
                }
            }
        // A 0 is a tile no walk reached, such as one in a ring without ends.
        foreach (var count in seen) Assert.Equal(1, count);
        // The board must carry its laid tracks in AllSequences, even though the walk itself never
        // reads them.
        Assert.Equal(2 * board.AllSequences.Count, ends);
    }

    /// <summary>
    /// The tracks are random, so seed Rng first for a repeatable board. Drawing for SLIDE gives the
    /// pieces the rotations that join their tracks.
    /// </summary>
    public static CircuitBoard Solved(Vector2Int size, int type)
    {
        var board = new CircuitBoard(size) { AllSequences = CircuitTracks.GenerateCircuit(size)! };
        CircuitDeal.DrawAllCircuitRoads(board, (int)GAMETYPE.SLIDE);
        return board;
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(6, 4)]
    [InlineData(8, 6)]
    [InlineData(10, 8)]
    public void ManyLaidBoardsAreCoveredByEndToEndTracksThatTheCheckFindsConnected(int columns, int rows)
    {
        var size = new Vector2Int(columns, rows);
        for (int seed = 1; seed <= 40; seed++)
        {
            Rng.Seed(seed);
            var board = Solved(size, (int)GAMETYPE.SLIDE);
            AssertSolvedTracksCoverTheBoard(board);
            var check = CircuitConnections.CheckConnects(board);
            Assert.True(check.covered);
            // Nothing was connected before the first check of a fresh board, so every track counts
            // as new.
            Assert.Equal(board.AllSequences.Count, check.newlyConnected);
            // Only the 3 × 2 board has six cells, and they must split into three tracks of two.
            if (columns * rows == 6) Assert.All(board.AllSequences, t => Assert.Equal(2, t.Length));
        }
    }

    [Theory]
    [InlineData(GAMETYPE.ROTATE, 6, 4)]
    [InlineData(GAMETYPE.SLIDE, 6, 4)]
    [InlineData(GAMETYPE.ROTNSLIDE, 6, 4)]
    // The smallest board: its three end pairs often stay connected under slides of its rows.
    [InlineData(GAMETYPE.ROTATE, 3, 2)]
    [InlineData(GAMETYPE.SLIDE, 3, 2)]
    [InlineData(GAMETYPE.ROTNSLIDE, 3, 2)]
    public void TheScrambleOfEachTypeLeavesABoardThatIsNotConnected(GAMETYPE type, int columns, int rows)
    {
        int cells = columns * rows;
        for (int seed = 1; seed <= 200; seed++)
        {
            Rng.Seed(seed);
            var board = CircuitDeal.Create(new Vector2Int(columns, rows), (int)type);
            // The deal's own check leaves no marks behind: the first check finds every connected track anew.
            Assert.All(Enumerable.Range(0, cells), i => Assert.False(board.IsOpened(new Vector2Int(i % columns, i / columns))));
            Assert.False(CircuitConnections.CheckConnects(board).covered, $"seed {seed} was dealt connected");
            if (type == GAMETYPE.ROTATE)
            {
                // Never at rotation value 1, and no tile has left its cell.
                Assert.False(Enumerable.Range(0, cells).Any(i => board.RotationOf(i) == 1));
                Assert.Equal(Enumerable.Range(0, cells), Enumerable.Range(0, cells).Select(i => board.DealtAt(new Vector2Int(i % columns, i / columns))));
            }
            else Assert.False(board.AnyTileOnItsDealtCell());
        }
    }

    /// <summary>
    /// One step of the value carries an opening (x, y) to (y, -x). Picture 2 opens to (-1, 0) and
    /// (0, 1) at 0, so two steps give (1, 0) and (0, -1).
    /// </summary>
    [Theory]
    // An end faces +x at 0 and turns clockwise with the value; a straight lies along x when even.
    [InlineData(0, 0, new[] { 1, 0 })]
    [InlineData(0, 1, new[] { 0, -1 })]
    [InlineData(0, 2, new[] { -1, 0 })]
    [InlineData(0, 3, new[] { 0, 1 })]
    [InlineData(9, 1, new[] { 0, 1, 0, -1 })]
    [InlineData(2, 0, new[] { -1, 0, 0, 1 })]
    [InlineData(10, 1, new[] { 1, 0, 0, 1 })]
    [InlineData(2, 2, new[] { 1, 0, 0, -1 })]
    [InlineData(10, 3, new[] { -1, 0, 0, -1 })]
    [InlineData(3, 0, new int[0])]
    public void EveryPieceOpensWhereTheTableSays(int picture, int rotation, int[] sides)
    {
        // Attribute arguments must be constants, so the sides come as flat x, y pairs: 0, 1, 0, -1
        // means (0, 1) and (0, -1). Comparing sets leaves the order of the openings free.
        var expected = Enumerable.Range(0, sides.Length / 2).Select(i => new Vector2Int(sides[2 * i], sides[2 * i + 1])).ToHashSet();
        Assert.Equal(expected, CircuitPieces.Openings(picture, rotation).ToHashSet());
    }

    [Fact]
    public void AQuarterTurnOfAStraightBreaksItsTrackAndASecondOneConnectsItAgainOnce()
    {
        // A track of four along row 0, two end pairs on row 1.
        var board = Hand(new Vector2Int(4, 2), [[new(0, 0), new(1, 0), new(2, 0), new(3, 0)], [new(0, 1), new(1, 1)], [new(2, 1), new(3, 1)]]);
        Assert.Equal(3, CircuitConnections.CheckConnects(board).newlyConnected);
        Assert.Equal(0, CircuitConnections.CheckConnects(board).newlyConnected);

        board.Apply(new CircuitTurn(new Vector2Int(1, 0)));
        var broken = CircuitConnections.CheckConnects(board);
        Assert.False(broken.covered);
        Assert.False(broken.mask[0, 0] || broken.mask[1, 0] || broken.mask[2, 0] || broken.mask[3, 0]);
        Assert.True(broken.mask[0, 1] && broken.mask[3, 1]);
        // The two ends of the broken track each stopped at the turned straight.
        Assert.False(board.IsOpened(new Vector2Int(0, 0)));
        Assert.False(board.IsOpened(new Vector2Int(2, 0)));

        board.Apply(new CircuitTurn(new Vector2Int(1, 0)));
        var again = CircuitConnections.CheckConnects(board);
        Assert.True(again.covered);
        Assert.Equal(1, again.newlyConnected);
    }

    [Fact]
    public void EveryMoveGoesThroughApplyOnABoardThatCopiesAndComparesAsPlainData()
    {
        Rng.Seed(3);
        var board = CircuitDeal.Create(new Vector2Int(4, 3), (int)GAMETYPE.ROTNSLIDE);
        var copy = board.Copy();
        Assert.Equal(board, copy);

        var cell = new Vector2Int(1, 2);
        int from = board.RotationAt(cell);
        var turned = copy.Apply(new CircuitTurn(cell));
        Assert.Equal((from, CircuitPieces.Mod4(from + 1)), (turned.TurnedFrom, copy.RotationAt(cell)));
        Assert.Empty(turned.Exchanges);
        Assert.NotEqual(board, copy);
        for (int i = 0; i < 3; i++) copy.Apply(new CircuitTurn(cell));
        Assert.Equal(board, copy);

        // A slide moves the tile with its picture and its turn; its reversal brings both back.
        var slide = new LineMove(cell, DIRECTION.RIGHT);
        var slid = copy.Apply(new CircuitSlide(slide));
        Assert.Equal(LineRotation.Exchanges(board.size, cell, DIRECTION.RIGHT, board.rows), slid.Exchanges);
        Assert.Equal((board.PictureAt(cell), board.RotationAt(cell)), (copy.PictureAt(new Vector2Int(2, 2)), copy.RotationAt(new Vector2Int(2, 2))));
        copy.Apply(new CircuitSlide(slide.Reversed()));
        Assert.Equal(board, copy);

        // The marks a check leaves on the tiles (every end at least) are part of the board.
        CircuitConnections.CheckConnects(copy);
        Assert.NotEqual(board, copy);
    }

    [Fact]
    public void ALoopWithoutEndsNeverCountsAndAnyEndToEndArrangementWins()
    {
        // A ring of four corners on a 2 × 2 board has no end: nothing connects.
        var ring = new CircuitBoard(new Vector2Int(2, 2));
        ring.SetPiece(new Vector2Int(0, 0), 2, 1);
        ring.SetPiece(new Vector2Int(1, 0), 2, 0);
        ring.SetPiece(new Vector2Int(0, 1), 2, 2);
        ring.SetPiece(new Vector2Int(1, 1), 2, 3);
        ring.AllSequences = [[new(0, 0), new(1, 0), new(1, 1), new(0, 1)]];
        var check = CircuitConnections.CheckConnects(ring);
        Assert.False(check.covered);
        Assert.Equal(0, check.newlyConnected);

        // Two end pairs that swapped rows still cover the board.
        var pairs = Hand(new Vector2Int(2, 2), [[new(0, 0), new(1, 0)], [new(0, 1), new(1, 1)]]);
        pairs.Apply(new LineMove(new Vector2Int(0, 0), Mindvault.Framework.DIRECTION.UP));
        pairs.Apply(new LineMove(new Vector2Int(1, 0), Mindvault.Framework.DIRECTION.UP));
        Assert.True(CircuitConnections.CheckConnects(pairs).covered);
    }

    [Fact]
    public void AWalkStuckBeforeItsSecondCellLeavesNoTraceAndAWalkMayTurnBackIntoItsSeed()
    {
        var size = new Vector2Int(3, 2);
        for (int seed = 1; seed <= 30; seed++)
        {
            Rng.Seed(seed);
            // Only (0, 0) is free: whatever the seed, the walk gets at most one cell.
            var taken = Taken(size, new Vector2Int(0, 0));
            // GenerateSequence marks cells in the array it is given, so it works on a clone and
            // the untouched array shows whether a failed walk cleared its marks.
            var copy = (bool[,])taken.Clone();
            var tracks = new List<Vector2Int[]>();
            Assert.False(CircuitTracks.GenerateSequence(size, tracks, ref copy));
            Assert.Equal(taken, copy);
            Assert.Empty(tracks);

            // Two free cells: the seed is one of them and the track of two covers both.
            copy = Taken(size, new Vector2Int(0, 0), new Vector2Int(1, 0));
            // A seed whose walk yields no track is passed over. Otherwise tracks[0] is the new
            // track, as the failed walk above added none, and sets are compared because it may run
            // either way.
            if (!CircuitTracks.GenerateSequence(size, tracks, ref copy)) continue;
            Assert.Equal(new[] { new Vector2Int(0, 0), new Vector2Int(1, 0) }.ToHashSet(), tracks[0].ToHashSet());
        }
    }

    /// <summary>
    /// True means occupied: all cells are taken except those listed as free.
    /// </summary>
    private static bool[,] Taken(Vector2Int size, params Vector2Int[] free)
    {
        var taken = new bool[size.x, size.y];
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
                taken[x, y] = !free.Contains(new Vector2Int(x, y));
        return taken;
    }

    // Tracks laid by hand, drawn with their solved pieces.
    private static CircuitBoard Hand(Vector2Int size, Vector2Int[][] tracks)
    {
        // Consecutive cells of a track must be neighbours, as each piece opens towards the cells
        // before and after it.
        var board = new CircuitBoard(size) { AllSequences = tracks };
        CircuitDeal.DrawAllCircuitRoads(board, (int)GAMETYPE.SLIDE);
        return board;
    }
}
