/*
 * Plays the running scene through TurnOnFixture and checks undo and redo, by button or by key.
 * Game stores the options before the scene starts, Open brings up the tiles, and Press taps one.
 * The tests then compare the shown states, the model, the score and CanRedo, and one looks at tile
 * colours partway through an undo.
 */
using Mindvault.Framework;
using Mindvault.Games.TurnOn;
using Mindvault.Tests.Framework.Undo;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.TurnOn;

/// <summary>Presses taken back and played again: the same tiles go back a state, each counts in the level types, and a won board stays won.</summary>
public sealed class TurnOnUndoTests
{
    private static TurnOnFixture Game(int size, int type) => new(() =>
    {
        DB.Field_Size = size;
        DB.Game_Type = type;
        DB.Game_Variation = 0;
    });

    private static void Press(TurnOnFixture game, int x, int y)
    {
        game.TapTile(x, y);
        game.Runner.Advance(0.1);
    }

    /// <summary>
    /// After size and type come n presses, k undos and j redos. The rows cover both level types and
    /// both random types, undoing everything (8 of 8) and redoing everything undone (2 of 2).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, 3, 2, UndoWay.Buttons)]
    [InlineData(2, 1, 8, 8, 5, UndoWay.Keys)]
    [InlineData(3, 2, 7, 4, 1, UndoWay.Buttons)]
    [InlineData(1, 3, 5, 2, 2, UndoWay.Keys)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_presses_each_counted_in_a_level(int size, int type, int n, int k, int j, UndoWay way)
    {
        var game = Game(size, type);
        game.Open();
        // A seed made from the row's own numbers, 6 × 3 + 3 = 21 for the first, repeats the same
        // presses in each run.
        var random = new Random(n * 3 + k);
        // Entry i holds the board after i presses, with the start at 0. For 6, 3, 2 the undos must
        // land on entry 3 and the redos on entry 5.
        var boards = new List<string> { game.States() };
        int x = game.Board.allTiles.GetLength(0), y = game.Board.allTiles.GetLength(1);
        for (int i = 0; i < n; i++)
        {
            Press(game, random.Next(x), random.Next(y));
            boards.Add(game.States());
        }
        // The presses must not happen to solve the board, because a won game takes nothing back.
        Assert.False(Common.flagEndgame);

        for (int i = 0; i < k; i++) UndoInput.Undo(game, way, 0.1);
        Assert.Equal(boards[n - k], game.States());
        for (int i = 0; i < j; i++) UndoInput.Redo(game, way, 0.1);
        Assert.Equal(boards[n - k + j], game.States());
        var model = game.Game.Board!;
        foreach (var tile in game.Board.allTiles) Assert.Equal(model[tile!.posInArray.x, tile.posInArray.y], tile.imageIndex);
        // In level types undo and redo count like presses, 6 + 3 + 2 = 11 in the first row; random
        // types keep the score at 0.
        Assert.Equal(TurnOnBoard.IsRandomType(type) ? 0 : n + k + j, Common.Score);
        Assert.Equal(j < k, game.Game.CanRedo);

        // A press of the player's own drops what could still be played again.
        Press(game, 0, 0);
        Assert.False(game.Game.CanRedo);
    }

    [Fact]
    public void A_press_taken_back_turns_its_tiles_back_one_state_not_on_round_the_colours()
    {
        var game = Game(1, 1);
        game.Open();
        var before = game.States();
        Press(game, 1, 0);
        // Lets the colour change of the press finish, so the undo starts from a settled colour.
        game.Runner.Advance(1);
        UndoInput.Undo(game, UndoWay.Buttons, 0.1);
        Assert.Equal(before, game.States());
        // Each changed tile's colour heads straight for its old state's: partway it lies between the two, short of it.
        foreach (var cell in new[] { (1, 0), (0, 0), (2, 0), (1, 1) })
        {
            var tile = game.Tile(cell.Item1, cell.Item2);
            // The tile already holds its old state, so the colour it is leaving belongs to the
            // next one: for old state 2 that is (2 + 1) % 3 = 0.
            var from = GameTurnOn.stateColors[(tile.imageIndex + 1) % 3];
            var to = GameTurnOn.stateColors[tile.imageIndex];
            var now = tile.TileRenderer!.Material.Color;
            Assert.True(Between(now.R, from.R, to.R) && Between(now.G, from.G, to.G) && Between(now.B, from.B, to.B), $"tile {cell} shows {now}");
            // Summed over the channels, the colour must still be visibly short of its goal, which
            // rules out an instant switch.
            Assert.True(System.Math.Abs(now.R - to.R) + System.Math.Abs(now.G - to.G) + System.Math.Abs(now.B - to.B) > 0.05f, $"tile {cell} jumped back");
        }
        game.Runner.Advance(1);
        Assert.Equal(2, Common.Score);
    }

    /// <summary>
    /// Takes the ends in either order, since a channel may rise or fall, and allows 0.01 for
    /// rounding.
    /// </summary>
    private static bool Between(float value, float a, float b) => value >= System.Math.Min(a, b) - 0.01f && value <= System.Math.Max(a, b) + 0.01f;

    [Fact]
    public void Nothing_is_taken_back_once_every_tile_is_grey()
    {
        // Two-state level 1 on 3 × 2 (010 / 111) is solved by one press of column 1, row 1.
        var game = Game(0, 0);
        game.Open();
        Press(game, 1, 1);
        Assert.True(Common.flagWin);
        // The undo must change neither the board nor the score, which stays at the one winning
        // press.
        UndoInput.Undo(game, UndoWay.Keys, 0.5);
        Assert.Equal("000/000", game.States());
        Assert.Equal(1, Common.Score);
    }
}
