/*
 * Drives GameDoubling.SLIDE, the state machine of a turn, without a scene or a clock.
 * CountingBoard passes moves and merges on to a DoublingBoard and records the order of the steps,
 * while Swipes feeds in directions one at a time. RunOut repeats Step until nothing is left to do,
 * and the tests then compare the board, the score and the recorded steps.
 */
using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>The turn sequence on the rules' board, its waits left out: every step runs at once.</summary>
public class DoublingTurnTests
{
    /// <summary>The rules' board, its batches counted instead of placed so a turn compares whole; idle steps leave no mark.</summary>
    private sealed class CountingBoard(DoublingBoard board, bool roomLeft = true) : IDoublingTurnBoard
    {
        public readonly List<string> Steps = [];
        /// <summary>
        /// A move with NONE still reaches the board but is not recorded, so the step lists hold
        /// real moves only.
        /// </summary>
        public float MoveTiles(DIRECTION d) { if (d != DIRECTION.NONE) Steps.Add("move " + d); return board.MoveTiles(d, null); }
        public bool MatchTiles(DIRECTION d) { Steps.Add("match " + d); return board.MatchTiles(d, null); }
        public bool SpawnTiles() { Steps.Add("spawn"); return roomLeft; }
        public void SetUpTilesScale(float waitTime) => Steps.Add("heights " + waitTime);
    }

    /// <summary>
    /// Once the queue is empty, each further call gives NONE, which stands for no swipe.
    /// </summary>
    private static Func<DIRECTION> Swipes(params DIRECTION[] dirs)
    {
        var queue = new Queue<DIRECTION>(dirs);
        return () => queue.Count > 0 ? queue.Dequeue() : DIRECTION.NONE;
    }

    /// <summary>Steps until the turn waits for a swipe that does not come.</summary>
    private static void RunOut(GameDoubling.SLIDE turn, IDoublingTurnBoard board, bool oneCell, Func<DIRECTION> swipes)
    {
        // A spawn can be left for the next step, so the USER stage alone does not mean settled: no
        // spawn may be due and a whole step must change nothing. The cap of 100 steps turns an
        // endless turn into a failure.
        for (int i = 0; i < 100; i++)
        {
            var before = (turn.Stage, turn.lastDirection, turn.needTileSpawn);
            turn.Step(board, oneCell, swipes);
            if (turn.Stage == GameDoubling.SLIDE.STAGE.USER && !turn.needTileSpawn && before == (turn.Stage, turn.lastDirection, turn.needTileSpawn)) return;
        }
        Assert.Fail("the turn never settled");
    }

    [Fact]
    public void ASideSwipeChainsMergesWithinTheTurnThenSpawnsOnce()
    {
        var board = DoublingText.Parse("2 2 2 2");
        var counting = new CountingBoard(board);
        RunOut(new GameDoubling.SLIDE(), counting, false, Swipes(DIRECTION.LEFT));
        Assert.Equal("8 _ _ _", DoublingText.Write(board));
        // Each merge scores the value of one of its two tiles: two pairs of 2 give 2 each, then
        // the pair of 4 gives 4.
        Assert.Equal(2 + 2 + 4, board.Score);
        Assert.Equal(1, counting.Steps.Count(s => s == "spawn"));
        Assert.Equal("heights 1", counting.Steps[^2]);
        Assert.Equal("spawn", counting.Steps[^1]);
    }

    [Fact]
    public void ASideSwipeThatMovesNothingStillSpawns()
    {
        var counting = new CountingBoard(DoublingText.Parse("2 4 _ / 8 2 _"));
        RunOut(new GameDoubling.SLIDE(), counting, false, Swipes(DIRECTION.LEFT));
        Assert.Equal(["move LEFT", "match LEFT", "heights 1", "spawn"], counting.Steps);
    }

