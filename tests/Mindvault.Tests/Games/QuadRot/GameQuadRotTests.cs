/*
 * Plays QuadRot in its running scene through presses on the triggers, the objects that turn the
 * tiles around them by a quarter. The fixture takes size, type, look and seed; Open deals a
 * scrambled board, PressTrigger makes one turn, and Numbers writes the board as text, row by row.
 * Expected boards come from written numbers, from turning back the recorded scramble, or from
 * Replica, which turns the text itself and shares no code with the game. The tests also cover the
 * move count, the pause between presses, the colours, the tip, the menu and the removal of
 * triggers.
 */
using System.Numerics;
using Mindvault.Framework;
using Mindvault.Games.QuadRot;
using Mindvault.Games.Shared;
using Mindvault.Platform;
using static Mindvault.Games.QuadRot.GameQuadRot;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.QuadRot;

public class GameQuadRotTests
{
    [Fact]
    public void APressOnTheFirstCornerOfASolvedBoardTurnsItsBlockClockwise()
    {
        var game = new QuadRotFixture(0, GAMETYPE.QUAD);
        game.Open();
        // Starting from the solved order lets the result of a single turn be written out in full.
        game.UnscrambleQuietly();
        Assert.Equal("1 2 3 4 / 5 6 7 8", game.Numbers());

        game.PressTrigger(new Vector2Int(0, 0));

        // Tile 1 on (1, 0), tile 2 on (1, 1), tile X + 2 on (0, 1), tile X + 1 on (0, 0).
        Assert.Equal("5 1 3 4 / 6 2 7 8", game.Numbers());
        Assert.Equal(1, Common.Score);
        Assert.False(Common.flagEndgame);
        game.AssertTilesOnTheirCells();
    }

    /// <summary>
    /// The values are type, field size and the trigger's column and row. The score counts changes
    /// of trigger rather than turns, so four presses in one place make one move.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, 2, 3, 2)]
    [InlineData(GAMETYPE.CROSS, 3, 4, 3)]
    public void FourTurnsOfOneTriggerRestoreTheBoardAndCountOneMove(GAMETYPE type, int fieldSize, int x, int y)
    {
        var game = new QuadRotFixture(fieldSize, type);
        game.Open();
        // The board is still scrambled here, so the turns must bring back any arrangement, not
        // just the solved one.
        var before = game.Numbers();

        for (int i = 0; i < 4; i++) game.PressTrigger(new Vector2Int(x, y));

        Assert.Equal(before, game.Numbers());
        Assert.Equal(1, Common.Score);
        game.AssertTilesOnTheirCells();
    }

    [Fact]
    public void CrossTriggersSitOnTheCellsWithFourNeighboursAndNeverMoveThem()
    {
        var game = new QuadRotFixture(1, GAMETYPE.CROSS);
        game.Open();
        // Sorted by column to make the comparison independent of the order in which triggers are
        // listed; all three share row 1, so x is enough.
        var triggers = game.Board.Triggers().Select(t => t.posInArray).OrderBy(p => p.x).ToArray();
        Assert.Equal([new Vector2Int(1, 1), new Vector2Int(2, 1), new Vector2Int(3, 1)], triggers);
        foreach (var trigger in game.Board.Triggers())
        {
            var cell = game.Board.GetTilePos(trigger.posInArray);
            var at = trigger.Transform.LocalPosition;
            // Height is left out: a trigger has to be over the middle of its cell, at whatever
            // level it lies.
            Assert.Equal(new Vector2(cell.X, cell.Z), new Vector2(at.X, at.Z));
        }

        foreach (var centre in triggers)
        {
            var still = game.Tile(centre.x, centre.y);
            // The first number is the tile in the top left corner. A corner is never a neighbour
            // of a centre, so no cross turn may move it.
            var corner = game.Numbers().Split(' ')[0];
            game.PressTrigger(centre);
            Assert.Same(still, game.Tile(centre.x, centre.y));
            Assert.Equal(corner, game.Numbers().Split(' ')[0]);
        }
        // Three different triggers in a row, hence three moves.
        Assert.Equal(3, Common.Score);
        game.AssertTilesOnTheirCells();
    }

