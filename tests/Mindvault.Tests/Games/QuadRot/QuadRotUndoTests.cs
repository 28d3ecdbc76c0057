using System.Numerics;
using Mindvault.Games.QuadRot;
using Mindvault.Platform;
using Mindvault.Tests.Framework.Undo;
using static Mindvault.Games.QuadRot.GameQuadRot;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.QuadRot;

/// <summary>Turns taken back and played again: the group turns the other way, every undo and redo counts a move, and a won board stays won.</summary>
public sealed class QuadRotUndoTests
{
    private static Vector2Int RandomCentre(QuadRotFixture game, Random random)
    {
        var centres = QuadRotBoard.TriggerCells(game.Board.GameType, game.Model.size).ToList();
        // Now and then the same trigger again, which counts no move of its own.
        return random.Next(4) == 0 && game.Harness.Game.lastSelectTile != QuadRotPressRules.NoTrigger
            ? game.Harness.Game.lastSelectTile
            : centres[random.Next(centres.Count)];
    }

    [Theory]
    [InlineData(GAMETYPE.QUAD, 0, 8, 3, 2, UndoWay.Buttons)]
    [InlineData(GAMETYPE.QUAD, 2, 6, 6, 6, UndoWay.Keys)]
    [InlineData(GAMETYPE.CROSS, 1, 7, 4, 1, UndoWay.Keys)]
    [InlineData(GAMETYPE.CROSS, 3, 5, 2, 0, UndoWay.Buttons)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_turns_each_counted(GAMETYPE type, int size, int n, int k, int j, UndoWay way)
    {
        var game = new QuadRotFixture(size, type, seed: 30 + n);
        game.Open();
        var random = new Random(n * 5 + k);
        var boards = new List<string> { game.Numbers() };
        for (int i = 0; i < n; i++)
        {
            game.PressTrigger(RandomCentre(game, random));
            boards.Add(game.Numbers());
        }
        Assert.False(Common.flagEndgame);
        int score = Common.Score;

        for (int i = 0; i < k; i++) UndoInput.Undo(game.Harness, way, 0.45);
        Assert.Equal(boards[n - k], game.Numbers());
        game.AssertTilesOnTheirCells();
        for (int i = 0; i < j; i++) UndoInput.Redo(game.Harness, way, 0.45);
        Assert.Equal(boards[n - k + j], game.Numbers());
        game.AssertTilesOnTheirCells();
        Assert.Equal(score + k + j, Common.Score);
        Assert.Equal(j < k, game.Harness.Game.CanRedo);

        // A turn of the player's own drops what could still be played again.
        game.PressTrigger(RandomCentre(game, random));
        Assert.False(game.Harness.Game.CanRedo);
    }

    [Fact]
    public void A_block_turn_taken_back_slides_each_tile_one_step_back_and_the_press_after_counts_anew()
    {
        var game = new QuadRotFixture(1, GAMETYPE.QUAD, seed: 3);
        game.Open();
        var centre = new Vector2Int(1, 0);
        game.PressTrigger(centre);
        game.PressTrigger(centre);
        Assert.Equal(1, Common.Score);
        var cells = new Vector2Int[] { new(1, 0), new(2, 0), new(1, 1), new(2, 1) };
        var before = cells.ToDictionary(c => game.Tile(c.x, c.y), c => c);

        UndoInput.Undo(game.Harness, UndoWay.Buttons, 0.05);
        // Partway through, each tile is on its one step back, straight between the two cells, at neither end.
        foreach (var (tile, from) in before)
        {
            var a = game.Board.GetTilePos(from.x, from.y);
            var b = game.Board.GetTilePos(tile.posInArray.x, tile.posInArray.y);
            Vector2 start = new(a.X, a.Z), end = new(b.X, b.Z), at = new(tile.Transform.LocalPosition.X, tile.Transform.LocalPosition.Z);
            float step = Vector2.Distance(start, end), done = Vector2.Distance(start, at), left = Vector2.Distance(at, end);
            Assert.True(System.Math.Abs(done + left - step) < 0.01f * step && done > 0.02f * step && left > 0.02f * step,
                $"tile {tile.ID} at {at} on its way from {from} to {tile.posInArray}");
        }
        game.Runner.Advance(0.5);
        game.AssertTilesOnTheirCells();
        Assert.Equal(2, Common.Score);
        game.PressTrigger(centre);
        Assert.Equal(3, Common.Score);
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_board_is_in_order()
    {
        var game = new QuadRotFixture(0, GAMETYPE.QUAD, seed: 8);
        game.Open();
        // Quietly back to one turn short of solved; three more turns of that block solve it.
        var first = game.Scramble[0];
        foreach (var at in game.Scramble.Skip(1).Reverse()) game.Board.Show(game.Model.ApplyBackwards(new QuadRotMove(GAMETYPE.QUAD, at)));
        for (int i = 0; i < 3; i++) game.PressTrigger(first);
        Assert.True(Common.flagWin);
        var solved = game.Numbers();
        int score = Common.Score;
        UndoInput.Undo(game.Harness, UndoWay.Keys, 0.5);
        Assert.Equal(solved, game.Numbers());
        Assert.Equal(score, Common.Score);
    }
}
