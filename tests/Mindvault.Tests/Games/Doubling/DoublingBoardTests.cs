/*
 * Checks the rules of the Doubling board without a scene: merging, sliding, the order in which
 * cells are walked, the spawning of new tiles and the score cap. Boards are parsed from text by
 * DoublingText and written back for comparison, with "_" for an empty cell, "#" for a blank and
 * "/" between rows. MatchTiles and MoveTiles are separate passes: a merge leaves a gap that only a
 * later move closes. Both take an optional list that receives what happened, and the tests check
 * it beside the board itself.
 */
using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Platform;

namespace Mindvault.Tests.Games.Doubling;

public class DoublingBoardTests
{
    /// <summary>
    /// Columns are the board, the direction, the board afterwards and the points. The merged tile
    /// stands in the cell farther from the wall, so "2 2" pushed left becomes "_ 4". The points
    /// equal the value of one of the two tiles: 2 for a pair of 2s, 1024 for a pair of 1024s.
    /// </summary>
    public static TheoryData<string, DIRECTION, string, int> Merges => new()
    {
        { "2 2 2 2", DIRECTION.LEFT, "_ 4 2 2", 2 },                 // only the pair nearest the wall
        { "2 2 2 2", DIRECTION.RIGHT, "2 2 4 _", 2 },
        { "2048 2048 _", DIRECTION.LEFT, "2048 2048 _", 0 },          // the top rank never merges
        { "1024 1024 _", DIRECTION.LEFT, "_ 2048 _", 1024 },
        { "2 _ 2 4", DIRECTION.LEFT, "2 _ 2 4", 0 },                  // a gap parts them
        { "# 2 2 #", DIRECTION.LEFT, "# _ 4 #", 2 },                  // blanks are no partners
        { "4 4 8 8 / 2 4 2 4", DIRECTION.LEFT, "_ 8 8 8 / 2 4 2 4", 4 }, // one merge a line, each line on its own
        { "2 _ / 2 _ / 2 _", DIRECTION.UP, "_ _ / 4 _ / 2 _", 2 },
        { "2 _ / 2 _ / 2 _", DIRECTION.DOWN, "2 _ / 4 _ / _ _", 2 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void OneMergePassMergesTheFirstTouchingPairOfEachLineFromTheWall(string before, DIRECTION dir, string after, int points)
    {
        var board = DoublingText.Parse(before);
        var merges = new List<TileMerge>();
        Assert.Equal(points > 0, board.MatchTiles(dir, merges));
        Assert.Equal(after, DoublingText.Write(board));
        Assert.Equal(points, board.Score);
        Assert.Equal(points, merges.Sum(m => m.Points));
    }

    /// <summary>
    /// The bool limits each tile to one cell: "_ 2 _ 4" pushed left gives "2 _ 4 _" instead of "2 4
    /// _ _". The wait is 0.15 plus 0.07 for each slide in these single-line boards, so two slides
    /// give 0.29 and one gives 0.22. With no direction it is 0.
    /// </summary>
    public static TheoryData<string, DIRECTION, bool, string, float> Moves => new()
    {
        { "_ 2 _ 4", DIRECTION.LEFT, false, "2 4 _ _", 0.29f },
        { "_ 2 _ 4", DIRECTION.LEFT, true, "2 _ 4 _", 0.29f },
        { "2 4 _ _", DIRECTION.LEFT, false, "2 4 _ _", 0.15f },       // nothing to move: only the settle
        { "2 _ 4 8", DIRECTION.RIGHT, false, "_ 2 4 8", 0.22f },
        { "# _ 2 _ 4 #", DIRECTION.LEFT, false, "# 2 4 _ _ #", 0.29f }, // blanks never slide
        { "# _ 2 _ 4 #", DIRECTION.RIGHT, true, "# _ _ 2 4 #", 0.22f },
        { "_ / 2 / _ / 4", DIRECTION.UP, false, "2 / 4 / _ / _", 0.29f },
        { "2 / _ / 4 / _", DIRECTION.DOWN, true, "_ / 2 / _ / 4", 0.29f },
        { "_ 2 / _ _ / _ 2", DIRECTION.NONE, false, "_ 2 / _ _ / _ 2", 0f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveSlidesTilesTowardsTheWallAndWaitsForTheLastSlide(string before, DIRECTION dir, bool oneCell, string after, float wait)
    {
        var board = DoublingText.Parse(before, oneCell);
        Assert.Equal(wait, board.MoveTiles(dir, null), 4);
        Assert.Equal(after, DoublingText.Write(board));
    }

    [Fact]
    public void SlidesOfALineStartSeventyMillisecondsApartInScanOrder()
    {
        // In the first row three tiles slide, starting at 0, 0.07 and 0.14. In the second the 16
        // already touches the wall and uses up no delay, so the 2 starts at 0: the count begins
        // anew with each line.
        var board = DoublingText.Parse("_ 2 _ 4 8 / 16 _ 2 _ _");
        var slides = new List<TileSlide>();
        board.MoveTiles(DIRECTION.LEFT, slides);
        // Delays are rounded before comparing, because the slides are compared for exact equality
        // and summed floats may be slightly off.
        Assert.Equal(
            [new(new(1, 0), new(0, 0), 0f), new(new(3, 0), new(1, 0), 0.07f), new(new(4, 0), new(2, 0), 0.14f), new(new(2, 1), new(1, 1), 0f)],
            slides.Select(s => new TileSlide(s.From, s.To, MathF.Round(s.Delay, 3))).ToList());
    }

    [Theory]
    [InlineData(DIRECTION.LEFT)]
    [InlineData(DIRECTION.RIGHT)]
    [InlineData(DIRECTION.UP)]
    [InlineData(DIRECTION.DOWN)]
    public void TheWalkVisitsEveryCellOnceLineByLineFromTheWall(DIRECTION dir)
    {
        var board = new DoublingScan(4, 3);
        var cell = board.GetNextTileVector(dir, out var step);
        var seen = new List<Vector2Int>();
        // Starts at 1 for the first line, which no step announces. GetNextTilePos returns true on
        // entering a new line, including the one past the end: three rows give 1 + 3 = 4, four
        // columns 1 + 4 = 5.
        int lineStarts = 1;
        while (board.Contains(cell))
        {
            seen.Add(cell);
            var previous = cell;
            if (board.GetNextTilePos(dir, ref cell)) lineStarts++;
            else Assert.Equal(new Vector2Int(previous.x + step.x, previous.y + step.y), cell);
        }
        Assert.Equal(12, seen.Distinct().Count());
        // The distinct count shows that no cell is missed, this total that none is visited twice.
        Assert.Equal(12, seen.Count);
        Assert.Equal(dir is DIRECTION.LEFT or DIRECTION.RIGHT ? 4 : 5, lineStarts); // the last start lies outside
        var wall = seen[0];
        Assert.Equal(dir switch { DIRECTION.RIGHT => new Vector2Int(3, 0), DIRECTION.DOWN => new Vector2Int(0, 2), _ => Vector2Int.Zero }, wall);
    }

    [Fact]
    public void AnyOtherDirectionIsLoggedAndMovesNothing()
    {
        var log = new MemoryLogSink();
        var before = Log.Sink;
        // The log sink is shared by the whole process, so it is put back in the finally block even
        // when an assertion fails.
        Log.Sink = log;
        try
        {
            var board = DoublingText.Parse("_ 2 2");
            Assert.Equal(0f, board.MoveTiles(DIRECTION.VERTICAL, null));
            Assert.False(board.MatchTiles(DIRECTION.HORISONTAL, null));
            Assert.Equal("_ 2 2", DoublingText.Write(board));
        }
        finally { Log.Sink = before; }
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == "Wrong tiles move direction!");
    }

    /// <summary>
    /// The rows show half the row count, rounded down, for variation 0, the row count for 1 and
    /// twice that for 2. Any other variation tried gives one tile, and the result does not drop
    /// below one.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 3, 6)]
    [InlineData(0, 6, 3)]
    [InlineData(2, 6, 12)]
    [InlineData(3, 6, 1)]
    [InlineData(-1, 6, 1)]
    [InlineData(0, 1, 1)] // half of one row is none: one all the same
    public void ABatchBringsTilesByVariationAndRows(int variation, int rows, int expected) =>
        Assert.Equal(expected, DoublingBoard.SpawnCountFor(variation, rows));

    [Fact]
    public void ABatchThatRunsOutOfRoomPlacesWhatFitsAndReportsIt()
    {
        // Three tiles are asked for but only (2, 0) and (1, 1) are free. Both are filled before
        // false is returned, so a failed batch still changes the board.
        var board = DoublingText.Parse("2 4 _ / 8 _ 16", spawnCount: 3, seed: 3);
        var placed = new List<Vector2Int>();
        Assert.False(board.SpawnTiles(placed));
        Assert.Equal("2 4 2 / 8 2 16", DoublingText.Write(board));
        Assert.Equal([new(1, 1), new(2, 0)], placed.OrderBy(c => c.x).ToList());
        // Six tiles on six free cells is a success: filling the board exactly is not running out
        // of room.
        Assert.True(DoublingText.Parse("_ _ _ / _ _ _", spawnCount: 6, seed: 3).SpawnTiles());
    }

    [Fact]
    public void NewTilesLandOnEveryFreeCellSooneOrLaterAndNeverOnATakenOne()
    {
        var landed = new List<Vector2Int>();
        for (int i = 0; i < 200; i++)
            Assert.True(DoublingText.Parse("# _ 2 _ # / # 4 _ 8 #", seed: i).SpawnTiles(landed));
        // The list gathers cells over 200 seeds. Equality of the sets proves both halves of the
        // claim: a free cell never hit, or a taken cell hit once, would break it.
        Assert.Equal(new HashSet<Vector2Int> { new(1, 0), new(3, 0), new(2, 1) }, landed.ToHashSet());
    }

    [Fact]
    public void TheScoreStopsAtItsCap()
    {
        var board = DoublingText.Parse("1024 1024");
        for (int i = 0; i < 9800; i++)
        {
            // A merge empties one cell and raises the other, so both are reset before each pass to
            // give another pair to merge.
            board[0, 0] = board[1, 0] = 9;
            board.MatchTiles(DIRECTION.LEFT, null);
        }
        Assert.Equal(DoublingBoard.MaxScore, board.Score);
    }
}
