/*
 * Plays the Different game on its real scene through a headless harness and compares the tiles,
 * score, indicator and records with the model in Game.Series. The nested Fixture opens a game of a
 * chosen type, look and size, and finds right and wrong tiles by asking the current board. Its Tap
 * also lets time pass, which the score test counts on. Score, flags and records are read from
 * static members, so they belong to the game last set up.
 */
using Mindvault.Framework;
using Mindvault.Games.Different;
using Mindvault.Platform;
using static Mindvault.Games.Different.GameDifferent;

namespace Mindvault.Tests.Games.Different;

public class GameDifferentTests
{
    private sealed class Fixture
    {
        public readonly GameHarness<GameDifferent> Harness;

        public Fixture(GAMETYPE type = GAMETYPE.HALVES, TILETYPE look = TILETYPE.NUMBERS, int fieldSize = 0, bool rulesSeen = true) =>
            Harness = new GameHarness<GameDifferent>(GAMENAME.DIFFERENT,
                new HarnessOptions(fieldSize, (int)type, (int)look) { RulesSeen = rulesSeen });

        public GameDifferent Game => Harness.Game;
        public FillBoardDifferent Board => Harness.Controller.GetComponent<FillBoardDifferent>()!;
        public HeadlessRunner Runner => Harness.Runner;

        public TileController At(Vector2Int cell) => Board.allTiles[cell.x, cell.y]!;
        /// <summary>
        /// Looked up anew at each use, since a right tap draws another board; a tile kept from
        /// before may no longer be an answer.
        /// </summary>
        public TileController Right => At(Game.Series!.Board.Answers().First());
        public TileController Wrong => At(AllCells().First(c => !Game.Series!.Board.CheckTileDifference(c)));

        public IEnumerable<Vector2Int> AllCells() =>
            Enumerable.Range(0, Board.boardSize.y).SelectMany(y => Enumerable.Range(0, Board.boardSize.x).Select(x => new Vector2Int(x, y)));

        public void Tap(TileController tile)
        {
            Harness.Tap(tile);
            // The wait lets the board settle before the next tap. The expected score below is
            // worked out from this 0.6, so the two must change together.
            Runner.Advance(0.6);
        }
    }

