/*
 * Plays SwipePuzzle with scripted drags and checks the rules' board, the tiles on screen and the
 * score together. Each test opens a SwipeFixture, drags, lets time run so that released tiles can
 * reach their cells, and then compares. Simple drags go through Rotate or DragLine; tests that
 * look at the board in mid-drag work the pointer themselves. The score and the end flags are
 * static members of GameCommon, not of the fixture.
 */
using Mindvault.Framework;
using Mindvault.Games.Shared;
using Mindvault.Games.SwipePuzzle;
using Mindvault.Platform;
using static Mindvault.Games.SwipePuzzle.GameSwipe;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.SwipePuzzle;

public class SwipePlayTests
{
    [Theory]
    [InlineData(DIRECTION.LEFT, 0, 1)]
    [InlineData(DIRECTION.RIGHT, 0, 2)]
    [InlineData(DIRECTION.UP, 3, 0)]
    [InlineData(DIRECTION.DOWN, 1, 0)]
    public void ADragOfOneCellRotatesTheLineAsTheRulesDoAndCountsOneMove(DIRECTION dir, int x, int y)
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS);
        swipe.Open();
        var before = swipe.Layout();
        var cell = new Vector2Int(x, y);

        swipe.Rotate(cell, dir);
        // Time runs on after the release, so that the tiles are compared at rest and not on their
        // way.
        swipe.Runner.Advance(0.6);

        // Undone by the rules' opposite rotation: the dragged line moved by exactly that one cell.
        var after = swipe.Layout();
        Assert.NotEqual(before, after);
        swipe.Model.Apply(new LineMove(cell, SwipeFixture.Opposite(dir)));
        Assert.Equal(before, swipe.Layout());
        // The check above turned the model back, so the drag's rotation is made again to leave it
        // as the player did. Neither of these direct calls may add to the score.
        swipe.Model.Apply(new LineMove(cell, dir));
        Assert.Equal(1, Common.Score);
        swipe.AssertTilesOnTheirCells();
        Assert.Equal(DIRECTION.NONE, swipe.Game.Drag.moveDir);
    }

    [Fact]
    public void UndoingTheScrambleThroughDragsWinsWithTheDragsAsTheScore()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS, seed: 4);
        swipe.Open();
        // The scramble is read backwards with each direction turned round: LEFT then UP is undone
        // by DOWN then RIGHT.
        var undo = swipe.Model.scrambleMoves.Reverse().Select(m => (cell: m.Cell, dir: SwipeFixture.Opposite(m.Dir))).ToList();

        foreach (var (cell, dir) in undo)
        {
            // The game must still be running before each drag, the last included, so no shorter
            // way may have won already.
            Assert.False(Common.flagEndgame);
            swipe.Rotate(cell, dir);
        }
        swipe.Runner.Advance(1.5);

        Assert.True(Common.flagWin);
        Assert.Equal(undo.Count, Common.Score);
        Assert.True(SwipeWin.IsWon(swipe.Model, 0));
        swipe.AssertTilesOnTheirCells();
        foreach (var tile in swipe.Board.allTiles)
        {
            var colour = tile!.TileRenderer!.Material.Color;
            // Green must match the colour for right tiles and red must be gone, both to three
            // decimals.
            Assert.Equal(FillBoardSwipe.rightColor.G, colour.G, 3);
            Assert.Equal(0f, colour.R, 3);
        }
    }

    [Fact]
    public void APressThatNeverGoesFarEnoughDecidesNoAxisMovesNothingAndCountsNothing()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS);
        swipe.Open();
        var before = swipe.Layout();
        // A pitch is about 31 world units: 3.5 % of it stays under the 1.3 that fixes an axis.
        swipe.DragLine(new Vector2Int(1, 1), new Vector2Int(1, 0), 0.035f, 6);
        swipe.Runner.Advance(0.6);

        Assert.Equal(before, swipe.Layout());
        // A press that never fixes an axis is free, unlike a drag that fixes one and then snaps
        // back, which costs a move.
        Assert.Equal(0, Common.Score);
        swipe.AssertTilesOnTheirCells();
    }

    [Fact]
    public void ADragOfLessThanHalfACellSnapsBackAndStillCountsOne()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS);
        swipe.Open();
        var before = swipe.Layout();
        var start = swipe.CellOnScreen(1, 1);
        var step = swipe.CellOnScreen(2, 1) - start;
        // The pointer is worked by hand because DragLine also releases it, and the tiles have to
        // be seen while the button is down.
        swipe.Runner.Backend.Pointer = start;
        swipe.Runner.Backend.PrimaryDown = true;
        swipe.Runner.Frame();
        swipe.Runner.MovePointer(start + step * 0.2f);
        swipe.Runner.MovePointer(start + step * 0.4f);
        // The whole row follows the pointer while it is held.
        var row = Enumerable.Range(0, 4).Select(x => swipe.Board.allTiles[x, 1]!).ToList();
        Assert.All(row, t => Assert.NotEqual(swipe.Board.GetTilePos(t.posInArray).X, t.Transform.LocalPosition.X));
        // A tile of another row must not have moved at all.
        Assert.Equal(swipe.Board.GetTilePos(0, 0), swipe.Board.allTiles[0, 0]!.Transform.LocalPosition);
        swipe.Runner.Backend.PrimaryDown = false;
        // The release takes effect only when a frame reads it.
        swipe.Runner.Frame();
        swipe.Runner.Advance(0.6);

        Assert.Equal(before, swipe.Layout());
        Assert.Equal(1, Common.Score);
        swipe.AssertTilesOnTheirCells();
    }

    [Fact]
    public void ALongFastDragRotatesOneCellPerFrameOverSeveralFrames()
    {
        var swipe = new SwipeFixture(1, (int)GAMETYPE.NUMBERS);
        swipe.Open();
        var model = swipe.Model;
        var start = swipe.CellOnScreen(0, 2);
        var step = swipe.CellOnScreen(1, 2) - start;
        var rotations = new List<int>();
        // Reads the model anew at each call, so it gives row 2 of the six-column board as it
        // stands then.
        string Row() => string.Join(" ", Enumerable.Range(0, 6).Select(x => model.DealtAt(new Vector2Int(x, 2))));
        var before = Row();

        swipe.Runner.Backend.Pointer = start;
        swipe.Runner.Backend.PrimaryDown = true;
        // The press gets a frame of its own before the pointer moves, so the drag starts at the
        // first cell.
        swipe.Runner.Frame();
        string last = Row();
        for (int frame = 1; frame <= 4; frame++)
        {
            swipe.Runner.MovePointer(start + step * frame);
            // Notes whether the row changed since the previous step, not by how many cells.
            rotations.Add(Row() == last ? 0 : 1);
            last = Row();
        }
        swipe.Runner.Backend.PrimaryDown = false;
        swipe.Runner.Frame();
        swipe.Runner.Advance(0.6);

        // Four cells along: the row turned four times, one cell in each frame after the first crossing.
        var cells = before.Split(' ');
        // The last four tiles come to the front: a b c d e f becomes c d e f a b.
        Assert.Equal(string.Join(" ", cells[^4..].Concat(cells[..^4])), Row());
        // Only three changes are seen while the button is held, though the row ends four cells
        // along; the remaining cell is made up after the last step.
        Assert.Equal([0, 1, 1, 1], rotations);
        Assert.Equal(1, Common.Score);
        swipe.AssertTilesOnTheirCells();
    }

    [Fact]
    public void AColourBoardMirroredWithRowsOtherThanTheDealtOnesWinsAndMarksEveryPair()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.COLORS, seed: 5);
        swipe.Open();
        var moves = swipe.Model.scrambleMoves.Reverse().Select(m => (cell: m.Cell, dir: SwipeFixture.Opposite(m.Dir))).ToList();
        // Then every column one cell down: each row is still its own mirror, but none is where it was dealt.
        moves.AddRange(Enumerable.Range(0, 4).Select(x => (new Vector2Int(x, 0), DIRECTION.DOWN)));

        foreach (var (cell, dir) in moves)
        {
            // This also runs before the first column drag, when the scramble is already undone,
            // and the game must not have ended there. No pause is put between the drags for that
            // reason: time is let run only after the loop.
            Assert.False(Common.flagEndgame);
            swipe.Rotate(cell, dir);
        }
        swipe.Runner.Advance(1.5);

        Assert.True(Common.flagWin);
        // Shows that the win rests on the mirror and not on tiles being back where they were
        // dealt.
        Assert.False(swipe.Model.AnyTileOnItsDealtCell());
        Assert.Equal(moves.Count, Common.Score);
        Assert.All(swipe.Board.allTiles.Cast<TileController>(), t => Assert.Equal(FillBoardSwipe.rightMark, t.TextLayer!.Text));
    }

    [Fact]
    public void LeavingTheBoardEndsTheDragWithoutCountingIt()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS);
        swipe.Open();
        // From the third column three cells to the right: the pointer leaves the board on the way.
        swipe.DragLine(new Vector2Int(2, 1), new Vector2Int(1, 0), 3f, 12);
        swipe.Runner.Advance(0.6);

        Assert.Equal(0, Common.Score);
        Assert.False(swipe.Game.Drag.moveStart);
        swipe.AssertTilesOnTheirCells();
        // The next drag plays as usual.
        swipe.Rotate(new Vector2Int(0, 0), DIRECTION.LEFT);
        // The count is there as soon as the drag is released, without letting more time run.
        Assert.Equal(1, Common.Score);
    }

    [Theory]
    [InlineData(GAMETYPE.NUMBERS, false)]
    [InlineData(GAMETYPE.SHAPES, true)]
    [InlineData(GAMETYPE.COLORS, true)]
    [InlineData(GAMETYPE.IMAGES, false)]
    public void OnlyTheMirrorTypesShowTheSymmetryLine(GAMETYPE type, bool shown)
    {
        var swipe = new SwipeFixture(0, (int)type);
        swipe.Open();
        var line = swipe.Game.objSymmetryLine!;
        Assert.Equal(shown, line.ActiveSelf);
        // A shown line must also be fully opaque, to two decimals.
        if (shown) Assert.Equal(1f, line.GetComponent<MeshRenderer>()!.Material.Color.A, 2);
    }

    [Fact]
    public void ATipWritesItsNumberOnEveryPieceOfThePicture()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.IMAGES);
        swipe.Open();
        Assert.All(swipe.Board.allTiles.Cast<TileController>(), t => Assert.False(t.TextLayer!.Enabled));
        swipe.Game.GetTips();
        swipe.Runner.Advance(2.5);
        foreach (var tile in swipe.Board.allTiles.Cast<TileController>())
        {
            Assert.True(tile.TextLayer!.Enabled);
            // The number belongs to the piece, not to the cell it stands on. Dealt indexes start
            // at 0 and the numbers at 1, so piece 0 shows "1" wherever the scramble put it.
            Assert.Equal((swipe.Model.DealtAt(tile.posInArray) + 1).ToString(), tile.TextLayer.Text);
        }
    }
}
