/*
 * Checks undo and redo in an opened game, through the buttons and through Control with Z or Y. The
 * long test records a copy of the rules' board after each turn, then expects the board and score
 * to return to the matching copy as turns are taken back and played again. The others watch a turn
 * run backwards on the tiles and check that an ended game takes nothing back. The helpers wait for
 * the board to settle before anything is compared.
 */
using Mindvault.Framework;
using Mindvault.Framework.Undo;
using Mindvault.Games.Doubling;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Doubling;

/// <summary>Turns taken back and played again: the board, its source and the score of before the turn, shown as the turn played backwards.</summary>
public sealed class DoublingUndoTests
{
    private static readonly DIRECTION[] Swipes = [DIRECTION.LEFT, DIRECTION.RIGHT, DIRECTION.UP, DIRECTION.DOWN];

    private static void Undo(DoublingFixture f, bool keys)
    {
        if (keys) WithControl(f, () => f.Runner.PressKey(Key.Z));
        else f.Harness.Press(UndoCommands.UndoButton);
        f.Settle();
    }

    private static void Redo(DoublingFixture f, bool keys)
    {
        if (keys) WithControl(f, () => f.Runner.PressKey(Key.Y));
        else f.Harness.Press(UndoCommands.RedoButton);
        f.Settle();
    }

    private static void WithControl(DoublingFixture f, Action keys)
    {
        // Control has to be down before the letter is pressed, and is let go afterwards so that
        // later keys are plain ones.
        f.Runner.Backend.SetKey(Key.LeftControl, true);
        keys();
        f.Runner.Backend.SetKey(Key.LeftControl, false);
    }

    // Every other swipe by an arrow key, the others by a drag.
    private static void Play(DoublingFixture f, DIRECTION swipe, int i)
    {
        if (i % 2 == 0) f.Swipe(swipe);
        else f.Runner.PressKey(swipe switch { DIRECTION.LEFT => Key.Left, DIRECTION.RIGHT => Key.Right, DIRECTION.UP => Key.Up, _ => Key.Down });
        f.Settle();
    }

    /// <summary>
    /// The last three numbers are n swipes, k undone and j redone. With 7, 3 and 1 the board of
    /// turn 5 must show; 5, 5 and 2 goes back as far as the deal; 6, 2 and 2 plays again what was
    /// taken back, leaving nothing to redo.
    /// </summary>
    [Theory]
    [InlineData(GameDoubling.GAMETYPE.SIDE, GameDoubling.FIELDTYPE.RECTANGLE, 1, 7, 3, 1)]
    [InlineData(GameDoubling.GAMETYPE.SIDE, GameDoubling.FIELDTYPE.SQUARE, 2, 5, 5, 2)]
    [InlineData(GameDoubling.GAMETYPE.ONECELL, GameDoubling.FIELDTYPE.RECTANGLE, 0, 6, 2, 2)]
    public void Undo_k_and_redo_j_leave_the_board_and_score_of_the_first_n_minus_k_plus_j_turns_and_the_same_swipe_brings_the_same_tiles(
        GameDoubling.GAMETYPE type, GameDoubling.FIELDTYPE mode, int size, int n, int k, int j)
    {
        var f = new DoublingFixture(size, type, mode, variation: 0, seed: n + k);
        f.Open();
        var random = new Random(n * 13 + j);
        var swipes = Enumerable.Range(0, n).Select(_ => Swipes[random.Next(4)]).ToList();
        // The entry at index i is the board after i turns, with the deal at 0. Copies are needed
        // because the game goes on changing its own board.
        var boards = new List<DoublingBoard> { f.Model.Copy() };
        for (int i = 0; i < n; i++)
        {
            Play(f, swipes[i], i);
            boards.Add(f.Model.Copy());
        }
        // An ended game refuses undo, so the swipes must not have filled the board.
        Assert.False(Common.flagEndgame);
        Assert.Equal(f.Model.Score, Common.Score);

        for (int i = 0; i < k; i++) Undo(f, keys: i % 2 == 1);
        Assert.Equal(boards[n - k], f.Model);
        Assert.Equal(boards[n - k].Score, Common.Score);
        f.Shown();
        for (int i = 0; i < j; i++) Redo(f, keys: i % 2 == 0);
        Assert.Equal(boards[n - k + j], f.Model);
        Assert.Equal(boards[n - k + j].Score, Common.Score);
        f.Shown();
        Assert.Equal(j < k, f.Game.CanRedo);

        // The swipe taken back, made again by the player, brings the same new tiles; and nothing is left to play again.
        if (j < k)
        {
            // For 7, 3 and 1 this is swipe 5 again, leading to board 6. Making it by hand also
            // drops the later turn that could still have been redone, hence no redo below.
            Play(f, swipes[n - k + j], n - k + j);
            Assert.Equal(boards[n - k + j + 1], f.Model);
            f.Shown();
        }
        else Play(f, DIRECTION.UP, 0);
        Assert.False(f.Game.CanRedo);
        Assert.True(f.Game.CanUndo);
    }

    [Fact]
    public void A_turn_taken_back_slides_the_tiles_back_and_splits_the_merged_ones()
    {
        var f = new DoublingFixture(variation: 3);
        f.Open();
        // RIGHT first brings the 2s together in columns 3 and 4; they merge on column 3 and the 4
        // slides on to column 4. One merge of 2s scores 2 and leaves rank 1.
        f.Lay("2 _ _ 2 _ / _ _ _ _ _ / 4 _ _ _ _");
        var before = f.Shown();
        f.Swipe(DIRECTION.RIGHT);
        f.Settle();
        Assert.Equal(2, Common.Score);
        var merged = f.Board.allTiles[4, 0]!;
        Assert.Equal(1, merged.ID);

        f.Harness.Press(UndoCommands.UndoButton);
        Assert.Equal(0, Common.Score);
        // The merge splits before the first slide goes back; partway back the 4 of the last row is between its two cells.
        Assert.True(f.Runner.RunUntil(() => f.Board.allTiles[0, 2] != null, 2));
        Assert.Equal(0, merged.ID);
        Assert.NotNull(f.Board.allTiles[3, 0]);
        f.Runner.Advance(FillBoardDoubling.slideSeconds / 2);
        // The half unit at both ends makes sure the tile is really between the cells and has not
        // jumped to either.
        float x = f.Board.allTiles[0, 2]!.Transform.LocalPosition.X, from = f.Board.GetTilePos(4, 2).X, to = f.Board.GetTilePos(0, 2).X;
        Assert.True(System.Math.Min(from, to) + 0.5f < x && x < System.Math.Max(from, to) - 0.5f, $"the tile jumped back: {x} between {from} and {to}");
        f.Settle();
        Assert.Equal(before, f.Shown());
        Assert.Equal(0, merged.ID);
        Assert.True(f.Game.CanRedo);
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_board_is_full()
    {
        var f = new DoublingFixture(variation: 1);
        f.Open();
        f.Swipe(DIRECTION.UP);
        f.Settle();
        // LEFT merges the two 4s and frees one cell, too few for the batch of three, so the game
        // ends.
        f.Lay("4 4 2 8 16 / 64 128 256 512 1024 / 2 4 8 16 32");
        f.Swipe(DIRECTION.LEFT);
        Assert.True(f.Runner.RunUntil(() => Common.flagEndgame, 5));
        var after = f.Shown();
        int score = Common.Score;
        Undo(f, keys: true);
        Undo(f, keys: false);
        Assert.Equal(after, f.Shown());
        Assert.Equal(score, Common.Score);
    }
}
