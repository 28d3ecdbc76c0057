using Mindvault.Games.Taken;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Undo;
using static Mindvault.Games.Taken.GameTaken;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Taken;

/// <summary>Taps taken back and played again: the tiles travel back, every tap of either kind counts, and a won board stays won.</summary>
public sealed class TakenUndoTests
{
    /// <summary>A seeded tap that moves tiles: in a slide a cell of the hole's row or column, in a swap any tile.</summary>
    private static void RandomMove(TakenFixture taken, Random random)
    {
        var hole = taken.Model.holePos;
        var cells = taken.Model.TileCells()
            .Where(c => taken.Game.currentGameType == GAMETYPE.SWAP || c.x == hole.x || c.y == hole.y).ToList();
        var cell = cells[random.Next(cells.Count)];
        taken.TapCell(cell.x, cell.y);
    }

    [Theory]
    [InlineData(GAMETYPE.SLIDE, 2, 9, 4, 2, UndoWay.Buttons)]
    [InlineData(GAMETYPE.SLIDE, 0, 6, 6, 6, UndoWay.Keys)]
    [InlineData(GAMETYPE.SWAP, 1, 7, 3, 1, UndoWay.Keys)]
    [InlineData(GAMETYPE.SWAP, 3, 5, 2, 0, UndoWay.Buttons)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_taps_each_counted(GAMETYPE type, int size, int n, int k, int j, UndoWay way)
    {
        var taken = new TakenFixture(size, type, look: 0, seed: 20 + n);
        taken.Open();
        var random = new Random(n * 7 + k);
        var boards = new List<string> { taken.Numbers() };
        for (int i = 0; i < n && !Common.flagEndgame; i++)
        {
            RandomMove(taken, random);
            boards.Add(taken.Numbers());
        }
        Assert.False(Common.flagEndgame);

        for (int i = 0; i < k; i++) UndoInput.Undo(taken, way, 0.4);
        Assert.Equal(boards[n - k], taken.Numbers());
        taken.AssertTilesOnTheirCells();
        for (int i = 0; i < j; i++) UndoInput.Redo(taken, way, 0.4);
        Assert.Equal(boards[n - k + j], taken.Numbers());
        taken.AssertTilesOnTheirCells();
        Assert.Equal(n + k + j, Common.Score);
        Assert.Equal(j < k, taken.Game.CanRedo);
        Assert.Equal(n - k + j > 0, taken.Game.CanUndo);

        // A tap of the player's own drops what could still be played again.
        RandomMove(taken, random);
        Assert.False(taken.Game.CanRedo);
    }

    [Fact]
    public void A_slide_taken_back_slides_the_same_tiles_back_the_nearest_to_the_hole_first_and_a_refused_slide_leaves_nothing_to_take_back()
    {
        // 3 × 2: the hole starts at (2, 1); a tap on (0, 1) slides two tiles right.
        var taken = new TakenFixture(0, GAMETYPE.SLIDE, look: 0, seed: 4);
        taken.Open();
        var start = taken.Numbers();
        taken.TapCell(0, 0);
        Assert.False(taken.Game.CanUndo);
        taken.TapCell(0, 1);
        var moved = new[] { taken.Tile(1, 1), taken.Tile(2, 1) };

        UndoInput.Undo(taken, UndoWay.Buttons, 0.05);
        // Both travel, neither jumps: partway they stand between their cells.
        foreach (var tile in moved)
        {
            var at = new System.Numerics.Vector2(tile.Transform.LocalPosition.X, tile.Transform.LocalPosition.Z);
            var to = taken.Board.GetPos(tile.posInArray);
            Assert.True(System.Numerics.Vector2.Distance(at, to) > 1f, $"tile {tile.TextLayer!.Text} jumped back");
        }
        taken.Runner.Advance(0.5);
        Assert.Equal(start, taken.Numbers());
        Assert.Equal(new Vector2Int(2, 1), taken.Model.holePos);
        Assert.Equal(3, Common.Score);
        taken.AssertTilesOnTheirCells();
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_board_is_in_order()
    {
        var taken = new TakenFixture(0, GAMETYPE.SLIDE, look: 0, seed: 12);
        taken.Open();
        var size = new Vector2Int(taken.Board.boardX, taken.Board.boardY);
        foreach (var tap in SlidingSolver.ShortestSolution(size, taken.Model.ToRowOrder())) taken.TapCell(tap.x, tap.y);
        Assert.True(Common.flagWin);
        int score = Common.Score;
        var solved = taken.Numbers();
        UndoInput.Undo(taken, UndoWay.Keys, 0.5);
        Assert.Equal(solved, taken.Numbers());
        Assert.Equal(score, Common.Score);
    }
}