    [Fact]
    public void AOneCellSwipeThatMergesSpawnsNothingAndOneThatDoesNotSpawnsAtTheNextStep()
    {
        var board = DoublingText.Parse("2 2 _ 4", oneCell: true);
        var counting = new CountingBoard(board);
        var turn = new GameDoubling.SLIDE();
        RunOut(turn, counting, true, Swipes(DIRECTION.LEFT));
        // The pair merges onto the farther cell, giving _ 4 _ 4, and the move then takes both
        // tiles one cell left.
        Assert.Equal("4 _ 4 _", DoublingText.Write(board));
        Assert.Equal(["match LEFT", "move LEFT"], counting.Steps);

        RunOut(turn, counting, true, Swipes(DIRECTION.LEFT));
        Assert.Equal("4 4 _ _", DoublingText.Write(board));
        // The second swipe finds no touching pair, so the step after its move spawns.
        Assert.Equal(["match LEFT", "move LEFT", "match LEFT", "move LEFT", "spawn"], counting.Steps);
    }

    [Fact]
    public void NoRoomForTheBatchReportsAFullBoard()
    {
        var turn = new GameDoubling.SLIDE();
        var full = new CountingBoard(DoublingText.Parse("2 4 / 8 16"), roomLeft: false);
        // Both steps draw from this one queue, so the swipe is taken only once and the second step
        // continues the same turn.
        var swipes = Swipes(DIRECTION.LEFT);
        Assert.False(turn.Step(full, false, swipes).BoardFull);  // the move
        Assert.True(turn.Step(full, false, swipes).BoardFull);   // no merge: the batch finds no room
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeTurnMatchesTheLineByLineReferenceOnRandomBoards(bool oneCell)
    {
        var random = new RandomSource(oneCell ? 11 : 7);
        DIRECTION[] dirs = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];
        for (int n = 0; n < 3000; n++)
        {
            var size = DoublingBoard.FieldSizes[random.Range(0, DoublingBoard.FieldSizes.Length)];
            bool square = random.Range(0, 2) == 1;
            var board = new DoublingBoard(size.x, size.y, oneCell, 1, random);
            // Few ranks and many free cells make equal neighbours, gaps and long chains common.
            int top = random.Range(1, 12);
            // Integer division and the offset of 0 or 1 leave gaps between pairs of ranks (0, 1,
            // 3, 4, 6 and so on): a draw of 5 with offset 1 becomes 5 / 3 * 3 + 1 = 4. About a
            // third of the open cells stay free.
            for (int x = 0; x < size.x; x++)
                for (int y = 0; y < size.y; y++)
                    board[x, y] = square && (x == 0 || x == size.x - 1) ? DoublingBoard.tileblankID
                        : random.Range(0, 3) == 0 ? DoublingBoard.Empty : Math.Min(random.Range(0, top) / 3 * 3 + random.Range(0, 2), DoublingBoard.tilemaxID);
            // Taken before the turn, because the turn changes the board in place.
            var before = Snapshot(board);
            var dir = dirs[random.Range(0, 4)];
            var (expected, points) = DoublingReference.Turn(before, dir, oneCell);

            var turn = new GameDoubling.SLIDE();
            var counting = new CountingBoard(board);
            var swipes = Swipes(dir);
            // With one cell the merge pass comes before the move and neither repeats, so two steps
            // are enough; a side turn moves first and repeats until no pair is left.
            if (oneCell)
            {
                turn.Step(counting, true, swipes); // the merge pass
                turn.Step(counting, true, swipes); // the move
            }
            else RunOut(turn, counting, false, swipes);

            string context = DoublingText.Write(size.x, size.y, (x, y) => before[x, y]) + " " + dir;
            Assert.True(DoublingText.Write(size.x, size.y, (x, y) => expected[x, y]) == DoublingText.Write(board), context);
            Assert.True(points == board.Score, context);
        }
    }

    private static int[,] Snapshot(DoublingBoard board)
    {
        var ranks = new int[board.Columns, board.Rows];
        for (int x = 0; x < board.Columns; x++)
            for (int y = 0; y < board.Rows; y++)
                ranks[x, y] = board[x, y];
        return ranks;
    }
}