    /// <summary>
    /// Two wrong taps after three solved boards take the count from 3 to 1; six more right taps
    /// reach 7, so nine are needed in all.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(2, 9)]
    public void SevenBoardsWinAndEachWrongTapSendsTheCountOneBoardBack(int wrongTaps, int rightTapsNeeded)
    {
        var f = new Fixture(GAMETYPE.NOREPEAT, TILETYPE.COLORS);
        f.Harness.Open();
        int start = GameCommon.Score;
        // The clock has already run for about 2.5 to 3 seconds when Open returns, so this start is
        // added to the expected score.
        Assert.InRange(start, 25, 30);
        int right = 0;
        // The limit of 20 ends the loop if the win never comes; the count below then fails instead
        // of the test hanging.
        while (!GameCommon.flagEndgame && right < 20)
        {
            // Each board on the real tiles: one colour occurs once, and it is the answer.
            var lone = Assert.Single(f.Harness.Tiles.GroupBy(t => t.tileColor), g => g.Count() == 1).Single();
            Assert.Single(f.Harness.Tiles, t => t.ID == lone.ID);
            Assert.True(f.Game.Series!.Board.CheckTileDifference(lone.posInArray));
            // True for one pass only, because right grows at the end of it.
            if (right == 3 && wrongTaps > 0)
                for (int i = 0; i < wrongTaps; i++) f.Tap(f.Wrong);
            f.Tap(f.Right);
            right++;
        }
        Assert.Equal(rightTapsNeeded, right);
        Assert.True(GameCommon.flagWin);
        Assert.Equal(7, f.Game.guessedBoards);
        // The time in tenths since the box opened: then 0.6 s and a tap's two frames per tap, up to the last press.
        int tenths = start + (int)(((right + wrongTaps) * (0.6f + 2f / 60f) - 0.6f - 1f / 60f) * 10f);
        // Seven taps come to 38 tenths after the start, and eleven, nine right and two wrong, to
        // 63. The last tap's wait is taken off, as the clock stops at the press. The window allows
        // for rounding and a frame or so.
        Assert.InRange(GameCommon.Score, tenths - 1, tenths + 2);
        Assert.Equal(GameCommon.Score, DB.Records.lastgame.value);
        Assert.Equal(GameCommon.Score, DB.Records.best.value);
        // The numbers, pictures and colours go away from the finished board.
        f.Runner.Advance(1);
        Assert.All(f.Harness.Tiles, t => Assert.Equal(Vector3Zero, t.ImageRenderer!.Transform.LocalScale));
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    [Fact]
    public void WrongTapsWithNoBoardSolvedLeaveTheCountAtZeroAndTheBoardAsItWas()
    {
        var f = new Fixture(GAMETYPE.NOREPEAT, TILETYPE.IMAGES, fieldSize: 1);
        f.Harness.Open();
        // The array holds the values as they are now; a lazy query would read the board after the
        // taps and compare it with itself.
        var before = f.AllCells().Select(c => f.Game.Series!.Board[c]).ToArray();
        f.Tap(f.Wrong);
        f.Tap(f.Wrong);
        Assert.Equal(0, f.Game.guessedBoards);
        Assert.Equal(before, f.AllCells().Select(c => f.Game.Series!.Board[c]).ToArray());
        Assert.False(GameCommon.flagEndgame);
        f.Tap(f.Right);
        Assert.Equal(1, f.Game.guessedBoards);
        // The indicator runs down: with one of seven boards solved, six sevenths are left.
        Assert.InRange(LightsIndicator.Instance!.progress, 6f / 7f - 0.001f, 6f / 7f + 0.001f);
    }

    [Fact]
    public void NumberHalvesOn4x3ShowTheLeftNumbersOnTheRightButAtOnePlaceAndEitherTileOfThatPairCounts()
    {
        var f = new Fixture(GAMETYPE.HALVES, TILETYPE.NUMBERS);
        f.Harness.Open();
        Assert.True(f.Game.symmetryLine!.ActiveSelf);
        for (int board = 0; board < 4; board++)
        {
            var texts = f.AllCells().ToDictionary(c => c, c => f.At(c).TextLayer!.Text);
            Assert.All(texts.Values, t => Assert.InRange(int.Parse(t), 1, 12));
            // Only left cells are compared, each with the text two columns on, so an odd pair is
            // found once and not twice.
            var odd = f.AllCells().Where(c => c.x < 2 && texts[c] != texts[c with { x = c.x + 2 }]).ToArray();
            var left = Assert.Single(odd);
            Assert.All(f.Harness.Tiles, t => Assert.Equal(t.TextLayer!.Enabled, true));
            // The right one of the pair on even boards, the left one on odd boards.
            f.Tap(f.At(board % 2 == 0 ? left with { x = left.x + 2 } : left));
            Assert.Equal(board + 1, f.Game.guessedBoards);
        }
    }

    [Fact]
    public void PictureHalvesShowTheTwinFromTheOtherAtlasRowAndNoRepeatHidesTheLine()
    {
        var f = new Fixture(GAMETYPE.HALVES, TILETYPE.IMAGES, fieldSize: 2);
        f.Harness.Open();
        var u = f.Game.Series!.Board.Difference;
        var left = f.At(u);
        // This size has halves four columns wide, so the twin lies at x + 4.
        var twin = f.At(u with { x = u.x + 4 });
        Assert.Equal(left.imageIndex % 16, twin.imageIndex % 16);
        Assert.NotEqual(left.imageIndex / 16, twin.imageIndex / 16);
        Assert.NotEqual(left.ImageRenderer!.Material.TextureOffset, twin.ImageRenderer!.Material.TextureOffset);
        Assert.All(f.Harness.Tiles, t => Assert.True(t.ImageRenderer!.Enabled && !t.TextLayer!.Enabled));
        f.Harness.Close();
        Assert.False(f.Game.symmetryLine!.ActiveSelf);

        f.Harness.Press("btnGT");
        // Sets the stored type outright after the button press, so the next opening is NOREPEAT
        // whatever the button chose.
        DB.Game_Type = (int)GAMETYPE.NOREPEAT;
        f.Harness.Open();
        Assert.False(f.Game.symmetryLine!.ActiveSelf);
    }

    [Fact]
    public void TheClockRunsOnTheScoreBoardAndStartsAfreshWhenTheRulesClose()
    {
        var f = new Fixture(rulesSeen: false);
        f.Harness.Press("btnOpen");
        f.Runner.Advance(20);
        Assert.Equal(GameScreen.RULES, GameCommon.currentScreen);
        f.Harness.Press("btnOk");
        f.Runner.Advance(3);
        // Only the 3 seconds since the rules closed count, about 30 tenths; with the 20 spent
        // reading, the score would be above 200.
        Assert.InRange(GameCommon.Score, 29, 32);
        Assert.True(Roller.Instance!.needOpen);
    }
}
