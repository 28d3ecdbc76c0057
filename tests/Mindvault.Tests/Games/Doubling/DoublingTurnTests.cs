/*
 * Checks the rules of a Doubling turn without opening a game. Boards are written as text, rows
 * split by slashes, and Apply plays a swipe on the board in place and returns the turn as a list
 * of steps. The tests compare those steps, the board left and the points with results traced by
 * hand or worked out by DoublingReference. Others check that copies and saved boards go on with
 * the same new tiles, and that SLIDE hands the steps to the view one call at a time.
 */
using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>A swipe played on the rules' board as one turn, and the turn shown step by step.</summary>
public class DoublingTurnTests
{
    // A step as the tests read it: what it did, in the order the view shows it.
    private static string Describe(DoublingStep step) => string.Join(" ", new[]
    {
        step.Slides.Count > 0 ? $"slide{step.Slides.Count}" : "",
        step.Pass != DIRECTION.NONE ? $"pass{step.Merges.Count}" : "",
        step.Heights ? "heights" : "",
        step.Spawned.Count > 0 ? $"spawn{step.Spawned.Count}" : "",
        step.BoardFull ? "full" : "",
        step.Joins ? "joins" : "",
    }.Where(s => s != ""));

    // The board with the turn's new tiles taken off again, to compare with a board written by hand.
    private static string WithoutSpawns(DoublingBoard board, DoublingTurn turn)
    {
        // The board itself must keep its new tiles, so they are taken off a copy. A new tile has
        // rank 0, a 2, and the check inside the loop also proves that it stands where the turn
        // says.
        var copy = board.Copy();
        foreach (var cell in turn.Spawned)
        {
            Assert.Equal(0, copy[cell]);
            copy[cell] = DoublingBoard.Empty;
        }
        return DoublingText.Write(copy);
    }

    [Fact]
    public void ASideSwipeChainsMergesWithinTheTurnThenRefreshesTheHeightsAndSpawnsOnce()
    {
        // Traced: nothing slides, the pair at the wall gives _ 4 2 2 _, three tiles slide to 4 2 2
        // _ _, the next pass gives 4 _ 4 _ _, a slide 4 4 _ _ _, a pass _ 8 _ _ _, a slide 8 _ _ _
        // _. The last pass finds no pair and ends the turn with the batch.
        var board = DoublingText.Parse("2 2 2 2 _");
        var turn = board.Apply(DIRECTION.LEFT);
        Assert.Equal(["", "pass1", "slide3", "pass1", "slide1", "pass1", "slide1", "pass0 heights spawn1"], turn.Steps.Select(Describe));
        Assert.Equal("8 _ _ _ _", WithoutSpawns(board, turn));
        // A merge scores the value of one of its two tiles, so 2 + 2 + 4 makes 8 although the tile
        // left is also worth 8.
        Assert.Equal((8, 8), (turn.Points, board.Score));
        Assert.Equal([2, 2, 4], turn.Merges.Select(m => m.Points));
        Assert.False(turn.BoardFull);
    }

    [Fact]
    public void ASideSwipeThatMovesNothingStillSpawns()
    {
        // No row has a gap towards the wall or an equal pair, yet the turn still ends with a
        // batch.
        var board = DoublingText.Parse("2 4 _ / 8 2 _");
        var turn = board.Apply(DIRECTION.LEFT);
        Assert.Equal(["", "pass0 heights spawn1"], turn.Steps.Select(Describe));
        Assert.Equal("2 4 _ / 8 2 _", WithoutSpawns(board, turn));
    }

    [Fact]
    public void AOneCellSwipeThatMergesSpawnsNothingAndOneThatDoesNotBringsABatchJoinedToTheNextSwipe()
    {
        // The single pass comes before the move here: 2 2 _ 4 becomes _ 4 _ 4, then both tiles
        // step one cell to 4 _ 4 _. The merge is what keeps the batch away.
        var board = DoublingText.Parse("2 2 _ 4", oneCell: true);
        var turn = board.Apply(DIRECTION.LEFT);
        Assert.Equal(["pass1", "slide2"], turn.Steps.Select(Describe));
        Assert.Equal("4 _ 4 _", DoublingText.Write(board));

        // No tiles touch when the pass runs, so nothing merges; the move then brings the two 4s
        // together, and they stay apart tiles until a later swipe.
        turn = board.Apply(DIRECTION.LEFT);
        Assert.Equal(["pass0", "slide1", "spawn1 joins"], turn.Steps.Select(Describe));
        Assert.Equal("4 4 _ _", WithoutSpawns(board, turn));
    }

