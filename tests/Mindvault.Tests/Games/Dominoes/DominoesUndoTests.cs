/*
 * Plays taps on a Dominoes board, takes them back and plays them again, and compares the board
 * with copies kept along the way. RandomTap and Key drive the game as a player would, by tap and
 * by keyboard, while AssertShownAsTheBoard lets the motion finish and then holds tiles and plates
 * against the model. The model changes at once and the display follows over time, so the runner
 * must be advanced before looks are checked. The other two tests cover a single undo halfway
 * through its animation and the refusal to undo after a win.
 */
using Mindvault.Framework.Undo;
using Mindvault.Games.Dominoes;
using Mindvault.Platform;
using static Mindvault.Games.Dominoes.GameDominoes;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.Dominoes;

/// <summary>Taps taken back and played again: the dominoes are those of the taps left, shown as the game would make them.</summary>
public sealed class DominoesUndoTests
{
    private static readonly Vector2Int[] Sides =
        [DominoesHitSide.NextColumn, DominoesHitSide.PreviousColumn, DominoesHitSide.NextRow, DominoesHitSide.PreviousRow];

    /// <summary>A seeded tap toward a neighbour on the board.</summary>
    private static void RandomTap(DominoesFixture game, Random random)
    {
        // Draws again until the side stays on the board; from (0, 0), for instance, PreviousColumn
        // is rejected. The tap may still leave the dominoes unchanged, so callers compare the
        // model before and after.
        while (true)
        {
            var cell = new Vector2Int(random.Next(game.Model.size.x), random.Next(game.Model.size.y));
            var side = Sides[random.Next(Sides.Length)];
            if (!game.Model.Contains(new Vector2Int(cell.x + side.x, cell.y + side.y))) continue;
            game.TapToward(cell, side);
            return;
        }
    }

    private static void Key(DominoesFixture game, Key key, bool shift = false)
    {
        game.Runner.Backend.SetKey(Mindvault.Platform.Key.LeftControl, true);
        if (shift) game.Runner.Backend.SetKey(Mindvault.Platform.Key.LeftShift, true);
        game.Runner.PressKey(key);
        // Both modifiers are released whether or not Shift was pressed, so the next key starts
        // from a clean keyboard.
        game.Runner.Backend.SetKey(Mindvault.Platform.Key.LeftShift, false);
        game.Runner.Backend.SetKey(Mindvault.Platform.Key.LeftControl, false);
        game.Runner.Advance(0.3);
    }

    /// <summary>Every tile's look and every plate agree with the dominoes once the motion has run out.</summary>
    private static void AssertShownAsTheBoard(DominoesFixture game)
    {
        game.Runner.Advance(1.2);
        foreach (var cell in game.Model.Cells())
        {
            var tile = game.Tile(cell);
            Assert.Equal(game.Model.IsPaired(cell), tile.finded);
            Assert.Equal(game.Model.blocked[cell.x, cell.y], tile.blocked);
            if (!game.Model.IsPaired(cell)) Assert.Equal(game.Board.origTileScale, tile.Transform.LocalScale);
        }
        // One plate for each domino: a plate left over from a broken domino, or one missing from a
        // remade domino, shows up as a wrong count.
        Assert.Equal(game.Model.Dominoes().Count(), Plates(game).Count);
    }

    private static List<GameObject> Plates(DominoesFixture game) =>
        game.Harness.World.Objects.FindAllWithTag(Mindvault.Framework.FillBoardBase.tagCell).Where(p => !p.IsDestroyed && p.ActiveInHierarchy).ToList();

