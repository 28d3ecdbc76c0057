/*
 * Plays whole games of OneByOne through taps in the running scene, with time moved on by hand. The
 * fixture opens the box, WaitForTurn lets tiles come up until taps are taken again, and Tap
 * presses a tile; the outcome is read from the static end, win and score values of GameCommon.
 * Chain games and path games are each played to a win, then wrong and blocked taps and leaving in
 * mid-turn are tried. A tap meant to count needs WaitForTurn first, because taps are blocked while
 * tiles come up.
 */
using Mindvault.Framework;
using Mindvault.Games.OneByOne;
using Mindvault.Platform;
using Common = Mindvault.Framework.GameCommon;

namespace Mindvault.Tests.Games.OneByOne;

public sealed class OneByOnePlayTests
{
    [Fact]
    public void A_growing_chain_game_on_5x3_brings_up_chains_of_one_to_five_tiles_and_the_fifteenth_right_tap_wins()
    {
        var f = new OneByOneFixture(GameOneByOne.GAMETYPE.FILL);
        f.Open();
        // Kept in one array because ByTurn builds a new one on each read; index and imageIndex are
        // both the turn.
        var tiles = f.ByTurn;
        Assert.Equal(Enumerable.Range(0, 15), tiles.Select(t => t.imageIndex));
        Assert.Equal([tiles[0]], tiles.Where(OneByOneFixture.Standing));

        var chains = new List<int>();
        int tapped = 0;
        while (tapped < tiles.Length)
        {
            f.WaitForTurn();
            var up = tiles.Where(OneByOneFixture.Standing).ToArray();
            // Tapped tiles stay standing, so the new chain is the difference: 6 standing after 3
            // taps means a chain of 3. The chains add up to 1 + 2 + 3 + 4 + 5 = 15 tiles.
            chains.Add(up.Length - tapped);
            Assert.Equal(tiles.Take(up.Length), up);
            for (; tapped < up.Length; tapped++)
            {
                // Checked before each tap, so that no tap but the fifteenth can have ended the
                // game.
                Assert.False(Common.flagEndgame);
                f.Tap(tiles[tapped]);
                Assert.True(tiles[tapped].isFinded());
            }
        }

        Assert.Equal([1, 2, 3, 4, 5], chains);
        Assert.True(Common.flagEndgame);
        Assert.True(Common.flagWin);
        Assert.Equal(0, Common.Score);
        f.Runner.Advance(4);
        Assert.All(tiles, t => Assert.True(OneByOneFixture.Standing(t), "tapped tiles stay on the board"));
    }

    [Fact]
    public void A_path_game_on_5x3_asks_paths_of_one_to_ten_tiles_and_is_won_after_the_ten_tile_path()
    {
        var f = new OneByOneFixture(GameOneByOne.GAMETYPE.SNAKE);
        f.Open();
        var lengths = new List<int>();
        while (!Common.flagEndgame)
        {
            f.WaitForTurn();
            // Read once before tapping, since PathTiles follows the model and the model moves on
            // with the taps.
            var path = f.PathTiles;
            lengths.Add(path.Length);
            Assert.Equal(path.Length, path.Distinct().Count());
            foreach (var tile in path)
            {
                Assert.False(Common.flagEndgame);
                f.Tap(tile);
            }
        }

        Assert.Equal(Enumerable.Range(1, 10), lengths);
        Assert.True(Common.flagWin);
        Assert.Equal(0, Common.Score);
        // Unlike a chain game, a path game leaves its tapped tiles unmarked, so later paths can
        // use them again.
        Assert.All(f.ByTurn, t => Assert.False(t.isFinded()));
    }

    public enum Misstep { OutOfOrder, TappedBefore, WhileShowing, OffThePath }

    /// <summary>
    /// The flag says whether the misstep loses the game.
    /// </summary>
    [Theory]
    [InlineData(Misstep.OutOfOrder, true)]
    [InlineData(Misstep.TappedBefore, false)]
    [InlineData(Misstep.WhileShowing, false)]
    [InlineData(Misstep.OffThePath, true)]
    public void A_wrong_tap_loses_at_once_and_drops_every_tile_while_a_blocked_tile_only_shakes(Misstep misstep, bool loses)
    {
        var type = misstep == Misstep.OffThePath ? GameOneByOne.GAMETYPE.SNAKE : GameOneByOne.GAMETYPE.FILL;
        var f = new OneByOneFixture(type);
        f.Open();
        var tiles = f.ByTurn;
        f.WaitForTurn();
        var first = type == GameOneByOne.GAMETYPE.SNAKE ? f.PathTiles[0] : tiles[0];
        f.Tap(first);

        if (misstep == Misstep.WhileShowing)
        {
            // Catches the moment when tile 1 already stands but taps are still blocked; even tile
            // 2, which would be out of order, must not lose now.
            f.Runner.RunUntil(() => OneByOneFixture.Standing(tiles[1]));
            f.Runner.Advance(0.3);
            Assert.True(f.Game.TapsBlocked);
            f.Tap(tiles[2]);
            f.Tap(tiles[1]);
        }
        else
        {
            f.WaitForTurn();
            // After the first right tap tiles 1 and 2 are up and 1 is due, so tile 2 is out of
            // order and tile 0 is already done.
            var target = misstep switch
            {
                Misstep.OutOfOrder => tiles[2],
                Misstep.TappedBefore => tiles[0],
                _ => tiles.First(t => !f.PathTiles.Contains(t)),
            };
            f.Tap(target);
        }

        Assert.Equal(loses, Common.flagEndgame);
        Assert.False(Common.flagWin);
        // A lost game shows two stages: after 2.8 seconds the tiles are marked and have a body to
        // fall with, and 3.5 seconds later they are destroyed.
        f.Runner.Advance(2.8);
        Assert.All(tiles, t => Assert.Equal(loses, t.isFinded() && t.rBody != null));
        f.Runner.Advance(3.5);
        Assert.All(tiles, t => Assert.Equal(loses, t.IsDestroyed));
        if (!loses) Assert.True(tiles[0].isFinded() && !tiles[0].IsDestroyed);
    }

    [Fact]
    public void Leaving_for_the_menu_keeps_a_pending_chain_from_coming_up_and_a_new_game_starts_clean()
    {
        var f = new OneByOneFixture(GameOneByOne.GAMETYPE.FILL);
        f.Open();
        f.WaitForTurn();
        f.Tap(f.ByTurn[0]);
        Assert.True(f.Game.TapsBlocked);

        f.Game.BoxClose();
        Assert.False(f.Game.TapsBlocked);
        Assert.False(f.Game.clickProtector!.ActiveSelf);
        f.Common.StartNewGame();
        f.Runner.Advance(3);

        // Had the chain pending from the old game survived, tiles 1 and 2 would be standing too
        // after these three seconds.
        Assert.Equal([f.ByTurn[0]], f.ByTurn.Where(OneByOneFixture.Standing));
        Assert.Equal(0, f.Model.Tapped);
    }
}