    [Theory]
    [InlineData(false, "pass0 heights full")]
    [InlineData(true, "full joins")]
    public void NoRoomForTheBatchReportsAFullBoard(bool oneCell, string last)
    {
        // The board has no free cell and no equal neighbours, so the swipe cannot make room. A
        // side turn reports this in its last pass, a one-cell turn in a batch step of its own.
        var turn = DoublingText.Parse("2 4 / 8 16", oneCell).Apply(DIRECTION.LEFT);
        Assert.Equal(last, Describe(turn.Steps[^1]));
        Assert.True(turn.BoardFull);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeTurnMatchesTheLineByLineReferenceOnRandomBoards(bool oneCell)
    {
        // Fixed seeds make the 3000 boards the same on each run, so a failure can be repeated.
        var random = new RandomSource(oneCell ? 11 : 7);
        DIRECTION[] dirs = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];
        for (int n = 0; n < 3000; n++)
        {
            var size = DoublingBoard.FieldSizes[random.Range(0, DoublingBoard.FieldSizes.Length)];
            bool square = random.Range(0, 2) == 1;
            // The board's own source is seeded with n and kept apart from the one that draws the
            // layouts, so the tiles a turn brings do not shift the boards that follow.
            var board = new DoublingBoard(size.x, size.y, oneCell, 1, new RandomSource(n));
            // Few ranks and many free cells make equal neighbours, gaps and long chains common.
            int top = random.Range(1, 12);
            // Integer division keeps ranks in neighbouring pairs, 0 and 1, 3 and 4 and so on, so a
            // merged tile often meets its equal. With top 11, a draw of 10 gives 9, plus 0 or 1.
            // One cell in three is left free, and a square field has blanks in its outer columns.
            for (int x = 0; x < size.x; x++)
                for (int y = 0; y < size.y; y++)
                    board[x, y] = square && (x == 0 || x == size.x - 1) ? DoublingBoard.tileblankID
                        : random.Range(0, 3) == 0 ? DoublingBoard.Empty : Math.Min(random.Range(0, top) / 3 * 3 + random.Range(0, 2), DoublingBoard.tilemaxID);
            // Apply changes the board in place, so the ranks for the reference and for the failure
            // message are taken first.
            var before = Snapshot(board);
            var dir = dirs[random.Range(0, 4)];
            var (expected, points) = DoublingReference.Turn(before, dir, oneCell);

            var turn = board.Apply(dir);

            string context = DoublingText.Write(size.x, size.y, (x, y) => before[x, y]) + " " + dir;
            Assert.True(DoublingText.Write(size.x, size.y, (x, y) => expected[x, y]) == WithoutSpawns(board, turn), context);
            Assert.True(points == board.Score && points == turn.Points, context);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyWithItsSourceBringsTheSameNewTilesForTheSameSwipe(bool oneCell)
    {
        var board = DoublingBoard.Deal(new Vector2Int(6, 4), oneCell, square: false, spawnCount: 2, new RandomSource(5));
        // Two turns move the source on from its seed, so the copy has to carry the place it has
        // reached and not just start it again.
        board.Apply(DIRECTION.LEFT);
        board.Apply(DIRECTION.UP);
        var copy = board.Copy();
        Assert.Equal(board, copy);
        Assert.Equal(board.GetHashCode(), copy.GetHashCode());

        int spawned = 0;
        foreach (var swipe in new[] { DIRECTION.RIGHT, DIRECTION.DOWN, DIRECTION.RIGHT, DIRECTION.LEFT })
        {
            var played = board.Apply(swipe);
            var replayed = copy.Apply(swipe);
            Assert.Equal(played.Spawned, replayed.Spawned);
            Assert.Equal(board, copy);
            spawned += played.Spawned.Count();
        }
        // Equal empty batches would prove nothing, so at least one new tile must have come.
        Assert.True(spawned > 0);

        // A copy keeps its position aside: what is played on the board after does not reach it.
        var aside = board.Copy();
        board.Apply(DIRECTION.UP);
        Assert.NotEqual(aside, board);
        Assert.Equal(copy, aside);
    }

    [Fact]
    public void ABoardWrittenDownAndReadBackIsTheSameAndBringsTheSameNewTiles()
    {
        var board = DoublingBoard.Deal(new Vector2Int(7, 5), oneCell: false, square: true, spawnCount: 2, new RandomSource(9));
        foreach (var swipe in new[] { DIRECTION.LEFT, DIRECTION.DOWN, DIRECTION.RIGHT }) board.Apply(swipe);
        var saved = DoublingSavedBoard.Of(board);
        var read = saved.ToBoard();

        Assert.Equal(board, read);
        Assert.True(board.Score > 0);
        // Playing one more swipe on both boards shows that the source, too, comes back at the
        // place where it stood.
        Assert.Equal(board.Apply(DIRECTION.UP).Spawned, read!.Apply(DIRECTION.UP).Spawned);
    }

    /// <summary>
    /// The first text of a row is both its name and the ending the logged error must have. The
    /// changes apply to a sound 5 × 3 board of 15 cells, so dropping one rank leaves 14, and
    /// appending rank 12 after dropping one keeps the count right.
    /// </summary>
    public static TheoryData<string, Func<DoublingSavedBoard, DoublingSavedBoard>> Damaged => new()
    {
        { "no board is 5 × 4", s => s with { Rows = 4 } },
        { "not 15 cells", s => s with { RowOrder = s.RowOrder[1..] } },
        { "a rank no tile has", s => s with { RowOrder = [.. s.RowOrder[1..], 12] } },
        { "a batch of 0", s => s with { SpawnCount = 0 } },
        { "a score of -1", s => s with { Score = -1 } },
        { "-1 draws", s => s with { Draws = -1 } },
        { "100000001 draws", s => s with { Draws = DoublingSavedBoard.MaxDraws + 1 } },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void NumbersThatDescribeNoBoardAreRefused(string fault, Func<DoublingSavedBoard, DoublingSavedBoard> damage)
    {
        var saved = damage(DoublingSavedBoard.Of(DoublingText.Parse("2 _ _ _ 4 / _ _ 8 _ _ / _ _ _ _ 2048")));
        var log = new MemoryLogSink();
        var before = Log.Sink;
        // The sink is shared by the whole process, so it is put back even when the check throws.
        Log.Sink = log;
        try { Assert.Null(saved.ToBoard()); }
        finally { Log.Sink = before; }
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith(fault));
    }

    [Fact]
    public void TheTurnShowsOneStepACallWithItsWaitAndTakesTheNextSwipeOnceItIsShown()
    {
        var board = DoublingText.Parse("2 2 2 2 _");
        var swipes = new Queue<DIRECTION>([DIRECTION.LEFT, DIRECTION.RIGHT]);
        var shown = new List<string>();
        var turn = new GameDoubling.SLIDE();
        var calls = new List<(float Wait, int Shown)>();
        for (int i = 0; i < 9; i++)
        {
            // Step gets the rules, the source of swipes and the view as functions; NONE stands for
            // no swipe waiting.
            var result = turn.Step(board.Apply, () => swipes.Count > 0 ? swipes.Dequeue() : DIRECTION.NONE, s => shown.Add(Describe(s)));
            calls.Add((MathF.Round(result.Wait, 2), shown.Count));
        }
        // LEFT: a move with nothing to slide, then passes and moves until the last pass and the
        // batch, each step in a call of its own; the call after takes RIGHT and shows its move.
        Assert.Equal(["", "pass1", "slide3", "pass1", "slide1", "pass1", "slide1", "pass0 heights spawn1"], shown.Take(8));
        // The waits grow with the tiles that slide: 0.15 s for none, then 0.07 s more per tile, so
        // 0.36 for three and 0.22 for one. Merge passes wait for nothing, but still take a call of
        // their own.
        Assert.Equal([(0.15f, 1), (0f, 2), (0.36f, 3), (0f, 4), (0.22f, 5), (0f, 6), (0.22f, 7), (0f, 8)], calls.Take(8));
        Assert.Equal((DIRECTION.RIGHT, 9), (turn.lastDirection, calls[8].Shown));
    }

    [Fact]
    public void AOneCellBatchComesInTheCallOfTheNextSwipeAndAFullBoardStopsThere()
    {
        var board = DoublingText.Parse("2 4 _ / 8 16 32", oneCell: true);
        var swipes = new Queue<DIRECTION>([DIRECTION.LEFT, DIRECTION.RIGHT]);
        var shown = new List<string>();
        var turn = new GameDoubling.SLIDE();
        DIRECTION Next() => swipes.Count > 0 ? swipes.Dequeue() : DIRECTION.NONE;

        turn.Step(board.Apply, Next, s => shown.Add(Describe(s)));  // LEFT's pass
        turn.Step(board.Apply, Next, s => shown.Add(Describe(s)));  // its move
        // Both steps are shown, but the batch is still owed, so the turn is not over.
        Assert.False(turn.Idle);
        var result = turn.Step(board.Apply, Next, s => shown.Add(Describe(s)));
        Assert.Equal(["pass0", "", "spawn1 joins", "pass0"], shown); // the batch, then RIGHT's pass
        Assert.False(result.BoardFull);

        // The first batch took the one free cell and RIGHT merges nothing, so the second batch
        // finds no room, and that call reports the full board with no further swipe waiting.
        turn.Step(board.Apply, Next, s => shown.Add(Describe(s)));  // RIGHT's move
        Assert.True(turn.Step(board.Apply, Next, s => shown.Add(Describe(s))).BoardFull);
        Assert.Equal("full joins", shown[^1]);
    }

    /// <summary>
    /// Ranks are indexed column first, as DoublingReference.Turn reads them.
    /// </summary>
    private static int[,] Snapshot(DoublingBoard board)
    {
        var ranks = new int[board.Columns, board.Rows];
        for (int x = 0; x < board.Columns; x++)
            for (int y = 0; y < board.Rows; y++)
                ranks[x, y] = board[x, y];
        return ranks;
    }
}