    /// <summary>
    /// With n = 6, k = 3 and j = 1 the undos lead to boards[3] and the redo to boards[4]. The
    /// second row undoes all nine taps, and the third redoes as many as it undid, leaving nothing
    /// to redo.
    /// </summary>
    [Theory]
    [InlineData(0, GAMETYPE.CLASSIC, 6, 3, 1)]
    [InlineData(1, GAMETYPE.SEARCH, 9, 9, 4)]
    [InlineData(1, GAMETYPE.CLASSIC, 7, 2, 2)]
    public void Undo_k_and_redo_j_leave_the_dominoes_of_the_first_n_minus_k_plus_j_taps(int size, GAMETYPE type, int n, int k, int j)
    {
        var game = new DominoesFixture(size, type, TILETYPE.NUMBERS, seed: 3 + n);
        game.Open();
        var random = new Random(n * 17 + k);
        // boards[i] is the board after i taps that changed something, with the untouched deal at
        // index 0. Copies are needed because the running model changes in place.
        var boards = new List<DominoesPairing> { game.Model.Copy() };
        while (boards.Count <= n)
        {
            RandomTap(game, random);
            // A tap toward a border or one that only repeats a split changes nothing and is no move.
            if (!game.Model.Equals(boards[^1])) boards.Add(game.Model.Copy());
        }
        Assert.False(Common.flagEndgame);

        // Alternates the button and Ctrl+Z, so both routes must step through the same history; the
        // redo loop below does likewise with Ctrl+Y and Ctrl+Shift+Z.
        for (int i = 0; i < k; i++)
            if (i % 2 == 0) game.Harness.Press(UndoCommands.UndoButton);
            else Key(game, Mindvault.Platform.Key.Z);
        Assert.Equal(boards[n - k], game.Model);
        AssertShownAsTheBoard(game);
        for (int i = 0; i < j; i++)
            if (i % 2 == 0) Key(game, Mindvault.Platform.Key.Y);
            else Key(game, Mindvault.Platform.Key.Z, shift: true);
        Assert.Equal(boards[n - k + j], game.Model);
        AssertShownAsTheBoard(game);
        Assert.Equal(j < k, game.Harness.Game.CanRedo);
        Assert.Equal(n - k + j > 0, game.Harness.Game.CanUndo);

        // A tap of the player's own drops what could still be played again.
        var before = game.Model.Copy();
        while (game.Model.Equals(before)) RandomTap(game, random);
        Assert.False(game.Harness.Game.CanRedo);
    }

    [Fact]
    public void A_tap_taken_back_parts_its_domino_as_the_plate_shrinks_away_and_mends_the_two_it_broke()
    {
        var game = new DominoesFixture(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS);
        game.Open();
        Vector2Int a = new(0, 0), b = new(1, 0), c = new(2, 0), d = new(3, 0);
        game.TapToward(a, DominoesHitSide.NextColumn);
        game.TapToward(c, DominoesHitSide.NextColumn);
        var twoDominoes = game.Model.Copy();
        // Joining b to c takes one half from each domino, a-b and c-d, so both break and a single
        // plate remains.
        game.TapToward(b, DominoesHitSide.NextColumn);
        game.Runner.Advance(1);
        Assert.Equal(c, game.Model.PartnerOf(b));
        var middle = Assert.Single(Plates(game));
        var full = middle.Transform.LocalScale;

        game.Harness.Press(UndoCommands.UndoButton);
        // Half the animation time catches the display midway, while the model must already be back
        // at the two dominoes.
        game.Runner.Advance(FillBoardDominoes.AlignSeconds / 2);
        Assert.Equal(twoDominoes, game.Model);
        // Going, not gone: the plate shrinks, and the two dominoes it broke are made again.
        Assert.False(middle.IsDestroyed);
        Assert.True(middle.Transform.LocalScale.X < full.X, "the plate did not shrink");
        Assert.Equal(a, game.Model.PartnerOf(b));
        Assert.Equal(d, game.Model.PartnerOf(c));
        AssertShownAsTheBoard(game);
        Assert.True(middle.IsDestroyed);
        Assert.All(new[] { a, b, c, d }, cell => Assert.Equal(FillBoardDominoes.PairedColor, game.Tile(cell).TileRenderer!.Material.Color));
    }

    [Fact]
    public void Nothing_is_taken_back_once_the_board_is_won()
    {
        var game = new DominoesFixture(0, GAMETYPE.CLASSIC, TILETYPE.NUMBERS, seed: 2);
        game.Open();
        game.TapIn(game.LaidPartners);
        Assert.True(Common.flagWin);
        var won = game.Model.Copy();
        // The game still has moves it could take back; the refusal comes from the undo command,
        // which is why the key press below changes nothing.
        Assert.True(game.Harness.Game.CanUndo);
        Assert.False(UndoCommands.CanUndo(game.Harness.Common));
        Key(game, Mindvault.Platform.Key.Z);
        Assert.Equal(won, game.Model);
    }
}
