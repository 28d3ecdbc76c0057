/*
 * Plays Doubling as a user would, with drags, keys and buttons, and checks the tiles on the screen
 * side. DoublingFixture opens a game, Lay puts a written board in place, Swipe and Settle play a
 * turn, and Shown reads the board back from the tiles. Swipes pass through the queue slideStack,
 * from which TilesSlide plays them; tests that want to see the queue itself set TilesSlide to
 * null. Score and game state are static and shared, so games run one after the other and some
 * tests set the score first.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.Doubling;
using Mindvault.Platform;
using static Mindvault.Games.Doubling.GameDoubling;

namespace Mindvault.Tests.Games.Doubling;

public class GameDoublingTests
{
    /// <summary>
    /// Two free rows, which follow a written first row to fill the 5 × 3 board.
    /// </summary>
    private const string Empty3 = "_ _ _ _ _ / _ _ _ _ _";

    /// <summary>
    /// A row gives the kind of game, the step, the first row before it, the direction, the row
    /// after it, the points and the wait. Two 1024s score 1024, while 2048s stay apart because they
    /// have the top rank. Both moves slide two tiles, hence the same wait.
    /// </summary>
    public static TheoryData<GAMETYPE, string, string, DIRECTION, string, int, float> BoardSteps => new()
    {
        // A merge pass on its own: the first touching pair from the wall, the score by one tile's value.
        { GAMETYPE.SIDE, "match", "2 2 2 2 _", DIRECTION.LEFT, "_ 4 2 2 _", 2, 0f },
        { GAMETYPE.SIDE, "match", "2048 2048 _ _ _", DIRECTION.LEFT, "2048 2048 _ _ _", 0, 0f },
        { GAMETYPE.SIDE, "match", "1024 1024 _ _ _", DIRECTION.LEFT, "_ 2048 _ _ _", 1024, 0f },
        // A move on its own: to the wall, or one cell; the wait covers the second slide's start.
        { GAMETYPE.SIDE, "move", "_ 2 _ 4 _", DIRECTION.LEFT, "2 4 _ _ _", 0, 0.29f },
        { GAMETYPE.ONECELL, "move", "_ 2 _ 4 _", DIRECTION.LEFT, "2 _ 4 _ _", 0, 0.29f },
    };

    [Theory]
    [MemberData(nameof(BoardSteps))]
    public void TheBoardsMovesAndMergesShowOnTheTiles(GAMETYPE type, string step, string row, DIRECTION dir, string after, int points, float wait)
    {
        var game = new DoublingFixture(type: type);
        game.Open();
        game.Lay(row + " / " + Empty3);
        GameCommon.Score = 0;
        // The rules' board is asked for one step alone, so no further pass, slide or batch
        // follows; Show then plays that step on the tiles.
        var shown = step == "match" ? game.Model.MergePass(dir) : game.Model.Move(dir);
        Assert.Equal(wait, shown.Wait, 4);
        game.Game.Show(shown);
        game.Runner.Advance(1.2);
        Assert.Equal(after + " / " + Empty3, game.Shown());
        Assert.Equal(points, GameCommon.Score);
        AssertTilesStandOnTheirCells(game);
    }

    [Fact]
    public void ABatchOnANearlyFullBoardPlacesWhatFitsAndReportsNoRoom()
    {
        var game = new DoublingFixture(variation: 1); // three a batch on 5 × 3
        game.Open();
        // Two cells are free for a batch of three: both get a 2, and the tile left over makes the
        // step report a full board.
        game.Lay("2 4 8 16 32 / 64 _ 128 256 512 / 1024 2 _ 4 8");
        var batch = game.Model.Spawn();
        Assert.True(batch.BoardFull);
        game.Game.Show(batch);
        game.Runner.Advance(0.5);
        Assert.Equal("2 4 8 16 32 / 64 2 128 256 512 / 1024 2 2 4 8", game.Shown());
    }

    [Fact]
    public void ASquareFieldWallsTheOuterColumnsWithBlanksThatNeverMove()
    {
        var game = new DoublingFixture(fieldSize: 3, mode: FIELDTYPE.SQUARE, variation: 2);
        game.Open();
        // The largest board has 10 columns, so cells 0 and 9 are the blanks and the range 1..9
        // covers the eight between them.
        var shown = game.Shown().Split(" / ").Select(r => r.Split(' ')).ToArray();
        Assert.Equal(6, shown.Length);
        Assert.All(shown, row => Assert.Equal(("#", "#"), (row[0], row[9])));
        Assert.Equal(12, shown.Sum(row => row[1..9].Count(c => c == "2")));
        game.Swipe(DIRECTION.LEFT);
        game.Settle();
        // The swipe pushes tiles against the left blanks, which must neither move nor be replaced.
        Assert.All(game.Shown().Split(" / "), row => Assert.Matches("^# .* #$", row));
    }

    [Fact]
    public void FourQuickSwipesDuringOneLongTurnKeepTheLastThree()
    {
        var game = new DoublingFixture();
        game.Open();
        game.Lay("2 2 2 2 2 / 4 4 4 4 _ / 8 8 _ _ _");
        // This swipe is taken from the queue at once and starts the turn; the four after it have
        // to wait.
        game.Swipe(DIRECTION.LEFT);
        Assert.False(game.Game.TilesSlide!.Idle);
        foreach (var dir in new[] { DIRECTION.UP, DIRECTION.DOWN, DIRECTION.RIGHT, DIRECTION.LEFT })
            game.Swipe(dir);
        Assert.False(game.Game.TilesSlide.Idle);
        // The queue holds three swipes and drops the oldest when another comes, so UP is lost.
        Assert.Equal([DIRECTION.DOWN, DIRECTION.RIGHT, DIRECTION.LEFT], game.Slides.slideStack.ToArray());
        game.Settle();
        Assert.Empty(game.Slides.slideStack);
    }

    [Fact]
    public void AFullBoardWithNoMergeEndsTheGameAsAWinWithItsScore()
    {
        var game = new DoublingFixture(variation: 1);
        game.Open();
        game.Lay("4 4 2 8 16 / 64 128 256 512 1024 / 2 4 8 16 32");
        game.Swipe(DIRECTION.LEFT); // 4 + 4 merge: one free cell, a batch of three
        Assert.True(game.Runner.RunUntil(() => GameCommon.flagEndgame, 5));
        // A board with no room left counts as a win here, and the score of 4 from the one merge
        // goes into the records.
        Assert.True(GameCommon.flagWin);
        Assert.Equal(4, GameCommon.Score);
        Assert.Equal(4, DB.Records.lastgame.value);
        Assert.Equal(4, DB.Records.best.value);

        // Nothing moves any more once the game has ended.
        var after = game.Shown();
        game.Swipe(DIRECTION.RIGHT);
        game.Runner.Advance(1);
        Assert.Equal(after, game.Shown());
    }

    [Fact]
    public void ASideSwipeAgainstTheWallWithNothingToMergeStillBringsNewTiles()
    {
        var game = new DoublingFixture(variation: 1);
        game.Open();
        game.Lay("2 _ _ _ _ / 4 _ _ _ _ / 8 _ _ _ _");
        game.Swipe(DIRECTION.LEFT);
        game.Settle();
        // The three laid tiles stay in separate rows, so LEFT merges none of them, and the batch
        // of three makes six.
        Assert.Equal(3 + 3, game.Shown().Split(' ', '/').Count(c => c is "2" or "4" or "8"));
    }

    [Fact]
    public void TheArrowKeysAndWasdPlayTheSameTurnsAsSwipes()
    {
        DIRECTION[] turns = [DIRECTION.LEFT, DIRECTION.UP, DIRECTION.RIGHT, DIRECTION.DOWN, DIRECTION.LEFT, DIRECTION.DOWN, DIRECTION.UP, DIRECTION.RIGHT];
        // One game after the other: the common controller is one per process.
        var bySwipe = Play(turns, (game, dir, _) => game.Swipe(dir));
        // Arrow keys play the turns with even index and letters the odd ones. Both games start
        // from the same seed, so their boards and scores can differ only if a key is read as
        // another direction than its swipe.
        var byKey = Play(turns, (game, dir, i) =>
        {
            bool wasd = i % 2 == 1;
            game.Runner.PressKey(dir switch
            {
                DIRECTION.LEFT => wasd ? Key.A : Key.Left,
                DIRECTION.RIGHT => wasd ? Key.D : Key.Right,
                DIRECTION.UP => wasd ? Key.W : Key.Up,
                _ => wasd ? Key.S : Key.Down,
            });
        });
        Assert.Equal(bySwipe, byKey);
        Assert.Contains(bySwipe, b => b.Contains(" 4")); // the turns did merge something
    }

    /// <summary>
    /// Gives the dealt board first, then the board and score after each turn, so a difference shows
    /// at the turn where it starts.
    /// </summary>
    private static List<string> Play(DIRECTION[] turns, Action<DoublingFixture, DIRECTION, int> turn)
    {
        var game = new DoublingFixture(fieldSize: 1, variation: 1, seed: 4);
        game.Open();
        var boards = new List<string> { game.Shown() };
        for (int i = 0; i < turns.Length; i++)
        {
            turn(game, turns[i], i);
            game.Settle();
            boards.Add(game.Shown() + " score " + GameCommon.Score);
        }
        return boards;
    }

    [Fact]
    public void UpPushesTilesToTheTopOfTheScreenAndLeftToTheLeft()
    {
        var game = new DoublingFixture();
        game.Open();
        game.Lay("_ _ _ _ _ / _ _ _ _ _ / _ _ _ _ 2");
        // The tile's object is kept, since its cell in the array changes with each swipe.
        var tile = game.Board.allTiles[4, 2]!.GameObject;
        var camera = game.Camera;
        var start = camera.WorldToScreenPoint(tile.Transform.Position);
        game.Swipe(DIRECTION.UP);
        game.Settle();
        var up = camera.WorldToScreenPoint(tile.Transform.Position);
        // Screen y grows upwards. The tile climbs two rows here and then crosses four columns, so
        // the limits of 100 and 200 pixels leave room for the camera's perspective.
        Assert.True(up.Y > start.Y + 100f, $"{start} -> {up}");
        game.Swipe(DIRECTION.LEFT);
        game.Settle();
        var left = camera.WorldToScreenPoint(tile.Transform.Position);
        Assert.True(left.X < up.X - 200f, $"{up} -> {left}");
    }

    /// <summary>
    /// Both distances are shares of the window, not pixels. With -0.06 and 0.03 the horizontal
    /// share is the longer and passes the limit, so the swipe is LEFT.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0f, DIRECTION.NONE)]     // shorter than 5 % of the width
    [InlineData(0f, -0.045f, DIRECTION.NONE)]   // shorter than 5 % of the height
    [InlineData(0.06f, 0f, DIRECTION.RIGHT)]
    [InlineData(-0.06f, 0.03f, DIRECTION.LEFT)]
    [InlineData(0f, 0.06f, DIRECTION.UP)]       // the pointer went up: y grows upwards
    [InlineData(0.07f, -0.07f, DIRECTION.DOWN)] // a tie counts as vertical
    public void ASwipeCountsByItsLongerShareOfTheWindow(float dx, float dy, DIRECTION expected)
    {
        var game = new DoublingFixture();
        game.Open();
        game.Game.TilesSlide = null; // the queue is kept, not played
        game.Swipe(dx, dy);
        Assert.Equal(expected == DIRECTION.NONE ? [] : new[] { expected }, game.Slides.slideStack.ToArray());
    }

    [Fact]
    public void APressThatAnswersTheLeaveDialogIsNoSwipeWhereverItIsLetGo()
    {
        var game = new DoublingFixture();
        game.Open();
        game.Game.TilesSlide = null;
        game.Harness.Press("btnBack");
        game.Runner.Advance(1);

        var no = game.Runner.ScreenPointOf(game.Harness.Find("btnCancel"));
        // The press starts on the cancel button and is let go 30 % of the width further left, far
        // beyond the 5 % that makes a swipe.
        game.Runner.Drag(no, no - new Vector2(0.3f * game.ScreenSize.X, 0f), frames: 6);
        Assert.Equal(GameScreen.PLAY, GameCommon.currentScreen);
        Assert.Null(game.Harness.Common.dialogObj);
        Assert.Empty(game.Slides.slideStack);
    }

    [Fact]
    public void InputIsIgnoredForHalfASecondAfterANewGameStarts()
    {
        var game = new DoublingFixture();
        game.Harness.Press("btnOpen");
        game.Runner.Advance(0.2);
        game.Swipe(DIRECTION.LEFT);
        Assert.Empty(game.Slides.slideStack);
        // Together with the 0.2 s before, this passes the half second. TilesSlide is then removed
        // so that the accepted swipe can be seen in the queue.
        game.Runner.Advance(0.4);
        game.Game.TilesSlide = null;
        game.Swipe(DIRECTION.LEFT);
        Assert.Equal([DIRECTION.LEFT], game.Slides.slideStack.ToArray());
    }

    [Theory]
    [InlineData(GAMETYPE.SIDE)]
    [InlineData(GAMETYPE.ONECELL)]
    public void WholeTurnsOfTheRealGameMatchTheLineByLineReference(GAMETYPE type)
    {
        var game = new DoublingFixture(fieldSize: 1, type: type);
        game.Open();
        var random = new RandomSource(21);
        DIRECTION[] dirs = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];
        for (int n = 0; n < 25; n++)
        {
            // A cell is free one time in three, otherwise 2, 4 or 8, as 2 is shifted by 0 to 2
            // places. So few values make merges common.
            var rows = Enumerable.Range(0, 4).Select(_ => string.Join(" ", Enumerable.Range(0, 6).Select(_ =>
                random.Range(0, 3) == 0 ? "_" : (2 << random.Range(0, 3)).ToString())));
            string layout = string.Join(" / ", rows);
            game.Lay(layout);
            var before = DoublingText.Parse(layout);
            var ranks = new int[6, 4];
            for (int x = 0; x < 6; x++) for (int y = 0; y < 4; y++) ranks[x, y] = before[x, y];
            var dir = dirs[random.Range(0, 4)];
            var (expected, points) = DoublingReference.Turn(ranks, dir, type == GAMETYPE.ONECELL);

            // The score runs on through the 25 layouts of one game, so the turn's points are the
            // difference.
            int scoreBefore = GameCommon.Score;
            var spawned = new List<Vector2Int>();
            // The direction goes straight into the queue; reading drags and keys is left to other
            // tests.
            game.Slides.AddSlideDirectionToStack(dir);
            game.Settle();
            var shown = DoublingText.Parse(game.Shown());
            // The new tiles of value 2 stand on cells the reference left free.
            for (int x = 0; x < 6; x++)
                for (int y = 0; y < 4; y++)
                    if (shown[x, y] != expected[x, y])
                        Assert.True(expected[x, y] == DoublingBoard.Empty && shown[x, y] == 0, $"{layout} {dir}: {game.Shown()}");
            Assert.Equal(points, GameCommon.Score - scoreBefore);
            // A batch without room ends the game, after which no further turn could be played.
            if (GameCommon.flagEndgame) break;
        }
    }

    [Fact]
    public void LeavingInTheMiddleOfATurnLeavesNoTileNorCellBehind()
    {
        var game = new DoublingFixture(fieldSize: 2, mode: FIELDTYPE.SQUARE, variation: 2);
        game.Open();
        game.Lay("# 2 2 2 2 2 # / # 4 4 _ 4 4 # / # 8 8 8 _ _ # / # 2 _ 2 _ 2 # / # _ _ _ _ _ #");
        game.Swipe(DIRECTION.LEFT);
        game.Runner.Advance(0.2); // the merge passes and slides are still to come
        Assert.False(game.Game.TilesSlide!.Idle);
        game.Harness.Close();
        // Leaving must clear the tiles and the cells although steps of the turn are still waiting,
        // and none of those steps may log an error afterwards.
        Assert.Empty(game.Harness.Tiles);
        Assert.Empty(game.Harness.World.Objects.FindAllWithTag(FillBoardBase.tagCell));
        Assert.DoesNotContain(game.Runner.Log.Entries, e => e.Level == LogLevel.Error);

        // And the next game starts on a board of its own.
        game.Open();
        var cells = game.Shown().Split(' ', '/');
        Assert.Equal((10, 10), (cells.Count(c => c == "2"), cells.Count(c => c == "#"))); // two rows' worth of tiles, two columns of blanks
    }

    [Fact]
    public void LeavingMidGameLowersTheTowersOntoTheBoardAsTheyFlatten()
    {
        var game = new DoublingFixture();
        game.Open();
        game.Lay("1024 512 2 _ _ / " + Empty3);
        game.Board.SetUpTilesScale(0f);
        game.Runner.Advance(0.5);
        var board = game.Board;
        float unit = Mindvault.Scenes.CommonTemplates.TileUnits;
        // This is the height of a flat tile's underside: its centre less half its height.
        float floor = board.tilelocalPositionY - board.tilelocalScaleY * unit / 2f;
        var tower = board.allTiles[0, 0]!.Transform;
        // A tower is scaled about its centre, so it has to be raised as it grows to keep its foot
        // on the board. The same tie must hold on the way down.
        Assert.True(tower.LocalScale.Y > 4 * board.tileScale.Y);
        Assert.Equal(floor, tower.LocalPosition.Y - tower.LocalScale.Y * unit / 2f, 3);

        game.Harness.Press("btnBack");
        game.Runner.Advance(0.5);
        game.Harness.Press("btnOk");
        // Until the tiles go, a second after leaving, each stands on the board; flat after 0.35 s.
        for (double t = 0; t < 0.9; t += game.Runner.Step)
        {
            foreach (var tile in game.Harness.Tiles.Where(x => !x.IsDestroyed))
            {
                var at = tile.Transform;
                float foot = at.LocalPosition.Y - at.LocalScale.Y * unit / 2f;
                // Checked on each frame, because a tower that shrinks faster than it sinks would
                // float for a moment and still end up right.
                Assert.True(MathF.Abs(foot - floor) < 0.05f, $"{tile.posInArray} stands {foot - floor:0.00} above the board at {t:0.00} s");
                if (t > 0.4) Assert.Equal(board.tileScale.Y, at.LocalScale.Y, 3);
            }
            game.Runner.Frame();
        }
    }

    [Fact]
    public void TheMenuShowsTheBestScoreOfTheConfiguration()
    {
        // No game is opened, so the menu is showing. The score is set to 3 on purpose: one frame
        // must replace it with the best score.
        var game = new DoublingFixture();
        var records = new RecordsData();
        records.best.value = 512;
        DB.Records = records;
        GameCommon.bestScore = 512;
        GameCommon.Score = 3;
        game.Runner.Frame();
        Assert.Equal(512, GameCommon.Score);
    }

    private static void AssertTilesStandOnTheirCells(DoublingFixture game)
    {
        foreach (var tile in game.Board.allTiles)
        {
            if (tile == null) continue;
            var at = tile.Transform.LocalPosition;
            var cell = game.Board.GetTilePos(tile.posInArray);
            // Height is left out, since it changes with a tile's scale; x and z tell whether the
            // tile stands on its cell.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(cell.X, cell.Z)) < 0.01f, $"{tile.posInArray}: {at} vs {cell}");
        }
    }
}
