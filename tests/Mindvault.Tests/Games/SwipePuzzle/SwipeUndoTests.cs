using System.Numerics;
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Keyboard;
using static Mindvault.Games.SwipePuzzle.GameSwipe;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.SwipePuzzle;

/// <summary>Drags taken back and played again: the board is the one of the drags left, the line glides back, and each counts a move.</summary>
public sealed class SwipeUndoTests
{
    private static readonly DIRECTION[] Ways = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    /// <summary>A seeded move: a one-cell drag of some line, or now and then a drag of two cells and more.</summary>
    private static void RandomMove(SwipeFixture swipe, Random random)
    {
        var cell = new Vector2Int(random.Next(swipe.Columns), random.Next(swipe.Rows));
        if (random.Next(3) == 0) swipe.DragLine(new Vector2Int(0, cell.y), new Vector2Int(1, 0), 2.4f, 14);
        else swipe.Rotate(cell, Ways[random.Next(4)]);
        swipe.Runner.Advance(0.6);
    }

    private static void Press(SwipeFixture swipe, string button)
    {
        swipe.Harness.Press(button);
        swipe.Runner.Advance(0.6);
    }

    private static void CtrlZ(SwipeFixture swipe)
    {
        swipe.Runner.Backend.SetKey(Key.LeftControl, true);
        swipe.Runner.PressKey(Key.Z);
        swipe.Runner.Backend.SetKey(Key.LeftControl, false);
    }

    [Theory]
    [InlineData(GAMETYPE.NUMBERS, 0, 6, 3, 2)]
    [InlineData(GAMETYPE.COLORS, 1, 5, 5, 1)]
    [InlineData(GAMETYPE.SHAPES, 0, 4, 2, 2)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_drags_each_counted_as_a_move(GAMETYPE type, int size, int n, int k, int j)
    {
        var swipe = new SwipeFixture(size, (int)type, seed: 3 + n);
        swipe.Open();
        var random = new Random(n * 17 + k);
        var boards = new List<string> { swipe.Layout() };
        for (int i = 0; i < n; i++)
        {
            RandomMove(swipe, random);
            boards.Add(swipe.Layout());
        }
        Assert.False(Common.flagEndgame);
        Assert.Equal(n, Common.Score);

        for (int i = 0; i < k; i++) Press(swipe, UndoCommands.UndoButton);
        Assert.Equal(boards[n - k], swipe.Layout());
        swipe.AssertTilesOnTheirCells();
        Assert.Equal(k < n, swipe.Game.CanUndo);
        for (int i = 0; i < j; i++) Press(swipe, UndoCommands.RedoButton);
        Assert.Equal(boards[n - k + j], swipe.Layout());
        swipe.AssertTilesOnTheirCells();
        Assert.Equal(j < k, swipe.Game.CanRedo);
        Assert.Equal(n + k + j, Common.Score);

        // A drag of the player's own drops what could still be played again.
        RandomMove(swipe, random);
        Assert.False(swipe.Game.CanRedo);
    }

    [Fact]
    public void A_drag_taken_back_glides_its_line_back_and_nothing_is_taken_back_while_a_line_is_held()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS, seed: 2);
        swipe.Open();
        var before = swipe.Layout();
        var start = swipe.CellOnScreen(0, 1);
        var step = swipe.CellOnScreen(1, 1) - start;
        // Two cells along the row, the button still held.
        swipe.Runner.Backend.Pointer = start;
        swipe.Runner.Backend.PrimaryDown = true;
        swipe.Runner.Frame();
        for (int i = 1; i <= 12; i++) swipe.Runner.MovePointer(start + step * (1.6f * i / 12));
        // The rotation earned in the last step is made in the frame after.
        swipe.Runner.Frames(2);
        var dragged = swipe.Layout();
        Assert.NotEqual(before, dragged);
        Assert.False(swipe.Game.CanUndo);
        CtrlZ(swipe);
        Assert.Equal(dragged, swipe.Layout());
        Assert.Equal(0, Common.Score);

        swipe.Runner.Backend.PrimaryDown = false;
        swipe.Runner.Advance(0.6);
        Assert.Equal(1, Common.Score);
        swipe.AssertTilesOnTheirCells();

        swipe.Harness.Press(UndoCommands.UndoButton);
        Assert.Equal(before, swipe.Layout());
        // The row glides back: a moment later its tiles are still on their way, never in one jump.
        swipe.Runner.Advance(0.15);
        var moving = Enumerable.Range(0, swipe.Columns).Select(x => swipe.Board.allTiles[x, 1]!)
            .Count(t => Vector3.Distance(t.Transform.LocalPosition, swipe.Board.GetTilePos(t.posInArray)) > 1f);
        Assert.True(moving > 0, "the row jumped back");
        swipe.Runner.Advance(0.6);
        swipe.AssertTilesOnTheirCells();
        Assert.Equal(2, Common.Score);

        // Shift + an arrow is a move of its own, taken back as one.
        swipe.Harness.Keys(Key.Down);
        swipe.Harness.ShiftKeys(Key.Right);
        swipe.Runner.Advance(0.6);
        var keyed = swipe.Layout();
        Assert.Equal(3, Common.Score);
        Assert.NotEqual(before, keyed);
        Assert.False(swipe.Game.CanRedo);
        Press(swipe, UndoCommands.UndoButton);
        Assert.Equal(before, swipe.Layout());
        Press(swipe, UndoCommands.RedoButton);
        Assert.Equal(keyed, swipe.Layout());
        Assert.Equal(5, Common.Score);
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_board_is_solved()
    {
        var swipe = new SwipeFixture(0, (int)GAMETYPE.NUMBERS, seed: 4);
        swipe.Open();
        foreach (var (cell, dir) in Shared.LineDragScript.Undo(swipe.Model.scrambleMoves)) swipe.Rotate(cell, dir);
        swipe.Runner.Advance(1.5);
        Assert.True(Common.flagWin);
        int score = Common.Score;
        var solved = swipe.Layout();

        swipe.Harness.Press(UndoCommands.UndoButton);
        CtrlZ(swipe);
        swipe.Runner.Advance(0.6);
        Assert.Equal(solved, swipe.Layout());
        Assert.Equal(score, Common.Score);
        Assert.False(UndoCommands.CanUndo(swipe.Harness.Common));
    }
}