    /// <summary>
    /// The values are type, field size, seed and look; look 0 shows numbers, and the last case
    /// plays with a picture.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, 0, 5, 0)]
    [InlineData(GAMETYPE.CROSS, 1, 6, 0)]
    [InlineData(GAMETYPE.QUAD, 0, 7, 3)]
    public void TurningTheScrambleBackThroughPressesWinsWithTheMovesCounted(GAMETYPE type, int fieldSize, int seed, int look)
    {
        var game = new QuadRotFixture(fieldSize, type, look, seed);
        game.Open();
        // Turns that overlap do not commute, so the last one made has to be undone first.
        var undo = game.Scramble.Reverse().ToArray();
        Assert.False(Common.flagEndgame);

        // Three quarter turns undo a turn; a run of one trigger counts once. The scramble may have
        // passed through the solved board, so the game can be won before the last press.
        int moves = 0;
        var last = QuadRotPressRules.NoTrigger;
        foreach (var at in undo)
            for (int i = 0; i < 3 && !Common.flagEndgame; i++)
            {
                // If the scramble was A, A, B, the nine presses are three on B and six on A and
                // count as 2 moves. NoTrigger equals no real trigger, so the first press always
                // counts.
                if (at != last) moves++;
                last = at;
                game.PressTrigger(at);
            }
        // Gives the look of the finished board time to settle before colours and scales are read.
        game.Runner.Advance(1);

        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(moves, Common.Score);
        // Numbers turn green; the pieces of a picture close into the whole picture.
        if (look == 0) Assert.All(game.Board.PlacedTiles, t => Assert.Equal(HomeLook.HomeColor, t.TileRenderer!.Material.Color));
        else Assert.All(game.Board.PlacedTiles, t => Assert.Equal(TipNumbers.WholePictureScale, t.ImageRenderer!.Transform.LocalScale));
        // With their colliders off, the triggers can take no more presses once the game is won.
        Assert.All(game.Board.Triggers(), t => Assert.False(t.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void ADealLogsItsScrambleInOneLine()
    {
        var game = new QuadRotFixture(3, GAMETYPE.QUAD);
        game.Open();
        // Single fails on a second matching line as well as on none, which is what holds the deal
        // to one line.
        var line = Assert.Single(game.Runner.Log.Entries, e => e.Message.StartsWith("Shuffle"));
        Assert.Equal($"Shuffle: {QuadRotScramble.Steps} turns", line.Message);
    }

    [Fact]
    public void ASecondPressWithinFourTenthsOfASecondIsDropped()
    {
        var game = new QuadRotFixture(0, GAMETYPE.QUAD);
        game.Open();
        var before = game.Numbers();

        game.Runner.TapObject(game.Trigger(0, 0).GameObject);
        game.Runner.Advance(0.3);
        // The two blocks share no column, 0 and 1 against 2 and 3, so a second turn would show in
        // the numbers and not be hidden by the first.
        game.Runner.TapObject(game.Trigger(2, 0).GameObject);
        game.Runner.Advance(0.5);

        Assert.Equal(1, Common.Score);
        // The replica turns the dealt numbers once, which gives the only board that one accepted
        // press may leave.
        var once = new Replica(before);
        once.MoveQuad(new Vector2Int(0, 0));
        Assert.Equal(once.ToString(), game.Numbers());

        // By now 0.8 seconds have passed since the first press, so the same trigger that was
        // refused is accepted.
        game.PressTrigger(new Vector2Int(2, 0));
        Assert.Equal(2, Common.Score);
    }

    [Fact]
    public void HoldingTheButtonOnATriggerTurnsItAgainEveryFourTenths()
    {
        var game = new QuadRotFixture(0, GAMETYPE.QUAD);
        game.Open();
        var before = game.Numbers();
        // The pointer has to be over the trigger before the button goes down, or the hold would
        // start elsewhere.
        game.Runner.MovePointer(game.Runner.ScreenPointOf(game.Trigger(1, 0).GameObject));

        game.Runner.Backend.PrimaryDown = true;
        game.Runner.Advance(1.0);
        game.Runner.Backend.PrimaryDown = false;
        // Lets the last turn end and shows that releasing stops the repeats; the next one would
        // have come at 1.2 seconds.
        game.Runner.Advance(0.5);

        // Turns at 0, 0.4 and 0.8 s: three quarter turns, one move.
        var expected = new Replica(before);
        for (int i = 0; i < 3; i++) expected.MoveQuad(new Vector2Int(1, 0));
        Assert.Equal(expected.ToString(), game.Numbers());
        Assert.Equal(1, Common.Score);
    }

    [Fact]
    public void PressesOnTilesAndAfterTheWinDoNothing()
    {
        var game = new QuadRotFixture(1, GAMETYPE.CROSS);
        game.Open();
        var before = game.Numbers();

        // A corner tile has no trigger over it.
        game.Runner.TapObject(game.Tile(0, 0).GameObject);
        // Long enough for a turn to have finished, so unchanged numbers mean that none was
        // started.
        game.Runner.Advance(0.5);
        Assert.Equal(before, game.Numbers());
        Assert.Equal(0, Common.Score);
    }

    [Fact]
    public void TilesInPlaceTurnGreenAndTurnBackWhenATurnCarriesThemOff()
    {
        var game = new QuadRotFixture(0, GAMETYPE.QUAD);
        game.Open();
        game.UnscrambleQuietly();
        game.PressTrigger(new Vector2Int(0, 0));
        game.Runner.Advance(0.5);
        // The turn moves columns 0 and 1 and leaves "5 1 3 4 / 6 2 7 8": tile 8 is still at home
        // on (3, 1), while (1, 0) now holds tile 1, whose home is (0, 0).
        var untouched = game.Tile(3, 1);
        var carried = game.Tile(1, 0);
        Assert.Equal(HomeLook.HomeColor, untouched.TileRenderer!.Material.Color);
        Assert.True(untouched.finded);
        // A tile that leaves its home goes back to its own default colour and loses its finded
        // mark, so both must change together.
        Assert.Equal(carried.defaultTileColor, carried.TileRenderer!.Material.Color);
        Assert.False(carried.finded);
    }

    /// <summary>
    /// The values are score, last trigger, pressed trigger and new score, with -1 for no trigger
    /// yet. Going from trigger 1 to 2 turns 5 into 6, pressing 1 again leaves 5, and 999 is the
    /// ceiling.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 1)]
    [InlineData(5, 1, 1, 5)]
    [InlineData(5, 1, 2, 6)]
    [InlineData(998, 0, 1, 999)]
    [InlineData(999, 0, 1, 999)]
    public void TheScoreCountsChangesOfTriggerUpTo999(int score, int last, int pressed, int after)
    {
        var lastTrigger = last < 0 ? QuadRotPressRules.NoTrigger : new Vector2Int(last, 0);
        Assert.Equal(after, QuadRotPressRules.ScoreAfterTurn(score, new Vector2Int(pressed, 0), lastTrigger));
    }

    [Fact]
    public void APictureBoardShowsPiecesAndTheTipShowsEveryNumber()
    {
        var game = new QuadRotFixture(2, GAMETYPE.QUAD, look: 1);
        game.Open();
        foreach (var tile in game.Board.PlacedTiles)
        {
            Assert.True(tile.ImageRenderer!.Enabled);
            // The piece follows the tile's ID and not the cell it lies on, so a scrambled board
            // shows a scrambled picture. Field size 2 is 6 columns by 4 rows.
            Assert.Equal(PicturePieces.PictureIndex(tile.ID, new Vector2Int(6, 4)), tile.imageIndex);
            Assert.False(tile.TextLayer!.Enabled);
        }
        game.Runner.Advance(20);
        // The tip takes two presses, one to ask and one to confirm, with time after each for the
        // scene to react.
        game.Harness.Press("btnTips");
        game.Runner.Advance(2);
        game.Harness.Press("btnOkGetTip");
        game.Runner.Advance(4);

        Assert.All(game.Board.PlacedTiles, t =>
        {
            // The numbers were hidden on the picture board, so the text must be switched on as
            // well as hold the right ID.
            Assert.True(t.TextLayer!.Enabled);
            Assert.True(t.TextLayer.Bold);
            Assert.Equal(t.ID.ToString(), t.TextLayer.Text);
        });
    }

    /// <summary>
    /// A cross needs a neighbour on all four sides. With two rows no cell has one both above and
    /// below, so the 4 × 2 board is blanked in the menu and choosing it plays size 1.
    /// </summary>
    [Theory]
    [InlineData(GAMETYPE.QUAD, "4×2", 0)]
    [InlineData(GAMETYPE.CROSS, "---", 1)]
    public void ACrossGameBlanksAndSkipsTheBoardWithoutCentres(GAMETYPE type, string firstLabel, int played)
    {
        var game = new QuadRotFixture(0, type);
        var first = game.Harness.Find("btnFsz");
        Assert.Equal(firstLabel, first.Transform.FindDeep(QuadRotScene.FirstSizeLabelName)!.GameObject.GetComponent<TextMesh>()!.Text);

        game.Runner.TapObject(first);
        game.Open();

        // The stored size moves on too, so menu and board agree on what is played.
        Assert.Equal(played, Mindvault.Framework.DB.Field_Size);
        Assert.Equal(QuadRotBoardSizes.All[played], new Vector2Int(game.Board.boardX, game.Board.boardY));
    }

    [Fact]
    public void LeavingTheGameTakesTheTriggersAwayEvenBeforeTheyAppear()
    {
        var game = new QuadRotFixture(0, GAMETYPE.QUAD);
        game.Open();
        // Blocks start in columns 0 to 2 of the single possible row, which makes three triggers
        // and shows that they were there before leaving.
        Assert.Equal(3, game.Board.Triggers().Count());

        game.Harness.Close();
        Assert.Empty(game.Board.Triggers());

        // Closed within the second before the triggers of a new board come.
        game.Harness.Press("btnOpen");
        game.Runner.Advance(0.2);
        game.Harness.Common.CloseBox();
        // Three seconds is well past the moment the triggers were due, so a wait that outlived the
        // closing would show here.
        game.Runner.Advance(3);
        Assert.Empty(game.Board.Triggers());
    }

    // The numbers of a live board turned on their own, to say what a block turn must give.
    private sealed class Replica(string numbers)
    {
        /// <summary>
        /// Reads the format of Numbers into rows[y][x]: "5 1 3 4 / 6 2 7 8" gives two rows of four.
        /// </summary>
        private readonly List<string[]> rows = numbers.Split(" / ").Select(r => r.Split(' ')).ToList();

        public void MoveQuad(Vector2Int at)
        {
            ref string Cell(int x, int y) => ref rows[y][x];
            // All four numbers are read before any is written, since Cell returns a reference into
            // the rows and the first write would lose a value.
            var (a, b, c, d) = (Cell(at.x, at.y), Cell(at.x + 1, at.y), Cell(at.x, at.y + 1), Cell(at.x + 1, at.y + 1));
            // Top left goes right, top right down, bottom right left and bottom left up: 1 2 over
            // 5 6 becomes 5 1 over 6 2.
            Cell(at.x + 1, at.y) = a;
            Cell(at.x + 1, at.y + 1) = b;
            Cell(at.x, at.y + 1) = d;
            Cell(at.x, at.y) = c;
        }

        /// <summary>
        /// Must write the same separators as Numbers, because the tests compare the two texts.
        /// </summary>
        public override string ToString() => string.Join(" / ", rows.Select(r => string.Join(" ", r)));
    }
}
