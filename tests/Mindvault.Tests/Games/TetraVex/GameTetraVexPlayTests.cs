/*
 * Drives TetraVex games through the scene with tile clicks and arrow presses, then checks the
 * rules' board, the shown tiles and the end-of-game flags against each other. The fixture stores
 * the form, size and seed before the game connects, and Open must come before the model or the
 * tiles are read. A cell's dealtAt names the solved place of the tile on it, so a test can win by
 * sending tiles home without knowing their values. The end and win flags and the stored settings
 * are static, so they are read from GameCommon and DB, not from the fixture.
 */
using Mindvault.Framework;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.TetraVex;

public class GameTetraVexPlayTests
{
    /// <summary>
    /// Works through the cells in row order with at most one exchange per cell. A later exchange
    /// never disturbs a finished cell, because the tile sought is not home yet and so cannot stand
    /// on a cell whose own tile already is.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    public void AFullGameIsWonByExchangingEveryTileBackToItsDealtCell(int size, int seed)
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, size, variation: 10, seed: seed);
        tv.Open();
        Assert.True(tv.Model.NoPieceAtDealtCell());
        var cells = TetraVexFixture.Cells(tv.Model.Width, tv.Model.Height).ToList();

        foreach (var cell in cells)
        {
            // The last exchange brings two tiles home at once: with 5 of 6 tiles home on a 3x2
            // board, the sixth has nowhere else to be. The game is therefore over before the loop
            // reaches the final cell.
            if (Common.flagEndgame) break;
            tv.BringHome(cell);
        }

        Assert.True(Common.flagWin);
        // It ended with the move that brought the last tiles home (with ten values nothing else matches here).
        Assert.Equal(cells, cells.Select(c => tv.Model[c].dealtAt));
        tv.AssertTilesMatchTheRules();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void AClassicGameIsWonByMovingThePuzzleIntoTheLeftFieldInTheDealtOrder(int size, int seed)
    {
        var tv = new TetraVexFixture(GAMEMODE.CLASSIC, size, variation: 10, seed: seed);
        tv.Open();
        // The classic board is two square fields side by side, so half the width is the side of
        // one field: width 6 gives n = 3. Row n lies below both fields and is out of play.
        int n = tv.Model.Width / 2;
        var left = TetraVexFixture.Cells(n, n).ToList();

        foreach (var cell in left)
        {
            // Checked before each placement, so a win that came before the last tile was placed
            // would fail here.
            Assert.False(Common.flagEndgame);
            Assert.True(tv.Model[cell].IsPlaceholder);
            tv.BringHome(cell);
        }

        Assert.True(Common.flagWin);
        tv.AssertTilesMatchTheRules();
        // Columns from n on are the right field and row n is the last row. Both must be empty,
        // which shows that the tiles moved over and were not copied.
        Assert.All(TetraVexFixture.Cells(tv.Model.Width, tv.Model.Height).Where(c => c.x >= n || c.y == n),
            c => Assert.True(tv.Model[c].IsPlaceholder));
    }

    [Fact]
    public void AClassicLeftFieldWithOneCellEmptyDoesNotWin()
    {
        var tv = new TetraVexFixture(GAMEMODE.CLASSIC, 0, variation: 10);
        tv.Open();
        // Places eight of the nine tiles and leaves out the centre, so the tiles that are down fit
        // together but the field is not full.
        foreach (var cell in TetraVexFixture.Cells(3, 3).Where(c => c != new Vector2Int(1, 1))) tv.BringHome(cell);

        Assert.False(Common.flagEndgame);
        Assert.False(tv.Game.IsSolved());
        // The tiles placed so far agree with each other: their inner sides are lit.
        var tile = tv.Tile(0, 0).GetComponent<TileTetraVex>()!;
        tv.Runner.Advance(0.5);
        // Tile (0, 0) has its right neighbour at (1, 0), so that side is lit. Its left side is the
        // outer edge of the field and has no neighbour to match.
        Assert.True(tile.rightTriangle!.connected);
        Assert.False(tile.leftTriangle!.connected);
    }

    [Fact]
    public void ClassicClicksOnEmptyCellsAndOnTheLastRowDoNothingButAPickedTileMovesOntoAnEmptyCell()
    {
        var tv = new TetraVexFixture(GAMEMODE.CLASSIC, 0);
        tv.Open();
        var before = tv.Letters();

        tv.Click(new Vector2Int(0, 0));
        Assert.Null(tv.Game.selectedTile);
        tv.Click(new Vector2Int(4, 3));
        Assert.Null(tv.Game.selectedTile);

        // The tile is looked up by the cell it was dealt to, since where it waits in the right
        // field depends on the shuffle.
        var waiting = tv.CellOfDealt(new Vector2Int(2, 1));
        tv.Click(waiting);
        Assert.NotNull(tv.Game.selectedTile);
        // The last row stays out of play with a tile picked too.
        tv.Click(new Vector2Int(0, 3));
        // The refused click must also keep the selection, because the single click that follows is
        // enough to move the tile to (0, 0).
        Assert.Equal(before, tv.Letters());
        tv.Click(new Vector2Int(0, 0));

        Assert.Null(tv.Game.selectedTile);
        Assert.Equal(new Vector2Int(2, 1), tv.Model[0, 0].dealtAt);
        Assert.True(tv.Model[waiting].IsPlaceholder);
        tv.AssertTilesMatchTheRules();
    }

    [Fact]
    public void ClickingThePickedTileAgainPutsItDownWithoutAnExchange()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 1);
        tv.Open();
        var before = tv.Letters();
        // Taken before the tile is picked, as picking lifts it by more than one unit in Y. The
        // last check compares with this exact position, not with a tolerance.
        var rest = tv.Tile(1, 1).Transform.LocalPosition;

        tv.Click(new Vector2Int(1, 1));
        tv.Runner.Advance(0.5);
        Assert.True(tv.Tile(1, 1).Transform.LocalPosition.Y > rest.Y + 1f);
        tv.Click(new Vector2Int(1, 1));

        Assert.Null(tv.Game.selectedTile);
        Assert.Equal(before, tv.Letters());
        Assert.Equal(rest, tv.Tile(1, 1).Transform.LocalPosition);
    }

    /// <summary>
    /// The patterns name cells of a 3x2 board lettered a b c / d e f. Left makes each row start
    /// with its second tile and wraps the first to the end. With two rows, a turn up swaps them,
    /// which is also what a turn down would give.
    /// </summary>
    [Theory]
    [InlineData(GameTetraVex.btnFieldLeft, "b c a / e f d")]
    [InlineData(GameTetraVex.btnFieldRight, "c a b / f d e")]
    [InlineData(GameTetraVex.btnFieldUp, "d e f / a b c")]
    public void TheArrowsTurnTheWholeFieldByOneCell(string arrow, string pattern)
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, variation: 10);
        tv.Open();
        // The split keeps the "/" between the rows as an element of its own, and Relabel drops it
        // before indexing.
        var before = tv.Letters().Split(' ');
        // A picked tile is put down first.
        tv.Click(new Vector2Int(2, 1));

        tv.Press(arrow);
        tv.Runner.Advance(1);

        Assert.Null(tv.Game.selectedTile);
        Assert.Equal(Relabel(pattern, before), tv.Letters());
        tv.AssertTilesMatchTheRules();
    }

    [Fact]
    public void AShiftThatCompletesThePuzzleWinsAtOnce()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0, variation: 10);
        tv.Open();
        // Arrange the tiles one shift to the left of solved, then shift right.
        foreach (var cell in TetraVexFixture.Cells(3, 2))
        {
            // The cell takes the tile whose home is one column to the right, wrapping at the edge:
            // cell (0, 0) takes the tile of (1, 0), and cell (2, 0) the tile of (0, 0). One shift
            // right then brings them all home.
            var home = new Vector2Int((cell.x + 1) % 3, cell.y);
            // Looked up afresh on each pass, because earlier exchanges may have moved this tile.
            var now = tv.CellOfDealt(home);
            if (now != cell)
            {
                tv.Click(now);
                tv.Click(cell);
            }
        }
        // The arrangement itself must not have won, or the flag checked after the shift would
        // prove nothing.
        Assert.False(Common.flagEndgame);

        // No time is advanced between this press and the check, so the win must not wait for the
        // tiles to finish moving.
        tv.Press(GameTetraVex.btnFieldRight);

        Assert.True(Common.flagWin);
    }

    /// <summary>
    /// Both the deal and the taps are seeded from the size, so a failing run can be repeated.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheClassicFormTakesRandomClicksAtEverySizeAndLeavesCleanly(int size)
    {
        // The catalog's own check plays the full form; this one the classic.
        var tv = new TetraVexFixture(GAMEMODE.CLASSIC, size, GAMETYPE.CHALLENGLE, seed: 40 + size);
        tv.Open();
        tv.Harness.RandomTaps(150, seed: size);
        tv.Harness.Close();

        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        // Tiles may outlive the game as objects, but none that is still active may hang under the
        // board once the menu is back.
        Assert.Empty(tv.Harness.Tiles.Where(t => !t.IsDestroyed && t.GameObject.ActiveInHierarchy && t.Transform.Parent?.GameObject.Name == GlobalVariables.gobjBoard));
        Assert.DoesNotContain(tv.Runner.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("left")]
    [InlineData("won")]
    [InlineData("lost")]
    public void TheClassicFieldFramesGoWithTheBoardHoweverTheGameEnds(string end)
    {
        var tv = new TetraVexFixture(GAMEMODE.CLASSIC, 0, end == "lost" ? GAMETYPE.CHALLENGLE : GAMETYPE.TIME);
        // The same three objects are kept through the whole test, so the later checks see whether
        // these frames are hidden and shown again.
        var frames = new[] { tv.Board.leftSide!, tv.Board.rightSide!, tv.Board.objBoardBlock! };
        tv.Open();
        Assert.All(frames, f => Assert.True(f.ActiveSelf));

        if (end == "won")
            foreach (var cell in TetraVexFixture.Cells(tv.Model.Width / 2, tv.Model.Width / 2)) tv.BringHome(cell);
        // Moves the start of play 100,000 seconds into the past, so the challenge's time has run
        // out without playing through it.
        if (end == "lost") tv.Game.playStartTime = (float)tv.World.Time.Seconds - 100_000f;
        tv.Runner.Advance(4);
        Assert.Equal(end != "left", Common.flagEndgame);
        Assert.Equal(end == "won", Common.flagWin);
        tv.Harness.Close();

        Assert.Equal(GameScreen.MENU, Common.currentScreen);
        Assert.All(frames, f => Assert.False(f.ActiveSelf, f.Name));
        // The next classic board has its frames again, also when it comes within that second.
        tv.Open();
        Assert.All(frames, f => Assert.True(f.ActiveSelf));
        // Closes the box and starts a new game half a second later, then runs another second. A
        // hiding of the frames left over from the close would strike the new board within that
        // time and fail the last check.
        tv.Harness.Common.CloseBox();
        tv.Runner.Advance(0.5);
        tv.Harness.Common.OpenBox();
        tv.Harness.Common.StartNewGame();
        tv.Runner.Advance(1);
        Assert.All(frames, f => Assert.True(f.ActiveSelf));
    }

    [Fact]
    public void AStoredColoursFormBecomesClassicWhenTheSceneStarts()
    {
        var tv = new TetraVexFixture(GAMEMODE.COLORS, 0);
        // Read before Open, so the stored form must already have changed while the scene was
        // starting. Width 6 below is then two fields of three columns.
        Assert.Equal((int)GAMEMODE.CLASSIC, DB.Game_Mode);
        tv.Open();
        Assert.True(tv.Board.Classic);
        Assert.Equal(6, tv.Model.Width);
    }

    [Fact]
    public void TheSizeCaptionsFollowTheForm()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 0);
        Assert.Equal(["3x2", "4x3", "6x4", "9x6", "10x8"], tv.Game.textFieldSizes.Select(t => t.Text));

        // The form buttons share one name and differ by ID, and the one with ID 1 chooses the
        // classic form.
        tv.Runner.TapObject(tv.World.Objects.All.Single(o => o.Name == TetraVexMenu.ModeButtonName && o.GetComponent<Buttons>()!.ID == 1));
        tv.Runner.Frame();

        Assert.Equal((int)GAMEMODE.CLASSIC, DB.Game_Mode);
        Assert.Equal(["3x3", "4x4", "5x5", "6x6", "7x7"], tv.Game.textFieldSizes.Select(t => t.Text));
    }

    // The letters of the pattern name the tiles as they stood before the move, in row order.
    private static string Relabel(string pattern, string[] before)
    {
        // A letter becomes an index, so 'b' is 1. With "c a b / d f e" before the move, the
        // pattern "b c a / e f d" gives "a b c / f e d".
        var names = before.Where(s => s != "/").ToArray();
        return string.Join(" ", pattern.Split(' ').Select(s => s == "/" ? s : names[s[0] - 'a']));
    }
}
