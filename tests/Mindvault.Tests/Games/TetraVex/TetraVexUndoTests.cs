using Mindvault.Framework.Undo;
using Mindvault.Games.TetraVex;
using Mindvault.Platform;
using static Mindvault.Games.TetraVex.GameTetraVex;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.TetraVex;

/// <summary>Exchanges and turns of the field taken back and played again: the board is the one of the moves left, the clock runs on.</summary>
public sealed class TetraVexUndoTests
{
    /// <summary>A seeded move: an exchange of two cells in play (the first holding a tile), or in the full form now and then a turn.</summary>
    private static void RandomMove(TetraVexFixture tv, Random random)
    {
        if (tv.Model.Classic == false && random.Next(3) == 0)
        {
            tv.Press(new[] { btnFieldLeft, btnFieldRight, btnFieldUp, btnFieldDown }[random.Next(4)]);
            tv.Runner.Advance(0.6);
            return;
        }
        var cells = TetraVexFixture.Cells(tv.Model.Width, tv.Model.Height).Where(c => !tv.Model.IsOutOfPlay(c)).ToList();
        var from = cells.Where(c => !tv.Model[c].IsPlaceholder).ElementAt(random.Next(cells.Count(c => !tv.Model[c].IsPlaceholder)));
        var to = cells.Where(c => c != from).ElementAt(random.Next(cells.Count - 1));
        tv.Click(from);
        tv.Click(to);
    }

    private static void Press(TetraVexFixture tv, string button)
    {
        tv.Press(button);
        tv.Runner.Advance(0.8);
    }

    [Theory]
    [InlineData(GAMEMODE.FULL, 2, 8, 3, 2)]
    [InlineData(GAMEMODE.FULL, 0, 5, 5, 1)]
    [InlineData(GAMEMODE.CLASSIC, 1, 6, 4, 4)]
    public void Undo_k_and_redo_j_leave_the_board_of_the_first_n_minus_k_plus_j_moves_and_the_clock_runs_on(GAMEMODE mode, int size, int n, int k, int j)
    {
        var tv = new TetraVexFixture(mode, size, variation: 10, seed: 5 + n);
        tv.Open();
        var random = new Random(n * 31 + k);
        var boards = new List<string> { tv.Letters() };
        for (int i = 0; i < n; i++)
        {
            RandomMove(tv, random);
            boards.Add(tv.Letters());
        }
        Assert.False(Common.flagEndgame);

        int clock = Common.Score;
        for (int i = 0; i < k; i++) Press(tv, UndoCommands.UndoButton);
        Assert.Equal(boards[n - k], tv.Letters());
        tv.AssertTilesMatchTheRules();
        Assert.True(Common.Score > clock, "the clock stood still");
        for (int i = 0; i < j; i++) Press(tv, UndoCommands.RedoButton);
        Assert.Equal(boards[n - k + j], tv.Letters());
        tv.AssertTilesMatchTheRules();
        Assert.Equal(j < k, tv.Game.CanRedo);

        // A move of the player's own drops what could still be played again.
        RandomMove(tv, random);
        Assert.False(tv.Game.CanRedo);
    }

    [Fact]
    public void A_picked_tile_is_put_down_before_the_move_goes_back()
    {
        var tv = new TetraVexFixture(GAMEMODE.FULL, 1, variation: 10, seed: 2);
        tv.Open();
        var before = tv.Letters();
        tv.Click(new Vector2Int(0, 0));
        tv.Click(new Vector2Int(1, 1));
        tv.Click(new Vector2Int(2, 0));
        Assert.NotNull(tv.Game.selectedTile);
        Press(tv, UndoCommands.UndoButton);
        Assert.Null(tv.Game.selectedTile);
        Assert.Equal(before, tv.Letters());
        tv.AssertTilesMatchTheRules();
    }
}
