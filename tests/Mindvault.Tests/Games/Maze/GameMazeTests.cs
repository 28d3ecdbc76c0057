using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Maze;
using Mindvault.Platform;
using Mindvault.Tests.Framework;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Maze;

[Collection("GlobalState")]
public class GameMazeTests
{
    /// <summary>
    /// Pairs each field size with both ways of walking, so a new entry in FieldSizes is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<int, bool> SizesAndWays()
    {
        var cases = new TheoryData<int, bool>();
        for (int size = 0; size < MazeBoard.FieldSizes.Length; size++)
        {
            cases.Add(size, false);
            cases.Add(size, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(SizesAndWays))]
    public void WalkingTheShortestWayOutByTapsWinsAPerfectScoreOfNoMovesBeyondIt(int size, bool bySlides)
    {
        var maze = new MazeFixture(size, seed: 40 + size);
        maze.Open();
        Assert.True(MazeText.IsPerfect(maze.Maze));
        Assert.Equal(MazeBoard.FieldSizes[size], new Vector2Int(maze.Maze.Width, maze.Maze.Height));
        var path = maze.WayOut(maze.Maze.Start);

        foreach (var cell in bySlides ? MazeFixture.Corners(path) : path.Skip(1).ToList())
        {
            Assert.False(Common.flagEndgame);
            maze.Tap(cell);
            Assert.Equal(cell, maze.Run.Token);
        }

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(path.Count - 1, maze.Run.Moves);
        Assert.Equal(0, Common.Score);
        // A perfect walk is a record like any other, and the menu shows it as one.
        Assert.Equal(0, DB.Records.best.value);
        Assert.NotEqual("", DB.Records.best.date);
        Assert.Equal("0", TrophyRecord.ValueLine(DB.Records.best));
        // The token has slid onto the exit.
        var token = maze.Board.Token!.Transform.LocalPosition;
        Assert.True(Vector3.Distance(maze.Board.TokenPlace(maze.Maze.Exit), token) < 0.01f, $"token at {token}");
        maze.Runner.Advance(3.5);
        Assert.Equal(GameScreen.WIN, Common.currentScreen);
    }

    /// <summary>
    /// Mazes of one size differ in their shortest ways, so a game scores the moves beyond its own:
    /// the score board shows the moves against the shortest way, the record keeps the fewest extra
    /// moves under keys of its own, and the old records of plain move counts stay as they were.
    /// </summary>
    [Fact]
    public void A_detour_scores_its_extra_moves_and_the_fewest_extra_moves_are_the_record_under_new_keys()
    {
        const string oldKey = "Records_MAZE_1_0_0_0";
        const string oldRecord = "{\"best\":{\"date\":\"01/02/2027 14:05:07\",\"value\":32},\"lastgame\":{\"date\":\"\",\"value\":0}}";
        var maze = new MazeFixture(1, seed: 7);
        maze.Runner.World.Preferences.SetString(oldKey, oldRecord);
        maze.Open();
        var path = maze.WayOut(maze.Maze.Start);
        Assert.Equal(path.Count - 1, maze.Run.ShortestMoves);
        Assert.Equal((0, path.Count - 1), Shown(maze));

        // Out to a dead end off the way and back costs two moves for every cell of the side passage.
        var (onWay, side) = path.Select(c => (c, side: maze.Maze.OpenNeighbours(c).FirstOrDefault(n => !path.Contains(n))))
            .First(p => p.side != default);
        foreach (var cell in path.Skip(1).TakeWhile(c => c != onWay).Append(onWay)) maze.Tap(cell);
        maze.Tap(side);
        maze.Tap(onWay);
        Assert.Equal((maze.Run.Moves, path.Count - 1), Shown(maze));
        foreach (var cell in path.SkipWhile(c => c != onWay).Skip(1)) maze.Tap(cell);

        Assert.True(Common.flagWin);
        Assert.Equal(2, Common.Score);
        Assert.Equal(2, DB.Records.best.value);
        Assert.True(maze.Runner.World.Preferences.HasKey("RecordsBeyondShortest_MAZE_1_0_0_0"));
        Assert.Equal(oldRecord, maze.Runner.World.Preferences.GetString(oldKey));
    }

    // The two numbers the score board reads once its drums have turned: left of the middle drum and right of it.
    private static (int Left, int Right) Shown(MazeFixture maze)
    {
        maze.Runner.Advance(2);
        var row = RollerFixture.RowText(Roller.Instance!);
        // Blank drums show a 0.
        static int Number(string drums) => drums.Trim().Length == 0 ? 0 : int.Parse(drums);
        return (Number(row[..3]), Number(row[4..]));
    }

    [Fact]
    public void ATapAcrossAWallOrOutOfLineIsBlockedAndCountsNothing()
    {
        var maze = new MazeFixture(2, seed: 3);
        maze.Open();
        var start = maze.Maze.Start;
        // Looks along the top row and then the left column for a cell in line with the start but
        // behind a wall. First throws if there is none, so the seed has to give a maze with such a
        // wall.
        var walled = Enumerable.Range(1, maze.Maze.Width - 1).Select(x => new Vector2Int(x, 0))
            .Concat(Enumerable.Range(1, maze.Maze.Height - 1).Select(y => new Vector2Int(0, y)))
            .First(cell => maze.Maze.Line(start, cell) == null);

        // Three refusals: in line but walled off, diagonal to the start, and the far corner.
        foreach (var cell in new[] { walled, new Vector2Int(1, 1), new Vector2Int(maze.Maze.Width - 1, maze.Maze.Height - 1) })
        {
            // Taps through the harness rather than maze.Tap, which would add its 0.6 s wait before
            // the sound is checked. The wait follows below, giving a token that wrongly moved the
            // time to do so.
            maze.Harness.Tap(maze.Tile(cell));
            Assert.True(maze.BlockSounded(cell), $"no blocked reaction on {cell}");
            maze.Runner.Advance(0.6);
            Assert.Equal(start, maze.Run.Token);
            Assert.Equal(0, Common.Score);
        }
        Assert.False(Common.flagEndgame);
    }

    [Fact]
    public void TheArrowKeysStepOneCellWhereAPassageRunsAndADragTakesTheTokenAlong()
    {
        var maze = new MazeFixture(1, seed: 5);
        maze.Open();
        var path = maze.WayOut(maze.Maze.Start);
        var first = path[1];
        // From the corner only right and down stay on the board. The other key is a wrong one only
        // if the start has a single passage, so a changed seed must keep that.
        var wrongKey = first.x == 1 ? Key.Down : Key.Right;
        var rightKey = first.x == 1 ? Key.Right : Key.Down;

        maze.Key(wrongKey);
        Assert.Equal(maze.Maze.Start, maze.Run.Token);
        Assert.Equal(0, Common.Score);
        maze.Key(rightKey);
        Assert.Equal(first, maze.Run.Token);
        Assert.Equal(1, Common.Score);

        // Drag the token from where it stands to the end of the next straight run of the way out.
        var step = (path[2].x - path[1].x, path[2].y - path[1].y);
        // Index of the last cell that continues in the same direction. For (0,0), (1,0), (1,1),
        // (1,2), (2,2) the step is (0,1), run grows from 2 to 3 and the target is (1,2).
        int run = 2;
        while (run + 1 < path.Count && (path[run + 1].x - path[run].x, path[run + 1].y - path[run].y) == step) run++;
        var target = path[run];
        maze.Runner.Drag(maze.Runner.ScreenPointOf(maze.Tile(first).GameObject), maze.Runner.ScreenPointOf(maze.Tile(target).GameObject), 12);
        maze.Runner.Advance(0.6);
        Assert.Equal(target, maze.Run.Token);
        // The target's index in the path equals the cells entered since the start: one by key, the
        // rest by the drag.
        Assert.Equal(run, Common.Score);
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(3, 12)]
    public void TheDarkLightsExactlyTheTokensNeighboursAndTheWalkedCellsAfterEveryMove(int size, int seed)
    {
        var maze = new MazeFixture(size, GameMaze.GAMETYPE.DARK, seed);
        maze.Open();
        // The test's own record of walked cells; the start belongs to it before any move.
        var walked = new HashSet<Vector2Int> { maze.Maze.Start };
        AssertLights(maze, walked);

        // Out along the way to the exit, with a detour into the first dead end met on the way.
        var path = maze.WayOut(maze.Maze.Start);
        // Leaves out the start and the exit, as entering the exit would end the game before all
        // the checks are made.
        foreach (var cell in path.Skip(1).Take(path.Count - 2))
        {
            maze.Tap(cell);
            walked.Add(cell);
            AssertLights(maze, walked);
            // Finding nothing gives default. A cell of zeros cannot be a real find, since the
            // start at (0,0) lies on the path and is filtered out.
            var side = maze.Maze.OpenNeighbours(cell).FirstOrDefault(n => !path.Contains(n) && !walked.Contains(n));
            // Side steps are tried only while at most six cells have been walked.
            if (side == default || walked.Count > 6) continue;
            maze.Tap(side);
            walked.Add(side);
            AssertLights(maze, walked);
            // Back to the path, so that the next cell is adjacent again. No new cell is walked,
            // yet the lights must follow the token back.
            maze.Tap(cell);
            AssertLights(maze, walked);
        }
    }

    /// <summary>
    /// Works out each cell's light from the walked set and the token's place, then compares both
    /// the open state and the colour of its tile.
    /// </summary>
    private static void AssertLights(MazeFixture maze, HashSet<Vector2Int> walked)
    {
        var token = maze.Run.Token;
        for (int y = 0; y < maze.Maze.Height; y++)
            for (int x = 0; x < maze.Maze.Width; x++)
            {
                var cell = new Vector2Int(x, y);
                // Sums the row and column distances, so walls play no part: a token at (2,1)
                // lights (2,0) and (3,1), but not the diagonal (3,2).
                bool lit = walked.Contains(cell) || Math.Abs(x - token.x) + Math.Abs(y - token.y) <= 1;
                var tile = maze.Tile(cell);
                Assert.True(lit == tile.isOpened, $"{cell} lit {tile.isOpened}, token at {token}");
                // The exit comes first because it keeps its own two colours, even when walked; for
                // the others a dark cell outranks trail and floor.
                var expected = cell == maze.Maze.Exit ? (lit ? MazePieces.ExitLit : MazePieces.ExitDim)
                    : !lit ? MazePieces.Dim : walked.Contains(cell) ? MazePieces.Trail : MazePieces.Floor;
                Assert.Equal(expected, tile.tileColor);
            }
    }

    [Fact]
    public void TheTipLightsTheWayFromTheTokenToTheExitForThreeSecondsOncePerGame()
    {
        var maze = new MazeFixture(2, GameMaze.GAMETYPE.DARK, seed: 9);
        maze.Open();
        // One step is taken first, to show that the tip starts from the token and not from the
        // start cell.
        var first = maze.WayOut(maze.Maze.Start)[1];
        maze.Tap(first);
        Assert.Empty(maze.Board.Glowing);

        maze.Runner.Advance(Common.tipsCheckSeconds + 2.5);
        maze.Harness.Press("btnTips");
        maze.Runner.Advance(1);
        maze.Harness.Press("btnOkGetTip");
        maze.Runner.Advance(1);

        // Both sides are sorted, since only the set of glowing cells matters. It includes the
        // token's own cell and the exit.
        Assert.Equal(maze.WayOut(first).OrderBy(c => (c.x, c.y)), maze.Board.Glowing.OrderBy(c => (c.x, c.y)));
        Assert.Equal(first, maze.Run.Token);
        Assert.Equal(1, Common.Score);
        // One second has already run since the OK button, so this ends 0.2 s after the tip's time
        // is up.
        maze.Runner.Advance(GameMaze.TipSeconds - 1 + 0.2);
        Assert.Empty(maze.Board.Glowing);

        // Taken once, the tip is not offered again in this game.
        maze.Runner.Advance(Common.tipsCheckSeconds * 2);
        Assert.True(Mindvault.Tips.Tips.Instance!.tipsGetted);
        // The tip object still exists at this point; a scale near zero is what shows it is hidden.
        Assert.True(Mindvault.Tips.Tips.Instance.GameObject.Transform.LocalScale.X < 0.01f);
    }
}
